using Marquee.Commons.Progression.LevelBar;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Core.MVVM;
using Marquee.Engine.Logging;
using Marquee.Engine.Tasks;

namespace Marquee.Game.Glossary;

/// <summary>
/// Announces the first unlock of one film in the level: after <see cref="cameraFocusDelay"/> the camera turns to this
/// object, after a further <see cref="showPopupDelay"/> the unlock popup opens and the level bar gains one point.
/// Dismissing the popup gives the camera back. Silent unlocks and films unlocked before are not announced.
/// </summary>
public sealed class ModelGlossaryUnlocker : ModelBehaviour
{
    /// <summary>Experience a newly unlocked film adds to the level bar.</summary>
    public const int UnlockExperience = 1;

    /// <summary>The film this object announces.</summary>
    public StackableDefinition? definition;

    /// <summary>Seconds of game time from the unlock to the camera turning here.</summary>
    public float cameraFocusDelay = 0.5f;

    /// <summary>Seconds of game time from the camera turn to the popup.</summary>
    public float showPopupDelay = 1f;

    private readonly Action<bool> _onValue;
    private readonly Action _onDismiss;
    private ObservableData<bool>? _state;

    public ModelGlossaryUnlocker()
    {
        _onValue = OnValue;
        _onDismiss = OnDismiss;
    }

    public static ServiceGlossary? Glossary => ServiceGlossary.Container.Instance;

    public static ModelGlossaryUnlockPopup? Popup => ModelGlossaryUnlockPopup.Container.Instance;

    public static ModelLevelProgressBar? LevelBar => ModelLevelProgressBar.Container.Instance;

    /// <summary>While true the camera looks at this object (through a focus binding on it).</summary>
    public ObservableData<bool> CameraFocus { get; } = new(false);

    /// <summary>Starts the announcement when the film becomes unlocked, unless that unlock is silent.</summary>
    public void OnValue(bool state)
    {
        if (!state || Glossary is not { Silent: false })
            return;
        Announce().Forget();
    }

    /// <summary>Gives the camera back when the popup is dismissed.</summary>
    public void OnDismiss() => CameraFocus.Value = false;

    protected override void Awake()
    {
        if (definition is null || Glossary is not { } glossary)
        {
            Log.Warning(definition is null ? "Film unlocker has no film" : "Film unlocker found no film collection", this);
            return;
        }

        var state = glossary.GetState(definition);
        if (state.Value)
            return;
        _state = state;
        _state.AddListener(_onValue);
    }

    protected override void OnDestroy() => _state?.RemoveListener(_onValue);

    private async GameTask Announce()
    {
        await Wait.Seconds(cameraFocusDelay, this);
        CameraFocus.Value = true;
        await Wait.Seconds(showPopupDelay, this);
        if (Popup is { } popup)
            popup.Show(_onDismiss);
        else
            OnDismiss(); // nobody could ever dismiss a missing popup: the camera must not stay here
        LevelBar?.AddExperience(UnlockExperience);
    }
}
