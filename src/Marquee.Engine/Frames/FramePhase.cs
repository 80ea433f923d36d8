namespace Marquee.Engine.Frames;

/// <summary>Points of the frame where engine systems (input, physics, animation, drawing) hook in.</summary>
public enum FramePhase
{
    /// <summary>First in the frame: devices are read.</summary>
    Input,

    /// <summary>Once per fixed 50 Hz step, after the behaviours' fixed updates.</summary>
    Physics,

    /// <summary>After updates, tasks and tweens: poses and IK are applied.</summary>
    Animation,

    /// <summary>After late updates and scene switches: the frame is drawn.</summary>
    Render,
}
