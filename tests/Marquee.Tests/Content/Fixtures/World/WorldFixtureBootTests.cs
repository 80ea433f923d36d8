using Marquee.Commons.Environment.GrassSystem;
using Marquee.Commons.Rope;
using Marquee.Content;
using Marquee.Content.Fixtures.World;
using Marquee.Engine.Frames;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Preferences;
using Marquee.Engine.Rendering;
using Marquee.Engine.Timing;

namespace Marquee.Tests.Content.Fixtures.World;

public sealed class WorldFixtureBootTests : IDisposable
{
    /// <summary>The grass fixture publishes to shader values of the whole process: put them back as a game without grass has them.</summary>
    public void Dispose()
    {
        ShaderGlobals.SetInt(ServiceGrassSystem.InvokersCount, 0);
        ShaderGlobals.SetVectorArray(ServiceGrassSystem.InvokersArray, new System.Numerics.Vector4[ServiceGrassSystem.MaxEffectors]);
    }

    [Theory]
    [InlineData(RopesFixture.Name)]
    [InlineData(ClothFixture.Name)]
    [InlineData(GrassFixture.Name)]
    public void A_world_fixture_opens_as_the_program_opens_it_and_plays_without_a_warning(string fixture)
    {
        using var log = Log.Capture();
        var runtime = MarqueeGame.BootFixture(fixture, new ManualClock(), new MemoryPreferences());

        runtime.Run(600);

        Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Info);
        Assert.NotNull(runtime.Scenes.ActiveScene.FindRoot("Main Camera"));
    }

    [Fact]
    public void In_the_opened_ropes_fixture_every_rope_ends_up_attached()
    {
        var runtime = MarqueeGame.BootFixture(RopesFixture.Name, new ManualClock(), new MemoryPreferences());

        runtime.Run(600);

        var ropes = Components<ModelJointRope>(runtime);
        Assert.Equal(3, ropes.Count);
        Assert.All(ropes, rope => Assert.True(rope.IsAttached, $"{rope.LogPath} hangs loose"));
    }

    [Fact]
    public void In_the_opened_cloth_fixture_the_walkers_keep_the_curtain_moving()
    {
        var runtime = MarqueeGame.BootFixture(ClothFixture.Name, new ManualClock(), new MemoryPreferences());
        runtime.Run(120);

        var cloths = Components<Cloth>(runtime);
        var moving = 0;
        for (var frame = 0; frame < 300; frame++)
        {
            runtime.Step();
            moving += cloths.Count(c => !c.IsAsleep);
        }

        Assert.Equal(3, cloths.Count);
        Assert.True(moving > 300, "the curtain and the banner hang still although people walk through them");
    }

    private static List<T> Components<T>(EngineRuntime runtime) where T : class
    {
        var roots = new List<GameObject>();
        runtime.Scenes.ActiveScene.GetRootGameObjects(roots);
        return [.. roots.SelectMany(r => r.GetComponentsInChildren<T>())];
    }
}
