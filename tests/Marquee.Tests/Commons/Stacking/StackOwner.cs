using Marquee.Commons.Stacking.Stacks;
using Marquee.Core.MVVM;

namespace Marquee.Tests.Commons.Stacking;

/// <summary>A placed object that only counts the offers of stacks on its channel.</summary>
public sealed class StackOwner : ModelBehaviour
{
    public Observable<ModelStack> ChannelStack { get; } = new();

    public int Offers { get; private set; }

    public ModelStack? Last { get; private set; }

    protected override void Awake() => ChannelStack.AddListener(OnStack);

    private void OnStack(ModelStack stack)
    {
        Offers++;
        Last = stack;
    }
}
