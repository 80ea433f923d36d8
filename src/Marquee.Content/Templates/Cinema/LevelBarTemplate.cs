using Marquee.Commons.Progression.LevelBar;
using Marquee.Commons.Progression.Nodes;
using Marquee.Engine.Objects;

namespace Marquee.Content.Templates.Cinema;

/// <summary>The level's experience bar: quests and new films add to it, and once full it raises its node.</summary>
public static class LevelBarTemplate
{
    /// <summary>The bar saved under <paramref name="saveId"/>, full at <paramref name="total"/>, raising <paramref name="node"/>; the HUD shows it.</summary>
    public static ModelLevelProgressBar Place(string saveId, int total, ProgressionNode node)
    {
        // Woken only once it knows its save: it restores its experience as it wakes.
        var go = new GameObject("Level Progress");
        go.SetActive(false);
        var bar = go.AddComponent<ModelLevelProgressBar>();
        bar.saveId = saveId;
        bar.totalExperience = total;
        bar.upgradeOnComplete = node;
        go.SetActive(true);
        return bar;
    }
}
