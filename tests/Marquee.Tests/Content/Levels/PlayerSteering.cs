using System.Numerics;
using Marquee.Core.Utils;
using Marquee.Engine.Navigation;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Content.Levels;

/// <summary>Steers the player with the stick only, as a person would: along the floor's route to a place, then lets go.</summary>
public sealed class PlayerSteering(TestHost host, NavMeshSurface floor, Func<Vector3> player)
{
    /// <summary>Frames a walk across the level may take.</summary>
    public const int WalkFrames = 60 * 30;

    /// <summary>A corner this close is passed.</summary>
    private const float CornerReach = 0.3f;

    private readonly NavMeshPath _path = new();

    /// <summary>Walks until the player is within <paramref name="radius"/> of <paramref name="target"/>, then releases the stick.</summary>
    public void WalkTo(Vector3 target, string what, float radius = 0.3f)
    {
        host.RunUntil(() => Steer(target, radius), what, WalkFrames);
        Stick(Vector2.Zero);
        host.RunFrames(2);
    }

    /// <summary>Stands still until <paramref name="done"/> holds.</summary>
    public void Wait(Func<bool> done, string what, int frames) => host.RunUntil(done, what, frames);

    private bool Steer(Vector3 target, float radius)
    {
        var at = player();
        if (Helper.WithinRadius(at, target, radius))
            return true;
        var next = target;
        if (floor.CalculatePath(at, target, _path))
        {
            foreach (var corner in _path.Corners)
            {
                if (!Helper.WithinRadius(at, corner, CornerReach))
                {
                    next = corner;
                    break;
                }
            }
        }

        var way = next - at;
        Stick(Vector2.Normalize(new Vector2(way.X, way.Z)));
        return false;
    }

    private void Stick(Vector2 value)
    {
        host.Runtime.Input.SetAxis("Horizontal", value.X);
        host.Runtime.Input.SetAxis("Vertical", value.Y);
    }
}
