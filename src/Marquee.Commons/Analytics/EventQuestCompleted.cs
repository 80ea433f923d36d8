namespace Marquee.Commons.Analytics;

/// <summary>Analytics payload of a completed quest: the level number, the quest's index in its queue and its analytics name.</summary>
public sealed record EventQuestCompleted(int Level, int Step, string Name);
