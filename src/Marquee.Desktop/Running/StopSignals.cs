using System.Runtime.InteropServices;

namespace Marquee.Desktop.Running;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP into a request to stop: the frame loop sees it on the main thread, ends the run
/// the usual way (progress saved, report written) and the program exits with 128 + the signal's number. The signal
/// arrives on another thread, which only raises the flag, so the preferences are never written from two threads. A
/// second signal of a kind already asked for is left to its default, so a stuck program can still be stopped.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    // The signals' numbers on POSIX systems, for the exit status.
    private const int HangUp = 1;
    private const int Interrupt = 2;
    private const int Terminate = 15;

    /// <summary>What shells add to a signal's number in the exit status of a process it ended.</summary>
    private const int SignalStatusBase = 128;

    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile int _number;

    private StopSignals()
    {
    }

    /// <summary>True once a stop signal arrived.</summary>
    public bool Requested => _number != 0;

    /// <summary>Exit status of a run ended by the signal: 128 + its number, as shells report it; 0 when none came.</summary>
    public int ExitCode => _number == 0 ? 0 : SignalStatusBase + _number;

    /// <summary>Listens for the stop signals until disposed; where a signal cannot be listened to, it keeps its default.</summary>
    public static StopSignals Listen()
    {
        var signals = new StopSignals();
        signals.Register(PosixSignal.SIGTERM, Terminate);
        signals.Register(PosixSignal.SIGINT, Interrupt);
        signals.Register(PosixSignal.SIGHUP, HangUp);
        return signals;
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
        _registrations.Clear();
    }

    private void Register(PosixSignal signal, int number)
    {
        try
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, context => OnSignal(context, number)));
        }
        catch (PlatformNotSupportedException)
        {
            // This platform has no such signal: nothing to listen to.
        }
    }

    private void OnSignal(PosixSignalContext context, int number)
    {
        if (_number == number)
            return;
        if (_number == 0)
            _number = number;
        context.Cancel = true;
    }
}
