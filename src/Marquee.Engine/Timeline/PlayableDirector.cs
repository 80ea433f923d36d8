using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Engine.Timeline;

/// <summary>
/// Plays an authored timeline on its object: every track follows the playhead, which runs on game time from
/// the start to the end, where the director stops by itself. <see cref="Stopped"/> reports every stop: the end,
/// <see cref="Stop"/>, or the object being switched off while playing.
/// </summary>
public sealed class PlayableDirector : Behaviour
{
    /// <summary>The timeline's tracks, evaluated in order.</summary>
    public TimelineTrack[] tracks = [];

    /// <summary>Length in seconds; 0 ends the timeline where its last track ends.</summary>
    public float duration;

    /// <summary>Whether the timeline plays as soon as the director is enabled.</summary>
    public bool playOnAwake;

    /// <summary>Raised when a play starts.</summary>
    public event Action<PlayableDirector>? Played;

    /// <summary>Raised when a play stops, however it stops.</summary>
    public event Action<PlayableDirector>? Stopped;

    public PlayState State { get; private set; }

    /// <summary>The playhead, in seconds from the start.</summary>
    public float Time { get; private set; }

    /// <summary>How long one play lasts.</summary>
    public float EffectiveDuration
    {
        get
        {
            if (duration > 0f)
                return duration;
            var end = 0f;
            for (var i = 0; i < tracks.Length; i++)
                end = MathF.Max(end, tracks[i]?.End ?? 0f);
            return end;
        }
    }

    /// <summary>Plays from the start; a play already running starts over.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warning("a director on an inactive object cannot play; activate it first", this);
            return;
        }

        State = PlayState.Playing;
        Time = 0f;
        Evaluate();
        Played?.Invoke(this);
    }

    /// <summary>Stops the play where it is and reports it; nothing happens when nothing plays.</summary>
    public void Stop()
    {
        if (State != PlayState.Playing)
            return;
        State = PlayState.Paused;
        Stopped?.Invoke(this);
    }

    /// <summary>Puts every track into its state at the playhead.</summary>
    public void Evaluate()
    {
        for (var i = 0; i < tracks.Length; i++)
            tracks[i]?.Evaluate(Time);
    }

    protected override void OnEnable()
    {
        if (playOnAwake)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        if (State != PlayState.Playing)
            return;
        var end = EffectiveDuration;
        Time = MathF.Min(end, Time + Timing.Time.DeltaTime);
        Evaluate();
        if (Time >= end)
            Stop();
    }
}
