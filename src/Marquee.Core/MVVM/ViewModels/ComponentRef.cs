using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Core.MVVM.ViewModels;

/// <summary>
/// The engine component a binding drives, on the binding's own object: looked up on first use and cached. A missing
/// one is a scene mistake: it is reported once and the binding shows nothing, so the model that set the value goes on.
/// </summary>
internal struct ComponentRef<T> where T : Component
{
    private T? _component;
    private bool _reported;

    public T? Get(Component owner)
    {
        if (_component is { IsDestroyed: false })
            return _component;
        _component = owner.GetComponent<T>();
        if (_component is null && !_reported)
        {
            _reported = true;
            Log.Warning($"{owner.GetType().Name} found no {typeof(T).Name} on its object", owner);
        }

        return _component;
    }
}
