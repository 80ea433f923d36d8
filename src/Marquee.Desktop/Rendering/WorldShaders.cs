using System.Numerics;
using Marquee.Engine.Logging;
using Raylib_cs;

namespace Marquee.Desktop.Rendering;

/// <summary>The world shader's variants (textured or plain, cut-out or not, bending or not, soft spots), made when first needed.</summary>
internal sealed class WorldShaders(Texture2D atlas) : IDisposable
{
    private const int FaceLitBit = 16;
    private const int BlobBit = 8;
    private const int BendBit = 4;
    private readonly WorldShader?[] _variants = new WorldShader?[32];
    private Vector3 _viewPos;
    private Vector3 _lightDir;
    private Vector3 _lightColor;
    private Vector3 _ambient;

    /// <summary>The variant for a batch, with this frame's light already set; null when the driver refused it.</summary>
    public WorldShader? Get(in BatchKey key)
    {
        var index = (BatchStreams.IsFaceLit(key) ? FaceLitBit : 0) + (key.Blob ? BlobBit : 0) + (key.Bend > 0f ? BendBit : 0) + (key.Transparent || key.Arc >= 0f ? 2 : 0) + (key.Textured ? 1 : 0);
        var shader = Variant(index);
        if (!shader.IsReady)
            return null;
        shader.SetFrame(_viewPos, _lightDir, _lightColor, _ambient);
        return shader;
    }

    /// <summary>
    /// Compiles the next variant not made yet, if any: called on frames that draw no world (behind the loading
    /// curtain), so the first frame of a level does not wait for the driver to compile them.
    /// </summary>
    public void PrepareOne()
    {
        for (var index = 0; index < _variants.Length; index++)
        {
            // Faces are lit on the processor for every batch but bending and blob ones: those pairings never draw.
            if (_variants[index] is not null || ((index & FaceLitBit) != 0 && (index & (BlobBit | BendBit)) != 0))
                continue;
            Variant(index);
            return;
        }
    }

    /// <summary>Remembers this frame's view and light for the variants used next.</summary>
    public void SetFrame(Vector3 viewPos, Vector3 lightDir, Vector3 lightColor, Vector3 ambient)
    {
        _viewPos = viewPos;
        _lightDir = lightDir;
        _lightColor = lightColor;
        _ambient = ambient;
    }

    private WorldShader Variant(int index)
    {
        if (_variants[index] is { } made)
            return made;
        var (faceLit, blob, bend, cutout, textured) = ((index & FaceLitBit) != 0, (index & BlobBit) != 0, (index & BendBit) != 0, (index & 2) != 0, (index & 1) != 0);
        var shader = new WorldShader(atlas, bend, cutout, textured, blob, faceLit);
        if (!shader.IsReady)
            Log.Error($"the world shader (bend {bend}, cut-out {cutout}, textured {textured}) did not compile; those surfaces are not drawn");
        _variants[index] = shader;
        return shader;
    }

    public void Dispose()
    {
        foreach (var shader in _variants)
            shader?.Dispose();
    }
}
