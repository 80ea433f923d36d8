using Marquee.Commons.LevelManagement;

namespace Marquee.Content.Levels.Rounds;

/// <summary>
/// How much more each round of the level loop asks and pays than the one before. Every price, every collection and
/// every quest's coins grow by the same factor, so a level keeps the pace it was balanced for in any round, and the
/// coins the player brings along are a head start.
/// </summary>
public sealed class RoundTuning
{
    /// <summary>What each round multiplies the money of the round before by.</summary>
    public float growth = 1.5f;

    /// <summary>The largest factor a round reaches, so prices stay far inside a balance's range however long the loop goes on.</summary>
    public float highestFactor = 40f;

    /// <summary>1 in the first round, then <see cref="growth"/> to the power of the rounds before, up to <see cref="highestFactor"/>.</summary>
    public float FactorOf(LevelRound round)
    {
        if (round.IsFirst)
            return 1f;
        var factor = MathF.Min(highestFactor, MathF.Pow(growth, round.Number - 1));

        // An edited tuning that would make a round cheaper than the first (or no number at all) plays the first's prices.
        return factor >= 1f ? factor : 1f;
    }
}
