using System.Globalization;
using System.Numerics;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Engine.Rendering;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Layout;
using Marquee.Game.Glossary;
using Marquee.Game.MovieRoom;

namespace Marquee.Content.Ui;

/// <summary>
/// One row of the film collection: a locked face with a padlock, covered by the film's own face (its reel, its name
/// and its ticket price) while the film is unlocked.
/// </summary>
public static class FilmEntryView
{
    /// <summary>Height of a row in reference pixels.</summary>
    public const float Height = 84f;

    /// <summary>Side of the row's icon.</summary>
    public const float IconSide = 56f;

    /// <summary>Roundness of a row's corners.</summary>
    public const float CornerRadius = 14f;

    public const string LockedHint = "Screen it in a room to unlock";

    public const string UnlockedHint = "In your collection";

    /// <summary>The name of the face that shows while the film is unlocked.</summary>
    public const string UnlockedName = "Unlocked";

    public static RectTransform Build(RectTransform content, StackableDefinition film)
    {
        var row = UiBuilder.Element(content, film.ToString(), Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        row.GameObject.AddComponent<LayoutElement>().preferredHeight = Height;

        // The row's own picture takes the pointer, so a drag that starts on it scrolls the list.
        UiBuilder.Image(row, Color.Clear);
        Shapes.Rounded(row, HudStyle.Locked, CornerRadius);
        Face(row, HudSprites.Lock, HudStyle.Muted, film.ToString(), LockedHint);

        var unlocked = UiBuilder.Stretch(row, UnlockedName);
        Shapes.Rounded(unlocked, HudStyle.PanelLight, CornerRadius);
        var price = ModelMovieFilm.Of(film) is { ticketCost: > 0 } movie
            ? string.Format(CultureInfo.InvariantCulture, "{0}  {1} {2}", UnlockedHint, HudSprites.Inline(HudSprites.Ticket), movie.ticketCost)
            : UnlockedHint;
        Face(unlocked, string.IsNullOrEmpty(film.icon) ? HudSprites.FilmReel : film.icon, Color.White, film.ToString(), price);
        unlocked.GameObject.AddComponent<BindGlossaryItemActive>().definition = film;
        return row;
    }

    private static void Face(RectTransform parent, string icon, Color color, string name, string hint)
    {
        var left = new Vector2(0, 0.5f);
        UiBuilder.Decor(UiBuilder.Pinned(parent, "Icon", left, new Vector2(14, 0), new Vector2(IconSide, IconSide)), color, icon);
        var textLeft = IconSide + 28;
        var nameRect = UiBuilder.Element(parent, "Name", new Vector2(0, 0.5f), new Vector2(1, 1), new Vector2(textLeft / 2, -2), new Vector2(-textLeft - 16, -4));
        UiBuilder.Text(nameRect, "<b>" + name + "</b>", HudStyle.TitleSize, color, TextAnchor.LowerLeft);
        var hintRect = UiBuilder.Element(parent, "Hint", Vector2.Zero, new Vector2(1, 0.5f), new Vector2(textLeft / 2, 2), new Vector2(-textLeft - 16, -4));
        UiBuilder.Text(hintRect, hint, HudStyle.SmallSize, HudStyle.Muted, TextAnchor.UpperLeft);
    }
}
