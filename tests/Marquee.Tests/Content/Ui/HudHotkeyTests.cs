/*
 * Sends keys to the HUD through ButtonHotkeys.Press and checks which button, if any, takes them.
 * xUnit creates the class anew for each test, so each one starts with a fresh HudFixture and
 * disposes it at the end. Press hands the key over inside a frame and returns whether it was
 * taken; ShowClaim first brings up the quest panel where a test needs its buttons.
 */
using Marquee.Commons.Input;
using Marquee.Engine.Input;
using Marquee.Engine.UI.Widgets;

namespace Marquee.Tests.Content.Ui;

public sealed class HudHotkeyTests : IDisposable
{
    private readonly HudFixture _hud = new();

    public void Dispose() => _hud.Dispose();

    /// <summary>A key goes down in the next frame and is offered to the buttons, as the window's devices do.</summary>
    private bool Press(Key key)
    {
        var taken = false;
        // The posted action runs during the following frame, so taken holds the answer only once
        // RunFrames has returned.
        _hud.Host.Post(() => taken = ButtonHotkeys.Press(key));
        _hud.Host.RunFrames(1);
        return taken;
    }

    private void ShowClaim()
    {
        _hud.Quest.ClaimVisible.Value = true;
        _hud.Quest.HasCamera.Value = true;
        _hud.Quest.Visible.Value = true;
        // Waits for the slide to end, so that no key is sent to a panel still on its way in.
        _hud.Settle();
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(Key.GamepadA)]
    public void The_claim_keys_press_the_claim_button_once(Key key)
    {
        ShowClaim();
        var claims = 0;
        _hud.Quest.BtnClaim.AddListener(() => claims++);

        Assert.True(Press(key));

        Assert.Equal(1, claims);
    }

    [Fact]
    public void The_find_button_answers_C_and_the_pads_X_and_a_hidden_button_answers_nothing()
    {
        var finds = 0;
        _hud.Quest.BtnFind.AddListener(() => finds++);

        // The panel has not been shown yet, so this press adds nothing to finds; only the two
        // presses after ShowClaim count, which makes 2.
        Assert.False(Press(Key.C));
        ShowClaim();
        Assert.True(Press(Key.C));
        Assert.True(Press(Key.GamepadX));

        Assert.Equal(2, finds);
    }

    [Fact]
    public void F_toggles_the_collection_and_Esc_closes_it_first_then_finds_nothing_to_close()
    {
        Assert.True(Press(Key.F));
        _hud.Settle();
        Assert.True(_hud.Collection.Visible.Value);
        Assert.True(Press(Key.F));
        _hud.Settle();
        Assert.False(_hud.Collection.Visible.Value);

        Press(Key.Tab);
        _hud.Settle();
        // Escape is taken only when there is something to close, so this also proves that Tab had
        // opened the collection.
        Assert.True(Press(Key.Escape));
        _hud.Settle();
        Assert.False(_hud.Collection.Visible.Value);
        Assert.False(Press(Key.Escape));
    }

    [Fact]
    public void A_popup_in_front_takes_the_claim_key_and_keeps_it_from_the_buttons_it_covers()
    {
        ShowClaim();
        var claims = 0;
        _hud.Quest.BtnClaim.AddListener(() => claims++);
        var dismissed = 0;
        _hud.Popup.Show(() => dismissed++);
        _hud.Settle();

        // F would open the collection, but the popup in front blocks it. Enter then reaches the
        // popup's button and not the claim button, and only a second Enter, after the popup has
        // slid away, raises claims from 0 to 1.
        Assert.False(Press(Key.F));
        Assert.True(Press(Key.Enter));
        _hud.Settle();

        Assert.Equal(0, claims);
        Assert.Equal(1, dismissed);
        Assert.False(_hud.Collection.Visible.Value);
        Assert.True(Press(Key.Enter));
        Assert.Equal(1, claims);
    }

    [Fact]
    public void Buttons_show_the_key_that_presses_them_and_the_pads_button_while_a_pad_is_in_use()
    {
        ShowClaim();
        var glyph = _hud.Find<Text>("Quest Canvas/Window/Dock/Claim/Key Cap/Glyph");
        Assert.Equal("Enter", glyph.text);

        _hud.Host.Runtime.Input.UsingGamepad = true;
        // The glyphs are read a frame after the switch to the pad; the same Text object then turns
        // from "Enter" to "A".
        _hud.Host.RunFrames(1);
        Assert.Equal("A", glyph.text);
        Assert.Equal("Y", _hud.Find<Text>("Films Canvas/Films/Key Cap/Glyph").text);
        Assert.Empty(_hud.Complaints);
    }
}
