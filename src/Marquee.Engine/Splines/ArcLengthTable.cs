using System.Numerics;

namespace Marquee.Engine.Splines;

/// <summary>Cumulative distances at evenly spaced samples of every segment, to turn a distance fraction into a segment and its parameter.</summary>
[Serializable]
internal sealed class ArcLengthTable
{
    /// <summary>Samples per segment: enough that a quarter circle's length is right to well under a tenth of a percent.</summary>
    public const int SamplesPerSegment = 24;

    private float[] _cumulative = [];
    private int _count;
    private int _builtVersion = -1;

    public float Length => _count == 0 ? 0 : _cumulative[_count - 1];

    public void Refresh(Spline spline, int version)
    {
        if (version == _builtVersion)
            return;
        _builtVersion = version;
        var segments = spline.SegmentCount;
        _count = segments * SamplesPerSegment + 1;
        if (_cumulative.Length < _count)
            _cumulative = new float[_count];
        _cumulative[0] = 0;
        var k = 1;
        for (var s = 0; s < segments; s++)
        {
            var cubic = spline.GetSegment(s);
            var previous = cubic.P0;
            for (var j = 1; j <= SamplesPerSegment; j++, k++)
            {
                var point = cubic.Position((float)j / SamplesPerSegment);
                _cumulative[k] = _cumulative[k - 1] + Vector3.Distance(previous, point);
                previous = point;
            }
        }
    }

    /// <summary>The segment and its own parameter at the normalised distance t, clamped to 0–1.</summary>
    public void Locate(float t, out int segment, out float u)
    {
        t = float.IsNaN(t) ? 0 : Math.Clamp(t, 0f, 1f);
        var target = t * Length;
        Within(FindSample(target), target, out segment, out u);
    }

    /// <summary>
    /// <see cref="Locate"/> for parameters that only grow from one call to the next: the search goes on from
    /// <paramref name="sample"/> (start it at 0) instead of starting over, so sampling a whole curve is one pass.
    /// </summary>
    public void LocateAscending(float t, ref int sample, out int segment, out float u)
    {
        t = float.IsNaN(t) ? 0 : Math.Clamp(t, 0f, 1f);
        var target = t * Length;
        while (sample < _count - 2 && _cumulative[sample + 1] <= target)
            sample++;
        Within(sample, target, out segment, out u);
    }

    private void Within(int sample, float target, out int segment, out float u)
    {
        var segments = (_count - 1) / SamplesPerSegment;
        var width = _cumulative[sample + 1] - _cumulative[sample];
        var fraction = width > 0 ? (target - _cumulative[sample]) / width : 0;
        var global = (sample + fraction) / SamplesPerSegment;
        segment = Math.Min((int)global, segments - 1);
        u = Math.Clamp(global - segment, 0f, 1f);
    }

    /// <summary>The last sample whose distance is at most the target (binary search).</summary>
    private int FindSample(float target)
    {
        int lo = 0, hi = _count - 2;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) >> 1;
            if (_cumulative[mid] <= target)
                lo = mid;
            else
                hi = mid - 1;
        }

        return lo;
    }
}
