using Marquee.Engine.Frames;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Engine.Scenes;

/// <summary>Loads scenes of the build list, one at a time, replacing the active scene; keeps the persistent scene.</summary>
public sealed class SceneManager
{
    /// <summary>Frames a load takes before its scene replaces the active one, so loads are visibly asynchronous.</summary>
    private const int FramesPerLoad = 2;

    private readonly Queue<SceneLoadOperation> _pending = new();
    private Scene? _building;

    internal SceneManager(SceneBuildList buildList)
    {
        BuildList = buildList;
        PersistentScene = new Scene("DontDestroyOnLoad", -1) { IsLive = true };
        ActiveScene = new Scene("Untitled", -1) { IsLive = true };
    }

    /// <summary>The loadable scenes; content sets it once its assets (which may read preferences) exist.</summary>
    public SceneBuildList BuildList { get; set; }

    public Scene ActiveScene { get; private set; }

    /// <summary>Objects moved here survive every scene load.</summary>
    public Scene PersistentScene { get; }

    public int ActiveSceneBuildIndex => ActiveScene.BuildIndex;

    /// <summary>Where new root objects go: the scene being built, else the active scene.</summary>
    internal Scene CreationScene => _building ?? ActiveScene;

    /// <summary>Starts replacing the active scene by the scene at <paramref name="buildIndex"/>.</summary>
    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= BuildList.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"scene {buildIndex} is not in the build list of {BuildList.Count}");
        var operation = new SceneLoadOperation(buildIndex);
        _pending.Enqueue(operation);
        return operation;
    }

    internal void MakePersistent(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        if (root.Scene == PersistentScene)
            return;
        root.Scene?.RemoveRoot(root);
        PersistentScene.AddRoot(root);
        Lifecycle.MoveToScene(root, PersistentScene);
        Lifecycle.Refresh(root);
    }

    /// <summary>Advances the first pending load; switches scenes when it is ready.</summary>
    internal void ProcessLoads()
    {
        if (_pending.Count == 0)
            return;
        var operation = _pending.Peek();
        operation.FramesWaited++;
        operation.Progress = Math.Min(0.9f, (float)operation.FramesWaited / FramesPerLoad);
        if (operation.FramesWaited < FramesPerLoad)
            return;
        _pending.Dequeue();
        Switch(operation.BuildIndex);
        operation.Progress = 1f;
        operation.IsDone = true;
    }

    private void Switch(int buildIndex)
    {
        Unload(ActiveScene);
        var builder = BuildList[buildIndex];
        var scene = new Scene(builder.Name, buildIndex);
        _building = scene;
        try
        {
            builder.Build(scene);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"scene {builder.Name}");
        }
        finally
        {
            _building = null;
        }

        ActiveScene = scene;
        scene.IsLive = true;
        var roots = scene.Roots.ToArray();
        foreach (var root in roots)
            Lifecycle.Refresh(root);
    }

    private static void Unload(Scene scene)
    {
        for (var i = scene.Roots.Count - 1; i >= 0; i--)
        {
            if (i < scene.Roots.Count)
                Lifecycle.DestroyNow(scene.Roots[i]);
        }

        scene.IsLive = false;
    }
}
