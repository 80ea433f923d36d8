/*
 * Ten simulated seconds of the game are played through Program.Run with the autoplayer on, and the
 * JSON report it writes is read back as a tool would read it. The test checks the exit code, the
 * complaint counts, and the presence and JSON type of the gameplay keys, not how well the run
 * went.
 */
using System.Text.Json;
using Marquee.Desktop;

namespace Marquee.Tests.Autoplay;

/// <summary>The report's gameplay object, as tools read it, from a short autoplayed run of the shipped game.</summary>
public sealed class GameplayReportTests : IDisposable
{
    /// <summary>
    /// A fresh GUID gives every test instance its own data folder, so no earlier save can influence
    /// the run.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "marquee-gameplay-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    [Fact]
    public void A_short_autoplayed_run_reports_its_gameplay_with_every_key_and_no_complaint()
    {
        Directory.CreateDirectory(_folder);
        var report = Path.Combine(_folder, "report.json");
        var error = new StringWriter();

        // Both writers capture the program's output, and the error text becomes the assertion
        // message if the exit code is not 0.
        var code = Program.Run(["--headless", "--autoplay", "--seconds", "10", "--data-dir", _folder, "--report", report], new ProgramOutput(new StringWriter(), error));

        Assert.True(code == 0, error.ToString());
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement;
        Assert.Equal(0, root.GetProperty("warnings").GetInt32());
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        var gameplay = root.GetProperty("gameplay");
        // GetProperty throws on a missing key, so the loop checks presence as well as type.
        foreach (var key in new[] { "levelsFinished", "questsCompleted", "ticketsSold", "filmsScreened", "visitorsServed", "coinsPaidByVisitors", "coinsCollected", "coinsOnPiles", "coinsLostWithUnload" })
            Assert.Equal(JsonValueKind.Number, gameplay.GetProperty(key).ValueKind);
        Assert.Equal(JsonValueKind.Array, gameplay.GetProperty("levelFinishedAtSeconds").ValueKind);
        Assert.Equal(JsonValueKind.Object, gameplay.GetProperty("balances").ValueKind);
        Assert.Equal(JsonValueKind.Object, gameplay.GetProperty("nodeLevels").ValueKind);
        // Both arrays hold one entry per finished level; a run that finishes none must report them
        // empty.
        Assert.Equal(gameplay.GetProperty("levelsFinished").GetInt32(), gameplay.GetProperty("levelFinishedAtSeconds").GetArrayLength());
        Assert.Equal(gameplay.GetProperty("levelsFinished").GetInt32(), gameplay.GetProperty("levels").GetArrayLength());
    }
}
