namespace Marquee.Commons.Triggers;

/// <summary>
/// One report of a character in an area: the area, the character and whether it entered, stays or left. A value,
/// so the one report per character per frame costs no allocation.
/// </summary>
public readonly record struct SignalTrigger(TriggerArea Trigger, TriggerInvoker Invoker, TriggerState State);
