namespace Marquee.Engine.Rendering;

/// <summary>The built-in shapes, each one unit across, centred on the object.</summary>
public enum PrimitiveMesh
{
    /// <summary>A cube one unit on each side.</summary>
    Box,

    /// <summary>A ball one unit across.</summary>
    Sphere,

    /// <summary>An upright round column one unit across and one unit high.</summary>
    Cylinder,

    /// <summary>An upright pill one unit across and two units high, as characters' bodies use.</summary>
    Capsule,

    /// <summary>A point upwards: a round base one unit across, one unit high.</summary>
    Cone,

    /// <summary>A flat square on the ground plane (XZ), facing up.</summary>
    Plane,

    /// <summary>A flat square on the XY plane, facing -Z (towards a camera behind it).</summary>
    Quad,
}
