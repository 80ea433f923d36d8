using System.Numerics;

namespace Marquee.Content.Templates.Studio;

/// <summary>Where a figure of a shoot stands at <paramref name="Time"/>, facing <paramref name="Yaw"/> degrees, striding at <paramref name="Stride"/> of its walk.</summary>
public readonly record struct ShootMark(float Time, Vector3 Position, float Yaw, float Stride);
