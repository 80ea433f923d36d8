using Marquee.Engine.Audio;

namespace Marquee.Core.MVVM.ViewModels.Audio;

/// <summary>
/// Plays an effect each time the bound flag turns true: a popup opening, a screening starting. The value it finds at
/// its first frame is where things stand, not a change, and plays nothing.
/// </summary>
public sealed class VMSoundActive : AViewModel<bool>
{
    /// <summary>The effect's name, as the sound player knows it.</summary>
    public string effect = string.Empty;

    /// <summary>How loud, from 0 to 1, before the effects volume.</summary>
    public float volume = 1f;

    private bool? _last;

    protected override void OnValue(bool value)
    {
        if (value && _last == false)
            Sound.Play(effect, volume);
        _last = value;
    }
}
