namespace Marquee.Engine.Rendering;

/// <summary>The built-in shapes, each one unit across, centred on the object.</summary>
public enum PrimitiveMesh
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
    Cone,

    /// <summary>A flat square on the ground plane (XZ), facing up.</summary>
    Plane,

    /// <summary>A flat square on the XY plane, facing -Z (towards a camera behind it).</summary>
    Quad,
}
