using System.Numerics;
using Marquee.Bench.Harness;
using Marquee.Commons.ClothInteraction;
using Marquee.Content.Templates.World.Cloth;
using Marquee.Content.Templates.World.Effectors;
using Marquee.Content.Templates.World.Grass;
using Marquee.Core.Hosting;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Timing;

namespace Marquee.Bench.World;

/// <summary>
/// The ropes, cloth and grass share of a living level: 10 door curtains, a grass field with 20 grass effectors,
/// 6 ropes (4 hooked queue ropes, 2 cables on rolling carts) and 200 characters, every one a cloth effector,
/// walking to and fro through the doorways and over the lawn. Logic frames only; nothing is drawn.
/// </summary>
public static class LivingWorldB
{
    public const int Curtains = 10;
    public const int Characters = 200;
    public const int GrassEffectors = 20;
    public const int QueueRopes = 4;
    public const int Carts = 2;

    private const float CurtainSpacing = 5f;

    /// <summary>Frames run unmeasured before the measured ones: about a minute of play.</summary>
    private const int WarmupFrames = 3600;

    public static string Run()
    {
        using var host = new EngineHost();
        var runtime = host.Runtime;
        var cloths = Build();
        // Settle: the ropes hang, the curtains come to rest, the walkers spread out; and long enough that the runtime
        // has recompiled the step's code with full optimisation (the program's code starts compiled ahead of time).
        runtime.Run(300);
        var result = Measurement.Run(runtime.Step, samples: 2000, warmup: WarmupFrames);
        var asleep = 0;
        foreach (var cloth in cloths)
            asleep += cloth.IsAsleep ? 1 : 0;
        return $"{Curtains} curtains ({cloths.Count} cloth patches, {asleep} asleep at the end), grass field with {GrassEffectors} effectors, " +
            $"{QueueRopes + Carts} ropes, {Characters} walking cloth effectors: logic {result}";
    }

    private static List<Cloth> Build()
    {
        var curtain = CurtainTemplates.DoorCurtain();
        var cloths = new List<Cloth>();
        for (var i = 0; i < Curtains; i++)
        {
            var placed = GameObject.Instantiate(curtain);
            placed.Transform.Position = new Vector3(i * CurtainSpacing, 0f, 0f);
            cloths.AddRange(placed.GetComponentsInChildren<Cloth>());
        }

        GameObject.Instantiate(GrassTemplates.System());
        GameObject.Instantiate(GrassTemplates.Field(new Vector2(20f, 8f))).Transform.Position = new Vector3(20f, 0f, 10f);
        Ropes();
        var walkers = new GameObject("Walkers").AddComponent<Pacer>();
        for (var i = 0; i < Characters; i++)
            walkers.Add(Character(i));
        return cloths;
    }

    private static void Ropes() =>
        BenchRopes.Place(QueueRopes, new Vector3(0f, 0f, -6f), Carts, new Vector3(0f, 0f, -10f), new Vector3(-3f, 0f, -2f));

    /// <summary>Walker <paramref name="i"/>: every one parts cloth; the first 20 also bend grass.</summary>
    private static Transform Character(int i)
    {
        var go = new GameObject($"Walker {i}");
        if (i < GrassEffectors)
            return CharacterEffectors.Add(go).Transform.Parent!;
        var ball = new GameObject("World Effector", go.Transform) { Layer = CharacterEffectors.IgnoreRaycastLayer };
        ball.Transform.LocalPosition = new Vector3(0f, CharacterEffectors.BodyHeight, 0f);
        ball.AddComponent<SphereCollider>().radius = CharacterEffectors.BodyRadius;
        ball.AddComponent<ClothEffector>();
        return go.Transform;
    }

    /// <summary>Walks everyone to and fro: the first 20 over the lawn, the others through the doorways, each at its own phase.</summary>
    private sealed class Pacer : Behaviour
    {
        private const float Speed = 0.4f;
        private readonly List<Transform> _walkers = [];

        public void Add(Transform walker) => _walkers.Add(walker);

        protected override void Update()
        {
            var t = (float)Time.GameTime;
            for (var i = 0; i < _walkers.Count; i++)
            {
                var phase = (t * Speed) + (i * 0.61f);
                var position = i < GrassEffectors
                    ? new Vector3(20f + (9f * MathF.Sin(phase)), 0f, 10f + (3.5f * MathF.Cos(phase * 0.7f)))
                    : new Vector3(((i % Curtains) * CurtainSpacing) + (0.9f * MathF.Sin(i)), 0f, 6f * MathF.Sin(phase));
                _walkers[i].Position = position;
            }
        }
    }
}
