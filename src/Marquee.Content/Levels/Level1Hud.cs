using Marquee.Content.Ui;
using Marquee.Engine.Objects;

namespace Marquee.Content.Levels;

/// <summary>
/// Places the HUD in each build of level 1. The HUD carries the level bar it shows, so it takes over the bar the
/// level placed (same save id, total and node) and that one goes: there is exactly one bar to add experience to.
/// </summary>
public sealed class Level1Hud(Level1Assets assets)
{
    private GameObject? _template;

    /// <summary>The level bar's save id, its total and its node, with the level's money and film.</summary>
    public static HudSettings Settings(Level1Assets assets) => new()
    {
        currency = assets.Money,
        levelSaveId = assets.ExperienceKey,
        levelExperience = assets.Tuning.levelExperience,
        levelCompleteNode = assets.LevelBar,
        films = [assets.Film],
    };

    /// <summary>Places the HUD over <paramref name="parts"/>; call it while the built scene has not started.</summary>
    public GameObject Place(Level1Parts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);

        // The scene is not live yet, so the level's own bar goes at once, before it could read or write the save.
        GameObject.Destroy(parts.LevelBar.GameObject);
        _template ??= Hud.CreateTemplate(Settings(assets));
        return GameObject.Instantiate(_template);
    }
}
