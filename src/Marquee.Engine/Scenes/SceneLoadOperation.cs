namespace Marquee.Engine.Scenes;

/// <summary>A scene load in progress: its progress from 0 to 1 and whether it is done.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int buildIndex) => BuildIndex = buildIndex;

    public int BuildIndex { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    internal int FramesWaited { get; set; }
}
