using Marquee.Commons.QuestQueue.Flow;
using Marquee.Game.Pavilion;

namespace Marquee.Game.Quests;

/// <summary>Done while a film pavilion is at a step of its cycle: "start the shoot" waits for 3, "collect the film" for 4.</summary>
public sealed class QuestPavilionState : AQuest
{
    /// <summary>The pavilion.</summary>
    public ModelPavilion? pavilion;

    /// <summary>The state value that completes the task (0 idle, 1 preparing, 2 ready, 3 shooting, 4 film waiting).</summary>
    public int state;

    public override bool Done => !Missing(pavilion, nameof(pavilion)) && pavilion!.PavilionState.Value == state;
}
