using Marquee.Core.MVVM;

namespace Marquee.Commons.QuestQueue.Flow;

/// <summary>The level's quest queue as the panel and conditional objects see it.</summary>
public interface IQuestQueue
{
    /// <summary>Index of the current quest, which is also the number of quests completed; saved.</summary>
    ObservableData<int> QuestProgress { get; }

    /// <summary>Completes the current quest: by itself when <paramref name="auto"/>, otherwise as the player's claim.</summary>
    void CompleteQuest(bool auto);

    /// <summary>The quest being played, none between quests and after the last.</summary>
    AQuest? Current { get; }

    /// <summary>Shows the current quest's camera view, if it has one.</summary>
    void LookTarget();
}
