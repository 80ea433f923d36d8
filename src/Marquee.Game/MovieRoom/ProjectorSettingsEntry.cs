using Marquee.Commons.Stacking.Stacks;

namespace Marquee.Game.MovieRoom;

/// <summary>One film kind a room accepts.</summary>
[Serializable]
public sealed class ProjectorSettingsEntry
{
    /// <summary>The accepted item kind (a film's kind).</summary>
    public StackableDefinition? definition;
}
