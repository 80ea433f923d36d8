/*
 * Drives boosters and cards through their shared filters; a disabled card leaves its filter, so
 * its offer time stands still.
 */
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Boosters;

/// <summary>Advances every booster, then every booster card, once a frame.</summary>
public sealed class ServiceBoosterRunner : Behaviour
{
    public static Filter<Booster> Boosters => Booster.Filter;

    public static Filter<ModelBoosterCard> Cards => ModelBoosterCard.Filter;

    protected override void Update()
    {
        foreach (var booster in Boosters)
            booster.Tick();
        // Cards copy their booster's Active and Estimate, so ticking them before the boosters
        // would show the previous frame's state.
        foreach (var card in Cards)
            card.Tick();
    }
}
