using Marquee.Commons.LevelManagement;
using Marquee.Engine.Objects;
using Marquee.Engine.Scenes;

namespace Marquee.Content.Fixtures;

/// <summary>
/// A small scene that shows one behaviour on its own: the global services (without the level loop) and what the
/// fixture builds. Tests and the program open the same fixtures.
/// </summary>
public sealed class FixtureScene(string name, GlobalServices services, Action<Scene> build) : ISceneBuilder
{
    public string Name => name;

    public void Build(Scene scene)
    {
        new GameObject("Loader").AddComponent<GlobalServicesLoader>().services = services;
        build(scene);
    }
}
