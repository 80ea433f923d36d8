using System.Numerics;

namespace Marquee.Engine.Animation;

/// <summary>
/// The procedural poses of the humanoid: a breathing idle blended with a walk cycle by speed, then sitting,
/// carrying, working, cleaning and the interaction gesture layered on top, each eased in and out.
/// Writes per-bone turns (Euler degrees from the rest pose) and how far the hips rise or sink.
/// </summary>
internal sealed class HumanoidPose
{
    private const float Tau = 2f * MathF.PI;
    private const float BreathsPerSecond = 0.25f;
    private const float WorkStrokesPerSecond = 1.5f;
    private const float SlowestStride = 0.3f;

    // Turns in degrees. A hanging limb swings forward with a negative X turn; a rising one leans forward with a positive one.
    private const float Breath = 1.5f;
    private const float WalkLean = 5f;
    private const float LegSwing = 25f;
    private const float KneeLift = 40f;
    private const float ArmSwing = 25f;
    private const float ArmsOut = 5f;
    private const float ArmsIn = 8f;
    private const float ElbowRest = 10f;
    private const float ElbowWalk = 10f;
    private const float RightAngle = 90f;
    private const float KneesApart = 4f;
    private const float LapArm = 25f;
    private const float LapElbow = 50f;
    private const float CarryArm = 70f;
    private const float CarryElbow = 20f;
    private const float WorkArm = 55f;
    private const float WorkElbow = 35f;
    private const float WorkBeat = 18f;
    private const float WorkLean = 8f;
    private const float CleanLean = 15f;
    private const float CleanArm = 45f;
    private const float CleanElbow = 25f;
    private const float Sweep = 15f;
    private const float SweepsPerStroke = 0.5f;
    private const float GestureArm = 120f;

    /// <summary>How far the hips rise at each step, in units.</summary>
    private const float StepBob = 0.03f;

    private float _walk;
    private float _carry;
    private float _sit;
    private float _work;
    private float _clean;
    private float _stride;
    private float _breath;
    private float _stroke;
    private float _gesture = -1f;

    /// <summary>Seconds into the interaction gesture; negative when none plays.</summary>
    public float GestureTime => _gesture;

    public void Advance(in PoseInputs inputs, float dt, float blendTime, float strideRate, float gestureLength)
    {
        var step = blendTime > 0f ? dt / blendTime : 1f;
        _walk = Toward(_walk, Math.Clamp(inputs.Speed, 0f, 1f), step);
        _carry = Toward(_carry, inputs.Carry ? 1f : 0f, step);
        _sit = Toward(_sit, inputs.Sit ? 1f : 0f, step);
        _work = Toward(_work, inputs.Work ? 1f : 0f, step);
        _clean = Toward(_clean, inputs.Clean ? 1f : 0f, step);
        _stride = Wrap(_stride + (dt * strideRate * Tau * MathF.Max(_walk, SlowestStride)));
        _breath = Wrap(_breath + (dt * BreathsPerSecond * Tau));
        _stroke = Wrap(_stroke + (dt * WorkStrokesPerSecond * Tau));
        if (inputs.Interact)
            _gesture = 0f;
        else if (_gesture >= 0f)
            _gesture = _gesture + dt < gestureLength ? _gesture + dt : -1f;
    }

    /// <summary>Fills <paramref name="turns"/> (one per <see cref="HumanoidBone"/>) and returns the hips' rise.</summary>
    public float Write(Span<Vector3> turns, float sitDrop, float gestureLength)
    {
        // Sines only for the layers that show: most of a crowd stands, queues or sits, and never strides.
        var walk = _walk * (1f - _sit);
        var (swing, stride) = walk > 0f ? MathF.SinCos(_stride) : (0f, 0f);
        var breathe = MathF.Sin(_breath);

        // Idle and walk: legs swing against the arms, knees bend as each leg comes through.
        Set(turns, HumanoidBone.Spine, new Vector3((Breath * breathe) + (WalkLean * walk), 0f, 0f));
        Set(turns, HumanoidBone.Head, new Vector3(-Breath * breathe, 0f, 0f));
        Set(turns, HumanoidBone.LeftUpperLeg, new Vector3(-LegSwing * swing * walk, 0f, 0f));
        Set(turns, HumanoidBone.RightUpperLeg, new Vector3(LegSwing * swing * walk, 0f, 0f));
        Set(turns, HumanoidBone.LeftLowerLeg, new Vector3(KneeLift * MathF.Max(0f, stride) * walk, 0f, 0f));
        Set(turns, HumanoidBone.RightLowerLeg, new Vector3(KneeLift * MathF.Max(0f, -stride) * walk, 0f, 0f));
        Set(turns, HumanoidBone.LeftUpperArm, new Vector3(ArmSwing * swing * walk, 0f, -ArmsOut));
        Set(turns, HumanoidBone.RightUpperArm, new Vector3(-ArmSwing * swing * walk, 0f, ArmsOut));
        Set(turns, HumanoidBone.LeftLowerArm, new Vector3(-ElbowRest - (ElbowWalk * walk), 0f, 0f));
        Set(turns, HumanoidBone.RightLowerArm, new Vector3(-ElbowRest - (ElbowWalk * walk), 0f, 0f));
        Set(turns, HumanoidBone.LeftFoot, Vector3.Zero);
        Set(turns, HumanoidBone.RightFoot, Vector3.Zero);
        Set(turns, HumanoidBone.LeftHand, Vector3.Zero);
        Set(turns, HumanoidBone.RightHand, Vector3.Zero);
        Set(turns, HumanoidBone.Hips, Vector3.Zero);
        var rise = StepBob * walk * MathF.Abs(stride);

        // Seated: thighs level, shins hanging, hands on the lap.
        Blend(turns, HumanoidBone.LeftUpperLeg, new Vector3(-RightAngle, 0f, -KneesApart), _sit);
        Blend(turns, HumanoidBone.RightUpperLeg, new Vector3(-RightAngle, 0f, KneesApart), _sit);
        Blend(turns, HumanoidBone.LeftLowerLeg, new Vector3(RightAngle, 0f, 0f), _sit);
        Blend(turns, HumanoidBone.RightLowerLeg, new Vector3(RightAngle, 0f, 0f), _sit);
        BlendArms(turns, new Vector3(-LapArm, 0f, ArmsOut), new Vector3(-LapElbow, 0f, 0f), _sit);
        rise -= sitDrop * _sit;

        // Carrying: both forearms level in front, under the stack.
        BlendArms(turns, new Vector3(-CarryArm, 0f, ArmsIn), new Vector3(-CarryElbow, 0f, 0f), _carry);

        // Working: hands busy in front, beating up and down.
        if (_work > 0f)
        {
            var stroke = MathF.Sin(_stroke);
            BlendArms(turns, new Vector3(-WorkArm + (WorkBeat * stroke), 0f, ArmsIn), new Vector3(-WorkElbow + (WorkBeat * stroke), 0f, 0f), _work);
            Blend(turns, HumanoidBone.Spine, new Vector3(WorkLean, 0f, 0f), _work);
        }

        // Cleaning: leaning over a broom, both arms sweeping side to side with a twist of the body.
        if (_clean > 0f)
        {
            var sweep = MathF.Sin(_stroke * SweepsPerStroke) * Sweep;
            Blend(turns, HumanoidBone.Spine, new Vector3(CleanLean, sweep, 0f), _clean);
            Blend(turns, HumanoidBone.LeftUpperArm, new Vector3(-CleanArm, 0f, sweep), _clean);
            Blend(turns, HumanoidBone.RightUpperArm, new Vector3(-CleanArm, 0f, sweep), _clean);
            Blend(turns, HumanoidBone.LeftLowerArm, new Vector3(-CleanElbow, 0f, 0f), _clean);
            Blend(turns, HumanoidBone.RightLowerArm, new Vector3(-CleanElbow, 0f, 0f), _clean);
        }

        // The gesture: the right arm reaches forward and up, then comes back.
        if (_gesture >= 0f && gestureLength > 0f)
        {
            var reach = MathF.Sin(MathF.PI * Math.Clamp(_gesture / gestureLength, 0f, 1f));
            Blend(turns, HumanoidBone.RightUpperArm, new Vector3(-GestureArm, 0f, -ArmsIn), reach);
            Blend(turns, HumanoidBone.RightLowerArm, new Vector3(-CarryElbow, 0f, 0f), reach);
        }

        return rise;
    }

    private static void BlendArms(Span<Vector3> turns, Vector3 upper, Vector3 lower, float weight)
    {
        Blend(turns, HumanoidBone.LeftUpperArm, upper, weight);
        Blend(turns, HumanoidBone.RightUpperArm, upper with { Z = -upper.Z, Y = -upper.Y }, weight);
        Blend(turns, HumanoidBone.LeftLowerArm, lower, weight);
        Blend(turns, HumanoidBone.RightLowerArm, lower with { Z = -lower.Z, Y = -lower.Y }, weight);
    }

    private static void Set(Span<Vector3> turns, HumanoidBone bone, Vector3 value) => turns[(int)bone] = value;

    private static void Blend(Span<Vector3> turns, HumanoidBone bone, Vector3 value, float weight)
    {
        if (weight > 0f)
            turns[(int)bone] = Vector3.Lerp(turns[(int)bone], value, weight);
    }

    private static float Toward(float value, float target, float step) =>
        MathF.Abs(target - value) <= step ? target : value + MathF.CopySign(step, target - value);

    private static float Wrap(float angle) => angle >= Tau ? angle - Tau : angle;
}
