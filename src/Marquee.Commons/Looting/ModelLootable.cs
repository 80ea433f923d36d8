using System.Numerics;
using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Core.Utils;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Looting;

/// <summary>
/// A loose piece of a lootable kind. It is collectable (in <see cref="Filter"/>) only between landing from its
/// throw and the start of its collection; pieces shown in piles and effects never are.
/// </summary>
public sealed class ModelLootable : ModelBehaviour
{
    public static Filter<ModelLootable> Filter => Locator.Filter<ModelLootable>();

    /// <summary>The kind; set when the piece is taken from its pool.</summary>
    public LootableDefinition? Definition { get; private set; }

    public void Init(LootableDefinition kind)
    {
        Definition = kind;
        Transform.LocalScale = Vector3.One;
        Transform.Rotation = Quaternion.Identity;
    }

    /// <summary>Picked up by <paramref name="looter"/> when strictly within its reach in the ground plane (height ignored).</summary>
    public void Tick(LooterComponent looter)
    {
        if (Definition is not { } kind || !Helper.WithinRadius(Transform.Position, looter.Transform.Position, looter.lootDistance))
            return;
        looter.Loot(kind, 1);
        Remove(looter.Transform, looter.vibrateOnLoot);
    }

    public void Remove(Transform target, bool vibrate) => Definition?.Remove(this, target, vibrate);

    // A piece lying in the world when its scene unloads must not stay collectable in the next one.
    protected override void OnDestroy() => Filter.Remove(this);
}
