using System.Numerics;
using Marquee.Commons.Camera;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Timing;

namespace Marquee.Commons.QuestQueue.Arrows;

/// <summary>
/// Guiding arrows as 3D models: above a target the camera sees, the arrow hovers, bobs and spins pointing down; for a
/// target off screen it circles the anchor at a short distance, pointing towards the target.
/// </summary>
public sealed class ServiceQuestArrowMesh : AQuestArrowSystem<Component>
{
    /// <summary>Smoothing rate of the arrow's position and rotation, per second.</summary>
    public float lerpForce = 10f;

    /// <summary>Spin rate above a visible target, radians per second.</summary>
    public float turnSpeed = 1f;

    /// <summary>World height of the arrow above a visible target.</summary>
    public float verticalTurningOffset = 3f;

    /// <summary>World height of the arrow while it points at an off-screen target.</summary>
    public float verticalPointerOffset = 1f;

    /// <summary>Distance from the anchor at which the pointing arrow sits.</summary>
    public float pointerDistance = 3f;

    /// <summary>Frequency of the bobbing and breathing motion, radians per second.</summary>
    public float pulseFrequency = 1f;

    /// <summary>Amplitude of that motion, world units.</summary>
    public float pulseAmplitude = 1f;

    public static ServiceContainer<IQuestArrowSystem> Container => Locator.Single<IQuestArrowSystem>();

    public static ServiceCamera? CameraService => ServiceCamera.Container.Instance;

    /// <summary>The arrow of <paramref name="target"/>, or null.</summary>
    public Transform? ArrowOf(Transform target) => Arrows.Data.TryGetValue(target, out var arrow) ? arrow.Transform : null;

    protected override void Steer(ArrowAnchor anchor)
    {
        var time = (float)Time.GameTime;
        var pulse = MathF.Sin(time * pulseFrequency);
        var step = Math.Clamp(Time.DeltaTime * lerpForce, 0f, 1f);
        var camera = CameraService;
        foreach (var pair in Arrows.Data)
        {
            var target = pair.Key.Position;
            var (goal, rotation) = camera is not null && camera.CantSee(target)
                ? Pointing(anchor.Transform.Position, target, pulse)
                : Hovering(target, pulse, time);
            var arrow = pair.Value.Transform;
            arrow.SetPositionAndRotation(
                arrow.Position + ((goal - arrow.Position) * step),
                Quaternion.Normalize(Quaternion.Slerp(arrow.Rotation, rotation, step)));
        }
    }

    /// <summary>Beside the anchor, towards an off-screen target (or at the target when it is nearer than that).</summary>
    private (Vector3 Goal, Quaternion Rotation) Pointing(Vector3 anchor, Vector3 target, float pulse)
    {
        var direction = target - anchor;
        var reach = pointerDistance + (pulseAmplitude * pulse);
        var length = direction.Length();
        var goal = length <= reach || length == 0f ? target : anchor + (direction * (reach / length));
        goal.Y = verticalPointerOffset;
        return (goal, MathX.LookRotation(direction, Vector3.UnitY));
    }

    /// <summary>Above a visible target, looking straight down and turning about the vertical.</summary>
    private (Vector3 Goal, Quaternion Rotation) Hovering(Vector3 target, float pulse, float time)
    {
        var goal = new Vector3(target.X, (pulseAmplitude * pulse) + verticalTurningOffset, target.Z);
        var turn = time * turnSpeed;
        var up = new Vector3(MathF.Sin(turn), 0f, MathF.Cos(turn));
        return (goal, MathX.LookRotation(-Vector3.UnitY, up));
    }
}
