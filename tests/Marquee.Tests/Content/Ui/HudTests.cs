/*
 * Tests the whole HUD from the outside: models and services are changed through HudFixture, frames
 * are run, and the resulting objects are looked up by their path and compared. Taps and drags go
 * through the engine's pointer input, so they also test what lies in front of what. Changes that
 * slide a panel need Settle before positions or canvases are checked, and a tap aims at the place
 * where the last frame laid the element out. Most tests end by checking that nothing above Info
 * level was logged.
 */
using System.Numerics;
using Marquee.Commons.Input;
using Marquee.Commons.Looting;
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Content.Ui;
using Marquee.Engine.Objects;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Widgets;
using Marquee.Tests.Commons.QuestQueue;

namespace Marquee.Tests.Content.Ui;

public sealed class HudTests : IDisposable
{
    /// <summary>
    /// Eight films rather than the default three, so that the collection list is longer than its
    /// window and can scroll.
    /// </summary>
    private readonly HudFixture _hud = new(films: 8);

    public void Dispose() => _hud.Dispose();

    [Fact]
    public void The_balance_follows_the_inventory_and_the_level_bar_fills_with_experience()
    {
        var counter = _hud.Find("HUD Canvas/Balance/Counter");
        var amount = _hud.Find<Text>("HUD Canvas/Balance/Counter/Amount");
        // With no coins received yet the counter is hidden; the first 25 bring it up.
        Assert.False(counter.ActiveSelf);

        _hud.Inventory.Receive(_hud.Coin, 25);
        _hud.Host.RunFrames(1);
        Assert.True(counter.ActiveInHierarchy);
        Assert.Equal("<b>25</b>", amount.text);
        _hud.Inventory.Receive(_hud.Coin, 1200);
        // No frame is run after the second payment: the text follows the inventory at once, 25 +
        // 1200 = 1225.
        Assert.Equal("<b>1225</b>", amount.text);

        var fill = _hud.Find<Image>("HUD Canvas/Level Bar/Strip/Bar/Fill");
        var label = _hud.Find<Text>("HUD Canvas/Level Bar/Strip/Counter");
        Assert.Equal(0f, fill.fillAmount);
        Assert.Equal("<b>0/120</b>", label.text);
        _hud.LevelBar.AddExperience(30);
        // 30 of 120 experience is 0.25, which a float holds exactly, so no tolerance is needed.
        Assert.Equal(0.25f, fill.fillAmount);
        Assert.Equal("<b>30/120</b>", label.text);
        Assert.Empty(_hud.Complaints);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_strip_panels_lie_on_the_screen_apart_from_each_other(int width, int height)
    {
        // The counter is hidden at a zero balance and the claim button until ClaimVisible is set,
        // so both are brought up first; otherwise their rectangles could not be checked.
        _hud.Inventory.Receive(_hud.Coin, 10);
        _hud.Quest.HasCamera.Value = true;
        _hud.Quest.ClaimVisible.Value = true;
        _hud.Quest.Visible.Value = true;
        _hud.Settle();
        // Resizing comes after Settle, so the rectangles below show the final places for the new
        // size and not a point in the slide.
        _hud.Resize(new Vector2(width, height));
        var screen = new Rect(0, 0, width, height);
        Rect[] panels =
        [
            _hud.Find<RectTransform>("HUD Canvas/Balance/Counter").ScreenRect,
            _hud.Find<RectTransform>("HUD Canvas/Level Bar/Strip").ScreenRect,
            _hud.Find<RectTransform>("Films Canvas/Films").ScreenRect,
            _hud.Find<RectTransform>("Quest Canvas/Window/Dock/Panel").ScreenRect,
            _hud.Find<RectTransform>("Quest Canvas/Window/Dock/Claim").ScreenRect,
        ];

        for (var i = 0; i < panels.Length; i++)
        {
            Assert.True(panels[i].Width > 0 && panels[i].Height > 0, $"panel {i} is not laid out");
            // The rectangles are upright, so having the lowest and highest corner on the screen
            // puts the whole panel on it.
            Assert.True(screen.Contains(panels[i].Min) && screen.Contains(panels[i].Max), $"panel {i} at {panels[i]} leaves the screen");
            // Starting at i + 1 compares each pair once and no panel with itself: ten pairs for
            // five panels.
            for (var j = i + 1; j < panels.Length; j++)
                Assert.False(panels[i].Overlaps(panels[j]), $"panels {i} and {j} overlap");
        }
    }

    [Fact]
    public void The_quest_panel_shows_the_task_and_its_buttons_signal_the_panel_once_per_tap()
    {
        var panel = _hud.Quest;
        var canvas = _hud.Find<Canvas>("Quest Canvas");
        var claims = 0;
        var finds = 0;
        panel.BtnClaim.AddListener(() => claims++);
        panel.BtnFind.AddListener(() => finds++);
        // The canvas stays disabled until Visible is set, even though the listeners are already
        // attached.
        Assert.False(canvas.Enabled);

        panel.Title.Value = "Sell 4 tickets at the desk";
        panel.Icon.Value = HudSprites.Ticket;
        panel.ProgressVisible.Value = true;
        panel.Progress.Value = 0.5f;
        panel.ProgressLabel.Value = "2/4";
        panel.HasCamera.Value = true;
        panel.Visible.Value = true;
        _hud.Settle();
        Assert.True(canvas.Enabled);
        Assert.Equal("Sell 4 tickets at the desk", _hud.Find<Text>("Quest Canvas/Window/Dock/Panel/Text/Title").text);
        Assert.Equal(HudSprites.Ticket, _hud.Find<Image>("Quest Canvas/Window/Dock/Panel/Badge/Icon").sprite);
        Assert.Equal(0.5f, _hud.Find<Image>("Quest Canvas/Window/Dock/Panel/Text/Progress/Bar/Fill").fillAmount);
        Assert.Equal("<b>2/4</b>", _hud.Find<Text>("Quest Canvas/Window/Dock/Panel/Text/Progress/Counter").text);
        var claim = _hud.Find<RectTransform>("Quest Canvas/Window/Dock/Claim");
        // ClaimVisible has not been set, so showing the panel alone must not bring up the claim
        // button.
        Assert.False(claim.GameObject.ActiveSelf);
        // A task without an icon falls back to the star, and the image changes without a frame
        // being run.
        panel.Icon.Value = null;
        Assert.Equal(HudSprites.Star, _hud.Find<Image>("Quest Canvas/Window/Dock/Panel/Badge/Icon").sprite);

        _hud.Tap(_hud.Find<RectTransform>("Quest Canvas/Window/Dock/Panel/Find"));
        panel.ClaimVisible.Value = true;
        // The claim button has only just been switched on; one frame lays it out, so that Tap
        // finds its real centre.
        _hud.Host.RunFrames(1);
        _hud.Tap(claim);
        _hud.Tap(claim);
        // One tap on Find and two on Claim give (1, 2). A tap that was counted on both press and
        // release would double these numbers.
        Assert.Equal((1, 2), (finds, claims));
        Assert.False(_hud.Touch.IsShown);

        // Between tasks the panel slides away and its buttons cannot be reached.
        panel.Visible.Value = false;
        _hud.Settle();
        Assert.False(canvas.Enabled);
        // The rectangle read here is the one last laid out, so the tap goes where the button
        // belongs although its canvas is disabled, and the counts must stay as they were.
        _hud.Tap(_hud.Centre(claim));
        Assert.Equal((1, 2), (finds, claims));
        Assert.Empty(_hud.Complaints);
    }

    [Fact]
    public void Claiming_through_the_panel_completes_the_queues_task_pays_it_and_shows_the_next()
    {
        var queueObject = new GameObject("Quests");
        // The parent stays inactive while the quests get their fields and the queue is attached,
        // so the queue starts with the full list when SetActive(true) switches everything on
        // together.
        queueObject.SetActive(false);
        var first = new GameObject("Build", queueObject.Transform).AddComponent<FlagQuest>();
        first.message = "Build the ticket desk";
        first.rewardExperience = 12;
        first.rewardLoot = [new LootEntry(_hud.Coin, 40)];
        var second = new GameObject("Carry", queueObject.Transform).AddComponent<FlagQuest>();
        second.message = "Carry a film to the first room";
        var queue = queueObject.AddComponent<ServiceQuestQueue>();
        queueObject.SetActive(true);
        _hud.Settle();
        var title = _hud.Find<Text>("Quest Canvas/Window/Dock/Panel/Text/Title");
        var claim = _hud.Find<RectTransform>("Quest Canvas/Window/Dock/Claim");
        Assert.Equal("Build the ticket desk", title.text);
        Assert.False(claim.GameObject.ActiveSelf);

        // Setting the flag fulfils the first task. The queue needs some frames to notice, so the
        // test waits for the button instead of counting frames.
        first.flag = true;
        _hud.Host.RunUntil(() => claim.GameObject.ActiveInHierarchy, "the claim button shows");
        _hud.Settle();
        _hud.Tap(claim);
        // The second tap must do nothing: progress stays at 1, and the reward is paid once, 40
        // coins and 12 experience, not 80 and 24.
        _hud.Tap(claim);
        Assert.Equal(1, queue.QuestProgress.Value);
        Assert.Equal("<b>40</b>", _hud.Find<Text>("HUD Canvas/Balance/Counter/Amount").text);
        Assert.Equal("<b>12/120</b>", _hud.Find<Text>("HUD Canvas/Level Bar/Strip/Counter").text);

        // Both conditions are needed, since the panel is away between tasks and the title alone
        // would not show that it has come back.
        _hud.Host.RunUntil(() => title.text == "Carry a film to the first room" && _hud.Quest.Visible.Value, "the next task shows");
        _hud.Settle();
        Assert.False(claim.GameObject.ActiveSelf);
        Assert.Empty(_hud.Complaints);
    }

    [Fact]
    public void A_film_unlock_slides_the_popup_in_with_its_name_and_its_button_sends_it_away()
    {
        // Names count from 1 and the array from 0, so index 2 is "Feature 3".
        var film = _hud.Films[2];
        // The announcer has to be in the level before the unlock it reports. Its two delays of 0.1
        // seconds are the reason for waiting on Visible below.
        _hud.Unlocker(film);
        var canvas = _hud.Find<Canvas>("Film Popup Canvas");
        var card = _hud.Find<RectTransform>("Film Popup Canvas/Window");
        _hud.Host.RunFrames(1);
        Assert.False(canvas.Enabled);

        // Only an unlock that is not silent is expected to open the popup; the collection test
        // unlocks silently to keep it out of the way.
        _hud.Glossary.Unlock(film, silent: false);
        _hud.Host.RunUntil(() => _hud.Popup.Visible.Value, "the popup opens");
        _hud.Host.RunFrames(3);
        Assert.True(canvas.Enabled);
        // Three frames in, the card is still on its way: at or above its offscreen place and at
        // least one unit short of its resting place at zero.
        Assert.InRange(card.anchoredPosition.Y, FilmUnlockPopupView.Offscreen.Y, -1f);
        _hud.Settle();
        Assert.Equal(Vector2.Zero, card.anchoredPosition);
        Assert.Equal("Feature 3", _hud.Find<Text>("Film Popup Canvas/Window/Card/Film Name").text);

        // The dimmed screen takes the press: nobody steers while the card is up.
        _hud.Pointer(new Vector2(150, 600), true);
        Assert.False(_hud.Touch.IsShown);
        _hud.Pointer(new Vector2(150, 600), false);

        _hud.Tap(_hud.Find<RectTransform>("Film Popup Canvas/Window/Card/Dismiss"));
        Assert.False(_hud.Popup.Visible.Value);
        _hud.Settle();
        Assert.False(canvas.Enabled);
        // The bar started at 0, and one announced film leaves it at 1.
        Assert.Equal(1, _hud.LevelBar.Progress.Value);
        Assert.Empty(_hud.Complaints);
    }

    [Fact]
    public void The_films_button_opens_a_scrolling_collection_that_shows_which_films_are_unlocked()
    {
        _hud.Glossary.Unlock(_hud.Films[1], silent: true);
        var canvas = _hud.Find<Canvas>("Collection Canvas");
        Assert.False(canvas.Enabled);

        _hud.Tap(_hud.Find<RectTransform>("Films Canvas/Films"));
        _hud.Settle();
        Assert.True(canvas.Enabled);
        var content = _hud.Find<RectTransform>("Collection Canvas/" + FilmCollectionView.ContentPath);
        // Entries stand in the order of the films, so child i belongs to film i; Unlocked(i)
        // relies on this.
        Assert.Equal(_hud.Films.Select(f => f.name), Enumerable.Range(0, content.Transform.ChildCount).Select(i => content.Transform.GetChild(i).GameObject.Name));
        bool Unlocked(int i) => content.Transform.GetChild(i).Find(FilmEntryView.UnlockedName)!.GameObject.ActiveSelf;
        Assert.Equal([false, true, false], [Unlocked(0), Unlocked(1), Unlocked(2)]);

        // A film screened while the screen is open turns its entry over at once.
        _hud.Glossary.Unlock(_hud.Films[0], silent: true);
        Assert.True(Unlocked(0));

        // Eight entries overflow the list: the wheel brings the last ones up.
        var before = content.anchoredPosition.Y;
        // The wheel acts on what is under the pointer, so the pointer is first moved over the list
        // without pressing.
        _hud.Pointer(_hud.Centre(_hud.Find<RectTransform>("Collection Canvas/Window/Frame/List")), false);
        _hud.Host.Post(() => _hud.Host.Runtime.Input.Scroll = -3);
        _hud.Host.RunFrames(1);
        // The wheel is set back to zero so that the next frame adds no further scrolling.
        _hud.Host.Runtime.Input.Scroll = 0;
        _hud.Host.RunFrames(1);
        Assert.True(content.anchoredPosition.Y > before, "the list did not scroll");

        // The open screen holds the joystick: the arrows steer nobody.
        _hud.Steering.Clear();
        _hud.Host.Runtime.Input.SetAxis("Horizontal", 1);
        _hud.Host.RunFrames(2);
        _hud.Host.Runtime.Input.SetAxis("Horizontal", 0);
        _hud.Host.RunFrames(1);
        Assert.DoesNotContain(_hud.Steering, s => s.action == JoystickEvent.Move);

        _hud.Tap(_hud.Find<RectTransform>("Collection Canvas/Window/Frame/Close"));
        _hud.Settle();
        Assert.False(canvas.Enabled);
        Assert.False(_hud.Collection.Visible.Value);
        Assert.Empty(_hud.Complaints);
    }

    [Fact]
    public void A_drag_over_the_world_shows_the_joystick_under_the_finger_and_a_tap_on_a_button_does_not()
    {
        // A point with no HUD panel on it. The origin is top left, so the drag by (60, -40) goes
        // right and up, to (960, 460).
        var press = new Vector2(900, 500);
        _hud.Pointer(press, true);
        _hud.Pointer(press + new Vector2(60, -40), true);
        _hud.Host.RunFrames(1);
        Assert.True(_hud.Touch.anchor!.GameObject.ActiveSelf);
        // The anchor stays where the finger went down, while the stick follows the finger to its
        // new place.
        Assert.Equal(press, _hud.Centre(_hud.Touch.anchor));
        Assert.Equal(press + new Vector2(60, -40), _hud.Centre(_hud.Touch.stick!));
        Assert.Contains(_hud.Steering, s => s.action == JoystickEvent.Move);
        _hud.Pointer(press, false);
        Assert.False(_hud.Touch.stick!.GameObject.ActiveSelf);

        // The drag has already filled the list, so it is emptied before checking that the tap on
        // the button adds no Press.
        _hud.Steering.Clear();
        _hud.Tap(_hud.Find<RectTransform>("Films Canvas/Films"));
        Assert.DoesNotContain(_hud.Steering, s => s.action == JoystickEvent.Press);
        Assert.False(_hud.Touch.IsShown);
        Assert.Empty(_hud.Complaints);
    }
}
