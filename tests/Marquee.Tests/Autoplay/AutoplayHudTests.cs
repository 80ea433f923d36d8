/*
 * Runs the autoplayer against a real HUD over the small fixture cinema. The constructor installs
 * the autoplayer and the UI on the fixture's runtime, then builds the HUD from settings that use
 * the fixture's money and film. Each test sets up something to press, advances the host's frames
 * and checks the outcome through the queue or the popup, never pressing anything itself.
 */
using System.Numerics;
using Marquee.Autoplay.Playing;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Content.Ui;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.UI;
using Marquee.Game.Glossary;
using Marquee.Tests.Commons.QuestQueue;

namespace Marquee.Tests.Autoplay;

/// <summary>The autoplayer presses the HUD's buttons as a finger would: taps at their place on the screen.</summary>
public sealed class AutoplayHudTests : IDisposable
{
    /// <summary>
    /// Given to both the autoplayer and the UI, so taps and layout agree on one screen size.
    /// </summary>
    private static readonly Vector2 Screen = new(1280, 720);

    private readonly AutoplayFixture _game = new();
    private readonly GameObject _hud;

    public AutoplayHudTests()
    {
        // As the program installs them: the autoplayer's input first, so the UI reads its taps in the same frame.
        Autoplayer.Install(_game.Host.Runtime, static () => Screen);
        UiSystems.Install(_game.Host.Runtime, static () => Screen);
        new GameObject("Films").AddComponent<ServiceGlossary>();
        var complete = new ProgressionNode { name = "LevelDone", guid = "level_done" };
        complete.upgrades.Add(new NodeLevelInfo());
        complete.Load();
        var settings = new HudSettings
        {
            currency = _game.Cinema.Assets.Money,
            levelSaveId = "xp_autoplay",
            levelExperience = 10,
            levelCompleteNode = complete,
            films = [_game.Cinema.Assets.Film],
        };
        _hud = Hud.Build(null, settings);
        _game.Host.RunFrames(2);
    }

    /// <summary>
    /// The fixture disposes the host that runs all of this.
    /// </summary>
    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_completed_task_is_claimed_through_the_panels_button_and_an_open_one_is_not()
    {
        var queueObject = new GameObject("Quests");
        // Inactive while it is put together, so both quests, their messages and the queue are in
        // place when it is switched on.
        queueObject.SetActive(false);
        var first = new GameObject("First", queueObject.Transform).AddComponent<FlagQuest>();
        first.message = "Wait for it";
        var second = new GameObject("Second", queueObject.Transform).AddComponent<FlagQuest>();
        second.message = "Then this";
        var queue = queueObject.AddComponent<ServiceQuestQueue>();
        queueObject.SetActive(true);
        _game.Host.RunSeconds(2);
        // The first flag is still unset, so progress above 0 here would mean an open task was
        // claimed.
        Assert.Equal(0, queue.QuestProgress.Value);

        first.flag = true;
        _game.Host.RunUntil(() => queue.QuestProgress.Value == 1, "the autoplayer claims the task", 300);
        // The second flag is never set; these extra seconds give a wrong claim time to show as
        // progress 2.
        _game.Host.RunSeconds(3);

        Assert.Equal(1, queue.QuestProgress.Value);
        // Anything logged above or below Info fails the test, and its text appears in the failure.
        Assert.Empty(_game.Host.Log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.ToString()));
    }

    [Fact]
    public void A_film_unlock_popup_is_sent_away_with_its_button()
    {
        var popup = _hud.GetComponentInChildren<ModelGlossaryUnlockPopup>()!;
        var dismissed = 0;
        // The callback counts dismissals, so the test can tell one press from a repeated one.
        popup.Show(() => dismissed++);

        _game.Host.RunUntil(() => !popup.Visible.Value, "the autoplayer dismisses the popup", 300);

        // Hiding alone is not enough: the callback must have run exactly once by the time the
        // popup is gone.
        Assert.Equal(1, dismissed);
    }
}
