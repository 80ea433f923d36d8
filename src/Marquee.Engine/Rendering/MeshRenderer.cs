using Marquee.Engine.Objects;

namespace Marquee.Engine.Rendering;

/// <summary>Draws a primitive shape (or a custom mesh) with a material at the object's placement.</summary>
public sealed class MeshRenderer : Behaviour, IMaterialRenderer
{
    private Material? _instance;

    /// <summary>The shape drawn when no custom mesh is set.</summary>
    public PrimitiveMesh primitive = PrimitiveMesh.Box;

    /// <summary>A custom mesh; overrides <see cref="primitive"/>.</summary>
    public Mesh? mesh;

    /// <summary>The shared material, as content assigns it.</summary>
    public Material sharedMaterial = new(Color.White);

    /// <summary>Whether the object casts a soft blob shadow on the floor.</summary>
    public bool castShadow;

    /// <summary>This renderer's own copy of the material, made on first use so changes stay local.</summary>
    public Material Material
    {
        get => _instance ??= new Material(sharedMaterial);
        set => _instance = value;
    }

    /// <summary>What the renderer draws with: the own copy when there is one, else the shared material.</summary>
    public Material DrawnMaterial => _instance ?? sharedMaterial;
}
