using Marquee.Commons.Progression.Nodes;
using Marquee.Content.Ui;
using Marquee.Engine.Scenes;

namespace Marquee.Content.Levels;

/// <summary>
/// What every level provides, whatever is in it: a scene that the level loop loads, the progression nodes it saves,
/// and what its HUD shows. Its per-level tuning tables are checked against their nodes once, when it is made.
/// </summary>
public abstract class LevelDefinition : ISceneBuilder
{
    protected LevelDefinition(string name, LevelAssets assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        Name = name;
        Nodes = assets.Nodes;
        Hud = LevelHud.Settings(assets);
        Hud.level = LevelOrder.IndexOf(name);
        TuningCheck.Warn(name, assets.Tables);
    }

    /// <summary>The scene's name, as the level loop and the window's title show it.</summary>
    public string Name { get; }

    /// <summary>Every node of the level, for saving and inspection.</summary>
    public IReadOnlyList<ProgressionNode> Nodes { get; }

    /// <summary>The level's currency, experience bar and films, as its HUD shows them.</summary>
    public HudSettings Hud { get; }

    public abstract void Build(Scene scene);
}
