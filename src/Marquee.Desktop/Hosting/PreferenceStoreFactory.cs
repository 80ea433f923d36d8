using Marquee.Engine.Preferences;

namespace Marquee.Desktop.Hosting;

/// <summary>Opens the progress store of a data folder; the one place that picks the backend.</summary>
internal static class PreferenceStoreFactory
{
    /// <summary>Name of the progress file inside the data folder.</summary>
    public const string FileName = "progress.prefs";

    public static IPreferenceStore Open(string dataFolder)
    {
        _ = Path.Combine(dataFolder, FileName);
        return new MemoryPreferences();
    }
}
