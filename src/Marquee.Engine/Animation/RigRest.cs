using System.Numerics;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;

namespace Marquee.Engine.Animation;

/// <summary>The rig's rest pose: each bone's local placement before any procedural turn.</summary>
internal sealed class RigRest
{
    private readonly Quaternion[] _rotations;
    private readonly Vector3 _hipsPosition;

    private RigRest(Transform?[] bones)
    {
        _rotations = new Quaternion[bones.Length];
        for (var i = 0; i < bones.Length; i++)
            _rotations[i] = bones[i]?.LocalRotation ?? Quaternion.Identity;
        _hipsPosition = bones[(int)HumanoidBone.Hips]?.LocalPosition ?? Vector3.Zero;
    }

    public static RigRest Capture(Transform?[] bones) => new(bones);

    /// <summary>Turns each bone from its rest by its Euler turn and raises the hips by <paramref name="rise"/>.</summary>
    public void Apply(Transform?[] bones, ReadOnlySpan<Vector3> turns, float rise)
    {
        var count = Math.Min(Math.Min(bones.Length, turns.Length), _rotations.Length);
        for (var i = 0; i < count; i++)
        {
            if (bones[i] is { } bone)
                bone.LocalRotation = _rotations[i] * MathX.Euler(turns[i]);
        }

        if (bones[(int)HumanoidBone.Hips] is { } hips)
            hips.LocalPosition = _hipsPosition + new Vector3(0f, rise, 0f);
    }
}
