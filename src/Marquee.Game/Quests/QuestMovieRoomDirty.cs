using Marquee.Commons.QuestQueue.Flow;
using Marquee.Game.MovieRoom;

namespace Marquee.Game.Quests;

/// <summary>Done while a screening room's dirtiness is the required one: "clean the room" requires false.</summary>
public sealed class QuestMovieRoomDirty : AQuest
{
    /// <summary>The room.</summary>
    public ModelMovieRoom? room;

    /// <summary>The dirtiness that completes the task.</summary>
    public bool requiredState;

    public override bool Done => !Missing(room, nameof(room)) && room!.IsDirty.Value == requiredState;
}
