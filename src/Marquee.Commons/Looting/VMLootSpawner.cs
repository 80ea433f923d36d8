using System.Numerics;
using Marquee.Core.MVVM;

namespace Marquee.Commons.Looting;

/// <summary>Scatters collectable pieces around itself each time its model's signal fires.</summary>
public sealed class VMLootSpawner : AViewModel
{
    /// <summary>Horizontal distance the pieces land from the spawner.</summary>
    public const float ScatterDistance = 1f;

    /// <summary>Pieces thrown per signal.</summary>
    public int amount = 1;

    /// <summary>The kind of the pieces.</summary>
    public LootableDefinition? loot;

    protected override void OnValue()
    {
        if (loot is null)
            return;
        var from = Transform.Position;
        for (var i = 0; i < amount; i++)
            loot.Spawn(from, from + (RandomGroundDirection() * ScatterDistance));
    }

    /// <summary>A random horizontal direction; zero (land on the spawner) when the random point has no horizontal part.</summary>
    private static Vector3 RandomGroundDirection()
    {
        var point = LootMath.InsideUnitSphere();
        point.Y = 0f;
        var length = point.Length();
        return length <= LootMath.ZeroLength ? Vector3.Zero : point / length;
    }
}
