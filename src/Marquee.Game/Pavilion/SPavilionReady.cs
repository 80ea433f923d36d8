namespace Marquee.Game.Pavilion;

/// <summary>Stock and props are in: waits for the start, which a hired cameraman gives at once.</summary>
public sealed class SPavilionReady : SPavilionAbstract
{
    /// <summary>The pavilion's state value while ready.</summary>
    public const int Value = 2;

    public override void Enter()
    {
        Context.PavilionState.Value = Value;
        if (Context.HasCameraman)
            ChangeState(new SPavilionPlay { FocusCamera = false });
    }

    public override void Play(bool asPlayer) => ChangeState(new SPavilionPlay { FocusCamera = asPlayer });
}
