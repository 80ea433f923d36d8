using System.Numerics;
using Marquee.Commons.Navigation.Conveyors;
using Marquee.Commons.Navigation.Walkers;
using Marquee.Commons.Transients;
using Marquee.Commons.Triggers.Toggles;
using Marquee.Content.Templates.Cinema;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Core.MVVM.ViewModels.Meshes;
using Marquee.Engine.Animation;
using Marquee.Engine.Rendering;
using Marquee.Engine.Templates;

namespace Marquee.Content.Templates.World;

/// <summary>
/// A passer-by who walks a round of points: toggle areas report to it, walkways carry it. Standing in a spotlight
/// (its first zone flag) it glows, in a second zone it raises a star, and entering a gate (the third) floats "+1".
/// </summary>
public static class StrollerTemplate
{
    /// <summary>Walking speed, in units a second: an easy stroll.</summary>
    public const float WalkSpeed = 2.4f;

    /// <summary>What floats over a stroller entering a gate.</summary>
    public const string GateText = "+1";

    public static ModelStroller Stroller(Color shirt)
    {
        var root = Template.Create("Stroller");
        CharacterTemplates.Agent(root, WalkSpeed);
        var stroller = root.AddComponent<ModelStroller>();
        root.AddComponent<VMInsideTrigger>();
        root.AddComponent<ConveyorNMAgentComponent>();
        var look = HumanoidLook.Default with { Shirt = shirt };
        var body = CharacterTemplates.Body(root, look);
        Bindings.Add<VMAnimatorBindFloat>(body, nameof(ModelNavMeshWalker.Speed)).parameter = HumanoidParameters.Speed;

        var glow = Bindings.Child<VMActive>(root.Transform, "Spotlit", nameof(ModelStroller.IsWorking));
        Primitives.Sprite(glow.Transform, "Pool", new Vector3(0f, 0.03f, 0f), "blob", 1.6f, WorldPalette.Spotlight, flat: true, order: 1);
        Primitives.Sprite(glow.Transform, "Ring", new Vector3(0f, 0.04f, 0f), "ring", 1.2f, Templates.Palette.Gold, flat: true, order: 2);
        var star = Bindings.Child<VMActive>(root.Transform, "Cheer", nameof(ModelStroller.IsWorking1));
        Primitives.Sprite(star.Transform, "Star", new Vector3(0f, 2.3f, 0f), "star", 0.6f, Color.White, flat: false);

        var gate = Bindings.Add<VMTransientLabelFlag>(root, nameof(ModelStroller.IsWorking2));
        gate.text = GateText;
        gate.color = TransientLabelTemplate.Money;
        gate.size = TransientLabelTemplate.Size;
        return stroller;
    }
}
