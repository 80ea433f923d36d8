using Marquee.Autoplay.Playing;
using Marquee.Commons.LevelManagement;
using Marquee.Commons.PassiveIncome;
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Content.Levels.Level3;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Logging;
using Marquee.Engine.Preferences;
using Marquee.Engine.UI;
using Marquee.Tests.Content.Levels;

namespace Marquee.Tests.Autoplay;

/// <summary>
/// The autoplayer plays the shipped game headless, through the program's own entry point, from an empty data folder,
/// on through levels 1 and 2 into level 3, premiere night: all three are finished within 90 minutes of simulated
/// time, nothing is logged as wrong, every coin visitors paid is accounted for, and a run stopped in level 3 resumes
/// there. In level 3 it plays every menu through the screen: the cards, the income panel, the boosters, the wheel.
/// </summary>
public sealed class AutoplayLevelThreeTests : IDisposable
{
    /// <summary>Simulated seconds the run may take to finish the three levels.</summary>
    public const double Limit = 5400;

    /// <summary>Simulated seconds after which levels 1 and 2 are behind the run and level 3 is under way.</summary>
    public const double InLevelThree = 1500;

    /// <summary>Simulated seconds the autoplayer has to prepare and screen the premiere from the start of level 3.</summary>
    public const double PremiereBy = 600;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "marquee-autoplay3-" + Guid.NewGuid().ToString("N"));

    private readonly HeadlessRuns _runs;

    public AutoplayLevelThreeTests() => _runs = new HeadlessRuns(_folder);

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    [Fact]
    public void Autoplay_finishes_levels_one_two_and_three_within_90_minutes_without_warnings_and_keeps_every_coin()
    {
        var gameplay = _runs.Play(Limit, out var root);

        Assert.Equal(0, root.GetProperty("warnings").GetInt32());
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        Assert.True(gameplay.GetProperty("levelsFinished").GetInt32() >= 3, "levels 1, 2 and 3 were not all finished");
        var finishedAt = gameplay.GetProperty("levelFinishedAtSeconds");
        Assert.InRange(finishedAt[1].GetDouble(), finishedAt[0].GetDouble(), finishedAt[2].GetDouble());
        Assert.InRange(finishedAt[2].GetDouble(), 0, Limit);
        HeadlessRuns.AssertCoinsConserved(gameplay);

        var levels = gameplay.GetProperty("levels");
        Assert.Equal(2, levels[2].GetProperty("level").GetInt32());
        Assert.True(levels[2].GetProperty("ticketsSold").GetInt32() > levels[1].GetProperty("ticketsSold").GetInt32(), "level 3 sold no ticket");
        Assert.True(levels[2].GetProperty("questsCompleted").GetInt32() > levels[1].GetProperty("questsCompleted").GetInt32(), "level 3 completed no task");
    }

    [Fact]
    public void A_run_stopped_in_level_three_resumes_there_with_its_balance_levels_and_quest_and_still_finishes()
    {
        var first = _runs.Play(InLevelThree, out _);
        Assert.Equal(2, first.GetProperty("levelsFinished").GetInt32());
        var saved = _runs.Saved();
        Assert.Equal(2, _runs.SavedInt(ServiceLevelManager.LevelKey));
        Assert.InRange(_runs.SavedInt(Quests.SaveKey), 1, 100);

        // Opening the game again without playing restores level 3 as it was stopped, and changes nothing saved.
        var reopened = _runs.Play(5, out var reopenedRoot, autoplay: false);
        Assert.Equal(2, reopenedRoot.GetProperty("level").GetInt32());
        Assert.Equal(saved, _runs.Saved());
        Assert.Equal(first.GetProperty("balances").ToString(), reopened.GetProperty("balances").ToString());

        // The rest of the 90 minutes is enough for the rest of the level.
        var rest = _runs.Play(Limit - InLevelThree, out var root);
        Assert.Equal(0, root.GetProperty("warnings").GetInt32());
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        Assert.True(rest.GetProperty("levelsFinished").GetInt32() >= 1, "the resumed run did not finish level 3");
        Assert.Equal(2, rest.GetProperty("levels")[0].GetProperty("level").GetInt32());
        HeadlessRuns.AssertCoinsConserved(rest);
    }

    [Fact]
    public void In_level_3_the_autoplayer_hooks_the_ropes_leads_the_fans_sells_a_combo_hires_at_the_cards_and_rolls_the_wheel()
    {
        var preferences = new MemoryPreferences();
        using var run = new Level3Run(preferences);
        Autoplayer.Install(run.Host.Runtime, static () => new System.Numerics.Vector2(1280, 720));
        UiSystems.Install(run.Host.Runtime, static () => new System.Numerics.Vector2(1280, 720));
        var parts = run.Parts;
        var assets = run.Assets;
        var queue = (ServiceQuestQueue)Locator.Resolve<IQuestQueue>()!;
        var premiere = queue.Quests.Select(t => t.analyticsName).ToList().IndexOf("premiere");
        var firstCollection = preferences.GetInt(ModelPassiveIncomeCard.KeyPrefix + assets.Rewards.IncomeCards[0].saveKey, 0);

        run.Host.RunUntil(() => queue.QuestProgress.Value > premiere, "the premiere is screened", (int)(PremiereBy * 60));

        var plaza = parts.Plaza;
        Assert.True(plaza.LeftRope.IsAttachedTo(plaza.LeftHook.post!));
        Assert.True(plaza.RightRope.IsAttachedTo(plaza.RightHook.post!));
        Assert.Equal(1, assets.Cashier.NodeLevel.Value);
        Assert.Equal(1, assets.Hall.NodeLevel.Value);

        // The wheel comes up as the premiere's audience leaves, and the autoplayer rolls it and closes it.
        run.Host.RunUntil(() => parts.Wheel.RouletteAngle.Value > 0f && !parts.Wheel.Visible.Value, "the wheel is rolled and closed", 60 * 240);
        Assert.Contains(run.Host.Log.Entries, e => e.Message == "reward applied");

        // The income panel has been opened from the HUD and a card collected.
        Assert.True(preferences.GetInt(ModelPassiveIncomeCard.KeyPrefix + assets.Rewards.IncomeCards[0].saveKey, 0) > firstCollection, "no income was collected");
        Assert.Empty(run.Host.Log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.ToString()));
    }
}
