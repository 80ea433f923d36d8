using Marquee.Content.Levels.Rounds;
using Marquee.Engine.Audio;
using Marquee.Engine.Objects;
using Marquee.Engine.Scenes;
using Marquee.Game.Sounds;

namespace Marquee.Content.Levels;

/// <summary>
/// A level made of its <typeparamref name="TAssets"/> (designer data and tuning) and, at each build, in the level loop's
/// round, its world with its lobby theme, then the shared HUD over it, then its quest queue. What the build placed is
/// handed on as <typeparamref name="TParts"/>.
/// </summary>
public abstract class LevelDefinition<TAssets, TParts> : LevelDefinition
    where TAssets : LevelAssets
    where TParts : LevelParts
{
    private readonly LevelHud _hud;

    protected LevelDefinition(string name, TAssets assets)
        : base(name, assets)
    {
        Assets = assets;
        _hud = new LevelHud(Hud);
    }

    /// <summary>The level's designer data: kinds, nodes, films and tuning.</summary>
    public TAssets Assets { get; }

    /// <summary>Raised at the end of each build with what was placed, while the scene is not yet started.</summary>
    public event Action<TParts>? Built;

    public sealed override void Build(Scene scene)
    {
        // The round first: what the world places reads the nodes' levels and prices of the round.
        var round = RoundSetup.Begin(Assets);
        var parts = PlaceWorld();
        parts.Round = round;
        new GameObject("Lobby Music").AddComponent<MusicSource>().track = SoundEffects.LobbyTheme(Name);

        // The HUD first: the quest queue fills its panel as it starts.
        var hud = _hud.Place(parts);
        PlaceQuests(parts);
        RoundSetup.Finish(Assets, parts, hud, scene);
        Built?.Invoke(parts);
    }

    /// <summary>Places the level's world in the scene being built and says what it placed.</summary>
    protected abstract TParts PlaceWorld();

    /// <summary>Places the quest queue over <paramref name="parts"/>; the HUD is already there.</summary>
    protected abstract void PlaceQuests(TParts parts);
}
