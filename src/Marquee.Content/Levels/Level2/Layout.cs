using System.Numerics;

namespace Marquee.Content.Levels.Level2;

/// <summary>
/// Where everything of level 2 stands, seen from the camera at the front (-Z): the cinema on the left, with its
/// entrance and exit in the front wall, the desk and the snack bar in the lobby and three rooms along the back; the
/// studio lot on the right, with two stages along the back, their row of zones facing the lot, and the suppliers,
/// the workshop and the loading dock along the front. The player's upgrades and the next studio stand between.
/// </summary>
public static class Layout
{
    public static readonly Vector3 FloorMin = new(-16f, 0f, -14f);
    public static readonly Vector3 FloorMax = new(46f, 0f, 15f);

    /// <summary>The doors in the front wall, as x from and to: the entrance, then the exit.</summary>
    public static readonly (float From, float To)[] Doors = [(-14f, -11f), (-4f, -1f)];

    public static readonly Vector3 Spawn = new(-12.5f, 0f, -13f);
    public static readonly Vector3 Exit = new(-2.5f, 0f, -13f);

    public static readonly Vector3 PlayerStart = new(9f, 0f, -6f);
    public static readonly Vector3 StartCoins = new(9f, 0f, -8.5f);

    public static readonly Vector3 Desk = new(6f, 0f, -3.5f);

    /// <summary>The ticket line in the desk's space, from the serving point back toward the entrance.</summary>
    public static readonly Vector3[] DeskQueue = [new(0f, 0f, -1.2f), new(0f, 0f, -4f), new(-3.5f, 0f, -7.5f)];

    public static readonly Vector3 DeskMarker = new(2.2f, 0f, -2.5f);
    public static readonly Vector3 CashierMarker = new(6f, 0f, 0.3f);

    /// <summary>The rooms along the back, left to right; the third is the biggest.</summary>
    public static readonly Vector3 Room1 = new(-11f, 0f, 9.8f);
    public static readonly Vector3 Room2 = new(-1.5f, 0f, 9.8f);
    public static readonly Vector3 Room3 = new(8.2f, 0f, 9.8f);

    public static readonly Vector3 SnackBar = new(-3f, 0f, -3.5f);

    /// <summary>The snack line in the bar's space.</summary>
    public static readonly Vector3[] SnackQueue = [new(0f, 0f, -1.2f), new(0f, 0f, -4f), new(2.5f, 0f, -7f)];

    public static readonly Vector3 SnackMarker = new(-3f, 0f, 0.3f);
    public static readonly Vector3 PopcornMachine = new(-7.6f, 0f, -2.5f);

    public static readonly Vector3 CleaningStation = new(-10.5f, 0f, 1.5f);
    public static readonly Vector3 CleanerAgency = new(-15f, 0f, -8f);
    public static readonly Vector3 CleanerRest = new(-14.2f, 0f, -5.5f);
    public static readonly Vector3 CleanersMarker = new(-14.2f, 0f, -1f);

    /// <summary>The player's upgrades, in the lobby's front right.</summary>
    public static readonly Vector3 CarryingMarker = new(-8f, 0f, -9.5f);
    public static readonly Vector3 WalkingMarker = new(-5f, 0f, -9.5f);
    public static readonly Vector3 IncomeMarker = new(-2f, 0f, -9.5f);

    /// <summary>The stages, facing the lot: their zones run along z = 1.5.</summary>
    public static readonly Vector3 Stage1 = new(21f, 0f, 7f);
    public static readonly Vector3 Stage2 = new(37f, 0f, 7f);

    public static readonly Vector3 Stage1Marker = new(21f, 0f, -1f);
    public static readonly Vector3 Stage1LevelMarker = new(17f, 0f, -1f);
    public static readonly Vector3 CameramanMarker = new(25f, 0f, -1f);
    public static readonly Vector3 Stage2Marker = new(37f, 0f, -1f);
    public static readonly Vector3 Stage2LevelMarker = new(33f, 0f, -1f);

    /// <summary>The crew trailer of the studio hands, and where they wait, in its space: by the first stage's call board.</summary>
    public static readonly Vector3 Trailer = new(12.5f, 0f, -5.5f);
    public static readonly Vector3 HandsRest = new(2f, 0f, 5f);
    public static readonly Vector3 StudioHandsMarker = new(12.5f, 0f, -9f);

    /// <summary>The suppliers along the front of the lot, facing the front: costumes and scenery, then the workshop.</summary>
    public static readonly Vector3 CostumeRail = new(19.8f, 0f, -7f);
    public static readonly Vector3 SceneryShed = new(23.4f, 0f, -7f);
    public static readonly Vector3 Workshop = new(29.5f, 0f, -7.5f);
    public static readonly Vector3 WorkshopMarker = new(29.5f, 0f, -1f);
    public static readonly Vector3 WorkshopSpeedMarker = new(33f, 0f, -11.5f);
    public static readonly Vector3 TimberYard = new(35.2f, 0f, -7f);

    /// <summary>The loading dock, its truck coming in from the right along the lane behind it.</summary>
    public static readonly Vector3 Dock = new(40f, 0f, -10f);

    /// <summary>The stack workers' crew room on the right wall, their scrap bin and the upgrade that hires them.</summary>
    public static readonly Vector3 CrewRoom = new(44.3f, 0f, -3.5f);
    public static readonly Vector3 CrewChill = new(-1.5f, 0f, -1.5f);
    public static readonly Vector3 Bin = new(44.5f, 0f, -11.5f);
    public static readonly Vector3 CrewMarker = new(41f, 0f, -1f);

    public static readonly Vector3 NextStudio = new(20.5f, 0f, -10f);
    public static readonly Vector3 NextStudioMarker = new(25.5f, 0f, -11f);

    /// <summary>Where the camera looks before anybody takes it.</summary>
    public static readonly Vector3 Overview = new(9f, 0f, -3f);

    /// <summary>Length of the street in front of the cinema and the lot, along x: past both side walls.</summary>
    public const float StreetLength = 80f;

    /// <summary>The middle of the street: its near pavement runs along the outside of the front wall.</summary>
    public static readonly Vector3 Street = new(15f, 0f, -19.9f);

    /// <summary>Width (x) and depth (z) of each lawn on the pavement.</summary>
    public static readonly Vector2 LawnSize = new(4f, 1.6f);

    /// <summary>The lawns on the pavement (as high as its top): between the cinema's doors, and before the lot.</summary>
    public static readonly Vector3[] Lawns = [new(-7.5f, 0.12f, -15.3f), new(6f, 0.12f, -15.3f), new(24f, 0.12f, -15.3f), new(34f, 0.12f, -15.3f)];

    /// <summary>The front of the cinema and the lot, as a box from one corner to the other: while the player's view is in it the camera stands back, so the street shows.</summary>
    public static readonly (Vector3 Min, Vector3 Max) FrontView = (new Vector3(-17f, 0f, -14.5f), new Vector3(47f, 2f, -4.5f));

    /// <summary>The banners: one over the way from the suppliers up to the first stage, one between the stages.</summary>
    public static readonly Vector3 LotBanner = new(26.2f, 0f, -3.9f);
    public static readonly Vector3 StageGap = new(29f, 0f, 3.4f);

    /// <summary>A camera cart parked between the stages, turned to the first, and the drum its cable comes from.</summary>
    public static readonly Vector3 CameraCart = new(29f, 0f, 7.5f);
    public const float CameraCartYaw = -90f;
    public static readonly Vector3 CableDrum = new(30.2f, 0f, 10f);
}
