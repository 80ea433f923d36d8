using Marquee.Commons.Looting;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Engine.Rendering;
using Marquee.Game.MovieRoom;

namespace Marquee.Content.Templates.Cinema;

/// <summary>
/// The designer data every cinema level shares: the money kind and its coin, the popcorn kind, and films made to
/// order. One set per process; the balances and levels they key are saved by guid.
/// </summary>
public sealed class CinemaKinds
{
    /// <summary>The inline sprite money amounts are shown with, and the money kind's name (the rewarded bonus shows its name).</summary>
    public const string CoinSprite = "coin";

    public CinemaKinds()
    {
        Money = new LootableDefinition { name = CoinSprite, guid = "money", prefab = ItemTemplates.Coin(), icon = CoinSprite, iconLabel = CoinSprite };
        Money.Load();
        Popcorn = new StackableDefinition { name = "Popcorn", guid = "popcorn", prefab = ItemTemplates.Bucket("Popcorn"), icon = "popcorn" };
        Popcorn.Load();
    }

    public LootableDefinition Money { get; }

    public StackableDefinition Popcorn { get; }

    /// <summary>A film kind selling seats at <paramref name="ticketCost"/>, carried as a reel labelled <paramref name="label"/>.</summary>
    public static ModelMovieFilm Film(string name, string guid, int ticketCost, Color label)
    {
        var film = new ModelMovieFilm { name = name, guid = guid, prefab = ItemTemplates.Reel(name, label), icon = "film_reel", ticketCost = ticketCost };
        film.Load();
        return film;
    }

    /// <summary>Projector settings that accept exactly <paramref name="films"/>.</summary>
    public static ProjectorSettings Projector(string name, params ModelMovieFilm[] films)
    {
        var settings = new ProjectorSettings { name = name };
        foreach (var film in films)
            settings.entries.Add(new ProjectorSettingsEntry { definition = film });
        settings.Load();
        return settings;
    }
}
