using Marquee.Engine.Mathematics;
using Marquee.Engine.Rendering;

namespace Marquee.Core.MVVM.ViewModels.Meshes;

/// <summary>Sets blend shape <see cref="index"/> of the skinned renderer on its object from the bound amount (0 to 1).</summary>
public sealed class VMBlendShape : AViewModel<float>
{
    /// <summary>The blend shape driven.</summary>
    public int index;

    /// <summary>The weight at an amount of 0.</summary>
    public float minValue;

    /// <summary>The weight at an amount of 1.</summary>
    public float maxValue = 100f;

    private ComponentRef<SkinnedMeshRenderer> _renderer;

    protected override void OnValue(float value) =>
        _renderer.Get(this)?.SetBlendShapeWeight(index, minValue + (MathX.Clamp01(value) * (maxValue - minValue)));
}
