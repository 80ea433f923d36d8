using Marquee.Engine.Logging;

namespace Marquee.Engine.Objects;

/// <summary>A piece of a scene object. Constructed fresh for every object; designer fields are copied onto it.</summary>
public abstract class Component : ILogContext
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not on an object");

    public Transform Transform => GameObject.Transform;

    /// <summary>True once destroyed: the component no longer takes part in anything.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True after the creation call ran.</summary>
    internal bool Awoken { get; set; }

    public string LogPath => _gameObject is null ? GetType().Name : $"{_gameObject.LogPath} [{GetType().Name}]";

    internal void Attach(GameObject owner) => _gameObject = owner;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);

    // The engine calls the lifecycle through these, so subclasses anywhere override the hooks as plain protected members.
    internal void CallAwake() => Awake();

    internal void CallOnDestroy() => OnDestroy();

    /// <summary>At creation: the first time the object is active in a live scene.</summary>
    protected virtual void Awake()
    {
    }

    /// <summary>At destruction, for components whose creation call ran.</summary>
    protected virtual void OnDestroy()
    {
    }

    public override string ToString() => LogPath;
}
