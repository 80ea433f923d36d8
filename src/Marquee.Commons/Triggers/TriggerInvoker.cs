using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Triggers;

/// <summary>
/// On a character that can stand in zones: once per frame it tests its position against every live area and
/// reports Enter on the first frame inside, Stay on each later one and Exit on the first frame outside. An area
/// that went away while the character was inside gets its Exit too, one such area per frame.
/// </summary>
public sealed class TriggerInvoker : Behaviour
{
    private readonly HashSet<TriggerArea> _pendingBoxes = [];
    private ModelBehaviour? _model;
    private bool _modelLooked;

    public static Filter<TriggerArea> Hitboxes => Locator.Filter<TriggerArea>();

    /// <summary>The nearest model on the character's object or above it, inactive ones included: the character's own channels.</summary>
    public ModelBehaviour? Model
    {
        get
        {
            if (!_modelLooked)
            {
                _model = GetComponentInParent<ModelBehaviour>(includeInactive: true);
                _modelLooked = _model is not null;
            }

            return _model;
        }
    }

    protected override void Update()
    {
        var position = Transform.Position;
        foreach (var area in Hitboxes)
        {
            var inside = area.Hitbox is { } hitbox && hitbox.Contains(position);
            if (inside)
                area.Emit(this, _pendingBoxes.Add(area) ? TriggerState.Enter : TriggerState.Stay);
            else if (_pendingBoxes.Remove(area))
                area.Emit(this, TriggerState.Exit);
        }

        ClearOneStaleArea();
    }

    /// <summary>An area disabled or destroyed since it was entered leaves with an Exit; one per frame.</summary>
    private void ClearOneStaleArea()
    {
        TriggerArea? stale = null;
        foreach (var area in _pendingBoxes)
        {
            if (!Hitboxes.Contains(area))
            {
                stale = area;
                break;
            }
        }

        if (stale is null)
            return;
        _pendingBoxes.Remove(stale);
        stale.Emit(this, TriggerState.Exit);
    }
}
