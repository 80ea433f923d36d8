/*
 * Maps benchmark names to functions that return a result string, and prints those results as
 * console lines. Main first checks whether the process was started to show a scene; if so it
 * passes the remaining arguments on and returns that call's exit code. Otherwise it runs the named
 * benchmarks in order, or the table's default set when no argument is given, and returns 0, or 2
 * at the first unknown name.
 */
using Marquee.Bench.Cinema;
using Marquee.Bench.Core;
using Marquee.Bench.Crowd;
using Marquee.Bench.Engine;
using Marquee.Bench.Headless;
using Marquee.Bench.LivingWorld;
using Marquee.Bench.Meta;
using Marquee.Bench.Navigation;
using Marquee.Bench.Production;
using Marquee.Bench.Rendering;
using Marquee.Bench.Saving;
using Marquee.Bench.Startup;
using Marquee.Bench.Studio;
using Marquee.Bench.World;

namespace Marquee.Bench;

/// <summary>
/// Frame-cost and allocation benchmarks: `dotnet run -c Release --project bench/Marquee.Bench [-- name ...]`; the kill
/// loop runs only when named (`-- kill-loop`).
/// </summary>
public static class Program
{
    /// <summary>
    /// The keys also form the run without arguments, so a new entry joins that run unless it is
    /// listed in OnRequest too. Lookup ignores case: "Render" finds "render".
    /// </summary>
    private static readonly Dictionary<string, Func<string>> Benchmarks = new(StringComparer.OrdinalIgnoreCase)
    {
        ["frame-runner"] = FrameRunnerBench.Run,
        ["live-set"] = CoreAllocationBench.LiveSetWalk,
        ["observable"] = CoreAllocationBench.ObservableNotify,
        ["path-queries"] = NavigationBench.RunPathQueries,
        ["nav-bake"] = () => NavigationBench.RunBake(),
        ["nav-crowd"] = () => NavigationBench.RunCrowd(),
        ["crowd"] = CrowdBench.Run,
        ["headless-speed"] = HeadlessSpeedBench.Run,
        ["startup"] = StartupBench.Run,
        ["cords"] = WorldBenchmarks.Cords,
        ["curtains"] = WorldBenchmarks.Curtains,
        ["characters"] = WorldBenchmarks.Characters,
        ["effects"] = WorldBenchmarks.Effects,
        ["living-world-b"] = LivingWorldB.Run,
        ["render"] = RenderBench.Run,
        ["cinema"] = CinemaBench.Run,
        ["pavilion"] = PavilionBench.Run,
        ["living-world-a"] = LivingWorldBench.Run,
        ["production"] = ProductionBench.Run,
        ["save"] = SaveBench.Run,
        ["kill-loop"] = KillLoopBench.Run,
        ["menus"] = MenuBench.Run,
    };

    /// <summary>Run only when named: the kill loop takes minutes.</summary>
    private static readonly HashSet<string> OnRequest = new(StringComparer.OrdinalIgnoreCase) { "kill-loop" };

    public static int Main(string[] args)
    {
        // RenderBench starts this same program as a child with this flag first, so the check must
        // come before the name lookup, which would reject the flag as an unknown benchmark.
        if (args.Length > 0 && args[0] == RenderBench.WindowArgument)
            return RenderBench.ShowWindow(args[1..]);
        if (args.Length > 0 && args[0] == HeadlessSpeedBench.CrowdArgument)
            return HeadlessSpeedBench.ShowCrowd(args[1..]);
        var names = args.Length == 0 ? Benchmarks.Keys.Where(name => !OnRequest.Contains(name)).ToArray() : args;
        foreach (var name in names)
        {
            // Names are checked as they are reached: "cords typo save" runs cords, then stops
            // here, and save is not run.
            if (!Benchmarks.TryGetValue(name, out var run))
            {
                Console.Error.WriteLine($"unknown benchmark '{name}'; known: {string.Join(", ", Benchmarks.Keys)}");
                return 2;
            }

            Console.WriteLine($"{name}: {run()}");
        }

        return 0;
    }
}
