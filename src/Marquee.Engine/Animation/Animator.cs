using System.Numerics;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;

namespace Marquee.Engine.Animation;

/// <summary>
/// Drives a character's pose from named parameters (see <see cref="HumanoidParameters"/>) in the frame's
/// animation pass: the procedural rig of <see cref="bones"/> walks, carries, sits, works, cleans and gestures;
/// then listeners of <see cref="IKPass"/> set the IK goals and look-at, and the hands, feet and head reach for them.
/// Without bones it still keeps its parameters and runs the IK pass, so bindings work on any object.
/// </summary>
public sealed class Animator : Behaviour
{
    private const int GoalCount = 4;

    /// <summary>How far the rig reaches from the animator's origin: a standing character is about 1.7 units tall.</summary>
    private const float PoseReach = 1.8f;
    private static readonly int BoneCount = Enum.GetValues<HumanoidBone>().Length;

    /// <summary>The parameters offered, by name and kind.</summary>
    public AnimatorParameter[] parameters = HumanoidParameters.All();

    /// <summary>The rig's bones by <see cref="HumanoidBone"/>; empty slots are left alone.</summary>
    public Transform?[] bones = new Transform?[BoneCount];

    /// <summary>Playback speed of every pose cycle.</summary>
    public float speed = 1f;

    /// <summary>Seconds a pose takes to ease in or out.</summary>
    public float blendTime = 0.2f;

    /// <summary>Walk cycles per second at full speed.</summary>
    public float strideRate = 1.6f;

    /// <summary>How far the hips sink when seated: the thigh's length, so the feet stay on the floor.</summary>
    public float sitDrop = 0.4f;

    /// <summary>Seconds one interaction gesture lasts.</summary>
    public float gestureLength = 0.8f;

    /// <summary>The furthest the head turns toward a look-at position, in degrees.</summary>
    public float lookAtLimit = 70f;

    private readonly AnimatorParameterStore _store = new();
    private readonly HumanoidPose _pose = new();
    private readonly IKGoalState[] _goals = new IKGoalState[GoalCount];
    private readonly Vector3[] _turns = new Vector3[BoneCount];
    private RigRest? _rest;
    private Vector3 _lookAtPosition;
    private float _lookAtWeight;
    private AnimatorSystem? _system;

    /// <summary>Raised in every animation pass after the pose is set: the moment to set IK goals and look-at.</summary>
    public event Action<Animator>? IKPass;

    public Transform? GetBoneTransform(HumanoidBone bone) => bones.Length > (int)bone ? bones[(int)bone] : null;

    public bool HasParameter(string name) => Store.Has(name);

    /// <summary>Offers another parameter (false when the name is taken).</summary>
    public bool AddParameter(string name, AnimatorParameterType type)
    {
        if (string.IsNullOrEmpty(name) || Store.Has(name))
            return false;
        parameters = [.. parameters, new AnimatorParameter(name, type)];
        _store.Build(parameters);
        return true;
    }

    public void SetFloat(string name, float value) => Store.SetFloat(name, value, this);

    public float GetFloat(string name) => Store.GetFloat(name, this);

    public void SetInteger(string name, int value) => Store.SetInteger(name, value, this);

    public int GetInteger(string name) => Store.GetInteger(name, this);

    public void SetBool(string name, bool value) => Store.SetFlag(name, AnimatorParameterType.Bool, value, this);

    /// <summary>A bool's value, or whether a trigger is set.</summary>
    public bool GetBool(string name) => Store.GetFlag(name, this);

    public void SetTrigger(string name) => Store.SetFlag(name, AnimatorParameterType.Trigger, true, this);

    public void ResetTrigger(string name) => Store.SetFlag(name, AnimatorParameterType.Trigger, false, this);

    public void SetIKPosition(AvatarIKGoal goal, Vector3 position) => _goals[(int)goal].Position = position;

    public void SetIKRotation(AvatarIKGoal goal, Quaternion rotation) => _goals[(int)goal].Rotation = rotation;

    public void SetIKPositionWeight(AvatarIKGoal goal, float weight) => _goals[(int)goal].PositionWeight = Math.Clamp(weight, 0f, 1f);

    public void SetIKRotationWeight(AvatarIKGoal goal, float weight) => _goals[(int)goal].RotationWeight = Math.Clamp(weight, 0f, 1f);

    public Vector3 GetIKPosition(AvatarIKGoal goal) => _goals[(int)goal].Position;

    public Quaternion GetIKRotation(AvatarIKGoal goal) => _goals[(int)goal].Rotation;

    public float GetIKPositionWeight(AvatarIKGoal goal) => _goals[(int)goal].PositionWeight;

    public float GetIKRotationWeight(AvatarIKGoal goal) => _goals[(int)goal].RotationWeight;

    public void SetLookAtPosition(Vector3 position) => _lookAtPosition = position;

    public void SetLookAtWeight(float weight) => _lookAtWeight = Math.Clamp(weight, 0f, 1f);

    public float LookAtWeight => _lookAtWeight;

    /// <summary>Takes the bones' current placement as the rest pose the procedural poses turn from.</summary>
    public void Rebind() => _rest = RigRest.Capture(bones);

    protected override void Awake()
    {
        for (var i = 0; i < _goals.Length; i++)
            _goals[i].Rotation = Quaternion.Identity;
    }

    protected override void OnEnable()
    {
        _system = AnimatorSystem.Current;
        _system.Add(this);
    }

    protected override void OnDisable()
    {
        _system?.Remove(this);
        _system = null;
    }

    private AnimatorParameterStore Store
    {
        get
        {
            if (!_store.IsBuilt)
                _store.Build(parameters);
            return _store;
        }
    }

    internal void Evaluate(float dt, IPoseAudience audience)
    {
        var store = Store;
        dt *= MathF.Max(0f, speed);
        if (_rest is null && bones.Length > 0 && bones[(int)HumanoidBone.Hips] is not null)
            Rebind();
        var posed = false;
        if (!audience.SeesAnything)
        {
            // Nobody will ever see this rig: its gesture trigger is still used up, as a pass uses it.
            store.Consume(store.Slots.Interact);
        }
        else if (_rest is not null)
        {
            var slots = store.Slots;
            var inputs = new PoseInputs(
                store.Quiet(slots.Speed),
                store.Quiet(slots.Carry) > 0f,
                store.Quiet(slots.Sit) > 0f,
                store.Quiet(slots.Work) > 0f,
                store.Quiet(slots.Clean) > 0f,
                store.Consume(slots.Interact));
            _pose.Advance(inputs, dt, blendTime, strideRate, gestureLength);

            // The bones follow from the state just advanced alone, so an unseen rig skips them and loses nothing.
            if (audience.Sees(Transform, PoseReach))
            {
                var rise = _pose.Write(_turns, sitDrop, gestureLength);
                _rest.Apply(bones, _turns, rise);
                posed = true;
            }
        }

        IKPass?.Invoke(this);
        if (posed)
            ApplyIK();
    }

    private void ApplyIK()
    {
        if (!Reaching())
        {
            LookAt();
            return;
        }

        var bendForward = Transform.Forward;
        Reach(AvatarIKGoal.LeftFoot, HumanoidBone.LeftUpperLeg, bendForward);
        Reach(AvatarIKGoal.RightFoot, HumanoidBone.RightUpperLeg, bendForward);
        Reach(AvatarIKGoal.LeftHand, HumanoidBone.LeftUpperArm, -bendForward);
        Reach(AvatarIKGoal.RightHand, HumanoidBone.RightUpperArm, -bendForward);
        LookAt();
    }

    /// <summary>True when some limb has a goal to reach for this pass.</summary>
    private bool Reaching()
    {
        for (var i = 0; i < _goals.Length; i++)
        {
            if (_goals[i].PositionWeight > 0f || _goals[i].RotationWeight > 0f)
                return true;
        }

        return false;
    }

    /// <summary>Moves a limb's end toward its goal by the goal's weights; the limb's bones follow its upper bone in the enum.</summary>
    private void Reach(AvatarIKGoal goal, HumanoidBone upperBone, Vector3 bendHint)
    {
        ref var state = ref _goals[(int)goal];
        var upper = bones[(int)upperBone];
        var lower = bones[(int)upperBone + 1];
        var end = bones[(int)upperBone + 2];
        if (upper is null || lower is null || end is null || (state.PositionWeight <= 0f && state.RotationWeight <= 0f))
            return;
        if (state.PositionWeight > 0f)
            TwoBoneIK.Solve(upper, lower, end, Vector3.Lerp(end.Position, state.Position, state.PositionWeight), bendHint);
        if (state.RotationWeight > 0f)
            end.Rotation = Quaternion.Slerp(end.Rotation, state.Rotation, state.RotationWeight);
        _rest!.Forget(upperBone);
        _rest.Forget(upperBone + 1);
        _rest.Forget(upperBone + 2);
    }

    private void LookAt()
    {
        var head = bones[(int)HumanoidBone.Head];
        if (head is null || _lookAtWeight <= 0f)
            return;
        var toTarget = _lookAtPosition - head.Position;
        if (toTarget.LengthSquared() < 1e-8f)
            return;
        var turn = Rotations.Limit(Rotations.FromTo(head.Forward, toTarget), lookAtLimit * MathX.Deg2Rad);
        head.Rotation = Quaternion.Normalize(Quaternion.Slerp(Quaternion.Identity, turn, _lookAtWeight) * head.Rotation);
        _rest!.Forget(HumanoidBone.Head);
    }
}
