namespace Marquee.Commons.Progression.Nodes;

/// <summary>Analytics payload of a node gaining a level: the node asset's name and its new level.</summary>
public sealed record EventNodeUpgraded(string Name, int Level);
