using System.Numerics;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Timing;

namespace Marquee.Game.Player;

/// <summary>
/// A plain follow camera: keeps the offset to <see cref="target"/> it had at creation and glides after the target,
/// critically damped, once everything has moved in the frame.
/// </summary>
public sealed class SmoothCameraFollow : Behaviour
{
    /// <summary>What the camera follows.</summary>
    public Transform? target;

    /// <summary>About how many seconds the camera takes to catch up with the target.</summary>
    public float smoothTime = 0.3f;

    private Vector3 _offset;
    private Vector3 _velocity;

    /// <summary>The offset to the target kept since creation.</summary>
    public Vector3 Offset => _offset;

    protected override void Awake()
    {
        if (target is not null)
            _offset = Transform.Position - target.Position;
    }

    protected override void LateUpdate()
    {
        if (target is null || target.GameObject.IsDestroyed)
            return;
        Transform.Position = MathX.SmoothDamp(Transform.Position, target.Position + _offset, ref _velocity, smoothTime, Time.DeltaTime);
    }
}
