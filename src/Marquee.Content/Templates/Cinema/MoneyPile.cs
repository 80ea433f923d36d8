using System.Numerics;
using Marquee.Commons.Looting;
using Marquee.Commons.Transients;
using Marquee.Content.Templates.World;
using Marquee.Core.MVVM;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Core.MVVM.ViewModels.Tweens;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;

namespace Marquee.Content.Templates.Cinema;

/// <summary>
/// A coin pile on a dark pad, with its amount floating over it while there is money to collect; once collected, the
/// amount rises from the pile in gold ("+12").
/// </summary>
public static class MoneyPile
{
    /// <summary>Side of the pile's pad and collecting box.</summary>
    public const float Size = 1.8f;

    /// <summary>Spacing of the coins: across, layer height, along.</summary>
    public static readonly Vector3 CoinSpacing = new(0.5f, 0.11f, 0.5f);

    /// <summary>Where the amount shows over the pile, and where the collected amount starts to rise.</summary>
    public static readonly Vector3 AmountOffset = new(0f, 1.6f, 0f);

    /// <summary>Adds a pile of <paramref name="money"/> under <paramref name="parent"/> at <paramref name="at"/>.</summary>
    public static ModelLootableBatch Add(Transform parent, string name, Vector3 at, LootableDefinition money)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        go.AddComponent<BoxCollider>().size = new Vector3(Size, 2f, Size);
        var pile = go.AddComponent<ModelLootableBatch>();
        pile.definition = money;
        pile.size = CoinSpacing;
        pile.table = (3, 3);
        Primitives.Box(go.Transform, "Pad", new Vector3(0f, 0.01f, 0f), new Vector3(Size, 0.02f, Size), CinemaPalette.Plate);
        Primitives.Sprite(go.Transform, "Ring", new Vector3(0f, 0.03f, 0f), "ring", Size - 0.1f, CinemaPalette.Brass, flat: true);
        var shown = Bindings.Child<VMActiveInt>(go.Transform, "Amount", nameof(ModelLootableBatch.Amount));
        shown.mode = ComparsionMode.Min;
        shown.condition = 1;
        shown.Transform.LocalPosition = AmountOffset;
        var text = Primitives.Label(shown.Transform, "Text", Vector3.Zero, string.Empty, 0.45f, Templates.Palette.Gold);
        Bindings.Add<VMTextLabel>(text.GameObject, nameof(ModelLootableBatch.Label));
        Bindings.Add<VMTweenBounce>(shown.GameObject, nameof(ModelLootableBatch.Bounce));
        // The amount only falls when the player has taken it all: what falls is what was taken.
        var taken = Bindings.Add<VMTransientLabelCount>(go, nameof(ModelLootableBatch.Amount));
        taken.offset = AmountOffset;
        taken.color = TransientLabelTemplate.Money;
        taken.size = TransientLabelTemplate.Size;
        return pile;
    }
}
