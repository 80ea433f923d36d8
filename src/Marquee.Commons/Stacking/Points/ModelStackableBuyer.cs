using Marquee.Commons.Looting;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Core.MVVM;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Stacking.Points;

/// <summary>Buys items out of a stack standing in its zone, one per offer, and pays for each into its coin pile.</summary>
public sealed class ModelStackableBuyer : ModelBehaviour
{
    /// <summary>What is bought, at what price.</summary>
    public BuyerConfiguration? config;

    /// <summary>Where bought items disappear and the coins start from.</summary>
    public Transform? appendSource;

    private ModelLootableBatch? _batch;
    private bool _warned;

    /// <summary>Bound to the buyer's stack zone.</summary>
    public Observable<ModelStack> ChannelStack { get; } = new();

    /// <summary>The coin pile: the first one on this object or its active descendants.</summary>
    public ModelLootableBatch? Batch => _batch is { IsDestroyed: false } ? _batch : _batch = GetComponentInChildren<ModelLootableBatch>();

    protected override void Awake()
    {
        if (config is null)
            Log.Warning("ModelStackableBuyer has no configuration; it buys nothing", this);
        ChannelStack.AddListener(OnStack);
    }

    private void OnStack(ModelStack stack)
    {
        if (config is null)
            return;

        // Without a pile the coins would have nowhere to go: keep the item rather than take it for nothing.
        if (Batch is not { } pile)
        {
            if (!_warned)
            {
                _warned = true;
                Log.Warning("ModelStackableBuyer has no coin pile; it buys nothing", this);
            }

            return;
        }

        if (!stack.TryExtractAny(config.Kinds, out var item))
            return;
        var source = appendSource ?? Transform;
        item!.TweenRemove(source.Position, stack.vibrate);
        pile.Append(source, config.PriceOf(item.Definition));
    }
}
