using System.Numerics;
using Marquee.Core.Pooling;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Commons.QuestQueue.Arrows;

/// <summary>
/// The arrows of an arrow system: one pooled arrow per target, made when the target is added and given back when it
/// is removed or its object is destroyed (one such target per frame).
/// </summary>
/// <typeparam name="T">The component at the root of the arrow template.</typeparam>
internal sealed class ArrowMap<T> where T : Component
{
    private readonly Dictionary<Transform, T> _data = new(ReferenceEqualityComparer.Instance);
    private bool _warned;

    public int Count => _data.Count;

    public Dictionary<Transform, T> Data => _data;

    /// <summary>Maps each target without an arrow to one from the template's pool, set up by <paramref name="setUp"/>.</summary>
    public void Add(Transform[] targets, T? template, Component owner, Action<T>? setUp)
    {
        ArgumentNullException.ThrowIfNull(targets);
        for (var i = 0; i < targets.Length; i++)
        {
            var target = targets[i];
            if (target is null || _data.ContainsKey(target))
                continue;
            if (template is null)
            {
                if (!_warned)
                    Log.Warning($"{owner.GetType().Name} has no arrow template: no arrow is shown", owner);
                _warned = true;
                return;
            }

            var arrow = template.SpawnPoolable();
            arrow.Transform.LocalScale = Vector3.One;
            setUp?.Invoke(arrow);
            _data.Add(target, arrow);
        }
    }

    public void Remove(Transform[] targets, T? template)
    {
        ArgumentNullException.ThrowIfNull(targets);
        for (var i = 0; i < targets.Length; i++)
        {
            if (targets[i] is { } target)
                Remove(target, template);
        }
    }

    /// <summary>Gives back the arrow of the first target whose object was destroyed; true when there was one.</summary>
    public bool RemoveOneDestroyed(T? template)
    {
        Transform? gone = null;
        foreach (var pair in _data)
        {
            if (pair.Key.GameObject.IsDestroyed)
            {
                gone = pair.Key;
                break;
            }
        }

        if (gone is null)
            return false;
        Remove(gone, template);
        return true;
    }

    /// <summary>Gives every arrow back.</summary>
    public void Clear(T? template)
    {
        foreach (var pair in _data)
            GiveBack(pair.Value, template);
        _data.Clear();
    }

    private void Remove(Transform target, T? template)
    {
        if (_data.Remove(target, out var arrow))
            GiveBack(arrow, template);
    }

    // An arrow that went with its scene cannot be kept for later.
    private static void GiveBack(T arrow, T? template)
    {
        if (template is not null && !arrow.IsDestroyed && !arrow.GameObject.IsDestroyed)
            template.RemovePoolable(arrow);
    }
}
