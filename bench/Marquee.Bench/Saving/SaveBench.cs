using Marquee.Bench.Harness;
using Marquee.Engine.Preferences;

namespace Marquee.Bench.Saving;

/// <summary>
/// What one save of the progress costs on this machine's disk: a store the size of a level-1 game (its node levels,
/// balance, quest, experience, films), one value changed before each save, written with the backup and two flushes
/// to disk. The save policy writes on the main thread, so this is the hitch a write adds to its frame.
/// </summary>
public static class SaveBench
{
    /// <summary>Keys of a level-1 game after a full playthrough, with room for a second level.</summary>
    public const int Keys = 40;

    public const int Samples = 400;

    public const int Warmup = 20;

    public static string Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "marquee-save-bench-" + Environment.ProcessId);
        try
        {
            var prefs = FilePreferences.Open(folder);
            for (var i = 0; i < Keys; i++)
                prefs.SetInt("node_level1_part" + i, i);
            prefs.SetString("room_film_level1_room1", "film_premiere");
            var coins = 0;
            var result = Measurement.Run(() =>
            {
                prefs.SetInt("__inventory_money", ++coins);
                prefs.Save();
            }, Samples, Warmup);
            var bytes = new FileInfo(prefs.FilePath).Length;
            return $"{result} for a {bytes}-byte file in {Path.GetTempPath()}";
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, true);
        }
    }
}
