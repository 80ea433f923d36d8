using System.Numerics;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Game.Glossary;
using Marquee.Game.Sounds;

namespace Marquee.Content.Ui;

/// <summary>
/// The card that announces a new film: it rises from the bottom over a dimmed screen with the film's name, and
/// goes when the player taps its button. While it shows, the dimmed screen takes every press.
/// </summary>
public static class FilmUnlockPopupView
{
    /// <summary>Above everything but the loading curtain.</summary>
    public const int SortingOrder = 30;

    /// <summary>Size of the card in reference pixels.</summary>
    public static readonly Vector2 CardSize = new(500, 360);

    /// <summary>Size of the dismiss button.</summary>
    public static readonly Vector2 ButtonSize = new(220, 64);

    /// <summary>Where the card waits below the screen.</summary>
    public static readonly Vector2 Offscreen = new(0, -720);

    /// <summary>Roundness of the card's corners.</summary>
    public const float CornerRadius = 24f;

    public const string Heading = "<b>NEW FILM!</b>";

    public const string Subtitle = "Added to your film collection";

    public const string DismissCaption = "<b>GREAT!</b>";

    /// <summary>Shown until the first announcement names a film.</summary>
    public const string DefaultName = "A new film";

    public static ModelGlossaryUnlockPopup Build(Transform parent, StackableDefinition[] films)
    {
        var canvas = UiBuilder.Canvas(parent, "Film Popup Canvas", SortingOrder);
        var model = canvas.GameObject.AddComponent<ModelGlossaryUnlockPopup>();
        UiBind.SlideIn(canvas, nameof(ModelGlossaryUnlockPopup.Visible), Offscreen);
        UiBind.SoundWhen(canvas, nameof(ModelGlossaryUnlockPopup.Visible), SoundEffects.FilmUnlock);

        // The canvas's own picture is drawn under its children and fades with it; it keeps presses from the world.
        UiBuilder.Image(canvas.RectTransform, HudStyle.Backdrop);

        var window = UiBuilder.Stretch(canvas, "Window");
        var centre = new Vector2(0.5f, 0.5f);
        var card = UiBuilder.Element(window, "Card", centre, centre, Vector2.Zero, CardSize);
        Shapes.Rounded(card, HudStyle.Panel, CornerRadius);

        var top = new Vector2(0.5f, 1);
        var ribbon = UiBuilder.Element(card, "Ribbon", top, top, Vector2.Zero, new Vector2(300, 60));
        Shapes.Pill(ribbon, HudStyle.Gold, ribbon.sizeDelta.Y);
        UiBuilder.Text(UiBuilder.Stretch(ribbon, "Heading"), Heading, HudStyle.HeadingSize, HudStyle.Panel.WithAlpha(1f));

        var reel = UiBuilder.Element(card, "Reel", centre, centre, new Vector2(0, 70), new Vector2(110, 110));
        UiBuilder.Decor(reel, Color.White, HudSprites.FilmReel);

        var nameRect = UiBuilder.Element(card, "Film Name", centre, centre, new Vector2(0, -12), new Vector2(CardSize.X - 40, 48));
        var name = UiBuilder.Text(nameRect, DefaultName, HudStyle.AmountSize, HudStyle.Gold);
        name.wrapping = false;
        name.GameObject.AddComponent<FilmUnlockLabel>().films = films;

        var subtitleRect = UiBuilder.Element(card, "Subtitle", centre, centre, new Vector2(0, -50), new Vector2(CardSize.X - 40, 30));
        UiBuilder.Text(subtitleRect, Subtitle, HudStyle.SmallSize, HudStyle.Muted);

        var bottom = new Vector2(0.5f, 0);
        var button = UiBuilder.Element(card, "Dismiss", bottom, bottom, new Vector2(0, 26 + (ButtonSize.Y / 2)), ButtonSize);
        HudButtons.Pill(button, HudStyle.Claim, nameof(ModelGlossaryUnlockPopup.BtnDismiss), DismissCaption);
        HudHotkey.Dismiss.Attach(button, new Vector2(1f, 0.5f), beside: true);
        return model;
    }
}
