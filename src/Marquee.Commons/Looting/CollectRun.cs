using Marquee.Core.Utils;

namespace Marquee.Commons.Looting;

/// <summary>
/// One collection of a coin pile: a coin to the looter now and one each next frame while coins remain, then the
/// pile's whole amount credited. A kept wait stands in for a task per collection, as the player walks through piles all day.
/// </summary>
internal sealed class CollectRun : PooledRun<CollectRun>
{
    private readonly KeptWait _nextFrame;
    private ModelLootableBatch? _pile;
    private LooterComponent? _looter;

    public CollectRun() => _nextFrame = new KeptWait(Step);

    public static void Start(ModelLootableBatch pile, LooterComponent looter)
    {
        var run = Take();
        run._pile = pile;
        run._looter = looter;
        run.Step();
    }

    private void Step()
    {
        var pile = _pile!;
        var looter = _looter!;
        if (pile.SendCoin(looter))
        {
            // A pile destroyed meanwhile drops the wait, and this run with it.
            _nextFrame.NextFrame(pile);
            return;
        }

        _pile = null;
        _looter = null;
        Release();
        pile.FinishCollect(looter);
    }
}
