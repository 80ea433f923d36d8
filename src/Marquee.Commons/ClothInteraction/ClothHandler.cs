using Marquee.Core.DependencyManagement;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;

namespace Marquee.Commons.ClothInteraction;

/// <summary>
/// Keeps the cloth on its object colliding with every live cloth effector: the collision list is rebuilt whenever an
/// effector joins or leaves, one ball per effector, and not otherwise.
/// </summary>
public sealed class ClothHandler : Behaviour
{
    private readonly Action<ClothEffector[]> _onEffectors;
    private Cloth? _cloth;
    private bool _warned;

    public ClothHandler() => _onEffectors = OnEffectors;

    public static Filter<ClothEffector> Effectors => ClothEffector.Filter;

    /// <summary>Replaces the cloth's collision list with one ball per effector, in the order given.</summary>
    public void OnEffectors(ClothEffector[] effectors)
    {
        var cloth = _cloth ??= GetComponent<Cloth>();
        if (cloth is null)
        {
            if (!_warned)
                Log.Warning("a cloth handler needs a cloth on its object", this);
            _warned = true;
            return;
        }

        cloth.sphereColliders = ClothCollisionList.For(effectors);
    }

    protected override void Awake() => Effectors.AddListener(_onEffectors);

    protected override void OnDestroy() => Effectors.RemoveListener(_onEffectors);
}
