using Marquee.Commons.LevelManagement;
using Marquee.Commons.Progression.LevelBar;
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Engine.Objects;
using Marquee.Engine.Scenes;

namespace Marquee.Content.Levels.Rounds;

/// <summary>
/// Plays the level loop's round on a level as its scene is built: the nodes move to the round's saves and prices
/// before the world is placed; once the HUD and the quests are there, the player's takings, the level bar's save and
/// its total follow. The first round leaves the level exactly as it was made.
/// </summary>
internal static class RoundSetup
{
    /// <summary>Moves <paramref name="assets"/> to the round the level loop is in and says which it is.</summary>
    public static RoundPlay Begin(LevelAssets assets)
    {
        assets.Play(LevelRound.Playing);
        return assets.Round;
    }

    /// <summary>Gives the player and the bar that <paramref name="scene"/>'s build placed the round of <paramref name="assets"/>.</summary>
    public static void Finish(LevelAssets assets, LevelParts parts, GameObject hud, Scene scene)
    {
        var round = assets.Round;
        if (round.Round.IsFirst)
            return;
        parts.Player.roundFactor = round.Factor;
        if (hud.GetComponentInChildren<ModelLevelProgressBar>(includeInactive: true) is not { } bar)
            return;
        bar.saveId = assets.ExperienceKey;
        bar.totalExperience = LaterTotal(bar.totalExperience, scene);
    }

    /// <summary>
    /// The level's films are in the collection since its first round, so showing them again adds nothing to the bar:
    /// a later round's bar asks for what the quests give, when that is less than the level's total.
    /// </summary>
    private static int LaterTotal(int levelTotal, Scene scene)
    {
        // The scene is not started yet, so the queue has not gathered its tasks: they are counted where they stand.
        var roots = new List<GameObject>();
        var tasks = new List<AQuest>();
        scene.GetRootGameObjects(roots);
        var quests = 0;
        foreach (var root in roots)
            root.GetComponentsInChildren(tasks);
        foreach (var task in tasks)
            quests += Math.Max(0, task.rewardExperience);

        return quests > 0 ? Math.Min(levelTotal, quests) : levelTotal;
    }
}
