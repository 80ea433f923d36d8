namespace Marquee.Engine.Animation;

/// <summary>Where the rig's parameters sit in an animator's store (-1 for one it does not offer).</summary>
internal readonly record struct PoseSlots(int Speed, int Carry, int Sit, int Work, int Clean, int Interact);
