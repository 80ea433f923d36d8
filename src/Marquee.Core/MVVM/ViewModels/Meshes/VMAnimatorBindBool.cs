using Marquee.Engine.Animation;

namespace Marquee.Core.MVVM.ViewModels.Meshes;

/// <summary>Feeds the bound value to the flag parameter <see cref="parameter"/> of the animator on its object.</summary>
public sealed class VMAnimatorBindBool : AViewModel<bool>
{
    /// <summary>Name of the animator's flag parameter.</summary>
    public string parameter = string.Empty;

    private ComponentRef<Animator> _anim;

    protected override void OnValue(bool value) => _anim.Get(this)?.SetBool(parameter, value);
}
