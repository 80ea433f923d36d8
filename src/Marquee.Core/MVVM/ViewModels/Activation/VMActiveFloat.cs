namespace Marquee.Core.MVVM.ViewModels.Activation;

/// <summary>Switches its object on while the bound number passes the comparison with <see cref="condition"/>.</summary>
public sealed class VMActiveFloat : AViewModel<float>
{
    /// <summary>How the value is compared with <see cref="condition"/>.</summary>
    public ComparsionMode mode = ComparsionMode.Exact;

    /// <summary>The reference value.</summary>
    public float condition;

    protected override void OnValue(float value) => GameObject.SetActive(mode.Compare(value, condition));
}
