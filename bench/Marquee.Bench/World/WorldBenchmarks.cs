/*
 * Measures what a frame costs, in time and allocated bytes, for four kinds of world scene. Each
 * public method builds its scene in an engine host of its own and passes the runtime to
 * FrameMeter, which runs 300 frames unmeasured and then 600 measured ones, so building the scene
 * stays out of the figures. The host is disposed on return, which keeps one scene's objects out of
 * the next scene's cost.
 */
using System.Numerics;
using Marquee.Core.Hosting;
using Marquee.Engine.Animation;
using Marquee.Engine.Objects;
using Marquee.Engine.Particles;
using Marquee.Engine.Physics;
using Marquee.Engine.Timeline;
using Marquee.Engine.Timing;

namespace Marquee.Bench.World;

/// <summary>Frame cost and allocations of the world layer: cords, cloth, animated characters, particles, a director.</summary>
public static class WorldBenchmarks
{
    /// <summary>40 ropes of 4 spring-jointed links, their ends carried round in circles.</summary>
    public static string Cords()
    {
        using var host = new EngineHost();
        var runtime = host.Runtime;
        var ends = new List<Rigidbody>();
        for (var r = 0; r < 40; r++)
        {
            var top = new Vector3(r * 2f, 2f, 0f);
            var previous = Body($"Base{r}", top, true);
            // Chains the links: each joins the body before it, the first one the kinematic base,
            // so previous must be read for the joint before it is replaced by the link's own body.
            for (var i = 0; i < 4; i++)
            {
                var link = new GameObject($"Link{r}.{i}");
                link.Transform.Position = top;
                link.AddComponent<SpringJoint>().connectedBody = previous;
                previous = link.AddComponent<Rigidbody>();
                previous.mass = 0.1f;
                previous.drag = 0.1f;
            }

            // After the loop previous is the fourth link. Making it kinematic lets CircleMover
            // place it, which leaves three free links hanging between two driven bodies.
            previous.isKinematic = true;
            ends.Add(previous);
        }

        var mover = new GameObject("Mover").AddComponent<CircleMover>();
        mover.Targets = ends;
        return FrameMeter.Measure("40 cords of 4 links", runtime);
    }

    /// <summary>10 curtains of 12 by 12 particles with a capsule pushing through each.</summary>
    public static string Curtains()
    {
        using var host = new EngineHost();
        var runtime = host.Runtime;
        for (var i = 0; i < 10; i++)
        {
            var go = new GameObject($"Curtain{i}");
            go.Transform.Position = new Vector3(i * 3f, 2f, 0f);
            var cloth = go.AddComponent<Cloth>();
            cloth.columns = 12;
            cloth.rows = 12;
            var effector = new GameObject($"Effector{i}").Transform;
            // The effector sits at height 1.4, and its sphere centres 0.3 below and above that, at
            // 1.1 and 1.7. With radius 0.2 the capsule reaches from 0.9 to 1.9, just under the
            // curtain object's height of 2.
            effector.Position = go.Transform.Position + new Vector3(0f, -0.6f, 0.1f);
            cloth.sphereColliders = [new ClothSpherePair(new ClothSphere(effector, new Vector3(0f, -0.3f, 0f), 0.2f), new ClothSphere(effector, new Vector3(0f, 0.3f, 0f), 0.2f))];
        }

        return FrameMeter.Measure("10 curtains of 12x12", runtime);
    }

    /// <summary>200 primitive characters walking, carrying and reaching with a hand IK goal, looking at a point.</summary>
    public static string Characters()
    {
        using var host = new EngineHost();
        var runtime = host.Runtime;
        for (var i = 0; i < 200; i++)
        {
            var root = new GameObject($"Visitor{i}");
            // Integer division makes rows of 20, ten deep: visitor 47 stands at x 7, z 2.
            root.Transform.Position = new Vector3(i % 20, 0f, i / 20);
            var animator = HumanoidBuilder.Build(root, HumanoidLook.Default);
            // Speeds step through 0, 0.25, 0.5, 0.75 and 1. The different divisors here and below
            // mix the states: visitor 21 has speed 0.25, carries, sits and reaches with full
            // weight.
            animator.SetFloat(HumanoidParameters.Speed, (i % 5) / 4f);
            animator.SetBool(HumanoidParameters.Carry, i % 3 == 0);
            animator.SetBool(HumanoidParameters.Sit, i % 7 == 0);
            animator.SetIKPosition(AvatarIKGoal.RightHand, root.Transform.Position + new Vector3(0.3f, 1.2f, 0.4f));
            animator.SetIKPositionWeight(AvatarIKGoal.RightHand, i % 2);
            animator.SetLookAtPosition(new Vector3(10f, 1.6f, 20f));
            animator.SetLookAtWeight(0.8f);
        }

        return FrameMeter.Measure("200 animated characters", runtime);
    }

    /// <summary>30 looping effects of 100 particles each under gravity, plus a looping one-shot director.</summary>
    public static string Effects()
    {
        using var host = new EngineHost();
        var runtime = host.Runtime;
        for (var i = 0; i < 30; i++)
        {
            var go = new GameObject($"Fountain{i}");
            // Kept inactive while the settings are assigned, so the effect first becomes active
            // with all of them in place.
            go.SetActive(false);
            var effect = go.AddComponent<ParticleSystem>();
            effect.looping = true;
            effect.rateOverTime = 100f;
            effect.gravityModifier = 1f;
            effect.bursts = [new ParticleBurst(0f, 20)];
            effect.maxParticles = 150;
            go.SetActive(true);
        }

        var shoot = new GameObject("Shoot");
        var actor = new GameObject("Actor", shoot.Transform).Transform;
        var director = shoot.AddComponent<PlayableDirector>();
        director.tracks = [new TransformTrack { target = actor, keys = [new TransformKey(0f, Vector3.Zero), new TransformKey(1f, Vector3.One)] }];
        // Subscribed before the first Play so that every stop starts the one-second track again;
        // the static lambda captures nothing and replays the director it is handed.
        director.Stopped += static d => d.Play();
        director.Play();
        return FrameMeter.Measure("30 particle effects and a director", runtime);
    }

    private static Rigidbody Body(string name, Vector3 position, bool kinematic)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = kinematic;
        return body;
    }

    /// <summary>Carries the rope ends round in circles, as characters walking about would.</summary>
    private sealed class CircleMover : Behaviour
    {
        /// <summary>
        /// Holds the cords' end bodies in cord order; the empty default makes Update do nothing
        /// until the list is assigned.
        /// </summary>
        public List<Rigidbody> Targets = [];

        protected override void Update()
        {
            var t = (float)Time.GameTime;
            // The factor 2 repeats the spacing of the bases in Cords, so both must change
            // together. End 3 circles around (6, 1, 0), one unit below its base at (6, 2, 0),
            // reaching 1 along x and 2 along z. Adding i to the angle keeps the cords out of step.
            for (var i = 0; i < Targets.Count; i++)
                Targets[i].Transform.Position = new Vector3((i * 2f) + MathF.Cos(t + i), 1f, MathF.Sin(t + i) * 2f);
        }
    }
}
