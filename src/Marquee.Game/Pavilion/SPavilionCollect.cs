namespace Marquee.Game.Pavilion;

/// <summary>The new film lies in the result batch; the pavilion is idle again once it has been taken away.</summary>
public sealed class SPavilionCollect : SPavilionAbstract
{
    /// <summary>The pavilion's state value while the film waits.</summary>
    public const int Value = 4;

    private Action<int>? _onAmount;

    public override void Enter()
    {
        var pavilion = Context;
        pavilion.PavilionState.Value = Value;
        if (pavilion.resultBatch is not { } result)
        {
            ChangeState(new SPavilionIdle());
            return;
        }

        result.definition = pavilion.Level?.result;
        result.Capacity.Value = 1;
        result.Spawn(result.Anchor);
        _onAmount = OnAmount;
        result.Amount.AddListener(_onAmount);
    }

    public override void Exit()
    {
        if (_onAmount is not null)
            Context.resultBatch?.Amount.RemoveListener(_onAmount);
    }

    private void OnAmount(int amount)
    {
        if (amount <= 0)
            ChangeState(new SPavilionIdle());
    }
}
