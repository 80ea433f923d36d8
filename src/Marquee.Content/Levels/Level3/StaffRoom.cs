using Marquee.Commons.Progression.Cards;
using Marquee.Commons.Progression.Nodes;
using Marquee.Content.Ui;
using Marquee.Engine.Rendering;

namespace Marquee.Content.Levels.Level3;

/// <summary>
/// The level's two cards menus, each on its own spot on the floor and short enough to show whole: the staff room,
/// where the player hires a cashier and cleaners, and the dressing room, where the player's own skills grow.
/// </summary>
public static class StaffRoom
{
    /// <summary>The staff room's heading and the sign on its spot.</summary>
    public const string StaffTitle = "STAFF ROOM";

    /// <summary>The dressing room's heading and the sign on its spot.</summary>
    public const string SkillsTitle = "DRESSING ROOM";

    /// <summary>The staff's header colour.</summary>
    public static readonly Color StaffColor = Color.Hex("#2E8B7A");

    /// <summary>The skills' header colour.</summary>
    public static readonly Color SkillsColor = Color.Hex("#C4841D");

    public static DataProgressionCardList Staff(Assets assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        return List("Level 3 Staff Room", StaffTitle, Group("STAFF", StaffColor,
            Card("Cashier", "Sells tickets while you are away", HudSprites.Ticket, assets.Cashier),
            Card("Cleaner Crew", "Sweeps the rooms after each film", "broom", assets.Cleaners)));
    }

    public static DataProgressionCardList Skills(Assets assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        return List("Level 3 Dressing Room", SkillsTitle, Group("YOUR SKILLS", SkillsColor,
            Card("Quick Feet", "Walk faster across the plaza", "arrow", assets.Walking),
            Card("Strong Arms", "Carry more at once", HudSprites.FilmReel, assets.Carrying),
            Card("Sharp Eye", "More coins from every pile", HudSprites.Coin, assets.Income)));
    }

    private static DataProgressionCardList List(string name, string title, DataProgressionCardGroup group)
    {
        var list = new DataProgressionCardList { name = name, titleLabel = title, titleColor = HudStyle.Gold, groups = [group] };
        list.Load();
        return list;
    }

    private static DataProgressionCardGroup Group(string label, Color color, params DataProgressionCard[] cards) =>
        new() { headerLabel = label, headerColor = color, cards = [.. cards] };

    private static DataProgressionCard Card(string title, string description, string icon, ProgressionNode node) =>
        new() { title = title, description = description, icon = icon, node = node };
}
