using Marquee.Commons.QuestQueue.Flow;
using Marquee.Game.MovieRoom;

namespace Marquee.Game.Quests;

/// <summary>
/// Done once the room has been dirty and is clean again. A room that is clean because nobody has sat in it yet must
/// not count, or the task would pass before the player ever picked up the mop.
/// </summary>
public sealed class QuestMovieRoomCleaned : AQuest
{
    /// <summary>The room to clean.</summary>
    public ModelMovieRoom? room;

    private bool _seenDirty;

    public override bool Done
    {
        get
        {
            if (Missing(room, nameof(room)))
                return false;
            var dirty = room!.IsDirty.Value;
            _seenDirty |= dirty;
            return _seenDirty && !dirty;
        }
    }
}
