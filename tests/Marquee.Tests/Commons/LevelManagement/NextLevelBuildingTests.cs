/*
 * Walks a player into the zone of a finished next-level building and checks that the level
 * advances and is saved once, even if the zone is entered again at once. ExitLevel builds each
 * scene with the building by the door and the player at the origin, and the test moves the player
 * by setting its position. The loader and global services are the game's own, so finishing the
 * level really loads the second scene.
 */
using System.Numerics;
using Marquee.Commons.LevelManagement;
using Marquee.Commons.Progression.Nodes;
using Marquee.Content.Scenes;
using Marquee.Content.Templates;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Objects;
using Marquee.Engine.Preferences;
using Marquee.Engine.Scenes;
using Marquee.Tests.Commons.Triggers;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.LevelManagement;

public sealed class NextLevelBuildingTests
{
    /// <summary>
    /// Far enough from the origin that a player starting there is outside the zone.
    /// </summary>
    private static readonly Vector3 Door = new(8, 0, 0);

    [Fact]
    public void Entering_the_built_next_level_building_twice_advances_the_level_once_and_saves_it()
    {
        var preferences = new MemoryPreferences();
        using var host = new TestHost(null, preferences);
        // The node starts at level 1, which makes the building count as built. Both levels share
        // it, and it is loaded before any scene uses it.
        var node = new ProgressionNode { name = "Exit", guid = "exit", initialLevel = 1 };
        node.upgrades.Add(new NodeLevelInfo());
        node.Load();
        var services = ServiceTemplates.CreateGlobalServices();
        host.Runtime.Scenes.BuildList = new SceneBuildList(new LoaderScene(services), new ExitLevel("Level 1", node), new ExitLevel("Level 2", node));
        host.Runtime.Scenes.LoadSceneAsync(0);
        bool Playing() => Locator.Resolve<ServiceLevelManager>() is { IsPlaying: true };
        host.RunUntil(Playing, "level 1 playing");
        var manager = Locator.Resolve<ServiceLevelManager>()!;
        var player = host.Runtime.Scenes.ActiveScene.FindRoot("Player")!.Transform;

        // Saves made while booting are not part of the check, so they are subtracted.
        var saves = preferences.SaveCount;
        player.Position = Door;
        host.RunFrames(30);
        // Leaving for one frame makes the return a second entry. It must not count, or the level
        // would be 2.
        player.Position = Vector3.Zero;
        host.RunFrames(1);
        player.Position = Door;
        host.RunFrames(5);

        Assert.Equal(1, manager.Level.Value);
        Assert.Equal(1, preferences.GetInt("Level"));
        Assert.Equal(saves + 1, preferences.SaveCount);
        host.RunUntil(Playing, "level 2 playing");
        // Level 1 of two scenes maps to build index 1 % 2 + 1 = 2.
        Assert.Equal(2, host.Runtime.Scenes.ActiveSceneBuildIndex);
        // The new scene has its own player, who stands away from the door, so arriving does not
        // finish level 2 as well.
        Assert.Equal(1, manager.Level.Value);
    }

    /// <summary>An empty level with the next-level building (a built one) by the door and the player away from it.</summary>
    private sealed class ExitLevel(string name, ProgressionNode node) : ISceneBuilder
    {
        public string Name => name;

        public void Build(Scene scene)
        {
            new EmptyLevelScene(name).Build(scene);
            var building = new GameObject("Next level");
            // The building stays inactive until its node and zone are attached, so that its
            // components do not start half set up.
            building.SetActive(false);
            var model = building.AddComponent<ModelNextLevelBuilding>();
            model.node = node;
            Zones.Area(model, "Door", Door, new Vector3(2, 2, 2), "ChannelNextLevelTrigger");
            building.SetActive(true);
            Zones.Character("Player", Vector3.Zero);
        }
    }
}
