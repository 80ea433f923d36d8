/*
 * Checks how IK goals and look-at targets bend a character's limbs and head, using real runtime
 * steps on a manual clock. Goals are set either inside the IKPass callback, which runs during a
 * step, or directly on the animator before stepping; bones are read back in world space
 * afterwards. An untouched twin supplies the animated pose where a test needs to know what the
 * limb would do without IK.
 */
using System.Numerics;
using Marquee.Engine.Animation;
using Marquee.Engine.Frames;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Timing;

namespace Marquee.Tests.Engine.Animation;

public sealed class AnimatorIKTests
{
    [Fact]
    public void A_hand_goal_eased_in_as_a_binding_drives_it_reaches_full_weight_after_twelve_passes_and_holds_the_target()
    {
        var runtime = new EngineRuntime(new ManualClock());
        var reaching = Characters.Make("Reaching");
        var twin = Characters.Make("Twin");
        var target = new GameObject("Handle").Transform;
        target.Position = new Vector3(0.25f, 1.2f, 0.4f);
        target.Rotation = MathX.Euler(0f, 30f, 90f);
        var weight = 0f;
        reaching.IKPass += animator =>
        {
            // As a hand binding does: at most 5 per second toward full weight, which it takes once the gap is smaller.
            var step = 5f * Time.DeltaTime;
            // At 60 steps a second each pass adds 5/60, about 0.083. After 11 passes the gap left
            // is 1/12, equal to one step; the small 1e-5 absorbs rounding so that pass 12 lands on
            // exactly 1.
            weight = 1f - weight <= step + 1e-5f ? 1f : weight + step;
            animator.SetIKPosition(AvatarIKGoal.RightHand, target.Position);
            animator.SetIKRotation(AvatarIKGoal.RightHand, target.Rotation);
            animator.SetIKPositionWeight(AvatarIKGoal.RightHand, weight);
            animator.SetIKRotationWeight(AvatarIKGoal.RightHand, weight);
        };
        runtime.Step();
        // The first step leaves the weight at 0, so the hand must match the twin's exactly and the
        // loop below counts from zero.
        Assert.Equal(twin.World(HumanoidBone.RightHand), reaching.World(HumanoidBone.RightHand));

        for (var pass = 1; pass <= 12; pass++)
        {
            runtime.Step();
            Assert.Equal(pass == 12, reaching.GetIKPositionWeight(AvatarIKGoal.RightHand) >= 1f);
            // The wrist should lie on the straight line from the animated position to the target,
            // at the fraction given by the weight: half weight means halfway.
            var expected = Vector3.Lerp(twin.World(HumanoidBone.RightHand), target.Position, weight);
            Assert.True(Vector3.Distance(expected, reaching.World(HumanoidBone.RightHand)) < 1e-3f, $"pass {pass}: {reaching.World(HumanoidBone.RightHand)} is not {expected}");
        }

        runtime.Run(30);
        Assert.True(Vector3.Distance(target.Position, reaching.World(HumanoidBone.RightHand)) < 1e-3f);
        var turn = Quaternion.Dot(target.Rotation, reaching.GetBoneTransform(HumanoidBone.RightHand)!.Rotation);
        // A quaternion and its negation are the same rotation, so only the size of the dot product
        // counts.
        Assert.Equal(1f, MathF.Abs(turn), 1e-4f);
        Assert.True(Vector3.Distance(twin.World(HumanoidBone.LeftHand), reaching.World(HumanoidBone.LeftHand)) < 1e-4f, "the other hand moved");
    }

    [Fact]
    public void A_foot_on_a_step_bends_its_knee_forward_and_a_hand_out_of_reach_stretches_toward_its_target()
    {
        var runtime = new EngineRuntime(new ManualClock());
        var climber = Characters.Make("Climber");
        var step = new Vector3(-0.1f, 0.3f, 0.25f);
        var far = new Vector3(3f, 1.35f, 2f);
        climber.SetIKPosition(AvatarIKGoal.LeftFoot, step);
        climber.SetIKPositionWeight(AvatarIKGoal.LeftFoot, 1f);
        climber.SetIKPosition(AvatarIKGoal.RightHand, far);
        climber.SetIKPositionWeight(AvatarIKGoal.RightHand, 1f);

        // No callback is registered here: goals and weights set once from outside must still hold
        // after several frames.
        runtime.Run(5);

        Assert.True(Vector3.Distance(step, climber.World(HumanoidBone.LeftFoot)) < 1e-3f);
        var hip = climber.World(HumanoidBone.LeftUpperLeg);
        var knee = climber.World(HumanoidBone.LeftLowerLeg);
        // The fraction of the way from hip to target at which the knee, projected onto that line,
        // falls. The next check takes the line's Z at that fraction and wants the knee at least
        // 0.05 ahead of it.
        var along = Vector3.Dot(knee - hip, step - hip) / (step - hip).LengthSquared();
        Assert.True(knee.Z > hip.Z + ((step.Z - hip.Z) * along) + 0.05f, "the knee bends backward");

        var shoulder = climber.World(HumanoidBone.RightUpperArm);
        var hand = climber.World(HumanoidBone.RightHand);
        // The target is over 3.5 units away, so the arm can only straighten: its full length is
        // 0.54, and the check after this one wants it to point at the target.
        Assert.Equal(0.54f, Vector3.Distance(shoulder, hand), 0.005f);
        Assert.True(Vector3.Dot(Vector3.Normalize(hand - shoulder), Vector3.Normalize(far - shoulder)) > 0.9999f);
    }

    [Theory]
    [InlineData(30f, 1f, 30f)]
    [InlineData(30f, 0.5f, 15f)]
    [InlineData(-50f, 1f, -50f)]
    [InlineData(120f, 1f, 70f)] // behind the shoulder: the head turns as far as it can
    [InlineData(30f, 0f, 0f)]
    public void The_head_turns_toward_the_look_at_position_by_the_look_at_weight(float bearing, float weight, float expectedTurn)
    {
        var runtime = new EngineRuntime(new ManualClock());
        var viewer = Characters.Make("Viewer", new Vector3(2f, 0f, 1f));
        // The head's position is needed to place the target, so one frame is run before it is
        // read.
        runtime.Step();
        var head = viewer.World(HumanoidBone.Head);
        // The viewer is not rotated and faces +Z, so the bearing is also the yaw wanted at full
        // weight. A bearing of 30 at weight 0.5 gives 15, and 120 stops at 70.
        var direction = Vector3.Transform(Vector3.UnitZ, MathX.Euler(0f, bearing, 0f));
        viewer.SetLookAtPosition(head + (direction * 4f));
        viewer.SetLookAtWeight(weight);

        runtime.Run(3);

        var forward = viewer.GetBoneTransform(HumanoidBone.Head)!.Forward;
        Assert.Equal(expectedTurn, MathF.Atan2(forward.X, forward.Z) * MathX.Rad2Deg, 1f);
    }
}
