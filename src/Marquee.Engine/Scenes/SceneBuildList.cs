namespace Marquee.Engine.Scenes;

/// <summary>The scenes the game can load, by index; index 0 is the loader scene.</summary>
public sealed class SceneBuildList(params ISceneBuilder[] scenes)
{
    private readonly ISceneBuilder[] _scenes = scenes;

    public int Count => _scenes.Length;

    public ISceneBuilder this[int index] => _scenes[index];

    public static SceneBuildList Empty { get; } = new();
}
