using Marquee.Core.DependencyManagement;
using Marquee.Core.Utils;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;

namespace Marquee.Commons.Triggers.Toggles;

/// <summary>
/// A placed zone that tells characters whether they stand in it: it raises the bool channel named
/// <see cref="propertyName"/> on each character's own model, true on entering and false on leaving.
/// </summary>
public sealed class ToggleArea : Behaviour
{
    /// <summary>The bool channel raised on the models of characters inside.</summary>
    public string propertyName = string.Empty;

    private ComponentOnce<Collider> _hitbox;

    public static Filter<VMInsideTrigger> Togglables => VMInsideTrigger.Filter;

    /// <summary>The first collider on the area's object or below it, inactive ones included; looked up once.</summary>
    public Collider? Hitbox => _hitbox.InChildren(this, "Toggle area has no collider: nobody can stand in it");

    protected override void Awake() => GameObject.Layer = TriggerArea.IgnoreRaycastLayer;

    protected override void Update()
    {
        if (Hitbox is not { } hitbox)
            return;
        var box = hitbox.Bounds;
        foreach (var togglable in Togglables)
            togglable.Tick(this, box.Contains(togglable.Transform.Position));
    }

    /// <summary>Everybody inside gets false at once (unless another area of the same name still holds them).</summary>
    protected override void OnDisable()
    {
        foreach (var togglable in Togglables)
            togglable.Tick(this, false);
    }
}
