using Marquee.Core.DependencyManagement;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Environment.GrassSystem;

/// <summary>Something grass bends away from (a character): its position is published to the grass while it is enabled.</summary>
public sealed class GrassEffector : Behaviour
{
    private Transform? _transform;

    public static Filter<GrassEffector> Filter => Locator.Filter<GrassEffector>();

    /// <summary>The bending point: this object's position.</summary>
    public Transform Point => _transform ??= Transform;

    protected override void OnEnable() => Filter.Add(this);

    protected override void OnDisable() => Filter.Remove(this);
}
