namespace Marquee.Core.MVVM.ViewModels.Activation;

/// <summary>Switches its object on while the bound integer passes the comparison with <see cref="condition"/>.</summary>
public sealed class VMActiveInt : AViewModel<int>
{
    /// <summary>How the value is compared with <see cref="condition"/>.</summary>
    public ComparsionMode mode = ComparsionMode.Exact;

    /// <summary>The reference value.</summary>
    public int condition;

    protected override void OnValue(int value) => GameObject.SetActive(mode.Compare(value, condition));
}
