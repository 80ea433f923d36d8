using Marquee.Core.DependencyManagement;
using Marquee.Engine.Input;
using Marquee.Engine.Objects;
using EngineInput = Marquee.Engine.Input.Input;

namespace Marquee.Commons.Input;

/// <summary>Runs the action of a registered key on the frame it goes down; at most one action a frame.</summary>
public sealed class ServiceInputKey : Behaviour, IKeyInput
{
    public static ServiceContainer<IKeyInput> Container => Locator.Single<IKeyInput>();

    /// <summary>One action per key, tested in the map's order.</summary>
    public Dictionary<Key, Action> Listeners { get; } = [];

    public void Register(Key key, Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        Listeners[key] = listener;
    }

    /// <summary>Releasing a key that was never registered is a programming error and throws.</summary>
    public void Release(Key key, Action listener)
    {
        if (!Listeners.TryGetValue(key, out var registered))
            throw new KeyNotFoundException($"key {key} is not registered");
        if (registered == listener)
            Listeners.Remove(key);
    }

    protected override void Awake() => Container.Attach(this);

    protected override void OnDestroy() => Container.Detach(this);

    protected override void Update()
    {
        foreach (var (key, action) in Listeners)
        {
            if (EngineInput.GetKeyDown(key))
            {
                action();
                return;
            }
        }
    }
}
