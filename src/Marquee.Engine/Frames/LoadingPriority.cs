/*
 * Ranks loading urgency in ascending values, from Low (0) to High (3).
 */
namespace Marquee.Engine.Frames;

/// <summary>Background scene-loading priority.</summary>
public enum LoadingPriority
{
    Low,
    BelowNormal,
    Normal,
    High,
}
