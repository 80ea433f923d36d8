using System.Numerics;
using Marquee.Core.Utils;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Looting;

/// <summary>A coin's flight onto its pile: an arc from where it was paid, tumbling into the pile's angles as it grows to full size.</summary>
internal sealed class CoinLanding : PooledFlight<CoinLanding>
{
    private Transform? _coin;
    private Vector3 _start;
    private Vector3 _end;
    private Vector3 _startAngles;
    private Vector3 _endAngles;

    public static void Start(Transform coin, Vector3 start, Vector3 end, Vector3 startAngles, Vector3 endAngles)
    {
        var landing = Take();
        landing._coin = coin;
        landing._start = start;
        landing._end = end;
        landing._startAngles = startAngles;
        landing._endAngles = endAngles;
        landing.Launch(ModelLootableBatch.CoinFlightSeconds);
    }

    protected override void Step(float t)
    {
        var coin = _coin!;
        coin.Position = Helper.LerpParabolic(_start, _end, t, ModelLootableBatch.CoinArc);
        coin.EulerAngles = LootMath.SlerpUnclamped(_startAngles, _endAngles, t);
        coin.LocalScale = Vector3.One * Math.Clamp(t, 0f, 1f);
    }

    protected override void Clear() => _coin = null;
}
