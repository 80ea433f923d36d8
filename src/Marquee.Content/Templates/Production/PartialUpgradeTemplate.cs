using System.Numerics;
using Marquee.Commons.Progression.Upgrades;
using Marquee.Content.Templates.Cinema;
using Marquee.Core.MVVM.ViewModels.Activation;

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
        var area = UpgradePlate.Area<ModelUpgradeTriggerPartial>("Partial Upgrade Area", Size);
        var marker = UpgradePlate.Marker(area, Size);
        UpgradePlate.Disc(marker, "Deposit", Size, nameof(ModelUpgradeTriggerPartial.UpgradeProgress));
        var paying = Bindings.Child<VMActive>(marker, "Paying", nameof(ModelUpgradeTriggerPartial.UpgradeVisible)).Transform;
        Primitives.Sprite(paying, "Glow", new Vector3(0f, 0.058f, 0f), "ring", Size + 0.1f, ProductionPalette.Lamp, flat: true, order: 2);

        Primitives.Label(marker, "Caption", new Vector3(0f, 0.07f, 0.35f), MissingCaption, 0.26f, CinemaPalette.Cream, billboard: false, Primitives.FlatOnFloor);
        var missing = Primitives.Label(marker, "Missing", new Vector3(0f, 0.07f, -0.2f), string.Empty, 0.42f, CinemaPalette.Cream, billboard: false, Primitives.FlatOnFloor);
        Bindings.Add<VMTextLabel>(missing.GameObject, nameof(ModelUpgradeTriggerPartial.UpgradeLabel));
        UpgradePlate.Heading(marker, new Vector3(0f, 1.1f, 0.9f), new Vector3(0f, 0.7f, 0.9f));
        return area;
    }
}
