using System.Numerics;

namespace Marquee.Content.Levels.Level1;

/// <summary>
/// Where everything of level 1 stands, seen from the camera at the front (-Z): the entrance and exit in the front
/// wall, the ticket desk and snack bar in the lobby, the two screening rooms along the back, the film shelf on the
/// left, the cleaning corner on the right, the player's upgrades along the left wall and the next cinema front right.
/// </summary>
public static class Layout
{
    public static readonly Vector3 FloorMin = new(-15f, 0f, -12f);
    public static readonly Vector3 FloorMax = new(15f, 0f, 14f);

    /// <summary>The doors in the front wall, as x from and to: the entrance, then the exit.</summary>
    public static readonly (float From, float To)[] Doors = [(-11f, -8f), (0f, 3f)];

    public static readonly Vector3 Spawn = new(-9.5f, 0f, -11f);
    public static readonly Vector3 Exit = new(1.5f, 0f, -11f);

    public static readonly Vector3 PlayerStart = new(-0.5f, 0f, -6.5f);
    public static readonly Vector3 StartCoins = new(-0.5f, 0f, -3.8f);

    public static readonly Vector3 Desk = new(-5f, 0f, -3.5f);

    /// <summary>The ticket line in the desk's space, from the serving point back toward the entrance.</summary>
    public static readonly Vector3[] DeskQueue = [new(0f, 0f, -1.2f), new(0f, 0f, -4f), new(-3f, 0f, -6.5f)];

    public static readonly Vector3 DeskMarker = new(-8.6f, 0f, -2.5f);
    public static readonly Vector3 CashierMarker = new(-5f, 0f, 0.3f);

    public static readonly Vector3 Room1 = new(-7f, 0f, 8.5f);
    public static readonly Vector3 Room2 = new(6f, 0f, 8.5f);

    public static readonly Vector3 SnackBar = new(4f, 0f, -3.5f);

    /// <summary>The snack line in the bar's space.</summary>
    public static readonly Vector3[] SnackQueue = [new(0f, 0f, -1.2f), new(0f, 0f, -4f), new(2.5f, 0f, -6f)];

    public static readonly Vector3 SnackMarker = new(4f, 0f, 0.3f);
    public static readonly Vector3 PopcornMachine = new(8.6f, 0f, -3f);

    public static readonly Vector3 FilmShelf = new(-12.5f, 0f, -1f);

    public static readonly Vector3 CleaningStation = new(-0.8f, 0f, 3f);
    public static readonly Vector3 CleanerAgency = new(13f, 0f, 3f);
    public static readonly Vector3 CleanerRest = new(12.5f, 0f, 0.5f);
    public static readonly Vector3 CleanersMarker = new(12.5f, 0f, -1.8f);

    public static readonly Vector3 CarryingMarker = new(-12.7f, 0f, 4.4f);
    public static readonly Vector3 WalkingMarker = new(-12.7f, 0f, 7.7f);
    public static readonly Vector3 IncomeMarker = new(-12.7f, 0f, 11f);

    public static readonly Vector3 NextCinema = new(11.5f, 0f, -8f);
    public static readonly Vector3 NextCinemaMarker = new(11.5f, 0f, -4.3f);

    /// <summary>Where the camera looks before anybody takes it.</summary>
    public static readonly Vector3 Overview = new(-1f, 0f, -3f);

    /// <summary>Length of the street in front of the cinema, along x: past both side walls.</summary>
    public const float StreetLength = 48f;

    /// <summary>The middle of the street: its near pavement runs along the outside of the front wall.</summary>
    public static readonly Vector3 Street = new(0f, 0f, -17.9f);

    /// <summary>Width (x) and depth (z) of each lawn outside the entrance.</summary>
    public static readonly Vector2 LawnSize = new(4f, 1.6f);

    /// <summary>The lawns either side of the entrance, bedded on the pavement (as high as its top).</summary>
    public static readonly Vector3[] Lawns = [new(-13.5f, 0.12f, -13.3f), new(-5.5f, 0.12f, -13.3f)];

    /// <summary>The front of the lobby, as a box from one corner to the other: while the player's view is in it the camera stands back, so the street shows.</summary>
    public static readonly (Vector3 Min, Vector3 Max) FrontView = (new Vector3(-16f, 0f, -12.5f), new Vector3(16f, 2f, -4.5f));
}
