using Marquee.Commons.Stacking;
using Marquee.Core.Utils;

namespace Marquee.Game.MovieRoom;

/// <summary>
/// A film: the carried item kind it is, and the ticket price of every seat of a room while it is loaded there.
/// Films are found by their item kind, so rooms, pavilions and the collection all speak of the kind.
/// </summary>
public sealed class ModelMovieFilm : ScriptableObjectWithGuid
{
    private static readonly Dictionary<StackableDefinition, ModelMovieFilm> ByKind = new(ReferenceEqualityComparer.Instance);

    /// <summary>The carried item kind of this film.</summary>
    public StackableDefinition? definition;

    /// <summary>Ticket price of every seat while this film is loaded.</summary>
    public int ticketCost;

    /// <summary>The loaded film whose item kind is <paramref name="kind"/>, or null when the kind is no film.</summary>
    public static ModelMovieFilm? Of(StackableDefinition kind) => ByKind.GetValueOrDefault(kind);

    protected override void OnEnable()
    {
        if (definition is not null)
            ByKind[definition] = this;
    }
}
