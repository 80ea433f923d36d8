/*
 * Checks the procedural humanoid poses by setting parameters, stepping the runtime and measuring
 * bones in the character's own space. Because measurements are local, +Z is ahead wherever the
 * character stands or faces. Most poses ease in, so the tests run some frames before measuring,
 * and moving poses are sampled frame by frame to find their range. The last test uses a probe
 * behaviour to show where in a frame the pose is applied.
 */
using System.Numerics;
using Marquee.Engine.Animation;
using Marquee.Engine.Frames;
using Marquee.Engine.Objects;
using Marquee.Engine.Timing;

namespace Marquee.Tests.Engine.Animation;

public sealed class HumanoidPoseTests
{
    /// <summary>
    /// Frames in one second of game time, as the manual clock advances 1/60 second a step.
    /// </summary>
    private const int Second = 60;

    [Theory]
    [InlineData(0f, 0f, 0.02f)]
    [InlineData(0.3f, 0.2f, 0.6f)]
    [InlineData(1f, 1f, 1.6f)]
    public void Speed_blends_from_standing_still_to_a_full_stride(float speed, float minStride, float maxStride)
    {
        var runtime = new EngineRuntime(new ManualClock());
        var walker = Characters.Make("Walker", new Vector3(3f, 0f, -2f));
        // Placed and turned away from the origin, so the stride only comes out right if it is
        // measured in the walker's own space.
        walker.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        walker.SetFloat(HumanoidParameters.Speed, speed);
        runtime.Run(Second / 2);

        // Starting from the opposite extremes makes the first sample replace both values.
        var (min, max) = (float.MaxValue, float.MinValue);
        for (var i = 0; i < Second; i++)
        {
            runtime.Step();
            var stride = walker.Local(HumanoidBone.LeftFoot).Z - walker.Local(HumanoidBone.RightFoot).Z;
            (min, max) = (MathF.Min(min, stride), MathF.Max(max, stride));
        }

        // The stride changes sign as the feet swap places, so the range covers both halves of the
        // cycle. At speed 0 it may reach 0.02, which leaves room for slight idle movement.
        Assert.InRange(max - min, minStride, maxStride);
    }

    [Fact]
    public void Carrying_brings_both_hands_forward_easing_in_over_the_blend_time()
    {
        var runtime = new EngineRuntime(new ManualClock());
        var carrier = Characters.Make("Carrier");
        runtime.Run(2);
        var resting = carrier.Local(HumanoidBone.LeftHand).Z;

        carrier.SetBool(HumanoidParameters.Carry, true);
        // Six frames are 0.1 second, part of the way through the blend; the twelve after them
        // bring the total to 0.3 second, by which time the hands must be fully forward.
        runtime.Run(6);
        var halfway = carrier.Local(HumanoidBone.LeftHand).Z;
        runtime.Run(12);

        var left = carrier.Local(HumanoidBone.LeftHand);
        var right = carrier.Local(HumanoidBone.RightHand);
        Assert.True(left.Z > 0.3f && right.Z > 0.3f, $"hands at {left} and {right}");
        Assert.Equal(left.Y, right.Y, 0.01f);
        // The margins of 0.05 on both sides rule out a pose that jumps at once as well as one that
        // has not started.
        Assert.InRange(halfway, resting + 0.05f, left.Z - 0.05f);
    }

    [Fact]
    public void Sitting_lowers_the_hips_by_the_thigh_and_keeps_the_feet_on_the_floor()
    {
        var runtime = new EngineRuntime(new ManualClock());
        var visitor = Characters.Make("Visitor");
        runtime.Run(2);
        var standingHips = visitor.Local(HumanoidBone.Hips).Y;
        var standingFoot = visitor.Local(HumanoidBone.LeftFoot).Y;

        visitor.SetBool(HumanoidParameters.Sit, true);
        // Full walking speed is set as well, so the test also shows that sitting wins over the
        // stride; otherwise the feet would swing.
        visitor.SetFloat(HumanoidParameters.Speed, 1f);
        runtime.Run(Second / 2);

        Assert.Equal(standingHips - visitor.sitDrop, visitor.Local(HumanoidBone.Hips).Y, 0.01f);
        Assert.Equal(standingFoot, visitor.Local(HumanoidBone.LeftFoot).Y, 0.03f);
        var knee = visitor.Local(HumanoidBone.LeftLowerLeg);
        // Knee level with the top of the thigh and well ahead of it means the thigh lies flat, as
        // on a seat.
        Assert.Equal(visitor.Local(HumanoidBone.LeftUpperLeg).Y, knee.Y, 0.03f);
        Assert.True(knee.Z > 0.35f, "the thighs are not level");
    }

    [Theory]
    [InlineData(HumanoidParameters.Work)]
    [InlineData(HumanoidParameters.Clean)]
    public void Working_and_cleaning_keep_the_hands_busy_in_front(string pose)
    {
        var runtime = new EngineRuntime(new ManualClock());
        var worker = Characters.Make("Worker");
        worker.SetBool(pose, true);
        runtime.Run(Second / 2);

        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        // Two seconds are sampled so that a slow repeated movement shows its whole range, while
        // the hand must stay in front on every frame.
        for (var i = 0; i < 2 * Second; i++)
        {
            runtime.Step();
            var hand = worker.Local(HumanoidBone.RightHand);
            Assert.True(hand.Z > 0.15f, $"{pose}: the hand is at {hand}");
            low = Vector3.Min(low, hand);
            high = Vector3.Max(high, hand);
        }

        var travel = high - low;
        // Working is judged by up-and-down movement and cleaning by side-to-side movement, so
        // swapping the two poses would fail.
        Assert.True(pose == HumanoidParameters.Work ? travel.Y > 0.1f : travel.X > 0.1f, $"{pose}: the hand only moved {travel}");
    }

    [Fact]
    public void The_interaction_trigger_plays_one_gesture_of_the_right_arm_and_is_used_up()
    {
        var runtime = new EngineRuntime(new ManualClock());
        var clerk = Characters.Make("Clerk");
        runtime.Run(2);
        var resting = clerk.Local(HumanoidBone.RightHand);
        var shoulder = clerk.Local(HumanoidBone.RightUpperArm).Y;

        clerk.SetTrigger(HumanoidParameters.Interact);
        runtime.Step();
        // The animation pass clears this trigger itself as the gesture starts; nobody calls
        // ResetTrigger.
        Assert.False(clerk.GetBool(HumanoidParameters.Interact));
        // Half the gesture's length, where the hand should be raised.
        runtime.Run((int)(clerk.gestureLength * Second / 2));
        Assert.True(clerk.Local(HumanoidBone.RightHand).Y > shoulder, "the hand never rose");
        Assert.True(clerk.Local(HumanoidBone.LeftHand).Y < shoulder - 0.3f, "the left arm joined in");

        // Casting to int can drop part of a frame from each half. For a length of 0.95 second each
        // half is 28.5 frames and becomes 28, so the two extra frames make sure that the end is
        // passed.
        runtime.Run((int)(clerk.gestureLength * Second / 2) + 2);
        Assert.True(Vector3.Distance(resting, clerk.Local(HumanoidBone.RightHand)) < 0.02f);
    }

    [Fact]
    public void The_pose_is_set_in_the_animation_pass_between_updates_and_late_updates()
    {
        var runtime = new EngineRuntime(new ManualClock());
        var carrier = Characters.Make("Carrier");
        runtime.Run(2);
        // Added only after the arms are at rest, so the carry blend begins in the very frame being
        // measured.
        var probe = carrier.GameObject.AddComponent<HandProbe>();
        runtime.Step();
        // Both notes are from one frame: the pose moved the hand after Update had read it and
        // before LateUpdate did.
        Assert.True(probe.SeenInLateUpdate > probe.SeenInUpdate + 0.01f, "the late update saw the pose of the frame before");

        // With the animator off nothing moves the hand between the two callbacks, so the notes
        // must agree exactly, although the probe still asks to carry.
        carrier.Enabled = false;
        runtime.Run(30);
        Assert.Equal(probe.SeenInUpdate, probe.SeenInLateUpdate);
    }

    /// <summary>Asks to carry in its first update and notes where the hand is in that update and in the late update.</summary>
    private sealed class HandProbe : Behaviour
    {
        public float SeenInUpdate;
        public float SeenInLateUpdate;

        protected override void Update()
        {
            var animator = GetComponent<Animator>()!;
            animator.SetBool(HumanoidParameters.Carry, true);
            SeenInUpdate = animator.Local(HumanoidBone.LeftHand).Z;
        }

        protected override void LateUpdate() => SeenInLateUpdate = GetComponent<Animator>()!.Local(HumanoidBone.LeftHand).Z;
    }
}
