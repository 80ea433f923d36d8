using Marquee.Commons.QuestQueue.Flow;
using Marquee.Commons.QuestQueue.Panel;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Objects;

namespace Marquee.Autoplay.Sight;

/// <summary>
/// What the quest panel and its arrows show: whether the current quest can be claimed, and where the arrows of an
/// open quest point (its arrow targets, read, never changed).
/// </summary>
internal static class QuestSight
{
    public static ServiceQuestQueue? Queue => Locator.Resolve<IQuestQueue>() as ServiceQuestQueue;

    public static ModelUIQuestQueue? Panel => ModelUIQuestQueue.Container.Instance;

    /// <summary>The panel shows its claim button.</summary>
    public static bool Claimable => Panel is { Visible.Value: true, ClaimVisible.Value: true };

    /// <summary>The current task while it is open (not yet done), or null.</summary>
    public static AQuest? Open => Queue is { Current: { } quest } && !Claimable ? quest : null;

    /// <summary>The first target the arrows of <paramref name="quest"/> point at that still stands in the level, or null.</summary>
    public static Transform? Target(AQuest quest)
    {
        var targets = quest.ArrowTargets;
        for (var i = 0; i < targets.Length; i++)
        {
            if (targets[i] is { } target && !target.GameObject.IsDestroyed && target.GameObject.ActiveInHierarchy)
                return target;
        }

        return null;
    }
}
