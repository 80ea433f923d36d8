/*
 * Credits a completed task's rewards in one pass, which ServiceQuestQueue.Complete runs before it
 * raises and saves the progress, so an exception thrown here keeps the queue from moving on.
 */
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.LevelBar;
using Marquee.Engine.Logging;

namespace Marquee.Commons.QuestQueue.Flow;

/// <summary>Pays a completed task: experience to the level progress bar, then each lootable to the player's inventory.</summary>
internal static class QuestReward
{
    public static void Pay(AQuest task)
    {
        // Without a bar the experience is lost, with a warning only if it is not 0; the loot below
        // is still paid.
        if (ModelLevelProgressBar.Container.Instance is { } bar)
            bar.AddExperience(task.rewardExperience);
        else if (task.rewardExperience != 0)
            Log.Warning($"{task.GetType().Name} rewards {task.rewardExperience} experience but no level progress bar is registered", task);

        var loot = task.rewardLoot ?? [];
        var inventory = ServiceInventory.Container.Instance;
        for (var i = 0; i < loot.Length; i++)
        {
            // An entry with no kind set is passed over silently.
            if (loot[i] is not { type: { } kind } entry)
                continue;
            if (inventory is null)
            {
                Log.Warning($"{task.GetType().Name} rewards {entry.amount} {kind.name} but no inventory is registered", task);
                continue;
            }

            inventory.Receive(kind, entry.amount);
        }
    }
}
