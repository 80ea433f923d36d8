using Marquee.Commons.Progression.Upgrades;
using Marquee.Commons.Stacking.Converter;
using Marquee.Commons.Stacking.Points;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Commons.Triggers;
using Marquee.Engine.Physics;
using Marquee.Game.Pavilion;

namespace Marquee.Autoplay.Sight;

/// <summary>
/// The trigger zones of the production levels, among those the cinema's sight walks: the film stages' cast and start
/// zones, the workstations' work zones, the pay-as-you-stand areas and the recyclers. Only built buildings show their zones.
/// </summary>
internal sealed class StudioSight
{
    public List<StageZone> CastZones { get; } = [];

    public List<StageZone> StartZones { get; } = [];

    public List<Bench> Benches { get; } = [];

    public List<DepositArea> Deposits { get; } = [];

    /// <summary>Recyclers, where a stack clogged with what nobody wants is emptied.</summary>
    public List<ScrapZone> Scraps { get; } = [];

    public void Clear()
    {
        CastZones.Clear();
        StartZones.Clear();
        Benches.Clear();
        Deposits.Clear();
        Scraps.Clear();
    }

    /// <summary>Notes <paramref name="zone"/> when it is a recycler's; false otherwise.</summary>
    public bool LookAt(StackInteractor zone, Bounds box)
    {
        if (zone.Model is not ModelStackableRecycler recycler || zone.property != nameof(ModelStackableRecycler.ChannelStack))
            return false;
        Scraps.Add(new ScrapZone(recycler, box));
        return true;
    }

    /// <summary>Notes <paramref name="area"/> when it is one of the studio's zones; false otherwise.</summary>
    public bool LookAt(TriggerArea area, Bounds box)
    {
        switch (area.Model)
        {
            case ModelPavilion stage when area.property == nameof(ModelPavilion.ChannelTriggerPrepare):
                CastZones.Add(new StageZone(stage, box));
                return true;
            case ModelPavilion stage when area.property == nameof(ModelPavilion.ChannelTriggerStart):
                StartZones.Add(new StageZone(stage, box));
                return true;
            case ModelStackableConverter converter when area.property == nameof(ModelStackableConverter.ChannelHitbox):
                Benches.Add(new Bench(converter, box));
                return true;
            case ModelUpgradeTriggerPartial deposit when area.property == nameof(ModelUpgradeTriggerPartial.ChannelTrigger):
                Deposits.Add(new DepositArea(deposit, box));
                return true;
            default:
                return false;
        }
    }
}
