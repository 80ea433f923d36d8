using System.Numerics;

namespace Marquee.Content.Levels.Level3;

/// <summary>
/// Where everything of level 3 stands, seen from the camera at the front (-Z). The street runs along the front; the
/// plaza before the cinema holds the red carpet from the kerb to the entrance with its velvet ropes, spotlight, arch and
/// banner, the fan corner and the fans' gate on the left, lawns, the exit walkway to the taxi rank and the next cinema
/// on the right. Inside, the box office and the staff room stand on the left, the snack bar in the middle, the snack
/// table, candy jar and VIP bar on the right, and the two screens and the Premiere Hall along the back.
/// </summary>
public static class Layout
{
    public static readonly Vector3 FloorMin = new(-18f, 0f, -18f);
    public static readonly Vector3 FloorMax = new(18f, 0f, 14f);

    /// <summary>The cinema's walls stand from here to <see cref="FloorMax"/>; the plaza lies in front.</summary>
    public static readonly Vector3 BuildingMin = new(-18f, 0f, -6f);

    /// <summary>The doors in the front wall, as x from and to: the entrance at the carpet's end, then the exit.</summary>
    public static readonly (float From, float To)[] Doors = [(-7.5f, -4.5f), (3f, 6f)];

    /// <summary>The middle of the entrance and of the exit, in the front wall.</summary>
    public static readonly Vector3 EntranceDoor = new(-6f, 0f, -6f);
    public static readonly Vector3 ExitDoor = new(4.5f, 0f, -6f);

    /// <summary>Visitors step out of their cars at the kerb, at the carpet's start, and leave from the taxi rank.</summary>
    public static readonly Vector3 Spawn = new(-6f, 0f, -17.2f);
    public static readonly Vector3 Exit = new(15.5f, 0f, -8.2f);

    /// <summary>The street's middle line, beyond the plaza's front edge.</summary>
    public static readonly Vector3 Street = new(0f, 0f, -23.5f);

    /// <summary>How long the street runs across the screen.</summary>
    public const float StreetLength = 48f;

    public static readonly Vector3 PlayerStart = new(-6f, 0f, -4.2f);
    public static readonly Vector3 StartCoins = new(-6f, 0f, -2.2f);

    /// <summary>The red carpet's middle, its length (along z) and its width.</summary>
    public static readonly Vector3 Carpet = new(-6f, 0f, -11.6f);
    public static readonly Vector2 CarpetSize = new(10.8f, 3f);

    /// <summary>The arch at the carpet's start, the spotlight by the doors and the banner half way.</summary>
    public static readonly Vector3 Arch = new(-6f, 0f, -16.2f);
    public const float ArchWidth = 3.4f;
    public static readonly Vector3 Spotlight = new(-6f, 0f, -8.4f);
    public const float SpotlightDiameter = 2.4f;
    public static readonly Vector3 Banner = new(-6f, 0f, -13.4f);

    /// <summary>The velvet ropes along the carpet: each hangs from its post until hooked to the hook post further up.</summary>
    public static readonly Vector3 LeftRopePost = new(-8.4f, 0f, -14.6f);
    public static readonly Vector3 LeftHookPost = new(-8.4f, 0f, -11f);
    public static readonly Vector3 RightRopePost = new(-3.6f, 0f, -14.6f);
    public static readonly Vector3 RightHookPost = new(-3.6f, 0f, -11f);

    /// <summary>Where fans wait, and how big the corner is.</summary>
    public static readonly Vector3 FanCorner = new(-14f, 0f, -12f);
    public static readonly Vector2 FanCornerSize = new(5f, 4f);

    /// <summary>The fans' gate beside the carpet, its way home turned to the left.</summary>
    public static readonly Vector3 FanGate = new(-10.4f, 0f, -8.2f);
    public const float FanGateYaw = -90f;

    /// <summary>The walkway carrying leaving visitors from the exit toward the taxi rank, along +x.</summary>
    public static readonly Vector3 Walkway = new(10f, 0f, -8.2f);
    public static readonly Vector2 WalkwaySize = new(8f, 2f);

    /// <summary>The lawns either side of the plaza's front.</summary>
    public static readonly Vector3 LeftLawn = new(-13f, 0f, -16.5f);
    public static readonly Vector2 LeftLawnSize = new(9f, 2.6f);
    public static readonly Vector3 RightLawn = new(4.5f, 0f, -16.5f);
    public static readonly Vector2 RightLawnSize = new(9f, 2.6f);

    /// <summary>The passers-by's round along the plaza's front, through the arch.</summary>
    public static readonly Vector3[] StrollerRound = [new(-17f, 0f, -17.4f), new(17f, 0f, -17.4f)];

    /// <summary>Where the camera stands back while the player is on the carpet: the box, by its corners.</summary>
    public static readonly Vector3 CarpetViewMin = new(-9.5f, 0f, -17.8f);
    public static readonly Vector3 CarpetViewMax = new(-2.5f, 0f, -6.5f);

    public static readonly Vector3 NextCinema = new(13.5f, 0f, -13f);
    public static readonly Vector3 NextCinemaMarker = new(9.5f, 0f, -12.6f);

    /// <summary>The dressing room's spot, on the plaza between the carpet and the exit.</summary>
    public static readonly Vector3 DressingRoom = new(-1.2f, 0f, -8.4f);

    public static readonly Vector3 Desk = new(-11f, 0f, -1.8f);

    /// <summary>The ticket line in the box office's space, from the serving point back toward the entrance.</summary>
    public static readonly Vector3[] DeskQueue = [new(0f, 0f, -1.2f), new(0f, 0f, -2.8f), new(3.6f, 0f, -3.6f)];

    public static readonly Vector3 DeskMarker = new(-13.2f, 0f, -4.4f);

    /// <summary>The staff room's spot and the staff door beside it in the left wall, with where hired cleaners wait (in the door's space).</summary>
    public static readonly Vector3 StaffRoom = new(-15.9f, 0f, -4.4f);
    public static readonly Vector3 CleanerAgency = new(-16f, 0f, -3f);
    public static readonly Vector3 CleanerRest = new(-1f, 0f, 0f);
    public const float CleanerAgencyYaw = 180f;

    /// <summary>The film shelf against the left wall, its tray turned to the lobby.</summary>
    public static readonly Vector3 FilmShelf = new(-17.2f, 0f, -0.6f);
    public const float FilmShelfYaw = -90f;

    public static readonly Vector3 SnackBar = new(-1.5f, 0f, -1.8f);

    /// <summary>The snack line in the bar's space.</summary>
    public static readonly Vector3[] SnackQueue = [new(0f, 0f, -1.2f), new(0f, 0f, -2.8f), new(-3f, 0f, -3.5f)];

    public static readonly Vector3 SnackMarker = new(-4.9f, 0f, 0.2f);
    public static readonly Vector3 PopcornMachine = new(1.6f, 0f, -0.2f);

    public static readonly Vector3 CleaningStation = new(2.8f, 0f, 2.2f);

    /// <summary>The snack table, its candy jar to the right and its upgrade area behind it.</summary>
    public static readonly Vector3 SnackTable = new(10.5f, 0f, -2f);
    public static readonly Vector3 SnackTableMarker = new(10.5f, 0f, 0.6f);
    public static readonly Vector3 CandyJar = new(15.8f, 0f, -2.2f);

    /// <summary>The VIP bar, which buys combos at its counter, and its upgrade area by the exit.</summary>
    public static readonly Vector3 VipBar = new(6.4f, 0f, -1f);
    public static readonly Vector3 VipBarMarker = new(4f, 0f, -4.5f);

    /// <summary>The scrap bin by the VIP bar, its pad turned to the lobby: snacks nobody wants go there.</summary>
    public static readonly Vector3 Bin = new(7.6f, 0f, -5.3f);
    public const float BinYaw = 180f;

    /// <summary>The rooms along the back, left to right; the Premiere Hall is the biggest.</summary>
    public static readonly Vector3 Room1 = new(-13f, 0f, 8.5f);
    public static readonly Vector3 Room2 = new(-3.5f, 0f, 8.5f);
    public static readonly Vector3 Hall = new(10.5f, 0f, 8.5f);

    /// <summary>The premiere vault against the right wall, its tray turned to the lobby beside the hall's door.</summary>
    public static readonly Vector3 Vault = new(17.2f, 0f, 0.8f);
    public const float VaultYaw = 90f;

    /// <summary>Where the board announcing the premiere stands until the hall is to be built.</summary>
    public static readonly Vector3 ComingSoon = new(10.5f, 0f, 3.6f);

    /// <summary>Where the camera looks before anybody takes it.</summary>
    public static readonly Vector3 Overview = new(-4f, 0f, -6f);
}
