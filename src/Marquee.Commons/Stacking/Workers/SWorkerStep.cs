namespace Marquee.Commons.Stacking.Workers;

/// <summary>The decision between two errands: an empty worker goes collecting, a loaded one delivering.</summary>
public sealed class SWorkerStep : SWorkerAbstract
{
    public override void Enter()
    {
        if (Context.Load <= 0)
            ChangeState(Context.Collect);
        else
            ChangeState(Context.Deliver);
    }
}
