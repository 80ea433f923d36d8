
namespace Marquee.Content.Levels;

/// <summary>
/// The levels in play order, the one list the level loop and the fixtures read: adding a level is adding its folder
/// and one line here.
/// </summary>
public static class LevelOrder
{
    public static IReadOnlyList<LevelEntry> Levels { get; } =
    [
        new("level1", Level1.Definition.SceneName, static kinds => new Level1.Definition(kinds)),
        new("level2", Level2.Definition.SceneName, static kinds => new Level2.Definition(kinds)),
        new("level3", Level3.Definition.SceneName, static kinds => new Level3.Definition(kinds)),
    ];

    /// <summary>Where the level of <paramref name="sceneName"/> stands in the order, from 0; 0 for a scene not in it.</summary>
    public static int IndexOf(string sceneName)
    {
        for (var i = 0; i < Levels.Count; i++)
        {
            if (Levels[i].SceneName == sceneName)
                return i;
        }

        return 0;
    }
}
