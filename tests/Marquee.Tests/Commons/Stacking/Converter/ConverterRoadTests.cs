/*
 * Plays the whole converter round with a steered player: use up the first loads, fetch timber and
 * paint, fill both trays, work again and carry off the result. Each step waits for a state that
 * the next one needs, so the order of walks and waits matters.
 */
using Marquee.Content.Fixtures.Production;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Stacking.Converter;

public sealed class ConverterRoadTests
{
    [Fact]
    public void The_player_turns_the_first_loads_into_props_then_fetches_timber_and_paint_fills_the_trays_works_and_takes_the_props()
    {
        using var run = new FixtureRun<ConverterFixture>(ConverterFixture.Name, () => new ConverterFixture());
        var fixture = run.Fixture;
        var workshop = fixture.Workshop;
        var props = workshop.result!;
        var player = run.Player!;
        var stack = player.Stack!;
        var walk = run.Steering!;

        // Standing at the bench from the start: the two first loads become two props, one work time apart.
        run.Host.RunUntil(() => props.Amount.Value == ConverterFixture.FirstLoads, "the first props", 60 * 10);
        // The loads are used up, yet the bench still shows work, because that flag follows the
        // player's presence and not the load.
        Assert.False(workshop.IsLoaded.Value);
        Assert.True(workshop.IsWork.Value);
        Assert.True(player.IsWorking.Value);

        var timber = workshop.source[0].batch!;
        var paint = workshop.source[1].batch!;
        walk.WalkTo(fixture.TimberYard.batch!.popPoint!.Position, "to the timber yard");
        Assert.False(player.IsWorking.Value);
        // A plain count is enough while timber is what is being gathered. The paint wait below
        // must count by kind, since the timber is already on the stack.
        walk.Wait(() => stack.Count >= workshop.source[0].requirement, "timber taken", 60 * 10);
        walk.WalkTo(fixture.PaintShelf.batch!.popPoint!.Position, "to the paint shelf");
        walk.Wait(() => stack.CountAny([paint.definition!]) >= workshop.source[1].requirement, "paint taken", 60 * 10);
        walk.WalkTo(timber.pushPoint!.Position, "to the timber tray");
        walk.Wait(() => timber.Amount.Value >= workshop.source[0].requirement, "timber put in", 60 * 5);
        walk.WalkTo(paint.pushPoint!.Position, "to the paint tray");
        // The load goes in only when both trays hold their requirement, so this wait also proves
        // that enough paint arrived.
        run.Host.RunUntil(() => workshop.IsLoaded.Value, "the load taken in", 60 * 5);

        walk.WalkTo(ConverterFixture.WorkPoint, "back to the bench");
        run.Host.RunUntil(() => props.Amount.Value == ConverterFixture.FirstLoads + 1, "the third prop", 60 * 10);
        walk.WalkTo(props.popPoint!.Position, "to the prop shelf");
        walk.Wait(() => stack.CountAny([props.definition!]) >= 1, "a prop carried", 60 * 3);
        // Any entry above or below Info fails the test, and turning entries into text makes the
        // failure show them.
        Assert.Empty(run.Host.Log.Entries.Where(e => e.Level != Marquee.Engine.Logging.LogLevel.Info).Select(e => e.ToString()));
    }
}
