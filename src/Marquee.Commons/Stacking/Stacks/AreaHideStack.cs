using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;

namespace Marquee.Commons.Stacking.Stacks;

/// <summary>A zone that hides the carried stacks inside it, and shows them again when they leave or the zone goes.</summary>
public sealed class AreaHideStack : Behaviour
{
    private Collider? _area;
    private bool _warned;

    /// <summary>The stacks this zone has hidden.</summary>
    public HashSet<ModelStack> Hidden { get; } = [];

    /// <summary>The collider on this zone's own object; null (with one warning) when there is none.</summary>
    public Collider? Area
    {
        get
        {
            _area ??= GetComponent<Collider>();
            if (_area is null && !_warned)
            {
                _warned = true;
                Log.Warning("AreaHideStack has no collider on its object", this);
            }

            return _area;
        }
    }

    protected override void Update()
    {
        if (Area is not { } area)
            return;
        foreach (var stack in ModelStack.Filter)
        {
            if (area.Bounds.Contains(stack.Transform.Position))
            {
                if (Hidden.Add(stack))
                    stack.SetHidden(true);
            }
            else if (Hidden.Remove(stack))
            {
                stack.SetHidden(false);
            }
        }
    }

    protected override void OnDisable()
    {
        foreach (var stack in Hidden)
            stack.SetHidden(false);
        Hidden.Clear();
    }
}
