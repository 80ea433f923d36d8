using Marquee.Engine.Objects;

namespace Marquee.Engine.Rendering;

/// <summary>The view the renderer draws from: the object's placement, looking along its forward axis.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>A culling mask that draws every layer.</summary>
    public const int AllLayers = -1;

    private static readonly List<Camera> Live = [];

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 40f;

    /// <summary>Nearest distance drawn.</summary>
    public float nearClip = 0.3f;

    /// <summary>Farthest distance drawn.</summary>
    public float farClip = 300f;

    /// <summary>The background colour.</summary>
    public Color clearColor = Color.Hex("#2B1E2F");

    /// <summary>The object layers drawn, one bit per layer (bit n for layer n).</summary>
    public int cullingMask = AllLayers;

    /// <summary>The camera drawn to the screen: the most recently enabled one.</summary>
    public static Camera? Main => Live.Count == 0 ? null : Live[^1];

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
