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
    private readonly ClothContacts _contacts = new();
    private readonly ClothRelaxation _relaxation = new();
    private Matrix4x4 _toLocal;
    private bool _drawable;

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
        _relaxation.Reset();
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
        _contacts.Gather(_positions, spheres, cloth.collisionMargin);
        var moved = toWorld != _lastToWorld;
        var unchanged = !moved && acceleration == _lastAcceleration;
        _lastToWorld = toWorld;
        _lastAcceleration = acceleration;
        IsAsleep = unchanged && _contacts.Count == 0 && _stillSteps >= StillStepsToSleep;
        if (IsAsleep)
            return;
        if (moved)
            _drawable = Matrix4x4.Invert(toWorld, out _toLocal);
        _relaxation.Prepare(cloth, _springs, _pinned, _columns);
        var first = _relaxation.First;
        var keep = 1f - Math.Clamp(cloth.damping, 0f, 1f);
        var push = acceleration * (dt * dt);
        var positions = _positions;
        var previous = _previous;
        for (var i = 0; i < first; i++)
            positions[i] = previous[i] = Vector3.Transform(_rest[i], toWorld);
        for (var i = first; i < positions.Length; i++)
        {
            var p = positions[i];
            positions[i] = p + ((p - previous[i]) * keep) + push;
            previous[i] = p;
        }

        // A patch swinging out with nothing near only has to keep its length: half the rounds do that, and a
        // patch being pushed gets them all, so it stays firm round the sphere.
        var rounds = Math.Max(1, cloth.iterations);
        if (_contacts.Count == 0)
            rounds = Math.Max(1, rounds / 2);
        for (var round = 0; round < rounds; round++)
        {
            _relaxation.Relax(positions);
            _contacts.Collide(positions, first, groundHeight, cloth.collisionMargin);
        }

        CountStill();
        // An object squashed flat has no inverse: the mesh keeps its last shape until it has one again.
        if (_drawable)
            ClothMesh.Write(Mesh!, positions, _columns, _rows, _toLocal);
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

    private static int Side(int requested) => Math.Max(MinimumSide, requested);
}
