using System.Numerics;
using Marquee.Engine.Physics;

namespace Marquee.Autoplay.Playing;

/// <summary>
/// Where the autoplayer heads and when it has arrived: inside a zone (a box, of which only the ground plane counts) or
/// within a reach of a point. A press goal carries the button's screen position instead.
/// </summary>
internal readonly record struct AutoplayGoal(GoalKind Kind, Vector3 Point, Bounds Zone, bool HasZone, float Reach, Vector2 Screen)
{
    /// <summary>How far inside a zone's edge the autoplayer stops, so small drifts do not take it out again.</summary>
    public const float ZoneInset = 0.25f;

    public static AutoplayGoal Idle => default;

    public static AutoplayGoal InZone(GoalKind kind, Bounds zone) => new(kind, zone.Center, zone, true, 0f, default);

    public static AutoplayGoal AtPoint(GoalKind kind, Vector3 point, float reach) => new(kind, point, default, false, reach, default);

    /// <summary>A press at a screen position with the origin at the top left, as the input reports the pointer.</summary>
    public static AutoplayGoal PressAt(Vector2 screen) => new(GoalKind.Press, default, default, false, 0f, screen);

    /// <summary>True when a body at <paramref name="position"/> has arrived (height ignored).</summary>
    public bool Reached(Vector3 position)
    {
        if (!HasZone)
            return Flat(position - Point).LengthSquared() <= Reach * Reach;
        var insetX = MathF.Min(ZoneInset, Zone.Extents.X * 0.5f);
        var insetZ = MathF.Min(ZoneInset, Zone.Extents.Z * 0.5f);
        return position.X >= Zone.Min.X + insetX && position.X <= Zone.Max.X - insetX
            && position.Z >= Zone.Min.Z + insetZ && position.Z <= Zone.Max.Z - insetZ;
    }

    /// <summary>The same place as <paramref name="other"/>, whatever the reason for going there.</summary>
    public bool SamePlace(in AutoplayGoal other, float tolerance) =>
        HasZone == other.HasZone && Flat(Point - other.Point).LengthSquared() <= tolerance * tolerance;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
