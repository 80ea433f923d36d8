using Marquee.Engine.Animation;

namespace Marquee.Engine.Timeline;

/// <summary>
/// Drives a float parameter of an animator through keyed values, straight from key to key and held before the first
/// and after the last: a walk's speed, so a figure moved by a transform track strides while it moves.
/// </summary>
[Serializable]
public sealed class AnimatorFloatTrack : TimelineTrack
{
    /// <summary>The animator driven.</summary>
    public Animator? target;

    /// <summary>Name of the float parameter.</summary>
    public string parameter = HumanoidParameters.Speed;

    /// <summary>The keys, in order of time.</summary>
    public FloatKey[] keys = [];

    public override float End => keys.Length == 0 ? 0f : keys[^1].Time;

    public override void Evaluate(float time)
    {
        if (target is null || target.IsDestroyed || keys.Length == 0)
            return;
        target.SetFloat(parameter, ValueAt(time));
    }

    private float ValueAt(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0)
            return keys[0].Value;
        if (next == keys.Length)
            return keys[^1].Value;
        var a = keys[next - 1];
        var b = keys[next];
        var span = b.Time - a.Time;
        var t = span > 0f ? (time - a.Time) / span : 1f;
        return a.Value + ((b.Value - a.Value) * t);
    }
}
