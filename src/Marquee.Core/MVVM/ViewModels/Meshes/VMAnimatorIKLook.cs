using System.Numerics;
using Marquee.Engine.Animation;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Timing;

namespace Marquee.Core.MVVM.ViewModels.Meshes;

/// <summary>
/// Turns the head of the animator on its object toward the bound object: the point looked at follows the target
/// smoothly, and the head stops looking when the target is cleared.
/// </summary>
public sealed class VMAnimatorIKLook : AAnimatorIKBinding<Transform>
{
    /// <summary>How much the head turns toward the point looked at, 0 to 1.</summary>
    public float lookWeight = 0.8f;

    private Transform? _lookTarget;
    private Vector3 _lookPos;
    private bool _looking;


    /// <summary>The point the head looks at now.</summary>
    public Vector3 LookPosition => _lookPos;

    /// <summary>The look target, unless it has been destroyed since.</summary>
    private Transform? LiveTarget => _lookTarget is { GameObject.IsDestroyed: false } ? _lookTarget : null;

    protected override void OnValue(Transform value) => _lookTarget = value;

    protected override void LateUpdate()
    {
        if (LiveTarget is { } target)
            _lookPos += (target.Position - _lookPos) * MathX.Clamp01(Time.DeltaTime);
    }

    protected override void OnIKPass(Animator anim)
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
