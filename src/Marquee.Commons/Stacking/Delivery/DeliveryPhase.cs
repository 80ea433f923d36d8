namespace Marquee.Commons.Stacking.Delivery;

/// <summary>The steps of one delivery, in the order they run.</summary>
public enum DeliveryPhase
{
    /// <summary>Away: no cycle runs (not built, or the car is gone).</summary>
    Stopped = 0,

    /// <summary>Waiting away for the cycle's own start delay.</summary>
    Delay = 1,

    /// <summary>Driving from the away position to the gate.</summary>
    DriveIn = 2,

    /// <summary>Parked with the gate open, the doors still shut.</summary>
    Opening = 3,

    /// <summary>Doors open: the source produces.</summary>
    Unloading = 4,

    /// <summary>Doors shut, the gate still open.</summary>
    Closing = 5,

    /// <summary>Driving back out.</summary>
    DriveOut = 6,
}
