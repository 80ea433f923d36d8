/*
 * Checks the static Sound entry point and MusicSource against a recording player. Sound.Player
 * belongs to the current engine, so each test opens a TestHost first and sets the player after it.
 * Effects played without a player are lost, while a music track asked for early is remembered and
 * handed to a player that arrives later.
 */
using Marquee.Engine.Audio;
using Marquee.Engine.Objects;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Engine.Audio;

public sealed class SoundTests
{
    [Fact]
    public void Sound_is_silent_without_a_player_and_warns_once_about_an_unknown_effect()
    {
        using var host = new TestHost();
        Sound.Play("coin");

        var recorder = new RecordingSound(effect => effect == "coin");
        Sound.Player = recorder;
        // The first coin, played before there was a player, is not replayed, so only this one is
        // recorded.
        Sound.Play("coin", 3f);
        Sound.Play("kazoo");
        Sound.Play("kazoo");

        Assert.Equal(["coin"], recorder.Played);
        Assert.Single(host.Log.Entries, e => e.Message.Contains("'kazoo'", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_engine_has_its_own_player_so_a_finished_game_never_plays_into_the_next()
    {
        var first = new RecordingSound();
        // The host ends with its player still set; the next host must nevertheless start with
        // none.
        using (new TestHost())
            Sound.Player = first;

        using var second = new TestHost();
        Sound.Play("coin");

        Assert.Null(Sound.Player);
        Assert.Empty(first.Played);
    }

    [Fact]
    public void A_music_source_loops_its_track_while_enabled_and_the_same_track_again_goes_on_playing()
    {
        using var host = new TestHost();
        var recorder = new RecordingSound();
        Sound.Player = recorder;

        var lobby = new GameObject("Lobby").AddComponent<MusicSource>();
        lobby.track = "lobby:one";
        lobby.Enabled = false;
        lobby.Enabled = true;
        var again = new GameObject("Again").AddComponent<MusicSource>();
        again.track = "lobby:one";
        // Both sources hold the same track, so their two switch-offs give a single null, which
        // stops the music, with no restart in between.
        lobby.Enabled = false;
        again.Enabled = false;

        Assert.Equal(["lobby:one", null], recorder.Music);
    }

    [Fact]
    public void A_player_set_after_the_music_was_asked_for_starts_it()
    {
        using var host = new TestHost();
        new GameObject("Lobby").AddComponent<MusicSource>().track = "lobby:one";
        // One frame lets the source ask for its track while no player exists.
        host.RunFrames(1);
        var recorder = new RecordingSound();

        Sound.Player = recorder;

        Assert.Equal(["lobby:one"], recorder.Music);
    }
}
