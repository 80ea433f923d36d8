using System.Numerics;
using Marquee.Commons.Camera;
using Marquee.Core.DependencyManagement;
using Marquee.Core.Pooling;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;

namespace Marquee.Commons.Transients;

/// <summary>
/// The floating-label service: each <see cref="Emit"/> takes a world label from the template's pool, turns it to the
/// camera once, lets it rise, hold and fade, and gives it back. Labels do not stack or avoid each other.
/// </summary>
public sealed class ServiceTransientLabelSystem : Behaviour, ITransientLabelSystem
{
    /// <summary>The world text label the floating labels are made from.</summary>
    public TextLabel? template;

    private bool _warned;

    public static ServiceContainer<ITransientLabelSystem> Container => Locator.Single<ITransientLabelSystem>();

    private static ServiceCamera? Camera => ServiceCamera.Container.Instance;

    public void Emit(Vector3 position, string text, Color color, float size)
    {
        if (template is null)
        {
            if (!_warned)
                Log.Warning("Transient label system has no label template: nothing floats", this);
            _warned = true;
            return;
        }

        var label = template.SpawnPoolable();
        label.Transform.Position = position;
        if (Camera is { IsDestroyed: false } camera)
            label.Transform.Rotation = camera.Transform.Rotation;
        label.text = text ?? string.Empty;
        label.fontSize = size;
        label.color = color.WithAlpha(0f);
        LabelFlight.Start(template, label, position, color);
    }

    // Stays attached for good, as the global services do; a label emitted through it keeps working after its scene.
    protected override void Awake() => Container.Attach(this);
}
