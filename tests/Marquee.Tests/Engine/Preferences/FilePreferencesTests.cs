/*
 * Checks the whole life of a preferences folder: values saved and read back, damaged files set
 * aside, the backup used in place of a lost main file, and saves that fail and later succeed. The
 * tests work on real files in a temporary folder and nearly always judge the result through a new
 * FilePreferences, so that values still in memory cannot hide a bad file. Two saves are the usual
 * set-up for the backup, because the second save turns the result of the first into the backup.
 */
using Marquee.Engine.Logging;
using Marquee.Engine.Preferences;

namespace Marquee.Tests.Engine.Preferences;

public sealed class FilePreferencesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string MainPath => _folder.File(FilePreferences.FileName);

    private string BackupPath => _folder.File(FilePreferences.BackupFileName);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Saved_values_come_back_with_their_types()
    {
        var prefs = FilePreferences.Open(_folder.Path);
        prefs.SetInt("Level", 3);
        prefs.SetInt("min", int.MinValue);
        // Compared for exact equality after reading, so the written text must carry enough digits
        // to give back the same float.
        prefs.SetFloat("third", 1f / 3f);
        prefs.SetFloat("big", float.MaxValue);
        // JSON has no number for NaN or infinity, so these two need another written form that
        // still comes back as a float.
        prefs.SetFloat("nan", float.NaN);
        prefs.SetFloat("inf", float.NegativeInfinity);
        prefs.SetString("name", "Ciné \"Marquee\" \\ ★");
        prefs.SetString("odd", "\ud800 lone half");
        prefs.SetString("empty", "");
        prefs.SetInt("gone", 1);
        // Deleted before the first save, so the key must not reach the file at all.
        prefs.DeleteKey("gone");
        prefs.Save();

        var again = FilePreferences.Open(_folder.Path);
        Assert.Equal(3, again.GetInt("Level"));
        Assert.Equal(int.MinValue, again.GetInt("min"));
        Assert.Equal(1f / 3f, again.GetFloat("third"));
        Assert.Equal(float.MaxValue, again.GetFloat("big"));
        Assert.True(float.IsNaN(again.GetFloat("nan")));
        Assert.Equal(float.NegativeInfinity, again.GetFloat("inf"));
        Assert.Equal("Ciné \"Marquee\" \\ ★", again.GetString("name"));
        // The default is given to show that a stored empty string is not taken for a missing key.
        Assert.Equal("", again.GetString("empty", "default"));
        // Half a surrogate pair is not text; it comes back as the replacement character instead of breaking the save.
        Assert.Equal("\ufffd lone half", again.GetString("odd"));
        Assert.False(again.HasKey("gone"));
        // An int is not a float: asking for the other type gives the default.
        Assert.Equal(-1f, again.GetFloat("Level", -1f));
        Assert.Equal(-1, again.GetInt("third", -1));
    }

    /// <summary>
    /// An empty file, one cut off in the middle of a string, plain text, and three complete JSON
    /// values whose root is not an object. No backup exists in this test, so nothing can be
    /// restored.
    /// </summary>
    public static TheoryData<string> DamagedFiles() => new()
    {
        "",
        "{\"ints\":{\"counter\":12},\"strings\":{\"s\":\"v1",
        "not json at all",
        "[1, 2, 3]",
        "null",
        "\"ints\"",
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_untouched_and_reported(string content)
    {
        var original = System.Text.Encoding.UTF8.GetBytes(content);
        File.WriteAllBytes(MainPath, original);
        using var log = Log.Capture();

        var prefs = FilePreferences.Open(_folder.Path);

        var aside = MainPath + ".corrupt-1";
        Assert.Equal(original, File.ReadAllBytes(aside));
        // The closing quote matters: the name of the copy begins with the main path, so without
        // the quote the copy's name alone would satisfy the first check.
        Assert.Contains(log.Warnings, w => w.Message.Contains(MainPath + "'", StringComparison.Ordinal) && w.Message.Contains(aside, StringComparison.Ordinal));
        Assert.False(prefs.HasKey("a") || prefs.HasKey("counter"));

        prefs.SetInt("a", 2);
        prefs.Save();
        // The save writes a new main file and must leave the copy as it was.
        Assert.Equal(original, File.ReadAllBytes(aside));
        Assert.Equal(2, FilePreferences.Open(_folder.Path).GetInt("a"));
    }

    [Fact]
    public void A_truncated_file_falls_back_to_the_backup()
    {
        var prefs = FilePreferences.Open(_folder.Path);
        prefs.SetInt("counter", 1);
        prefs.SetString("s", "v1");
        prefs.Save();
        prefs.SetInt("counter", 2);
        prefs.SetString("s", "v2");
        prefs.Save();
        // Half of the second save is kept. The expected values 1 and v1 come from the first save,
        // which proves that both were taken from the backup and not pieced together from the
        // damaged file.
        var full = File.ReadAllBytes(MainPath);
        File.WriteAllBytes(MainPath, full[..(full.Length / 2)]);
        using var log = Log.Capture();

        var restored = FilePreferences.Open(_folder.Path);

        Assert.Equal(1, restored.GetInt("counter"));
        Assert.Equal("v1", restored.GetString("s"));
        Assert.True(log.Has(LogLevel.Info, BackupPath));
        Assert.Equal(full[..(full.Length / 2)], File.ReadAllBytes(MainPath + ".corrupt-1"));
    }

    [Fact]
    public void Each_damaged_file_gets_a_name_of_its_own()
    {
        // The second name is occupied beforehand, so the first damage takes corrupt-1 and the
        // second must skip to corrupt-3 rather than overwrite a file it did not make.
        var stranger = System.Text.Encoding.UTF8.GetBytes("somebody else's file");
        File.WriteAllBytes(MainPath + ".corrupt-2", stranger);
        File.WriteAllText(MainPath, "first damage");
        FilePreferences.Open(_folder.Path);
        File.WriteAllText(MainPath, "second damage");

        FilePreferences.Open(_folder.Path);

        Assert.Equal("first damage", File.ReadAllText(MainPath + ".corrupt-1"));
        Assert.Equal(stranger, File.ReadAllBytes(MainPath + ".corrupt-2"));
        Assert.Equal("second damage", File.ReadAllText(MainPath + ".corrupt-3"));
    }

    [Fact]
    public void A_missing_file_is_restored_from_the_backup_and_a_damaged_backup_is_set_aside_too()
    {
        var prefs = FilePreferences.Open(_folder.Path);
        prefs.SetInt("Level", 4);
        prefs.Save();
        prefs.SetInt("Level", 5);
        prefs.Save();
        File.Delete(MainPath);
        // This Open restores Level 4 in memory only and is not saved. The main file therefore
        // stays missing, which the next step needs: once the backup is damaged too, no source for
        // Level is left.
        Assert.Equal(4, FilePreferences.Open(_folder.Path).GetInt("Level"));

        File.WriteAllText(BackupPath, "{\"ints\":");
        using var log = Log.Capture();
        var fresh = FilePreferences.Open(_folder.Path);

        Assert.False(fresh.HasKey("Level"));
        Assert.Equal("{\"ints\":", File.ReadAllText(BackupPath + ".corrupt-1"));
        Assert.True(log.Has(LogLevel.Warning, "start from defaults"));
    }

    [Fact]
    public void A_failed_save_is_logged_once_and_keeps_the_values_for_a_later_save()
    {
        var prefs = FilePreferences.Open(_folder.Path);
        prefs.SetInt("coins", 10);
        prefs.Save();
        var before = File.ReadAllBytes(MainPath);
        // A file where the data folder was makes every write fail, even for root.
        var moved = _folder.Path + "-moved";
        Directory.Move(_folder.Path, moved);
        File.WriteAllText(_folder.Path, "not a folder");
        using var log = Log.Capture();

        prefs.SetInt("coins", 20);
        prefs.Save();
        prefs.SetInt("coins", 30);
        prefs.Save();

        // Two saves failed, for 20 and for 30, but only the first may add an error.
        Assert.Single(log.Errors, e => e.Message.Contains("Could not save preferences", StringComparison.Ordinal));
        // The message must not hold two full stops in a row, as can happen when an error text that
        // already ends in one is built into a sentence.
        Assert.DoesNotContain("..", log.Errors.Single().Message, StringComparison.Ordinal);
        Assert.True(prefs.HasUnsavedChanges);
        Assert.Equal(30, prefs.GetInt("coins"));
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(moved, FilePreferences.FileName)));

        // The file has to go first, because Directory.Move refuses a destination that exists.
        File.Delete(_folder.Path);
        Directory.Move(moved, _folder.Path);
        // Nothing is set again here: the 30 kept from the failed save must be enough to write.
        prefs.Save();
        Assert.False(prefs.HasUnsavedChanges);
        Assert.True(log.Has(LogLevel.Info, "again after 2 failed attempts"));
        Assert.Equal(30, FilePreferences.Open(_folder.Path).GetInt("coins"));
    }

    [Fact]
    public void Each_save_keeps_the_one_before_as_the_backup()
    {
        var prefs = FilePreferences.Open(_folder.Path);
        for (var round = 1; round <= 3; round++)
        {
            prefs.SetInt("round", round);
            prefs.Save();
        }

        // After three saves the main file holds round 3 and the backup round 2, so removing the
        // main file brings 2 to light.
        File.Delete(MainPath);
        Assert.Equal(2, FilePreferences.Open(_folder.Path).GetInt("round"));
    }

    [Fact]
    public void Open_creates_the_folder_and_explains_a_folder_it_cannot_use()
    {
        var nested = _folder.File("data/marquee");
        FilePreferences.Open(nested).Save();
        Assert.True(Directory.Exists(nested));

        var notAFolder = _folder.File("file");
        File.WriteAllText(notAFolder, "x");
        // Assert.Throws accepts only the exact type, so an exception derived from IOException
        // would fail here.
        var error = Assert.Throws<IOException>(() => FilePreferences.Open(notAFolder));
        Assert.Contains(notAFolder, error.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentException>(() => FilePreferences.Open(" "));
    }
}
