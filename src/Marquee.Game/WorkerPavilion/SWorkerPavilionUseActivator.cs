using System.Numerics;
using Marquee.Core.Utils;
using Marquee.Engine.Tweens;

namespace Marquee.Game.WorkerPavilion;

/// <summary>
/// Works the activation point: the worker's gesture starts, it steps onto the point and turns as the point faces
/// for <see cref="StepSeconds"/>, pauses for <see cref="PauseSeconds"/>, then starts the pavilion's preparation.
/// </summary>
public sealed class SWorkerPavilionUseActivator : SWorkerPavilionAbstract
{
    /// <summary>Seconds of game time the step onto the point takes.</summary>
    public const float StepSeconds = 0.3f;

    /// <summary>Seconds of game time between the step and the start of the preparation.</summary>
    public const float PauseSeconds = 0.3f;

    /// <summary>The point used.</summary>
    public required ComponentPavilionActivator Activator { get; init; }

    public override void Enter()
    {
        Context.ChannelInteract.Invoke();
        Tweening.Sequence()
            .AppendLerp(StepSeconds, Step)
            .AppendInterval(PauseSeconds)
            .AppendCallback(Finish);
    }

    /// <summary>Each tick closes the given share of what is left to the point, in place and in turn.</summary>
    private void Step(EasingData e)
    {
        var worker = Context;
        if (worker.IsDestroyed || Activator.IsDestroyed)
            return;
        var p = Math.Clamp(e.Linear, 0f, 1f);
        var point = Activator.Transform;
        worker.Transform.Position = Vector3.Lerp(worker.Transform.Position, point.Position, p);
        worker.Transform.Rotation = Quaternion.Slerp(worker.Transform.Rotation, point.Rotation, p);
    }

    private void Finish()
    {
        if (Context.IsDestroyed)
            return;
        if (!Activator.IsDestroyed)
            Activator.Prepare();
        ChangeState(new SWorkerPavilionIdle());
    }
}
