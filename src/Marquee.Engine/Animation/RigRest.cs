using System.Numerics;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;

namespace Marquee.Engine.Animation;

/// <summary>
/// The rig's rest pose: each bone's local placement before any procedural turn. It remembers the turn each bone
/// was last given, so a bone whose turn holds (the legs of a seated visitor) is not set again: nothing below it
/// needs placing anew when it is drawn.
/// </summary>
internal sealed class RigRest
{
    private static readonly Vector3 Unknown = new(float.NaN);

    private readonly Quaternion[] _rotations;
    private readonly Vector3 _hipsPosition;
    private readonly Vector3[] _given;
    private float _givenRise = float.NaN;

    private RigRest(Transform?[] bones)
    {
        _rotations = new Quaternion[bones.Length];
        _given = new Vector3[bones.Length];
        for (var i = 0; i < bones.Length; i++)
        {
            _rotations[i] = bones[i]?.LocalRotation ?? Quaternion.Identity;
            _given[i] = Unknown;
        }

        _hipsPosition = bones[(int)HumanoidBone.Hips]?.LocalPosition ?? Vector3.Zero;
    }

    public static RigRest Capture(Transform?[] bones) => new(bones);

    /// <summary>Turns each bone from its rest by its Euler turn and raises the hips by <paramref name="rise"/>.</summary>
    public void Apply(Transform?[] bones, ReadOnlySpan<Vector3> turns, float rise)
    {
        var count = Math.Min(Math.Min(bones.Length, turns.Length), _rotations.Length);
        for (var i = 0; i < count; i++)
        {
            var turn = turns[i];
            if (bones[i] is not { } bone || turn == _given[i])
                continue;
            bone.LocalRotation = turn == Vector3.Zero ? _rotations[i] : _rotations[i] * Turn(turn);
            _given[i] = turn;
        }

        if (rise != _givenRise && bones[(int)HumanoidBone.Hips] is { } hips)
        {
            hips.LocalPosition = _hipsPosition + new Vector3(0f, rise, 0f);
            _givenRise = rise;
        }
    }

    /// <summary>The bone was moved after its pose (an IK reach): it is set afresh in the next pass.</summary>
    public void Forget(HumanoidBone bone) => _given[(int)bone] = Unknown;

    /// <summary>An Euler turn in degrees; most of the rig's turn about X alone, which takes one sine and cosine.</summary>
    private static Quaternion Turn(Vector3 degrees)
    {
        if (degrees.Y != 0f || degrees.Z != 0f)
            return MathX.Euler(degrees);
        var (sin, cos) = MathF.SinCos(degrees.X * MathX.Deg2Rad * 0.5f);
        return new Quaternion(sin, 0f, 0f, cos);
    }
}
