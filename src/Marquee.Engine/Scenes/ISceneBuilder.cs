namespace Marquee.Engine.Scenes;

/// <summary>Builds a scene's objects in code, the way an editor's saved scene would be loaded.</summary>
public interface ISceneBuilder
{
    string Name { get; }

    /// <summary>Creates the scene's objects; they are all created and enabled together once this returns.</summary>
    void Build(Scene scene);
}
