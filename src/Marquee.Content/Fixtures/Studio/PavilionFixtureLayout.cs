using System.Numerics;
using Marquee.Content.Templates.Studio;

namespace Marquee.Content.Fixtures.Studio;

/// <summary>
/// Where the pavilion fixture's pieces stand: the stage at the back facing the camera, the three suppliers before
/// it, the crew trailer on the left beside the call board, the screening room on the right, and the upgrade areas
/// and start coins at the front.
/// </summary>
public static class PavilionFixtureLayout
{
    public static readonly Vector3 FloorMin = new(-17f, 0f, -11f);
    public static readonly Vector3 FloorMax = new(18f, 0f, 12f);

    public static readonly Vector3 Pavilion = new(0f, 0f, 4f);

    /// <summary>The suppliers, left to right: film stock, costumes, scenery; they face the stage.</summary>
    public static readonly Vector3[] Supplies = [new(-5f, 0f, -7f), new(-1f, 0f, -7f), new(3f, 0f, -7f)];

    public static readonly Vector3 Trailer = new(-12f, 0f, 1f);

    /// <summary>Where studio hands wait, in the trailer's space: beside the call board.</summary>
    public static readonly Vector3 CrewRest = new(3.3f, 0f, -0.9f);

    public static readonly Vector3 Room = new(13f, 0f, 3f);

    public static readonly Vector3 PlayerStart = new(0f, 0f, -3.2f);

    public static readonly Vector3 StartCoins = new(-8f, 0f, -3f);

    public static readonly Vector3 StageMarker = new(7f, 0f, -5f);

    public static readonly Vector3 CameramanMarker = new(10f, 0f, -5.5f);

    public static readonly Vector3 CrewMarker = new(-11f, 0f, -4.5f);

    /// <summary>Where the result's take zone is in the world: the film cart of the shoot fixture stands there.</summary>
    public static Vector3 ResultZone => Pavilion + new Vector3(StageLayout.ResultX, 0f, StageLayout.ZoneZ);

    /// <summary>Where the film stock and props are put in, in the world, by index of the pavilion's inputs.</summary>
    public static Vector3 InputZone(int input) =>
        Pavilion + new Vector3(input == 0 ? StageLayout.FilmX : StageLayout.PropsX + ((input - 1) * StageLayout.PropsSpacing), 0f, StageLayout.ZoneZ);

    public static Vector3 CastZone => Pavilion + new Vector3(StageLayout.CastX, 0f, StageLayout.ZoneZ);

    public static Vector3 StartZone => Pavilion + new Vector3(StageLayout.StartX, 0f, StageLayout.ZoneZ);

    /// <summary>The middle of the stage, where the shoot fixture's camera looks.</summary>
    public static Vector3 StageView => Pavilion + StageLayout.StageSpot + new Vector3(0f, 0f, -1.8f);
}
