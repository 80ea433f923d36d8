using System.Numerics;
using Marquee.Engine.Logging;
using Raylib_cs;

namespace Marquee.Desktop.Rendering;

/// <summary>The world shader's variants (textured or plain, cut-out or not, bending or not, soft spots), made when first needed.</summary>
internal sealed class WorldShaders(Texture2D atlas) : IDisposable
{
    private readonly WorldShader?[] _variants = new WorldShader?[16];
    private Vector3 _viewPos;
    private Vector3 _lightDir;
    private Vector3 _lightColor;
    private Vector3 _ambient;

    /// <summary>The variant for a batch, with this frame's light already set; null when the driver refused it.</summary>
    public WorldShader? Get(in BatchKey key)
    {
        var bend = key.Bend > 0f;
        var cutout = key.Transparent || key.Arc >= 0f;
        var textured = key.Textured;
        var blob = key.Blob;
        var index = (blob ? 8 : 0) + (bend ? 4 : 0) + (cutout ? 2 : 0) + (textured ? 1 : 0);
        var shader = _variants[index];
        if (shader is null)
        {
            shader = new WorldShader(atlas, bend, cutout, textured, blob);
            if (!shader.IsReady)
                Log.Error($"the world shader (bend {bend}, cut-out {cutout}, textured {textured}) did not compile; those surfaces are not drawn");
            _variants[index] = shader;
        }

        if (!shader.IsReady)
            return null;
        shader.SetFrame(_viewPos, _lightDir, _lightColor, _ambient);
        return shader;
    }

    /// <summary>Remembers this frame's view and light for the variants used next.</summary>
    public void SetFrame(Vector3 viewPos, Vector3 lightDir, Vector3 lightColor, Vector3 ambient)
    {
        _viewPos = viewPos;
        _lightDir = lightDir;
        _lightColor = lightColor;
        _ambient = ambient;
    }

    public void Dispose()
    {
        foreach (var shader in _variants)
            shader?.Dispose();
    }
}
