namespace Marquee.Engine.Mathematics;

/// <summary>
/// A keyframed float curve, as content edits it: cubic Hermite segments between keys, shaped by the keys' slopes.
/// Before the first key and after the last it holds their values; without keys it is 0.
/// </summary>
[Serializable]
public sealed class Curve
{
    /// <summary>The keys, in order of time.</summary>
    public CurveKey[] keys = [];

    public Curve()
    {
    }

    public Curve(params CurveKey[] keys)
    {
        this.keys = [.. keys];
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>The same value over 0 to 1.</summary>
    public static Curve Constant(float value) => new(new CurveKey(0f, value), new CurveKey(1f, value));

    /// <summary>A straight line from <paramref name="from"/> at 0 to <paramref name="to"/> at 1.</summary>
    public static Curve Line(float from, float to)
    {
        var slope = to - from;
        return new(new CurveKey(0f, from, slope, slope), new CurveKey(1f, to, slope, slope));
    }

    public float Evaluate(float time)
    {
        var k = keys;
        if (k.Length == 0)
            return 0f;
        if (!(time > k[0].Time))
            return k[0].Value;
        for (var i = 1; i < k.Length; i++)
        {
            if (time <= k[i].Time)
                return Hermite(k[i - 1], k[i], time);
        }

        return k[^1].Value;
    }

    private static float Hermite(in CurveKey a, in CurveKey b, float time)
    {
        var span = b.Time - a.Time;
        if (!(span > 0f))
            return b.Value;
        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        return (((2f * s3) - (3f * s2) + 1f) * a.Value)
            + ((s3 - (2f * s2) + s) * span * a.OutTangent)
            + (((3f * s2) - (2f * s3)) * b.Value)
            + ((s3 - s2) * span * b.InTangent);
    }
}
