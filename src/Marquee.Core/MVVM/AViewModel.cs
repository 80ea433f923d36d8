using Marquee.Engine.Objects;

namespace Marquee.Core.MVVM;

/// <summary>Base of bindings to a payload-free channel of the nearest model above; see <see cref="AViewModel{T}"/>.</summary>
[HierarchyTag]
public abstract class AViewModel : Behaviour
{
    /// <summary>Name of the model property to bind.</summary>
    public string property = string.Empty;

    private ModelBehaviour? _model;
    private Observable? _observable;

    /// <summary>The nearest model on this object or above it, inactive ones included; cached once found.</summary>
    public ModelBehaviour? Model => _model ??= GetComponentInParent<ModelBehaviour>(includeInactive: true);

    /// <summary>The bound channel; looked up again at each use while nothing is found.</summary>
    public Observable? Observable => _observable ??= Model?.GetObservable(property);

    /// <summary>Subscribes on the first frame, after the scene's models restored their values; overrides call the base.</summary>
    protected override void Start() => Observable?.AddListener(OnValue);

    protected override void OnDestroy() => Observable?.RemoveListener(OnValue);

    /// <summary>Reacts to a signal of the bound channel.</summary>
    protected virtual void OnValue()
    {
    }
}
