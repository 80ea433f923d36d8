using System.Numerics;
using Marquee.Core.MVVM;
using Marquee.Core.Utils;
using Marquee.Engine.Timing;

namespace Marquee.Commons.Navigation.Walkers;

/// <summary>
/// An extra who walks a round of points for ever, pausing a moment at each: the passers-by of a plaza or a street.
/// It offers the same zone flags as the player, so toggle areas that name them work for both.
/// </summary>
public sealed class ModelStroller : ModelNavMeshWalker
{
    /// <summary>The world points walked in turn, back to the first after the last.</summary>
    public Vector3[] route = [];

    /// <summary>Seconds spent standing at each point.</summary>
    public float pause = 0.5f;

    /// <summary>How near a point counts as there (beyond the agent's stopping distance).</summary>
    public float arrival = 0.4f;

    private int _next;
    private float _waited;

    /// <summary>The point walked to now.</summary>
    public int NextPoint => _next;

    // Set by toggle areas that name them while the stroller stands inside; views show them.
    public ObservableData<bool> IsWorking { get; } = new(false);

    public ObservableData<bool> IsWorking1 { get; } = new(false);

    public ObservableData<bool> IsWorking2 { get; } = new(false);

    public override Vector3 Target => route.Length == 0 ? Transform.Position : route[_next % route.Length];

    /// <summary>Starts the round at point <paramref name="index"/>.</summary>
    public void StartAt(int index)
    {
        _next = route.Length == 0 ? 0 : ((index % route.Length) + route.Length) % route.Length;
        _waited = 0;
    }

    protected override void Update()
    {
        Advance();
        base.Update();
    }

    private void Advance()
    {
        if (route.Length == 0)
            return;
        var reach = arrival + (Agent?.stoppingDistance ?? 0f);
        if (!Helper.WithinRadius(Transform.Position, Target, reach))
            return;
        _waited += Time.DeltaTime;
        if (_waited < pause)
            return;
        _waited = 0;
        _next = (_next + 1) % route.Length;
    }
}
