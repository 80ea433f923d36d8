using System.Numerics;
using Marquee.Commons.Roulette;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Rendering;
using Marquee.Engine.Templates;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Widgets;

namespace Marquee.Content.Ui.Meta;

/// <summary>
/// The wheel itself: a face of sectors in alternating colours that turns with the wheel's angle, each reward's
/// picture and title on its sector (built by the wheel from its rewards), a hub, and the pointer fixed at the top.
/// Sector i spans from i to i + 1 sector widths anticlockwise from the top, where the pointer reads it.
/// </summary>
public static class WheelView
{
    /// <summary>How far out from the middle, as a share of the radius, a sector's picture and the middle of its title sit.</summary>
    public const float IconReach = 0.84f;

    public const float TitleReach = 0.5f;

    /// <summary>Length of a title's plate along the radius, as a share of the radius.</summary>
    public const float TitleLength = 0.5f;

    public const float IconSide = 44f;

    public const float HubSide = 96f;

    /// <summary>Type size of the sectors' titles.</summary>
    public const float TitleSize = 17f;

    public const float PointerSide = 70f;

    public static Color SectorLight => Color.Hex("#F2E2C4");

    public static Color SectorDark => Color.Hex("#C23A3A");

    public static void Build(RectTransform frame, Vector2 at, float side, int count)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var rim = UiBuilder.Element(frame, "Wheel Rim", centre, centre, at, new Vector2(side + 28, side + 28));
        UiBuilder.Decor(rim, HudStyle.Gold, HudSprites.Circle);
        var wheel = UiBuilder.Element(rim, "Wheel", centre, centre, Vector2.Zero, new Vector2(side, side));
        Bindings.Add<VMRotateFloat>(wheel.GameObject, nameof(ModelRoulette.RouletteAngle));
        Face(wheel, count);
        Bindings.Add<VMSectorBuilder>(wheel.GameObject, nameof(ModelRoulette.Rewards)).template = SectorTemplate(side);

        var hub = UiBuilder.Element(rim, "Hub", centre, centre, Vector2.Zero, new Vector2(HubSide, HubSide));
        UiBuilder.Decor(hub, HudStyle.Gold, HudSprites.Circle);
        UiBuilder.Decor(UiBuilder.Element(hub, "Star", centre, centre, Vector2.Zero, new Vector2(HubSide, HubSide) * 0.6f), Color.White, HudSprites.Star);

        // The arrow sprite points right: a quarter turn clockwise points it down at the wheel.
        var top = new Vector2(0.5f, 1);
        var pointer = UiBuilder.Element(rim, "Pointer", top, top, new Vector2(0, -12), new Vector2(PointerSide, PointerSide));
        pointer.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(-Vector3.UnitZ, MathF.PI / 2);
        UiBuilder.Decor(pointer, HudStyle.Panel.WithAlpha(1f), "arrow");
        var inner = UiBuilder.Stretch(pointer, "Inner");
        inner.sizeDelta = new Vector2(-16, -16);
        UiBuilder.Decor(inner, HudStyle.Text, "arrow");
    }

    /// <summary>The sectors' colours: slice i covers i to i + 1 sector widths anticlockwise from the top.</summary>
    private static void Face(RectTransform wheel, int count)
    {
        if (count <= 0)
            return;
        var width = ModelRoulette.SectorWidth(count);
        for (var i = 0; i < count; i++)
        {
            var slice = UiBuilder.Stretch(wheel, "Slice");
            var colour = i % 2 == 0 ? SectorDark : SectorLight;
            Slice(slice, colour, (i + 1) * width, width);
        }
    }

    /// <summary>
    /// A pie slice of <paramref name="width"/> degrees whose clockwise end is <paramref name="turn"/> degrees
    /// anticlockwise from the top: a radial fill from the top, clockwise, turned into place.
    /// </summary>
    private static void Slice(RectTransform slice, Color colour, float turn, float width)
    {
        slice.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180f);
        var image = UiBuilder.Decor(slice, colour, HudSprites.Circle);
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Radial360;
        image.fillOrigin = 2;
        image.fillClockwise = true;
        image.fillAmount = width / 360f;
    }

    /// <summary>One sector as the wheel builds it: turned to its middle, its picture by the rim and its title along its middle line, reading outward.</summary>
    private static VisualSector SectorTemplate(float side)
    {
        var root = Template.Create("Sector");
        var rect = root.AddComponent<RectTransform>();
        rect.StretchToParent();
        var sector = root.AddComponent<VisualSector>();
        var centre = new Vector2(0.5f, 0.5f);
        var radius = side / 2;
        var icon = UiBuilder.Element(rect, "Icon", centre, centre, new Vector2(0, radius * IconReach), new Vector2(IconSide, IconSide));
        UiBind.Sprite(UiBuilder.Decor(icon, Color.White, HudSprites.Coin), nameof(VisualSector.Icon), HudSprites.Coin);
        // On a plate of its own, so it reads on the light sectors and the dark ones alike; along the radius, so the
        // titles of neighbouring sectors never meet.
        var title = UiBuilder.Element(rect, "Title", centre, centre, new Vector2(0, radius * TitleReach), new Vector2(radius * TitleLength, 30));
        title.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        Shapes.Pill(title, HudStyle.Panel.WithAlpha(0.85f), title.sizeDelta.Y);
        var text = UiBuilder.Text(UiBuilder.Stretch(title, "Text"), string.Empty, TitleSize, HudStyle.Text);
        text.wrapping = false;
        UiBind.Label(text, nameof(VisualSector.Title), "<b>{0}</b>");
        return sector;
    }
}
