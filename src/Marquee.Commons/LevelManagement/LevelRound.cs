namespace Marquee.Commons.LevelManagement;

/// <summary>
/// How many times the level loop has come round to a level: the first round plays the levels as they were made, and
/// each time the loop wraps round after the last level the next round begins. Derived from the level number and the
/// number of levels, never saved apart.
/// </summary>
public readonly record struct LevelRound
{
    /// <summary>The levels as they were made; also the default value.</summary>
    public static readonly LevelRound First = default;

    // Kept as the number of rounds before this one, so the default value is the first round.
    private readonly int _before;

    /// <summary>A round counted from 1; anything lower is the first.</summary>
    public LevelRound(int number) => _before = number <= 1 ? 0 : number - 1;

    /// <summary>1 for the first time through the levels, 2 after the loop first wraps round, and so on.</summary>
    public int Number => _before + 1;

    public bool IsFirst => _before == 0;

    /// <summary>The round of the zero-based <paramref name="level"/> in a loop of <paramref name="levelCount"/> levels.</summary>
    public static LevelRound Of(int level, int levelCount)
    {
        if (levelCount < 1 || level < 0)
            return First;

        // The very last level number of a one-level loop would count a round past the largest number.
        var before = level / levelCount;
        return new LevelRound(before == int.MaxValue ? before : before + 1);
    }

    /// <summary>The round the level loop is in; the first where none runs (a fixture).</summary>
    public static LevelRound Playing =>
        ServiceLevelManager.Container.Instance is { } manager ? Of(manager.Level.Value, manager.LevelCount) : First;

    public override string ToString() => $"round {Number}";
}
