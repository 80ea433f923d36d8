using System.Numerics;
using Marquee.Commons.Progression.Upgrades;
using Marquee.Commons.Triggers;
using Marquee.Content.Templates.Cinema;
using Marquee.Core.MVVM;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Core.Utils;
using Marquee.Engine.Physics;
using Marquee.Engine.Templates;

namespace Marquee.Content.Templates.Production;

/// <summary>
/// The floor marker of a pay-as-you-stand area: a plate whose gold disc fills with the share already deposited,
/// what is still missing written on it, the title floating above and the level beside it. A ring lights while the
/// player pays. The whole marker goes once nothing is left to build.
/// </summary>
public static class PartialUpgradeTemplate
{
    /// <summary>Side of the plate and of the area the player stands in.</summary>
    public const float Size = 2.6f;

    /// <summary>The caption over what is still missing.</summary>
    public const string MissingCaption = "MISSING";

    public static ModelUpgradeTriggerPartial Build()
    {
        var root = Template.Create("Partial Upgrade Area");
        root.AddComponent<BoxCollider>().size = new Vector3(Size, 2f, Size);
        var area = root.AddComponent<ModelUpgradeTriggerPartial>();
        Bindings.Add<TriggerArea>(root, nameof(ModelUpgradeTriggerPartial.ChannelTrigger));

        var marker = Bindings.Child<VMActive>(root.Transform, "Marker", nameof(ModelUpgradeTriggerPartial.CanUpgrade)).Transform;
        Primitives.Box(marker, "Edge", new Vector3(0f, 0.015f, 0f), new Vector3(Size + 0.2f, 0.03f, Size + 0.2f), CinemaPalette.Brass);
        Primitives.Box(marker, "Plate", new Vector3(0f, 0.025f, 0f), new Vector3(Size, 0.03f, Size), CinemaPalette.Plate);
        var fill = Primitives.Sprite(marker, "Deposit", new Vector3(0f, 0.05f, 0f), "circle", Size - 0.3f, Templates.Palette.Gold, flat: true, order: 1);
        Bindings.Add<VMSpriteFill>(fill.GameObject, nameof(ModelUpgradeTriggerPartial.UpgradeProgress));
        Primitives.Sprite(marker, "Ring", new Vector3(0f, 0.055f, 0f), "ring", Size - 0.2f, CinemaPalette.Cream, flat: true, order: 2);
        var paying = Bindings.Child<VMActive>(marker, "Paying", nameof(ModelUpgradeTriggerPartial.UpgradeVisible)).Transform;
        Primitives.Sprite(paying, "Glow", new Vector3(0f, 0.058f, 0f), "ring", Size + 0.1f, ProductionPalette.Lamp, flat: true, order: 2);

        Primitives.Label(marker, "Caption", new Vector3(0f, 0.07f, 0.35f), MissingCaption, 0.26f, CinemaPalette.Cream, billboard: false, Primitives.FlatOnFloor);
        var missing = Primitives.Label(marker, "Missing", new Vector3(0f, 0.07f, -0.2f), string.Empty, 0.42f, CinemaPalette.Cream, billboard: false, Primitives.FlatOnFloor);
        Bindings.Add<VMTextLabel>(missing.GameObject, nameof(ModelUpgradeTriggerPartial.UpgradeLabel));
        var title = Primitives.Label(marker, "Title", new Vector3(0f, 1.1f, 0.9f), string.Empty, 0.38f, Templates.Palette.Gold);
        Bindings.Add<VMTextLabel>(title.GameObject, nameof(ModelUpgradeTriggerPartial.UpgradeType));
        var level = Bindings.Child<VMActiveInt>(marker, "Level", nameof(ModelUpgradeTriggerPartial.NodeLevel));
        level.mode = ComparsionMode.Min;
        level.condition = 1;
        level.Transform.LocalPosition = new Vector3(0f, 0.7f, 0.9f);
        var levelText = level.GameObject.AddComponent<Engine.Rendering.TextLabel>();
        levelText.fontSize = 0.3f;
        levelText.color = CinemaPalette.Cream;
        Bindings.Add<VMTextLabel>(level.GameObject, nameof(ModelUpgradeTriggerPartial.LevelLabel));
        return area;
    }
}
