using System.Numerics;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Templates.World;
using Marquee.Engine.Objects;

namespace Marquee.Content.Fixtures.World;

/// <summary>
/// The street in front of the cinema: cars come down both lanes every few seconds, drive to the end of the road and
/// go back to their pool, while the cinema's frontage looks on from behind the pavement.
/// </summary>
public static class TrafficFixture
{
    public const string Name = "traffic";

    public const float StreetLength = 48f;

    /// <summary>The camera stands further back than in the plaza fixtures, to take in the whole street.</summary>
    public const float ViewDistance = 34f;

    /// <summary>The middle of the street, along x in front of the cinema.</summary>
    public static readonly Vector3 StreetCentre = new(0f, 0f, -3f);

    public static void Build()
    {
        WorldStage.OpenOutdoors(new Vector3(0f, 0f, 1f), ViewDistance);
        var ground = new GameObject("Ground").Transform;
        Primitives.Block(ground, "Forecourt", new Vector3(0f, -0.05f, 6f), new Vector3(StreetLength, 0.05f, 8f), CinemaPalette.WallShade);
        Primitives.Block(ground, "Verge", new Vector3(0f, -0.05f, -12f), new Vector3(StreetLength, 0.05f, 7f), CinemaPalette.Plant);
        Primitives.Block(ground, "Frontage", new Vector3(0f, 0f, 10f), new Vector3(28f, 4f, 0.4f), Templates.Palette.Wall);
        Primitives.Block(ground, "Doors", new Vector3(0f, 0f, 9.75f), new Vector3(4f, 2.6f, 0.2f), CinemaPalette.WoodDark);
        WorldStage.Place(StreetTemplate.Street(StreetLength), StreetCentre);
        FacingSignTemplate.System();
        WorldStage.Place(FacingSignTemplate.Sign("MARQUEE", "film_reel"), new Vector3(-5f, 0f, 4f));
    }
}
