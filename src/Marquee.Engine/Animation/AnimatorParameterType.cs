namespace Marquee.Engine.Animation;

/// <summary>The kinds of animator parameter.</summary>
public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A flag that stays set until the animator uses it or it is reset.</summary>
    Trigger,
}
