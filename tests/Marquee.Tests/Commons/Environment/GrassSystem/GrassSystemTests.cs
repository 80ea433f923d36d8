/*
 * Verifies what the grass system publishes to the global shader values, and how the tufts of a
 * field are turned. Effectors are created with a position, a frame is run, and the tests read the
 * count and the position array back from ShaderGlobals. Those values outlive a host, so Dispose
 * resets them after each test. The order in which effectors are enabled matters, because the array
 * lists the newest first.
 */
using System.Numerics;
using Marquee.Commons.Environment.GrassSystem;
using Marquee.Content.Fixtures.World;
using Marquee.Content.Templates.World.Grass;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Environment.GrassSystem;

public sealed class GrassSystemTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test gets its own host and
    /// Dispose runs after it.
    /// </summary>
    private readonly TestHost _host = new();

    /// <summary>The shader values belong to the whole process: put them back as a game without grass has them.</summary>
    public void Dispose()
    {
        ShaderGlobals.SetInt(ServiceGrassSystem.InvokersCount, 0);
        // The whole array is overwritten, not just the count, because slots past the count
        // otherwise keep their old positions.
        ShaderGlobals.SetVectorArray(ServiceGrassSystem.InvokersArray, new Vector4[ServiceGrassSystem.MaxEffectors]);
        _host.Dispose();
    }

    [Fact]
    public void With_no_grass_effector_the_count_is_zero()
    {
        // Starts from a wrong count, so the zero read later must have been written by the system
        // and not left over.
        ShaderGlobals.SetInt(ServiceGrassSystem.InvokersCount, 7);
        GameObject.Instantiate(GrassTemplates.System());
        _host.RunFrames(1);

        Assert.Equal(0, ShaderGlobals.GetInt(ServiceGrassSystem.InvokersCount));
        Assert.Equal(ServiceGrassSystem.MaxEffectors, ShaderGlobals.GetVectorArray(ServiceGrassSystem.InvokersArray).Length);
    }

    [Fact]
    public void With_25_effectors_the_20_most_recently_enabled_are_published_newest_first_on_the_ground()
    {
        GameObject.Instantiate(GrassTemplates.System());
        // Five more than the array can hold. They are created in order 0 to 24, so numbers 0 to 4
        // are the oldest and should drop out.
        var effectors = new GrassEffector[25];
        for (var i = 0; i < effectors.Length; i++)
            effectors[i] = Effector(new Vector3(i, 1.5f, -i));
        _host.RunFrames(1);

        Assert.Equal(20, ShaderGlobals.GetInt(ServiceGrassSystem.InvokersCount));
        var published = ShaderGlobals.GetVectorArray(ServiceGrassSystem.InvokersArray).ToArray();
        // Slot 0 holds effector 24 as (24, 0, -24, 0) and the last slot holds effector 5. The
        // height of 1.5 is flattened to 0.
        Assert.Equal([.. Enumerable.Range(5, 20).Reverse().Select(i => new Vector4(i, 0f, -i, 0f))], published);
    }

    [Fact]
    public void Positions_follow_the_effectors_and_slots_past_the_count_keep_what_was_written_before()
    {
        GameObject.Instantiate(GrassTemplates.System());
        var a = Effector(new Vector3(1f, 0f, 1f));
        var b = Effector(new Vector3(2f, 0f, 2f));
        _host.RunFrames(1);

        // The first frame wrote B to slot 0 and A to slot 1. With B off, A moves to slot 0 with
        // its new position, and slot 1 still shows A's old one, so readers must stop at the count.
        b.Enabled = false;
        a.Transform.Position = new Vector3(3f, 0f, 4f);
        _host.RunFrames(1);

        Assert.Equal(1, ShaderGlobals.GetInt(ServiceGrassSystem.InvokersCount));
        var published = ShaderGlobals.GetVectorArray(ServiceGrassSystem.InvokersArray);
        Assert.Equal(new Vector4(3f, 0f, 4f, 0f), published[0]);
        Assert.Equal(new Vector4(1f, 0f, 1f, 0f), published[1]);
    }

    [Fact]
    public void Each_tuft_of_a_field_turns_by_a_whole_number_of_degrees_from_minus_30_to_29_and_drops_its_turner()
    {
        var field = GameObject.Instantiate(GrassTemplates.Field(new Vector2(4f, 3f)));
        _host.RunFrames(1);

        // Only renderers using the tuft mesh are kept, since the field may hold other meshes that
        // are not turned.
        var tufts = field.GetComponentsInChildren<MeshRenderer>().Where(r => r.mesh == TuftMesh.Mesh).ToArray();
        Assert.NotEmpty(tufts);
        var turns = new HashSet<int>();
        foreach (var tuft in tufts)
        {
            var degrees = tuft.Transform.LocalEulerAngles.Y;
            // Maps angles above 180 to their negative equivalent, so a turn read as 330 becomes
            // -30 and fits the range check.
            degrees = degrees > 180f ? degrees - 360f : degrees;
            Assert.InRange(degrees, GrassEntity.MinTurn - 0.01f, GrassEntity.MaxTurnExclusive - 1 + 0.01f);
            Assert.Equal(MathF.Round(degrees), degrees, 0.01f);
            // The turning component has done its work after one frame and must be gone, leaving
            // only the rotation.
            Assert.Null(tuft.GetComponent<GrassEntity>());
            turns.Add((int)MathF.Round(degrees));
        }

        // There are only 60 possible turns, so repeats are expected; distinct values for more than
        // a quarter of the tufts are enough to rule out one shared angle.
        Assert.True(turns.Count > tufts.Length / 4, "the tufts are not turned at random");
    }

    [Fact]
    public void The_grass_fixture_publishes_its_three_walkers_where_they_walk()
    {
        var fixture = new GrassFixture();
        _host.RunSeconds(1.5);

        Assert.Equal(fixture.Walkers.Length, ShaderGlobals.GetInt(ServiceGrassSystem.InvokersCount));
        var published = ShaderGlobals.GetVectorArray(ServiceGrassSystem.InvokersArray);
        for (var i = 0; i < fixture.Walkers.Length; i++)
        {
            // Counts from the end because the newest effector comes first: with three walkers,
            // slot 0 belongs to Walkers[2].
            var p = fixture.Walkers[^(i + 1)].Transform.Position;
            Assert.Equal(new Vector4(p.X, 0f, p.Z, 0f), published[i]);
        }

        // The published height is 0 in any case, so the walkers' real height is checked on its
        // own.
        Assert.All(fixture.Walkers, w => Assert.Equal(0f, w.Transform.Position.Y, 0.001f));
    }

    private static GrassEffector Effector(Vector3 at)
    {
        var go = new GameObject("Walker");
        // Placed before the component is added, so the effector has its real position from the
        // moment it is enabled.
        go.Transform.Position = at;
        return go.AddComponent<GrassEffector>();
    }
}
