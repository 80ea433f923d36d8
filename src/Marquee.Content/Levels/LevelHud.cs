using Marquee.Content.Ui;
using Marquee.Engine.Objects;

namespace Marquee.Content.Levels;

/// <summary>
/// Places a level's HUD in each build. The HUD carries the level bar it shows, so it takes over the bar the level
/// placed (same save id, total and node) and that one goes: there is exactly one bar to add experience to.
/// </summary>
public sealed class LevelHud(HudSettings settings)
{
    private GameObject? _template;

    /// <summary>The level bar's save id, its total and its node, with the level's money and films.</summary>
    public static HudSettings Settings(LevelAssets assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        return new HudSettings
        {
            currency = assets.Money,
            levelSaveId = assets.ExperienceKey,
            levelExperience = assets.LevelExperience,
            levelCompleteNode = assets.LevelBar,
            films = [.. assets.Films],
        };
    }

    /// <summary>Places the HUD over <paramref name="parts"/>; call it while the built scene has not started.</summary>
    public GameObject Place(LevelParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);

        // The scene is not live yet, so the level's own bar goes at once, before it could read or write the save.
        GameObject.Destroy(parts.LevelBar.GameObject);
        _template ??= Hud.CreateTemplate(settings);
        return GameObject.Instantiate(_template);
    }
}
