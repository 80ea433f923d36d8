using Marquee.Engine.Animation;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Timing;

namespace Marquee.Core.MVVM.ViewModels.Meshes;

/// <summary>
/// Reaches a limb of the animator on its object for <see cref="target"/> while the bound flag is true: the limb eases
/// onto the target within 0.2 s and lets go as fast when the flag turns false.
/// </summary>
public sealed class VMAnimatorIKGoal : AAnimatorIKBinding<bool>
{
    /// <summary>Weight gained or lost per second.</summary>
    public const float WeightPerSecond = 5f;

    /// <summary>Forgives the rounding of summed frame steps, so 12 passes of 1/60 s reach the whole weight, not 0.9999999.</summary>
    private const float StepRounding = 1e-5f;

    /// <summary>The limb that reaches.</summary>
    public AvatarIKGoal goal = AvatarIKGoal.RightHand;

    /// <summary>What the limb reaches for: its position and rotation; nothing happens while it is not set.</summary>
    public Transform? target;

    private float _targetWeight;
    private float _weight;


    /// <summary>How far the limb follows its target now, 0 to 1.</summary>
    public float Weight => _weight;

    protected override void OnValue(bool value) => _targetWeight = value ? 1f : 0f;

    protected override void OnIKPass(Animator anim)
    {
        if (target is null)
            return;
        var step = WeightPerSecond * Time.DeltaTime;
        _weight = MathX.MoveTowards(_weight, _targetWeight, step > 0f ? step + StepRounding : 0f);
        anim.SetIKPosition(goal, target.Position);
        anim.SetIKRotation(goal, target.Rotation);
        anim.SetIKPositionWeight(goal, _weight);
        anim.SetIKRotationWeight(goal, _weight);
    }
}
