namespace Marquee.Engine.Rendering;

/// <summary>
/// The grass look: a material whose surfaces lean away from the ground positions published in the shader values
/// "_InvokersCount" and "_InvokersArray", by how far (<see cref="Bend"/>) and from how near (<see cref="BendRadius"/>).
/// Heights above the ground lean more, so blades bend from their roots.
/// </summary>
public static class GrassMaterial
{
    /// <summary>Material float: how far a blade's tip leans, in world units, right next to a character.</summary>
    public const string Bend = "_Bend";

    /// <summary>Material float: how near a character must come, in world units, before blades lean.</summary>
    public const string BendRadius = "_BendRadius";

    /// <summary>A grass material of <paramref name="color"/>.</summary>
    public static Material Create(Color color, float bend, float radius)
    {
        var material = new Material(color);
        material.SetFloat(Bend, bend);
        material.SetFloat(BendRadius, radius);
        return material;
    }
}
