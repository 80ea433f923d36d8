using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;

namespace Marquee.Game.Glossary;

/// <summary>
/// The popup that announces a newly unlocked film. It remembers what to do when the player dismisses it; a second
/// announcement before a dismissal takes the popup over.
/// </summary>
public sealed class ModelGlossaryUnlockPopup : ModelBehaviour
{
    private readonly Action _onDismiss;
    private Action? _callbackDismiss;

    public ModelGlossaryUnlockPopup() => _onDismiss = OnDismiss;

    public static ServiceContainer<ModelGlossaryUnlockPopup> Container => Locator.Single<ModelGlossaryUnlockPopup>();

    /// <summary>Whether the popup is shown.</summary>
    public ObservableData<bool> Visible { get; } = new(false);

    /// <summary>Fed by the popup's dismiss button.</summary>
    public Observable BtnDismiss { get; } = new();

    /// <summary>Opens the popup; <paramref name="onDismiss"/> runs when the player closes it.</summary>
    public void Show(Action? onDismiss)
    {
        // The announcement shown so far hands the popup over: release what it holds (its camera look) now, or
        // nothing would ever give the camera back to the player.
        var replaced = _callbackDismiss;
        _callbackDismiss = onDismiss;
        Visible.Value = true;
        replaced?.Invoke();
    }

    /// <summary>Closes the popup and runs the remembered dismiss action, once.</summary>
    public void OnDismiss()
    {
        Visible.Value = false;
        var callback = _callbackDismiss;
        _callbackDismiss = null;
        callback?.Invoke();
    }

    protected override void Awake() => Container.Attach(this);

    protected override void Start() => BtnDismiss.AddListener(_onDismiss);

    protected override void OnDestroy()
    {
        BtnDismiss.RemoveListener(_onDismiss);
        Container.Detach(this);
    }
}
