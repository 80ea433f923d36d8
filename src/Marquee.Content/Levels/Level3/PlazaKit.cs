using Marquee.Commons.Environment.NpcCarSystem;
using Marquee.Commons.FollowerSystem;
using Marquee.Commons.Navigation.Conveyors;
using Marquee.Commons.Navigation.Walkers;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Commons.Triggers.Toggles;
using Marquee.Content.Templates;
using Marquee.Content.Templates.World;
using Marquee.Content.Templates.World.Cloth;
using Marquee.Content.Templates.World.Grass;
using Marquee.Content.Templates.World.Ropes;
using Marquee.Engine.Objects;

namespace Marquee.Content.Levels.Level3;

/// <summary>
/// The templates of level 3's plaza and its living world: the red carpet (which hides what the player carries, hands
/// free for the cameras), its arch and spotlight, the banner over it and the curtains in the doors, the velvet ropes'
/// posts, the fans with their corner and gate, the street and its traffic, the exit walkway, the lawns and the
/// passers-by, and the signs that face the camera.
/// </summary>
public sealed class PlazaKit
{
    /// <summary>What the arch over the carpet's start reads.</summary>
    public const string ArchCaption = "PREMIERE";

    /// <summary>How thick the carpet's gold cords are drawn: thicker than velvet, to show over the red.</summary>
    public const float CordWidth = 0.1f;

    /// <summary>How far the doors' curtains reach across each doorway.</summary>
    public const float DoorCurtainWidth = 2.8f;

    public PlazaKit(Assets assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        Carpet = ToggleAreaTemplate.Carpet(Layout.CarpetSize, PremiereCharacters.CarpetFlag);
        Carpet.GameObject.AddComponent<AreaHideStack>();
        Arch = ToggleAreaTemplate.Arch(Layout.ArchWidth, PremiereCharacters.ArchFlag, ArchCaption);
        Spotlight = ToggleAreaTemplate.Spotlight(Layout.SpotlightDiameter, PremiereCharacters.SpotlightFlag);
        Banner = CurtainTemplates.Banner(Palette.Gold);
        DoorCurtain = CurtainTemplates.DoorCurtain(DoorCurtainWidth);
        RopePost = QueuePostTemplates.RopePost(Palette.Gold, CordWidth);
        HookPost = QueuePostTemplates.HookPost();
        Fans = PremiereCharacters.Fans(assets.GuidPrefix + "fan");
        FanCorner = FanZoneTemplate.Corner(Fans, Layout.FanCornerSize);
        FanCorner.maxAmount = assets.Tuning.fans;
        FanGate = FanZoneTemplate.Gate();
        Street = StreetTemplate.Street(Layout.StreetLength);
        Walkway = WalkwayTemplate.Walkway(Layout.WalkwaySize.X, Layout.WalkwaySize.Y);
        LeftLawn = GrassTemplates.Field(Layout.LeftLawnSize);
        RightLawn = GrassTemplates.Field(Layout.RightLawnSize);
        Grass = GrassTemplates.System();
        Strollers = PremiereCharacters.Strollers();
        PremiereSign = FacingSignTemplate.Sign("PREMIERE", "star");
        FanSign = FacingSignTemplate.Sign("FAN CLUB", "star");
        TaxiSign = FacingSignTemplate.Sign("TAXI", "arrow");
        HallSign = FacingSignTemplate.Sign("TONIGHT", "clapper");
    }

    /// <summary>The red carpet, lying along x: placed turned, it runs from the kerb to the entrance.</summary>
    public ToggleArea Carpet { get; }

    public ToggleArea Arch { get; }

    public ToggleArea Spotlight { get; }

    /// <summary>The banner over the carpet, brushing the heads that pass under it.</summary>
    public GameObject Banner { get; }

    /// <summary>The velvet curtain hung in each of the cinema's doors.</summary>
    public GameObject DoorCurtain { get; }

    /// <summary>A brass post with a velvet rope coiled at its top.</summary>
    public GameObject RopePost { get; }

    /// <summary>A brass post whose hook takes a rope's end.</summary>
    public GameObject HookPost { get; }

    /// <summary>The fans, whose pool every fan of the level comes from.</summary>
    public FollowerDefinition Fans { get; }

    /// <summary>Where fans wait for the player.</summary>
    public FollowerSpawner FanCorner { get; }

    /// <summary>Where following fans are sent home.</summary>
    public ModelFollowerRecycler FanGate { get; }

    /// <summary>The street along the plaza's front, with its traffic.</summary>
    public ServiceNpcCarSystem Street { get; }

    /// <summary>The walkway carrying visitors from the exit to the taxi rank.</summary>
    public NMAgentConveyor Walkway { get; }

    public GameObject LeftLawn { get; }

    public GameObject RightLawn { get; }

    /// <summary>Tells the lawns where the characters are.</summary>
    public GameObject Grass { get; }

    /// <summary>Passers-by, one per visitor shirt.</summary>
    public ModelStroller[] Strollers { get; }

    public GameObject PremiereSign { get; }

    public GameObject FanSign { get; }

    public GameObject TaxiSign { get; }

    /// <summary>The board announcing tonight's premiere, in front of the hall until it is to be built.</summary>
    public GameObject HallSign { get; }
}
