using Marquee.Commons.Stacking.Stacks;

namespace Marquee.Game.MovieRoom;

/// <summary>What a screening room needs of the film collection: marking a film unlocked the first time it is loaded.</summary>
public interface IFilmCollection
{
    /// <summary>Marks the film kind unlocked and keeps it; a silent unlock is not announced.</summary>
    void Unlock(StackableDefinition kind, bool silent);
}
