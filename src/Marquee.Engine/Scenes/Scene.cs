using Marquee.Engine.Objects;

namespace Marquee.Engine.Scenes;

/// <summary>A loaded scene: its root objects and its place in the build list.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>Index in the build list; -1 for the start-up scene and the persistent scene.</summary>
    public int BuildIndex { get; }

    /// <summary>True once its objects take part in the frame; false while it is being built and after it is unloaded.</summary>
    public bool IsLive { get; internal set; }

    internal List<GameObject> Roots => _roots;

    public int RootCount => _roots.Count;

    /// <summary>Copies the root objects into <paramref name="results"/>.</summary>
    public void GetRootGameObjects(List<GameObject> results) => results.AddRange(_roots);

    /// <summary>The first root object with that name, or null.</summary>
    public GameObject? FindRoot(string name)
    {
        foreach (var root in _roots)
        {
            if (root.Name == name)
                return root;
        }

        return null;
    }

    internal void AddRoot(GameObject go)
    {
        if (go.Scene == this && _roots.Contains(go))
            return;
        go.Scene = this;
        _roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    public override string ToString() => $"{Name} (#{BuildIndex})";
}
