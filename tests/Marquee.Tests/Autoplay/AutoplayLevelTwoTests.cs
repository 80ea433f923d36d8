using Marquee.Commons.LevelManagement;
using Marquee.Content.Levels.Level2;

namespace Marquee.Tests.Autoplay;

/// <summary>
/// The autoplayer plays the shipped game headless, through the program's own entry point, from an empty data
/// folder, on from level 1 into level 2, the studio lot: both are finished within an hour of simulated time, nothing
/// is logged as wrong, every coin visitors paid is accounted for, and a run stopped in level 2 resumes there.
/// </summary>
public sealed class AutoplayLevelTwoTests : IDisposable
{
    /// <summary>Simulated seconds the run may take to finish both levels.</summary>
    public const double Limit = 3600;

    /// <summary>Simulated seconds after which level 1 is behind the run and level 2 is under way.</summary>
    public const double InLevelTwo = 900;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "marquee-autoplay2-" + Guid.NewGuid().ToString("N"));

    private readonly HeadlessRuns _runs;

    public AutoplayLevelTwoTests() => _runs = new HeadlessRuns(_folder);

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    [Fact]
    public void Autoplay_finishes_levels_one_and_two_within_an_hour_without_warnings_and_keeps_every_coin()
    {
        var gameplay = _runs.Play(Limit, out var root);

        Assert.Equal(0, root.GetProperty("warnings").GetInt32());
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        Assert.True(gameplay.GetProperty("levelsFinished").GetInt32() >= 2, "levels 1 and 2 were not both finished");
        var finishedAt = gameplay.GetProperty("levelFinishedAtSeconds");
        Assert.InRange(finishedAt[0].GetDouble(), 0, finishedAt[1].GetDouble());
        Assert.InRange(finishedAt[1].GetDouble(), 0, Limit);
        HeadlessRuns.AssertCoinsConserved(gameplay);

        // The report tells each level's share: the figures as each level ended, level by level.
        var levels = gameplay.GetProperty("levels");
        Assert.Equal(0, levels[0].GetProperty("level").GetInt32());
        Assert.Equal(1, levels[1].GetProperty("level").GetInt32());
        Assert.Equal(finishedAt[1].GetDouble(), levels[1].GetProperty("finishedAtSeconds").GetDouble());
        Assert.True(levels[1].GetProperty("ticketsSold").GetInt32() > levels[0].GetProperty("ticketsSold").GetInt32(), "level 2 sold no ticket");
        Assert.True(levels[1].GetProperty("questsCompleted").GetInt32() > levels[0].GetProperty("questsCompleted").GetInt32(), "level 2 completed no task");
    }

    [Fact]
    public void A_run_stopped_in_level_two_resumes_there_with_its_balance_levels_and_quest_and_still_finishes()
    {
        var first = _runs.Play(InLevelTwo, out _);
        Assert.Equal(1, first.GetProperty("levelsFinished").GetInt32());
        var saved = _runs.Saved();
        Assert.Equal(1, _runs.SavedInt(ServiceLevelManager.LevelKey));
        Assert.InRange(_runs.SavedInt(Quests.SaveKey), 1, 100);

        // Opening the game again without playing restores level 2 as it was stopped, and changes nothing saved.
        var reopened = _runs.Play(5, out var reopenedRoot, autoplay: false);
        Assert.Equal(1, reopenedRoot.GetProperty("level").GetInt32());
        Assert.Equal(saved, _runs.Saved());
        Assert.Equal(first.GetProperty("balances").ToString(), reopened.GetProperty("balances").ToString());

        // The rest of the hour is enough for the rest of the level.
        var rest = _runs.Play(Limit - InLevelTwo, out var root);
        Assert.Equal(0, root.GetProperty("warnings").GetInt32());
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        Assert.True(rest.GetProperty("levelsFinished").GetInt32() >= 1, "the resumed run did not finish level 2");
        Assert.Equal(1, rest.GetProperty("levels")[0].GetProperty("level").GetInt32());
        HeadlessRuns.AssertCoinsConserved(rest);
    }
}
