using Marquee.Engine.Objects;

namespace Marquee.Engine.Timeline;

/// <summary>From <paramref name="Time"/> on, the camera marker takes the placement of <paramref name="Pose"/>, blending over <paramref name="Blend"/> seconds (0 cuts).</summary>
public readonly record struct CameraShot(float Time, Transform? Pose, float Blend = 0f);
