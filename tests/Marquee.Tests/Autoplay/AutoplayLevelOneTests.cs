using System.Globalization;
using System.Text.Json;
using Marquee.Desktop;
using Marquee.Engine.Preferences;

namespace Marquee.Tests.Autoplay;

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

    [LevelOneFact]
    public void A_run_stopped_half_way_resumes_where_it_stood_and_still_finishes()
    {
        var first = Play(Limit / 3, out _);
        Assert.Equal(0, first.GetProperty("levelsFinished").GetInt32());
        var saved = Saved();

        // Opening the game again without playing changes nothing that was saved.
        var reopened = Play(5, out _, autoplay: false);
        Assert.Equal(saved, Saved());
        Assert.Equal(first.GetProperty("balances").ToString(), reopened.GetProperty("balances").ToString());

        // The rest of the half hour is enough for the rest of the level.
        var rest = Play(Limit - (Limit / 3), out var root);
        Assert.Equal(0, root.GetProperty("warnings").GetInt32());
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        Assert.True(rest.GetProperty("levelsFinished").GetInt32() >= 1, "the resumed run did not finish level 1");
        AssertCoinsConserved(rest);
    }

    /// <summary>Every saved value, as sorted key-value lines.</summary>
    private string Saved()
    {
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(_folder, FilePreferences.FileName)));
        return string.Join("\n", Flatten(json.RootElement, string.Empty).Order(StringComparer.Ordinal));
    }

    private static IEnumerable<string> Flatten(JsonElement element, string path) => element.ValueKind switch
    {
        JsonValueKind.Object => element.EnumerateObject().SelectMany(p => Flatten(p.Value, path + "/" + p.Name)),
        JsonValueKind.Array => element.EnumerateArray().SelectMany((e, i) => Flatten(e, path + "/" + i)),
        _ => [path + "=" + element],
    };

    private JsonElement Play(double seconds, out JsonElement root, bool autoplay = true)
    {
        Directory.CreateDirectory(_folder);
        var report = Path.Combine(_folder, "report.json");
        var output = new StringWriter();
        var error = new StringWriter();
        List<string> args = ["--headless", "--seconds", seconds.ToString(CultureInfo.InvariantCulture), "--data-dir", _folder, "--report", report];
        if (autoplay)
            args.Add("--autoplay");
        var code = Program.Run(args, new ProgramOutput(output, error));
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
