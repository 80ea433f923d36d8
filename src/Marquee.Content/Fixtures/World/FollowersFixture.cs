using System.Numerics;
using Marquee.Commons.FollowerSystem;
using Marquee.Content.Templates.World;

namespace Marquee.Content.Fixtures.World;

/// <summary>
/// Fans waiting in a fan corner: a guest walks through the corner, gathers the fans it passes, leads them across the
/// plaza to the club gate and waits on its mat while they go home one by one, then goes round again.
/// </summary>
public static class FollowersFixture
{
    public const string Name = "followers";

    public static readonly Vector3 CornerCentre = new(-6f, 0f, 3f);

    public static readonly Vector2 CornerSize = new(5f, 4f);

    public static readonly Vector3 GatePosition = new(7f, 0f, 1f);

    /// <summary>The guest's round: through the corner, to the gate's mat, and back.</summary>
    public static readonly Vector3[] Round = [new(-10f, 0f, 3f), new(-2f, 0f, 3f), GatePosition, new(0f, 0f, -2f)];

    /// <summary>Seconds the guest waits at each point: long enough on the gate's mat for every fan to go.</summary>
    public const float GuestPause = 1.5f;

    public static void Build()
    {
        WorldStage.Open(new Vector3(-12f, 0f, -5f), new Vector3(12f, 0f, 9f), new Vector3(0f, 0f, 2f));
        WorldStage.Place(FanZoneTemplate.Corner(FanTemplate.Definition(), CornerSize), CornerCentre);
        WorldStage.Place(FanZoneTemplate.Gate(), GatePosition);
        var guest = WorldStage.Stroller(WorldStage.Strollers(), 0, Round);
        guest.pause = GuestPause;
        guest.GameObject.AddComponent<ModelFollowable>();
    }
}
