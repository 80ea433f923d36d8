using Marquee.Engine.Rendering;

namespace Marquee.Engine.Particles;

/// <summary>A colour ramp over 0 to 1 through its keys; before the first key and after the last it holds their colours.</summary>
[Serializable]
public sealed class ColorGradient
{
    /// <summary>The keys, in order of time; none means white.</summary>
    public ColorKey[] keys = [];

    public ColorGradient()
    {
    }

    public ColorGradient(params ColorKey[] keys)
    {
        this.keys = [.. keys];
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>A ramp from one colour at 0 to another at 1.</summary>
    public static ColorGradient Between(Color from, Color to) => new(new ColorKey(0f, from), new ColorKey(1f, to));

    public Color Evaluate(float t)
    {
        if (keys.Length == 0)
            return Color.White;
        if (!(t > keys[0].Time))
            return keys[0].Color;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].Time)
            {
                var a = keys[i - 1];
                var b = keys[i];
                var span = b.Time - a.Time;
                return span > 0f ? Color.Lerp(a.Color, b.Color, (t - a.Time) / span) : b.Color;
            }
        }

        return keys[^1].Color;
    }
}
