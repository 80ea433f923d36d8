using System.Numerics;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Progression.Upgrades;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Core.MVVM.ViewModels.Images;
using Marquee.Engine.Objects;

namespace Marquee.Content.Templates.Cinema;

/// <summary>
/// The floor marker of an upgrade area: a dark plate with a brass edge, the area's icon and price on it, a gold disc
/// that fills while the player stands still, the title floating above and the level on the plate. While filling
/// without the money, the plate announces the intermission the level will come after, with its bonus. The whole
/// marker goes once nothing is left to buy.
/// </summary>
public static class UpgradeMarkerTemplate
{
    /// <summary>Side of the plate and of the area the player stands in.</summary>
    public const float Size = 2.2f;

    /// <summary>What the plate announces while it fills without the money: the level comes after an intermission.</summary>
    public const string RewardedOffer = "STAY FOR THE INTERMISSION";

    /// <summary>The marker template; each placed area gets its node, label and icon before the scene starts.</summary>
    public static ModelUpgradeTrigger Build()
    {
        var trigger = UpgradePlate.Area<ModelUpgradeTrigger>("Upgrade Area", Size);
        var marker = UpgradePlate.Marker(trigger, Size);
        UpgradePlate.Disc(marker, "Fill", Size, nameof(ModelUpgradeTrigger.Accumulation));
        var icon = Primitives.Sprite(marker, "Icon", new Vector3(0f, 0.06f, 0.3f), string.Empty, 0.75f, CinemaPalette.Cream, flat: true, order: 3);
        Bindings.Add<VMSpriteRendererContent>(icon.GameObject, nameof(ModelUpgradeTrigger.UpgradeImage));
        var price = Primitives.Label(marker, "Price", new Vector3(0f, 0.07f, -0.4f), string.Empty, 0.42f, CinemaPalette.Cream, billboard: false, Primitives.FlatOnFloor);
        Bindings.Add<VMTextLabel>(price.GameObject, nameof(ModelUpgradeTrigger.UpgradeLabel));

        UpgradePlate.Heading(marker, new Vector3(0f, 1f, 0.7f), new Vector3(0f, 0.62f, 0.7f));

        var filling = Bindings.Child<VMActive>(marker, "Filling", nameof(ModelUpgradeTrigger.UpgradeVisible)).Transform;
        var ad = Bindings.Child<VMActive>(filling, "Rewarded", nameof(ModelUpgradeTrigger.CanPay));
        ad.invert = true;
        Primitives.Sprite(ad.Transform, "Ad", new Vector3(0f, 2f, 0f), "ad", 0.7f, CinemaPalette.Cream, flat: false, order: 4);
        Primitives.Label(ad.Transform, "Offer", new Vector3(0f, 2.55f, 0f), RewardedOffer, 0.3f, CinemaPalette.Cream);
        var bonus = Primitives.Label(ad.Transform, "Bonus", new Vector3(0f, 1.5f, 0f), string.Empty, 0.32f, Templates.Palette.Gold);
        Bindings.Add<VMTextLabel>(bonus.GameObject, nameof(ModelUpgradeTrigger.RewardedBonus));
        return trigger;
    }

    /// <summary>
    /// Places a marker for <paramref name="node"/> at <paramref name="at"/>; without a <paramref name="duration"/> the area
    /// keeps the template's fill time. The template is given the area's fields first, so the area has them as it wakes,
    /// in a scene being built or in one already playing.
    /// </summary>
    public static ModelUpgradeTrigger Place(ModelUpgradeTrigger template, ProgressionNode node, string label, string icon, Vector3 at, float? duration = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        template.node = node;
        template.label = label;
        template.icon = icon;
        template.duration = duration ?? template.duration;
        var area = GameObject.Instantiate(template);
        area.GameObject.Name = "Upgrade " + label;
        area.Transform.Position = at;
        return area;
    }
}
