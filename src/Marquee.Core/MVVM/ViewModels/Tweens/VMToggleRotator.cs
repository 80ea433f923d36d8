using System.Numerics;
using Marquee.Engine.Mathematics;

namespace Marquee.Core.MVVM.ViewModels.Tweens;

/// <summary>Turns its object by <see cref="eulerStep"/> about its own axes every frame while the bound flag is true.</summary>
public sealed class VMToggleRotator : AViewModel<bool>
{
    /// <summary>Degrees turned per frame about the object's own axes (not scaled by frame time).</summary>
    public Vector3 eulerStep;

    private bool _state;

    protected override void OnValue(bool value) => _state = value;

    protected override void LateUpdate()
    {
        if (_state)
            Transform.LocalRotation *= MathX.Euler(eulerStep);
    }
}
