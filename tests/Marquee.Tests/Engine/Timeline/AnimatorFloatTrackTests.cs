/*
 * Checks how an AnimatorFloatTrack sets a float parameter on its target Animator from timed keys.
 * One test evaluates a track directly at chosen times, and the other plays it through cloned
 * directors to show that a clone drives only its own figure. Both use the keys from Walk and read
 * the result back from HumanoidParameters.Speed.
 */
using Marquee.Engine.Animation;
using Marquee.Engine.Frames;
using Marquee.Engine.Objects;
using Marquee.Engine.Templates;
using Marquee.Engine.Timeline;
using Marquee.Engine.Timing;

namespace Marquee.Tests.Engine.Timeline;

public sealed class AnimatorFloatTrackTests
{
    /// <summary>
    /// Between keys the value is linear: 0.75 s is half way from (0.5, 0) to (1, 1), giving 0.5. At
    /// 0 s the first key's value holds, and at 3 s the last one's.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.75f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 1f)]
    [InlineData(2f, 0f)]
    [InlineData(3f, 0f)]
    public void A_walk_s_stride_goes_straight_from_key_to_key_and_holds_before_the_first_and_after_the_last(float time, float stride)
    {
        var runtime = new EngineRuntime(new ManualClock());
        runtime.Step();
        var figure = new GameObject("Figure").AddComponent<Animator>();
        var track = Walk(figure);

        track.Evaluate(time);

        Assert.Equal(stride, figure.GetFloat(HumanoidParameters.Speed), 1e-5f);
    }

    [Fact]
    public void Each_clone_of_a_template_drives_its_own_figure()
    {
        var runtime = new EngineRuntime(new ManualClock());
        runtime.Step();
        var root = Template.Create("Shoot");
        var figure = new GameObject("Figure", root.Transform).AddComponent<Animator>();
        var director = root.AddComponent<PlayableDirector>();
        // The track's target is a figure inside the template, so cloning must give each director a
        // track aimed at its own child.
        director.tracks = [Walk(figure)];
        var first = GameObject.Instantiate(director);
        var second = GameObject.Instantiate(director);

        first.Play();
        // The run has to leave the playhead between 1 and 1.5 s, where the walk holds 1.
        runtime.Run(60);

        Assert.Equal(1f, first.Transform.Find("Figure")!.GameObject.GetComponent<Animator>()!.GetFloat(HumanoidParameters.Speed), 1e-5f);
        Assert.Equal(0f, second.Transform.Find("Figure")!.GameObject.GetComponent<Animator>()!.GetFloat(HumanoidParameters.Speed));
        Assert.Equal(0f, figure.GetFloat(HumanoidParameters.Speed));
    }

    /// <summary>Standing until 0.5 s, striding fully by 1 s, holding to 1.5 s, stopped by 2 s.</summary>
    private static AnimatorFloatTrack Walk(Animator figure) => new()
    {
        target = figure,
        keys = [new(0.5f, 0f), new(1f, 1f), new(1.5f, 1f), new(2f, 0f)],
    };
}
