namespace Marquee.Core.MVVM;

/// <summary>
/// Copy-on-write listener arrays: a published array is never changed, so a notification walks the array it started
/// with while listeners subscribe or leave, and notifying allocates nothing.
/// </summary>
internal static class Listeners
{
    /// <summary>Drops an earlier subscription of <paramref name="listener"/>, then appends it.</summary>
    public static void Add<TDelegate>(ref TDelegate[] listeners, TDelegate listener) where TDelegate : Delegate
    {
        ArgumentNullException.ThrowIfNull(listener);
        var index = Array.IndexOf(listeners, listener);
        var next = new TDelegate[index < 0 ? listeners.Length + 1 : listeners.Length];
        var write = 0;
        for (var i = 0; i < listeners.Length; i++)
        {
            if (i != index)
                next[write++] = listeners[i];
        }

        next[write] = listener;
        listeners = next;
    }

    /// <summary>Unsubscribes <paramref name="listener"/>; one that is not subscribed is ignored.</summary>
    public static void Remove<TDelegate>(ref TDelegate[] listeners, TDelegate? listener) where TDelegate : Delegate
    {
        var index = listener is null ? -1 : Array.IndexOf(listeners, listener);
        if (index < 0)
            return;
        var next = new TDelegate[listeners.Length - 1];
        Array.Copy(listeners, next, index);
        Array.Copy(listeners, index + 1, next, index, next.Length - index);
        listeners = next;
    }
}
