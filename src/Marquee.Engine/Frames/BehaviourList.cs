/*
 * Holds the behaviours that take part in one frame phase and calls them in joining order. Each
 * behaviour stores its own index for that phase, so Add and Remove need no search. Remove only
 * empties the entry; Run skips such holes and closes them after the outermost walk, so indices
 * stay put while a loop is running. An exception from one behaviour is logged and the others still
 * get their call.
 */
using Marquee.Engine.Objects;

namespace Marquee.Engine.Frames;

/// <summary>Behaviours that take one per-frame call, in joining order; leaving leaves a hole that is swept later.</summary>
internal sealed class BehaviourList(BehaviourList.Slot slot)
{
    public enum Slot
    {
        Update,
        LateUpdate,
        FixedUpdate,
    }

    private Behaviour?[] _items = new Behaviour?[64];
    /// <summary>
    /// Entries in use, holes included; it is also the index the next behaviour gets.
    /// </summary>
    private int _count;
    private int _holes;
    private int _walking;

    public int Count => _count - _holes;

    public void Add(Behaviour behaviour)
    {
        // A negative slot means "not in this list", so a behaviour must hold one before it first
        // joins.
        if (GetSlot(behaviour) >= 0)
            return;
        if (_count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        SetSlot(behaviour, _count);
        _items[_count++] = behaviour;
    }

    public void Remove(Behaviour behaviour)
    {
        var index = GetSlot(behaviour);
        if (index < 0)
            return;
        _items[index] = null;
        SetSlot(behaviour, -1);
        _holes++;
    }

    /// <summary>Calls every member that was in the list when the walk began.</summary>
    public void Run()
    {
        // A behaviour added during the walk lands at or past this end and waits for the next run.
        var end = _count;
        _walking++;
        try
        {
            for (var i = 0; i < end; i++)
            {
                var behaviour = _items[i];
                if (behaviour is not null)
                    Invoke(behaviour);
            }
        }
        finally
        {
            _walking--;
        }

        // Sweeps only above a quarter: of 64 entries, 16 holes stay and 17 are swept.
        if (_walking == 0 && _holes > _count / 4)
            Sweep();
    }

    private void Invoke(Behaviour behaviour)
    {
        try
        {
            switch (slot)
            {
                case Slot.Update:
                    behaviour.CallUpdate();
                    break;
                case Slot.LateUpdate:
                    behaviour.CallLateUpdate();
                    break;
                default:
                    behaviour.CallFixedUpdate();
                    break;
            }
        }
        catch (Exception ex)
        {
            Logging.Log.Exception(ex, behaviour);
        }
    }

    private void Sweep()
    {
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            var behaviour = _items[read];
            if (behaviour is null)
                continue;
            _items[write] = behaviour;
            SetSlot(behaviour, write++);
        }

        // Clears the leftover tail, which would otherwise keep references to behaviours that moved
        // down.
        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }

    private int GetSlot(Behaviour b) => slot switch
    {
        Slot.Update => b.UpdateSlot,
        Slot.LateUpdate => b.LateUpdateSlot,
        _ => b.FixedUpdateSlot,
    };

    private void SetSlot(Behaviour b, int value)
    {
        switch (slot)
        {
            case Slot.Update:
                b.UpdateSlot = value;
                break;
            case Slot.LateUpdate:
                b.LateUpdateSlot = value;
                break;
            default:
                b.FixedUpdateSlot = value;
                break;
        }
    }
}
