namespace Marquee.Desktop.Settings;

/// <summary>
/// The vibration switch of the pause menu. Once connected to the game's own setting, that setting owns the
/// value whenever it can be reached; otherwise the switch keeps its own.
/// </summary>
internal sealed class VibrationSetting
{
    private bool _value = true;
    private Func<bool?>? _read;
    private Action<bool>? _write;

    public bool Enabled
    {
        get => _read?.Invoke() ?? _value;
        set
        {
            _value = value;
            _write?.Invoke(value);
        }
    }

    /// <summary>Hands the value to the game's own setting; <paramref name="read"/> gives null while it is absent.</summary>
    public void Connect(Func<bool?> read, Action<bool> write)
    {
        _read = read;
        _write = write;
    }
}
