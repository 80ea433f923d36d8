using System.Numerics;
using Marquee.Engine.Animation;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Timing;

namespace Marquee.Core.MVVM.ViewModels;

/// <summary>
/// Turns the head of the animator on its object toward the bound object: the point looked at follows the target
/// smoothly, and the head stops looking when the target is cleared.
/// </summary>
public sealed class VMAnimatorIKLook : AViewModel<Transform>
{
    /// <summary>How much the head turns toward the point looked at, 0 to 1.</summary>
    public float lookWeight = 0.8f;

    private readonly Action<Animator> _onIKPass;
    private ComponentRef<Animator> _anim;
    private Animator? _listened;
    private bool _started;
    private Transform? _lookTarget;
    private Vector3 _lookPos;
    private bool _looking;

    public VMAnimatorIKLook() => _onIKPass = OnIKPass;

    /// <summary>The point the head looks at now.</summary>
    public Vector3 LookPosition => _lookPos;

    /// <summary>The look target, unless it has been destroyed since.</summary>
    private Transform? LiveTarget => _lookTarget is { GameObject.IsDestroyed: false } ? _lookTarget : null;

    // The animator is looked for from the first frame on, when every component of the object exists.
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

    protected override void OnValue(Transform value) => _lookTarget = value;

    protected override void LateUpdate()
    {
        if (LiveTarget is { } target)
            _lookPos += (target.Position - _lookPos) * MathX.Clamp01(Time.DeltaTime);
    }

    private void Listen()
    {
        if (_listened is not null || _anim.Get(this) is not { } anim)
            return;
        _listened = anim;
        anim.IKPass += _onIKPass;
    }

    private void OnIKPass(Animator anim)
    {
        if (LiveTarget is not null)
        {
            anim.SetLookAtPosition(_lookPos);
            anim.SetLookAtWeight(lookWeight);
            _looking = true;
        }
        else if (_looking)
        {
            // The animator keeps the last look it was given: let go of it once the target is gone.
            anim.SetLookAtWeight(0f);
            _looking = false;
        }
    }
}
