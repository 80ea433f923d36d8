/*
 * Drives each tween binding through a bound model and checks the transform of its object after a
 * set amount of simulated time. A test opens a TestHost, creates a BindingModel, and calls Bind,
 * which adds the binding to a view, names the model property and only then activates the object.
 * The model is then signalled through Pressed or Flag, and the host is run for a number of frames
 * or seconds. Expected values rest on the host's 60 frames a second, so frame counts and play
 * lengths have to be changed together. Some checks come straight after a signal with no frame
 * between, and these pin down work done inside the signal itself.
 */
using System.Numerics;
using Marquee.Core.MVVM;
using Marquee.Core.MVVM.ViewModels.Tweens;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Core.MVVM.ViewModels;

public sealed class TweenBindingTests
{
    /// <summary>
    /// AssertClose multiplies this by ten, so the distance it accepts is 0.01.
    /// </summary>
    private const float Tolerance = 1e-3f;

    [Fact]
    public void VMActiveScale_grows_at_once_and_a_false_value_shrinks_from_where_it_got_then_switches_off()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        model.Flag.Value = true;
        var (go, pop) = Bind<VMActiveScale>(model, nameof(BindingModel.Flag));
        pop.fxShow = Effects.Template("Show");
        pop.fxHide = Effects.Template("Hide");
        // A start of 0.2 differs from both zero and one, so the later range checks can tell growth
        // from this scale apart from a jump to either end.
        go.Transform.LocalScale = new Vector3(0.2f);
        go.Transform.LocalPosition = new Vector3(3, 0, 1);

        host.RunFrames(1);
        Assert.True(go.ActiveSelf);
        Assert.Equal(new Vector3(3, 0, 1), Assert.Single(Effects.Playing("Show")).Transform.Position);
        host.RunSeconds(0.1);
        var reached = go.Transform.LocalScale.X;
        // After about 0.1 s the scale has to be past its start of 0.2 but short of one, which
        // makes sure the flag turns false while the growth is still under way.
        Assert.InRange(reached, 0.3f, 0.9f);

        model.Flag.Value = false;
        host.RunFrames(1);
        // The upper bound is the scale reached a moment ago, so a shrink that restarted from one
        // would fail here. The lower bound shows that the scale did not drop to zero at once.
        Assert.InRange(go.Transform.LocalScale.X, 0.01f, reached);
        Assert.True(go.ActiveSelf);
        Assert.Single(Effects.Playing("Hide"));

        // This outlasts the shrink. The object stayed active while it was shrinking, and is
        // expected to be off only now that the scale is exactly zero.
        host.RunSeconds(0.35);
        Assert.Equal(Vector3.Zero, go.Transform.LocalScale);
        Assert.False(go.ActiveSelf);

        model.Flag.Value = true;
        // No frame runs between setting the flag and this check, so the object has to be activated
        // inside the value change and not by a later update.
        Assert.True(go.ActiveSelf);
        host.RunSeconds(0.35);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
    }

    [Fact]
    public void VMActiveScale_bound_to_a_false_flag_switches_its_object_off_after_the_first_pop()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        var (go, _) = Bind<VMActiveScale>(model, nameof(BindingModel.Flag));

        // The flag is false from the start, yet the object is still active after 0.2 s and off by
        // 0.4 s. Switching off therefore waits for the pop to end, and the pop's length has to
        // stay between those two times.
        host.RunSeconds(0.2);
        Assert.True(go.ActiveSelf);
        host.RunSeconds(0.2);
        Assert.False(go.ActiveSelf);
    }

    [Fact]
    public void The_squash_bounce_peaks_halfway_and_returns_to_exactly_one()
    {
        using var host = new TestHost(); // 60 frames a second: 9 frames are 0.15 s
        var model = BindingModel.Create();
        var (go, _) = Bind<VMTweenBounce>(model, nameof(BindingModel.Pressed));
        host.RunFrames(1);

        model.Pressed.Invoke();
        host.RunFrames(9);
        // Halfway through, x and z are about a twelfth above one while y is an eighth below it, so
        // the object is wider and flatter at the peak. Both differ from one, which a finished or
        // unstarted play would show.
        AssertClose(new Vector3(1.0833f, 0.875f, 1.0833f), go.Transform.LocalScale);

        // With the 0.15 s already run this makes 0.35 s, past the end of the play. The comparison
        // is exact because the play has to leave no rounding error in the scale.
        host.RunSeconds(0.2);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
    }

    [Fact]
    public void A_second_VMTweenScale_signal_first_jumps_the_running_play_to_its_end()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        var (go, scale) = Bind<VMTweenScale>(model, nameof(BindingModel.Pressed));
        // The curve ends at 2 and not at the resting scale of one, so a jump to the end of the
        // play can be told apart from a reset.
        scale.xCurve = Curve.Line(0f, 2f);
        host.RunFrames(1);

        model.Pressed.Invoke();
        host.RunSeconds(0.1);
        Assert.InRange(go.Transform.LocalScale.X, 0.3f, 1.5f);

        model.Pressed.Invoke();
        // Exactly 2 with no frame in between shows that the second signal finishes the running
        // play before it returns. The frame after it finds the scale near zero, where the new play
        // has begun from the start of the curve.
        Assert.Equal(2f, go.Transform.LocalScale.X);
        host.RunFrames(1);
        Assert.InRange(go.Transform.LocalScale.X, 0f, 0.2f);
    }

    [Fact]
    public void VMTweenTranslate_follows_its_curves_and_VMTweenTRS_ends_its_play_when_disabled()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        var (moved, translate) = Bind<VMTweenTranslate>(model, nameof(BindingModel.Pressed));
        // The middle key of 3 lies above the end value of 1. Reading 3 after nine frames, halfway
        // through the play, shows that the keys are followed, since a straight blend between the
        // ends would stay at or below 1.
        translate.yCurve = new Curve(new CurveKey(0f, 0f), new CurveKey(0.5f, 3f), new CurveKey(1f, 1f));
        var (trsObject, trs) = Bind<VMTweenTRS>(model, nameof(BindingModel.Pressed));
        trs.yRot = Curve.Line(0f, 90f);
        trs.xScale = Curve.Line(1f, 2f);
        host.RunFrames(1);

        model.Pressed.Invoke();
        host.RunFrames(9);
        AssertClose(new Vector3(0, 3, 0), moved.Transform.LocalPosition);

        // The play is only halfway when the binding is disabled, where straight curves would stand
        // near 45 degrees and a scale of 1.5. The checks below expect the end values of 90 and 2
        // without another frame, so disabling completes the play and does not freeze it.
        trs.Enabled = false;
        AssertClose(new Vector3(0, 90, 0), trsObject.Transform.LocalEulerAngles);
        AssertClose(new Vector3(2, 1, 1), trsObject.Transform.LocalScale);
    }

    [Fact]
    public void VMTweenDrop_ends_where_it_started_even_when_signalled_again_mid_air()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        var (go, drop) = Bind<VMTweenDrop>(model, nameof(BindingModel.Pressed));
        // Five seconds is longer than the whole test runs, so the effects of both signals are
        // still playing when they are counted at the end.
        drop.fx = Effects.Template("Dust", duration: 5f);
        var start = new Vector3(1, 0.5f, -2);
        go.Transform.LocalPosition = start;
        go.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
        host.RunFrames(1);

        model.Pressed.Invoke();
        // The lift of 2 is in place as soon as the signal returns, before a frame has run.
        Assert.Equal(start + new Vector3(0, 2, 0), go.Transform.LocalPosition);
        host.RunSeconds(0.2);
        // More than one unit of height is left, which makes sure the next signal really arrives
        // during the fall.
        Assert.True(go.Transform.LocalPosition.Y > start.Y + 1f);

        model.Pressed.Invoke();
        host.RunSeconds(1);

        // If the second signal had taken the mid-air position as its new start, the object would
        // come to rest above this point. The dust is checked against the same position, so it
        // belongs at the landing spot and not at the lifted one.
        AssertClose(start, go.Transform.LocalPosition);
        AssertClose(new Vector3(0, 30, 0), go.Transform.LocalEulerAngles);
        var dust = Effects.Playing("Dust");
        Assert.Equal(2, dust.Count);
        AssertClose(start, dust[0].Transform.Position);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
    }

    [Fact]
    public void A_run_that_ended_or_went_with_its_object_never_touches_the_next_user_of_its_pooled_tween()
    {
        using var host = new TestHost();
        var first = BindingModel.Create("First");
        var second = BindingModel.Create("Second");
        var (finished, _) = Bind<VMTweenBounce>(first, nameof(BindingModel.Pressed));
        var (bouncing, _) = Bind<VMTweenBounce>(second, nameof(BindingModel.Pressed));
        var (destroyed, _) = Bind<VMTweenDrop>(first, nameof(BindingModel.Pressed));
        host.RunFrames(1);

        first.Pressed.Invoke();
        host.RunSeconds(0.2);
        // The drop is destroyed 0.2 s into its play, while its run is still active. The 0.3 s that
        // follow let the bounce of the same model end normally, so one run ends by itself and the
        // other goes with its object.
        GameObject.Destroy(destroyed);
        host.RunSeconds(0.3);
        // The position is kept as a baseline, and the last check compares with it to show that
        // later runs leave the destroyed object's transform alone.
        var left = destroyed.Transform.LocalPosition;
        Assert.Equal(Vector3.One, finished.Transform.LocalScale);

        // The second bounce gets the tweens the first model's runs ended with; restarting the first bounce must not stop it.
        second.Pressed.Invoke();
        host.RunFrames(5);
        first.Pressed.Invoke();
        host.RunFrames(4);
        // Five frames before the first model is signalled and four after it make nine, the halfway
        // peak of the second bounce. Had the restart stopped or reset that bounce, its scale would
        // be off the peak here.
        AssertClose(new Vector3(1.0833f, 0.875f, 1.0833f), bouncing.Transform.LocalScale);
        host.RunSeconds(0.3);

        Assert.Equal(Vector3.One, bouncing.Transform.LocalScale);
        Assert.Equal(Vector3.One, finished.Transform.LocalScale);
        Assert.Equal(left, destroyed.Transform.LocalPosition);
    }

    [Fact]
    public void VMTweenBounceScaleRotate_spins_a_full_turn_and_comes_back_to_rest()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        var (go, _) = Bind<VMTweenBounceScaleRotate>(model, nameof(BindingModel.Pressed));
        // A start of 45 degrees lets the test tell a return to the object's own angle from a
        // return to no rotation.
        go.Transform.LocalEulerAngles = new Vector3(0, 45, 0);
        host.RunFrames(1);

        model.Pressed.Invoke();
        host.RunSeconds(0.1);
        Assert.True(go.Transform.LocalScale.X > 1.1f);
        // A full turn ends at the rotation it began with, so the final check alone could not show
        // that the object turned at all. This reading in mid-play does.
        Assert.True(MathX.Angle(go.Transform.LocalRotation, MathX.Euler(0, 45, 0)) > 30f);

        // The second signal comes in mid-spin, so the play must still come to rest at 45 degrees
        // and not at the angle reached by then.
        model.Pressed.Invoke();
        host.RunSeconds(1.5);

        Assert.True(MathX.Angle(go.Transform.LocalRotation, MathX.Euler(0, 45, 0)) < 0.1f);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
    }

    [Fact]
    public void VMTweenToggleAngle_overshoots_settles_and_turns_back_the_short_way()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        var (go, toggle) = Bind<VMTweenToggleAngle>(model, nameof(BindingModel.Flag));
        toggle.onTrue = new Vector3(0, -90, 0);
        host.RunFrames(1);

        model.Flag.Value = true;
        host.RunSeconds(0.15);
        // The target is 90 degrees away from no rotation, so a larger angle at this moment can
        // only be the overshoot. The check after the next 0.2 s then finds the object settled on
        // the target.
        Assert.True(MathX.Angle(go.Transform.LocalRotation, Quaternion.Identity) > 90f);
        host.RunSeconds(0.2);
        Assert.True(MathX.Angle(go.Transform.LocalRotation, MathX.Euler(0, -90, 0)) < 0.01f);

        model.Flag.Value = false;
        host.RunFrames(1);
        // One frame into the way back the angle to no rotation is already below 90. Turning the
        // long way, through 180 degrees, would first have raised it above 90.
        Assert.True(MathX.Angle(go.Transform.LocalRotation, Quaternion.Identity) < 90f);
        host.RunSeconds(0.35);
        Assert.True(MathX.Angle(go.Transform.LocalRotation, Quaternion.Identity) < 0.01f);
    }

    [Fact]
    public void VMTweenToggleScale_stops_where_it_is_and_heads_for_the_new_scale()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        var (go, toggle) = Bind<VMTweenToggleScale>(model, nameof(BindingModel.Flag));
        toggle.onTrue = new Vector3(2);
        host.RunFrames(1);

        model.Flag.Value = true;
        host.RunSeconds(0.05);
        var reached = go.Transform.LocalScale.X;
        // The scale is strictly between one and two here, so the flag turns back while the first
        // play is still running.
        Assert.InRange(reached, 1.1f, 1.9f);

        model.Flag.Value = false;
        host.RunSeconds(0.35);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
    }

    [Fact]
    public void VMToggleRotator_turns_a_step_per_frame_while_the_flag_is_true()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        var (go, rotator) = Bind<VMToggleRotator>(model, nameof(BindingModel.Flag));
        rotator.eulerStep = new Vector3(0, 10, 0);
        host.RunFrames(1);

        model.Flag.Value = true;
        host.RunFrames(3);
        model.Flag.Value = false;
        host.RunFrames(3);

        // Three frames of 10 degrees give 30. The three frames after the flag turned false must
        // add nothing, or the angle would be 60.
        AssertClose(new Vector3(0, 30, 0), go.Transform.LocalEulerAngles);
    }

    /// <summary>
    /// Creates a view named after the binding type and attaches the binding to it. The tuple gives
    /// tests both the object to measure and the binding to configure.
    /// </summary>
    private static (GameObject Go, T Binding) Bind<T>(BindingModel model, string property) where T : Behaviour, new()
    {
        var go = model.View(typeof(T).Name);
        var binding = go.AddComponent<T>();
        // Signal bindings and bool bindings have separate base types, each with its own property
        // field, so the name is set through whichever matches. A binding of neither kind would
        // pass through without a property name.
        switch (binding)
        {
            case AViewModel signal:
                signal.property = property;
                break;
            case AViewModel<bool> flag:
                flag.property = property;
                break;
        }

        // Activation comes last so that the property name is already set when the object becomes
        // active.
        go.SetActive(true);
        return (go, binding);
    }

    /// <summary>
    /// Compares by the distance between the whole vectors and not per component. For Euler angles
    /// the 0.01 allowed is in degrees, and angles written differently for the same rotation, such
    /// as 0 and 360, do not match.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance * 10, $"expected {expected}, got {actual}");
}
