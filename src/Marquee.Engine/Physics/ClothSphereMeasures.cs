using System.Numerics;

namespace Marquee.Engine.Physics;

/// <summary>
/// The collision lists of a step's cloth patches measured in the world once per step and per list: patches that
/// share one list (every curtain of a level parts around the same characters) share the measuring too, and each
/// patch only compares the boxes. Lists no patch used in the last step are forgotten, and their measuring kept by
/// length for the next list of that length, so a crowd coming and going does not make new ones.
/// </summary>
internal sealed class ClothSphereMeasures
{
    private readonly Dictionary<object, Measured> _lists = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Measured> _spare = [];

    /// <summary>The spheres of <paramref name="pairs"/> as they stand in step <paramref name="stamp"/>.</summary>
    public Measured Get(ClothSpherePair[] pairs, int stamp)
    {
        if (!_lists.TryGetValue(pairs, out var measured))
        {
            if (!_spare.Remove(pairs.Length, out measured))
                measured = new Measured(pairs.Length);
            _lists[pairs] = measured;
        }

        if (measured.Stamp != stamp)
            measured.Measure(pairs, stamp);
        return measured;
    }

    /// <summary>Forgets the lists not used in step <paramref name="stamp"/> (replaced when an effector came or went).</summary>
    public void Sweep(int stamp)
    {
        foreach (var (list, measured) in _lists)
        {
            if (measured.Stamp != stamp)
            {
                _lists.Remove(list);
                _spare[measured.Count] = measured;
            }
        }
    }

    /// <summary>One list's spheres: world centres and radii, and the box round each pair.</summary>
    internal sealed class Measured(int count)
    {
        public readonly Vector3[] A = new Vector3[count];
        public readonly Vector3[] B = new Vector3[count];
        public readonly float[] RadiusA = new float[count];
        public readonly float[] RadiusB = new float[count];
        public readonly Vector3[] Low = new Vector3[count];
        public readonly Vector3[] High = new Vector3[count];

        private readonly ClothSphereGrid? _grid = count > ClothSphereGrid.SmallList ? new ClothSphereGrid() : null;

        public int Stamp { get; private set; } = -1;

        public int Count => A.Length;

        /// <summary>
        /// The spheres whose boxes may meet the box from <paramref name="min"/> to <paramref name="max"/>, written into
        /// <paramref name="into"/> (grown when short); all of them for a short list. Returns how many.
        /// </summary>
        public int Candidates(Vector3 min, Vector3 max, ref int[] into)
        {
            if (_grid is not null)
                return _grid.Candidates(min, max, ref into);
            if (into.Length < Count)
                into = new int[Count];
            for (var k = 0; k < Count; k++)
                into[k] = k;
            return Count;
        }

        public void Measure(ClothSpherePair[] pairs, int stamp)
        {
            Stamp = stamp;
            for (var k = 0; k < pairs.Length; k++)
            {
                // Most pairs are one sphere twice (a ball round a character): measure it once.
                var first = pairs[k].First;
                var ball = pairs[k].Second == first;
                A[k] = first.WorldCenter;
                RadiusA[k] = first.WorldRadius;
                B[k] = ball ? A[k] : pairs[k].Second.WorldCenter;
                RadiusB[k] = ball ? RadiusA[k] : pairs[k].Second.WorldRadius;
                var reach = new Vector3(MathF.Max(RadiusA[k], RadiusB[k]));
                Low[k] = Vector3.Min(A[k], B[k]) - reach;
                High[k] = Vector3.Max(A[k], B[k]) + reach;
            }

            _grid?.Build(Low, High, Count);
        }
    }
}
