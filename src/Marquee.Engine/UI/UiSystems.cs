using System.Numerics;
using Marquee.Engine.Frames;
using Marquee.Engine.UI.Events;
using Marquee.Engine.UI.Layout;
using Marquee.Engine.UI.Typesetting;

namespace Marquee.Engine.UI;

/// <summary>
/// Hooks the UI into a running engine: each frame's input phase routes the engine's pointer through the event
/// system, and the render phase lays the canvases out for the screen size. Install after the input backend's
/// system and before the UI drawing, since systems of a phase run in the order they were added.
/// </summary>
public static class UiSystems
{
    /// <summary>
    /// Adds the two systems; <paramref name="screenSize"/> reports the screen in pixels. With
    /// <paramref name="layoutOnDemand"/> (a run nobody watches) the layout is redone only when something reads it, and
    /// a pointer at rest is not raycast, since a button lighting up under it is only seen.
    /// </summary>
    public static void Install(EngineRuntime runtime, Func<Vector2> screenSize, ITextMeasurer? measurer = null, bool layoutOnDemand = false)
    {
        var schedule = LayoutSchedule.Of(runtime);
        schedule.Configure(screenSize, measurer, layoutOnDemand);
        PerRuntime<EventSystem>.Of(runtime).RaycastsRestingPointer = !layoutOnDemand;
        runtime.AddSystem(FramePhase.Input, () => EventSystem.Current.Process(PointerFrame.FromInput(runtime.Input, screenSize().Y)));
        runtime.AddSystem(FramePhase.Render, schedule.FrameEnded);
    }
}
