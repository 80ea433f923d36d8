using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Engine.Logging;
using Marquee.Engine.Physics;

namespace Marquee.Commons.Stacking.Stacks;

/// <summary>
/// A zone that offers a carried stack standing in its collider to a channel of its owning model; the stack's
/// cooldown sets how often, the owner decides what moves.
/// </summary>
public sealed class StackInteractor : AViewModel<ModelStack>
{
    private Collider? _hitbox;
    private bool _warned;

    public static Filter<StackInteractor> Filter => Locator.Filter<StackInteractor>();

    /// <summary>The collider on this zone's own object; null (with one warning) when there is none.</summary>
    public Collider? Hitbox
    {
        get
        {
            _hitbox ??= GetComponent<Collider>();
            if (_hitbox is null && !_warned)
            {
                _warned = true;
                Log.Warning("StackInteractor has no collider on its object", this);
            }

            return _hitbox;
        }
    }

    /// <summary>Hands <paramref name="stack"/> to the bound channel when the stack's object stands in the zone.</summary>
    public void Interact(ModelStack stack)
    {
        if (Hitbox is { } hitbox && hitbox.Bounds.Contains(stack.Transform.Position))
            Observable?.Invoke(stack);
    }

    /// <summary>The zone feeds its channel rather than listening to it: it only checks the name on its first frame.</summary>
    protected override void Start() => _ = Observable;

    protected override void OnEnable() => Filter.Add(this);

    protected override void OnDisable() => Filter.Remove(this);
}
