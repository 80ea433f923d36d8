namespace Marquee.Engine.Tweens;

/// <summary>
/// One run of a pooled tween. The engine reuses the tween once that run is over, so the handle remembers which run
/// it stands for: a handle kept past its run reads as inactive and its kill does nothing to the tween's later runs.
/// </summary>
public readonly struct TweenHandle : IEquatable<TweenHandle>
{
    private readonly Tween? _tween;
    private readonly int _version;

    internal TweenHandle(Tween tween)
    {
        _tween = tween;
        _version = tween.Version;
    }

    /// <summary>True while this run still advances; false for the default handle.</summary>
    public bool IsActive => IsCurrent && _tween!.IsActive;

    private bool IsCurrent => _tween is not null && _tween.Version == _version;

    public static bool operator ==(TweenHandle left, TweenHandle right) => left.Equals(right);

    public static bool operator !=(TweenHandle left, TweenHandle right) => !left.Equals(right);

    /// <summary>Stops this run; with <paramref name="complete"/> it first jumps to its end. Nothing once the run is over.</summary>
    public void Kill(bool complete = false)
    {
        if (IsCurrent)
            _tween!.Kill(complete);
    }

    public bool Equals(TweenHandle other) => ReferenceEquals(_tween, other._tween) && _version == other._version;

    public override bool Equals(object? obj) => obj is TweenHandle other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_tween, _version);
}
