namespace Marquee.Engine.Animation;

/// <summary>A parameter an animator offers: its name and kind.</summary>
public readonly record struct AnimatorParameter(string Name, AnimatorParameterType Type);
