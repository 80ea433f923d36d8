using Marquee.Core.MVVM;
using Marquee.Engine.Logging;
using Marquee.Engine.Timeline;

namespace Marquee.Commons.Cutscene;

/// <summary>
/// An authored sequence played by the timeline director on the same object: the object shows only while it plays,
/// and says whether it plays and whether the camera should look at it (a focus binding on the object shows that).
/// Callers wait for the end by watching <see cref="IsPlaying"/> turn false.
/// </summary>
public sealed class ModelCutscene : ModelBehaviour
{
    private readonly Action<PlayableDirector> _onStop;
    private PlayableDirector? _director;
    private bool _directorLooked;

    public ModelCutscene() => _onStop = OnStop;

    /// <summary>The director on this object; null (with one warning) when the object has none.</summary>
    public PlayableDirector? Director
    {
        get
        {
            if (_directorLooked)
                return _director;
            _directorLooked = true;
            _director = GetComponent<PlayableDirector>();
            if (_director is null)
                Log.Warning("Cutscene has no PlayableDirector on its object: it cannot play", this);
            return _director;
        }
    }

    /// <summary>True from <see cref="Play"/> until the director stops.</summary>
    public ObservableData<bool> IsPlaying { get; } = new(false);

    /// <summary>While true the camera looks at the cutscene.</summary>
    public ObservableData<bool> FocusCamera { get; } = new(false);

    /// <summary>Shows the cutscene and plays its timeline from the start, with the camera on it when <paramref name="focusCamera"/>.</summary>
    public void Play(bool focusCamera)
    {
        GameObject.SetActive(true);

        // A cutscene placed hidden wakes up on this first showing and hides itself, as every cutscene does at
        // creation: show it once more, now that it is awake.
        if (!GameObject.ActiveSelf)
            GameObject.SetActive(true);
        IsPlaying.Value = true;
        FocusCamera.Value = focusCamera;
        Director?.Play();

        // A director that cannot play (none, or under a hidden parent) would never report a stop, and whoever waits
        // for the end would wait for ever: the cutscene is over at once.
        if (Director is not { State: PlayState.Playing })
            OnStop(Director);
    }

    /// <summary>Hides the cutscene and gives the camera back; the director reports every stop here.</summary>
    public void OnStop(PlayableDirector? director)
    {
        GameObject.SetActive(false);
        IsPlaying.Value = false;
        FocusCamera.Value = false;
    }

    protected override void Awake()
    {
        if (Director is { } director)
            director.Stopped += _onStop;
        OnStop(director: Director);
    }

    protected override void OnDestroy()
    {
        if (_director is not null)
            _director.Stopped -= _onStop;
    }
}
