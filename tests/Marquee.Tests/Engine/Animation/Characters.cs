using System.Numerics;
using Marquee.Engine.Animation;
using Marquee.Engine.Objects;

namespace Marquee.Tests.Engine.Animation;

/// <summary>Primitive characters for the animator tests, and where their bones are in the character's own space.</summary>
internal static class Characters
{
    public static Animator Make(string name, Vector3 position = default)
    {
        var root = new GameObject(name);
        root.Transform.Position = position;
        return HumanoidBuilder.Build(root, HumanoidLook.Default);
    }

    public static Vector3 World(this Animator animator, HumanoidBone bone) => animator.GetBoneTransform(bone)!.Position;

    /// <summary>A bone's position in the character's space: +Z ahead, +Y up, +X to its right.</summary>
    public static Vector3 Local(this Animator animator, HumanoidBone bone) => animator.Transform.InverseTransformPoint(animator.World(bone));
}
