using System.Numerics;
using Marquee.Desktop.Typography;
using Marquee.Engine.Rendering;
using Raylib_cs;
using HorizontalAlignment = Marquee.Engine.UI.Typesetting.HorizontalAlignment;

namespace Marquee.Desktop.Rendering;

/// <summary>Draws world text labels over the scene, with a thin outline so they read on any floor.</summary>
internal sealed class LabelDrawer(FontSet fonts, AtlasTexture atlas)
{
    /// <summary>Outline thickness as a share of the text size.</summary>
    private const float OutlineShare = 0.05f;

    private static readonly Vector2[] OutlineOffsets = [new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)];

    private readonly TextCache _cache = new();
    private readonly TextLayout _layout = new();
    private readonly List<PlacedQuad> _quads = [];

    public void Draw(List<TextLabel> labels, Camera camera)
    {
        if (labels.Count == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        var camRotation = camera.Transform.Rotation;
        for (var i = 0; i < labels.Count; i++)
            DrawOne(labels[i], camRotation);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
    }

    private void DrawOne(TextLabel label, Quaternion camRotation)
    {
        if (string.IsNullOrEmpty(label.text) || label.fontSize <= 0 || label.color.A <= 0)
            return;
        var t = label.Transform;
        var scale = t.LossyScale;
        var rotation = label.billboard ? camRotation : t.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, rotation) * scale.X;
        var down = -Vector3.Transform(Vector3.UnitY, rotation) * scale.Y;
        var runs = _cache.Get(label.text);
        var size = _layout.Layout(runs, fonts, label.fontSize, label.color, 0, 0, HorizontalAlignment.Center, _quads);
        var origin = t.Position - (right * (size.X / 2f)) - (down * (size.Y / 2f));
        if (label.outline.A > 0)
        {
            var edge = label.fontSize * OutlineShare;
            var outline = RaylibColors.ToRaylib(label.outline, label.color.A);
            for (var o = 0; o < OutlineOffsets.Length; o++)
                Glyphs(origin + (right * OutlineOffsets[o].X * edge) + (down * OutlineOffsets[o].Y * edge), right, down, outline, true);
        }

        Glyphs(origin, right, down, default, false);
        Sprites(origin, right, down);
    }

    private void Glyphs(Vector3 origin, Vector3 right, Vector3 down, Raylib_cs.Color flat, bool useFlat)
    {
        QuadEmitter.Begin(atlas.Texture, _quads.Count);
        for (var i = 0; i < _quads.Count; i++)
        {
            var q = _quads[i];
            if (q.Sprite is not null)
                continue;
            var uv = atlas.GlyphUv(q.Source);
            var corner = origin + (right * q.Dest.X) + (down * q.Dest.Y);
            QuadEmitter.World(corner, right * q.Dest.Z, down * q.Dest.W, uv, useFlat ? flat : RaylibColors.ToRaylib(q.Color));
        }

        QuadEmitter.End();
    }

    private void Sprites(Vector3 origin, Vector3 right, Vector3 down)
    {
        var started = false;
        for (var i = 0; i < _quads.Count; i++)
        {
            var q = _quads[i];
            if (q.Sprite is null || !atlas.Atlas.TryGet(q.Sprite, out var sprite))
                continue;
            if (!started)
            {
                QuadEmitter.Begin(atlas.Texture, _quads.Count);
                started = true;
            }

            var corner = origin + (right * q.Dest.X) + (down * q.Dest.Y);
            QuadEmitter.World(corner, right * q.Dest.Z, down * q.Dest.W, sprite.Uv, RaylibColors.ToRaylib(q.Color));
        }

        if (started)
            QuadEmitter.End();
    }
}
