using Marquee.Engine.Animation;

namespace Marquee.Core.MVVM.ViewModels.Meshes;

/// <summary>Feeds the bound value to the float parameter <see cref="parameter"/> of the animator on its object.</summary>
public sealed class VMAnimatorBindFloat : AViewModel<float>
{
    /// <summary>Name of the animator's float parameter.</summary>
    public string parameter = string.Empty;

    private ComponentRef<Animator> _anim;

    protected override void OnValue(float value) => _anim.Get(this)?.SetFloat(parameter, value);
}
