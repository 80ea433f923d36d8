using System.Globalization;
using System.Text.Json;
using Marquee.Desktop;
using Marquee.Engine.Preferences;

namespace Marquee.Tests.Autoplay;

/// <summary>
/// Headless runs of the shipped game through the program's own entry point, on one data folder: the run's report,
/// what it saved, and the coins it accounts for.
/// </summary>
internal sealed class HeadlessRuns(string folder)
{
    /// <summary>Plays <paramref name="seconds"/> of simulated time; returns the report's gameplay object, and its root.</summary>
    public JsonElement Play(double seconds, out JsonElement root, bool autoplay = true)
    {
        Directory.CreateDirectory(folder);
        var report = Path.Combine(folder, "report.json");
        var output = new StringWriter();
        var error = new StringWriter();
        List<string> args = ["--headless", "--seconds", seconds.ToString(CultureInfo.InvariantCulture), "--data-dir", folder, "--report", report];
        if (autoplay)
            args.Add("--autoplay");
        var code = Program.Run(args, new ProgramOutput(output, error));
        Assert.True(code == 0, $"exit {code}: {error}");
        root = JsonDocument.Parse(File.ReadAllText(report)).RootElement.Clone();
        return root.GetProperty("gameplay");
    }

    /// <summary>Every saved value, as sorted key-value lines.</summary>
    public string Saved()
    {
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, FilePreferences.FileName)));
        return string.Join("\n", Flatten(json.RootElement, string.Empty).Order(StringComparer.Ordinal));
    }

    /// <summary>The saved int under <paramref name="key"/>, or 0 when there is none.</summary>
    public int SavedInt(string key)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, FilePreferences.FileName)));
        return json.RootElement.GetProperty("ints").TryGetProperty(key, out var value) ? value.GetInt32() : 0;
    }

    /// <summary>Every coin visitors paid was collected, still lies on a pile, or went with an unloaded level.</summary>
    public static void AssertCoinsConserved(JsonElement gameplay)
    {
        var paid = gameplay.GetProperty("coinsPaidByVisitors").GetInt32();
        var collected = gameplay.GetProperty("coinsCollected").GetInt32();
        var onPiles = gameplay.GetProperty("coinsOnPiles").GetInt32();
        var lost = gameplay.GetProperty("coinsLostWithUnload").GetInt32();
        Assert.True(paid > 0, "no visitor paid anything");
        Assert.Equal(paid, collected + onPiles + lost);
    }

    private static IEnumerable<string> Flatten(JsonElement element, string path) => element.ValueKind switch
    {
        JsonValueKind.Object => element.EnumerateObject().SelectMany(p => Flatten(p.Value, path + "/" + p.Name)),
        JsonValueKind.Array => element.EnumerateArray().SelectMany((e, i) => Flatten(e, path + "/" + i)),
        _ => [path + "=" + element],
    };
}
