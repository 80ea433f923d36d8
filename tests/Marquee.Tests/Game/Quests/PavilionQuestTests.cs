/*
 * Tests the quest task that waits for a pavilion to reach a given state. The main test queues five
 * self-claiming steps in the order of the pavilion's cycle, then pushes the pavilion from state to
 * state and checks that the queue moves on by one step each time. The other test leaves the
 * pavilion unset and expects a warning instead of completion.
 */
using Marquee.Content.Templates.Studio;
using Marquee.Engine.Objects;
using Marquee.Game.Pavilion;
using Marquee.Game.Quests;
using Marquee.Tests.Commons.QuestQueue;
using Marquee.Tests.Game.Pavilion;

namespace Marquee.Tests.Game.Quests;

public sealed class PavilionQuestTests
{
    [Fact]
    public void The_studio_tutorial_follows_a_pavilion_from_the_cast_choice_through_the_shoot_to_the_film_taken()
    {
        using var game = new QuestFixture();
        var studio = new StudioKinds();
        var (settings, _, _) = StudioStage.Settings("STAGE Q", studio);
        var pavilion = GameObject.Instantiate(PavilionTemplate.Build(settings));
        var cast = Step(game, pavilion, "pick_cast", SPavilionPrepare.Value);
        var stock = Step(game, pavilion, "bring_stock", SPavilionReady.Value);
        var shoot = Step(game, pavilion, "start_shoot", SPavilionPlay.Value);
        var film = Step(game, pavilion, "film_made", SPavilionCollect.Value);
        var taken = Step(game, pavilion, "film_taken", SPavilionIdle.Value);
        var queue = game.Begin();
        game.Host.RunFrames(2);
        Assert.Same(cast, queue.Current);

        pavilion.Prepare(1);
        // The queue reacts during a frame, so one is run after each push before Current is read.
        game.Host.RunFrames(1);
        Assert.Same(stock, queue.Current);
        PavilionEdgeTests.Fill(pavilion);
        game.Host.RunFrames(1);
        Assert.Same(shoot, queue.Current);
        Assert.False(shoot.Done);
        pavilion.State!.Play(true);
        game.Host.RunFrames(1);
        Assert.Same(film, queue.Current);
        // Allows 480 frames, eight seconds at 60 frames a second, for the shoot to finish.
        game.Host.RunUntil(() => queue.Current == taken, "the film is made", 60 * 8);
        // Taking the film out of the result batch returns the pavilion to idle, which completes
        // the fifth step.
        pavilion.resultBatch!.Pop()!.Remove();
        game.Host.RunFrames(1);
        Assert.Equal(5, game.Queue!.QuestProgress.Value);
    }

    [Fact]
    public void A_pavilion_task_without_its_pavilion_says_so_and_never_completes()
    {
        using var game = new QuestFixture();
        var task = game.Add<QuestPavilionState>("no_pavilion");
        game.Begin();
        game.Host.RunFrames(3);

        Assert.False(task.Done);
        // Three frames have run, so a single match shows that the warning is not repeated each
        // frame.
        Assert.Single(game.Host.Log.Warnings, w => w.Message.Contains("no pavilion", StringComparison.Ordinal));
    }

    private static QuestPavilionState Step(QuestFixture game, ModelPavilion pavilion, string name, int state) =>
        game.Add<QuestPavilionState>(name, q => (q.pavilion, q.state, q.autoClaim) = (pavilion, state, true));
}
