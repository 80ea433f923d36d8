/*
 * Records which feedback sounds are played when items land on a stack and when an upgrade is
 * bought, by putting a RecordingSound in the static Sound.Player.
 */
using Marquee.Commons.Feedback;
using Marquee.Engine.Audio;
using Marquee.Tests.Commons.Looting;
using Marquee.Tests.Commons.Stacking;
using Marquee.Tests.Engine.Audio;

namespace Marquee.Tests.Commons.Feedback;

public sealed class FeedbackSoundTests : StackingFixture
{
    [Fact]
    public void The_players_stack_sounds_a_pick_up_for_each_item_that_lands_and_a_workers_stays_quiet()
    {
        var recorder = new RecordingSound();
        Sound.Player = recorder;
        var kind = Kind("Reel");
        var player = Carrier(3);
        // Besides the name, this flag is the only setting that differs between the two carriers,
        // so three landings should give two sounds.
        player.vibrate = true;
        var worker = Carrier(3, name: "Worker");

        player.Append(kind.Spawn());
        player.Append(kind.Spawn());
        worker.Append(kind.Spawn());
        Host.RunSeconds(0.5);

        Assert.Equal([FeedbackSounds.Pickup, FeedbackSounds.Pickup], recorder.Played);
    }

    [Fact]
    public void Buying_a_level_sounds_the_purchase()
    {
        using var game = new MoneyFixture();
        var recorder = new RecordingSound();
        // Installed once the game is set up, so only the upgrade itself is recorded.
        Sound.Player = recorder;

        game.Node("Desk", 10, 20).Upgrade();

        Assert.Equal([FeedbackSounds.Purchase], recorder.Played);
    }
}
