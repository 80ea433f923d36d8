/*
 * Forwards each property to the FrameTime of the engine that EngineRuntime.Require returns, looked
 * up again on every access, so no state is kept here. Only TimeScale can be written, and the write
 * changes that engine's own FrameTime object.
 */
using Marquee.Engine.Frames;

namespace Marquee.Engine.Timing;

/// <summary>The current frame's time, for game code; reads the running engine's <see cref="FrameTime"/>.</summary>
public static class Time
{
    private static FrameTime Frame => EngineRuntime.Require().Time;

    public static float DeltaTime => Frame.DeltaTime;

    public static float UnscaledDeltaTime => Frame.UnscaledDeltaTime;

    public static double GameTime => Frame.GameTime;

    public static double UnscaledTime => Frame.UnscaledTime;

    public static double RealtimeSinceStartup => Frame.RealtimeSinceStartup;

    public static int FrameCount => Frame.FrameCount;

    public static float FixedDeltaTime => Frame.FixedDeltaTime;

    public static float TimeScale
    {
        get => Frame.TimeScale;
        set => Frame.TimeScale = value;
    }
}
