namespace Marquee.Core.DependencyManagement;

/// <summary>The registry slot of one key: at most one current service. Non-owning.</summary>
public sealed class ServiceContainer<T> where T : class
{
    public T? Instance { get; set; }

    /// <summary>Makes <paramref name="service"/> current; the last one attached wins.</summary>
    public void Attach(T service) => Instance = service;

    /// <summary>Empties the slot only if <paramref name="service"/> is still current, so a replaced service cannot clear its successor.</summary>
    public void Detach(T service)
    {
        if (ReferenceEquals(Instance, service))
            Instance = null;
    }

    internal void Reset() => Instance = null;
}
