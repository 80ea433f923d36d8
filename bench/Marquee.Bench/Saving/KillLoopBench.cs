using System.Globalization;
using Marquee.Engine.Diagnostics;
using Marquee.Engine.Preferences;

namespace Marquee.Bench.Saving;

/// <summary>
/// The kill -9 loop: the real program plays itself headless on one data folder and is killed with SIGKILL at a
/// random moment, then started again, over and over. After each kill the files are read as a restart would read
/// them. It counts damaged files, progress that went back (level, quest, a node's level, or money gone without a
/// purchase) and purchases made twice (the same "NodeUpgraded" event logged twice). A second, shorter loop measures
/// what a kill costs: the child is frozen at a random moment, its file read, then stopped with SIGTERM, which saves
/// what was in play; the difference is what SIGKILL would have lost. Headless, simulated time runs hundreds of
/// times faster than real time, and the save interval counts in the game's own time, so "the last few seconds"
/// are the last few seconds of play, a few milliseconds of the wall clock.
/// </summary>
public static class KillLoopBench
{
    public const int Kills = 300;

    public const int LossSamples = 60;

    /// <summary>Wall seconds a child lives before its kill, drawn evenly: from its start-up to a few hundred seconds of play.</summary>
    public const double ShortestLife = 0.05;

    public const double LongestLife = 1.0;

    /// <summary>Override for a quicker look: the number of kills.</summary>
    public const string KillsVariable = "MARQUEE_KILL_LOOP_KILLS";

    private const int Seed = 1103;

    public static string Run()
    {
        if (!OperatingSystem.IsLinux())
            return "skipped: the loop signals its child with Linux's kill";
        var kills = int.TryParse(Environment.GetEnvironmentVariable(KillsVariable), CultureInfo.InvariantCulture, out var n) && n > 0 ? n : Kills;
        var folder = Path.Combine(Path.GetTempPath(), "marquee-kill-loop-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        try
        {
            var random = new Random(Seed);
            var figures = KillRounds(folder, kills, random);
            var loss = LossRounds(folder, Math.Min(LossSamples, kills), random);
            return figures.Describe(EventTally.Read(Path.Combine(folder, DesignEventLog.DefaultFileName)), Directory.GetFiles(folder, "*.corrupt-*").Length) + "\n  " + loss.Describe();
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private static KillLoopFigures KillRounds(string folder, int kills, Random random)
    {
        var figures = new KillLoopFigures(kills);
        var main = Path.Combine(folder, FilePreferences.FileName);
        var backup = Path.Combine(folder, FilePreferences.BackupFileName);
        var before = StoredProgress.Fresh;
        for (var round = 0; round < kills; round++)
        {
            using (var game = ChildGame.Start(folder, Seed + round))
            {
                Thread.Sleep(TimeSpan.FromSeconds(ShortestLife + (random.NextDouble() * (LongestLife - ShortestLife))));
                game.Kill();
            }

            var stored = StoredProgress.Read(main);
            figures.DamagedMain += stored is null ? 1 : 0;
            figures.DamagedBackup += StoredProgress.Read(backup) is null ? 1 : 0;
            if (stored is null)
                continue;
            foreach (var what in stored.BehindOf(before))
                figures.Behind(what);
            before = stored;
            figures.Last = stored;
        }

        return figures;
    }

    private static KillLoopLoss LossRounds(string folder, int samples, Random random)
    {
        var loss = new KillLoopLoss();
        var main = Path.Combine(folder, FilePreferences.FileName);
        for (var round = 0; round < samples; round++)
        {
            using var game = ChildGame.Start(folder, Seed + Kills + round);
            Thread.Sleep(TimeSpan.FromSeconds(ShortestLife + (random.NextDouble() * (LongestLife - ShortestLife))));
            game.Freeze();
            var onDisk = StoredProgress.Read(main);
            var stopped = game.StopGracefully();
            var inPlay = StoredProgress.Read(main);
            if (stopped && onDisk is not null && inPlay is not null)
                loss.Add(onDisk, inPlay);
            else
                loss.NotListening++;
        }

        return loss;
    }
}
