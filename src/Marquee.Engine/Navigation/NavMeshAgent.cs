using System.Numerics;
using Marquee.Engine.Logging;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;

namespace Marquee.Engine.Navigation;

/// <summary>
/// Keeps a character on the walkable floor: it walks planned paths to a destination, moves by offsets that slide along the floor's edges,
/// and can be warped. The object's own position is the agent's: moving the object by other means makes the agent pick up the new place.
/// Agents move once per frame after all updates; light separation keeps a crowd from merging into one body.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    /// <summary>How far from the floor an agent may be placed and still be put on it (at the nearest walkable point).</summary>
    public const float AttachRange = 2f;

    /// <summary>A destination moved by at most this much keeps its path when the new point is in plain view.</summary>
    public const float RepathTolerance = 0.5f;

    /// <summary>An agent stopped by an edge re-plans at most this often.</summary>
    private const float BlockedReplanInterval = 0.25f;

    /// <summary>Below this speed the agent keeps its facing.</summary>
    private const float MinTurnSpeed = 0.01f;

    /// <summary>Changes of the object's position smaller than this (squared) are rounding, not a move by other code.</summary>
    private const float MovedThresholdSquared = 1e-6f;

    /// <summary>Walking speed along paths, in units a second.</summary>
    public float speed = 3.5f;

    /// <summary>How quickly the walking speed builds up and falls off, in units a second per second.</summary>
    public float acceleration = 8f;

    /// <summary>How fast the agent turns to face its walking direction, in degrees a second.</summary>
    public float angularSpeed = 120f;

    /// <summary>The agent stops this far from its destination.</summary>
    public float stoppingDistance;

    /// <summary>Radius of the agent's body, for keeping apart from other agents (the floor keeps its own distance from walls: <see cref="NavMeshSurface.agentRadius"/>).</summary>
    public float radius = 0.5f;

    /// <summary>Slow down on the way in, so the agent halts at the destination instead of overshooting it.</summary>
    public bool autoBraking = true;

    /// <summary>Turn the object to face the way it walks along a path.</summary>
    public bool updateRotation = true;

    private readonly NavMeshPath _path = new();
    private NavMeshWorld? _world;
    private NavMeshSurface? _surface;
    private Vector3 _position;
    private Vector3 _written;
    private Vector3 _requested;
    private Vector3 _velocity;
    private float _currentSpeed;
    private float _replanCooldown;
    private int _corner;
    private bool _hasRequest;
    private bool _replan;

    public Vector3 Velocity => _velocity;

    public bool IsOnNavMesh => _surface is not null && IsActiveAndEnabled;

    public bool HasPath => _path.Status != NavMeshPathStatus.PathInvalid;

    /// <summary>Always false: paths are planned at once.</summary>
    public bool PathPending => false;

    /// <summary>While true the agent keeps its path but does not walk it.</summary>
    public bool IsStopped { get; set; }

    public NavMeshPathStatus PathStatus => _path.Status;

    /// <summary>The current path (read it, do not keep it: it is reused by the next plan).</summary>
    public NavMeshPath Path => _path;

    /// <summary>Where the agent is heading: the end of its path, or its own position without one.</summary>
    public Vector3 Destination => HasPath ? _path.End : _position;

    /// <summary>Distance left along the path; 0 without one.</summary>
    public float RemainingDistance => HasPath ? PathFollower.Remaining(_path, _position, _corner) : 0;

    /// <summary>The surface the agent stands on, or null.</summary>
    public NavMeshSurface? Surface => _surface;

    /// <summary>True when the agent stands at its stop, is stopped or has nowhere to go: crowds do not push it.</summary>
    internal bool Settled { get; private set; } = true;

    internal Vector3 SimulatedPosition => _position;

    /// <summary>Set by the last crowd pass: someone stands nearer to this agent's stop, so it waits where it is.</summary>
    internal bool Yielding { get; set; }

    /// <summary>Places the agent at once at the walkable point nearest to <paramref name="position"/> and drops its path.</summary>
    public bool Warp(Vector3 position)
    {
        if (!IsFinite(position))
        {
            Log.Warning($"cannot warp to {position}", this);
            return false;
        }

        ResetPath();
        Attach(position);
        Transform.Position = _surface is null ? position : _position;
        _written = Transform.Position;
        return _surface is not null;
    }

    /// <summary>Moves by a world offset along the floor, sliding along its edges; nothing happens off the floor.</summary>
    public void Move(Vector3 offset)
    {
        if (!IsFinite(offset))
            return;
        SyncFromTransform();
        if (!IsOnNavMesh || _surface is null)
            return;
        _position = GridMovement.Move(_surface.Grid, _position, offset, out _);
        Commit();
    }

    /// <summary>
    /// Walks to <paramref name="target"/>, or as near to it as the floor allows. Setting the same destination again each frame is cheap:
    /// the path is planned again only when the destination moved more than <see cref="RepathTolerance"/> or the floor was re-baked.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsFinite(target))
        {
            Log.Warning($"cannot walk to {target}", this);
            return false;
        }

        SyncFromTransform();
        if (!IsOnNavMesh || _surface is null)
            return false;
        if (_hasRequest && HasPath && !_replan && _path.SurfaceVersion == _surface.Version && TryKeepPath(target))
            return true;
        _requested = target;
        _hasRequest = true;
        Plan();
        return HasPath;
    }

    public void ResetPath()
    {
        _path.Clear();
        _hasRequest = false;
        _replan = false;
        _corner = 0;
        _velocity = Vector3.Zero;
        _currentSpeed = 0;
        Settled = true;
    }

    protected override void OnEnable()
    {
        _world = NavMeshWorld.Current;
        _world?.Add(this);
        _written = Transform.Position;
        Attach(_written);

        // The old path starts where the agent was when it was switched off.
        _replan = _hasRequest;
    }

    protected override void OnDisable()
    {
        _world?.Remove(this);
        _world = null;
        _surface = null;
        _velocity = Vector3.Zero;
        _currentSpeed = 0;
    }

    /// <summary>One frame of walking: re-attach or re-plan when needed, then follow the path.</summary>
    internal void Tick(float dt)
    {
        _replanCooldown -= dt;
        SyncFromTransform();
        if (_surface is null)
        {
            Attach(_position);
            if (_surface is null)
                return;
        }

        if (_surface.Grid.CellAt(_position.X, _position.Z) < 0)
        {
            // The floor was re-baked under the agent: step off onto the nearest free cell.
            Attach(_position);
            if (_surface is null)
                return;
        }

        var grid = _surface.Grid;
        if (_hasRequest && _path.SurfaceVersion != _surface.Version && !KeepsPathAfterRebake(grid))
            Plan();
        else if (_hasRequest && _replan && _replanCooldown <= 0)
            Plan();
        var motion = PathFollower.Follow(this, _path, grid, ref _position, ref _currentSpeed, ref _corner, dt);
        _velocity = motion.Velocity;
        Settled = motion.Settled;
        if (motion.Blocked && _replanCooldown <= 0)
        {
            _replan = true;
            _replanCooldown = BlockedReplanInterval;
        }

        Turn(dt);
    }

    /// <summary>Writes the simulated position to the object when it changed.</summary>
    internal void Commit()
    {
        if ((_position - _written).LengthSquared() == 0)
            return;
        Transform.Position = _position;
        _written = Transform.Position;
    }

    /// <summary>Shifts the agent along the floor (crowd separation).</summary>
    internal void Nudge(Vector3 offset)
    {
        if (_surface is not null)
            _position = GridMovement.Move(_surface.Grid, _position, offset, out _);
    }

    internal void ForgetSurface(NavMeshSurface surface)
    {
        if (_surface == surface)
            _surface = null;
    }

    private bool TryKeepPath(Vector3 target)
    {
        var moved = new Vector2(target.X - _requested.X, target.Z - _requested.Z).Length();
        if (moved == 0)
            return true;
        if (moved > RepathTolerance)
            return false;
        if (_path.Status == NavMeshPathStatus.PathPartial)
        {
            // The reachable point nearest to a destination that shifted a little hardly moves.
            _requested = target;
            return true;
        }

        var grid = _surface!.Grid;
        var end = new Vector3(target.X, grid.Height, target.Z);
        var legStart = _corner >= _path.CornerCount - 1 ? _position : _path.GetCorner(_path.CornerCount - 2);
        if (!GridLineOfSight.Clear(grid, legStart, end))
            return false;
        _path.SetEnd(end);
        _corner = Math.Min(_corner, _path.CornerCount - 1);
        _requested = target;
        return true;
    }

    /// <summary>
    /// After a re-bake a complete path whose legs are all still clear is kept (and marked current), so a change elsewhere on the
    /// floor does not make every agent plan again at once; a partial path is planned again, as the destination may now be in reach.
    /// </summary>
    private bool KeepsPathAfterRebake(NavGrid grid)
    {
        if (_path.Status != NavMeshPathStatus.PathComplete || _corner >= _path.CornerCount)
            return false;
        var corners = _path.Corners;
        var from = _position;
        for (var i = _corner; i < corners.Length; i++)
        {
            if (!GridLineOfSight.Clear(grid, from, corners[i]))
                return false;
            from = corners[i];
        }

        _path.SurfaceVersion = grid.Version;
        return true;
    }

    private void Plan()
    {
        _replan = false;
        if (_surface is null || !_surface.CalculatePath(_position, _requested, _path))
        {
            _path.Clear();
            _corner = 0;
            return;
        }

        _corner = Math.Min(1, _path.CornerCount - 1);
    }

    /// <summary>Picks up a move of the object made by other code (a warp by hand, a seat, a tween).</summary>
    private void SyncFromTransform()
    {
        var p = Transform.Position;
        if ((p - _written).LengthSquared() <= MovedThresholdSquared)
            return;
        _written = p;
        Attach(p);
        if (_hasRequest)
            _replan = true;
    }

    /// <summary>Puts the agent on the floor at the walkable point nearest to <paramref name="position"/>, or takes it off when there is none near.</summary>
    private void Attach(Vector3 position)
    {
        var cell = -1;
        _surface = _world?.FindSurface(position, AttachRange, out cell);
        if (_surface is null)
        {
            _position = position;
            return;
        }

        var grid = _surface.Grid;
        _position = grid.CellAt(position.X, position.Z) == cell
            ? new Vector3(position.X, grid.Height, position.Z)
            : grid.ClampIntoCell(cell, position.X, position.Z);
    }

    /// <summary>Turns toward the walking direction, about the vertical axis only.</summary>
    private void Turn(float dt)
    {
        if (!updateRotation || dt <= 0 || new Vector2(_velocity.X, _velocity.Z).LengthSquared() < MinTurnSpeed * MinTurnSpeed)
            return;
        var forward = Transform.Forward;
        var current = MathF.Atan2(forward.X, forward.Z);
        var wanted = MathF.Atan2(_velocity.X, _velocity.Z);
        var delta = MathF.IEEERemainder(wanted - current, 2 * MathF.PI);
        var limit = MathF.Max(0, angularSpeed) * MathX.Deg2Rad * dt;
        var yaw = current + Math.Clamp(delta, -limit, limit);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
