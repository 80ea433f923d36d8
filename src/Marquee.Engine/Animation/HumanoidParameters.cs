namespace Marquee.Engine.Animation;

/// <summary>
/// The parameters every humanoid animator offers, and what the procedural rig does with them. Bindings name
/// these in content; other names can be added per animator.
/// </summary>
public static class HumanoidParameters
{
    /// <summary>Float: speed as a share of the walker's top speed; 0 stands idle, 1 walks at full stride.</summary>
    public const string Speed = "Speed";

    /// <summary>Bool: arms held forward under a carried stack.</summary>
    public const string Carry = "Carry";

    /// <summary>Bool: seated, thighs level and hips lowered onto the seat.</summary>
    public const string Sit = "Sit";

    /// <summary>Bool: working at a station, hands busy in front.</summary>
    public const string Work = "Work";

    /// <summary>Bool: sweeping, leaning forward with the arms swinging side to side.</summary>
    public const string Clean = "Clean";

    /// <summary>Trigger: one interaction gesture, the right arm reaching out and back.</summary>
    public const string Interact = "Interact";

    /// <summary>The parameters a new animator starts with.</summary>
    public static AnimatorParameter[] All() =>
    [
        new(Speed, AnimatorParameterType.Float),
        new(Carry, AnimatorParameterType.Bool),
        new(Sit, AnimatorParameterType.Bool),
        new(Work, AnimatorParameterType.Bool),
        new(Clean, AnimatorParameterType.Bool),
        new(Interact, AnimatorParameterType.Trigger),
    ];
}
