using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Game.Pavilion;

namespace Marquee.Content.Templates.Studio;

/// <summary>What one pavilion of a level is made of: its name, its nodes, what its shoots take and the casts it offers.</summary>
public sealed class PavilionSettings
{
    /// <summary>The name over the hall.</summary>
    public string title = "STAGE 1";

    /// <summary>Building the pavilion: shown from level 1 of this node on.</summary>
    public ProgressionNode? building;

    /// <summary>The pavilion's upgrade node and the film of each of its levels.</summary>
    public ProgressionChannel<PavilionLevel> levels;

    /// <summary>Hiring the pavilion's cameraman.</summary>
    public ProgressionChannel<CameramanLevel> cameraman;

    /// <summary>What the film batch takes.</summary>
    public StackableDefinition? filmStock;

    /// <summary>What the props batches take, one batch each.</summary>
    public StackableDefinition[] props = [];

    /// <summary>The casts on the panel, by variant; workers choose the first two.</summary>
    public CastVariant[] casts = StudioCasts.All;

    /// <summary>Items each input batch needs for one shoot.</summary>
    public int required = 2;

    /// <summary>The priority at which hired stack workers fill the inputs; none, and only the player fills them.</summary>
    public int? workerPriority;

    /// <summary>The levels of <paramref name="node"/>, one film each from level 0 on.</summary>
    public static ProgressionChannel<PavilionLevel> Films(ProgressionNode node, params StackableDefinition[] films)
    {
        var levels = new PavilionLevel[films.Length];
        for (var i = 0; i < films.Length; i++)
            levels[i] = new PavilionLevel { result = films[i] };
        return new ProgressionChannel<PavilionLevel>(node, levels);
    }

    /// <summary>The hiring levels of <paramref name="node"/>: not hired, then hired.</summary>
    public static ProgressionChannel<CameramanLevel> Hiring(ProgressionNode node) =>
        new(node, [new CameramanLevel(), new CameramanLevel()]);
}
