using System.Numerics;
using Marquee.Engine.Objects;

namespace Marquee.Engine.Rendering;

/// <summary>
/// Draws a sprite of the icon atlas in the world: a quad on the object's XY plane facing -Z (like
/// <see cref="PrimitiveMesh.Quad"/>), or turned towards the camera when <see cref="billboard"/> is set.
/// A material float "_Arc1" (degrees, clockwise from the top) shows only that slice, for radial fills.
/// </summary>
public sealed class SpriteRenderer : Behaviour
{
    private Material? _instance;

    /// <summary>Name of the atlas sprite; nothing is drawn while it is null or empty.</summary>
    public string? sprite;

    /// <summary>Tint multiplied with the sprite and the material colour.</summary>
    public Color color = Color.White;

    /// <summary>Width and height in world units before the object's scale.</summary>
    public Vector2 size = Vector2.One;

    /// <summary>Whether the sprite always faces the camera.</summary>
    public bool billboard;

    /// <summary>Sprites with a higher order are drawn over lower ones at the same place.</summary>
    public int sortingOrder;

    /// <summary>The shared material, as content assigns it; sprites are unlit by default.</summary>
    public Material sharedMaterial = new(Color.White) { unlit = true };

    /// <summary>This renderer's own copy of the material, made on first use so changes stay local.</summary>
    public Material Material
    {
        get => _instance ??= new Material(sharedMaterial);
        set => _instance = value;
    }

    /// <summary>What the renderer draws with: the own copy when there is one, else the shared material.</summary>
    public Material DrawnMaterial => _instance ?? sharedMaterial;
}
