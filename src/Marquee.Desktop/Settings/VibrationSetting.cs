namespace Marquee.Desktop.Settings;

/// <summary>
/// The vibration switch of the pause menu. It keeps its own value until a hook is connected to the game's
/// vibration service, which then owns the value.
/// </summary>
internal sealed class VibrationSetting
{
    private bool _value = true;
    private Func<bool>? _read;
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

    /// <summary>Hands the value to the game's own setting.</summary>
    public void Connect(Func<bool> read, Action<bool> write)
    {
        _read = read;
        _write = write;
    }
}
