using Marquee.Engine.Mathematics;

namespace Marquee.Core.MVVM.ViewModels.Activation;

/// <summary>
/// Stretches its object along local x to the bound share (0 to 1) of <see cref="length"/>, its left end staying
/// where a full bar's starts: a world progress bar's fill, centred on the bar at rest.
/// </summary>
public sealed class VMFillBar : AViewModel<float>
{
    /// <summary>Length of the full bar along local x.</summary>
    public float length = 1f;

    protected override void OnValue(float value)
    {
        var share = float.IsFinite(value) ? MathX.Clamp01(value) : 0f;
        var scale = Transform.LocalScale;
        scale.X = length * share;
        Transform.LocalScale = scale;
        var position = Transform.LocalPosition;
        position.X = -length * (1f - share) / 2f;
        Transform.LocalPosition = position;
    }
}
