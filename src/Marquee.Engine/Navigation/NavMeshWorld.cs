using System.Numerics;
using System.Runtime.CompilerServices;
using Marquee.Engine.Frames;

namespace Marquee.Engine.Navigation;

/// <summary>
/// The walkable surfaces and agents of one running engine. Agents move once per frame in the animation phase,
/// after every update, task and tween has set their destinations, and before the late updates that follow their movement.
/// </summary>
internal sealed class NavMeshWorld
{
    private static readonly ConditionalWeakTable<EngineRuntime, NavMeshWorld> ByRuntime = new();

    private readonly EngineRuntime _runtime;
    private readonly List<NavMeshSurface> _surfaces = [];
    private readonly List<NavMeshAgent> _agents = [];
    private readonly CrowdSeparation _crowd = new();

    private NavMeshWorld(EngineRuntime runtime)
    {
        _runtime = runtime;
        runtime.AddSystem(FramePhase.Animation, Step);
    }

    /// <summary>The running engine's navigation; null when no engine runs.</summary>
    public static NavMeshWorld? Current
    {
        get
        {
            var runtime = EngineRuntime.Current;
            return runtime is null ? null : ByRuntime.GetValue(runtime, static r => new NavMeshWorld(r));
        }
    }

    public int SurfaceCount => _surfaces.Count;

    public NavMeshSurface GetSurface(int index) => _surfaces[index];

    public void Add(NavMeshSurface surface)
    {
        if (!_surfaces.Contains(surface))
            _surfaces.Add(surface);
    }

    public void Remove(NavMeshSurface surface)
    {
        _surfaces.Remove(surface);
        for (var i = 0; i < _agents.Count; i++)
            _agents[i].ForgetSurface(surface);
    }

    public void Add(NavMeshAgent agent)
    {
        if (!_agents.Contains(agent))
            _agents.Add(agent);
    }

    public void Remove(NavMeshAgent agent) => _agents.Remove(agent);

    /// <summary>The built surface with a walkable cell nearest to the point, within <paramref name="range"/>.</summary>
    public NavMeshSurface? FindSurface(Vector3 position, float range, out int cell)
    {
        NavMeshSurface? best = null;
        cell = -1;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < _surfaces.Count; i++)
        {
            var surface = _surfaces[i];
            if (!surface.IsBuilt)
                continue;
            var grid = surface.Grid;
            var found = GridNearest.Find(grid, position.X, position.Z, range, -1);
            if (found < 0)
                continue;
            var distance = grid.DistanceSquaredToCell(found, position.X, position.Z);
            if (distance < bestDistance)
            {
                best = surface;
                cell = found;
                bestDistance = distance;
            }
        }

        return best;
    }

    private void Step()
    {
        var dt = _runtime.Time.DeltaTime;
        for (var i = 0; i < _agents.Count; i++)
            _agents[i].Tick(dt);
        if (dt > 0)
            _crowd.Separate(_agents, dt);
        for (var i = 0; i < _agents.Count; i++)
            _agents[i].Commit();
    }
}
