/*
 * Tries the word matcher on sample identifiers, then checks that each key of Layers.KeptNames is
 * still a name OwnNames reports.
 */
namespace Marquee.Tests.Architecture;

public sealed class IdentifierWordsTests
{
    /// <summary>
    /// "Level10" splits into "level" and "10", and "10" is not "1", "1s" or "1es", so "Level1" is
    /// not found in it.
    /// </summary>
    [Theory]
    [InlineData("ModelMovieRoom", "Movie", true)]
    [InlineData("_seats", "Seat", true)]
    [InlineData("TicketSale", "Ticket", true)]
    [InlineData("AViewModel", "ViewModel", true)]
    [InlineData("Level1Assets", "Level1", true)]
    [InlineData("visitor", "Visitor", true)]
    [InlineData("RequestDestroy", "Quest", false)]
    [InlineData("Seated", "Seat", false)]
    [InlineData("Level10", "Level1", false)]
    [InlineData("Filmstrip", "Film", false)]
    public void A_concept_is_found_as_whole_words_plural_or_not_and_never_inside_another(string identifier, string concept, bool named) =>
        Assert.Equal(named, IdentifierWords.Names(identifier, concept));

    [Fact]
    public void Every_kept_name_still_exists()
    {
        // Full names, as the keys are: renaming a kept member fails here until its entry follows.
        var names = Layers.BottomUp.SelectMany(l => OwnNames.Of(l.Assembly)).Select(n => n.Full).ToHashSet();
        Assert.All(Layers.KeptNames.Keys, kept => Assert.Contains(kept, names));
    }
}
