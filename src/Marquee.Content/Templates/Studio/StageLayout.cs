using System.Numerics;

namespace Marquee.Content.Templates.Studio;

/// <summary>
/// Where things stand in a film pavilion, in its own space: the hall faces -Z, its stage against the back wall, the
/// camera rails in front of the stage, and the row of zones and batches outside the front: cast zone, film stock,
/// two props, start zone and result, from left to right.
/// </summary>
public static class StageLayout
{
    /// <summary>Width of the hall inside its walls.</summary>
    public const float HallWidth = 11f;

    /// <summary>The hall's front and back walls, along z.</summary>
    public const float HallFront = -3.5f;

    public const float HallBack = 4.5f;

    /// <summary>Height of the stage's top.</summary>
    public const float StageTop = 0.2f;

    /// <summary>The stage's corners along x and z.</summary>
    public static readonly Vector2 StageX = new(-4.2f, 4.2f);

    public static readonly Vector2 StageZ = new(0.8f, 4.2f);

    /// <summary>Where the camera dolly's rails run, along x at this z.</summary>
    public const float RailZ = -1.4f;

    /// <summary>The two light stands, left and right of the stage.</summary>
    public static readonly Vector3 LeftLight = new(-4.7f, 0f, 0.4f);

    public static readonly Vector3 RightLight = new(4.7f, 0f, 0.4f);

    /// <summary>Height of a lamp on its stand.</summary>
    public const float LampHeight = 2.8f;

    /// <summary>What the lamps and the camera look at: the middle of the stage at chest height.</summary>
    public static readonly Vector3 StageSpot = new(0f, 1.2f, 2.2f);

    /// <summary>The z of the zones' centres and of the trays in front of the hall.</summary>
    public const float ZoneZ = -5.5f;

    public const float TrayZ = -4.2f;

    /// <summary>The zones' x, left to right.</summary>
    public const float CastX = -6f;

    public const float FilmX = -3.6f;

    public const float PropsX = -1.2f;

    /// <summary>Distance between the props batches.</summary>
    public const float PropsSpacing = 2.4f;

    public const float StartX = 3.6f;

    public const float ResultX = 6f;

    /// <summary>Side of every zone.</summary>
    public const float ZoneSize = 2f;

    /// <summary>Where a pavilion worker stands to start a film: at the call board beside the cast zone, facing it.</summary>
    public static readonly Vector3 Activator = new(-7f, 0f, -3.8f);
}
