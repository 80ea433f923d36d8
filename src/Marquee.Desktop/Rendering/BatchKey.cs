using System.Numerics;

namespace Marquee.Desktop.Rendering;

/// <summary>What instances must share to be drawn together: the mesh, the atlas region and the shader settings.</summary>
/// <param name="Arc">Radial cut in degrees; below 0 for none.</param>
/// <param name="Bend">How far grass leans from nearby characters; 0 for solid things.</param>
internal readonly record struct BatchKey(int Mesh, Vector4 Uv, bool Unlit, float Arc, float Bend, bool Transparent, int SortOrder);
