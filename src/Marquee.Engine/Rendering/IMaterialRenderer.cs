namespace Marquee.Engine.Rendering;

/// <summary>A renderer that keeps its own copy of its material: what the colour bindings tint.</summary>
public interface IMaterialRenderer
{
    /// <summary>This renderer's own copy of the material, made on first use so changes stay local.</summary>
    Material Material { get; set; }
}
