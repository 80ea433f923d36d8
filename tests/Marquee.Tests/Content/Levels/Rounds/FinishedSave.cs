using Marquee.Commons.LevelManagement;
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Progression.LevelBar;
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Content.Catalog;
using Marquee.Content.Levels;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Preferences;
using Marquee.Game.Glossary;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Content.Levels.Rounds;

/// <summary>
/// A save that has finished every shipped level, written straight into the preferences rather than played: each level
/// is opened once to learn its keys (its nodes, its bar, its quest queue, its films), they are given their finished
/// values (every node at its highest level, the bar full, the quests at the walk into the next level), and the level
/// number is put just past the last level, where the loop comes round to level 1.
/// </summary>
internal static class FinishedSave
{
    /// <summary>The balance a finished save keeps in <paramref name="target"/>, beside every level finished.</summary>
    public static void Write(IPreferenceStore target, int balance)
    {
        ArgumentNullException.ThrowIfNull(target);
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        string? moneyKey = null;
        for (var level = 0; level < LevelOrder.Levels.Count; level++)
            moneyKey = Finish(level, values);
        foreach (var (key, value) in values)
            target.SetInt(key, value);
        target.SetInt(moneyKey!, balance);
        target.SetInt(ServiceLevelManager.LevelKey, LevelOrder.Levels.Count);
        target.SetInt(ModelLevelsCompleteNotice.SeenKey, LevelOrder.Levels.Count);
    }

    /// <summary>A finished save in memory.</summary>
    public static MemoryPreferences Of(int balance)
    {
        var save = new MemoryPreferences();
        Write(save, balance);
        return save;
    }

    /// <summary>Opens <paramref name="level"/> on a scratch save and notes its finished values; returns the money's key.</summary>
    private static string Finish(int level, Dictionary<string, int> values)
    {
        var scratch = new MemoryPreferences();
        scratch.SetInt(ServiceLevelManager.LevelKey, level);
        using var host = new TestHost(null, scratch);
        var catalog = new ContentCatalog();
        host.Runtime.Scenes.BuildList = catalog.BuildList;
        host.Runtime.Scenes.LoadSceneAsync(0);
        host.RunUntil(() => Locator.Resolve<ServiceLevelManager>() is { IsPlaying: true }, $"level {level + 1} plays", Level1Run.BootFrames);

        var definition = catalog.Levels[level];
        foreach (var node in definition.Nodes)
            values[ProgressionNode.KeyPrefix + node.guid] = node.upgrades.Count;
        var bar = ModelLevelProgressBar.Container.Instance!;
        values[bar.saveId] = bar.totalExperience;
        var queue = (ServiceQuestQueue)ServiceQuestQueue.Container.Instance!;
        // A save made as the player walks into the next level's building may still stand at that last task.
        values[queue.saveKey] = queue.Quests.Count - 1;
        foreach (var film in definition.Hud.films)
            values[ServiceGlossary.KeyPrefix + film.guid] = 1;
        return ServiceInventory.AccountId + catalog.Kinds.Money.guid;
    }
}
