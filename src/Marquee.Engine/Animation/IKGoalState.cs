using System.Numerics;

namespace Marquee.Engine.Animation;

/// <summary>Where one limb should reach and how much: position and rotation, each with a weight from 0 to 1.</summary>
internal struct IKGoalState
{
    public Vector3 Position;
    public Quaternion Rotation;
    public float PositionWeight;
    public float RotationWeight;
}
