/*
 * Opens the rope, cloth and grass fixtures, lets them run, and checks that their simulation
 * reaches the expected state without logged problems. Shader globals outlive a host, so Dispose
 * resets what the grass fixture publishes. xUnit creates an instance for each test, so the reset
 * runs after all three.
 */
using Marquee.Commons.Environment.GrassSystem;
using Marquee.Commons.Rope;
using Marquee.Content.Fixtures.World;
using Marquee.Engine.Physics;
using Marquee.Engine.Rendering;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Content.Fixtures.World;

public sealed class WorldFixtureBootTests : IDisposable
{
    /// <summary>The grass fixture publishes to shader values of the whole process: put them back as a game without grass has them.</summary>
    public void Dispose()
    {
        ShaderGlobals.SetInt(ServiceGrassSystem.InvokersCount, 0);
        ShaderGlobals.SetVectorArray(ServiceGrassSystem.InvokersArray, new System.Numerics.Vector4[ServiceGrassSystem.MaxEffectors]);
    }

    [Fact]
    public void In_the_opened_ropes_fixture_every_rope_ends_up_attached()
    {
        using var fixture = new FixtureHost(RopesFixture.Name);

        fixture.Host.RunFrames(600);

        var ropes = fixture.All<ModelJointRope>();
        Assert.Equal(3, ropes.Count);
        Assert.All(ropes, rope => Assert.True(rope.IsAttached, $"{rope.LogPath} hangs loose"));
        Assert.Empty(fixture.Problems);
    }

    [Fact]
    public void In_the_opened_cloth_fixture_the_walkers_keep_the_curtain_moving()
    {
        using var fixture = new FixtureHost(ClothFixture.Name);
        // These frames are not counted, so movement right after opening does not help the test
        // pass.
        fixture.Host.RunFrames(120);

        var cloths = fixture.All<Cloth>();
        var moving = 0;
        for (var frame = 0; frame < 300; frame++)
        {
            fixture.Host.RunFrames(1);
            moving += cloths.Count(c => !c.IsAsleep);
        }

        Assert.Equal(3, cloths.Count);
        // Each awake cloth adds 1 per frame, so three cloths can reach 900 in 300 frames. One
        // cloth moving alone stops at 300 and fails, so at least two must have moved.
        Assert.True(moving > 300, "the curtain and the banner hang still although people walk through them");
        Assert.Empty(fixture.Problems);
    }

    [Fact]
    public void In_the_opened_grass_fixture_the_walkers_are_published_to_the_grass()
    {
        using var fixture = new FixtureHost(GrassFixture.Name);

        fixture.Host.RunFrames(120);

        Assert.Equal(3, ShaderGlobals.GetInt(ServiceGrassSystem.InvokersCount));
        Assert.Empty(fixture.Problems);
    }
}
