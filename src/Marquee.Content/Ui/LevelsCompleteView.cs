using System.Numerics;
using Marquee.Commons.LevelManagement;
using Marquee.Engine.Objects;

namespace Marquee.Content.Ui;

/// <summary>
/// The ribbon that announces the end of the shipped levels: it drops in under the level bar for a few seconds and
/// takes no press, so play goes on under it.
/// </summary>
public static class LevelsCompleteView
{
    /// <summary>Above the quest panel, below the windows that take the pointer.</summary>
    public const int SortingOrder = 12;

    public static readonly Vector2 Size = new(560, 86);

    public const string Heading = "<b>ALL CINEMAS OPEN!</b>";

    public static ModelLevelsCompleteNotice Build(Transform parent)
    {
        var canvas = UiBuilder.Canvas(parent, "Levels Complete Canvas", SortingOrder);
        var model = canvas.GameObject.AddComponent<ModelLevelsCompleteNotice>();
        UiBind.SlideIn(canvas, nameof(ModelLevelsCompleteNotice.Visible), new Vector2(0, 200));

        var window = UiBuilder.Stretch(canvas, "Window");
        var top = new Vector2(0.5f, 1);
        var ribbon = UiBuilder.Pinned(window, "Ribbon", top, new Vector2(0, -84), Size);
        Shapes.Rounded(ribbon, HudStyle.Panel, 18f);
        var heading = UiBuilder.Pinned(ribbon, "Heading", top, new Vector2(0, -8), new Vector2(Size.X - 24, 34));
        UiBuilder.Text(heading, Heading, HudStyle.TitleSize, HudStyle.Gold).wrapping = false;
        var line = UiBuilder.Pinned(ribbon, "Message", new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(Size.X - 24, 36));
        UiBind.Label(UiBuilder.Text(line, string.Empty, HudStyle.SmallSize, HudStyle.Text), nameof(ModelLevelsCompleteNotice.Message));
        return model;
    }
}
