using Marquee.Core.DependencyManagement;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Camera;

/// <summary>
/// Marks a flat world picture (a sign, an icon, a label board) that should always face the screen: the look-at
/// system gives its object the camera's rotation every frame, so no picture turns itself.
/// </summary>
public sealed class LookCameraComponent : Behaviour
{
    public static Filter<LookCameraComponent> Filter => Locator.Filter<LookCameraComponent>();

    // Leaving needs no rebuild: a member that went keeps being turned until the next one, which does no harm.
    protected override void OnEnable()
    {
        Filter.Add(this);
        ServiceLookCameraSystem.IsDirty = true;
    }

    protected override void OnDisable() => Filter.Remove(this);
}
