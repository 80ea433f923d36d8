using Marquee.Engine.Objects;

namespace Marquee.Engine.Rendering;

/// <summary>
/// A deformable model: a mesh, a material and blend-shape weights. It is drawn through the mesh renderer on its
/// object (added when missing), which it keeps showing its mesh and material; the weights are kept for views that
/// read them, as our low-poly meshes carry no morph targets.
/// </summary>
public sealed class SkinnedMeshRenderer : Behaviour, IMaterialRenderer
{
    /// <summary>Blend shapes a renderer keeps weights for.</summary>
    public const int BlendShapeCount = 16;

    private readonly float[] _weights = new float[BlendShapeCount];
    private MeshRenderer? _drawn;

    /// <summary>The mesh drawn; shared with other renderers, never copied.</summary>
    public Mesh? sharedMesh;

    /// <summary>The shared material, as content assigns it.</summary>
    public Material sharedMaterial = new(Color.White);

    /// <summary>This renderer's own copy of the material, made on first use so changes stay local.</summary>
    public Material Material
    {
        get => Drawn.Material;
        set => Drawn.Material = value;
    }

    /// <summary>The mesh renderer that draws this model.</summary>
    public MeshRenderer Drawn => _drawn is { IsDestroyed: false } ? _drawn : _drawn = GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();

    /// <summary>Weight of blend shape <paramref name="index"/> (0 to 100 by convention); out of range reads 0.</summary>
    public float GetBlendShapeWeight(int index) => index >= 0 && index < BlendShapeCount ? _weights[index] : 0f;

    /// <summary>Sets a blend shape's weight; an index outside the kept shapes is ignored.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if (index >= 0 && index < BlendShapeCount)
            _weights[index] = weight;
    }

    /// <summary>Shows <see cref="sharedMesh"/> and <see cref="sharedMaterial"/> through the drawing renderer.</summary>
    public void Apply()
    {
        var drawn = Drawn;
        drawn.mesh = sharedMesh;
        if (drawn.sharedMaterial != sharedMaterial)
        {
            drawn.sharedMaterial = sharedMaterial;
            drawn.Material = new Material(sharedMaterial);
        }
    }

    protected override void Awake() => Apply();
}
