/*
 * Checks the round number, meaning which pass through the level scenes a level belongs to, first
 * as plain arithmetic and then in a running game. The game test starts from a stored level and
 * compares the badge with the round that LevelRound.Playing reports.
 */
using Marquee.Commons.LevelManagement;
using Marquee.Engine.Objects;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.LevelManagement;

public sealed class LevelRoundTests
{
    /// <summary>
    /// The round is level / levelCount + 1, so with 3 levels, level 5 is in round 2 and level 6 in
    /// round 3. The largest int stays as it is instead of overflowing, and a negative level or a
    /// count of 0 gives round 1.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1)]
    [InlineData(2, 3, 1)]
    [InlineData(3, 3, 2)]
    [InlineData(5, 3, 2)]
    [InlineData(6, 3, 3)]
    [InlineData(1, 1, 2)]
    [InlineData(299, 1, 300)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(-1, 3, 1)]
    [InlineData(4, 0, 1)]
    public void The_round_counts_how_often_the_loop_came_round_to_the_level(int level, int levelCount, int round)
    {
        Assert.Equal(round, LevelRound.Of(level, levelCount).Number);
        Assert.Equal(round == 1, LevelRound.Of(level, levelCount).IsFirst);
    }

    [Fact]
    public void The_default_round_is_the_first_and_no_level_loop_plays_the_first()
    {
        Assert.Equal(LevelRound.First, default);
        // A default value must already read as round 1, not 0.
        Assert.Equal(1, default(LevelRound).Number);

        // A fresh engine with no level loop, whatever level manager an earlier test left in the registry.
        using var host = new TestHost();
        Assert.Equal(LevelRound.First, LevelRound.Playing);
    }

    /// <summary>
    /// With 3 scenes, stored level 7 shows number 7 % 3 + 1 = 2 in round 7 / 3 + 1 = 3.
    /// </summary>
    [Theory]
    [InlineData(1, "2", "1", false)]
    [InlineData(3, "1", "2", true)]
    [InlineData(7, "2", "3", true)]
    public void The_badge_counts_levels_within_the_round_and_names_the_round_once_the_loop_came_round(int stored, string number, string round, bool later)
    {
        using var flow = new LevelFlowFixture(levelScenes: 3);
        // Still early enough after the fixture is made, because no frame has run yet.
        flow.Preferences.SetInt(ServiceLevelManager.LevelKey, stored);
        flow.RunUntilPlaying();
        var badge = new GameObject("Badge").AddComponent<ModelLevelNumber>();
        flow.Host.RunFrames(2);

        Assert.Equal(number, badge.Number.Value);
        Assert.Equal(round, badge.Round.Value);
        Assert.Equal(later, badge.IsLaterRound.Value);
        Assert.Equal(new LevelRound(int.Parse(round, System.Globalization.CultureInfo.InvariantCulture)), LevelRound.Playing);
    }
}
