namespace Marquee.Content.Levels;

/// <summary>
/// What a level's tuning asks for the buildings every cinema level has, in upgrade order: the desk and its cashier,
/// the first two rooms, the snack bar and its cleaners, the player's three upgrades and the next level.
/// </summary>
public readonly record struct CinemaPrices(
    int[] Desk,
    int Cashier,
    int[] Room1,
    int[] Room2,
    int SnackBar,
    int[] Cleaners,
    int[] Carrying,
    int[] Walking,
    int[] Income,
    int NextLevel);
