using Marquee.Engine.Objects;

namespace Marquee.Core.MVVM;

/// <summary>
/// Base of bindings to a channel or value of <typeparamref name="T"/>: names a property of the nearest model above
/// and receives its values from its first frame (an observable value shows its current value at once) until destroyed.
/// </summary>
[HierarchyTag]
public abstract class AViewModel<T> : Behaviour
{
    /// <summary>Name of the model property to bind.</summary>
    public string property = string.Empty;

    private ModelBehaviour? _model;
    private Observable<T>? _observable;

    /// <summary>The nearest model on this object or above it, inactive ones included; cached once found.</summary>
    public ModelBehaviour? Model => _model ??= GetComponentInParent<ModelBehaviour>(includeInactive: true);

    /// <summary>The bound channel; looked up again at each use while nothing is found.</summary>
    public Observable<T>? Observable => _observable ??= Model?.GetObservable<T>(property);

    /// <summary>Subscribes on the first frame, after the scene's models restored their values; overrides call the base.</summary>
    protected override void Start() => Observable?.AddListener(OnValue);

    protected override void OnDestroy() => Observable?.RemoveListener(OnValue);

    /// <summary>Shows a value of the bound property.</summary>
    protected virtual void OnValue(T value)
    {
    }
}
