namespace Marquee.Core.MVVM;

/// <summary>How a watched value is compared with a reference; comparing bindings and quest conditions share it.</summary>
public enum ComparsionMode
{
    /// <summary>The value equals the reference (floats compare exactly).</summary>
    Exact = 0,

    /// <summary>The value is at least the reference.</summary>
    Min = 1,

    /// <summary>The value is at most the reference.</summary>
    Max = 2,
}
