using System.Numerics;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Progression.Upgrades;
using Marquee.Commons.QuestQueue.Conditions;
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Content.Ui;
using Marquee.Core.MVVM;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Game.Quests;

namespace Marquee.Content.Levels;

/// <summary>
/// Level 1's quest queue: the tasks that teach the loop in order, from building the desk to walking into the next
/// cinema. Rewards fill the level bar by the last hire (the first screening's new film adds the missing point),
/// so the next cinema opens once the player runs the whole cinema.
/// </summary>
public static class Level1Quests
{
    /// <summary>Size of the box the player walks into at the next cinema's door.</summary>
    public static readonly Vector3 DoorwaySize = new(1.6f, 2f, 1.2f);

    /// <summary>Places the queue, its arrows and the player's arrow anchor; call it after the HUD, before the scene starts.</summary>
    public static ServiceQuestQueue Place(Level1Assets assets, Level1Parts parts)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(parts);
        Level1QuestArrows.Place(parts.Player);
        var root = new GameObject("Quest Queue");
        var add = new Level1QuestBuilder(root.Transform, assets.Money);
        var markers = parts.Markers;

        add.Add<QuestNodeLevel>("build_desk", "Build the ticket desk", HudSprites.Ticket, 10, 1, markers[assets.Desk].Transform).node = assets.Desk;

        var film = add.Add<QuestMovieRoomHasFilm>("carry_film", "Carry a film to Screen 1", HudSprites.FilmReel, 10, 1,
            Level1QuestTargets.Zone(parts.FilmShelf), Level1QuestTargets.Zone(parts.Room1));
        film.room = parts.Room1;
        film.requiredState = true;
        Level1QuestBuilder.Look(film, parts.FilmShelf.Transform.Position);

        var sell = add.Add<QuestMovieRoomPlaying>("sell_tickets", "Sell tickets at the desk", HudSprites.Ticket, 0, 1,
            Level1QuestTargets.Trigger(parts.Desk, Level1QuestTargets.SellZone));
        sell.room = parts.Room1;
        sell.requiredState = true;
        sell.filmTargets = film.arrowTargets;

        var collect = add.Add<QuestLootableBatch>("collect_money", "Collect the money at the desk", HudSprites.Coin, 10, 0, parts.Desk.moneyBatch!.Transform);
        collect.batch = parts.Desk.moneyBatch;
        collect.mode = ComparsionMode.Max;
        collect.count = 0;

        add.Add<Level1QuestCleanRoom>("clean_seats", "Clean the dirty seats", "broom", 20, 1, parts.Station.Transform, parts.Room1.Transform).room = parts.Room1;

        var room2 = add.Add<QuestNodeLevel>("build_room2", "Build Screen 2", HudSprites.Clapper, 30, 1, markers[assets.Room2].Transform);
        room2.node = assets.Room2;
        Level1QuestBuilder.Look(room2, parts.Room2.Transform.Position);

        add.Add<QuestNodeLevel>("hire_cashier", "Hire a cashier for the desk", HudSprites.Coin, 30, 1, markers[assets.Cashier].Transform).node = assets.Cashier;

        var snack = add.Add<QuestStackableBatch>("stock_snacks", "Build and stock the snack bar", "popcorn", 20, 1,
            markers[assets.SnackBar].Transform, parts.PopcornMachine.Transform, Level1QuestTargets.Zone(parts.SnackBar));
        snack.batch = parts.SnackBar.batch;
        snack.mode = ComparsionMode.Min;
        snack.count = 1;
        Level1QuestBuilder.Look(snack, parts.SnackBar.Transform.Position);

        Upgrade(add, "upgrade_carrying", "Carry more at the upgrade area", "plus", 20, 0, assets.Carrying, markers);
        Upgrade(add, "upgrade_walking", "Walk faster at the upgrade area", "arrow", 20, 1, assets.Walking, markers);
        Upgrade(add, "upgrade_income", "Earn more from every coin", HudSprites.Coin, 20, 0, assets.Income, markers);
        add.Add<QuestNodeLevel>("hire_cleaner", "Hire a cleaner", "broom", 50, 1, markers[assets.Cleaners].Transform).node = assets.Cleaners;

        var next = add.Add<QuestNodeLevel>("build_next_cinema", "Build the next cinema", HudSprites.Star, 0, 0, markers[assets.NextLevel].Transform);
        next.node = assets.NextLevel;
        Level1QuestBuilder.Look(next, parts.NextCinema.Transform.Position);

        Enter(add, parts);

        // Last: the queue collects its tasks and starts the saved one as it wakes.
        return root.AddComponent<ServiceQuestQueue>();
    }

    /// <summary>Raises a player upgrade from its starting level 1 to 2.</summary>
    private static void Upgrade(Level1QuestBuilder add, string name, string message, string icon, int coins, int experience,
        ProgressionNode node, IReadOnlyDictionary<ProgressionNode, ModelUpgradeTrigger> markers)
    {
        var task = add.Add<QuestNodeLevel>(name, message, icon, coins, experience, markers[node].Transform);
        task.node = node;
        task.nodeLevelReq = 2;
    }

    /// <summary>Walking in ends the level at once, so this task completes by itself and its progress is saved with it.</summary>
    private static void Enter(Level1QuestBuilder add, Level1Parts parts)
    {
        var door = Level1QuestTargets.Trigger(parts.NextCinema);
        var enter = add.Add<QuestTriggerVisit>("enter_next_cinema", "Walk into the next cinema", HudSprites.Star, 0, 0, door);
        enter.visitor = parts.Player.Transform;
        enter.autoClaim = true;
        enter.Transform.Position = door.Position;
        enter.GameObject.AddComponent<BoxCollider>().size = DoorwaySize;
    }
}
