using Marquee.Engine.Frames;
using Marquee.Engine.Objects;

namespace Marquee.Engine.Animation;

/// <summary>The two audiences every engine can have, and the way to give an engine one.</summary>
public static class PoseAudiences
{
    /// <summary>Sees every character: the default, for tests and tools that look at the rig.</summary>
    public static IPoseAudience Everyone { get; } = new Fixed(true);

    /// <summary>Sees nothing: a run without a window, where nobody looks at a pose.</summary>
    public static IPoseAudience Nobody { get; } = new Fixed(false);

    /// <summary>From the next animation pass on, <paramref name="runtime"/> poses only what <paramref name="audience"/> sees.</summary>
    public static void Set(EngineRuntime runtime, IPoseAudience audience) => AnimatorSystem.For(runtime).Audience = audience;

    private sealed class Fixed(bool sees) : IPoseAudience
    {
        public bool SeesAnything => sees;

        public bool Sees(Transform origin, float reach) => sees;
    }
}
