using Marquee.Core.MVVM;

namespace Marquee.Tests.Commons.Stacking.Converter;

/// <summary>A character's model with the working flag a converter raises, keeping every value it was given.</summary>
public sealed class Crafter : ModelBehaviour
{
    public ObservableData<bool> IsWorking { get; } = new(false);

    public List<bool> Flags { get; } = [];

    protected override void Awake() => IsWorking.AddListener(Flags.Add, silent: true);
}
