using System.Numerics;
using Marquee.Commons.Roulette;
using Marquee.Engine.Objects;
using Marquee.Engine.UI;

namespace Marquee.Content.Ui.Meta;

/// <summary>
/// The prize wheel's window: the wheel in its gold rim with the pointer at the top, the message under it and the
/// roll button; and the HUD's round button that opens it. The close and roll buttons go while the wheel spins.
/// </summary>
public static class RouletteView
{
    public static readonly Vector2 WindowSize = new(640, 690);

    /// <summary>Diameter of the wheel.</summary>
    public const float WheelSide = 400f;

    /// <summary>Where the wheel's middle sits above the window's.</summary>
    public const float WheelLift = 24f;

    public static readonly Vector2 RollSize = new(220, 60);

    public const string Heading = "<b>PRIZE WHEEL</b>";

    public const string RollCaption = "<b>ROLL</b>";

    /// <summary>Side of the HUD's wheel button.</summary>
    public const float ButtonSide = 76f;

    public const string ButtonCaption = "<b>SPIN</b>";

    /// <summary>The wheel's object, which turns and holds the sectors.</summary>
    public const string WheelPath = "Roulette Canvas/Window/Frame/Wheel Rim/Wheel";

    /// <summary>Puts the wheel's model on <paramref name="root"/> with <paramref name="rewards"/> in wheel order, and its window under it.</summary>
    public static ModelRoulette Build(GameObject root, RouletteReward[] rewards)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(rewards);
        var roulette = root.AddComponent<ModelRoulette>();
        roulette.rewards = rewards;
        var canvas = MetaWindow.Canvas(root.Transform, "Roulette Canvas", nameof(ModelRoulette.Visible));
        var frame = MetaWindow.Frame(canvas, WindowSize);
        MetaWindow.Heading(frame, Heading);
        var close = MetaWindow.Close(frame, nameof(ModelRoulette.BtnClose));
        UiBind.Active(close, nameof(ModelRoulette.IsRun), invert: true);
        WheelView.Build(frame, new Vector2(0, WheelLift), WheelSide, rewards.Length);

        var centre = new Vector2(0.5f, 0.5f);
        var message = UiBuilder.Element(frame, "Message", centre, centre, new Vector2(0, WheelLift - (WheelSide / 2) - 48), new Vector2(WindowSize.X - 60, 64));
        UiBind.Label(UiBuilder.Text(message, string.Empty, HudStyle.TaskSize, HudStyle.Text), nameof(ModelRoulette.Message), "<b>{0}</b>");

        var roll = UiBuilder.Pinned(frame, "Roll", new Vector2(0.5f, 0), new Vector2(0, 24), RollSize);
        MetaButtons.Pill(roll, HudStyle.Claim, nameof(ModelRoulette.BtnRoll), RollCaption);
        UiBind.Active(roll, nameof(ModelRoulette.CanRoll));
        return roulette;
    }

    /// <summary>The HUD's round button that opens the wheel, pinned at <paramref name="corner"/> of <paramref name="canvas"/> (a canvas under the wheel's root).</summary>
    public static RectTransform OpenButton(Component canvas, Vector2 corner, Vector2 inset)
    {
        var button = UiBuilder.Pinned(canvas, "Spin", corner, inset, new Vector2(ButtonSide, ButtonSide));
        HudButtons.Round(button, HudStyle.Action, nameof(ModelRoulette.BtnShow), HudSprites.Star);
        var caption = UiBuilder.Element(button, "Caption", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, -14), new Vector2(110, 26));
        UiBuilder.Text(caption, ButtonCaption, HudStyle.SmallSize, HudStyle.Text);
        return button;
    }
}
