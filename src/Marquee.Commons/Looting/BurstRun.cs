using Marquee.Core.Utils;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Looting;

/// <summary>
/// One burst of effect pieces: the first after <see cref="LootableDefinition.FirstBurstDelayMs"/> of real time, each
/// later wait a fifth shorter, on a kept wait; it stops early when its placements went with their scene.
/// </summary>
internal sealed class BurstRun : PooledRun<BurstRun>
{
    /// <summary>Each wait is this part shorter than the one before: a fifth.</summary>
    private const int ShorterByPart = 5;

    private readonly KeptWait _wait;
    private LootableDefinition? _kind;
    private Transform? _src;
    private Transform? _dest;
    private int _left;
    private int _delay;

    public BurstRun() => _wait = new KeptWait(Fly);

    public static void Start(LootableDefinition kind, int count, Transform src, Transform dest)
    {
        var run = Take();
        run._kind = kind;
        run._src = src;
        run._dest = dest;
        run._left = count;
        run._delay = LootableDefinition.FirstBurstDelayMs;
        run._wait.Milliseconds(run._delay);
    }

    private void Fly()
    {
        _delay -= _delay / ShorterByPart;
        var src = _src!;
        var dest = _dest!;

        // The placements went with their scene: the rest of the show would play in the next one.
        if (src.GameObject.IsDestroyed || dest.GameObject.IsDestroyed)
        {
            End();
            return;
        }

        _kind!.FlyEffect(src.Position, dest.Position);
        if (--_left > 0)
            _wait.Milliseconds(_delay);
        else
            End();
    }

    private void End()
    {
        _kind = null;
        _src = null;
        _dest = null;
        Release();
    }
}
