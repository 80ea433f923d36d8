/*
 * Lets the autoplayer play the level2 fixture and prints a progress line to the test output at
 * intervals. It asserts nothing, so it fails only when something throws. Each pass steps one frame
 * before it samples the services, so a line shows the state after that frame.
 */
using System.Numerics;
using Marquee.Autoplay.Playing;
using Marquee.Commons.Looting;
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Content;
using Marquee.Core.DependencyManagement;
using Marquee.Core.Hosting;
using Marquee.Game.Pavilion;
using Marquee.Game.Player;
using Xunit.Abstractions;

namespace Marquee.Tests.Scratch;

public sealed class Level2Watch(ITestOutputHelper output)
{
    [Fact]
    public void Watch()
    {
        var seconds = int.Parse(Environment.GetEnvironmentVariable("WATCH_SECONDS") ?? "300");
        using var host = new EngineHost();
        MarqueeGame.BootFixture("level2", host);
        var ap = Autoplayer.Install(host.Runtime, static () => new Vector2(1280, 720));
        Marquee.Engine.UI.UiSystems.Install(host.Runtime, static () => new Vector2(1280, 720), null);
        // Time is counted as 60 frames to the second, so the default 300 gives 18000 frames.
        var frames = seconds * 60;
        for (var f = 0; f < frames; f++)
        {
            host.Runtime.Step();
            // With the default of 2, lines come at f = 0, 120, 240 and so on.
            if (f % (60 * int.Parse(Environment.GetEnvironmentVariable("WATCH_EVERY") ?? "2")) != 0) continue;
            var q = (Locator.Resolve<IQuestQueue>() as ServiceQuestQueue);
            var player = ModelPlayer.Container.Instance;
            var inv = ServiceInventory.Container.Instance;
            // -1 marks a missing inventory, which 0 would confuse with an empty account.
            var money = inv is null ? -1 : inv.Account.Cache.Values.Sum(v => v.Value);
            var stages = string.Join(" ", UnityFilter());
            var line = $"{f / 60,5}s q={q?.QuestProgress.Value}:{q?.Current?.message} goal={ap.Goal.Kind} at={Fmt(player?.Transform.Position)} gp={Fmt(ap.Goal.Point)} $={money} stack={string.Join(",", player?.Stack?.Stack.Select(s => s.Definition?.name?[..3]) ?? [])} {stages}";
            output.WriteLine(line);
        }
    }

    private static IEnumerable<string> UnityFilter()
    {
        // Keeps only areas bound to a pavilion's ChannelTriggerStart; the film batch amount leads
        // the props amounts.
        foreach (var a in Marquee.Commons.Triggers.TriggerArea.Filter)
            if (a.Model is ModelPavilion p && a.property == nameof(ModelPavilion.ChannelTriggerStart))
                yield return $"[{p.GameObject.Name} s={p.PavilionState.Value} in={string.Join("/", new[] { p.filmBatch! }.Concat(p.propsBatches).Select(b => b.Amount.Value))} ui={p.CastUIVisible.Value}]";
    }

    /// <summary>
    /// Drops the height Y; a null position prints as a dash.
    /// </summary>
    private static string Fmt(Vector3? v) => v is { } p ? $"({p.X:F1},{p.Z:F1})" : "-";
}
