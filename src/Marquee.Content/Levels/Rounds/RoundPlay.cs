using Marquee.Commons.LevelManagement;

namespace Marquee.Content.Levels.Rounds;

/// <summary>
/// The round a level's build plays: where its saves are kept and what its money is worth. The first round keeps the
/// level's own keys and amounts, so saves from before rounds existed load unchanged.
/// </summary>
public sealed class RoundPlay(LevelRound round, float factor)
{
    /// <summary>The level as it was made.</summary>
    public static RoundPlay First { get; } = new(LevelRound.First, 1f);

    public LevelRound Round { get; } = round;

    /// <summary>What the round multiplies the level's prices, takings and quest coins by.</summary>
    public float Factor { get; } = round.IsFirst ? 1f : factor;

    /// <summary>The key a save of the level is kept under in this round: the level's own in the first, then the round after it.</summary>
    public string Key(string key) => Round.IsFirst ? key : $"{key}_round{Round.Number}";

    /// <summary><paramref name="amount"/> in this round's money: times the factor, rounded up, never past a balance's range.</summary>
    public int Scale(int amount)
    {
        if (Round.IsFirst || amount <= 0)
            return amount;
        var scaled = Math.Ceiling(amount * (double)Factor);
        return scaled >= int.MaxValue ? int.MaxValue : (int)scaled;
    }
}
