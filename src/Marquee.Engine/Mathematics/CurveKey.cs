namespace Marquee.Engine.Mathematics;

/// <summary>A value at a time of a <see cref="Curve"/>, with the slopes the curve arrives and leaves with.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
