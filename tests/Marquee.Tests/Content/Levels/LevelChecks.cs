using Marquee.Commons.QuestQueue.Flow;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Content.Levels;

/// <summary>What every level is checked for in the same way: its first frames, its bindings and how its tasks read.</summary>
internal static class LevelChecks
{
    /// <summary>The icons the HUD's atlas has.</summary>
    public static readonly string[] HudIcons =
        ["coin", "ticket", "film_reel", "film_can", "popcorn", "soda", "broom", "lock", "star", "camera", "clapper", "arrow", "check", "cross", "plus", "clock", "ad"];

    /// <summary>Nothing above an info line was logged on <paramref name="host"/>.</summary>
    public static void NothingLogged(TestHost host) =>
        Assert.Empty(host.Log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.ToString()));

    /// <summary>
    /// 600 frames into the level flow <paramref name="scene"/> plays with nothing logged, and every binding of the
    /// scene and of <paramref name="templates"/> (pooled characters and items) finds its property.
    /// </summary>
    public static void PlaysWithEveryBindingBound(TestHost host, string scene, IEnumerable<GameObject> templates)
    {
        host.RunFrames(600);
        Assert.Equal(scene, host.Runtime.Scenes.ActiveScene.Name);
        NothingLogged(host);

        // Bindings under inactive parts (unbuilt buildings, hidden markers and windows) and in pooled templates have not looked yet: make them.
        var roots = new List<GameObject>();
        host.Runtime.Scenes.ActiveScene.GetRootGameObjects(roots);
        roots.AddRange(templates);
        var unbound = new List<string>();
        foreach (var root in roots)
            UnboundBindings.Collect(root, unbound);
        Assert.Empty(unbound);
        NothingLogged(host);
    }

    /// <summary>Every task reads in the panel, has its own analytics name and shows the player where to go.</summary>
    public static void TasksRead(IReadOnlyList<AQuest> tasks)
    {
        Assert.All(tasks, t =>
        {
            Assert.InRange(t.message.Length, 1, 45);
            Assert.Contains(t.icon, HudIcons);
            Assert.NotEmpty(t.arrowTargets);
        });
        Assert.Equal(tasks.Count, tasks.Select(t => t.analyticsName).Distinct().Count());
    }
}
