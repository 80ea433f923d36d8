using System.Numerics;
using Marquee.Engine.Objects;
using Marquee.Engine.Templates;
using Marquee.Engine.UI;
using Marquee.Game.Glossary;

namespace Marquee.Content.Ui;

/// <summary>
/// A level's HUD: the balance and the level bar on one strip, the films button, the quest panel, the film
/// collection screen and the film unlock popup, each panel on its own canvas under the model it shows.
/// </summary>
public static class Hud
{
    /// <summary>The strip with the balance and the level bar.</summary>
    public const int SortingOrder = 10;

    /// <summary>The films button stays above the open collection, so a second press closes it again.</summary>
    public const int FilmsSortingOrder = FilmCollectionView.SortingOrder + 1;

    /// <summary>Side of the round films button in the top-right corner.</summary>
    public const float FilmsButtonSide = 64f;

    public const string FilmsCaption = "<b>FILMS</b>";

    /// <summary>The HUD's template, its panels filled in from <paramref name="settings"/>.</summary>
    public static GameObject CreateTemplate(HudSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var root = Template.Create("HUD");

        // Every binding below finds the nearest model above it; the collection screen's sits at the root, so the
        // strip's films button and the screen itself both reach it.
        root.AddComponent<ModelFilmCollectionScreen>();
        var strip = UiBuilder.Canvas(root.Transform, "HUD Canvas", SortingOrder);
        BalanceView.Build(strip, settings.currency);
        LevelBarView.Build(strip, settings);
        FilmsButton(UiBuilder.Canvas(root.Transform, "Films Canvas", FilmsSortingOrder));
        QuestPanelView.Build(root.Transform);
        LevelsCompleteView.Build(root.Transform);
        FilmCollectionView.Build(root.Transform, settings.films);
        FilmUnlockPopupView.Build(root.Transform, settings.films);
        return root;
    }

    /// <summary>Places a HUD for <paramref name="settings"/> in the scene, under <paramref name="parent"/> when given.</summary>
    public static GameObject Build(Transform? parent, HudSettings settings) => GameObject.Instantiate(CreateTemplate(settings), parent);

    private static void FilmsButton(Canvas strip)
    {
        var corner = Vector2.One;
        var button = UiBuilder.Pinned(strip, "Films", corner, new Vector2(-HudStyle.Margin, -HudStyle.Margin), new Vector2(FilmsButtonSide, FilmsButtonSide));
        HudButtons.Round(button, HudStyle.Gold, nameof(ModelFilmCollectionScreen.BtnOpen), HudSprites.FilmReel);
        HudHotkey.Films.Attach(button, new Vector2(0.1f, 0.9f));
        var caption = UiBuilder.Element(button, "Caption", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, -12), new Vector2(100, 24));
        UiBuilder.Text(caption, FilmsCaption, HudStyle.SmallSize, HudStyle.Text);
    }
}
