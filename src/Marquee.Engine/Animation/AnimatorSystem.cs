/*
 * Keeps one list of animators per engine runtime and evaluates it whenever the runtime runs its
 * Animation phase. For creates the system on first request, and the constructor hooks Run into the
 * runtime. Animators join and leave through Add and Remove, and Run hands each the same delta time
 * and audience.
 */
using System.Runtime.CompilerServices;
using Marquee.Engine.Frames;
using Marquee.Engine.Physics;

namespace Marquee.Engine.Animation;

/// <summary>Poses every enabled animator of one engine in the frame's animation pass, after updates and tweens.</summary>
internal sealed class AnimatorSystem
{
    /// <summary>
    /// Weak keys let a discarded runtime be collected along with its system, though the system
    /// refers back to it.
    /// </summary>
    private static readonly ConditionalWeakTable<EngineRuntime, AnimatorSystem> Systems = new();

    private readonly EngineRuntime _runtime;
    private readonly MemberList<Animator> _animators = new();

    private AnimatorSystem(EngineRuntime runtime)
    {
        _runtime = runtime;
        runtime.AddSystem(FramePhase.Animation, Run);
    }

    public static AnimatorSystem Current => For(EngineRuntime.Require());

    /// <summary>Whoever looks at this engine's characters; only what it sees is posed.</summary>
    public IPoseAudience Audience { get; set; } = PoseAudiences.Everyone;

    public static AnimatorSystem For(EngineRuntime runtime) => Systems.GetValue(runtime, static r => new AnimatorSystem(r));

    public int Count => _animators.Count;

    public void Add(Animator animator) => _animators.Add(animator);

    public void Remove(Animator animator) => _animators.Remove(animator);

    private void Run()
    {
        var dt = _runtime.Time.DeltaTime;
        // Read once, so an audience swapped during the pass counts from the next one.
        var audience = Audience;
        _animators.BeginWalk();
        try
        {
            for (var i = 0; i < _animators.Count; i++)
            {
                if (_animators[i] is not { } animator)
                    continue;
                try
                {
                    animator.Evaluate(dt, audience);
                }
                catch (Exception ex)
                {
                    // One failing animator is logged and the loop goes on to the others.
                    Logging.Log.Exception(ex, animator);
                }
            }
        }
        finally
        {
            _animators.EndWalk();
        }
    }
}
