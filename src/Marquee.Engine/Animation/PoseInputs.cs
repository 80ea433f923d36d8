namespace Marquee.Engine.Animation;

/// <summary>What the rig reads from the parameters in one pass.</summary>
internal readonly record struct PoseInputs(float Speed, bool Carry, bool Sit, bool Work, bool Clean, bool Interact);
