using System.Numerics;

namespace Marquee.Commons.Stacking.Delivery;

/// <summary>
/// The clock of one repeating delivery, on game time: start delay, drive in, gate, unloading, gate, drive out,
/// then again with the same delay. Time left over at the end of a step runs on into the next, so the cycle keeps
/// its length however the frames fall.
/// </summary>
internal sealed class DeliveryCycle
{
    private float _delay;
    private float _drive;
    private float _work;

    public DeliveryPhase Phase { get; private set; }

    /// <summary>Seconds spent in the current step.</summary>
    public float Elapsed { get; private set; }

    public void Start(float delay, float drive, float work)
    {
        _delay = Math.Max(0f, delay);
        _drive = Math.Max(0f, drive);
        _work = Math.Max(0f, work);
        Phase = DeliveryPhase.Delay;
        Elapsed = 0f;
    }

    public void Stop()
    {
        Phase = DeliveryPhase.Stopped;
        Elapsed = 0f;
    }

    /// <summary>Moves the clock on by <paramref name="dt"/>, telling <paramref name="car"/> of every step it reaches.</summary>
    public void Advance(float dt, ModelDeliveryCar car)
    {
        Elapsed += dt;
        while (Phase != DeliveryPhase.Stopped && Elapsed >= Length(Phase))
        {
            Elapsed -= Length(Phase);
            Phase = Phase == DeliveryPhase.DriveOut ? DeliveryPhase.Delay : Phase + 1;
            car.OnPhase(Phase);
        }
    }

    /// <summary>The truck's local position now: away, driving in a straight line, or parked at the origin.</summary>
    public Vector3 TruckPosition(Vector3 away) => Phase switch
    {
        DeliveryPhase.Stopped or DeliveryPhase.Delay => away,
        DeliveryPhase.DriveIn => Vector3.Lerp(away, Vector3.Zero, Share()),
        DeliveryPhase.DriveOut => Vector3.Lerp(Vector3.Zero, away, Share()),
        _ => Vector3.Zero,
    };

    private float Share() => _drive > 0f ? Math.Clamp(Elapsed / _drive, 0f, 1f) : 1f;

    private float Length(DeliveryPhase phase) => phase switch
    {
        DeliveryPhase.Delay => _delay,
        DeliveryPhase.DriveIn or DeliveryPhase.DriveOut => _drive,
        DeliveryPhase.Unloading => _work,
        _ => ModelDeliveryCar.GateSeconds,
    };
}
