using Marquee.Commons.Stacking.Stacks;
using Marquee.Core.MVVM;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Stacking.Points;

/// <summary>Takes the listed kinds out of a stack standing in its zone, one per offer, and destroys them.</summary>
public sealed class ModelStackableRecycler : ModelBehaviour
{
    /// <summary>Where destroyed items fly to.</summary>
    public Transform? unstackPoint;

    /// <summary>The kinds this recycler takes.</summary>
    public StackableDefinition[] recyclable = [];

    /// <summary>Bound to the recycler's stack zone.</summary>
    public Observable<ModelStack> ChannelStack { get; } = new();

    protected override void Awake() => ChannelStack.AddListener(OnStack);

    private void OnStack(ModelStack stack)
    {
        if (stack.ExtractAny(recyclable) is { } item)
            item.TweenRemove((unstackPoint ?? Transform).Position, stack.vibrate);
    }
}
