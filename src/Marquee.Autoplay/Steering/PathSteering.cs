using System.Numerics;
using Marquee.Engine.Navigation;

namespace Marquee.Autoplay.Steering;

/// <summary>
/// Turns a goal into a walking direction: a path planned on the walkable floor from the body to the goal, followed
/// corner by corner so the body walks round walls. The path is planned again when the goal moves, the floor is
/// rebuilt, a while has passed, or the body stops making headway. One path buffer serves every plan.
/// </summary>
internal sealed class PathSteering
{
    /// <summary>A corner nearer than this counts as passed.</summary>
    public const float CornerReach = 0.2f;

    /// <summary>The goal moving further than this asks for a new plan.</summary>
    public const float GoalMoved = 0.3f;

    /// <summary>Seconds between plans while walking toward the same goal.</summary>
    public const float ReplanSeconds = 1f;

    /// <summary>Seconds without headway after which the body is considered stuck.</summary>
    public const float StuckSeconds = 1.5f;

    /// <summary>Headway, in world units, that a body walking for <see cref="StuckSeconds"/> makes at the least.</summary>
    public const float StuckDistance = 0.2f;

    /// <summary>Seconds a stuck body sidesteps before heading for its corner again.</summary>
    public const float SidestepSeconds = 0.4f;

    private readonly NavMeshPath _path = new();
    private Vector3 _plannedGoal;
    private int _surfaceVersion = -1;
    private bool _planned;
    private int _corner;
    private float _sinceReplan;
    private float _sinceHeadway;
    private Vector3 _headwayFrom;
    private float _sidestep;
    private int _sidestepSign = 1;

    /// <summary>Forgets the plan, so the next steer plans afresh.</summary>
    public void Reset()
    {
        _planned = false;
        _sinceHeadway = 0f;
        _sidestep = 0f;
    }

    /// <summary>The unit direction in the ground plane to walk this frame, or zero to stand.</summary>
    public Vector3 Steer(Vector3 body, Vector3 goal, float deltaTime)
    {
        var surface = NavMeshSurface.At(body);
        TrackHeadway(body, deltaTime);
        _sinceReplan += deltaTime;
        if (NeedsPlan(surface, goal))
            Plan(surface, body, goal);
        var direction = Flat(NextPoint(body) - body);
        if (direction.LengthSquared() < 1e-6f)
        {
            // At the end of the path: at the goal, or as near as the floor allows.
            Stand(body);
            return Vector3.Zero;
        }

        direction = Vector3.Normalize(direction);
        if (_sidestep <= 0f)
            return direction;
        _sidestep -= deltaTime;
        return Vector3.Normalize(direction + (new Vector3(-direction.Z, 0f, direction.X) * (2f * _sidestepSign)));
    }

    /// <summary>The body stands: headway is not expected of it.</summary>
    public void Stand(Vector3 body)
    {
        _sinceHeadway = 0f;
        _headwayFrom = body;
    }

    private bool NeedsPlan(NavMeshSurface? surface, Vector3 goal) =>
        !_planned
        || Flat(goal - _plannedGoal).LengthSquared() > GoalMoved * GoalMoved
        || _sinceReplan >= ReplanSeconds
        || (surface is not null && surface.Version != _surfaceVersion);

    private void Plan(NavMeshSurface? surface, Vector3 body, Vector3 goal)
    {
        _planned = true;
        _plannedGoal = goal;
        _sinceReplan = 0f;
        _corner = 1;
        _surfaceVersion = surface?.Version ?? -1;
        if (surface is null || !surface.CalculatePath(body, goal, _path) || _path.CornerCount < 2)
            _path.Clear();
    }

    /// <summary>The corner to walk to; the goal itself when there is no path (no floor under the body).</summary>
    private Vector3 NextPoint(Vector3 body)
    {
        if (_path.CornerCount < 2)
            return _plannedGoal;
        while (_corner < _path.CornerCount - 1 && Flat(_path.GetCorner(_corner) - body).LengthSquared() < CornerReach * CornerReach)
            _corner++;
        var corner = _path.GetCorner(Math.Min(_corner, _path.CornerCount - 1));
        var last = _corner >= _path.CornerCount - 1;
        return last && Flat(corner - body).LengthSquared() < CornerReach * CornerReach ? body : corner;
    }

    private void TrackHeadway(Vector3 body, float deltaTime)
    {
        _sinceHeadway += deltaTime;
        if (Flat(body - _headwayFrom).LengthSquared() >= StuckDistance * StuckDistance)
        {
            _sinceHeadway = 0f;
            _headwayFrom = body;
            return;
        }

        if (_sinceHeadway < StuckSeconds)
            return;

        // Stuck against something the plan did not know (a crowd, a fresh wall): plan again and step aside.
        _sinceHeadway = 0f;
        _headwayFrom = body;
        _planned = false;
        _sidestep = SidestepSeconds;
        _sidestepSign = -_sidestepSign;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
