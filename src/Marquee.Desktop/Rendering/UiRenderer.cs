using System.Numerics;
using Marquee.Desktop.Typography;
using Marquee.Engine.Logging;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Typesetting;
using Raylib_cs;
using Image = Marquee.Engine.UI.Widgets.Image;
using Rect = Marquee.Engine.UI.Rect;
using UiText = Marquee.Engine.UI.Widgets.Text;

namespace Marquee.Desktop.Rendering;

/// <summary>
/// Draws the screen-overlay canvases over the world, lowest sorting order first, each graphic in its canvas's
/// drawing order: images (whole, or filled across, up or round) and rich texts with inline sprites, turned with their
/// element when it is turned. Graphics clipped by a mask are cut with the scissor.
/// </summary>
internal sealed class UiRenderer(AtlasTexture atlas, FontSet fonts)
{
    private const int Triangles = 0x0004;

    /// <summary>Largest angle one triangle of a radial fill covers, in degrees.</summary>
    private const float RadialStep = 10f;

    private readonly List<Canvas> _canvases = [];
    private readonly HashSet<string> _unknown = new(StringComparer.Ordinal);
    private float _screenHeight;
    private Rect _scissor;
    private bool _scissorOn;

    // The graphic being drawn is laid out upright and turned about its pivot on the screen as it is emitted.
    private bool _turned;
    private Vector2 _turnCentre;
    private Vector2 _screenTurn;

    public void Draw(int width, int height)
    {
        _screenHeight = height;
        _canvases.Clear();
        Canvas.GetActiveCanvases(_canvases);
        for (var c = 0; c < _canvases.Count; c++)
        {
            var canvas = _canvases[c];
            var scale = canvas.ScaleFactor;
            for (var d = 0; d < canvas.GraphicCount; d++)
            {
                var graphic = canvas.GetGraphic(d);
                if (graphic.Culled || !graphic.IsActiveAndEnabled)
                    continue;
                Clip(graphic.RectTransform.ClipRect, scale);
                BeginTurn(graphic.RectTransform, scale);
                if (graphic is Image image)
                    DrawImage(image, scale);
                else if (graphic is UiText text)
                    DrawText(text, scale);
            }
        }

        EndClip();
        _canvases.Clear();
    }

    private void DrawImage(Image image, float scale)
    {
        var color = image.DrawColor;
        if (color.A <= 0f)
            return;
        var sprite = SpriteUv(image.sprite, image);
        var draw = image.GetDrawRect(1f);
        var tint = RaylibColors.ToRaylib(color);
        var rect = image.RectTransform;
        if (image.TryGetLinearFill(draw, out var shown, out var part))
        {
            if (shown.Width <= 0 || shown.Height <= 0)
                return;
            // The fill's part is in sprite space with y up; the atlas stores rows from the top.
            var uv = new Vector4(sprite.X + (part.X * sprite.Z), sprite.Y + ((1f - part.Y - part.Height) * sprite.W), part.Width * sprite.Z, part.Height * sprite.W);
            QuadEmitter.Begin(atlas.Texture, 1);
            Quad(ToScreen(rect, shown, scale), uv, tint);
            QuadEmitter.End();
            return;
        }

        DrawRadial(rect, draw, image.GetRadialFill(), sprite, tint, scale);
    }

    /// <summary>A pie slice of the sprite: a fan from the centre to points on the rectangle's edge.</summary>
    private void DrawRadial(RectTransform rect, Rect draw, Vector2 fill, Vector4 sprite, Raylib_cs.Color tint, float scale)
    {
        var sweep = fill.Y;
        if (MathF.Abs(sweep) < 0.01f)
            return;
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / RadialStep));
        Rlgl.CheckRenderBatchLimit(steps * 3);
        // The texture after the mode: starting a new mode resets Raylib's batch to its blank texture.
        Rlgl.Begin(Triangles);
        Rlgl.SetTexture(atlas.Texture.Id);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var previous = EdgePoint(fill.X);
        for (var i = 1; i <= steps; i++)
        {
            var next = EdgePoint(fill.X + (sweep * i / steps));
            // Counter-clockwise as seen, whichever way the fill runs, so culling never hides a slice.
            var (a, b) = sweep < 0 ? (next, previous) : (previous, next);
            Vertex(rect, draw, new Vector2(0.5f), sprite, scale);
            Vertex(rect, draw, a, sprite, scale);
            Vertex(rect, draw, b, sprite, scale);
            previous = next;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Where a ray from the centre at an angle (degrees, anticlockwise from the right) meets the unit square.</summary>
    private static Vector2 EdgePoint(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var reach = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f) + (d * reach);
    }

    private void Vertex(RectTransform rect, Rect draw, Vector2 unit, Vector4 sprite, float scale)
    {
        var local = new Vector2(draw.X + (unit.X * draw.Width), draw.Y + (unit.Y * draw.Height));
        var screen = TurnPoint(ToScreen(Upright(rect, local), scale));
        Rlgl.TexCoord2f(sprite.X + (unit.X * sprite.Z), sprite.Y + ((1f - unit.Y) * sprite.W));
        Rlgl.Vertex2f(screen.X, screen.Y);
    }

    private void DrawText(UiText text, float scale)
    {
        var layout = text.Layout;
        var rect = text.RectTransform;
        var glyphScale = MathF.Abs(rect.CanvasScale.Y) * scale;
        for (var p = 0; p < layout.PieceCount; p++)
        {
            var piece = layout.GetPiece(p);
            var color = text.PieceColor(piece);
            if (color.A <= 0f)
                continue;
            var box = ToScreen(rect, piece.Bounds, scale);
            if (piece.Kind == RichTextRunKind.Sprite)
            {
                QuadEmitter.Begin(atlas.Texture, 1);
                Quad(box, SpriteUv(piece.Text, text), RaylibColors.ToRaylib(Engine.Rendering.Color.White.WithAlpha(color.A)));
                QuadEmitter.End();
            }
            else if (piece.Kind == RichTextRunKind.Text)
            {
                var size = piece.FontSize * glyphScale;
                var tint = RaylibColors.ToRaylib(color);
                Glyphs(piece.Text, box.X, box.Y + FontMeasurer.GlyphTop(size), size, tint);
                if (piece.Style.Bold)
                    Glyphs(piece.Text, box.X + (size * FontMeasurer.BoldShift), box.Y + FontMeasurer.GlyphTop(size), size, tint);
            }
        }
    }

    private void Glyphs(string text, float x, float top, float size, Raylib_cs.Color tint)
    {
        var k = size / fonts.BaseSize;
        QuadEmitter.Begin(atlas.Texture, text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            var g = fonts.Glyph(rune.Value);
            if (!System.Text.Rune.IsWhiteSpace(rune))
            {
                var uv = atlas.GlyphUv(g.Source);
                Quad(new Vector4(x + (g.Offset.X * k), top + (g.Offset.Y * k), g.Source.Z * k, g.Source.W * k), uv, tint);
            }

            x += g.Advance * k;
        }

        QuadEmitter.End();
    }

    /// <summary>Canvas units (y up, origin lower left) to screen pixels (y down, origin top left).</summary>
    private Vector2 ToScreen(Vector2 canvas, float scale) => new(canvas.X * scale, _screenHeight - (canvas.Y * scale));

    /// <summary>A rectangle in the element's own space as a screen rectangle (x, y of its top-left, width, height), upright.</summary>
    private Vector4 ToScreen(RectTransform rect, Rect local, float scale)
    {
        var a = ToScreen(Upright(rect, local.Min), scale);
        var b = ToScreen(Upright(rect, local.Max), scale);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new Vector4(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>A point of the element's own space in canvas units, as if the element were not turned.</summary>
    private static Vector2 Upright(RectTransform rect, Vector2 local) => rect.CanvasPivot + (rect.CanvasScale * local);

    /// <summary>Remembers how the graphic's element is turned: about its pivot, the other way round on the y-down screen.</summary>
    private void BeginTurn(RectTransform rect, float scale)
    {
        _turned = rect.IsTurned;
        if (!_turned)
            return;
        _turnCentre = ToScreen(rect.CanvasPivot, scale);
        _screenTurn = new Vector2(rect.CanvasTurn.X, -rect.CanvasTurn.Y);
    }

    private Vector2 TurnPoint(Vector2 screen) => _turned ? _turnCentre + RectTransform.Turn(_screenTurn, screen - _turnCentre) : screen;

    /// <summary>A screen rectangle laid out upright, turned with its element.</summary>
    private void Quad(Vector4 box, Vector4 uv, Raylib_cs.Color tint)
    {
        if (!_turned)
        {
            QuadEmitter.Screen(box, uv, tint);
            return;
        }

        var topLeft = TurnPoint(new Vector2(box.X, box.Y));
        var bottomLeft = TurnPoint(new Vector2(box.X, box.Y + box.W));
        var bottomRight = TurnPoint(new Vector2(box.X + box.Z, box.Y + box.W));
        var topRight = TurnPoint(new Vector2(box.X + box.Z, box.Y));
        QuadEmitter.Screen(topLeft, bottomLeft, bottomRight, topRight, uv, tint);
    }

    private Vector4 SpriteUv(string name, object owner)
    {
        if (string.IsNullOrEmpty(name))
            return atlas.Atlas.WhiteUv;
        if (atlas.Atlas.TryGet(name, out var sprite))
            return sprite.Uv;
        if (_unknown.Add(name))
            Log.Warning($"no sprite named '{name}' in the icon atlas", owner);
        return atlas.Atlas.WhiteUv;
    }

    /// <summary>Cuts drawing to a mask's rectangle; the whole screen when the graphic is not masked.</summary>
    private void Clip(Rect clip, float scale)
    {
        var masked = clip.Width < 1e8f;
        if (!masked)
        {
            EndClip();
            return;
        }

        if (_scissorOn && clip == _scissor)
            return;
        Rlgl.DrawRenderBatchActive();
        _scissor = clip;
        _scissorOn = true;
        var top = _screenHeight - ((clip.Y + clip.Height) * scale);
        Raylib.BeginScissorMode((int)(clip.X * scale), (int)top, (int)MathF.Ceiling(clip.Width * scale), (int)MathF.Ceiling(clip.Height * scale));
    }

    private void EndClip()
    {
        if (!_scissorOn)
            return;
        Raylib.EndScissorMode();
        _scissorOn = false;
    }
}
