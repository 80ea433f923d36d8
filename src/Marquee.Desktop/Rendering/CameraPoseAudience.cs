using Marquee.Engine.Animation;
using Marquee.Engine.Objects;

namespace Marquee.Desktop.Rendering;

/// <summary>
/// The window's audience: the rigs the camera saw at the last drawing are posed, with room for the camera and the
/// character to move by a frame; everything is posed until the first drawing.
/// </summary>
internal sealed class CameraPoseAudience(WorldRenderer world) : IPoseAudience
{
    /// <summary>Units added around each rig, more than anything moves in a frame.</summary>
    private const float Margin = 2f;

    public bool SeesAnything => true;

    public bool Sees(Transform origin, float reach) => world.LastView is not { } view || view.Sees(origin.Position, reach + Margin, out _);
}
