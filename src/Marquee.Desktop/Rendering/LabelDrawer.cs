/*
 * Draws text labels as textured quads from one atlas, in two passes: DrawFlat places them in the
 * world along each label's own axes, and DrawScreen places them at pixel positions already chosen
 * by the layout. Both lay the text out into one shared quad list, then emit four shifted outline
 * copies, the coloured glyphs and last the inline sprites, so later layers cover earlier ones.
 * DrawFlat changes the depth and culling state and restores it before returning.
 */
using System.Numerics;
using Marquee.Desktop.Labels;
using Marquee.Desktop.Typography;
using Marquee.Engine.Rendering;
using Raylib_cs;
using HorizontalAlignment = Marquee.Engine.UI.Typesetting.HorizontalAlignment;

namespace Marquee.Desktop.Rendering;

/// <summary>
/// Draws world text labels with a thin outline so they read on any floor: those lying in the world (on floors and
/// walls) in the world, never smaller than readable; those facing the camera flat on the screen, where the label
/// layout put them.
/// </summary>
internal sealed class LabelDrawer(FontSet fonts, AtlasTexture atlas)
{
    /// <summary>Outline thickness as a share of the text size.</summary>
    private const float OutlineShare = 0.05f;

    /// <summary>
    /// Diagonal shifts in units of the outline thickness; four copies of the glyphs drawn at these
    /// corners show as a rim around the text.
    /// </summary>
    private static readonly Vector2[] OutlineOffsets = [new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)];

    private readonly TextCache _cache = new();
    private readonly TextLayout _layout = new();
    /// <summary>
    /// Scratch list holding the quads of the label being drawn. The next Layout call refills it, so
    /// a label must be emitted completely before another is laid out.
    /// </summary>
    private readonly List<PlacedQuad> _quads = [];

    /// <summary>The labels that lie in the world; call inside the 3D pass.</summary>
    public void DrawFlat(List<TextLabel> labels, in LabelView view)
    {
        if (labels.Count == 0)
            return;
        // Rlgl queues quads and draws them with the state in force at the flush, so what is
        // already queued must go out before depth testing and culling are turned off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (!label.billboard && Drawable(label))
                DrawFlatOne(label, WorldLabelLayout.FlatEnlargement(label, view));
        }

        // The labels must be flushed while both tests are still off; restoring the state first
        // would apply it to them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
    }

    /// <summary>The labels that face the camera, at their laid-out places; call after the 3D pass.</summary>
    public void DrawScreen(List<LabelBox> boxes)
    {
        for (var i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            if (!box.Shown)
                continue;
            var label = box.Label;
            _layout.Layout(_cache.Get(label.text), fonts, box.PixelSize, label.color, 0, 0, HorizontalAlignment.Center, _quads);
            var origin = new Vector2(box.Placed.X, box.Placed.Y);
            if (label.outline.A > 0)
            {
                // The outline is never thinner than one pixel: text of 12 pixels gives 0.6, raised
                // to 1, while 40 pixels gives 2.
                var edge = MathF.Max(1f, box.PixelSize * OutlineShare);
                var outline = RaylibColors.ToRaylib(label.outline, label.color.A);
                for (var o = 0; o < OutlineOffsets.Length; o++)
                    ScreenGlyphs(origin + (OutlineOffsets[o] * edge), outline, true);
            }

            ScreenGlyphs(origin, default, false);
            ScreenSprites(origin);
        }
    }

    private static bool Drawable(TextLabel label) => !string.IsNullOrEmpty(label.text) && label.fontSize > 0 && label.color.A > 0;

    private void DrawFlatOne(TextLabel label, float enlarge)
    {
        var t = label.Transform;
        var scale = t.LossyScale * enlarge;
        var rotation = t.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, rotation) * scale.X;
        // Layout coordinates grow downward, so the label's up axis is negated. Both axes carry the
        // scale, which turns layout units straight into world lengths.
        var down = -Vector3.Transform(Vector3.UnitY, rotation) * scale.Y;
        var size = _layout.Layout(_cache.Get(label.text), fonts, label.fontSize, label.color, 0, 0, HorizontalAlignment.Center, _quads);
        // Steps back half the text's size along each axis, so the label's position is its centre
        // and the origin its top left corner. A 4 by 1 text starts 2 units left and half a unit
        // up, before scaling.
        var origin = t.Position - (right * (size.X / 2f)) - (down * (size.Y / 2f));
        if (label.outline.A > 0)
        {
            var edge = label.fontSize * OutlineShare;
            var outline = RaylibColors.ToRaylib(label.outline, label.color.A);
            for (var o = 0; o < OutlineOffsets.Length; o++)
                WorldGlyphs(origin + (right * OutlineOffsets[o].X * edge) + (down * OutlineOffsets[o].Y * edge), right, down, outline, true);
        }

        WorldGlyphs(origin, right, down, default, false);
        WorldSprites(origin, right, down);
    }

    /// <summary>
    /// With useFlat the outline colour replaces each glyph's own; otherwise the flat argument is
    /// ignored, which is why callers pass default. Sprites are skipped here, so they get no
    /// outline.
    /// </summary>
    private void WorldGlyphs(Vector3 origin, Vector3 right, Vector3 down, Raylib_cs.Color flat, bool useFlat)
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

    private void WorldSprites(Vector3 origin, Vector3 right, Vector3 down)
    {
        // The emitter is opened at the first sprite found in the atlas, so text without sprites
        // opens no empty batch.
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

    private void ScreenGlyphs(Vector2 origin, Raylib_cs.Color flat, bool useFlat)
    {
        QuadEmitter.Begin(atlas.Texture, _quads.Count);
        for (var i = 0; i < _quads.Count; i++)
        {
            var q = _quads[i];
            if (q.Sprite is not null)
                continue;
            // Dest holds the offset from the label's origin in X and Y and the size in Z and W,
            // all in pixels here.
            var rect = new Vector4(origin.X + q.Dest.X, origin.Y + q.Dest.Y, q.Dest.Z, q.Dest.W);
            QuadEmitter.Screen(rect, atlas.GlyphUv(q.Source), useFlat ? flat : RaylibColors.ToRaylib(q.Color));
        }

        QuadEmitter.End();
    }

    private void ScreenSprites(Vector2 origin)
    {
        for (var i = 0; i < _quads.Count; i++)
        {
            var q = _quads[i];
            if (q.Sprite is null || !atlas.Atlas.TryGet(q.Sprite, out var sprite))
                continue;
            QuadEmitter.Begin(atlas.Texture, 1);
            QuadEmitter.Screen(new Vector4(origin.X + q.Dest.X, origin.Y + q.Dest.Y, q.Dest.Z, q.Dest.W), sprite.Uv, RaylibColors.ToRaylib(q.Color));
            QuadEmitter.End();
        }
    }
}
