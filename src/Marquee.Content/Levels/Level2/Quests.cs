using Marquee.Commons.QuestQueue.Conditions;
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Content.Templates.Studio;
using Marquee.Content.Ui;
using Marquee.Core.MVVM;
using Marquee.Engine.Objects;
using Marquee.Game.Pavilion;
using Marquee.Game.Quests;

namespace Marquee.Content.Levels.Level2;

/// <summary>
/// Level 2's quest queue: the tasks that teach the studio lot in order, from building the first stage through a
/// whole shoot to the hires that run the lot without the player, to walking into the next studio. Its progress is
/// saved under its own key, apart from level 1's. Rewards and the first studio film fill the level bar by the
/// second stage, so the next studio opens once the player runs the whole lot.
/// </summary>
public static class Quests
{
    /// <summary>Preference key of the queue's progress.</summary>
    public const string SaveKey = Assets.Prefix + "quest_progress";

    /// <summary>Places the queue, its arrows and the player's arrow anchor; call it after the HUD, before the scene starts.</summary>
    public static ServiceQuestQueue Place(Assets assets, Parts parts)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(parts);
        var add = new QuestBuilder(parts, assets.Money);
        var stage = parts.Stage1;

        add.NodeLevel("build_desk", "Build the ticket desk", HudSprites.Ticket, 10, 1, assets.Desk);
        QuestBuilder.Look(add.NodeLevel("build_stage", "Build the first film stage", HudSprites.Clapper, 10, 1, assets.Stage1), stage.Transform.Position);
        State(add, "pick_cast", "Pick a cast at the stage", HudSprites.Clapper, 0, stage, SPavilionPrepare.Value, QuestTargets.Trigger(stage, PavilionZones.CastZoneName));
        State(add, "bring_supplies", "Bring film stock, costumes and scenery", HudSprites.FilmReel, 10, stage, SPavilionReady.Value,
            QuestTargets.Zone(stage.filmBatch!), QuestTargets.Zone(parts.Dock), QuestTargets.Zone(stage.propsBatches[0]), QuestTargets.Zone(parts.CostumeRail),
            QuestTargets.Zone(stage.propsBatches[1]), QuestTargets.Zone(parts.SceneryShed));
        State(add, "start_shoot", "Start the shoot", "camera", 10, stage, SPavilionPlay.Value, QuestTargets.Trigger(stage, PavilionZones.StartZoneName));

        var room = parts.Rooms[0];
        var carry = add.Add<QuestMovieRoomHasFilm>("carry_new_film", "Carry the new film to Screen 1", HudSprites.FilmReel, 10, 1,
            QuestTargets.Zone(stage.resultBatch!), QuestTargets.Zone(room));
        carry.room = room;
        carry.requiredState = true;

        add.NodeLevel("hire_cashier", "Hire a cashier to sell while you shoot", HudSprites.Coin, 20, 1, assets.Cashier);

        QuestBuilder.Look(add.NodeLevel("build_workshop", "Build the workshop", "plus", 20, 1, assets.WorkshopBuilding), parts.Workshop.Transform.Position);
        var scenery = add.Add<QuestStackableBatch>("make_scenery", "Make scenery of timber at the bench", "plus", 20, 1,
            QuestTargets.Trigger(parts.Workshop), QuestTargets.Zone(parts.TimberYard), QuestTargets.Zone(parts.Workshop.source[0].batch!));
        scenery.batch = parts.Workshop.result;
        scenery.mode = ComparsionMode.Min;
        scenery.count = 1;

        QuestBuilder.Look(add.NodeLevel("build_room2", "Build Screen 2", HudSprites.Clapper, 20, 1, assets.Room2), parts.Rooms[1].Transform.Position);
        add.NodeLevel("hire_worker", "Hire a stack worker", "plus", 30, 1, assets.Crew);
        add.NodeLevel("hire_cameraman", "Hire the cameraman", "camera", 30, 1, assets.Cameraman);
        add.NodeLevel("hire_studio_hand", "Hire a studio hand", "plus", 30, 1, assets.StudioHands);
        add.NodeLevel("new_film", "Upgrade Stage 1 for a new film", HudSprites.Star, 40, 1, assets.Stage1Level);
        var deposit = parts.Deposits[assets.Stage2].Transform;
        QuestBuilder.Look(add.NodeLevelAt("build_stage2", "Build the second stage, a little at a time", HudSprites.Clapper, 40, 1, assets.Stage2, deposit), parts.Stage2.Transform.Position);

        QuestBuilder.Look(add.NodeLevel("build_next_studio", "Build the next studio", HudSprites.Star, 0, 0, assets.NextLevel), parts.NextStudio.Transform.Position);
        add.Enter("enter_next_studio", "Walk into the next studio", HudSprites.Star, parts.NextStudio);
        return add.Start(SaveKey);
    }

    /// <summary>
    /// A task done while <paramref name="stage"/> is at <paramref name="state"/>. Such a step passes by itself (the shoot
    /// ends, the stage gets ready), so the task completes as soon as it is seen.
    /// </summary>
    private static void State(QuestBuilder add, string name, string message, string icon, int coins, ModelPavilion stage, int state, params Transform[] arrows)
    {
        var task = add.Add<QuestPavilionState>(name, message, icon, coins, 1, arrows);
        task.pavilion = stage;
        task.state = state;
        task.autoClaim = true;
    }
}
