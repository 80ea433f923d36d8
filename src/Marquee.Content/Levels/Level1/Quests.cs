using Marquee.Commons.QuestQueue.Conditions;
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Content.Ui;
using Marquee.Core.MVVM;
using Marquee.Game.Quests;

namespace Marquee.Content.Levels.Level1;

/// <summary>
/// Level 1's quest queue: the tasks that teach the loop in order, from building the desk to walking into the next
/// cinema. Rewards fill the level bar by the last hire (the first screening's new film adds the missing point),
/// so the next cinema opens once the player runs the whole cinema.
/// </summary>
public static class Quests
{
    /// <summary>Places the queue, its arrows and the player's arrow anchor; call it after the HUD, before the scene starts.</summary>
    public static ServiceQuestQueue Place(Assets assets, Parts parts)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(parts);
        var add = new QuestBuilder(parts, assets.Money);

        add.NodeLevel("build_desk", "Build the ticket desk", HudSprites.Ticket, 10, 1, assets.Desk);

        var film = add.Add<QuestMovieRoomHasFilm>("carry_film", "Carry a film to Screen 1", HudSprites.FilmReel, 10, 1,
            QuestTargets.Zone(parts.FilmShelf), QuestTargets.Zone(parts.Room1));
        film.room = parts.Room1;
        film.requiredState = true;
        QuestBuilder.Look(film, parts.FilmShelf.Transform.Position);

        var sell = add.Add<QuestMovieRoomPlaying>("sell_tickets", "Sell tickets at the desk", HudSprites.Ticket, 0, 1,
            QuestTargets.Trigger(parts.Desk, QuestTargets.SellZone));
        sell.room = parts.Room1;
        sell.requiredState = true;
        sell.filmTargets = film.arrowTargets;

        var collect = add.Add<QuestLootableBatch>("collect_money", "Collect the money at the desk", HudSprites.Coin, 10, 0, parts.Desk.moneyBatch!.Transform);
        collect.batch = parts.Desk.moneyBatch;
        collect.mode = ComparsionMode.Max;
        collect.count = 0;

        add.Add<QuestMovieRoomCleaned>("clean_seats", "Clean the dirty seats", "broom", 20, 1, parts.Station.Transform, parts.Room1.Transform).room = parts.Room1;

        QuestBuilder.Look(add.NodeLevel("build_room2", "Build Screen 2", HudSprites.Clapper, 30, 1, assets.Room2), parts.Room2.Transform.Position);
        add.NodeLevel("hire_cashier", "Hire a cashier for the desk", HudSprites.Coin, 30, 1, assets.Cashier);

        var snack = add.Add<QuestStackableBatch>("stock_snacks", "Build and stock the snack bar", "popcorn", 20, 1,
            parts.Markers[assets.SnackBar].Transform, parts.PopcornMachine.Transform, QuestTargets.Zone(parts.SnackBar));
        snack.batch = parts.SnackBar.batch;
        snack.mode = ComparsionMode.Min;
        snack.count = 1;
        QuestBuilder.Look(snack, parts.SnackBar.Transform.Position);

        // The player's upgrades, each from its starting level 1 to 2.
        add.NodeLevel("upgrade_carrying", "Carry more at the upgrade area", "plus", 20, 0, assets.Carrying, 2);
        add.NodeLevel("upgrade_walking", "Walk faster at the upgrade area", "arrow", 20, 1, assets.Walking, 2);
        add.NodeLevel("upgrade_income", "Earn more from every coin", HudSprites.Coin, 20, 0, assets.Income, 2);
        add.NodeLevel("hire_cleaner", "Hire a cleaner", "broom", 50, 1, assets.Cleaners);

        QuestBuilder.Look(add.NodeLevel("build_next_cinema", "Build the next cinema", HudSprites.Star, 0, 0, assets.NextLevel), parts.NextCinema.Transform.Position);
        add.Enter("enter_next_cinema", "Walk into the next cinema", HudSprites.Star, parts.NextCinema);
        return add.Start();
    }
}
