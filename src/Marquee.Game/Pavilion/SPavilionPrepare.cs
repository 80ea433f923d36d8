namespace Marquee.Game.Pavilion;

/// <summary>
/// The cast is chosen: the input batches take the stock and props the shoot needs, and the pavilion is ready the
/// moment all of them are full. The stock and props are used up then, as the pavilion leaves this step.
/// </summary>
public sealed class SPavilionPrepare : SPavilionAbstract
{
    /// <summary>The pavilion's state value while preparing.</summary>
    public const int Value = 1;

    private Action<int>? _onAmount;
    private bool _left;

    /// <summary>The chosen cast variant.</summary>
    public int Selection { get; init; }

    public override void Enter()
    {
        var pavilion = Context;
        pavilion.PavilionState.Value = Value;
        pavilion.CastSelection.Value = Selection;
        _onAmount = OnAmount;
        foreach (var batch in pavilion.Inputs)
        {
            batch.Capacity.Value = pavilion.requiredStackableCount;
            batch.Amount.AddListener(_onAmount, silent: true);
        }

        // Checked once all are listened to, so a pavilion found ready at once leaves no listener behind.
        OnAmount(0);
    }

    public override void Exit()
    {
        _left = true;
        foreach (var batch in Context.Inputs)
        {
            batch.Amount.RemoveListener(_onAmount!);
            batch.Clear();
        }
    }

    private void OnAmount(int amount)
    {
        if (_left)
            return;
        foreach (var batch in Context.Inputs)
        {
            if (!batch.IsFull.Value)
                return;
        }

        ChangeState(new SPavilionReady());
    }
}
