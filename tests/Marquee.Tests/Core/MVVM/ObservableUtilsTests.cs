/*
 * Covers the link between an observable value and a key in the preference store. Connecting loads
 * the stored value, or the default when the key is absent, and from then on changes are written to
 * the key until the link is disconnected. The Connect helper builds a value and links it in one
 * go, while tests that need earlier listeners or the returned link call ConnectPref themselves.
 * Results are checked against the runtime's own store.
 */
using System.Text.Json;
using Marquee.Core.MVVM;
using Marquee.Engine.Logging;
using Marquee.Engine.Preferences;

namespace Marquee.Tests.Core.MVVM;

public sealed class ObservableUtilsTests : CoreTest
{
    private IPreferenceStore Store => Runtime.Preferences;

    [Fact]
    public void Values_are_stored_by_type()
    {
        Connect<bool>("flag").Value = true;
        // Starting from true makes false a real change; writing false over false would store
        // nothing.
        Connect<bool>("off", true).Value = false;
        Connect<int>("count").Value = -3;
        Connect<float>("ratio").Value = 0.25f;
        Connect<string>("name", "a").Value = "b";
        Connect<Point>("point").Value = new Point(1, 2);

        Assert.Equal(1, Store.GetInt("flag"));
        // The fallback of 7 proves that 0 was stored, since an absent key would return 7.
        Assert.Equal(0, Store.GetInt("off", 7));
        Assert.Equal(-3, Store.GetInt("count"));
        Assert.Equal(0.25f, Store.GetFloat("ratio"));
        Assert.Equal("b", Store.GetString("name"));
        Assert.Equal(new Point(1, 2), JsonSerializer.Deserialize<Point>(Store.GetString("point")));
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void A_stored_flag_is_true_when_greater_than_zero(int stored, bool expected)
    {
        Store.SetInt("flag", stored);

        // The default is the opposite of the expected result, so a flag that ignored the store
        // would fail.
        Assert.Equal(expected, Connect("flag", !expected).Value);
    }

    [Fact]
    public void Stored_values_are_restored()
    {
        Store.SetInt("count", 9);
        Store.SetFloat("ratio", 1.5f);
        Store.SetString("name", "x");
        Store.SetString("point", """{"X":3,"Y":4}""");

        Assert.Equal(9, Connect<int>("count").Value);
        Assert.Equal(1.5f, Connect<float>("ratio").Value);
        Assert.Equal("x", Connect<string>("name", "d").Value);
        Assert.Equal(new Point(3, 4), Connect<Point>("point").Value);
    }

    [Fact]
    public void An_absent_key_reads_the_default_and_stays_absent_until_the_value_changes()
    {
        var vibration = Connect("vibrationActive", true);
        var level = Connect("Level", 0);
        var point = Connect("point", new Point(1, 1));
        Assert.True(vibration.Value);
        Assert.Equal(new Point(1, 1), point.Value);

        // Level already holds 0, so this write notifies nobody and the key is not created. Merely
        // reading a default must not create a key either.
        level.Value = 0;
        Assert.False(Store.HasKey("vibrationActive"));
        Assert.False(Store.HasKey("Level"));
        Assert.False(Store.HasKey("point"));

        vibration.Value = false;
        Assert.Equal(0, Store.GetInt("vibrationActive", 1));
    }

    [Fact]
    public void A_change_reaches_the_store_at_once_without_forcing_a_write_to_disk()
    {
        var prefs = (MemoryPreferences)Store;
        Store.SetInt("Level", 2);
        var level = Connect<int>("Level");

        level.Value = 3;

        Assert.Equal(3, Store.GetInt("Level"));
        // Storing a change and saving to disk are separate steps; SaveCount shows that connecting
        // and writing trigger no save.
        Assert.Equal(0, prefs.SaveCount);
    }

    [Fact]
    public void Connecting_announces_a_differing_stored_value_once_to_existing_listeners()
    {
        Store.SetInt("Level", 4);
        var level = new ObservableData<int>(1);
        var seen = new List<int>();
        level.AddListener(seen.Add, silent: true);

        ObservableUtils.ConnectPref(level, "Level");

        // The listener was added silently and held 1, so the single 4 comes from loading the
        // stored value.
        Assert.Equal([4], seen);
        Assert.Equal(4, Store.GetInt("Level"));
    }

    [Fact]
    public void Unreadable_json_warns_and_uses_the_default()
    {
        using var log = Log.Capture();
        Store.SetString("point", "{not json");

        var point = Connect("point", new Point(5, 6));

        // A broken entry must not stop the connection: the default is used and the text is
        // reported.
        Assert.Equal(new Point(5, 6), point.Value);
        Assert.Contains(log.Warnings, w => w.Message.StartsWith("Preference point holds unreadable text", StringComparison.Ordinal));
    }

    [Fact]
    public void A_null_string_removes_the_key()
    {
        var name = Connect<string?>("name", "a");
        name.Value = "b";

        name.Value = null;

        // Null is expressed by the absence of the key, not by an empty string.
        Assert.False(Store.HasKey("name"));
    }

    [Fact]
    public void A_disconnected_value_writes_no_more_and_can_be_connected_to_another_key()
    {
        var level = new ObservableData<int>();
        var first = ObservableUtils.ConnectPref(level, "node_desk");
        level.Value = 3;

        first.Disconnect();
        level.Value = 5;
        Store.SetInt("node_desk_round2", 1);
        // Reconnecting replaces the 5 with the stored 1, and the following 2 goes to the new key
        // only. The old key keeps 3, the last value before Disconnect.
        ObservableUtils.ConnectPref(level, "node_desk_round2");
        level.Value = 2;

        Assert.Equal(3, Store.GetInt("node_desk"));
        Assert.Equal(2, Store.GetInt("node_desk_round2"));
        // Disconnecting a second time must be accepted without an exception.
        first.Disconnect();
    }

    private static ObservableData<T> Connect<T>(string key, T def = default!)
    {
        // The default serves twice, as the starting value and as the fallback, so connecting to an
        // absent key changes nothing.
        var data = new ObservableData<T>(def);
        ObservableUtils.ConnectPref(data, key, def);
        return data;
    }

    /// <summary>
    /// A record struct compares by content, which the equality assertions on restored points rely
    /// on.
    /// </summary>
    private readonly record struct Point(int X, int Y);
}
