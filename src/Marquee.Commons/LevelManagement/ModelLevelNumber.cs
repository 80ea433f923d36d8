using System.Globalization;
using Marquee.Core.MVVM;

namespace Marquee.Commons.LevelManagement;

/// <summary>The level the player is in, counted from 1 as the screen shows it, for the level bar's badge.</summary>
public sealed class ModelLevelNumber : ModelBehaviour
{
    private readonly Action<int> _onLevel;
    private ServiceLevelManager? _manager;

    public ModelLevelNumber() => _onLevel = OnLevel;

    /// <summary>"1" for the first level; the first level too where no level loop runs (a fixture).</summary>
    public ObservableData<string?> Number { get; } = new("1");

    protected override void Start()
    {
        _manager = ServiceLevelManager.Container.Instance;
        _manager?.Level.AddListener(_onLevel);
    }

    protected override void OnDestroy() => _manager?.Level.RemoveListener(_onLevel);

    private void OnLevel(int level) => Number.Value = (level + 1).ToString(CultureInfo.InvariantCulture);
}
