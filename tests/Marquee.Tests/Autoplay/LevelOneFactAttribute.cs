using Marquee.Commons.LevelManagement;
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Content;
using Marquee.Content.Fixtures;
using Marquee.Core.DependencyManagement;
using Marquee.Core.Hosting;

namespace Marquee.Tests.Autoplay;

/// <summary>
/// A test that plays the first level to its end: skipped, with the reason, while the content has no level 1 or its
/// level 1 has no quest queue (the quests fill the level bar that unlocks the next cinema, so the level cannot end).
/// </summary>
public sealed class LevelOneFactAttribute : FactAttribute
{
    /// <summary>The fixture that the first level's content registers beside its scene.</summary>
    public const string Fixture = "level1";

    /// <summary>Frames the game takes, at the most, from its boot to the first level playing.</summary>
    private const int BootFrames = 1200;

    private static readonly Lazy<string?> Missing = new(Probe);

    public LevelOneFactAttribute()
    {
        if (Missing.Value is { } missing)
            Skip = missing;
    }

    /// <summary>Why level 1 cannot be finished yet, or null when it can.</summary>
    private static string? Probe()
    {
        if (!FixtureCatalog.Contains(Fixture))
            return $"the content has no level 1 yet (no '{Fixture}' fixture): nothing for the autoplayer to finish";
        try
        {
            using var host = new EngineHost();
            MarqueeGame.Boot(host);
            for (var i = 0; i < BootFrames && Locator.Resolve<ServiceLevelManager>() is not { IsPlaying: true }; i++)
                host.Runtime.Step();
            return Locator.Resolve<IQuestQueue>() is null
                ? "level 1 has no quest queue yet: nothing fills its level bar, so its next cinema never unlocks and the level cannot be finished"
                : null;
        }
        finally
        {
            Locator.ResetAll();
        }
    }
}
