using Marquee.Engine.Preferences;

namespace Marquee.Desktop.Hosting;

/// <summary>Opens the progress store of a data folder; the one place that picks the backend.</summary>
internal static class PreferenceStoreFactory
{
    /// <summary>The data folder's progress file; null with the reason when the folder cannot hold one.</summary>
    public static IPreferenceStore? Open(string dataFolder, out string? error)
    {
        error = null;
        try
        {
            return FilePreferences.Open(dataFolder);
        }
        catch (IOException ex)
        {
            error = ex.Message;
            return null;
        }
    }
}
