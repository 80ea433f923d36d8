/*
 * Pins down the sums behind a replayed level: RoundTuning turns a round into a money factor, and
 * RoundPlay applies it to amounts and gives save keys their round.
 */
using Marquee.Commons.LevelManagement;
using Marquee.Content.Levels.Rounds;

namespace Marquee.Tests.Content.Levels.Rounds;

public sealed class RoundTuningTests
{
    /// <summary>
    /// The factor is 1.5 to the power of round minus one, held at 40: round 3 gives 2.25, while
    /// round 12 would reach about 86 without the cap.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 1.5f)]
    [InlineData(3, 2.25f)]
    [InlineData(12, 40f)]
    [InlineData(int.MaxValue, 40f)]
    public void Each_round_multiplies_the_money_of_the_one_before_up_to_the_highest_factor(int round, float factor) =>
        Assert.Equal(factor, new RoundTuning().FactorOf(new LevelRound(round)), 4);

    [Theory]
    [InlineData(0.5f)]
    [InlineData(float.NaN)]
    public void An_edited_growth_never_makes_a_later_round_cheaper_than_the_first(float growth) =>
        Assert.Equal(1f, new RoundTuning { growth = growth }.FactorOf(new LevelRound(3)));

    /// <summary>
    /// At 1.5, 25 comes to 37.5 and becomes 38, while int.MaxValue stays where it is instead of
    /// overflowing.
    /// </summary>
    [Theory]
    [InlineData(1, 25, 25)]
    [InlineData(2, 25, 38)]
    [InlineData(2, 20, 30)]
    [InlineData(2, 0, 0)]
    [InlineData(2, int.MaxValue, int.MaxValue)]
    public void An_amount_in_a_round_s_money_is_rounded_up_and_held_inside_a_balance_s_range(int round, int amount, int scaled)
    {
        var play = new RoundPlay(new LevelRound(round), new RoundTuning().FactorOf(new LevelRound(round)));
        Assert.Equal(scaled, play.Scale(amount));
    }

    [Fact]
    public void The_first_round_keeps_the_level_s_own_keys_and_later_ones_keep_theirs_apart()
    {
        Assert.Equal("QuestProgress", RoundPlay.First.Key("QuestProgress"));
        Assert.Equal("QuestProgress_round3", new RoundPlay(new LevelRound(3), 2.25f).Key("QuestProgress"));
        // The first round ignores the factor it is handed: 9 reads back as 1.
        Assert.Equal(1f, new RoundPlay(LevelRound.First, 9f).Factor);
    }
}
