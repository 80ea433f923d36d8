namespace Marquee.Desktop.Rendering;

/// <summary>Where a world shader variant's light comes from.</summary>
internal enum ShaderLight
{
    /// <summary>Worked out for every pixel from the surface's slope: bending grass, whose faces move in the shader.</summary>
    PerPixel,

    /// <summary>Already in the vertex colour, lit per face as it was written (<see cref="FaceLight"/>).</summary>
    Face,

    /// <summary>None: unlit sprites, particles and the shadows' soft spots draw their colour as it is.</summary>
    None,
}
