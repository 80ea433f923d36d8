using Marquee.Content.Fixtures.Production;
using Marquee.Engine.Logging;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Stacking.Workers;

public sealed class WorkersRoadTests
{
    [Fact]
    public void The_crew_stocks_the_timber_shelf_before_the_spare_one_fills_every_shelf_and_then_idles()
    {
        using var run = new FixtureRun<WorkersFixture>(WorkersFixture.Name, () => new WorkersFixture());
        var fixture = run.Fixture;
        var (timber, paint, spare) = (fixture.Shelves[0].batch!, fixture.Shelves[1].batch!, fixture.Shelves[2].batch!);
        Assert.Equal(fixture.Stage.Assets.Tuning.crewSize, fixture.CrewRoom.Current.Count);

        run.Host.RunUntil(() => timber.IsFull.Value, "the timber shelf full", 60 * 120);
        Assert.Equal(0, spare.Amount.Value);
        run.Host.RunUntil(() => paint.IsFull.Value && spare.IsFull.Value, "every shelf full", 60 * 240);

        // Nothing is needed any more: the crew scraps what it still carries and waits at its chill spots.
        run.Host.RunSeconds(30);
        Assert.All(fixture.CrewRoom.Current, w => Assert.Equal(0, w.Load));
        Assert.All(fixture.CrewRoom.Current, w => Assert.IsType<Marquee.Commons.Stacking.Workers.SWorkerCollect>(w.State));
        Assert.Empty(run.Host.Log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.ToString()));
    }

    [Fact]
    public void An_hour_of_the_crew_at_work_accounts_for_every_item_made_none_lost_none_doubled()
    {
        var (ledger, run) = Work(TimeSpan.FromHours(1));
        using (run)
        {
            Assert.True(ledger.Recycled > 0, "the run never scrapped anything: the case of loads nobody wants was not reached");
            Assert.True(ledger.Taken > 1000, $"only {ledger.Taken} items were taken off the shelves");
        }
    }

    /// <summary>
    /// Runs the fixture for <paramref name="length"/> of game time with the player emptying the shelves a little
    /// every half minute, checking the books between frames, then lets it settle and checks them to the item.
    /// </summary>
    internal static (WorkersLedger Ledger, FixtureRun<WorkersFixture> Run) Work(TimeSpan length)
    {
        var run = new FixtureRun<WorkersFixture>(WorkersFixture.Name, () => new WorkersFixture());
        var fixture = run.Fixture;
        var ledger = new WorkersLedger(fixture, run.Host.Runtime.Scenes.ActiveScene);
        ledger.Open();
        ledger.Look();
        var frames = (int)(length.TotalSeconds * 60);
        for (var frame = 1; frame <= frames; frame++)
        {
            // Looked at before the frame too: a source may hand a taken item out again within that frame.
            if (frame % (60 * 30) == 0)
            {
                ledger.TakeFromShelves(3);
                ledger.Look();
            }

            run.Host.RunFrames(1);
            ledger.Look();
            Assert.Equal(0, ledger.Doubled);
            Assert.InRange(ledger.InFlight - ledger.Landing(), 0, 3 * fixture.CrewRoom.Current.Count);
        }

        fixture.TimberYard.Muted = true;
        fixture.PaintShelf.Muted = true;
        run.Host.RunSeconds(60);
        ledger.Look();
        Assert.Equal(0, ledger.Doubled);
        Assert.Equal(0, ledger.InFlight);
        Assert.Equal(ledger.SourcesMade, ledger.Produced);
        Assert.Equal(ledger.Produced, ledger.Held + ledger.Recycled + ledger.Taken);
        Assert.Empty(run.Host.Log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.ToString()));
        return (ledger, run);
    }
}
