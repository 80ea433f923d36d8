using System.Globalization;
using System.Text.Json;
using Marquee.Commons.LevelManagement;
using Marquee.Content.Levels;
using Marquee.Desktop;
using Marquee.Engine.Preferences;
using Marquee.Tests.Content.Levels.Rounds;

namespace Marquee.Tests.Autoplay;

/// <summary>
/// The autoplayer plays the second round of level 1 headless, through the program's own entry point, from a save that
/// finished every shipped level with nothing left in the purse: it finishes the level like the first round, with
/// nothing logged as wrong and every coin visitors paid accounted for.
/// </summary>
public sealed class AutoplaySecondRoundTests : IDisposable
{
    /// <summary>Simulated seconds the second round may take, as the first may.</summary>
    public const double Limit = AutoplayLevelOneTests.Limit;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "marquee-round2-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    [LevelOneFact]
    public void Autoplay_finishes_the_second_round_of_level_one_from_an_empty_purse_without_warnings()
    {
        WriteFinishedSave(balance: 0);

        var root = Play(Limit);
        var gameplay = root.GetProperty("gameplay");
        Assert.Equal(0, root.GetProperty("warnings").GetInt32());
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        Assert.True(gameplay.GetProperty("levelsFinished").GetInt32() >= 1, "the second round of level 1 was not finished");
        Assert.True(FilePreferences.Open(_folder).GetInt(ServiceLevelManager.LevelKey) > LevelOrder.Levels.Count);
        var paid = gameplay.GetProperty("coinsPaidByVisitors").GetInt32();
        Assert.True(paid > 0, "no visitor paid anything");
        Assert.Equal(paid, gameplay.GetProperty("coinsCollected").GetInt32() + gameplay.GetProperty("coinsOnPiles").GetInt32() + gameplay.GetProperty("coinsLostWithUnload").GetInt32());
    }

    private void WriteFinishedSave(int balance)
    {
        var save = FilePreferences.Open(_folder);
        FinishedSave.Write(save, balance);
        save.Save();
    }

    /// <summary>Plays <paramref name="seconds"/> headless with the autoplayer on the folder's save; returns the report.</summary>
    private JsonElement Play(double seconds)
    {
        var report = Path.Combine(_folder, "report.json");
        var error = new StringWriter();
        var code = Program.Run(
            ["--headless", "--autoplay", "--seconds", seconds.ToString(CultureInfo.InvariantCulture), "--data-dir", _folder, "--report", report],
            new ProgramOutput(new StringWriter(), error));
        Assert.True(code == 0, $"exit {code}: {error}");
        return JsonDocument.Parse(File.ReadAllText(report)).RootElement.Clone();
    }
}
