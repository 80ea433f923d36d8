/*
 * Dresses the stage and the actors of a shoot out of simple shapes. One group of methods takes the
 * set's transform and puts a painted backdrop and scenery under it; the other takes an actor's
 * animator and hangs the costume on its bones, so that it moves with the figure. ShootTemplate
 * passes arguments of these same shapes when it calls a cast's Set and Costume. Sets and actors
 * share the shoot's origin, so positions here can be compared directly with the marks in
 * ShootTimeline. Calls only add objects, so a second call on the same target would double them.
 */
using System.Numerics;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Animation;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;

namespace Marquee.Content.Templates.Studio;

/// <summary>
/// The sets and costumes of the studio's casts: a western street, a landing on a far planet and a musical's
/// staircase, each a painted backdrop with a few pieces before it on the stage, and hats or helmets for the actors.
/// </summary>
public static class ShootSets
{
    /// <summary>
    /// The foot of the backdrop, not its centre. With a depth of 0.1 its painted face lies 0.05
    /// nearer the camera, so a piece needs a Z offset beyond -0.05 to show in front of the paint.
    /// </summary>
    private static readonly Vector3 Backdrop = new(0f, StageLayout.StageTop, StageLayout.StageZ.Y - 0.05f);
    private static readonly Vector3 BackdropSize = new(8f, 3.4f, 0.1f);

    public static void Western(Transform set)
    {
        Paint(set, Color.Hex("#F0A65A"));
        Primitives.Block(set, "Mesa", Backdrop + new Vector3(-2.6f, 0f, -0.1f), new Vector3(2.2f, 1.6f, 0.1f), Color.Hex("#B5613A"));
        Primitives.Block(set, "Mesa", Backdrop + new Vector3(2.9f, 0f, -0.1f), new Vector3(1.6f, 1.1f, 0.1f), Color.Hex("#A0522D"));
        // Porch, doors and sign are offset from this foot and move with it. The front wall is at
        // -0.3, half the depth of 0.6, which is why the doors at -0.32 and the sign at -0.33 stand
        // just proud of it.
        var saloon = Backdrop + new Vector3(0.8f, 0f, -0.5f);
        Primitives.Block(set, "Saloon", saloon, new Vector3(2.6f, 2.4f, 0.6f), CinemaPalette.Wood, shadow: true);
        Primitives.Block(set, "Porch", saloon + new Vector3(0f, 0f, -0.45f), new Vector3(2.8f, 0.15f, 0.4f), CinemaPalette.WoodDark);
        Primitives.Block(set, "Doors", saloon + new Vector3(0f, 0.4f, -0.32f), new Vector3(0.8f, 0.9f, 0.04f), CinemaPalette.WoodDark);
        Primitives.Label(set, "Sign", saloon + new Vector3(0f, 2.0f, -0.33f), "SALOON", 0.4f, CinemaPalette.Cream, billboard: false);
        // Placed in set space, behind the actors, whose marks reach no further back than Z 2.6.
        Cactus(set, new Vector3(-2.9f, StageLayout.StageTop, 2.9f));
        Cactus(set, new Vector3(3.3f, StageLayout.StageTop, 3.3f));
    }

    public static void Space(Transform set)
    {
        Paint(set, Color.Hex("#1B2350"));
        for (var i = 0; i < 14; i++)
        {
            // Multiplying by 7 modulo 5 scatters the heights without randomness, so each build
            // gives the same sky: steps 0, 2, 4, 1, 3 give 1.3, 2.1, 2.9, 1.7, 2.5, then repeat,
            // all below the backdrop's top at 3.4.
            var star = Backdrop + new Vector3(-3.7f + (i * 0.55f), 1.3f + (((i * 7) % 5) * 0.4f), -0.07f);
            Primitives.Glowing(Primitives.Sphere(set, "Star", star, 0.09f, CinemaPalette.Cream), CinemaPalette.Cream);
        }

        var planet = Backdrop + new Vector3(-2.5f, 2.4f, -0.3f);
        Primitives.Sphere(set, "Planet", planet, 1.1f, Color.Hex("#E07A4F"));
        Primitives.Shape(set, "Rings", PrimitiveMesh.Cylinder, planet, new Vector3(1.8f, 0.03f, 1.8f), Color.Hex("#F2C38B")).Transform.LocalRotation = MathX.Euler(-20f, 0f, 15f);
        var rocket = new Vector3(2.8f, StageLayout.StageTop, 3.4f);
        Primitives.Cylinder(set, "Rocket", rocket, 0.7f, 2.0f, CinemaPalette.Cream, shadow: true);
        // Shapes are placed by their centre, so the nose sits at the body's height of 2.0 plus
        // half its own 0.7.
        Primitives.Shape(set, "Nose", PrimitiveMesh.Cone, rocket + new Vector3(0f, 2.35f, 0f), new Vector3(0.7f, 0.7f, 0.7f), CinemaPalette.Cup);
        Primitives.Block(set, "Fin", rocket + new Vector3(-0.45f, 0f, 0f), new Vector3(0.3f, 0.6f, 0.08f), CinemaPalette.Cup);
        Primitives.Block(set, "Fin", rocket + new Vector3(0.45f, 0f, 0f), new Vector3(0.3f, 0.6f, 0.08f), CinemaPalette.Cup);
        Primitives.Cylinder(set, "Crater", new Vector3(-1.8f, StageLayout.StageTop, 1.6f), 1.2f, 0.06f, Color.Hex("#4B4F66"));
    }

    public static void Musical(Transform set)
    {
        Paint(set, Color.Hex("#5B2A86"));
        // The steps climb toward the backdrop, each a little narrower.
        for (var i = 0; i < 4; i++)
        {
            // The spacing equals a step's depth of 0.35, so the steps touch. The first one's front
            // edge is at 2.725, just behind the actors' starting marks at 2.6.
            var foot = new Vector3(0f, StageLayout.StageTop, 2.9f + (i * 0.35f));
            Primitives.Block(set, "Step", foot, new Vector3(3.2f - (i * 0.5f), 0.22f * (i + 1), 0.35f), CinemaPalette.Cream, shadow: true);
        }

        for (var i = 0; i < 9; i++)
        {
            var bulb = Backdrop + new Vector3(-3.6f + (i * 0.9f), 3.1f, -0.08f);
            Primitives.Glowing(Primitives.Sphere(set, "Bulb", bulb, 0.16f, Templates.Palette.Gold), Templates.Palette.Gold);
        }

        Primitives.Sprite(set, "Star", Backdrop + new Vector3(0f, 2.3f, -0.1f), "star", 1.3f, Templates.Palette.Gold, flat: false);
        Primitives.Label(set, "Marquee", Backdrop + new Vector3(0f, 1.5f, -0.1f), "SHOWTIME", 0.45f, Templates.Palette.Gold, billboard: false);
    }

    public static void CowboyHat(Animator actor) => Hat(actor, CinemaPalette.WoodDark, brim: 0.5f, crown: 0.12f);

    public static void TopHat(Animator actor) => Hat(actor, CinemaPalette.Ink, brim: 0.36f, crown: 0.28f);

    /// <summary>A glass helmet round the head and a pack on the back.</summary>
    public static void Helmet(Animator actor)
    {
        // Head and spine are looked up separately, so a figure lacking one bone still gets the
        // other piece.
        if (actor.GetBoneTransform(HumanoidBone.Head) is { } head)
            Primitives.Glowing(Primitives.Sphere(head, "Helmet", new Vector3(0f, 0.16f, 0f), 0.46f, Color.Hex("#BFE3FF").WithAlpha(0.45f)), Color.Hex("#BFE3FF").WithAlpha(0.45f));
        if (actor.GetBoneTransform(HumanoidBone.Spine) is { } spine)
            Primitives.Box(spine, "Pack", new Vector3(0f, 0.3f, -0.18f), new Vector3(0.3f, 0.36f, 0.14f), CinemaPalette.ReelHub);
    }

    private static void Hat(Animator actor, Color color, float brim, float crown)
    {
        if (actor.GetBoneTransform(HumanoidBone.Head) is not { } head)
            return;
        Primitives.Cylinder(head, "Brim", new Vector3(0f, 0.27f, 0f), brim, 0.03f, color);
        // Starts at 0.28, inside the brim that spans 0.27 to 0.30, so no gap shows between them.
        // Its width stays at 0.26, so a brim must be wider than that to stick out.
        Primitives.Cylinder(head, "Crown", new Vector3(0f, 0.28f, 0f), 0.26f, crown, color);
    }

    private static void Paint(Transform set, Color sky) => Primitives.Block(set, "Backdrop", Backdrop, BackdropSize, sky);

    private static void Cactus(Transform set, Vector3 foot)
    {
        var green = Color.Hex("#4E8F3A");
        Primitives.Cylinder(set, "Cactus", foot, 0.3f, 1.5f, green, shadow: true);
        Primitives.Cylinder(set, "Arm", foot + new Vector3(-0.3f, 0.6f, 0f), 0.18f, 0.6f, green);
        Primitives.Cylinder(set, "Arm", foot + new Vector3(0.3f, 0.8f, 0f), 0.18f, 0.5f, green);
    }
}
