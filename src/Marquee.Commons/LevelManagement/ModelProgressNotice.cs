using Marquee.Core.MVVM;
using Marquee.Engine.Preferences;
using Marquee.Engine.Timing;

namespace Marquee.Commons.LevelManagement;

/// <summary>
/// A short notice over the game, from the first frame, when opening the saved progress had to mend something: what
/// was restored and from where. The player learns at once that progress may be older than they remember.
/// </summary>
public sealed class ModelProgressNotice : ModelBehaviour
{
    /// <summary>Real seconds the notice stays up: through the loading curtain and into the first moments of play.</summary>
    public float seconds = 10f;

    private float _shownFor;

    public ObservableData<bool> Visible { get; } = new(false);

    public ObservableData<string?> Message { get; } = new(null);

    protected override void Start()
    {
        if (Prefs.Store.RestoreNotice is not { } notice)
            return;
        Message.Value = notice;
        Visible.Value = true;
    }

    protected override void Update()
    {
        if (!Visible.Value)
            return;
        _shownFor += Time.UnscaledDeltaTime;
        if (_shownFor >= seconds)
            Visible.Value = false;
    }
}
