namespace Marquee.Core.MVVM;

/// <summary>The tie of one observable value to one preference key, as <see cref="ObservableUtils.ConnectPref{T}"/> made it.</summary>
public abstract class PrefConnection
{
    /// <summary>Stops writing the value's changes; the value keeps what it holds and the key what it was last given.</summary>
    public abstract void Disconnect();
}
