namespace Marquee.Tests.Autoplay;

/// <summary>
/// The autoplayer plays the shipped game headless, through the program's own entry point, from an empty data
/// folder: level 1 is finished within half an hour of simulated time, nothing is logged as wrong, and every coin
/// visitors paid is accounted for.
/// </summary>
public sealed class AutoplayLevelOneTests : IDisposable
{
    /// <summary>Simulated seconds the run may take to finish the first level.</summary>
    public const double Limit = 1800;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "marquee-autoplay-" + Guid.NewGuid().ToString("N"));

    private readonly HeadlessRuns _runs;

    public AutoplayLevelOneTests() => _runs = new HeadlessRuns(_folder);

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    [LevelOneFact]
    public void Autoplay_finishes_level_one_within_half_an_hour_without_warnings_and_keeps_every_coin()
    {
        var gameplay = _runs.Play(Limit, out var root);

        Assert.Equal(0, root.GetProperty("warnings").GetInt32());
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        Assert.True(gameplay.GetProperty("levelsFinished").GetInt32() >= 1, "level 1 was not finished");
        var finishedAt = gameplay.GetProperty("levelFinishedAtSeconds")[0].GetDouble();
        Assert.InRange(finishedAt, 0, Limit);
        Assert.True(gameplay.GetProperty("questsCompleted").GetInt32() > 0);
        Assert.True(gameplay.GetProperty("filmsScreened").GetInt32() > 0);
        HeadlessRuns.AssertCoinsConserved(gameplay);
    }

    [LevelOneFact]
    public void A_run_stopped_half_way_resumes_where_it_stood_and_still_finishes()
    {
        var first = _runs.Play(Limit / 3, out _);
        Assert.Equal(0, first.GetProperty("levelsFinished").GetInt32());
        var saved = _runs.Saved();

        // Opening the game again without playing changes nothing that was saved.
        var reopened = _runs.Play(5, out _, autoplay: false);
        Assert.Equal(saved, _runs.Saved());
        Assert.Equal(first.GetProperty("balances").ToString(), reopened.GetProperty("balances").ToString());

        // The rest of the half hour is enough for the rest of the level.
        var rest = _runs.Play(Limit - (Limit / 3), out var root);
        Assert.Equal(0, root.GetProperty("warnings").GetInt32());
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        Assert.True(rest.GetProperty("levelsFinished").GetInt32() >= 1, "the resumed run did not finish level 1");
        HeadlessRuns.AssertCoinsConserved(rest);
    }
}
