using System.Runtime.InteropServices;
using Marquee.Core.DependencyManagement;
using Marquee.Game.Visitors;

namespace Marquee.Game.Statistics;

/// <summary>
/// Looks at every visitor once a frame: a seat newly assigned is a ticket sold, standing up from a seat is a visitor
/// served. Visitors come from pools, so one object lives many lives; each life starts without a seat.
/// </summary>
internal sealed class AudienceWatch(GameCounts counts)
{
    private readonly Dictionary<ModelVisitor, VisitorMark> _marks = new(ReferenceEqualityComparer.Instance);
    private readonly List<ModelVisitor> _gone = [];

    public static Filter<ModelVisitor> Visitors => ModelVisitor.Filter;

    public void Scan()
    {
        foreach (var visitor in Visitors)
        {
            ref var mark = ref CollectionsMarshal.GetValueRefOrAddDefault(_marks, visitor, out _);
            var seat = visitor.Seat;
            if (seat is not null && !ReferenceEquals(seat, mark.Seat))
                counts.TicketsSold++;
            var sitting = visitor.IsSitting.Value;
            if (mark.Sitting && !sitting)
                counts.VisitorsServed++;
            mark = new VisitorMark(seat, sitting);
        }
    }

    /// <summary>Forgets visitors destroyed with their level.</summary>
    public void Sweep()
    {
        foreach (var pair in _marks)
        {
            if (pair.Key.IsDestroyed)
                _gone.Add(pair.Key);
        }

        for (var i = 0; i < _gone.Count; i++)
            _marks.Remove(_gone[i]);
        _gone.Clear();
    }

    private readonly record struct VisitorMark(CinemaSeat? Seat, bool Sitting);
}
