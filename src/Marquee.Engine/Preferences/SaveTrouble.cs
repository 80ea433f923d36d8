using Marquee.Engine.Logging;

namespace Marquee.Engine.Preferences;

/// <summary>
/// Says when saving starts failing and when it works again, once each: saves come every few seconds, and a full disk
/// must not fill the log with the same line.
/// </summary>
internal sealed class SaveTrouble
{
    private int _failures;
    private bool _backupFailing;

    public void Failed(string message)
    {
        if (_failures++ == 0)
            Log.Error(message);
    }

    public void Worked(string path)
    {
        if (_failures > 0)
            Log.Info($"Preferences saved to '{path}' again after {_failures} failed attempts.");
        _failures = 0;
    }

    public void BackupFailed(string message)
    {
        if (!_backupFailing)
            Log.Warning(message);
        _backupFailing = true;
    }

    public void BackupWorked() => _backupFailing = false;
}
