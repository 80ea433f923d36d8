using Marquee.Commons.QuestQueue.Flow;
using Marquee.Game.MovieRoom;

namespace Marquee.Game.Quests;

/// <summary>Done while a screening room is screening or not, as required: "fill the room" waits for true.</summary>
public sealed class QuestMovieRoomPlaying : AQuest
{
    /// <summary>The room.</summary>
    public ModelMovieRoom? room;

    /// <summary>Whether the room must be screening.</summary>
    public bool requiredState;

    public override bool Done => !Missing(room, nameof(room)) && room!.IsPlaying.Value == requiredState;
}
