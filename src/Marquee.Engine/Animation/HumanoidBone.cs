namespace Marquee.Engine.Animation;

/// <summary>The bones of the procedural humanoid, each a child object of the one before it in its chain.</summary>
public enum HumanoidBone
{
    Hips,
    Spine,
    Head,
    LeftUpperArm,
    LeftLowerArm,
    LeftHand,
    RightUpperArm,
    RightLowerArm,
    RightHand,
    LeftUpperLeg,
    LeftLowerLeg,
    LeftFoot,
    RightUpperLeg,
    RightLowerLeg,
    RightFoot,
}
