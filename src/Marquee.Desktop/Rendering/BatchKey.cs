namespace Marquee.Desktop.Rendering;

/// <summary>What surfaces must share to be drawn in one call: the shader settings and the draw pass.</summary>
/// <param name="Arc">Radial cut in degrees; below 0 for none.</param>
/// <param name="Bend">How far grass leans from nearby characters; 0 for solid things.</param>
/// <param name="TwoSided">Drawn from both sides (flat sprites, custom meshes).</param>
/// <param name="Blob">A soft round spot worked out in the shader instead of read from the atlas (shadows).</param>
/// <param name="BendRadius">How near a character must come before grass leans; only read when <paramref name="Bend"/> is above 0.</param>
internal readonly record struct BatchKey(bool Textured, bool Unlit, float Arc, float Bend, bool Transparent, bool TwoSided, int SortOrder, bool Blob = false, float BendRadius = 0f);
