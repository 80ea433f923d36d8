using System.Numerics;
using Marquee.Content.Templates.World;

namespace Marquee.Content.Fixtures.World;

/// <summary>
/// Two moving walkways side by side, running opposite ways: passers-by walk a loop that rides each with its flow,
/// so they speed up on the belts, and two riders stand still on the near belt and are carried along it.
/// </summary>
public static class ConveyorFixture
{
    public const string Name = "conveyor";

    public const float WalkwayLength = 14f;

    public const float WalkwayWidth = 2f;

    /// <summary>The near walkway, carrying toward +x.</summary>
    public static readonly Vector3 NearWalkway = new(0f, 0f, 0f);

    /// <summary>The far walkway, carrying toward -x.</summary>
    public static readonly Vector3 FarWalkway = new(0f, 0f, 4f);

    /// <summary>Where the riders who stand still start: on the near belt's first metres.</summary>
    public static readonly Vector3[] Riders = [new(-6f, 0f, -0.4f), new(-4.5f, 0f, 0.4f)];

    public static readonly Vector3[] Loop = [new(-10f, 0f, 0f), new(10f, 0f, 0f), new(10f, 0f, 4f), new(-10f, 0f, 4f)];

    public const int Walkers = 4;

    public static void Build()
    {
        WorldStage.Open(new Vector3(-12f, 0f, -5f), new Vector3(12f, 0f, 9f), new Vector3(0f, 0f, 2f));
        WalkwayTemplate.Runner();
        WorldStage.Place(WalkwayTemplate.Walkway(WalkwayLength, WalkwayWidth), NearWalkway);
        WorldStage.Place(WalkwayTemplate.Walkway(WalkwayLength, WalkwayWidth, reverse: true), FarWalkway);
        var strollers = WorldStage.Strollers();
        for (var i = 0; i < Walkers; i++)
        {
            var route = new Vector3[Loop.Length];
            for (var p = 0; p < Loop.Length; p++)
                route[p] = Loop[(p + i) % Loop.Length];
            WorldStage.Stroller(strollers, i, route);
        }

        for (var i = 0; i < Riders.Length; i++)
            WorldStage.Stroller(strollers, Walkers + i, Riders[i]).route = [];
    }
}
