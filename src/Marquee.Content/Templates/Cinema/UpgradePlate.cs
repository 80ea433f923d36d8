using System.Numerics;
using Marquee.Commons.Progression.Upgrades;
using Marquee.Commons.Triggers;
using Marquee.Core.MVVM;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Core.Utils;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Rendering;
using Marquee.Engine.Templates;

namespace Marquee.Content.Templates.Cinema;

/// <summary>
/// What every upgrade area's floor marker is made of: a square area the player stands in, a dark plate with a brass
/// edge that shows while the node can go up, a gold disc under a cream ring, the title floating above and the level.
/// </summary>
public static class UpgradePlate
{
    /// <summary>The area's template: its box, its model and the zone that feeds the model's contact signals.</summary>
    public static T Area<T>(string name, float size) where T : ModelUpgradeArea, new()
    {
        var root = Template.Create(name);
        root.AddComponent<BoxCollider>().size = new Vector3(size, 2f, size);
        var area = root.AddComponent<T>();
        Bindings.Add<TriggerArea>(root, nameof(ModelUpgradeArea.ChannelTrigger));
        return area;
    }

    /// <summary>The plate under <paramref name="area"/>, shown while its node can go up; the marker's parts go under it.</summary>
    public static Transform Marker(ModelUpgradeArea area, float size)
    {
        var marker = Bindings.Child<VMActive>(area.Transform, "Marker", nameof(ModelUpgradeArea.CanUpgrade)).Transform;
        Primitives.Box(marker, "Edge", new Vector3(0f, 0.015f, 0f), new Vector3(size + 0.2f, 0.03f, size + 0.2f), CinemaPalette.Brass);
        Primitives.Box(marker, "Plate", new Vector3(0f, 0.025f, 0f), new Vector3(size, 0.03f, size), CinemaPalette.Plate);
        return marker;
    }

    /// <summary>The gold disc <paramref name="name"/>, filled as far as <paramref name="property"/> says, and the ring round it.</summary>
    public static void Disc(Transform marker, string name, float size, string property)
    {
        var fill = Primitives.Sprite(marker, name, new Vector3(0f, 0.05f, 0f), "circle", size - 0.3f, Palette.Gold, flat: true, order: 1);
        Bindings.Add<VMSpriteFill>(fill.GameObject, property);
        Primitives.Sprite(marker, "Ring", new Vector3(0f, 0.055f, 0f), "ring", size - 0.2f, CinemaPalette.Cream, flat: true, order: 2);
    }

    /// <summary>The upgrade's title floating at <paramref name="title"/>, and at <paramref name="level"/> its level from level 1 on.</summary>
    public static void Heading(Transform marker, Vector3 title, Vector3 level)
    {
        var titleLabel = Primitives.Label(marker, "Title", title, string.Empty, 0.38f, Palette.Gold);
        Bindings.Add<VMTextLabel>(titleLabel.GameObject, nameof(ModelUpgradeArea.UpgradeType));
        var shown = Bindings.Child<VMActiveInt>(marker, "Level", nameof(ModelUpgradeArea.NodeLevel));
        shown.mode = ComparsionMode.Min;
        shown.condition = 1;
        shown.Transform.LocalPosition = level;
        var levelText = shown.GameObject.AddComponent<TextLabel>();
        levelText.fontSize = 0.3f;
        levelText.color = CinemaPalette.Cream;
        Bindings.Add<VMTextLabel>(shown.GameObject, nameof(ModelUpgradeArea.LevelLabel));
    }
}
