using Marquee.Engine.Animation;

namespace Marquee.Core.MVVM.ViewModels.Meshes;

/// <summary>Fires the trigger parameter <see cref="parameter"/> of the animator on its object on every signal.</summary>
public sealed class VMAnimatorBindTrigger : AViewModel
{
    /// <summary>Name of the animator's trigger parameter.</summary>
    public string parameter = string.Empty;

    private ComponentRef<Animator> _anim;

    protected override void OnValue() => _anim.Get(this)?.SetTrigger(parameter);
}
