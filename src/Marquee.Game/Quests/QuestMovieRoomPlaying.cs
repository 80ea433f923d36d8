using Marquee.Commons.QuestQueue.Flow;
using Marquee.Engine.Objects;
using Marquee.Game.MovieRoom;

namespace Marquee.Game.Quests;

/// <summary>
/// Done while a screening room is screening or not, as required: "fill the room" waits for true. While the room has no
/// film to fill it with, the arrows show where one comes from instead.
/// </summary>
public sealed class QuestMovieRoomPlaying : AQuest
{
    /// <summary>The room.</summary>
    public ModelMovieRoom? room;

    /// <summary>Whether the room must be screening.</summary>
    public bool requiredState;

    /// <summary>Where a film for the room comes from: the arrows point there while the room has none to screen.</summary>
    public Transform[] filmTargets = [];

    public override Transform[] ArrowTargets =>
        requiredState && filmTargets.Length > 0 && room is { IsPlaying.Value: false, HasFilmWaiting: false } ? filmTargets : arrowTargets;

    public override bool Done => !Missing(room, nameof(room)) && room!.IsPlaying.Value == requiredState;
}
