/*
 * Drives an Animator through bindings to a model: plain parameters, a hand goal and a look target.
 * Components are put on an inactive object and configured before it is activated, and one frame
 * then connects them. Parameter values reach the animator as soon as the model changes, while the
 * hand and look bindings work over the following frames, so those tests count frames precisely.
 */
using System.Numerics;
using Marquee.Core.MVVM;
using Marquee.Core.MVVM.ViewModels.Meshes;
using Marquee.Engine.Animation;
using Marquee.Engine.Objects;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Core.MVVM.ViewModels;

public sealed class AnimatorBindingTests
{
    private const string Level = "Level";

    [Fact]
    public void Parameter_bindings_feed_the_animator()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        var go = model.View("Body");
        var anim = go.AddComponent<Animator>();
        // Level is not taken from the humanoid set, so it is declared here as an Int for the
        // integer binding to have a parameter to write.
        anim.parameters = [.. HumanoidParameters.All(), new AnimatorParameter(Level, AnimatorParameterType.Int)];
        Add<VMAnimatorBindBool>(go, nameof(BindingModel.Flag), HumanoidParameters.Carry);
        Add<VMAnimatorBindFloat>(go, nameof(BindingModel.Amount), HumanoidParameters.Speed);
        Add<VMAnimatorBindInteger>(go, nameof(BindingModel.Count), Level);
        Add<VMAnimatorBindTrigger>(go, nameof(BindingModel.Pressed), HumanoidParameters.Interact);
        go.SetActive(true);
        host.RunFrames(1);

        model.Flag.Value = true;
        model.Amount.Value = 0.5f;
        model.Count.Value = 3;
        model.Pressed.Invoke();

        Assert.True(anim.GetBool(HumanoidParameters.Carry));
        Assert.Equal(0.5f, anim.GetFloat(HumanoidParameters.Speed));
        Assert.Equal(3, anim.GetInteger(Level));
        // A fired trigger reads as true through GetBool; no frame runs after Invoke, so nothing
        // has consumed it yet.
        Assert.True(anim.GetBool(HumanoidParameters.Interact));
        Assert.Empty(host.Log.Warnings);
    }

    [Fact]
    public void An_IK_goal_reaches_full_weight_after_12_passes_at_60_frames_a_second_and_lets_go_as_fast()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        var target = new GameObject("Handle").Transform;
        target.Position = new Vector3(1, 1.5f, 0.5f);
        var go = model.View("Body");
        var anim = go.AddComponent<Animator>();
        var reach = go.AddComponent<VMAnimatorIKGoal>();
        reach.property = nameof(BindingModel.Flag);
        reach.goal = AvatarIKGoal.LeftHand;
        reach.target = target;
        go.SetActive(true);
        host.RunFrames(1);

        model.Flag.Value = true;
        // Twelve frames at 60 a second are 0.2 seconds. An even rise gives 11/12, about 0.917,
        // after eleven frames, inside the range below, and exactly 1 after the twelfth.
        host.RunFrames(11);
        Assert.InRange(reach.Weight, 0.9f, 0.99f);
        host.RunFrames(1);
        Assert.Equal(1f, anim.GetIKPositionWeight(AvatarIKGoal.LeftHand));
        Assert.Equal(1f, anim.GetIKRotationWeight(AvatarIKGoal.LeftHand));
        Assert.Equal(target.Position, anim.GetIKPosition(AvatarIKGoal.LeftHand));

        model.Flag.Value = false;
        // Release takes the same twelve frames, so the weight must land on exactly 0, not just
        // near it.
        host.RunFrames(12);
        Assert.Equal(0f, anim.GetIKPositionWeight(AvatarIKGoal.LeftHand));
    }

    [Fact]
    public void The_look_follows_its_target_smoothly_and_lets_go_when_it_is_cleared()
    {
        using var host = new TestHost();
        var model = new GameObject("Visitor").AddComponent<LookModel>();
        var screen = new GameObject("Screen").Transform;
        screen.Position = new Vector3(0, 2, 10);
        var go = new GameObject("Body", model.Transform);
        go.SetActive(false);
        var anim = go.AddComponent<Animator>();
        var look = go.AddComponent<VMAnimatorIKLook>();
        look.property = nameof(LookModel.LookAt);
        go.SetActive(true);
        host.RunFrames(1);

        model.LookAt.Value = screen;
        host.RunFrames(30);
        // After half a second the look point is still on its way to the screen at Z 10, which
        // shows that it is smoothed and does not jump.
        Assert.InRange(look.LookPosition.Z, 3f, 9f);
        Assert.Equal(0.8f, anim.LookAtWeight);

        model.LookAt.Value = null;
        host.RunFrames(1);
        // Clearing the target drops the weight within one frame, unlike the hand goal, which
        // fades.
        Assert.Equal(0f, anim.LookAtWeight);
    }

    private static void Add<T>(GameObject go, string property, string parameter) where T : Behaviour, new()
    {
        var binding = go.AddComponent<T>();
        // The constraint to Behaviour offers neither property nor parameter, so each binding type
        // needs its own case. A type without one would be added but left unconfigured.
        switch (binding)
        {
            case VMAnimatorBindBool b:
                (b.property, b.parameter) = (property, parameter);
                break;
            case VMAnimatorBindFloat f:
                (f.property, f.parameter) = (property, parameter);
                break;
            case VMAnimatorBindInteger i:
                (i.property, i.parameter) = (property, parameter);
                break;
            case VMAnimatorBindTrigger t:
                (t.property, t.parameter) = (property, parameter);
                break;
        }
    }

    private sealed class LookModel : ModelBehaviour
    {
        /// <summary>
        /// Null is a regular value here and means that there is nothing to look at.
        /// </summary>
        public ObservableData<Transform?> LookAt { get; } = new();
    }
}
