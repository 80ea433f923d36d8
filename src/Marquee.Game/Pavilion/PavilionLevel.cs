using Marquee.Commons.Stacking.Stacks;

namespace Marquee.Game.Pavilion;

/// <summary>One level of a film pavilion: the film it shoots at that level.</summary>
[Serializable]
public sealed class PavilionLevel
{
    /// <summary>The film kind produced at this level (a film, so rooms can screen it).</summary>
    public StackableDefinition? result;
}
