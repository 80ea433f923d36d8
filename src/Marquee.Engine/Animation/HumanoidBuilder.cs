/*
 * Assembles a jointed figure from primitive shapes and hands it to an animator. Build places hips,
 * spine and head, then Arm and Leg hang three-bone chains from them. Bone creates each joint and
 * records it in a shared array, while Part attaches a visible shape to a joint. Positions are
 * local to the parent joint, so a parent has to be built before its children.
 */
using System.Numerics;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;

namespace Marquee.Engine.Animation;

/// <summary>
/// Builds the game's primitive character under an object: a hips-spine-head chain, two-bone arms and legs, each
/// bone an empty child with its capsule or sphere in a "Mesh" child of its own, so bones keep a unit scale.
/// The character stands on the object's origin, about 1.7 units tall, facing +Z; an <see cref="Animator"/>
/// on the object drives it.
/// </summary>
public static class HumanoidBuilder
{
    /// <summary>
    /// Tied to the leg lengths: 0.8 less the hip joint's 0.02 drop, 0.4 of thigh and 0.36 of shin
    /// leaves the ankle 0.02 above the origin. Change one without the other and the feet leave the
    /// floor.
    /// </summary>
    private const float HipHeight = 0.8f;
    /// <summary>
    /// Measured from the spine bone, so the shoulders sit at 0.8 + 0.05 + 0.5 = 1.35 above the
    /// origin.
    /// </summary>
    private const float ShoulderHeight = 0.5f;
    private const float ShoulderOffset = 0.2f;
    private const float HipOffset = 0.1f;
    private const float UpperArm = 0.28f;
    private const float LowerArm = 0.26f;
    private const float UpperLeg = 0.4f;
    private const float LowerLeg = 0.36f;

    /// <summary>Builds the rig under <paramref name="root"/> and returns its animator; the parts share one material per colour.</summary>
    public static Animator Build(GameObject root, HumanoidLook look)
    {
        var paint = new Palette(new Material(look.Skin), new Material(look.Shirt), new Material(look.Trousers), new Material(look.Shoes), new Material(Color.Black));
        // Indexed by the enum's value, the same index HumanoidPose uses for its turns.
        var bones = new Transform?[Enum.GetValues<HumanoidBone>().Length];
        var hips = Bone(bones, HumanoidBone.Hips, root.Transform, new Vector3(0f, HipHeight, 0f));
        Part(hips, PrimitiveMesh.Box, Vector3.Zero, new Vector3(0.3f, 0.15f, 0.18f), paint.Trousers, false);
        var spine = Bone(bones, HumanoidBone.Spine, hips, new Vector3(0f, 0.05f, 0f));
        Part(spine, PrimitiveMesh.Capsule, new Vector3(0f, 0.28f, 0f), new Vector3(0.34f, 0.28f, 0.22f), paint.Shirt, true);
        var head = Bone(bones, HumanoidBone.Head, spine, new Vector3(0f, 0.58f, 0f));
        Part(head, PrimitiveMesh.Sphere, new Vector3(0f, 0.16f, 0f), new Vector3(0.28f, 0.28f, 0.28f), paint.Skin, true);
        Part(head, PrimitiveMesh.Sphere, new Vector3(-0.055f, 0.18f, 0.125f), new Vector3(0.04f, 0.04f, 0.04f), paint.Eyes, false);
        Part(head, PrimitiveMesh.Sphere, new Vector3(0.055f, 0.18f, 0.125f), new Vector3(0.04f, 0.04f, 0.04f), paint.Eyes, false);
        Arm(bones, spine, HumanoidBone.LeftUpperArm, -ShoulderOffset, paint);
        Arm(bones, spine, HumanoidBone.RightUpperArm, ShoulderOffset, paint);
        Leg(bones, hips, HumanoidBone.LeftUpperLeg, -HipOffset, paint);
        Leg(bones, hips, HumanoidBone.RightUpperLeg, HipOffset, paint);

        var animator = root.GetComponent<Animator>() ?? root.AddComponent<Animator>();
        animator.bones = bones;
        // With the thighs turned level, sinking the hips by one thigh length brings the hip joints
        // from 0.78 to 0.38, the height of the standing knees.
        animator.sitDrop = UpperLeg;
        animator.Rebind();
        return animator;
    }

    /// <summary>
    /// The sign of side picks the side of the body: negative X is left, as the figure faces +Z.
    /// </summary>
    private static void Arm(Transform?[] bones, Transform spine, HumanoidBone upper, float side, Palette paint)
    {
        var shoulder = Bone(bones, upper, spine, new Vector3(side, ShoulderHeight, 0f));
        // Centred half a segment below the joint, so turning the joint swings the limb from its
        // top end.
        Part(shoulder, PrimitiveMesh.Capsule, new Vector3(0f, -UpperArm * 0.5f, 0f), new Vector3(0.1f, UpperArm * 0.5f, 0.1f), paint.Shirt, false);
        // Adding 1 and 2 reaches the lower arm and hand only while HumanoidBone lists each limb's
        // bones in a row: LeftUpperArm is 3, so 4 and 5 follow.
        var elbow = Bone(bones, upper + 1, shoulder, new Vector3(0f, -UpperArm, 0f));
        Part(elbow, PrimitiveMesh.Capsule, new Vector3(0f, -LowerArm * 0.5f, 0f), new Vector3(0.09f, LowerArm * 0.5f, 0.09f), paint.Skin, false);
        var hand = Bone(bones, upper + 2, elbow, new Vector3(0f, -LowerArm, 0f));
        Part(hand, PrimitiveMesh.Sphere, new Vector3(0f, -0.03f, 0f), new Vector3(0.1f, 0.1f, 0.1f), paint.Skin, false);
    }

    /// <summary>
    /// Relies on the same enum order as Arm: LeftUpperLeg is 9, its shin 10 and its foot 11.
    /// </summary>
    private static void Leg(Transform?[] bones, Transform hips, HumanoidBone upper, float side, Palette paint)
    {
        var hip = Bone(bones, upper, hips, new Vector3(side, -0.02f, 0f));
        Part(hip, PrimitiveMesh.Capsule, new Vector3(0f, -UpperLeg * 0.5f, 0f), new Vector3(0.14f, UpperLeg * 0.5f, 0.14f), paint.Trousers, true);
        var knee = Bone(bones, upper + 1, hip, new Vector3(0f, -UpperLeg, 0f));
        Part(knee, PrimitiveMesh.Capsule, new Vector3(0f, -LowerLeg * 0.5f, 0f), new Vector3(0.12f, LowerLeg * 0.5f, 0.12f), paint.Trousers, false);
        var foot = Bone(bones, upper + 2, knee, new Vector3(0f, -LowerLeg, 0f));
        // Shifted 0.05 along +Z so the toes reach out in front of the ankle.
        Part(foot, PrimitiveMesh.Box, new Vector3(0f, -0.01f, 0.05f), new Vector3(0.1f, 0.06f, 0.2f), paint.Shoes, false);
    }

    private static Transform Bone(Transform?[] bones, HumanoidBone bone, Transform parent, Vector3 localPosition)
    {
        var t = new GameObject(bone.ToString(), parent).Transform;
        t.LocalPosition = localPosition;
        bones[(int)bone] = t;
        return t;
    }

    /// <summary>
    /// Only the torso, head and thighs are built with castShadow on; the small parts go without.
    /// </summary>
    private static void Part(Transform bone, PrimitiveMesh shape, Vector3 centre, Vector3 size, Material material, bool castShadow)
    {
        var part = new GameObject("Mesh", bone);
        part.Transform.LocalPosition = centre;
        part.Transform.LocalScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.primitive = shape;
        renderer.sharedMaterial = material;
        renderer.castShadow = castShadow;
    }

    private sealed record Palette(Material Skin, Material Shirt, Material Trousers, Material Shoes, Material Eyes);
}
