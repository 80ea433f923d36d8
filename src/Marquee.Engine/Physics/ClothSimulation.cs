using System.Numerics;
using Marquee.Engine.Rendering;

namespace Marquee.Engine.Physics;

/// <summary>
/// The particles and springs of one cloth patch: Verlet motion, then a few relaxation rounds in which each
/// spring restores its length and the collision spheres push particles out.
/// </summary>
internal sealed class ClothSimulation
{
    /// <summary>Relaxation rounds per step; more makes the cloth stiffer, at a cost.</summary>
    private const int Iterations = 6;

    private const int MinimumSide = 2;

    private Vector3[] _positions = [];
    private Vector3[] _previous = [];
    private Vector3[] _rest = [];
    private bool[] _pinned = [];
    private ClothSpring[] _springs = [];
    private int _columns;
    private int _rows;
    private Vector2 _size;

    public ReadOnlySpan<Vector3> Positions => _positions;

    public Mesh? Mesh { get; private set; }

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
    }

    public void Step(Cloth cloth, float dt, Vector3 acceleration, float? groundHeight)
    {
        var toWorld = cloth.Transform.LocalToWorld;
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
        for (var round = 0; round < Iterations; round++)
        {
            for (var s = 0; s < _springs.Length; s++)
                Relax(in _springs[s], scale, _springs[s].IsBend ? bend : stretch);
            Collide(cloth.sphereColliders, cloth.collisionMargin, groundHeight);
        }

        ClothMesh.Write(Mesh!, _positions, _columns, _rows, toWorld);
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

    private void Collide(ClothSpherePair[] pairs, float margin, float? groundHeight)
    {
        for (var k = 0; k < pairs.Length; k++)
        {
            var a = pairs[k].First.WorldCenter;
            var b = pairs[k].Second.WorldCenter;
            var ra = pairs[k].First.WorldRadius + margin;
            var rb = pairs[k].Second.WorldRadius + margin;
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
}
