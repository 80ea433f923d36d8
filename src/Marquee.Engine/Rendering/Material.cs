namespace Marquee.Engine.Rendering;

/// <summary>How a surface looks: a colour, an optional texture and named float and colour properties.</summary>
public sealed class Material
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);

    public Material(Color color) => this.color = color;

    public Material(Material source)
    {
        color = source.color;
        texture = source.texture;
        unlit = source.unlit;
        foreach (var (k, v) in source._floats)
            _floats[k] = v;
        foreach (var (k, v) in source._colors)
            _colors[k] = v;
    }

    /// <summary>Base colour, multiplied with the texture.</summary>
    public Color color;

    /// <summary>Name of a texture or sprite of the icon atlas; null for plain colour.</summary>
    public string? texture;

    /// <summary>Drawn without lighting (screens, glows, markers).</summary>
    public bool unlit;

    /// <summary>Bumped on every change, so the renderer can refresh what it caches.</summary>
    public int Version { get; private set; }

    public void SetFloat(string name, float value)
    {
        _floats[name] = value;
        Version++;
    }

    public float GetFloat(string name, float fallback = 0f) => _floats.TryGetValue(name, out var v) ? v : fallback;

    public bool HasFloat(string name) => _floats.ContainsKey(name);

    public void SetColor(string name, Color value)
    {
        _colors[name] = value;
        Version++;
    }

    public Color GetColor(string name, Color fallback) => _colors.TryGetValue(name, out var v) ? v : fallback;
}
