using System.Numerics;
using Marquee.Commons.Input;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Engine.Objects;
using Marquee.Engine.UI;
using Marquee.Game.Glossary;

namespace Marquee.Content.Ui;

/// <summary>
/// The film collection screen: a list of the level's films that scrolls, each shown locked until it has been
/// screened. It drops in from the top while its model says so, and holds the joystick while it is open.
/// </summary>
public static class FilmCollectionView
{
    /// <summary>Above the HUD and the joystick, below the unlock popup.</summary>
    public const int SortingOrder = 20;

    /// <summary>Size of the window in reference pixels.</summary>
    public static readonly Vector2 WindowSize = new(660, 560);

    /// <summary>Where the window waits above the screen.</summary>
    public static readonly Vector2 Offscreen = new(0, 720);

    /// <summary>Room kept at the window's top for the heading and the close button.</summary>
    public const float HeaderHeight = 84f;

    /// <summary>Gap around the list inside the window.</summary>
    public const float Inset = 20f;

    /// <summary>Gap between entries.</summary>
    public const float Spacing = 10f;

    public const string Heading = "<b>FILM COLLECTION</b>";

    /// <summary>The list's content, whose children are the entries in order.</summary>
    public const string ContentPath = "Window/Frame/List/Content";

    /// <summary>Builds the screen under <paramref name="parent"/>, which must hold (or be under) its <see cref="ModelFilmCollectionScreen"/>.</summary>
    public static Canvas Build(Transform parent, StackableDefinition[] films)
    {
        var canvas = UiBuilder.Canvas(parent, "Collection Canvas", SortingOrder);
        UiBind.SlideIn(canvas, nameof(ModelFilmCollectionScreen.Visible), Offscreen);
        canvas.GameObject.AddComponent<VMTouchInputLocker>().property = nameof(ModelFilmCollectionScreen.Visible);
        UiBuilder.Image(canvas.RectTransform, HudStyle.Backdrop);

        var window = UiBuilder.Stretch(canvas, "Window");
        var centre = new Vector2(0.5f, 0.5f);
        var frame = UiBuilder.Element(window, "Frame", centre, centre, Vector2.Zero, WindowSize);
        Shapes.Rounded(frame, HudStyle.Panel, FilmUnlockPopupView.CornerRadius);

        var top = new Vector2(0.5f, 1);
        var headingRect = UiBuilder.Pinned(frame, "Heading", top, new Vector2(0, -18), new Vector2(WindowSize.X - 160, 48));
        UiBuilder.Text(headingRect, HudSprites.Inline(HudSprites.FilmReel) + " " + Heading, HudStyle.HeadingSize, HudStyle.Gold);

        var close = UiBuilder.Pinned(frame, "Close", Vector2.One, new Vector2(-16, -16), new Vector2(56, 56));
        HudButtons.Round(close, HudStyle.Text, nameof(ModelFilmCollectionScreen.BtnClose), HudSprites.Cross);
        HudHotkey.Close.Attach(close, new Vector2(0.5f, -0.1f));

        var content = ScrollListView.Build(frame, HeaderHeight, Inset, Spacing);
        for (var i = 0; i < films.Length; i++)
        {
            if (films[i] is { } film)
                FilmEntryView.Build(content, film);
        }

        return canvas;
    }
}
