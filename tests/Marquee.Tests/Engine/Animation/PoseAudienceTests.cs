/*
 * Checks that an audience decides which rigs have their bones posed, while the animation state
 * behind them keeps advancing. The audience is attached to a runtime, and each animator's pass
 * asks it whether the rig can be seen. An unseen rig still uses up triggers and raises IKPass,
 * which is why it can show the right pose as soon as it comes into view.
 */
using System.Numerics;
using Marquee.Engine.Animation;
using Marquee.Engine.Frames;
using Marquee.Engine.Objects;
using Marquee.Engine.Timing;

namespace Marquee.Tests.Engine.Animation;

public sealed class PoseAudienceTests
{
    private const int Second = 60;

    [Fact]
    public void A_rig_out_of_sight_stays_still_and_shows_the_right_pose_the_first_frame_it_is_seen()
    {
        var runtime = new EngineRuntime(new ManualClock());
        var watched = Characters.Make("Watched");
        var hidden = Characters.Make("Hidden", new Vector3(10f, 0f, 0f));
        var audience = new LeftOfTheLine();
        // Set before the first step, so the hidden rig is unseen from its first frame.
        PoseAudiences.Set(runtime, audience);
        foreach (var walker in new[] { watched, hidden })
        {
            walker.SetFloat(HumanoidParameters.Speed, 1f);
            walker.SetBool(HumanoidParameters.Carry, true);
        }

        runtime.Step();
        var still = hidden.Local(HumanoidBone.LeftFoot);
        runtime.Run(Second);
        Assert.Equal(still, hidden.Local(HumanoidBone.LeftFoot));

        audience.Line = 20f;
        // A single step must bring the hidden rig level with the watched one: both had the same
        // parameters for the same time, so stride phase and carry blend have to match.
        runtime.Step();
        foreach (var bone in new[] { HumanoidBone.LeftFoot, HumanoidBone.RightHand, HumanoidBone.Head })
            Assert.True(Vector3.Distance(watched.Local(bone), hidden.Local(bone)) < 1e-4f, $"{bone}: {watched.Local(bone)} against {hidden.Local(bone)}");
    }

    [Fact]
    public void Without_an_audience_no_rig_moves_but_the_pose_passes_still_run()
    {
        var runtime = new EngineRuntime(new ManualClock());
        var clerk = Characters.Make("Clerk");
        PoseAudiences.Set(runtime, PoseAudiences.Nobody);
        var passes = 0;
        clerk.IKPass += _ => passes++;
        var resting = clerk.Local(HumanoidBone.RightHand);

        clerk.SetTrigger(HumanoidParameters.Interact);
        clerk.SetBool(HumanoidParameters.Carry, true);
        runtime.Run(Second / 2);

        Assert.Equal(resting, clerk.Local(HumanoidBone.RightHand));
        // Used up even though no gesture was drawn, so it cannot play late when somebody looks.
        Assert.False(clerk.GetBool(HumanoidParameters.Interact));
        Assert.Equal(Second / 2, passes);
    }

    /// <summary>Sees what stands left of a line across the X axis.</summary>
    private sealed class LeftOfTheLine : IPoseAudience
    {
        public float Line { get; set; } = 5f;

        public bool SeesAnything => true;

        /// <summary>
        /// The near edge counts: with a reach of 2, a rig at X 10 begins at 8, unseen for a line at
        /// 5 and seen for one at 20.
        /// </summary>
        public bool Sees(Transform origin, float reach) => origin.Position.X - reach < Line;
    }
}
