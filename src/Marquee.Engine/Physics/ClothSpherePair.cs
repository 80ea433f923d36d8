namespace Marquee.Engine.Physics;

/// <summary>Two spheres of a cloth's collision list: the capsule between them; the same sphere twice is a ball.</summary>
public readonly record struct ClothSpherePair(ClothSphere First, ClothSphere Second)
{
    /// <summary>A pair holding one sphere twice.</summary>
    public static ClothSpherePair Ball(ClothSphere sphere) => new(sphere, sphere);
}
