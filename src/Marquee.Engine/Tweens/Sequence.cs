/*
 * Builds a timeline from entries with start times and a running length, then plays it through the
 * inherited Advance, which calls Seek with the time in the current loop. Seek visits entries in
 * list order, not start order, and passes each started child the time it has not yet received.
 * Rewind readies the entries for another loop.
 */
namespace Marquee.Engine.Tweens;

/// <summary>Tweens, intervals and callbacks laid out on one timeline; appended items follow each other.</summary>
public sealed class Sequence : TweenBase
{
    private readonly List<Entry> _entries = [];
    private float _duration;

    internal Sequence()
    {
    }

    public override float Duration => _duration;

    public Sequence Append(TweenBase tween) => Insert(_duration, tween);

    /// <summary>Puts the tween at the start; everything already there moves later by its length.</summary>
    public Sequence Prepend(TweenBase tween)
    {
        Adopt(tween);
        // Shifting comes before the insert, so the new entry itself stays at 0.
        Shift(tween.Duration * LoopCount(tween));
        _entries.Insert(0, new Entry(0, tween, null));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _duration += Math.Max(0, seconds);
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        Shift(Math.Max(0, seconds));
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        _entries.Add(new Entry(_duration, null, callback));
        return this;
    }

    public Sequence PrependCallback(Action callback)
    {
        _entries.Insert(0, new Entry(0, null, callback));
        return this;
    }

    /// <summary>Places the tween at <paramref name="at"/> seconds; the sequence grows to hold it.</summary>
    public Sequence Insert(float at, TweenBase tween)
    {
        Adopt(tween);
        _entries.Add(new Entry(at, tween, null));
        // A 2-second tween with 3 loops placed at 1 ends at 1 + 2 × 3 = 7 seconds.
        _duration = Math.Max(_duration, at + (tween.Duration * LoopCount(tween)));
        return this;
    }

    protected override void Seek(float time)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (time < entry.Start || entry.Done)
                continue;
            if (entry.Callback is { } callback)
            {
                // Marked before the call, so a callback that throws or re-enters Seek is not run
                // again in this loop.
                _entries[i] = entry with { Done = true };
                callback();
                continue;
            }

            var tween = entry.Tween!;
            var target = time - entry.Start;

            // At the sequence's end each tween in it ends too, even where start + length rounds above the sequence's length.
            if (time >= _duration)
                target = Math.Max(target, tween.Duration * LoopCount(tween));
            // Children take steps, not positions: one starting at 1 gets 0.5 at time 1.5, then
            // 0.25 at 1.75.
            var step = target - entry.Reached;
            _entries[i] = entry with { Reached = target };
            if (!tween.Advance(step) && !tween.IsActive)
                _entries[i] = _entries[i] with { Done = true };
        }
    }

    /// <summary>
    /// Restart leaves IsKilled set, so a killed child stays stopped in later loops.
    /// </summary>
    protected override void Rewind()
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            _entries[i].Tween?.Restart();
            _entries[i] = _entries[i] with { Done = false, Reached = 0 };
        }
    }

    /// <summary>
    /// An endless tween counts as one loop, which keeps the sequence's length finite.
    /// </summary>
    private static int LoopCount(TweenBase tween) => tween.Loops > 0 ? tween.Loops : 1;

    /// <summary>
    /// The flag makes TweenEngine drop the tween from its running list on its next pass, so the
    /// sequence alone advances it.
    /// </summary>
    private static void Adopt(TweenBase tween) => tween.IsNested = true;

    private void Shift(float seconds)
    {
        for (var i = 0; i < _entries.Count; i++)
            _entries[i] = _entries[i] with { Start = _entries[i].Start + seconds };
        _duration += seconds;
    }

    private readonly record struct Entry(float Start, TweenBase? Tween, Action? Callback)
    {
        public bool Done { get; init; }

        public float Reached { get; init; }
    }
}
