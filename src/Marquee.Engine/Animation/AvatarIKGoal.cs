namespace Marquee.Engine.Animation;

/// <summary>The limbs that inverse kinematics can reach with.</summary>
public enum AvatarIKGoal
{
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
}
