using Marquee.Content.Catalog;
using Marquee.Engine.Objects;

namespace Marquee.Tests.Architecture;

/// <summary>The content is data: it builds scenes out of behaviours that live in the layers below.</summary>
public sealed class ContentBehaviourTests
{
    /// <summary>Behaviours the content keeps, each for its reason. Keep this short: a new entry needs a reason as good as these.</summary>
    private static readonly Dictionary<string, string> Kept = new(StringComparer.Ordinal)
    {
        // The HUD fixture's stand-in for a level at play: fills the panels once, so their look can be judged; no level places it.
        ["Marquee.Content.Ui.HudShowcaseFill"] = "the HUD fixture's filler",
    };

    [Fact]
    public void No_content_type_is_a_behaviour_outside_the_kept_few()
    {
        var behaviours = typeof(ContentCatalog).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(Component)))
            .Select(t => t.FullName ?? t.Name)
            .Where(name => !Kept.ContainsKey(name))
            .Order(StringComparer.Ordinal)
            .ToArray();

        Assert.True(
            behaviours.Length == 0,
            "content types that are behaviours (derive from the engine's Component): " + string.Join(", ", behaviours)
            + ". Move each into the Game, Commons or Core folder of the subsystem that owns it; the content only places them.");
    }

    [Fact]
    public void Every_kept_behaviour_still_exists()
    {
        var assembly = typeof(ContentCatalog).Assembly;
        Assert.All(Kept.Keys, name => Assert.NotNull(assembly.GetType(name)));
    }
}
