using System.Numerics;

namespace Marquee.Desktop.Rendering;

/// <summary>
/// The one place where the game's axes meet Raylib's. The game is left-handed (+X right, +Y up, +Z forward,
/// cameras look along +Z); Raylib is right-handed with cameras looking along -Z. Mirroring Z maps one onto the
/// other: a point (x, y, z) of the game is (x, y, -z) for Raylib, and nothing else changes, so the picture is
/// the same. Placements are conjugated by the mirror (S·M·S), which keeps their handedness, so the built-in
/// shapes (all symmetric in Z) draw with their own winding; custom meshes are mirrored once when uploaded.
/// </summary>
internal static class Axes
{
    public static Vector3 ToRaylib(Vector3 game) => new(game.X, game.Y, -game.Z);

    /// <summary>A placement of the game (row vectors, translation in the fourth row) in Raylib's space, same layout.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 m)
    {
        m.M13 = -m.M13;
        m.M23 = -m.M23;
        m.M31 = -m.M31;
        m.M32 = -m.M32;
        m.M34 = -m.M34;
        m.M43 = -m.M43;
        return m;
    }
}
