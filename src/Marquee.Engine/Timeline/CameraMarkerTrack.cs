using System.Numerics;
using Marquee.Engine.Objects;

namespace Marquee.Engine.Timeline;

/// <summary>
/// Moves a camera marker (the placement a camera state looks from) from shot to shot: each shot names a pose
/// object whose world placement the marker takes, cutting or blending from the previous shot.
/// </summary>
[Serializable]
public sealed class CameraMarkerTrack : TimelineTrack
{
    /// <summary>The marker moved.</summary>
    public Transform? marker;

    /// <summary>The shots, in order of time.</summary>
    public CameraShot[] shots = [];

    public override float End => shots.Length == 0 ? 0f : shots[^1].Time + MathF.Max(0f, shots[^1].Blend);

    public override void Evaluate(float time)
    {
        if (marker is null || marker.GameObject.IsDestroyed || shots.Length == 0)
            return;
        var current = 0;
        while (current + 1 < shots.Length && shots[current + 1].Time <= time)
            current++;
        var shot = shots[current];
        if (shot.Pose is null)
            return;
        var position = shot.Pose.Position;
        var rotation = shot.Pose.Rotation;
        var into = time - shot.Time;
        if (current > 0 && shot.Blend > 0f && into < shot.Blend && shots[current - 1].Pose is { } previous)
        {
            var t = Smooth(into / shot.Blend);
            position = Vector3.Lerp(previous.Position, position, t);
            rotation = Quaternion.Slerp(previous.Rotation, rotation, t);
        }

        marker.SetPositionAndRotation(position, rotation);
    }
}
