using Marquee.Commons.Stacking.Stacks;
using Marquee.Engine.Assets;

namespace Marquee.Game.MovieRoom;

/// <summary>The film kinds a screening room accepts.</summary>
public sealed class ProjectorSettings : Asset
{
    /// <summary>The accepted kinds, in order.</summary>
    public List<ProjectorSettingsEntry> entries = [];

    /// <summary>The entries' kinds, in list order (entries without a kind are left out).</summary>
    public StackableDefinition[] CreateVariants()
    {
        var kinds = new List<StackableDefinition>(entries.Count);
        foreach (var entry in entries)
        {
            if (entry?.definition is { } kind)
                kinds.Add(kind);
        }

        return [.. kinds];
    }
}
