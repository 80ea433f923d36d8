using System.Numerics;
using Marquee.Core.Utils;

namespace Marquee.Commons.Looting;

/// <summary>A loose piece thrown onto the ground, growing with a slight overshoot; it can be picked up once it lands.</summary>
internal sealed class PieceThrow : PooledFlight<PieceThrow>
{
    private ModelLootable? _piece;
    private Vector3 _from;
    private Vector3 _to;

    public static void Start(ModelLootable piece, Vector3 from, Vector3 to)
    {
        var toss = Take();
        toss._piece = piece;
        toss._from = from;
        toss._to = to;
        toss.Launch(LootableDefinition.FlightSeconds);
    }

    protected override void Step(float t)
    {
        var place = _piece!.Transform;
        place.Position = Helper.LerpParabolic(_from, _to, t, LootableDefinition.ThrowArc);
        place.LocalScale = Vector3.One * EasingCurve.BackOut(t);
    }

    protected override void Land()
    {
        var piece = _piece!;
        if (!piece.IsDestroyed && piece.GameObject.ActiveSelf)
            LootableDefinition.Filter.Add(piece);
    }

    protected override void Clear() => _piece = null;
}
