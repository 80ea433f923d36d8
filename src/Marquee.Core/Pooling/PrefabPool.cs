using Marquee.Engine.Objects;

namespace Marquee.Core.Pooling;

/// <summary>
/// Keeps deactivated instances of one template for reuse (last in, first out). New instances live under a holder
/// object in the current scene; when a scene change destroys the holder, the instances kept so far went with it.
/// </summary>
public sealed class PrefabPool<T> where T : Component
{
    private static readonly Dictionary<T, PrefabPool<T>> Pools = new(ReferenceEqualityComparer.Instance);

    private readonly T _prototype;
    private readonly Stack<T> _pool = new();
    private GameObject? _holder;

    private PrefabPool(T prototype) => _prototype = prototype;

    /// <summary>The pool of <paramref name="template"/>, made empty on first request and kept for the whole process.</summary>
    public static PrefabPool<T> Instance(T template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!Pools.TryGetValue(template, out var pool))
        {
            pool = new PrefabPool<T>(template);
            Pools.Add(template, pool);
        }

        return pool;
    }

    /// <summary>An active instance: the last one given back, as it was left, or a new one under the holder.</summary>
    public T Spawn()
    {
        var holder = CheckHolder();
        while (_pool.TryPop(out var item))
        {
            // Something else may have destroyed a kept instance; never hand that out.
            if (item.IsDestroyed)
                continue;
            item.GameObject.SetActive(true);
            return item;
        }

        return GameObject.Instantiate(_prototype, holder.Transform);
    }

    /// <summary>Deactivates <paramref name="item"/> and keeps it; it is not moved or re-parented.</summary>
    public void Remove(T item)
    {
        CheckHolder();
        item.GameObject.SetActive(false);
        _pool.Push(item);
    }

    private GameObject CheckHolder()
    {
        if (_holder is null || _holder.IsDestroyed)
        {
            _holder = new GameObject($"PrefabPool<{_prototype.GameObject.Name}>");
            _pool.Clear();
        }

        return _holder;
    }
}
