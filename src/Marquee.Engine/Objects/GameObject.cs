using Marquee.Engine.Frames;
using Marquee.Engine.Logging;
using Marquee.Engine.Scenes;
using Marquee.Engine.Templates;

namespace Marquee.Engine.Objects;

/// <summary>A scene object: a name, a layer, a transform in the hierarchy and a list of components.</summary>
public sealed class GameObject : ILogContext
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    /// <summary>Creates an object at the root of the scene being built, or of the active scene.</summary>
    public GameObject(string name = "GameObject")
        : this(name, EngineRuntime.Current?.Scenes.CreationScene)
    {
    }

    /// <summary>Creates an object under a parent, in the parent's scene (or as part of the parent's template).</summary>
    public GameObject(string name, Transform parent)
        : this(name, (Scene?)null)
    {
        Transform.SetParent(parent, false);
    }

    internal GameObject(string name, Scene? scene)
    {
        Name = name;
        Transform = new Transform(this);
        scene?.AddRoot(this);

        // An object made in a running scene is active at once, so components added to it wake as they are added.
        if (scene is { IsLive: true })
            Lifecycle.Refresh(this);
    }

    public string Name { get; set; }

    /// <summary>Physics and ray-cast layer; layer 2 is skipped by ray casts.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene the object belongs to; null for templates and objects not yet placed.</summary>
    public Scene? Scene { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>True when the object and all its parents are active in a live scene.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>True when this object takes part in the frame (its scene is loaded).</summary>
    public bool IsLive => Scene is { IsLive: true } && !IsDestroyed;

    internal List<Component> Components => _components;

    internal bool PendingDestroy { get; set; }

    public string LogPath => Transform.Parent is null ? Name : $"{Transform.Parent.GameObject.LogPath}/{Name}";

    /// <summary>Active by its own flag and every parent's, whether or not the scene is live.</summary>
    internal bool ActiveInTree => _activeSelf && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInTree);

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
            return;
        _activeSelf = value;
        Lifecycle.Refresh(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) =>
        AddComponent((Component)(Activator.CreateInstance(type) ?? throw new ArgumentException($"cannot create {type.Name}", nameof(type))));

    internal Component AddComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        if (ActiveInHierarchy)
            Lifecycle.Wake(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T found && !_components[i].IsDestroyed)
                return found;
        }

        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T found && !_components[i].IsDestroyed)
                results.Add(found);
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInTree)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInTree)
            return;
        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            if ((includeInactive || go.ActiveInTree) && go.GetComponent<T>() is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Destroys the object at the end of the frame (at once outside a running frame).</summary>
    public static void Destroy(GameObject target) => Lifecycle.RequestDestroy(target);

    /// <summary>Removes the component at the end of the frame (at once outside a running frame).</summary>
    public static void Destroy(Component target) => Lifecycle.RequestDestroy(target);

    /// <summary>Clones an object (usually a template) into the active scene, or under <paramref name="parent"/>.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null) => Instantiator.Instantiate(original, parent);

    /// <summary>Clones a component's object and returns the clone's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component => Instantiator.Instantiate(original, parent);

    /// <summary>Moves a root object into the scene that survives every scene load.</summary>
    public static void DontDestroyOnLoad(GameObject target) => EngineRuntime.Require().Scenes.MakePersistent(target);

    public override string ToString() => LogPath;
}
