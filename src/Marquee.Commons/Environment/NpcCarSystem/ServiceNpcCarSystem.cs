using Marquee.Core.DependencyManagement;
using Marquee.Core.Pooling;
using Marquee.Core.Utils;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Splines;
using Marquee.Engine.Timing;

namespace Marquee.Commons.Environment.NpcCarSystem;

/// <summary>
/// Decorative traffic on the road curves among its children: every 3 or 4 seconds, while fewer than
/// <see cref="amount"/> cars drive, it sends a pooled car along a random curve; after the frame's movement it drives them all.
/// </summary>
public sealed class ServiceNpcCarSystem : Behaviour
{
    /// <summary>Fewest whole seconds between two cars.</summary>
    public const int MinGapSeconds = 3;

    /// <summary>Most whole seconds between two cars.</summary>
    public const int MaxGapSeconds = 4;

    /// <summary>The car it sends.</summary>
    public NpcCar? template;

    /// <summary>Most cars driving at once.</summary>
    public int amount = 4;

    private SplineContainer[]? _splines;
    private float _timer;
    private bool _warned;

    public static Filter<NpcCar> Cars => NpcCar.Filter;

    /// <summary>The road curves: every spline container among the children, collected at first use.</summary>
    public IReadOnlyList<SplineContainer> Splines => _splines ??= [.. GameObject.GetComponentsInChildren<SplineContainer>(includeInactive: true)];

    /// <summary>Sends a car from the pool along a random curve.</summary>
    public void Spawn()
    {
        var curve = Helper.GetRandomItem(Splines, Helper.Scenery);
        if (template is null || curve is null)
        {
            if (!_warned)
                Log.Warning("Traffic needs a car template and a road curve among its children: no car drives", this);
            _warned = true;
            return;
        }

        template.SpawnPoolable().Init(template, curve);
    }

    protected override void LateUpdate()
    {
        SpawnWhenDue();

        // A car that reached its end leaves the set while it is being walked; the walk goes on with the others.
        foreach (var car in Cars)
            car.Tick();
    }

    protected override void OnDestroy()
    {
        foreach (var car in Cars)
            car.Remove();
    }

    private void SpawnWhenDue()
    {
        if (Cars.Count >= amount)
            return;
        _timer -= Time.DeltaTime;
        if (_timer > 0)
            return;
        _timer = Helper.Scenery.Range(MinGapSeconds, MaxGapSeconds + 1);
        Spawn();
    }
}
