using Marquee.Engine.Animation;

namespace Marquee.Core.MVVM.ViewModels.Meshes;

/// <summary>
/// A binding that sets goals of the animator on its object during the animator's IK pass. The animator is looked
/// for from the first frame on, when every component of the object exists.
/// </summary>
public abstract class AAnimatorIKBinding<T> : AViewModel<T>
{
    private readonly Action<Animator> _onIKPass;
    private ComponentRef<Animator> _anim;
    private Animator? _listened;
    private bool _started;

    protected AAnimatorIKBinding() => _onIKPass = OnIKPass;

    protected override void OnEnable()
    {
        if (_started)
            Listen();
    }

    protected override void Start()
    {
        _started = true;
        Listen();
        base.Start();
    }

    protected override void OnDisable()
    {
        _listened?.IKPass -= _onIKPass;
        _listened = null;
    }

    /// <summary>Sets this binding's goals on <paramref name="anim"/>; called once per animation pass.</summary>
    protected abstract void OnIKPass(Animator anim);

    private void Listen()
    {
        if (_listened is not null || _anim.Get(this) is not { } anim)
            return;
        _listened = anim;
        anim.IKPass += _onIKPass;
    }
}
