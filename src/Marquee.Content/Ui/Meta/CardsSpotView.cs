using System.Numerics;
using Marquee.Commons.Progression.Cards;
using Marquee.Commons.Triggers;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Templates;

namespace Marquee.Content.Ui.Meta;

/// <summary>The floor spot of a cards menu: a round brass-edged plate with its sign; stepping onto it opens the menu.</summary>
public static class CardsSpotView
{
    /// <summary>Side of the area the player steps into.</summary>
    public const float Size = 2f;

    public static ProgressionUITrigger CreateTemplate(DataProgressionCardList content, string sign)
    {
        var root = Template.Create("Cards Spot");
        root.AddComponent<BoxCollider>().size = new Vector3(Size, 2f, Size);
        var spot = root.AddComponent<ProgressionUITrigger>();
        spot.content = content;
        Bindings.Add<TriggerArea>(root, nameof(ProgressionUITrigger.ChannelVisit));
        Primitives.Sprite(root.Transform, "Rim", new Vector3(0f, 0.03f, 0f), HudSprites.Circle, Size + 0.2f, CinemaPalette.Brass, flat: true);
        Primitives.Sprite(root.Transform, "Plate", new Vector3(0f, 0.04f, 0f), HudSprites.Circle, Size, CinemaPalette.Plate, flat: true, order: 1);
        Primitives.Sprite(root.Transform, "Icon", new Vector3(0f, 0.05f, 0.25f), HudSprites.Star, 0.8f, Templates.Palette.Gold, flat: true, order: 2);
        Primitives.Label(root.Transform, "Sign", new Vector3(0f, 0.06f, -0.45f), sign, 0.3f, CinemaPalette.Cream, billboard: false, Primitives.FlatOnFloor);
        return spot;
    }

    /// <summary>Places a spot from <paramref name="template"/> at <paramref name="at"/>.</summary>
    public static ProgressionUITrigger Place(ProgressionUITrigger template, Vector3 at)
    {
        var spot = GameObject.Instantiate(template);
        spot.Transform.Position = at;
        return spot;
    }
}
