using System.Numerics;
using Marquee.Engine.Rendering;
using Raylib_cs;

namespace Marquee.Desktop.Rendering;

/// <summary>Draws line renderers as flat ribbons turned towards the camera.</summary>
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
            QuadEmitter.Begin(atlas.Texture, segments);
            for (var s = 0; s < segments; s++)
            {
                var a = line.GetWorldPosition(s);
                var b = line.GetWorldPosition((s + 1) % count);
                var along = b - a;
                var side = Vector3.Cross(along, cameraPosition - ((a + b) * 0.5f));
                if (side.LengthSquared() < 1e-12f)
                    continue;
                side = Vector3.Normalize(side) * (line.width * 0.5f);
                QuadEmitter.World(a - side, along, side * 2f, white, color);
            }

            QuadEmitter.End();
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }
}
