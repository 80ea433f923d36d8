using Marquee.Commons.QuestQueue.Flow;

namespace Marquee.Tests.Commons.QuestQueue;

/// <summary>A task the test completes by setting <see cref="flag"/>.</summary>
public sealed class FlagQuest : AQuest
{
    public bool flag;

    public override bool Done => flag;
}
