using System.Numerics;
using Marquee.Commons.ClothInteraction;
using Marquee.Commons.Environment.GrassSystem;
using Marquee.Content.Templates.World.Cloth;
using Marquee.Content.Templates.World.Grass;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Timing;

namespace Marquee.Bench.Rendering;

/// <summary>
/// The living world's share of the render benchmark: a row of 10 door curtains standing among the grid's nearest
/// rows, each parted by a ball pacing through it, and a lawn of tufts under the next rows, bending away from 20
/// grass effectors pacing over it. They stand where the camera sees them, so they cost what they would in a level.
/// </summary>
internal static class RenderBenchWorld
{
    public const int Curtains = 10;
    public const int GrassEffectors = ServiceGrassSystem.MaxEffectors;

    private const float CurtainRow = 3f;
    private const float CurtainSpacing = 4.6f;
    private const float LawnRow = 6.6f;
    private static readonly Vector2 LawnSize = new(44f, 5f);

    public static void Build()
    {
        var curtain = CurtainTemplates.DoorCurtain();
        var pacer = new GameObject("World Pacer").AddComponent<Pacer>();
        for (var i = 0; i < Curtains; i++)
        {
            var x = (i - ((Curtains - 1) / 2f)) * CurtainSpacing;
            GameObject.Instantiate(curtain).Transform.Position = new Vector3(x, 0f, CurtainRow);
            pacer.Add(Ball($"Curtain Effector {i}", cloth: true), new Vector3(x + 0.2f, 0.9f, CurtainRow), Vector3.UnitZ * 1.5f);
        }

        GameObject.Instantiate(GrassTemplates.System());
        GameObject.Instantiate(GrassTemplates.Field(LawnSize)).Transform.Position = new Vector3(0f, 0f, LawnRow);
        for (var i = 0; i < GrassEffectors; i++)
        {
            var x = (i - ((GrassEffectors - 1) / 2f)) * (LawnSize.X / GrassEffectors);
            pacer.Add(Ball($"Grass Effector {i}", cloth: false), new Vector3(x, 0f, LawnRow), Vector3.UnitX * 1.5f);
        }
    }

    private static Transform Ball(string name, bool cloth)
    {
        var go = new GameObject(name);
        if (cloth)
        {
            go.AddComponent<SphereCollider>().radius = 0.42f;
            go.AddComponent<ClothEffector>();
        }
        else
        {
            go.AddComponent<GrassEffector>();
        }

        return go.Transform;
    }

    /// <summary>Swings each effector to and fro about its home, each at its own phase.</summary>
    private sealed class Pacer : Behaviour
    {
        private readonly List<(Transform Ball, Vector3 Home, Vector3 Swing)> _balls = [];

        public void Add(Transform ball, Vector3 home, Vector3 swing)
        {
            ball.Position = home;
            _balls.Add((ball, home, swing));
        }

        protected override void Update()
        {
            var t = (float)Time.GameTime;
            for (var i = 0; i < _balls.Count; i++)
                _balls[i].Ball.Position = _balls[i].Home + (_balls[i].Swing * MathF.Sin(t + (i * 0.7f)));
        }
    }
}
