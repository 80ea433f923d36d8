using Marquee.Content.Fixtures;
using Marquee.Content.Templates;
using Marquee.Engine.Navigation;
using Marquee.Engine.Preferences;
using Marquee.Engine.Scenes;
using Marquee.Game.Player;
using Marquee.Tests.Content.Levels;

namespace Marquee.Tests.Hosting;

/// <summary>
/// A fixture scene booted headless as the program opens it (the global services, without the level loop), keeping
/// the fixture object its build made, with the stick to steer the player.
/// </summary>
public sealed class FixtureRun<T> : IDisposable where T : class
{
    public FixtureRun(string name, Func<T> build, IPreferenceStore? preferences = null)
    {
        Host = new TestHost(null, preferences);
        var services = ServiceTemplates.CreateGlobalServices(withLevelLoop: false);
        services.Load();
        Host.Runtime.Scenes.BuildList = new SceneBuildList(new FixtureScene(name, services, _ => Fixture = build()));
        Host.Runtime.Scenes.LoadSceneAsync(0);
        Host.RunUntil(() => Fixture is not null, $"the {name} fixture is built", 60);
        Host.RunFrames(2);
        var floor = Host.Runtime.Scenes.ActiveScene.FindRoot("Floor")!.GetComponent<NavMeshSurface>()!;
        Player = Host.Runtime.Scenes.ActiveScene.FindRoot("Player")?.GetComponent<ModelPlayer>();
        if (Player is not null)
            Steering = new PlayerSteering(Host, floor, () => Player.Transform.Position);
    }

    public TestHost Host { get; }

    public T Fixture { get; private set; } = null!;

    public ModelPlayer? Player { get; }

    /// <summary>Walks the player with the stick; null in a fixture without one.</summary>
    public PlayerSteering? Steering { get; }

    public void Dispose() => Host.Dispose();
}
