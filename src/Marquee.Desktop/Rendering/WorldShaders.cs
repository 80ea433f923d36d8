using System.Numerics;
using Marquee.Engine.Logging;
using Raylib_cs;

namespace Marquee.Desktop.Rendering;

/// <summary>The world shader's variants (textured or plain, cut-out or not, bending or not, soft spots), made when first needed.</summary>
internal sealed class WorldShaders(Texture2D atlas) : IDisposable
{
    /// <summary>Variants per light mode: cut-out, textured, bending and blob, one bit each.</summary>
    private const int PerLight = 16;
    private const int BlobBit = 8;
    private const int BendBit = 4;
    private const int CutoutBit = 2;
    private const int TexturedBit = 1;
    private readonly WorldShader?[] _variants = new WorldShader?[PerLight * 3];
    private Vector3 _viewPos;
    private Vector3 _lightDir;
    private Vector3 _lightColor;
    private Vector3 _ambient;

    /// <summary>The variant for a batch, with this frame's light already set; null when the driver refused it.</summary>
    public WorldShader? Get(in BatchKey key)
    {
        var index = ((int)BatchStreams.LightOf(key) * PerLight) + (key.Blob ? BlobBit : 0) + (key.Bend > 0f ? BendBit : 0) + (key.Transparent || key.Arc >= 0f ? CutoutBit : 0) + (key.Textured ? TexturedBit : 0);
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
            if (_variants[index] is not null || !Drawn(index))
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

    /// <summary>Whether a batch can ask for the variant: blobs are unlit, and only grass (bending) is lit per pixel.</summary>
    private static bool Drawn(int index) => (ShaderLight)(index / PerLight) switch
    {
        ShaderLight.Face => (index & (BlobBit | BendBit)) == 0,
        ShaderLight.PerPixel => (index & BlobBit) == 0 && (index & BendBit) != 0,
        _ => true,
    };

    private WorldShader Variant(int index)
    {
        if (_variants[index] is { } made)
            return made;
        var (light, blob, bend, cutout, textured) = ((ShaderLight)(index / PerLight), (index & BlobBit) != 0, (index & BendBit) != 0, (index & CutoutBit) != 0, (index & TexturedBit) != 0);
        var shader = new WorldShader(atlas, bend, cutout, textured, blob, light);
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
