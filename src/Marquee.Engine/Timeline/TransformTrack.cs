using System.Numerics;
using Marquee.Engine.Objects;

namespace Marquee.Engine.Timeline;

/// <summary>Moves an object (usually a child of the director's object) through local placements keyed in time.</summary>
[Serializable]
public sealed class TransformTrack : TimelineTrack
{
    /// <summary>The object moved.</summary>
    public Transform? target;

    /// <summary>The keys, in order of time.</summary>
    public TransformKey[] keys = [];

    /// <summary>Whether the keys' positions are applied.</summary>
    public bool animatePosition = true;

    /// <summary>Whether the keys' rotations are applied.</summary>
    public bool animateRotation = true;

    /// <summary>Whether the keys' scales are applied.</summary>
    public bool animateScale;

    /// <summary>Whether moves between keys start and stop gently instead of at a steady speed.</summary>
    public bool smooth = true;

    public override float End => keys.Length == 0 ? 0f : keys[^1].Time;

    public override void Evaluate(float time)
    {
        if (target is null || target.GameObject.IsDestroyed || keys.Length == 0)
            return;
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        TransformKey key;
        if (next == 0 || next == keys.Length)
        {
            key = keys[next == 0 ? 0 : ^1];
        }
        else
        {
            var a = keys[next - 1];
            var b = keys[next];
            var span = b.Time - a.Time;
            var t = span > 0f ? (time - a.Time) / span : 1f;
            if (smooth)
                t = Smooth(t);
            key = new TransformKey(time, Vector3.Lerp(a.Position, b.Position, t), Quaternion.Slerp(a.Rotation, b.Rotation, t), Vector3.Lerp(a.Scale, b.Scale, t));
        }

        if (animatePosition)
            target.LocalPosition = key.Position;
        if (animateRotation)
            target.LocalRotation = key.Rotation;
        if (animateScale)
            target.LocalScale = key.Scale;
    }
}
