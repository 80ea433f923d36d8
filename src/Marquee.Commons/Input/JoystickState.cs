using System.Numerics;

namespace Marquee.Commons.Input;

/// <summary>One joystick reading, copied to the listener: the deflection and what happened.</summary>
public readonly struct JoystickState(Vector2 value, JoystickEvent action) : IEquatable<JoystickState>
{
    /// <summary>Deflection; at most unit length for touch, the raw axes for keys and sticks.</summary>
    public readonly Vector2 value = value;

    public readonly JoystickEvent action = action;

    public static bool operator ==(JoystickState left, JoystickState right) => left.Equals(right);

    public static bool operator !=(JoystickState left, JoystickState right) => !left.Equals(right);

    public bool Equals(JoystickState other) => value == other.value && action == other.action;

    public override bool Equals(object? obj) => obj is JoystickState other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(value, action);

    public override string ToString() => $"{action} {value}";
}
