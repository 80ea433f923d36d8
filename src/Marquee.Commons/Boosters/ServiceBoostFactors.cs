using Marquee.Core.DependencyManagement;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Boosters;

/// <summary>
/// What the running boosters multiply, by effect name: the systems a booster speeds up (income, walking, serving)
/// read their factor here where they use the value. An effect no booster of it runs reads 1, and while no booster
/// runs at all a read is one comparison.
/// </summary>
public sealed class ServiceBoostFactors : Behaviour
{
    private readonly List<Booster> _running = [];
    private readonly Dictionary<Booster, Action<bool>> _watching = [];
    private readonly Action<Booster[]> _onBoosters;

    public ServiceBoostFactors() => _onBoosters = OnBoosters;

    public static ServiceContainer<ServiceBoostFactors> Container => Locator.Single<ServiceBoostFactors>();

    public static Filter<Booster> Boosters => Booster.Filter;

    /// <summary>The factor of <paramref name="effect"/>: 1 without the service, without a name, or while none of its boosters runs.</summary>
    public static float Of(string? effect) =>
        string.IsNullOrEmpty(effect) || Container.Instance is not { } factors ? 1f : factors.Factor(effect);

    /// <summary>The product of the factors of the running boosters of <paramref name="effect"/>; 1 when none runs.</summary>
    public float Factor(string effect)
    {
        if (_running.Count == 0)
            return 1f;
        var product = 1f;
        for (var i = 0; i < _running.Count; i++)
        {
            if (string.Equals(_running[i].effect, effect, StringComparison.Ordinal))
                product *= _running[i].Multiplier;
        }

        return product;
    }

    protected override void Awake()
    {
        Container.Attach(this);
        Boosters.AddListener(_onBoosters);
    }

    protected override void OnDestroy()
    {
        Boosters.RemoveListener(_onBoosters);
        foreach (var (booster, listener) in _watching)
            booster.Observable.RemoveListener(listener);
        _watching.Clear();
        _running.Clear();
        Container.Detach(this);
    }

    // Boosters are assets loaded with the content: this runs when they join, not while the game plays.
    private void OnBoosters(Booster[] boosters)
    {
        foreach (var booster in boosters)
        {
            if (_watching.ContainsKey(booster))
                continue;
            var listener = (bool active) => OnActive(booster, active);
            _watching.Add(booster, listener);
            booster.Observable.AddListener(listener);
        }
    }

    private void OnActive(Booster booster, bool active)
    {
        var index = _running.IndexOf(booster);
        if (active && index < 0)
            _running.Add(booster);
        else if (!active && index >= 0)
            _running.RemoveAt(index);
    }
}
