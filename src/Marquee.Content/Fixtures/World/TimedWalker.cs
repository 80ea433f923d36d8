using System.Numerics;
using Marquee.Content.Templates.World.Effectors;
using Marquee.Engine.Animation;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Timeline;

namespace Marquee.Content.Fixtures.World;

/// <summary>
/// A walking character for the ropes, cloth and grass fixtures: the game's primitive figure with the world effectors, led along a
/// route by a timeline (walk the route, walk it back, again), so the fixture moves by itself in the window and in tests.
/// </summary>
public static class TimedWalker
{
    /// <summary>Walking speed, in units a second, as visitors walk.</summary>
    public const float Speed = 3.5f;

    /// <summary>How long the timeline keeps walking, in seconds: longer than anyone watches a fixture.</summary>
    public const float Duration = 300f;

    /// <summary>
    /// A character walking <paramref name="route"/> at <paramref name="speed"/>, starting <paramref name="delay"/> seconds
    /// late: there and back until <see cref="Duration"/>, or once when <paramref name="repeat"/> is off.
    /// </summary>
    public static GameObject Walk(string name, Vector3[] route, HumanoidLook look, float speed = Speed, float delay = 0f, bool repeat = true)
    {
        var root = Figure(name, route[0], look);
        Lead(root, Keys(route, speed, delay, repeat), smooth: false);
        return root;
    }

    /// <summary>Moves <paramref name="target"/> through <paramref name="keys"/> from the start of the level.</summary>
    public static void Lead(GameObject target, TransformKey[] keys, bool smooth)
    {
        // Set up while inactive, so the timeline starts when the object joins the level, however the level is built.
        var active = target.ActiveSelf;
        target.SetActive(false);
        var director = target.AddComponent<PlayableDirector>();
        director.tracks = [new TransformTrack { target = target.Transform, keys = keys, smooth = smooth }];
        director.playOnAwake = true;
        target.SetActive(active);
    }

    /// <summary>The figure alone, standing at <paramref name="at"/>, walking on the spot.</summary>
    public static GameObject Figure(string name, Vector3 at, HumanoidLook look)
    {
        var root = new GameObject(name);
        root.Transform.Position = at;
        var body = new GameObject("Body", root.Transform);
        HumanoidBuilder.Build(body, look).SetFloat(HumanoidParameters.Speed, 1f);
        CharacterEffectors.Add(root);
        return root;
    }

    /// <summary>Keys for the route (there and back, repeated until <see cref="Duration"/>, when <paramref name="repeat"/>); each leg starts turned its way.</summary>
    private static TransformKey[] Keys(Vector3[] route, float speed, float delay, bool repeat)
    {
        var keys = new List<TransformKey> { new(0f, route[0], Facing(route[0], route[1])) };
        var time = delay;
        if (delay > 0f)
            keys.Add(new TransformKey(delay, route[0], Facing(route[0], route[1])));
        var forward = true;
        while (time < Duration)
        {
            for (var i = 1; i < route.Length; i++)
            {
                var from = forward ? route[i - 1] : route[^i];
                var to = forward ? route[i] : route[^(i + 1)];
                var facing = Facing(from, to);
                keys.Add(new TransformKey(time, from, facing));
                time += Vector3.Distance(from, to) / speed;
                keys.Add(new TransformKey(time, to, facing));
            }

            if (!repeat)
                break;
            forward = !forward;
        }

        return [.. keys];
    }

    private static Quaternion Facing(Vector3 from, Vector3 to)
    {
        var along = to - from;
        along.Y = 0f;
        return along.LengthSquared() < 1e-6f ? Quaternion.Identity : MathX.LookRotation(Vector3.Normalize(along));
    }
}
