using System.Numerics;
using Marquee.Commons.Rope;
using Marquee.Commons.Triggers;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Templates.World.Ropes;
using Marquee.Engine.Animation;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Engine.Timeline;

namespace Marquee.Content.Fixtures.World;

/// <summary>
/// Ropes: a queue line whose first rope is hooked from the start, a second post whose rope an usher takes and hooks
/// to the last post, and a camera cart rolling to and fro on the cable from its drum.
/// </summary>
public sealed class RopesFixture
{
    public const string Name = "ropes";

    public static readonly Vector3 FirstPost = new(-3.5f, 0f, 0f);
    public static readonly Vector3 FirstHook = new(-1f, 0f, 0f);
    public static readonly Vector3 SecondPost = new(0.5f, 0f, 0f);
    public static readonly Vector3 SecondHook = new(3f, 0f, 0f);
    public static readonly Vector3 UsherStart = new(0.5f, 0f, -3f);
    public static readonly Vector3 DrumPosition = new(-4.5f, 0f, 4.5f);

    /// <summary>The ends of the cart's run.</summary>
    public static readonly Vector3[] CartRun = [new(-2f, 0f, 3.5f), new(3.5f, 0f, 3.5f)];

    /// <summary>The usher's walk: to the second post (takes the end), to the last post (hooks it), then aside.</summary>
    public static readonly Vector3[] UsherRoute = [UsherStart, new(0.5f, 0f, -0.35f), new(3f, 0f, -0.35f), new(3.5f, 0f, -2.5f)];

    /// <summary>Seconds the usher waits before setting off.</summary>
    public const float UsherDelay = 0.8f;

    /// <summary>Walking speed of the usher: slow enough to watch the rope follow.</summary>
    public const float UsherSpeed = 1.6f;

    /// <summary>The usher wears the staff's teal.</summary>
    public static readonly HumanoidLook UsherLook = new(Color.Hex("#E8B48A"), CinemaPalette.CashierShirt, Color.Hex("#2B2B3A"), Color.Hex("#1E1620"));

    /// <summary>Seconds the cart takes for one run.</summary>
    public const float CartRunSeconds = 3f;

    public RopesFixture()
    {
        WorldStage.OpenOutdoors(new Vector3(0f, 0f, 1.5f), 13f);
        EffectsGround.Lay(CinemaPalette.Plate);
        var ropePost = QueuePostTemplates.RopePost();
        var hookPost = QueuePostTemplates.HookPost();

        HookedRope = Rope(ropePost, FirstPost);
        FirstHookPost = Hook(hookPost, FirstHook, HookedRope);
        HookedRope.GameObject.AddComponent<ComponentRopeStartAnchor>().anchor = FirstHookPost.post;

        FreeRope = Rope(ropePost, SecondPost);
        SecondHookPost = Hook(hookPost, SecondHook, FreeRope);

        Usher = Usherette();
        Cart = RollingCart();
        var drum = WorldStage.Place(CameraCartTemplates.Drum(), DrumPosition).GetComponentInChildren<ComponentRopeStartAnchor>()!;
        drum.anchor = Cart.Transform.Find("Socket");
        Cable = drum.GetComponent<ModelJointRope>()!;
    }

    /// <summary>The rope hooked to <see cref="FirstHookPost"/> from the start.</summary>
    public ModelJointRope HookedRope { get; }

    public ModelRopeHook FirstHookPost { get; }

    /// <summary>The rope the usher takes and hooks to <see cref="SecondHookPost"/>.</summary>
    public ModelJointRope FreeRope { get; }

    public ModelRopeHook SecondHookPost { get; }

    public RopeHolderComponent Usher { get; }

    public GameObject Cart { get; }

    /// <summary>The cart's cable, plugged into its socket from the start.</summary>
    public ModelJointRope Cable { get; }

    public static void Build() => _ = new RopesFixture();

    private static ModelJointRope Rope(GameObject template, Vector3 at) =>
        WorldStage.Place(template, at).GetComponentInChildren<ModelJointRope>()!;

    private static ModelRopeHook Hook(GameObject template, Vector3 at, ModelJointRope rope)
    {
        var hook = WorldStage.Place(template, at).GetComponentInChildren<ModelRopeHook>()!;
        hook.rope = rope;
        return hook;
    }

    private static RopeHolderComponent Usherette()
    {
        var usher = TimedWalker.Walk("Usher", UsherRoute, UsherLook, UsherSpeed, UsherDelay, repeat: false);
        usher.AddComponent<TriggerInvoker>();
        var holder = usher.AddComponent<RopeHolderComponent>();
        holder.hand = Primitives.Point(usher.Transform, "Hand", new Vector3(0.3f, 0.85f, 0.25f));
        return holder;
    }

    private static GameObject RollingCart()
    {
        var cart = WorldStage.Place(CameraCartTemplates.Cart(), CartRun[0], 90f);
        var keys = new List<TransformKey>();
        for (var i = 0; i * CartRunSeconds <= TimedWalker.Duration; i++)
            keys.Add(new TransformKey(i * CartRunSeconds, CartRun[i % 2], MathX.Euler(0f, 90f, 0f)));
        TimedWalker.Lead(cart, [.. keys], smooth: true);
        return cart;
    }
}
