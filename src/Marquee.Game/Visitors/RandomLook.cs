using Marquee.Engine.Objects;
using Marquee.Engine.Randomness;
using Marquee.Engine.Rendering;

namespace Marquee.Game.Visitors;

/// <summary>Dresses a pooled character in one of <see cref="shirts"/> each time it comes back, so a crowd is not all alike.</summary>
public sealed class RandomLook : Behaviour
{
    /// <summary>The renderers of the shirt: body and upper arms.</summary>
    public MeshRenderer[] parts = [];

    /// <summary>The shirts to draw from, shared materials.</summary>
    public Material[] shirts = [];

    protected override void OnEnable()
    {
        if (shirts.Length == 0)
            return;
        var shirt = shirts[Rng.Range(0, shirts.Length)];
        foreach (var part in parts)
            part.sharedMaterial = shirt;
    }
}
