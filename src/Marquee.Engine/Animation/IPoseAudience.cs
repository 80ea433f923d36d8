using Marquee.Engine.Objects;

namespace Marquee.Engine.Animation;

/// <summary>
/// Whoever looks at the characters. The animation pass poses a rig only when its audience may see it: a pose is
/// worked out afresh from the animator's state each time, so a rig left unposed while unseen looks right again
/// the first frame it is seen. Gameplay never reads bones, so what is not seen need not be posed.
/// </summary>
public interface IPoseAudience
{
    /// <summary>False for an audience that never sees anything (no window): the rigs' timers then stand still too.</summary>
    bool SeesAnything { get; }

    /// <summary>True when something within <paramref name="reach"/> of <paramref name="origin"/>'s position may be seen this frame.</summary>
    bool Sees(Transform origin, float reach);
}
