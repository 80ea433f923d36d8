using Marquee.Engine.Logging;

namespace Marquee.Core.Utils;

/// <summary>
/// A reusable run object: a subclass holds what one run (a flight, a timed give-back, a burst) needs and makes its
/// callbacks once; a run that ends goes back to its kind's free list, so runs started all day cost nothing.
/// </summary>
public abstract class PooledRun<T> where T : PooledRun<T>, new()
{
    private static readonly Stack<T> Free = new();

    private bool _running;

    /// <summary>A free run of this kind; a new one when all are running.</summary>
    protected static T Take()
    {
        var run = Free.TryPop(out var free) ? free : new T();
        run._running = true;
        return run;
    }

    /// <summary>
    /// Back to the free list. A run given back twice would be handed to two users at once, each steering the
    /// other's objects: the second give-back is refused and reported.
    /// </summary>
    protected void Release()
    {
        if (!_running)
        {
            Log.Error($"{GetType().Name} was given back twice; the second give-back is ignored", this);
            return;
        }

        _running = false;
        Free.Push((T)this);
    }
}
