using System.Numerics;
using Marquee.Bench.Harness;
using Marquee.Commons.Ads;
using Marquee.Commons.Roulette;
using Marquee.Content;
using Marquee.Content.Fixtures.Meta;
using Marquee.Core.DependencyManagement;
using Marquee.Core.Hosting;
using Marquee.Engine.UI;

namespace Marquee.Bench.Meta;

/// <summary>
/// Steady frames of the menus at work, with the UI laid out each frame: the small cinema with a booster running and
/// an offer up (beside the cinema alone, whose visitors allocate a little of their own), the prize wheel turning, the
/// intermission playing. The menus themselves should allocate nothing.
/// </summary>
public static class MenuBench
{
    private const int Samples = 1_500;

    public static string Run()
    {
        var plain = Measure("cinema", static () => { });
        var boosters = Measure(BoostersFixture.Name, static () => { });
        var wheel = Measure(RouletteFixture.Name, static () =>
        {
            var roulette = (ModelRoulette)Locator.Resolve<IRoulette>()!;
            roulette.spinDuration = 3600f;
            roulette.BtnRoll.Invoke();
        });
        var intermission = Measure(CardsFixture.Name, static () =>
        {
            var service = (ServiceIntermission)Locator.Resolve<IRewarded>()!;
            service.duration = 3600f;
            service.Show(static () => { });
        });
        return $"the small cinema alone: {plain}; with its boosters: {boosters}; wheel spinning: {wheel}; intermission playing: {intermission}";
    }

    private static Measurement.Result Measure(string fixture, Action start)
    {
        using var host = new EngineHost();
        UiSystems.Install(host.Runtime, static () => new Vector2(1280, 720));
        MarqueeGame.BootFixture(fixture, host);
        host.Runtime.Run(120);
        start();
        host.Runtime.Run(60);
        return Measurement.Run(host.Runtime.Step, Samples, warmup: 200);
    }
}
