using Marquee.Engine.Animation;

namespace Marquee.Core.MVVM.ViewModels.Meshes;

/// <summary>Feeds the bound value to the integer parameter <see cref="parameter"/> of the animator on its object.</summary>
public sealed class VMAnimatorBindInteger : AViewModel<int>
{
    /// <summary>Name of the animator's integer parameter.</summary>
    public string parameter = string.Empty;

    private ComponentRef<Animator> _anim;

    protected override void OnValue(int value) => _anim.Get(this)?.SetInteger(parameter, value);
}
