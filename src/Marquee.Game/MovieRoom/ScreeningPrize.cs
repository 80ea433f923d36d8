using Marquee.Commons.Roulette;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Game.MovieRoom;

/// <summary>
/// Shows the prize wheel each time a screening of its room ends: the premiere's audience goes home and the player gets
/// a spin. A screening that was running when the scene closed earns nothing on its own.
/// </summary>
public sealed class ScreeningPrize : Behaviour
{
    /// <summary>The room whose screenings earn a spin.</summary>
    public ModelMovieRoom? room;

    private readonly Action<bool> _onPlaying;
    private bool _playing;

    public ScreeningPrize() => _onPlaying = OnPlaying;

    public static IRoulette? Wheel => ModelRoulette.Container.Instance;

    protected override void Awake()
    {
        if (room is null)
        {
            Log.Warning("ScreeningPrize has no room: no screening opens the wheel", this);
            return;
        }

        room.IsPlaying.AddListener(_onPlaying);
    }

    protected override void OnDestroy() => room?.IsPlaying.RemoveListener(_onPlaying);

    private void OnPlaying(bool playing)
    {
        var ended = _playing && !playing;
        _playing = playing;
        if (ended)
            Wheel?.Show();
    }
}
