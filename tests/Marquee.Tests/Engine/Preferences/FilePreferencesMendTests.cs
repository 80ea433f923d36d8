/*
 * Checks how preferences are recovered when the files on disk are partly wrong, come from a newer
 * version or are obstructed by folders. Each test writes raw content into a temporary folder,
 * opens it with FilePreferences, and then looks at the values, the captured log and the notice for
 * the player. Most of the proof lies in a second step: the preferences are saved and opened again,
 * which shows whether the repair reached the disk. A log capture starts only after the set-up,
 * just before the steps whose messages count.
 */
using System.Text;
using System.Text.Json;
using Marquee.Engine.Logging;
using Marquee.Engine.Preferences;

namespace Marquee.Tests.Engine.Preferences;

/// <summary>What a file that is partly wrong, or written by a newer version, still gives back; and what the player is told.</summary>
public sealed class FilePreferencesMendTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string MainPath => _folder.File(FilePreferences.FileName);

    private string BackupPath => _folder.File(FilePreferences.BackupFileName);

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each row is a raw JSON section and the name the warning must quote. 3000000000 is above the
    /// int limit of 2147483647, and 1e60 is above the float limit of about 3.4e38. The last row
    /// reuses a key that is already an int, so the string is the one refused.
    /// </summary>
    public static TheoryData<string, string> BadEntries() => new()
    {
        { "\"ints\":{\"a\":1.5}", "'a'" },
        { "\"ints\":{\"a\":3000000000}", "'a'" },
        { "\"ints\":{\"a\":\"7\"}", "'a'" },
        { "\"ints\":{\"a\":null}", "'a'" },
        { "\"floats\":{\"a\":true}", "'a'" },
        { "\"floats\":{\"a\":1e60}", "'a'" },
        { "\"strings\":{\"a\":5}", "'a'" },
        { "\"floats\":[1]", "'floats'" },
        { "\"strings\":{\"keep\":\"x\"}", "'keep'" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void A_wrong_value_is_left_out_and_named_and_every_other_value_is_kept(string bad, string named)
    {
        // The bad section is appended last, so a row for ints or strings makes that section appear
        // twice; the values of its first appearance must survive.
        var original = Encoding.UTF8.GetBytes("{\"ints\":{\"keep\":7},\"strings\":{\"name\":\"Ciné\"}," + bad + "}");
        File.WriteAllBytes(MainPath, original);
        using var log = Log.Capture();

        var prefs = FilePreferences.Open(_folder.Path);

        Assert.Equal(7, prefs.GetInt("keep"));
        Assert.Equal("Ciné", prefs.GetString("name"));
        Assert.False(prefs.HasKey("a"));
        var warning = Assert.Single(log.Warnings);
        Assert.Contains(named, warning.Message, StringComparison.Ordinal);
        Assert.Contains("left out", prefs.RestoreNotice, StringComparison.Ordinal);

        // The first save writes the mended file even with nothing changed; the file as it was stays beside it.
        Assert.True(prefs.HasUnsavedChanges);
        prefs.Save();
        Assert.Equal(original, File.ReadAllBytes(MainPath + ".corrupt-1"));
        // The mended file must open as an ordinary one: no notice, and no second copy set aside.
        var again = FilePreferences.Open(_folder.Path);
        Assert.Equal(7, again.GetInt("keep"));
        Assert.Null(again.RestoreNotice);
        Assert.False(File.Exists(MainPath + ".corrupt-2"));
    }

    [Fact]
    public void A_section_and_keys_from_a_newer_version_are_written_back_as_they_were()
    {
        const string Gems = "{\"gems\":5,\"list\":[1,{\"deep\":true}]}";
        // The unknown parts are a key the test never sets, future_key, and a whole section, coins.
        // Only Level is changed, so the other two must pass through Open and Save.
        File.WriteAllText(MainPath, "{\"ints\":{\"Level\":2,\"future_key\":9},\"floats\":{},\"strings\":{},\"coins\":" + Gems + "}");
        using var log = Log.Capture();

        var prefs = FilePreferences.Open(_folder.Path);
        prefs.SetInt("Level", 3);
        prefs.Save();

        Assert.Empty(log.Warnings);
        Assert.Null(prefs.RestoreNotice);
        using var saved = JsonDocument.Parse(File.ReadAllBytes(MainPath));
        Assert.Equal(3, saved.RootElement.GetProperty("ints").GetProperty("Level").GetInt32());
        Assert.Equal(9, saved.RootElement.GetProperty("ints").GetProperty("future_key").GetInt32());
        Assert.Equal(Compact(Gems), Compact(saved.RootElement.GetProperty("coins").GetRawText()));
        Assert.Equal(3, FilePreferences.Open(_folder.Path).GetInt("Level"));
    }

    /// <summary>
    /// A folder cannot be replaced by a file as another file could, so the save has to work around
    /// it. The rows cover a folder with somebody's file in it, which must survive, and an empty
    /// one.
    /// </summary>
    [Theory]
    [InlineData(FilePreferences.BackupFileName, true)]
    [InlineData(FilePreferences.FileName + ".tmp", true)]
    [InlineData(FilePreferences.FileName + ".tmp", false)]
    public void A_folder_where_the_backup_or_the_temporary_file_goes_does_not_stop_the_save(string taken, bool withAFileInIt)
    {
        var prefs = FilePreferences.Open(_folder.Path);
        prefs.SetInt("coins", 1);
        prefs.Save();
        Directory.CreateDirectory(_folder.File(taken));
        if (withAFileInIt)
            File.WriteAllText(Path.Combine(_folder.File(taken), "someone's"), "kept");
        using var log = Log.Capture();

        for (var coins = 2; coins <= 4; coins++)
        {
            prefs.SetInt("coins", coins);
            prefs.Save();
        }

        Assert.Empty(log.Errors);
        Assert.False(prefs.HasUnsavedChanges);
        Assert.Equal(4, FilePreferences.Open(_folder.Path).GetInt("coins"));
        if (withAFileInIt)
            Assert.Equal("kept", File.ReadAllText(Path.Combine(_folder.File(taken), "someone's")));
        // A backup that cannot be kept is said once, not at every save.
        Assert.True(log.Warnings.Count() <= 1);
    }

    [Fact]
    public void The_player_is_told_what_was_restored_and_from_where()
    {
        Assert.Null(FilePreferences.Open(_folder.Path).RestoreNotice);

        // Two saves leave Level 2 in the main file and Level 1 in the backup, so the restored
        // value tells which file was read.
        var prefs = FilePreferences.Open(_folder.Path);
        prefs.SetInt("Level", 1);
        prefs.Save();
        prefs.SetInt("Level", 2);
        prefs.Save();
        File.WriteAllText(MainPath, "{\"ints\":");
        Assert.Equal(
            "Progress was restored from the backup prefs.json.bak; the damaged file is kept as prefs.json.corrupt-1.",
            FilePreferences.Open(_folder.Path).RestoreNotice);

        File.Delete(MainPath);
        var restored = FilePreferences.Open(_folder.Path);
        Assert.Equal("Progress was restored from the backup prefs.json.bak.", restored.RestoreNotice);
        // No value was set since Open, yet this save must write the main file, or the next Open
        // would report a restore again.
        restored.Save();
        Assert.Null(FilePreferences.Open(_folder.Path).RestoreNotice);
        Assert.Equal(1, FilePreferences.Open(_folder.Path).GetInt("Level"));

        // With the backup gone nothing can be restored. The name corrupt-1 is taken by the earlier
        // damage, so this file becomes corrupt-2.
        File.Delete(BackupPath);
        File.WriteAllText(MainPath, "no json");
        Assert.Equal(
            "The saved progress could not be read and is kept as prefs.json.corrupt-2; the game starts afresh.",
            FilePreferences.Open(_folder.Path).RestoreNotice);
    }

    /// <summary>
    /// Parsing and writing again drops the whitespace between tokens, so the comparison depends on
    /// content and order but not on layout.
    /// </summary>
    private static string Compact(string json) => JsonSerializer.Serialize(JsonDocument.Parse(json).RootElement);
}
