using System.Globalization;
using Marquee.Bench.Crowd;
using Marquee.Bench.Harness;

namespace Marquee.Bench.Headless;

/// <summary>
/// How much faster than real time the game runs without a window, start-up included: the program itself runs as a
/// child from an empty data folder (level 1 autoplayed for half an hour of game time), then the crowd scene runs
/// headless through the same program code. The ratio is simulated seconds over the child's whole life.
/// </summary>
public static class HeadlessSpeedBench
{
    /// <summary>The first argument that makes this program the crowd's headless child; the program's options follow it.</summary>
    public const string CrowdArgument = "--crowd-scene";

    public const int GameSeconds = 1800;
    public const int CrowdSeconds = 300;
    public const double GameGoal = 1000;
    public const double CrowdGoal = 100;

    /// <summary>The program's own runtime settings (its project file), for the child that is this benchmark.</summary>
    private static readonly Dictionary<string, string> ProgramRuntime = new()
    {
        ["DOTNET_TieredPGO"] = "0",
        ["DOTNET_TC_CallCountingDelayMs"] = "0",
    };

    public static string Run()
    {
        var game = ChildProgram.Run(ChildProgram.Game, ["--headless", "--autoplay", "--seconds", Text(GameSeconds)]);
        var crowd = ChildProgram.Run(ChildProgram.Bench, [CrowdArgument, "--headless", "--seconds", Text(CrowdSeconds)], ProgramRuntime);
        return $"level 1 autoplay {Describe(game, GameGoal)}; crowd scene {Describe(crowd, CrowdGoal)}";
    }

    /// <summary>The child's side: the crowd scene through the game's program.</summary>
    public static int ShowCrowd(IReadOnlyList<string> programArgs) => Marquee.Desktop.Program.ShowScene(programArgs, new CrowdScene());

    private static string Describe(ChildRun run, double goal)
    {
        if (run.Failure is { } failure)
            return "failed: " + failure;
        var simulated = run.Root.GetProperty("simulatedSeconds").GetDouble();
        var ratio = simulated / run.WallSeconds;
        var own = run.Root.GetProperty("wallSeconds").GetDouble();
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{simulated:0} s in {run.WallSeconds:0.00} s wall with start-up: {ratio:0}x real time (goal >= {goal:0}x; {simulated / own:0}x without start-up)");
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
