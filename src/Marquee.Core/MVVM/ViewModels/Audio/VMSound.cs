using Marquee.Engine.Audio;

namespace Marquee.Core.MVVM.ViewModels.Audio;

/// <summary>Plays an effect on each signal of the bound channel: a button's press, a bounce.</summary>
public sealed class VMSound : AViewModel
{
    /// <summary>The effect's name, as the sound player knows it.</summary>
    public string effect = string.Empty;

    /// <summary>How loud, from 0 to 1, before the effects volume.</summary>
    public float volume = 1f;

    protected override void OnValue() => Sound.Play(effect, volume);
}
