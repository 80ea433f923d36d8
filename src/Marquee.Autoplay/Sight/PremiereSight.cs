using Marquee.Commons.Progression.Cards;
using Marquee.Commons.Rope;
using Marquee.Commons.Stacking.Merger;
using Marquee.Commons.Stacking.Points;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Commons.Triggers;
using Marquee.Engine.Physics;

namespace Marquee.Autoplay.Sight;

/// <summary>
/// The zones of a premiere night, among those the cinema's sight walks: the velvet ropes' posts, the merge tables and
/// the bars that buy what they make, and the floor spots of the cards menus. Only built buildings show their zones.
/// </summary>
internal sealed class PremiereSight
{
    /// <summary>Where ropes' ends are taken, given back and hooked.</summary>
    public List<RopeZone> Ropes { get; } = [];

    public List<TableZone> Tables { get; } = [];

    public List<BarZone> Bars { get; } = [];

    public List<MenuSpot> MenuSpots { get; } = [];

    public void Clear()
    {
        Ropes.Clear();
        Tables.Clear();
        Bars.Clear();
        MenuSpots.Clear();
    }

    /// <summary>Notes <paramref name="zone"/> when it is a merge table's or a bar's; false otherwise.</summary>
    public bool LookAt(StackInteractor zone, Bounds box)
    {
        switch (zone.Model)
        {
            case ModelStackableMerger table when zone.property == nameof(ModelStackableMerger.ChannelStack):
                Tables.Add(new TableZone(table, box));
                return true;
            case ModelStackableBuyer bar when zone.property == nameof(ModelStackableBuyer.ChannelStack):
                Bars.Add(new BarZone(bar, box));
                return true;
            default:
                return false;
        }
    }

    /// <summary>Notes <paramref name="area"/> when it is a rope's place or a cards spot; false otherwise.</summary>
    public bool LookAt(TriggerArea area, Bounds box)
    {
        switch (area.Model)
        {
            case ModelRopeHook hook when hook.rope is not null && area.property == nameof(ModelRopeHook.ChannelTrigger):
                Ropes.Add(new RopeZone(hook, box));
                return true;
            case ProgressionUITrigger spot when spot.content is not null && area.property == nameof(ProgressionUITrigger.ChannelVisit):
                MenuSpots.Add(new MenuSpot(spot, box));
                return true;
            default:
                return false;
        }
    }

    /// <summary>The place where <paramref name="rope"/>'s end is taken and given back, when in sight.</summary>
    public RopeZone? BaseOf(ModelJointRope rope)
    {
        for (var i = 0; i < Ropes.Count; i++)
        {
            if (Ropes[i].IsBase && ReferenceEquals(Ropes[i].Hook.rope, rope))
                return Ropes[i];
        }

        return null;
    }

    /// <summary>The place where <paramref name="rope"/>'s end is hooked to <paramref name="anchor"/>, when in sight.</summary>
    public RopeZone? HookOf(ModelJointRope rope, Engine.Objects.Transform anchor)
    {
        for (var i = 0; i < Ropes.Count; i++)
        {
            if (ReferenceEquals(Ropes[i].Hook.rope, rope) && ReferenceEquals(Ropes[i].Hook.post, anchor))
                return Ropes[i];
        }

        return null;
    }
}
