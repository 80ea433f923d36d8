using Marquee.Engine.Tasks;

namespace Marquee.Commons.QuestQueue.Flow;

/// <summary>A pause in the tutorial: done once <see cref="delaySeconds"/> of game time have passed since it became current.</summary>
public sealed class QuestDelay : AQuest
{
    /// <summary>Seconds of game time to wait.</summary>
    public float delaySeconds;

    private readonly Action _finish;

    public QuestDelay() => _finish = Finish;

    /// <summary>Set when the wait is over; never cleared.</summary>
    public bool IsDone { get; private set; }

    public override bool Done => IsDone;

    /// <summary>Starts the wait on a kept callback; writes no log line.</summary>
    public override void Enter() => Wait.Call(delaySeconds, _finish, this);

    private void Finish() => IsDone = true;
}
