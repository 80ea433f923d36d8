namespace Marquee.Engine.Input;

/// <summary>The names of the axes every input backend writes and the game reads: one stick, x right and y up.</summary>
public static class InputAxes
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
}
