namespace Marquee.Content.Levels;

/// <summary>Level 1 with its HUD and quest queue: as the level loop plays it and as the "level1" fixture shows it.</summary>
public static class PlayableLevel1
{
    public static Level1Scene Create(Level1Assets assets)
    {
        var level = new Level1Scene(assets);
        var hud = new Level1Hud(assets);
        level.Built += parts =>
        {
            // The HUD first: the quest queue fills its panel as it starts.
            hud.Place(parts);
            Level1Quests.Place(assets, parts);
        };
        return level;
    }
}
