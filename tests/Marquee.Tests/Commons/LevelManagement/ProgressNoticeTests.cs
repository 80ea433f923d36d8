/*
 * Follows the restore message from the preference store to the text on screen. The store is an
 * in-memory one with a preset message, so no damaged file is needed. The tests read the notice
 * among the persistent root objects and judge it by its canvas, which must lie above the splash
 * screen and outlast it, or stay off when there is nothing to report.
 */
using Marquee.Commons.LevelManagement;
using Marquee.Engine.Objects;
using Marquee.Engine.Preferences;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Widgets;

namespace Marquee.Tests.Commons.LevelManagement;

/// <summary>The notice that tells the player what opening the saved progress had to mend.</summary>
public sealed class ProgressNoticeTests
{
    private const string Restored = "Progress was restored from the backup prefs.json.bak; the damaged file is kept as prefs.json.corrupt-1.";

    [Fact]
    public void A_mended_store_shows_what_was_restored_over_the_curtain_and_the_first_moments_of_play()
    {
        var preferences = new MemoryPreferences { RestoreNotice = Restored };
        using var game = new LevelFlowFixture(levelScenes: 1, preferences);
        // Enough frames for the global services to appear while the curtain is still up.
        game.Host.RunFrames(3);

        var (canvas, label) = View(game);
        Assert.True(canvas.Enabled);
        Assert.Equal(Restored, label.text);
        // The higher sorting order is drawn on top; with a lower one the curtain would hide the
        // message.
        Assert.True(canvas.sortingOrder > ServiceLevelManager.Splashscreen!.GameObject.GetComponentInChildren<Canvas>()!.sortingOrder);

        game.RunUntilPlaying();
        Assert.True(canvas.Enabled, "the notice went with the curtain");
        // The display time has to run on into play: the notice is on when play starts and off this
        // many seconds later.
        game.Host.RunSeconds(Notice(game).seconds);
        Assert.False(canvas.Enabled);
    }

    [Fact]
    public void A_store_that_opened_cleanly_shows_no_notice()
    {
        using var game = new LevelFlowFixture(levelScenes: 1);
        game.RunUntilPlaying();

        // With nothing to report the canvas still exists and is only disabled.
        Assert.False(View(game).Canvas.Enabled);
        Assert.False(Notice(game).Visible.Value);
    }

    private static ModelProgressNotice Notice(LevelFlowFixture game)
    {
        var roots = new List<GameObject>();
        game.Host.Runtime.Scenes.PersistentScene.GetRootGameObjects(roots);
        foreach (var root in roots)
        {
            if (root.GetComponent<ModelProgressNotice>() is { } notice)
                return notice;
        }

        // Throws instead of returning null, so that a missing service is named as the cause of the
        // failure.
        throw new InvalidOperationException("no progress notice among the global services");
    }

    private static (Canvas Canvas, Text Label) View(LevelFlowFixture game)
    {
        var notice = Notice(game);
        // Inactive children are searched too, so the view is found whether or not it is showing.
        return (notice.GameObject.GetComponentInChildren<Canvas>(includeInactive: true)!, notice.GameObject.GetComponentInChildren<Text>(includeInactive: true)!);
    }
}
