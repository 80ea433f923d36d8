using Marquee.Engine.Objects;

namespace Marquee.Engine.Rendering;

/// <summary>The scene's sun: a directional light along the object's forward axis, plus the ambient fill.</summary>
public sealed class Light : Behaviour
{
    private static readonly List<Light> Live = [];

    /// <summary>Colour of the direct light.</summary>
    public Color color = Color.Hex("#FFF4E0");

    /// <summary>Strength of the direct light.</summary>
    public float intensity = 1f;

    /// <summary>Light that reaches every surface, so shadows are never black.</summary>
    public Color ambient = Color.Hex("#5A4A66");

    /// <summary>The light the renderer uses: the most recently enabled one.</summary>
    public static Light? Main => Live.Count == 0 ? null : Live[^1];

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
