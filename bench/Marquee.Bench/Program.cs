using Marquee.Bench.Cinema;
using Marquee.Bench.Core;
using Marquee.Bench.Engine;
using Marquee.Bench.Meta;
using Marquee.Bench.Navigation;
using Marquee.Bench.Rendering;
using Marquee.Bench.World;

namespace Marquee.Bench;

/// <summary>Frame-cost and allocation benchmarks: `dotnet run -c Release --project bench/Marquee.Bench [-- name ...]`.</summary>
public static class Program
{
    private static readonly Dictionary<string, Func<string>> Benchmarks = new(StringComparer.OrdinalIgnoreCase)
    {
        ["frame-runner"] = FrameRunnerBench.Run,
        ["live-set"] = CoreAllocationBench.LiveSetWalk,
        ["observable"] = CoreAllocationBench.ObservableNotify,
        ["path-queries"] = NavigationBench.RunPathQueries,
        ["nav-bake"] = () => NavigationBench.RunBake(),
        ["crowd"] = () => NavigationBench.RunCrowd(),
        ["cords"] = WorldBenchmarks.Cords,
        ["curtains"] = WorldBenchmarks.Curtains,
        ["characters"] = WorldBenchmarks.Characters,
        ["effects"] = WorldBenchmarks.Effects,
        ["render"] = RenderBench.Run,
        ["cinema"] = CinemaBench.Run,
        ["menus"] = MenuBench.Run,
    };

    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == RenderBench.WindowArgument)
            return RenderBench.ShowWindow(args[1..]);
        var names = args.Length == 0 ? Benchmarks.Keys.ToArray() : args;
        foreach (var name in names)
        {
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
