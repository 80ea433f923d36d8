using System.Numerics;

namespace Marquee.Engine.Timeline;

/// <summary>A local placement of an object at a time of the timeline.</summary>
public readonly record struct TransformKey(float Time, Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public TransformKey(float time, Vector3 position)
        : this(time, position, Quaternion.Identity, Vector3.One)
    {
    }

    public TransformKey(float time, Vector3 position, Quaternion rotation)
        : this(time, position, rotation, Vector3.One)
    {
    }
}
