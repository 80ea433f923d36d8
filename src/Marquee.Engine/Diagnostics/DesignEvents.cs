using System.Runtime.CompilerServices;
using Marquee.Engine.Frames;

namespace Marquee.Engine.Diagnostics;

/// <summary>The running engine's design-event sink; events are dropped until the program or a test sets one.</summary>
public static class DesignEvents
{
    private static readonly ConditionalWeakTable<EngineRuntime, IDesignEventSink> Sinks = new();

    /// <summary>The sink of the running engine, or null when none is set.</summary>
    public static IDesignEventSink? Sink
    {
        get => EngineRuntime.Current is { } runtime && Sinks.TryGetValue(runtime, out var sink) ? sink : null;
        set
        {
            var runtime = EngineRuntime.Require();
            if (value is null)
                Sinks.Remove(runtime);
            else
                Sinks.AddOrUpdate(runtime, value);
        }
    }

    public static void Send(string eventName, double? value = null) => Sink?.Send(eventName, value);
}
