using Marquee.Core.MVVM;

namespace Marquee.Tests.Commons.Progression;

/// <summary>A binding that shows its building only from a level on, as the scene's activation bindings do.</summary>
public sealed class LevelProbe : AViewModel<int>
{
    /// <summary>The first level at which the part is shown.</summary>
    public int from = 1;

    public List<int> Seen { get; } = [];

    public bool Shown { get; private set; }

    protected override void OnValue(int value)
    {
        Seen.Add(value);
        Shown = value >= from;
    }
}
