using Marquee.Commons.QuestQueue.Arrows;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Engine.Templates;
using Marquee.Game.Player;

namespace Marquee.Content.Levels;

/// <summary>The quest arrows of every level: gold lines on the floor from the player to each target of the task.</summary>
internal static class QuestArrows
{
    /// <summary>Width of a guiding line.</summary>
    public const float Width = 0.22f;

    /// <summary>Height of the lines above the floor, clear of the floor's markings.</summary>
    public const float Height = 0.06f;

    public static readonly Color Gold = Color.Hex("#F2B33D");

    public static ServiceQuestArrowLine Place(ModelPlayer player)
    {
        player.GameObject.AddComponent<ArrowAnchor>();
        var arrows = new GameObject("Quest Arrows").AddComponent<ServiceQuestArrowLine>();
        arrows.arrowTemplate = Line();
        arrows.vOffset = Height;
        return arrows;
    }

    private static LineRenderer Line()
    {
        var line = Template.Create("Quest Arrow").AddComponent<LineRenderer>();
        line.width = Width;
        line.color = Gold;
        return line;
    }
}
