using Marquee.Commons.LevelManagement;
using Marquee.Engine.Objects;
using Marquee.Engine.Scenes;

namespace Marquee.Content.Scenes;

/// <summary>The first scene: spawns the global services once; every level change passes through it.</summary>
public sealed class LoaderScene(GlobalServices services) : ISceneBuilder
{
    public string Name => "Loader";

    public void Build(Scene scene)
    {
        var loader = new GameObject("Loader");
        loader.AddComponent<GlobalServicesLoader>().services = services;
    }
}
