using System.Numerics;
using Marquee.Engine.Rendering;
using Raylib_cs;

namespace Marquee.Desktop.Rendering;

/// <summary>
/// Draws line renderers as flat ribbons turned towards the camera. Neighbouring pieces share their edge at each
/// point (turned by the directions on both sides), so a curve such as a rope reads as one smooth band, without
/// notches where it bends.
/// </summary>
internal sealed class LineDrawer(AtlasTexture atlas)
{
    public void Draw(List<LineRenderer> lines, Vector3 cameraPosition)
    {
        if (lines.Count == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        var white = atlas.Atlas.WhiteUv;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var count = line.PositionCount;
            if (count < 2 || line.width <= 0 || line.color.A <= 0)
                continue;
            var segments = line.loop ? count : count - 1;
            var color = RaylibColors.ToRaylib(line.color);
            var half = line.width * 0.5f;
            QuadEmitter.Begin(atlas.Texture, segments);
            var a = line.GetWorldPosition(0);
            var sideA = Side(line, 0, cameraPosition, half);
            for (var s = 0; s < segments; s++)
            {
                var next = (s + 1) % count;
                var b = line.GetWorldPosition(next);
                var sideB = Side(line, next, cameraPosition, half);
                if (sideA != Vector3.Zero && sideB != Vector3.Zero)
                    QuadEmitter.World(a - sideA, b - sideB, b + sideB, a + sideA, white, color);
                a = b;
                sideA = sideB;
            }

            QuadEmitter.End();
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Half the ribbon across at point <paramref name="index"/>: square to the line there and to the view; zero where the line has no direction.</summary>
    private static Vector3 Side(LineRenderer line, int index, Vector3 eye, float half)
    {
        var count = line.PositionCount;
        var before = line.loop ? (index + count - 1) % count : Math.Max(0, index - 1);
        var after = line.loop ? (index + 1) % count : Math.Min(count - 1, index + 1);
        var point = line.GetWorldPosition(index);
        var along = line.GetWorldPosition(after) - line.GetWorldPosition(before);
        var side = Vector3.Cross(along, eye - point);
        return side.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(side) * half;
    }
}
