using Marquee.Engine.Objects;

namespace Marquee.Commons.QuestQueue.Flow;

/// <summary>The order of a level's tasks: by each task object's place among its siblings, then by finding order.</summary>
internal static class QuestOrder
{
    /// <summary>Fills <paramref name="into"/> with the tasks on <paramref name="root"/> and its active descendants, in order.</summary>
    public static void Collect(GameObject root, List<AQuest> into)
    {
        into.Clear();
        root.GetComponentsInChildren(into, includeInactive: false);
        var keys = new (int Sibling, int Found)[into.Count];
        var tasks = into.ToArray();
        for (var i = 0; i < tasks.Length; i++)
            keys[i] = (tasks[i].Transform.GetSiblingIndex(), i);

        // Sorting the keys, which are all distinct, keeps tasks on one object in the order they were found.
        Array.Sort(keys, tasks);
        into.Clear();
        into.AddRange(tasks);
    }
}
