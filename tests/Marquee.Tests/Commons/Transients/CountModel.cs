using Marquee.Core.MVVM;

namespace Marquee.Tests.Commons.Transients;

/// <summary>A model publishing a count and a flag, for the label bindings to watch.</summary>
public sealed class CountModel : ModelBehaviour
{
    public ObservableData<int> Count { get; } = new(0);

    public ObservableData<bool> Flag { get; } = new(false);
}
