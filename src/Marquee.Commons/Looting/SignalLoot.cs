namespace Marquee.Commons.Looting;

/// <summary>A pickup: so many units of one lootable kind, sent on a looter's channel.</summary>
public readonly record struct SignalLoot(LootableDefinition Definition, int Amount);
