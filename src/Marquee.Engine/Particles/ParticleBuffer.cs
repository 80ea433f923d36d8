using System.Numerics;

namespace Marquee.Engine.Particles;

/// <summary>
/// A fixed number of particle slots: the live ones packed at the front, a dead one replaced by the last, so
/// emitting and ageing never allocate.
/// </summary>
internal sealed class ParticleBuffer
{
    private Particle[] _slots = [];

    public int Count { get; private set; }

    public int Capacity => _slots.Length;

    public ReadOnlySpan<Particle> Live => _slots.AsSpan(0, Count);

    /// <summary>Makes room for <paramref name="capacity"/> particles; the live ones are dropped if it changes.</summary>
    public void Reserve(int capacity)
    {
        capacity = Math.Max(0, capacity);
        if (capacity == _slots.Length)
            return;
        _slots = new Particle[capacity];
        Count = 0;
    }

    public void Clear() => Count = 0;

    /// <summary>A slot for a new particle; false when the buffer is full.</summary>
    public bool TryAdd(out int index)
    {
        index = Count;
        if (Count == _slots.Length)
            return false;
        Count++;
        return true;
    }

    public ref Particle this[int index] => ref _slots[index];

    /// <summary>Ages and moves every particle; those past their lifetime leave.</summary>
    public void Advance(float dt, Vector3 acceleration, bool fadeOut, float endSizeScale)
    {
        var i = 0;
        while (i < Count)
        {
            ref var p = ref _slots[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _slots[i] = _slots[--Count];
                continue;
            }

            p.Velocity += acceleration * dt;
            p.Position += p.Velocity * dt;
            var t = p.NormalizedAge;
            p.Size = p.StartSize * (1f + ((endSizeScale - 1f) * t));
            p.Color = fadeOut ? p.StartColor.WithAlpha(p.StartColor.A * (1f - t)) : p.StartColor;
            i++;
        }
    }
}
