using Marquee.Engine.Objects;

namespace Marquee.Engine.Rendering;

/// <summary>
/// Marks an object the world's labels keep off on screen (the player): a box this tall and this wide, standing on the
/// object's position.
/// </summary>
public sealed class ScreenKeepClear : Component
{
    /// <summary>Height of the box above the object's position, in world units.</summary>
    public float height = 2f;

    /// <summary>Half the box's width, in world units.</summary>
    public float radius = 0.5f;
}
