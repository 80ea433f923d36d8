namespace Marquee.Game.Pavilion;

/// <summary>Waits for a cast choice; the first one starts the preparation.</summary>
public sealed class SPavilionIdle : SPavilionAbstract
{
    /// <summary>The pavilion's state value while idle.</summary>
    public const int Value = 0;

    public override void Enter() => Context.PavilionState.Value = Value;

    public override void Prepare(int selection) => ChangeState(new SPavilionPrepare { Selection = selection });
}
