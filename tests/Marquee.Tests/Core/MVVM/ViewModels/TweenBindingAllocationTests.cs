/*
 * Checks that animated views stop allocating once their pools are filled. Views lists the binding
 * types by name, Build creates the matching view and returns the action that triggers it, and
 * Round fires a fixed series of events while frames run. The test plays that round once to warm up
 * and once more while counting allocated bytes.
 */
using System.Numerics;
using Marquee.Core.MVVM;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Core.MVVM.ViewModels.Tweens;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.UI;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Core.MVVM.ViewModels;

public sealed class TweenBindingAllocationTests
{
    private const int Events = 40;

    public static TheoryData<string> Views() =>
    [
        nameof(VMTweenBounce), nameof(VMTweenBounceScaleRotate), nameof(VMTweenDrop), nameof(VMTweenScale),
        nameof(VMTweenTranslate), nameof(VMTweenTRS), nameof(VMTweenToggleAngle), nameof(VMTweenToggleScale),
        nameof(VMActiveScale), nameof(VMCanvasTranslate), nameof(VMToggleRotator),
    ];

    [Theory]
    [MemberData(nameof(Views))]
    public void Once_warmed_up_a_view_animates_every_event_without_allocating(string view)
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        var fire = Build(model, view);
        host.RunFrames(1);

        // The same round twice: the first fills the pools, the second must find all it needs there.
        Round(host, fire);
        // The counter covers the current thread alone, so it sees the work that RunFrames does on
        // this thread. A single allocated object in the second round fails the test.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Round(host, fire);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Events close together (cutting into or overlapping the running animation) and some left to finish.</summary>
    private static void Round(TestHost host, Action<int> fire)
    {
        for (var i = 0; i < Events; i++)
        {
            fire(i);
            // Three events out of four get 5 frames before the next one, and the fourth gets 60. A
            // round is therefore 30 x 5 + 10 x 60 = 750 frames.
            host.RunFrames(i % 4 == 3 ? 60 : 5);
        }
    }

    /// <summary>
    /// Makes the view for a name and returns what sets it off. A name without a case of its own
    /// ends up as a VMToggleRotator, so a new entry in Views needs a case here.
    /// </summary>
    private static Action<int> Build(BindingModel model, string view)
    {
        Action<int> signal = _ => model.Pressed.Invoke();
        // Even events set true and odd ones false. As a round ends on event 39 with false, event 0
        // of the next round is a real change again.
        Action<int> toggle = i => model.Flag.Value = i % 2 == 0;
        var go = view == nameof(VMCanvasTranslate) ? CanvasBindingTests.CanvasView(model) : model.View(view);
        switch (view)
        {
            case nameof(VMTweenBounce):
                Bind(go.AddComponent<VMTweenBounce>());
                break;
            case nameof(VMTweenBounceScaleRotate):
                Bind(go.AddComponent<VMTweenBounceScaleRotate>());
                break;
            case nameof(VMTweenDrop):
                Bind(go.AddComponent<VMTweenDrop>());
                break;
            case nameof(VMTweenScale):
                Bind(go.AddComponent<VMTweenScale>()).xCurve = Curve.Line(0f, 2f);
                break;
            case nameof(VMTweenTranslate):
                Bind(go.AddComponent<VMTweenTranslate>()).yCurve = Curve.Line(0f, 3f);
                break;
            case nameof(VMTweenTRS):
                Bind(go.AddComponent<VMTweenTRS>()).yRot = Curve.Line(0f, 90f);
                break;
            case nameof(VMTweenToggleAngle):
                Bind(go.AddComponent<VMTweenToggleAngle>()).onTrue = new Vector3(0, 90, 0);
                break;
            case nameof(VMTweenToggleScale):
                Bind(go.AddComponent<VMTweenToggleScale>()).onTrue = new Vector3(2);
                break;
            case nameof(VMActiveScale):
                Bind(go.AddComponent<VMActiveScale>());
                break;
            case nameof(VMCanvasTranslate):
                new GameObject("Window", go.Transform).AddComponent<RectTransform>();
                Bind(go.AddComponent<VMCanvasTranslate>()).offscreen = new Vector2(0, -1000);
                break;
            default:
                Bind(go.AddComponent<VMToggleRotator>()).eulerStep = new Vector3(0, 10, 0);
                break;
        }

        go.SetActive(true);
        // The trigger must match the property chosen in Bind: views with an AViewModel listen to
        // Pressed, the others to Flag.
        return go.GetComponent<AViewModel>() is null ? toggle : signal;
    }

    /// <summary>
    /// Picks the model property by the kind of binding and returns the binding with its own type,
    /// so that the caller can go on to set its fields. A binding of neither kind comes back without
    /// a property.
    /// </summary>
    private static T Bind<T>(T binding) where T : Behaviour
    {
        switch (binding)
        {
            case AViewModel signal:
                signal.property = nameof(BindingModel.Pressed);
                break;
            case AViewModel<bool> flag:
                flag.property = nameof(BindingModel.Flag);
                break;
        }

        return binding;
    }
}
