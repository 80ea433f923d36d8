/*
 * Checks that a barrier with a destroyStep is destroyed once quest progress, stored or claimed,
 * has reached that step, whether the barrier is created before or after the queue.
 */
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Engine.Objects;
using Marquee.Engine.Preferences;

namespace Marquee.Tests.Commons.QuestQueue;

public sealed class QuestConditionalObjectTests
{
    /// <summary>
    /// Stored progress and claims add up against step 2: 0 + 2 reaches it, 0 + 1 and 1 + 0 fall
    /// short, and 3 is already past it and destroys the barrier too.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(0, 2, true)]
    [InlineData(1, 0, false)]
    [InlineData(2, 0, true)]
    [InlineData(3, 0, true)]
    public void An_object_goes_once_the_progress_reaches_its_step(int storedProgress, int claims, bool destroyed)
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt("QuestProgress", storedProgress);
        using var game = new QuestFixture(preferences);
        for (var i = 0; i < 4; i++)
            game.Add<FlagQuest>("task" + i, q => q.flag = true);
        game.Begin();
        var barrier = Barrier(2);
        game.Host.RunFrames(1);

        for (var i = 0; i < claims; i++)
        {
            game.Claim();
            // The claim runs on the next frame and the following task starts a second later, so
            // 1.2 seconds leaves a task ready for the next claim.
            game.Host.RunSeconds(1.2);
        }

        Assert.Equal(destroyed, barrier.IsDestroyed);
    }

    [Fact]
    public void An_object_made_before_the_queue_finds_it_on_its_first_frame()
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt("QuestProgress", 2);
        using var game = new QuestFixture(preferences);
        var barrier = Barrier(2);
        for (var i = 0; i < 3; i++)
            game.Add<FlagQuest>("task" + i);
        game.Begin();

        game.Host.RunFrames(1);

        Assert.True(barrier.IsDestroyed);
        Assert.Empty(game.Host.Log.Warnings);
    }

    private static GameObject Barrier(int step)
    {
        var barrier = new GameObject("Barrier");
        // Kept inactive until destroyStep is assigned, so the component is not activated with its
        // default step.
        barrier.SetActive(false);
        barrier.AddComponent<QuestConditionalObject>().destroyStep = step;
        barrier.SetActive(true);
        return barrier;
    }
}
