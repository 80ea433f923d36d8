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

    /// <summary>A particle moving less than this far in a step counts as still.</summary>
    private const float StillDistance = 2e-4f;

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
        var unchanged = toWorld == _lastToWorld && acceleration == _lastAcceleration;
        _lastToWorld = toWorld;
        _lastAcceleration = acceleration;
        IsAsleep = unchanged && _nearCount == 0 && _stillSteps >= StillStepsToSleep;
        if (IsAsleep)
            return;
        var keep = 1f - Math.Clamp(cloth.damping, 0f, 1f);
        var push = acceleration * (dt * dt);
        for (var i = 0; i < _positions.Length; i++)
        {
            _pinned[i] = cloth.pinTopRow && i < _columns;
            if (_pinned[i])
            {
                _positions[i] = _previous[i] = Vector3.Transform(_rest[i], toWorld);
                continue;
            }

            var p = _positions[i];
            _positions[i] = p + ((p - _previous[i]) * keep) + push;
            _previous[i] = p;
        }

        var scale = ScaleOf(cloth);
        var stretch = Math.Clamp(cloth.stretchStiffness, 0f, 1f);
        var bend = Math.Clamp(cloth.bendStiffness, 0f, 1f);
        var rounds = Math.Max(1, cloth.iterations);
        for (var round = 0; round < rounds; round++)
        {
            for (var s = 0; s < _springs.Length; s++)
                Relax(in _springs[s], scale, _springs[s].IsBend ? bend : stretch);
            Collide(groundHeight, cloth.collisionMargin);
        }

        CountStill();
        ClothMesh.Write(Mesh!, _positions, _columns, _rows, toWorld);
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
            _near = new NearSphere[spheres.Count];
        var low = spheres.Low;
        var high = spheres.High;
        for (var k = 0; k < spheres.Count; k++)
        {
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

    private void Relax(in ClothSpring spring, float scale, float stiffness)
    {
        var wa = _pinned[spring.A] ? 0f : 1f;
        var wb = _pinned[spring.B] ? 0f : 1f;
        if (wa + wb == 0f || stiffness == 0f)
            return;
        var delta = _positions[spring.B] - _positions[spring.A];
        var length = delta.Length();
        if (length < 1e-7f)
            return;
        var correction = delta * ((length - (spring.Rest * scale)) / length * stiffness / (wa + wb));
        _positions[spring.A] += correction * wa;
        _positions[spring.B] -= correction * wb;
    }

    private void Collide(float? groundHeight, float margin)
    {
        for (var k = 0; k < _nearCount; k++)
        {
            var a = _near[k].A;
            var b = _near[k].B;
            var ra = _near[k].RadiusA;
            var rb = _near[k].RadiusB;
            var axis = b - a;
            var axisLengthSquared = axis.LengthSquared();
            for (var i = 0; i < _positions.Length; i++)
            {
                if (_pinned[i])
                    continue;
                var p = _positions[i];
                var t = axisLengthSquared > 1e-12f ? Math.Clamp(Vector3.Dot(p - a, axis) / axisLengthSquared, 0f, 1f) : 0f;
                var centre = a + (axis * t);
                var radius = ra + ((rb - ra) * t);
                var away = p - centre;
                var distanceSquared = away.LengthSquared();
                if (distanceSquared >= radius * radius)
                    continue;
                var distance = MathF.Sqrt(distanceSquared);
                _positions[i] = distance > 1e-6f ? centre + (away * (radius / distance)) : centre + new Vector3(0f, 0f, -radius);
            }
        }

        if (groundHeight is not { } ground)
            return;
        for (var i = 0; i < _positions.Length; i++)
        {
            if (_positions[i].Y < ground + margin)
                _positions[i].Y = ground + margin;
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
}
