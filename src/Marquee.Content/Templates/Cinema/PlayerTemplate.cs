using System.Numerics;
using Marquee.Commons.Camera;
using Marquee.Commons.Looting;
using Marquee.Commons.Navigation.Walkers;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Triggers;
using Marquee.Core.MVVM.ViewModels.Meshes;
using Marquee.Engine.Animation;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Engine.Templates;
using Marquee.Game.Player;

namespace Marquee.Content.Templates.Cinema;

/// <summary>
/// The character the user steers: its walker, loot collector and zone invoker on the root, the carried stack held in
/// front of the body, the cleaning tool, and the camera's view of it. The body (the first child, the one the walker
/// turns) walks while the stick is pushed, holds its arms out under a stack and sweeps while it has the mop.
/// </summary>
public static class PlayerTemplate
{
    /// <summary>The camera looks a little ahead of the player, so more of the cinema beyond shows than of the wall behind.</summary>
    public static readonly Vector3 ViewAhead = new(0f, 0f, 1.5f);

    public static HumanoidLook Look => new(Color("#F2C9A0"), CinemaPalette.PlayerShirt, Color("#3E4A6B"), Color("#2B1E2F"));

    /// <summary>The player walking at <paramref name="walking"/>'s speed, carrying up to <paramref name="carrying"/>'s capacity and earning at <paramref name="income"/>'s factor.</summary>
    public static ModelPlayer Build(ProgressionChannel<float> walking, ProgressionChannel<int> carrying, ProgressionChannel<float> income)
    {
        var root = Template.Create("Player");
        // No speed of its own: the walk component keeps the agent at the walking speed of the current level.
        CharacterTemplates.Agent(root);
        root.AddComponent<NMWalkComponent>().channelWalkSpeed = walking;
        var player = root.AddComponent<ModelPlayer>();

        // The world's labels keep off the player on screen, so the player is always in sight.
        root.AddComponent<ScreenKeepClear>();
        player.channelIncome = income;
        var stack = CarrierTemplate.Add(root, carrying);
        stack.vibrate = true;
        Bindings.Add<LooterComponent>(root, nameof(ModelPlayer.ChannelLoot));
        root.AddComponent<TriggerInvoker>();

        var body = CharacterTemplates.Body(root, Look);
        Bindings.Add<VMAnimatorBindFloat>(body, nameof(ModelPlayer.MoveSpeed)).parameter = HumanoidParameters.Speed;
        Bindings.Add<VMAnimatorBindBool>(body, nameof(ModelPlayer.IsHolding)).parameter = HumanoidParameters.Carry;
        Bindings.Add<VMAnimatorBindBool>(body, nameof(ModelPlayer.IsCleaning)).parameter = HumanoidParameters.Clean;
        stack.anchor = CarrierTemplate.Arms(body.Transform);
        CleaningTemplates.Mop(body.Transform, nameof(ModelPlayer.IsCleaning));
        Primitives.Sprite(body.Transform, "Halo", new Vector3(0f, 0.02f, 0f), "ring", 1.1f, Templates.Palette.Gold, flat: true);

        CleaningTemplates.Tool(root.Transform);
        var view = new GameObject("View", root.Transform);
        view.Transform.LocalPosition = ViewAhead;
        view.Transform.LocalRotation = LevelScaffold.CameraRotation;
        view.AddComponent<CameraState>().distance = LevelScaffold.StateDistance(LevelScaffold.ViewDistance);
        return player;
    }

    private static Engine.Rendering.Color Color(string hex) => Engine.Rendering.Color.Hex(hex);
}
