using System.Numerics;

namespace Marquee.Core.MVVM.ViewModels.Tweens;

/// <summary>On every signal plays its object's local scale from three curves; a new signal first ends the last one.</summary>
public sealed class VMTweenScale() : ACurveTween(1f)
{
    protected override void Apply(Vector3 value) => Transform.LocalScale = value;
}
