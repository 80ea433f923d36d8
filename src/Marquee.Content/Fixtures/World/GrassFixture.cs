/*
 * Constructing this sets up the whole scene: sun and camera, paved floor, grass system, lawn,
 * tufts, then three walkers. Build discards the instance, while a caller that keeps one reaches
 * the placed objects through its properties. TimedWalker's timelines move the walkers from then
 * on.
 */
using System.Numerics;
using Marquee.Commons.Environment.GrassSystem;
using Marquee.Content.Templates.World.Grass;
using Marquee.Engine.Animation;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;

namespace Marquee.Content.Fixtures.World;

/// <summary>A lawn outside the cinema with single tufts round its edge, and three people walking across it; the grass leans away from each.</summary>
public sealed class GrassFixture
{
    public const string Name = "grass";

    /// <summary>Width and depth of the lawn.</summary>
    public static readonly Vector2 LawnSize = new(10f, 6f);

    public GrassFixture()
    {
        WorldStage.OpenOutdoors(Vector3.Zero, 12f);
        EffectsGround.Lay(GrassPalette.Pavement);
        Service = WorldStage.Place(GrassTemplates.System(), Vector3.Zero).GetComponent<ServiceGrassSystem>()!;
        Field = WorldStage.Place(GrassTemplates.Field(LawnSize), Vector3.Zero);
        // Eight tufts zigzag along one side: x runs from -5.6 to 5.6, and z is -3.4 for even i,
        // -3.6 for odd.
        for (var i = 0; i < 8; i++)
            WorldStage.Place(GrassTemplates.Tuft(i), new Vector3(-5.6f + (i * 1.6f), 0f, -3.4f - (0.2f * (i % 2))));
        // Differing speeds and delays keep the three out of step; A crosses its 9-unit leg at 2.1
        // units a second, in about 4.3 seconds.
        Walkers =
        [
            TimedWalker.Walk("Walker A", [new(-4.5f, 0f, -2f), new(4.5f, 0f, -1.5f)], Look("#5B8C5A"), TimedWalker.Speed * 0.6f),
            TimedWalker.Walk("Walker B", [new(-2f, 0f, 2.5f), new(1.5f, 0f, -2.5f)], Look("#7E5BA6"), TimedWalker.Speed * 0.5f, 0.5f),
            TimedWalker.Walk("Walker C", [new(4f, 0f, 2.2f), new(-3.5f, 0f, 1f)], Look("#C9657F"), TimedWalker.Speed * 0.7f, 0.2f),
        ];
    }

    public ServiceGrassSystem Service { get; }

    public GameObject Field { get; }

    public GameObject[] Walkers { get; }

    public static void Build() => _ = new GrassFixture();

    private static HumanoidLook Look(string shirt) => HumanoidLook.Default with { Shirt = Color.Hex(shirt) };
}
