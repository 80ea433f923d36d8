using Marquee.Commons.QuestQueue.Flow;
using Marquee.Game.MovieRoom;

namespace Marquee.Game.Quests;

/// <summary>Done while a screening room holds a film or not, as required: "carry a film to the room" requires true.</summary>
public sealed class QuestMovieRoomHasFilm : AQuest
{
    /// <summary>The room.</summary>
    public ModelMovieRoom? room;

    /// <summary>Whether the room must hold a film.</summary>
    public bool requiredState;

    public override bool Done => !Missing(room, nameof(room)) && room!.FilmLoaded.Value == requiredState;
}
