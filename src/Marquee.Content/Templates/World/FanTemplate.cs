using System.Numerics;
using Marquee.Commons.FollowerSystem;
using Marquee.Content.Templates.Cinema;
using Marquee.Core.MVVM.ViewModels.Meshes;
using Marquee.Engine.Animation;
using Marquee.Engine.Templates;

namespace Marquee.Content.Templates.World;

/// <summary>
/// A film fan who tags along: a character in the fan club's purple with a gold scarf and a pennant, who faces the way
/// it walks and stops a little way behind whoever it follows.
/// </summary>
public static class FanTemplate
{
    /// <summary>Walking speed, in units a second: a little quicker than the player, so fans keep up.</summary>
    public const float WalkSpeed = 5f;

    /// <summary>How far behind the followed character a fan stops.</summary>
    public const float KeepBehind = 1.1f;

    /// <summary>The fan kind, with its template.</summary>
    public static FollowerDefinition Definition(string guid = "fan") => new() { name = "Fan", guid = guid, template = Fan() };

    public static ModelFollower Fan()
    {
        var root = Template.Create("Fan");
        var agent = CharacterTemplates.Agent(root, WalkSpeed);
        agent.stoppingDistance = KeepBehind;
        agent.updateRotation = true;
        var fan = root.AddComponent<ModelFollower>();
        var body = CharacterTemplates.Body(root, HumanoidLook.Default with { Shirt = WorldPalette.FanShirt });
        Bindings.Add<VMAnimatorBindFloat>(body, nameof(ModelFollower.Speed)).parameter = HumanoidParameters.Speed;
        Primitives.Box(body.Transform, "Scarf", new Vector3(0f, 1.27f, 0f), new Vector3(0.34f, 0.07f, 0.24f), WorldPalette.FanScarf);
        var pennant = Primitives.Point(body.Transform, "Pennant", new Vector3(0.3f, 0.8f, 0.1f));
        Primitives.Cylinder(pennant, "Stick", Vector3.Zero, 0.04f, 0.9f, CinemaPalette.WoodDark);
        Primitives.Box(pennant, "Flag", new Vector3(0.16f, 0.72f, 0f), new Vector3(0.3f, 0.2f, 0.03f), WorldPalette.FanScarf);
        return fan;
    }
}
