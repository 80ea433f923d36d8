using Marquee.Core.DependencyManagement;
using Marquee.Core.Utils;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Game.Pavilion;

namespace Marquee.Game.WorkerPavilion;

/// <summary>
/// A spot of a pavilion where a hired worker stands, facing as the spot faces, to start the pavilion's next film
/// with a cast variant drawn at random.
/// </summary>
public sealed class ComponentPavilionActivator : Behaviour
{
    /// <summary>Workers choose among the variants from 0 up to this one, excluded.</summary>
    public const int WorkerVariants = 2;

    private ModelPavilion? _pavilion;
    private bool _looked;

    public static Filter<ComponentPavilionActivator> Filter => Locator.Filter<ComponentPavilionActivator>();

    /// <summary>The pavilion among the spot's parents; null (with one warning) when there is none.</summary>
    public ModelPavilion? Pavilion
    {
        get
        {
            if (_looked)
                return _pavilion;
            _looked = true;
            _pavilion = GetComponentInParent<ModelPavilion>(includeInactive: true);
            if (_pavilion is null)
                Log.Warning("Pavilion activation point has no pavilion above it", this);
            return _pavilion;
        }
    }

    /// <summary>Whether the pavilion is idle, so a worker may start its next film.</summary>
    public bool CanPrepare() => Pavilion is { IsDestroyed: false } pavilion && pavilion.PavilionState.Value == SPavilionIdle.Value;

    /// <summary>Starts the pavilion's preparation with variant 0 or 1, equally likely.</summary>
    public void Prepare() => Pavilion?.Prepare(Helper.Rnd.Range(0, WorkerVariants));

    // Workers pick their variant themselves, so the pavilion must have a shoot for each; told at load, naming it.
    protected override void Awake()
    {
        if (Pavilion is not { } pavilion)
            return;
        for (var variant = 0; variant < WorkerVariants; variant++)
        {
            if (pavilion.CutsceneFor(variant) is null)
                Log.Warning($"Pavilion has no cutscene for cast variant {variant}, which its workers choose", pavilion);
        }
    }

    protected override void OnEnable() => Filter.Add(this);

    protected override void OnDisable() => Filter.Remove(this);
}
