namespace Marquee.Core.MVVM.ViewModels.Activation;

/// <summary>Switches its object on while the bound flag differs from <see cref="invert"/>.</summary>
public sealed class VMActive : AViewModel<bool>
{
    /// <summary>When true the object shows while the flag is false.</summary>
    public bool invert;

    protected override void OnValue(bool value) => GameObject.SetActive(value != invert);
}
