using Marquee.Content.Fixtures;

namespace Marquee.Tests.Desktop.Autoplay;

/// <summary>A test that plays the first level: skipped, with the reason, while the content has no level 1 to play.</summary>
public sealed class LevelOneFactAttribute : FactAttribute
{
    /// <summary>The fixture that the first level's content registers beside its scene.</summary>
    public const string Fixture = "level1";

    public LevelOneFactAttribute()
    {
        if (!FixtureCatalog.Contains(Fixture))
            Skip = $"the content has no level 1 yet (no '{Fixture}' fixture and no level scene with quests): nothing for the autoplayer to finish";
    }
}
