using System.Numerics;

namespace Marquee.Engine.Physics;

/// <summary>
/// Lets bodies at rest sleep: a body that has barely moved for a while sleeps together with everything its joints tie
/// it to, and wakes, with all of them, when code moves or pushes it, when a body or kinematic end it hangs from moves,
/// or when one of its joints changes. A rope settled between two posts then costs its step nothing.
/// </summary>
internal static class BodySleep
{
    /// <summary>Slower than this (a centimetre a second) a body counts as still.</summary>
    public const float StillSpeed = 0.01f;

    /// <summary>Spinning slower than this, in radians a second, a body counts as still.</summary>
    public const float StillSpin = 0.05f;

    /// <summary>Steps in a row a body must be still before it may sleep: half a second, longer than a swing turns round.</summary>
    public const int StepsToSleep = 25;

    /// <summary>Counts each awake body's still steps, then puts to sleep every body whose whole island has been still long enough.</summary>
    public static void Settle(MemberList<Rigidbody> bodies, MemberList<SpringJoint> joints)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            if (bodies[i] is not { isKinematic: false, Asleep: false } body)
                continue;
            var still = body.velocity.LengthSquared() < StillSpeed * StillSpeed && body.angularVelocity.LengthSquared() < StillSpin * StillSpin;
            body.StillSteps = still ? body.StillSteps + 1 : 0;
            body.Asleep = body.StillSteps >= StepsToSleep;
        }

        // A still body tied to one still moving stays awake with it.
        Spread(joints);
        for (var i = 0; i < bodies.Count; i++)
        {
            if (bodies[i] is { Asleep: true } body)
            {
                body.velocity = Vector3.Zero;
                body.angularVelocity = Vector3.Zero;
            }
        }
    }

    /// <summary>Wakes every sleeping body tied by a joint to one that is awake and free, or kinematic and moving, until none is left to wake.</summary>
    public static void Spread(MemberList<SpringJoint> joints)
    {
        bool woke;
        do
        {
            woke = false;
            for (var i = 0; i < joints.Count; i++)
            {
                if (joints[i] is not { } joint || joint.Body is not { } a)
                    continue;
                var b = joint.connectedBody;
                woke |= Rouses(a, b) | Rouses(b, a);
            }
        }
        while (woke);
    }

    /// <summary>Wakes <paramref name="sleeper"/> when <paramref name="other"/> would pull it; true when it did.</summary>
    private static bool Rouses(Rigidbody? other, Rigidbody? sleeper)
    {
        if (sleeper is not { Asleep: true } || other is null || other.Asleep || (other.isKinematic && other.velocity == Vector3.Zero))
            return false;
        sleeper.Rouse();
        return true;
    }
}
