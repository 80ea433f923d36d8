
namespace Marquee.Content.Levels;

/// <summary>
/// The levels in play order, the one list the level loop and the fixtures read: adding a level is adding its folder
/// and one line here.
/// </summary>
public static class LevelOrder
{
    public static IReadOnlyList<LevelEntry> Levels { get; } =
    [
        new("level1", static kinds => new Level1.Definition(kinds)),
        new("level2", static kinds => new Level2.Definition(kinds)),
    ];
}
