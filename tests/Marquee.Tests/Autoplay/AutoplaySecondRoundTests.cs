using Marquee.Commons.LevelManagement;
using Marquee.Content.Levels;
using Marquee.Engine.Preferences;
using Marquee.Tests.Content.Levels.Rounds;

namespace Marquee.Tests.Autoplay;

/// <summary>
/// The autoplayer plays the second round of level 1 headless, through the program's own entry point, from a save that
/// finished every shipped level with nothing left in the purse: it finishes the level like the first round, with
/// nothing logged as wrong and every coin visitors paid accounted for.
/// </summary>
public sealed class AutoplaySecondRoundTests : IDisposable
{
    /// <summary>Simulated seconds the second round may take, as the first may.</summary>
    public const double Limit = AutoplayLevelOneTests.Limit;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "marquee-round2-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    [LevelOneFact]
    public void Autoplay_finishes_the_second_round_of_level_one_from_an_empty_purse_without_warnings()
    {
        var save = FilePreferences.Open(_folder);
        FinishedSave.Write(save, balance: 0);
        save.Save();
        var runs = new HeadlessRuns(_folder);

        var gameplay = runs.Play(Limit, out var root);

        Assert.Equal(0, root.GetProperty("warnings").GetInt32());
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        Assert.True(gameplay.GetProperty("levelsFinished").GetInt32() >= 1, "the second round of level 1 was not finished");
        Assert.True(runs.SavedInt(ServiceLevelManager.LevelKey) > LevelOrder.Levels.Count);
        HeadlessRuns.AssertCoinsConserved(gameplay);
    }
}
