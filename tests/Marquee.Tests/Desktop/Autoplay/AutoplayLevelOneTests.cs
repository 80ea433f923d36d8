using System.Text.Json;
using Marquee.Desktop;

namespace Marquee.Tests.Desktop.Autoplay;

/// <summary>
/// The autoplayer plays the shipped game headless, through the program's own entry point, from an empty data
/// folder: level 1 is finished within half an hour of simulated time, nothing is logged as wrong, and every coin
/// visitors paid is accounted for.
/// </summary>
public sealed class AutoplayLevelOneTests : IDisposable
{
    /// <summary>Simulated seconds the run may take to finish the first level.</summary>
    public const double Limit = 1800;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "marquee-autoplay-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    [LevelOneFact]
    public void Autoplay_finishes_level_one_within_half_an_hour_without_warnings_and_keeps_every_coin()
    {
        var gameplay = Play(Limit, out var root);

        Assert.Equal(0, root.GetProperty("warnings").GetInt32());
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        Assert.True(gameplay.GetProperty("levelsFinished").GetInt32() >= 1, "level 1 was not finished");
        var finishedAt = gameplay.GetProperty("levelFinishedAtSeconds")[0].GetDouble();
        Assert.InRange(finishedAt, 0, Limit);
        Assert.True(gameplay.GetProperty("questsCompleted").GetInt32() > 0);
        Assert.True(gameplay.GetProperty("filmsScreened").GetInt32() > 0);
        AssertCoinsConserved(gameplay);
    }

    private JsonElement Play(double seconds, out JsonElement root)
    {
        Directory.CreateDirectory(_folder);
        var report = Path.Combine(_folder, "report.json");
        var output = new StringWriter();
        var error = new StringWriter();
        var code = Program.Run(
            ["--headless", "--autoplay", "--seconds", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", _folder, "--report", report],
            new ProgramOutput(output, error));
        Assert.True(code == 0, $"exit {code}: {error}");
        root = JsonDocument.Parse(File.ReadAllText(report)).RootElement.Clone();
        return root.GetProperty("gameplay");
    }

    private static void AssertCoinsConserved(JsonElement gameplay)
    {
        var paid = gameplay.GetProperty("coinsPaidByVisitors").GetInt32();
        var collected = gameplay.GetProperty("coinsCollected").GetInt32();
        var onPiles = gameplay.GetProperty("coinsOnPiles").GetInt32();
        var lost = gameplay.GetProperty("coinsLostWithUnload").GetInt32();
        Assert.True(paid > 0, "no visitor paid anything");
        Assert.Equal(paid, collected + onPiles + lost);
    }
}
