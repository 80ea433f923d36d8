using System.Numerics;
using Marquee.Commons.Rope;
using Marquee.Content.Templates.World.Ropes;
using Marquee.Engine.Objects;
using Marquee.Engine.Timing;

namespace Marquee.Bench.World;

/// <summary>The ropes of the world benches: queue ropes hooked post to post in a row, and camera carts rolling on their cables.</summary>
public static class BenchRopes
{
    /// <summary>Between one rope's post and the next.</summary>
    public const float PostSpacing = 5f;

    /// <summary>From a rope's post to the hook its end is on.</summary>
    public const float HookReach = 2.5f;

    /// <summary>Between one cart's track and the next.</summary>
    public const float CartSpacing = 10f;

    /// <summary>How far a cart rolls either way of its place, so its cable keeps swinging.</summary>
    public const float RollReach = 3f;

    /// <summary>
    /// Places <paramref name="ropes"/> queue ropes from <paramref name="firstPost"/> along x, and <paramref name="carts"/>
    /// carts from <paramref name="firstCart"/>, each with its cable's drum at <paramref name="drumOffset"/> from it.
    /// </summary>
    public static void Place(int ropes, Vector3 firstPost, int carts, Vector3 firstCart, Vector3 drumOffset)
    {
        var ropePost = QueuePostTemplates.RopePost();
        var hookPost = QueuePostTemplates.HookPost();
        for (var i = 0; i < ropes; i++)
        {
            var at = firstPost + new Vector3(i * PostSpacing, 0f, 0f);
            var post = GameObject.Instantiate(ropePost);
            var hook = GameObject.Instantiate(hookPost);
            post.Transform.Position = at;
            hook.Transform.Position = at + new Vector3(HookReach, 0f, 0f);
            post.GetComponentInChildren<ModelJointRope>()!.GameObject.AddComponent<ComponentRopeStartAnchor>().anchor = hook.Transform.Find("Hook");
        }

        var cartTemplate = CameraCartTemplates.Cart();
        var drumTemplate = CameraCartTemplates.Drum();
        for (var i = 0; i < carts; i++)
        {
            var cart = GameObject.Instantiate(cartTemplate);
            cart.Transform.Position = firstCart + new Vector3(i * CartSpacing, 0f, 0f);
            cart.AddComponent<Roller>();
            var drum = GameObject.Instantiate(drumTemplate);
            drum.Transform.Position = cart.Transform.Position + drumOffset;
            drum.GetComponentInChildren<ComponentRopeStartAnchor>()!.anchor = cart.Transform.Find("Socket");
        }
    }

    /// <summary>Rolls a camera cart up and down its track.</summary>
    private sealed class Roller : Behaviour
    {
        private Vector3 _home;

        protected override void Start() => _home = Transform.Position;

        protected override void Update() => Transform.Position = _home + new Vector3(RollReach * MathF.Sin((float)Time.GameTime), 0f, 0f);
    }
}
