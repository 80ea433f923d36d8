using Marquee.Engine.Objects;

namespace Marquee.Commons.QuestQueue.Arrows;

/// <summary>Guiding arrows towards scene positions; both calls may repeat the same targets every frame.</summary>
public interface IQuestArrowSystem
{
    /// <summary>Gives each target without an arrow one; targets already shown are left alone.</summary>
    void Add(Transform[] targets);

    /// <summary>Takes the arrows of the targets away; targets without one are ignored.</summary>
    void Remove(Transform[] targets);
}
