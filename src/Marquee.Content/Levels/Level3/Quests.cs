using System.Numerics;
using Marquee.Commons.QuestQueue.Conditions;
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Content.Templates.World;
using Marquee.Content.Ui;
using Marquee.Core.MVVM;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Game.Quests;

namespace Marquee.Content.Levels.Level3;

/// <summary>
/// Level 3's quest queue: the box office and the first film, then the premiere's preparations (the velvet ropes hooked
/// up along the carpet, the fans led to it), the snack table's first combo picked up and sold at the VIP bar, a cashier
/// hired in the staff room, the Premiere Hall and its first premiere, and last the next cinema. Its progress is saved under
/// its own key. Rewards and the two new films fill the level bar with the premiere, so the next cinema opens then.
/// </summary>
public static class Quests
{
    /// <summary>Preference key of the queue's progress, after the guid prefix, so a fixture built under its own prefix keeps its own.</summary>
    public const string SaveKeySuffix = "quest_progress";

    /// <summary>Preference key of the level's queue.</summary>
    public const string SaveKey = Assets.Prefix + SaveKeySuffix;

    /// <summary>Places the queue, its arrows and the player's arrow anchor; call it after the HUD, before the scene starts.</summary>
    public static ServiceQuestQueue Place(Assets assets, Parts parts)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(parts);
        var add = new QuestBuilder(parts, assets.Money);
        var plaza = parts.Plaza;

        add.NodeLevel("build_desk", "Build the box office", HudSprites.Ticket, 10, 1, assets.Desk);

        var film = add.Add<QuestMovieRoomHasFilm>("carry_film", "Carry a film to Screen 1", HudSprites.FilmReel, 10, 1,
            QuestTargets.Zone(parts.FilmShelf), QuestTargets.Zone(parts.Room1));
        film.room = parts.Room1;
        film.requiredState = true;

        var take = add.Add<QuestRopeIsAttached>("take_rope", "Take the end of a velvet rope", "star", 10, 0, plaza.LeftRopeZone.Transform);
        take.rope = plaza.LeftRope;
        take.autoClaim = true;
        QuestBuilder.Look(take, Layout.Carpet);
        Hook(add, "hook_rope", "Hook it to the post up the carpet", plaza.LeftRope, plaza.LeftHook, plaza.LeftRopeZone);
        Hook(add, "hook_rope2", "Hook up the other velvet rope", plaza.RightRope, plaza.RightHook, plaza.RightRopeZone);

        var meet = Visit(add, "meet_fans", "Meet your fans at the fan corner", 0, 0, parts, plaza.FanCorner.Transform, new Vector3(Layout.FanCornerSize.X, 2f, Layout.FanCornerSize.Y));
        meet.autoClaim = true;
        Visit(add, "lead_fans", "Lead your fans to the red carpet", 20, 1, parts, plaza.FanGate.Transform, FanZoneTemplate.MatSize);

        QuestBuilder.Look(add.NodeLevel("build_snack_table", "Build the snack table", "star", 10, 1, assets.SnackTable), parts.SnackTable.Transform.Position);
        var combo = add.Add<QuestMergerCondition>("make_combo", "Merge four candies into a combo", "star", 20, 1,
            QuestTargets.Zone(parts.CandyJar), QuestTargets.Zone(parts.SnackTable));
        combo.merger = parts.SnackTable;
        combo.requiredDefinition = assets.Snacks.Combo;
        combo.mode = ComparsionMode.Min;
        combo.amount = 1;
        add.NodeLevel("build_vip_bar", "Open the VIP bar", "star", 20, 1, assets.VipBar);
        var pick = add.Add<QuestStackCount>("pick_combo", "Pick the combo up from the table", "star", 10, 0, QuestTargets.Zone(parts.SnackTable));
        pick.stack = parts.Player.Stack;
        pick.definition = assets.Snacks.Combo;
        pick.count = 1;
        var sell = add.Add<QuestLootableBatch>("sell_combo", "Sell it at the VIP bar", "star", 20, 1, QuestTargets.Zone(parts.VipBuyer));
        sell.batch = parts.VipBuyer.Batch;
        sell.mode = ComparsionMode.Min;
        sell.count = 1;
        sell.autoClaim = true;

        add.Add<QuestNodeLevelCount>("hire_cashier", "Hire a cashier in the staff room", HudSprites.Coin, 20, 1, parts.StaffRoom.Transform).node = assets.Cashier;

        var hall = QuestBuilder.Look(add.NodeLevel("build_hall", "Build the Premiere Hall", HudSprites.Star, 30, 1, assets.Hall), parts.Hall.Transform.Position);
        plaza.HallSign.destroyStep = hall.Transform.GetSiblingIndex();
        // Once its reel waits, the arrow stays on the hall while the seats sell, the snacks are served and the rooms cleaned.
        var premiere = add.Add<QuestMovieRoomPlaying>("premiere", "Screen the premiere in the hall", HudSprites.Clapper, 30, 1,
            QuestTargets.Zone(parts.Hall));
        premiere.room = parts.Hall;
        premiere.requiredState = true;
        premiere.filmTargets = [QuestTargets.Zone(parts.Vault), QuestTargets.Zone(parts.Hall)];

        QuestBuilder.Look(add.NodeLevel("build_next_cinema", "Build the next cinema", HudSprites.Star, 0, 0, assets.NextLevel), parts.NextCinema.Transform.Position);
        add.Enter("enter_next_cinema", "Walk into the next cinema", HudSprites.Star, parts.NextCinema);
        return add.Start(assets.GuidPrefix + SaveKeySuffix);
    }

    /// <summary>A task done once <paramref name="rope"/>'s end hangs on <paramref name="hook"/>'s post: the arrows show where the end is taken, then the post.</summary>
    private static void Hook(QuestBuilder add, string name, string message, Commons.Rope.ModelJointRope rope, Commons.Rope.ModelRopeHook hook, Commons.Rope.ModelRopeHook start)
    {
        var task = add.Add<QuestRopeConnectedTo>(name, message, "star", 20, 1, hook.Transform, start.Transform);
        task.rope = rope;
        task.anchor = hook.post;
    }

    /// <summary>A task done while the player stands in a box of <paramref name="size"/> at <paramref name="place"/>.</summary>
    private static QuestTriggerVisit Visit(QuestBuilder add, string name, string message, int coins, int experience, Parts parts, Transform place, Vector3 size)
    {
        var visit = add.Add<QuestTriggerVisit>(name, message, "star", coins, experience, place);
        visit.visitor = parts.Player.Transform;
        visit.Transform.Position = place.Position;
        var box = visit.GameObject.AddComponent<BoxCollider>();
        box.size = size;
        box.center = new Vector3(0f, size.Y / 2f, 0f);
        return visit;
    }
}
