using Marquee.Engine.Objects;

namespace Marquee.Tests.Hosting;

/// <summary>A behaviour whose update runs whatever the test gives it.</summary>
public sealed class Hook : Behaviour
{
    /// <summary>What to do each frame.</summary>
    public Action? onUpdate;

    protected override void Update() => onUpdate?.Invoke();
}
