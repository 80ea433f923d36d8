namespace Marquee.Desktop.Rendering;

/// <summary>
/// What a batch's surfaces carry: the texture coordinates its shader reads (plain batches neither write nor
/// upload the others), and whether back faces are drawn.
/// </summary>
/// <param name="Atlas">Coordinates into the icon atlas: textured surfaces.</param>
/// <param name="Local">The shape's own 0..1 coordinates: cut-outs (radial fills, see-through edges).</param>
/// <param name="OneSided">Back faces are left out: closed shapes.</param>
/// <param name="FaceLit">
/// Each face is written with its own corners and its light already in its colour (<see cref="FaceLight"/>): every lit
/// batch but bending grass, whose faces move in the shader.
/// </param>
internal readonly record struct BatchStreams(bool Atlas, bool Local, bool OneSided, bool FaceLit)
{
    public static BatchStreams Of(in BatchKey key) => new(key.Textured, key.Transparent || key.Arc >= 0f, !key.TwoSided, IsFaceLit(key));

    public static bool IsFaceLit(in BatchKey key) => LightOf(key) == ShaderLight.Face;

    /// <summary>Where the batch's light comes from: none for unlit surfaces and spots, the pixel for grass, else the face.</summary>
    public static ShaderLight LightOf(in BatchKey key) => key.Unlit || key.Blob ? ShaderLight.None : key.Bend > 0f ? ShaderLight.PerPixel : ShaderLight.Face;
}
