using Marquee.Commons.QuestQueue.Flow;

namespace Marquee.Tests.Commons.QuestQueue;

/// <summary>A counting task whose count the test sets.</summary>
public sealed class CountQuest : AQuestCount
{
    public int current;

    public int target = 5;

    public override int Current => current;

    public override int Target => target;
}
