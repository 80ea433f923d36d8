using System.Numerics;
using Marquee.Engine.Rendering;

namespace Marquee.Engine.Physics;

/// <summary>
/// The particles and springs of one cloth patch: Verlet motion, then a few relaxation rounds in which each
/// spring restores its length and the collision spheres push particles out. Only the spheres near the patch are
/// tested, and a patch that has come to rest with nothing near it and its object still sleeps until something
/// comes near or the object moves: a level's curtains hang still most of the time while crowds walk past.
/// </summary>
internal sealed class ClothSimulation
{
    private const int MinimumSide = 2;

    /// <summary>
    /// A particle moving less than this far in a step (5 cm a second) counts as still: a patch that slow sways by a
    /// centimetre or two, under a pixel at the game's distance, so freezing it there shows nothing.
    /// </summary>
    private const float StillDistance = 1e-3f;

    /// <summary>Steps the whole patch must stay still before it sleeps.</summary>
    private const int StillStepsToSleep = 10;

    /// <summary>How far beyond the patch a sphere counts as near: what a walker covers in a step or two.</summary>
    private const float NearSlack = 0.25f;

    private Vector3[] _positions = [];
    private Vector3[] _previous = [];
    private Vector3[] _rest = [];
    private bool[] _pinned = [];
    private ClothSpring[] _springs = [];
    private int _columns;
    private int _rows;
    private Vector2 _size;
    private Matrix4x4 _lastToWorld;
    private Vector3 _lastAcceleration;
    private int _stillSteps;
    private NearSphere[] _near = [];
    private int _nearCount;
    private int[] _candidates = [];
    private SpringStep[] _steps = [];
    private (float Scale, float Stretch, float Bend, bool Pinned) _stepsFor = (float.NaN, 0f, 0f, false);
    private Matrix4x4 _toLocal;
    private bool _drawable;
    private int _first;

    public ReadOnlySpan<Vector3> Positions => _positions;

    public Mesh? Mesh { get; private set; }

    /// <summary>True while the patch rests with nothing near it: its steps cost almost nothing.</summary>
    public bool IsAsleep { get; private set; }

    public bool Matches(Cloth cloth) =>
        _positions.Length > 0 && Side(cloth.columns) == _columns && Side(cloth.rows) == _rows && cloth.size == _size;

    /// <summary>Lays the grid out at rest under the object and makes its springs and mesh.</summary>
    public void Build(Cloth cloth)
    {
        _columns = Side(cloth.columns);
        _rows = Side(cloth.rows);
        _size = cloth.size;
        var count = _columns * _rows;
        _positions = new Vector3[count];
        _previous = new Vector3[count];
        _rest = new Vector3[count];
        _pinned = new bool[count];
        for (var r = 0; r < _rows; r++)
        {
            for (var c = 0; c < _columns; c++)
            {
                var i = (r * _columns) + c;
                _rest[i] = new Vector3((((float)c / (_columns - 1)) - 0.5f) * _size.X, -(float)r / (_rows - 1) * _size.Y, 0f);
            }
        }

        _springs = ClothSpring.Grid(_columns, _rows, _rest);
        _stepsFor = (float.NaN, 0f, 0f, false);
        Mesh = ClothMesh.Create(_columns, _rows, _rest);
        Settle(cloth);
        for (var i = 0; i < count; i++)
            _positions[i] = _previous[i] = cloth.Transform.TransformPoint(_rest[i]);
    }

    /// <summary>Stops every particle where it is, so a re-enabled cloth does not jump.</summary>
    public void Settle(Cloth cloth)
    {
        for (var i = 0; i < _pinned.Length; i++)
            _pinned[i] = cloth.pinTopRow && i < _columns;
        Array.Copy(_positions, _previous, _positions.Length);
        _stillSteps = 0;
        IsAsleep = false;
    }

    /// <param name="spheres">The collision list measured for this step; null when it is empty.</param>
    public void Step(Cloth cloth, float dt, Vector3 acceleration, float? groundHeight, ClothSphereMeasures.Measured? spheres)
    {
        var toWorld = cloth.Transform.LocalToWorld;
        GatherNear(spheres, cloth.collisionMargin);
        var moved = toWorld != _lastToWorld;
        var unchanged = !moved && acceleration == _lastAcceleration;
        _lastToWorld = toWorld;
        _lastAcceleration = acceleration;
        IsAsleep = unchanged && _nearCount == 0 && _stillSteps >= StillStepsToSleep;
        if (IsAsleep)
            return;
        if (moved)
            _drawable = Matrix4x4.Invert(toWorld, out _toLocal);
        Prepare(cloth);
        var keep = 1f - Math.Clamp(cloth.damping, 0f, 1f);
        var push = acceleration * (dt * dt);
        var positions = _positions;
        var previous = _previous;
        for (var i = 0; i < _first; i++)
            positions[i] = previous[i] = Vector3.Transform(_rest[i], toWorld);
        for (var i = _first; i < positions.Length; i++)
        {
            var p = positions[i];
            positions[i] = p + ((p - previous[i]) * keep) + push;
            previous[i] = p;
        }

        // A patch swinging out with nothing near only has to keep its length: half the rounds do that, and a
        // patch being pushed gets them all, so it stays firm round the sphere.
        var rounds = Math.Max(1, cloth.iterations);
        if (_nearCount == 0)
            rounds = Math.Max(1, rounds / 2);
        for (var round = 0; round < rounds; round++)
        {
            RelaxAll();
            Collide(groundHeight, cloth.collisionMargin);
        }

        CountStill();
        // An object squashed flat has no inverse: the mesh keeps its last shape until it has one again.
        if (_drawable)
            ClothMesh.Write(Mesh!, positions, _columns, _rows, _toLocal);
    }

    /// <summary>
    /// The springs as this step relaxes them: their length at the object's scale and each end's share of the
    /// correction at the cloth's stiffness, left out when neither end may move. Remade only when one of those changed.
    /// </summary>
    private void Prepare(Cloth cloth)
    {
        var wanted = (ScaleOf(cloth), Math.Clamp(cloth.stretchStiffness, 0f, 1f), Math.Clamp(cloth.bendStiffness, 0f, 1f), cloth.pinTopRow);
        if (wanted == _stepsFor)
            return;
        _stepsFor = wanted;
        _first = wanted.pinTopRow ? _columns : 0;
        for (var i = 0; i < _pinned.Length; i++)
            _pinned[i] = i < _first;
        var steps = new List<SpringStep>(_springs.Length);
        foreach (var spring in _springs)
        {
            var wa = _pinned[spring.A] ? 0f : 1f;
            var wb = _pinned[spring.B] ? 0f : 1f;
            var stiffness = spring.IsBend ? wanted.Item3 : wanted.Item2;
            if (wa + wb == 0f || stiffness == 0f)
                continue;
            var share = stiffness / (wa + wb);
            steps.Add(new SpringStep(spring.A, spring.B, spring.Rest * wanted.Item1, wa * share, wb * share));
        }

        _steps = [.. steps];
    }

    /// <summary>Notes the spheres of the collision list that reach near the patch this step, with their world centres and radii.</summary>
    private void GatherNear(ClothSphereMeasures.Measured? spheres, float margin)
    {
        _nearCount = 0;
        if (spheres is null || spheres.Count == 0 || _positions.Length == 0)
            return;
        var min = _positions[0];
        var max = min;
        for (var i = 1; i < _positions.Length; i++)
        {
            min = Vector3.Min(min, _positions[i]);
            max = Vector3.Max(max, _positions[i]);
        }

        var slack = new Vector3(margin + NearSlack);
        min -= slack;
        max += slack;
        if (_near.Length < spheres.Count)
        {
            _near = new NearSphere[spheres.Count];
            _candidates = new int[spheres.Count];
        }
        var low = spheres.Low;
        var high = spheres.High;
        var candidates = spheres.Candidates(min, max, ref _candidates);
        for (var c = 0; c < candidates; c++)
        {
            var k = _candidates[c];
            if (low[k].X <= max.X && high[k].X >= min.X && low[k].Y <= max.Y && high[k].Y >= min.Y && low[k].Z <= max.Z && high[k].Z >= min.Z)
                _near[_nearCount++] = new NearSphere(spheres.A[k], spheres.B[k], spheres.RadiusA[k] + margin, spheres.RadiusB[k] + margin);
        }
    }

    /// <summary>Counts the steps in a row in which no particle moved more than <see cref="StillDistance"/>.</summary>
    private void CountStill()
    {
        const float still = StillDistance * StillDistance;
        for (var i = 0; i < _positions.Length; i++)
        {
            if (Vector3.DistanceSquared(_positions[i], _previous[i]) > still)
            {
                _stillSteps = 0;
                return;
            }
        }

        _stillSteps++;
    }

    private void RelaxAll()
    {
        var positions = _positions;
        var steps = _steps;
        for (var s = 0; s < steps.Length; s++)
        {
            ref readonly var spring = ref steps[s];
            var a = positions[spring.A];
            var b = positions[spring.B];
            var delta = b - a;
            var lengthSquared = delta.LengthSquared();
            if (lengthSquared < 1e-14f)
                continue;
            var length = MathF.Sqrt(lengthSquared);
            var correction = delta * ((length - spring.Rest) / length);
            positions[spring.A] = a + (correction * spring.ShareA);
            positions[spring.B] = b - (correction * spring.ShareB);
        }
    }

    private void Collide(float? groundHeight, float margin)
    {
        var positions = _positions;
        for (var k = 0; k < _nearCount; k++)
        {
            ref readonly var near = ref _near[k];
            if (near.A == near.B && near.RadiusA == near.RadiusB)
                PushOutOfBall(positions, near.A, near.RadiusA);
            else
                PushOutOfCapsule(positions, in near);
        }

        if (groundHeight is not { } ground)
            return;
        for (var i = 0; i < positions.Length; i++)
        {
            if (positions[i].Y < ground + margin)
                positions[i].Y = ground + margin;
        }
    }

    /// <summary>Most of the list are balls round characters: the plain sphere test, without the capsule's projection.</summary>
    private void PushOutOfBall(Vector3[] positions, Vector3 centre, float radius)
    {
        var radiusSquared = radius * radius;
        for (var i = _first; i < positions.Length; i++)
        {
            var away = positions[i] - centre;
            var distanceSquared = away.LengthSquared();
            if (distanceSquared >= radiusSquared)
                continue;
            var distance = MathF.Sqrt(distanceSquared);
            positions[i] = distance > 1e-6f ? centre + (away * (radius / distance)) : centre + new Vector3(0f, 0f, -radius);
        }
    }

    private void PushOutOfCapsule(Vector3[] positions, in NearSphere near)
    {
        var a = near.A;
        var axis = near.B - a;
        var axisLengthSquared = axis.LengthSquared();
        for (var i = _first; i < positions.Length; i++)
        {
            var p = positions[i];
            var t = axisLengthSquared > 1e-12f ? Math.Clamp(Vector3.Dot(p - a, axis) / axisLengthSquared, 0f, 1f) : 0f;
            var centre = a + (axis * t);
            var radius = near.RadiusA + ((near.RadiusB - near.RadiusA) * t);
            var away = p - centre;
            var distanceSquared = away.LengthSquared();
            if (distanceSquared >= radius * radius)
                continue;
            var distance = MathF.Sqrt(distanceSquared);
            positions[i] = distance > 1e-6f ? centre + (away * (radius / distance)) : centre + new Vector3(0f, 0f, -radius);
        }
    }

    private static float ScaleOf(Cloth cloth)
    {
        var s = Vector3.Abs(cloth.Transform.LossyScale);
        return (s.X + s.Y) * 0.5f;
    }

    private static int Side(int requested) => Math.Max(MinimumSide, requested);

    /// <summary>A sphere pair of the collision list near the patch, measured once per step.</summary>
    private readonly record struct NearSphere(Vector3 A, Vector3 B, float RadiusA, float RadiusB);

    /// <summary>A spring as a step relaxes it: its ends, its length at the object's scale and each end's share of the correction.</summary>
    private readonly record struct SpringStep(int A, int B, float Rest, float ShareA, float ShareB);
}
