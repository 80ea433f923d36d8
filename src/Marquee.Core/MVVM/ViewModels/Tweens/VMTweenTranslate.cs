using System.Numerics;

namespace Marquee.Core.MVVM.ViewModels.Tweens;

/// <summary>On every signal plays its object's local position from three curves; a new signal first ends the last one.</summary>
public sealed class VMTweenTranslate() : ACurveTween(0f)
{
    protected override void Apply(Vector3 value) => Transform.LocalPosition = value;
}
