using Marquee.Engine.Physics;

namespace Marquee.Engine.Navigation;

/// <summary>What a bake depends on besides the obstacles: the floor volume, the cell size and the agents' radius.</summary>
internal readonly record struct BakeSettings(Bounds Volume, float CellSize, float AgentRadius);
