namespace Marquee.Commons.QuestQueue.Flow;

/// <summary>A task that counts towards a target; the panel shows its progress bar and "current/target".</summary>
public abstract class AQuestCount : AQuest
{
    /// <summary>How far the task has come.</summary>
    public abstract int Current { get; }

    /// <summary>Where it is done.</summary>
    public abstract int Target { get; }

    public override bool Done => Current >= Target;
}
