using Marquee.Commons.Stacking.Stacks;
using Marquee.Core.Utils;
using Marquee.Engine.Tasks;

namespace Marquee.Commons.Stacking.Merger;

/// <summary>The pause between two items merging and their result appearing, on a kept callback.</summary>
internal sealed class MergeResult : PooledRun<MergeResult>
{
    /// <summary>Seconds of game time between a merge and its result.</summary>
    public const float Delay = TweenEasingExtension.DefaultDuration;

    private readonly Action _appear;
    private ModelStackableMerger? _merger;
    private StackableDefinition? _kind;
    private bool _vibrate;

    public MergeResult() => _appear = Appear;

    /// <summary>Makes an item of <paramref name="kind"/> appear at the merger after <see cref="Delay"/>; nothing once the merger is gone.</summary>
    public static void Start(ModelStackableMerger merger, StackableDefinition kind, bool vibrate)
    {
        var run = Take();
        run._merger = merger;
        run._kind = kind;
        run._vibrate = vibrate;
        Wait.Call(Delay, run._appear, merger);
    }

    private void Appear()
    {
        var merger = _merger!;
        var kind = _kind!;
        _merger = null;
        _kind = null;
        Release();
        merger.Appear(kind, _vibrate);
    }
}
