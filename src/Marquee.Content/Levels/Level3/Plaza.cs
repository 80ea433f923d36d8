using System.Numerics;
using Marquee.Commons.Camera;
using Marquee.Commons.Navigation.Walkers;
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Commons.Rope;
using Marquee.Commons.Transients;
using Marquee.Content.Templates.World;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using static Marquee.Content.Levels.LevelPlacing;

namespace Marquee.Content.Levels.Level3;

/// <summary>
/// Places level 3's plaza and living world in the scene being built: the street, the red carpet with its arch,
/// spotlight, banner and velvet ropes, the fans' corner and gate, the lawns, the passers-by, the exit walkway, the
/// curtains in the doors, the signs and the look-at system, and the carpet's wider camera view.
/// </summary>
public static class Plaza
{
    /// <summary>How much further back the camera stands while the player is on the carpet, so the ropes and fans show.</summary>
    public const float CarpetZoom = 1.25f;

    /// <summary>The carpet lies along x in its template; turned, it runs from the kerb to the doors.</summary>
    public const float CarpetYaw = 90f;

    /// <summary>Where the signs stand: by the arch, at the fan corner, at the taxi rank.</summary>
    public static readonly Vector3 PremiereSign = new(-9.6f, 0f, -16.4f);
    public static readonly Vector3 FanSign = new(-16.8f, 0f, -9.2f);
    public static readonly Vector3 TaxiSign = new(16.8f, 0f, -10f);

    public static PlazaParts Build(PlazaKit t)
    {
        ArgumentNullException.ThrowIfNull(t);
        Place(t.Street, Layout.Street);
        var carpet = Place(t.Carpet, Layout.Carpet, CarpetYaw);
        Place(t.Arch, Layout.Arch);
        Place(t.Spotlight, Layout.Spotlight);
        Place(t.Banner, Layout.Banner);
        Place(t.DoorCurtain, Layout.EntranceDoor);
        Place(t.DoorCurtain, Layout.ExitDoor);
        CarpetView();

        var left = Rope(t, Layout.LeftRopePost, Layout.LeftHookPost, out var leftZone, out var leftHook);
        var right = Rope(t, Layout.RightRopePost, Layout.RightHookPost, out var rightZone, out var rightHook);

        var corner = Place(t.FanCorner, Layout.FanCorner);
        var gate = Place(t.FanGate, Layout.FanGate, Layout.FanGateYaw);

        Place(t.Grass, Vector3.Zero);
        Place(t.LeftLawn, Layout.LeftLawn);
        Place(t.RightLawn, Layout.RightLawn);
        Strollers(t.Strollers);
        Place(t.Walkway, Layout.Walkway);
        WalkwayTemplate.Runner();

        FacingSignTemplate.System();

        // The cheer over the arch floats through the game's label service; a game without one gets the level's own.
        if (ServiceTransientLabelSystem.Container.Instance is null)
            TransientLabelTemplate.Service();
        Place(t.PremiereSign, PremiereSign);
        Place(t.FanSign, FanSign);
        Place(t.TaxiSign, TaxiSign);
        var hallSign = Place(t.HallSign, Layout.ComingSoon).AddComponent<QuestConditionalObject>();

        return new PlazaParts
        {
            Carpet = carpet,
            LeftRope = left,
            LeftHook = leftHook,
            LeftRopeZone = leftZone,
            RightRope = right,
            RightHook = rightHook,
            RightRopeZone = rightZone,
            FanCorner = corner,
            FanGate = gate,
            HallSign = hallSign,
        };
    }

    /// <summary>A rope post at <paramref name="post"/> whose rope's end is to be hooked at the hook post at <paramref name="hookAt"/>.</summary>
    private static ModelJointRope Rope(PlazaKit t, Vector3 post, Vector3 hookAt, out ModelRopeHook zone, out ModelRopeHook hook)
    {
        var placed = Place(t.RopePost, post);
        var rope = placed.GetComponentInChildren<ModelJointRope>()!;
        zone = placed.GetComponentInChildren<ModelRopeHook>()!;
        hook = Place(t.HookPost, hookAt).GetComponentInChildren<ModelRopeHook>()!;
        hook.rope = rope;
        return rope;
    }

    /// <summary>Two passers-by walking the plaza's front in opposite directions, through the arch and over the carpet's start.</summary>
    private static void Strollers(ModelStroller[] templates)
    {
        var round = Layout.StrollerRound;
        Stroller(templates[0], round);
        Stroller(templates[1 % templates.Length], [round[^1], round[0]]);
    }

    private static void Stroller(ModelStroller template, Vector3[] route)
    {
        var stroller = GameObject.Instantiate(template);
        stroller.route = route;
        stroller.InitializeAgent(route[0], Quaternion.Identity);
    }

    /// <summary>The camera stands further back while the player is on the carpet.</summary>
    private static void CarpetView()
    {
        var view = new GameObject("Carpet View");
        view.Transform.Position = (Layout.CarpetViewMin + Layout.CarpetViewMax) / 2f;
        var box = view.AddComponent<BoxCollider>();
        box.size = (Layout.CarpetViewMax - Layout.CarpetViewMin) with { Y = 4f };
        box.center = new Vector3(0f, 2f, 0f);
        view.AddComponent<ComponentCameraZoomArea>().zoom = CarpetZoom;
    }
}
