using System.Numerics;
using Raylib_cs;

namespace Marquee.Desktop.Rendering;

/// <summary>Feeds textured quads to Raylib's immediate batch, in world space (game axes) or on the screen.</summary>
internal static class QuadEmitter
{
    private const int Quads = 0x0007;

    /// <summary>Starts a run of quads from one texture; call <see cref="End"/> after the last.</summary>
    public static void Begin(Texture2D texture, int quadCount)
    {
        Rlgl.CheckRenderBatchLimit(quadCount * 4);
        // The texture after the mode: starting a new mode resets Raylib's batch to its blank texture.
        Rlgl.Begin(Quads);
        Rlgl.SetTexture(texture.Id);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A quad whose top-left corner is <paramref name="topLeft"/>, spanned by right and down vectors (game axes).</summary>
    public static void World(Vector3 topLeft, Vector3 right, Vector3 down, Vector4 uv, Raylib_cs.Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(topLeft, uv.X, uv.Y);
        Vertex(topLeft + down, uv.X, uv.Y + uv.W);
        Vertex(topLeft + down + right, uv.X + uv.Z, uv.Y + uv.W);
        Vertex(topLeft + right, uv.X + uv.Z, uv.Y);
    }

    /// <summary>A quad through four corners in order round its edge (game axes), the texture region spread over it.</summary>
    public static void World(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector4 uv, Raylib_cs.Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(a, uv.X, uv.Y);
        Vertex(b, uv.X, uv.Y + uv.W);
        Vertex(c, uv.X + uv.Z, uv.Y + uv.W);
        Vertex(d, uv.X + uv.Z, uv.Y);
    }

    /// <summary>A screen rectangle (x, y, width, height in pixels) showing the texture region uv.</summary>
    public static void Screen(Vector4 rect, Vector4 uv, Raylib_cs.Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(rect.X, rect.Y);
        Rlgl.TexCoord2f(uv.X, uv.Y + uv.W);
        Rlgl.Vertex2f(rect.X, rect.Y + rect.W);
        Rlgl.TexCoord2f(uv.X + uv.Z, uv.Y + uv.W);
        Rlgl.Vertex2f(rect.X + rect.Z, rect.Y + rect.W);
        Rlgl.TexCoord2f(uv.X + uv.Z, uv.Y);
        Rlgl.Vertex2f(rect.X + rect.Z, rect.Y);
    }

    /// <summary>A screen quad of any shape, corners in pixels from the top-left one anticlockwise as seen, showing uv.</summary>
    public static void Screen(Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector4 uv, Raylib_cs.Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Rlgl.TexCoord2f(uv.X, uv.Y + uv.W);
        Rlgl.Vertex2f(bottomLeft.X, bottomLeft.Y);
        Rlgl.TexCoord2f(uv.X + uv.Z, uv.Y + uv.W);
        Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Rlgl.TexCoord2f(uv.X + uv.Z, uv.Y);
        Rlgl.Vertex2f(topRight.X, topRight.Y);
    }

    private static void Vertex(Vector3 game, float u, float v)
    {
        var p = Axes.ToRaylib(game);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
