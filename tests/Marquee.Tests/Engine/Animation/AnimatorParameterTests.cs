/*
 * Covers the animator's named parameters: setting and reading each kind, the warning for a wrong
 * name or type, and what a clone takes over from its template. The first two tests run no frame,
 * so nothing but the calls themselves can change a value. The third steps the runtime, because the
 * clone's pose only shows after animation passes.
 */
using Marquee.Engine.Animation;
using Marquee.Engine.Frames;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Templates;
using Marquee.Engine.Timing;

namespace Marquee.Tests.Engine.Animation;

public sealed class AnimatorParameterTests
{
    [Fact]
    public void Parameters_of_each_kind_keep_what_is_set_and_triggers_stay_set_until_reset()
    {
        // Built for its effect alone: the objects made below belong to the engine created last.
        _ = new EngineRuntime(new ManualClock());
        var animator = new GameObject("Puppet").AddComponent<Animator>();
        Assert.True(animator.AddParameter("Level", AnimatorParameterType.Int));
        Assert.True(animator.AddParameter("Cheer", AnimatorParameterType.Trigger));
        // A fresh animator already has the humanoid parameters, so adding one of those names again
        // is refused, even with another type.
        Assert.False(animator.AddParameter(HumanoidParameters.Speed, AnimatorParameterType.Bool));
        using var log = Log.Capture();

        animator.SetFloat(HumanoidParameters.Speed, 0.7f);
        animator.SetBool(HumanoidParameters.Carry, true);
        animator.SetInteger("Level", 3);
        animator.SetTrigger("Cheer");

        Assert.Equal(0.7f, animator.GetFloat(HumanoidParameters.Speed));
        Assert.True(animator.GetBool(HumanoidParameters.Carry));
        Assert.Equal(3, animator.GetInteger("Level"));
        Assert.True(animator.GetBool("Cheer"));
        animator.ResetTrigger("Cheer");
        Assert.False(animator.GetBool("Cheer"));
        // Correct names and matching types must log nothing, and that includes reading a trigger
        // through GetBool.
        Assert.Empty(log.Entries);
    }

    [Theory]
    [InlineData("Sped", "has no parameter 'Sped'")]
    [InlineData(HumanoidParameters.Carry, "'Carry' is a Bool, not a Float")]
    public void A_misspelt_or_mistyped_name_warns_once_naming_the_animator_and_changes_nothing(string name, string warning)
    {
        _ = new EngineRuntime(new ManualClock());
        var animator = new GameObject("Visitor").AddComponent<Animator>();
        animator.SetBool(HumanoidParameters.Carry, true);
        using var log = Log.Capture();

        // Three identical mistakes, as a script would make on successive frames, may give only one
        // warning.
        for (var i = 0; i < 3; i++)
            animator.SetFloat(name, 1f);

        var entry = Assert.Single(log.Warnings);
        Assert.Contains(warning, entry.Message, StringComparison.Ordinal);
        Assert.Contains("Visitor", entry.ContextPath, StringComparison.Ordinal);
        Assert.True(animator.GetBool(HumanoidParameters.Carry));
        // Reading by the bad name gives 0, not the 1 that was passed in. It comes after the
        // warning count, so anything this read might log cannot disturb that count.
        Assert.Equal(0f, animator.GetFloat(name));
    }

    [Fact]
    public void A_clone_of_a_character_template_has_its_own_bones_and_the_parameters_added_to_the_template()
    {
        var runtime = new EngineRuntime(new ManualClock());
        var template = Template.Create("Worker");
        var original = HumanoidBuilder.Build(template, HumanoidLook.Default);
        // Added before cloning, since the point is that the copy takes over parameters beyond the
        // built-in ones.
        original.AddParameter("Tired", AnimatorParameterType.Bool);

        var clone = GameObject.Instantiate(original);
        clone.SetBool("Tired", true);
        clone.SetBool(HumanoidParameters.Carry, true);
        runtime.Run(30);

        Assert.True(clone.GetBool("Tired"));
        foreach (var bone in Enum.GetValues<HumanoidBone>())
            Assert.True(clone.GetBoneTransform(bone)!.IsChildOf(clone.Transform), $"{bone} points outside the clone");
        Assert.True(clone.Local(HumanoidBone.RightHand).Z > 0.2f, "the clone does not carry");
        // The template's arm must still be at rest: had the clone kept references to the
        // template's bones, carrying would have turned this one.
        Assert.Equal(0f, original.GetBoneTransform(HumanoidBone.RightUpperArm)!.LocalEulerAngles.X);
    }
}
