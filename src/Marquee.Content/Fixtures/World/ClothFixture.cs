using System.Numerics;
using Marquee.Content.Templates;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Templates.World.Cloth;
using Marquee.Engine.Animation;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using ClothPatch = Marquee.Engine.Physics.Cloth;

namespace Marquee.Content.Fixtures.World;

/// <summary>
/// Cloth: a screening room's doorway with its velvet curtain, which two visitors walk through to and fro, and a
/// studio banner that a third brushes past under its crossbar.
/// </summary>
public sealed class ClothFixture
{
    public const string Name = "cloth";

    public static readonly Vector3 Doorway = new(-1.5f, 0f, 1f);
    public static readonly Vector3 BannerPosition = new(3.5f, 0f, 1f);

    /// <summary>How far either side of the doorway or banner the walkers turn back.</summary>
    public const float WalkReach = 3f;

    private const float WallHeight = 1.1f;
    private const float WallLength = 3f;

    public ClothFixture()
    {
        WorldStage.OpenOutdoors(new Vector3(1f, 0.6f, 1f), 11f);
        EffectsGround.Lay(Palette.Floor);
        Wall(Doorway);
        var curtain = WorldStage.Place(CurtainTemplates.DoorCurtain(), Doorway);
        CurtainLeft = curtain.Transform.Find("Curtain Left")!.GameObject.GetComponent<ClothPatch>()!;
        CurtainRight = curtain.Transform.Find("Curtain Right")!.GameObject.GetComponent<ClothPatch>()!;
        var banner = WorldStage.Place(CurtainTemplates.Banner(Palette.Gold), BannerPosition);
        Banner = banner.Transform.Find("Banner")!.GameObject.GetComponent<ClothPatch>()!;

        Walkers =
        [
            TimedWalker.Walk("Visitor A", Across(Doorway, -0.35f), Look("#D9534F")),
            TimedWalker.Walk("Visitor B", Across(Doorway, 0.4f), Look("#3E7CB1"), TimedWalker.Speed * 0.8f, 1.1f),
            TimedWalker.Walk("Visitor C", Across(BannerPosition, 0.2f), Look("#E0A33A"), TimedWalker.Speed * 0.7f, 0.4f),
        ];
    }

    public ClothPatch CurtainLeft { get; }

    public ClothPatch CurtainRight { get; }

    public ClothPatch Banner { get; }

    public GameObject[] Walkers { get; }

    public static void Build() => _ = new ClothFixture();

    /// <summary>A route straight through the cloth at <paramref name="at"/>, <paramref name="offset"/> to its side.</summary>
    public static Vector3[] Across(Vector3 at, float offset) =>
        [at + new Vector3(offset, 0f, -WalkReach), at + new Vector3(offset, 0f, WalkReach)];

    private static HumanoidLook Look(string shirt) => HumanoidLook.Default with { Shirt = Color.Hex(shirt) };

    /// <summary>A stretch of a room's front wall each side of the doorway, with its brass door posts.</summary>
    private static void Wall(Vector3 doorway)
    {
        var wall = new GameObject("Front Wall").Transform;
        wall.Position = doorway;
        var half = CurtainTemplates.DoorWidth / 2f;
        foreach (var side in new[] { -1f, 1f })
        {
            Primitives.Block(wall, "Wall", new Vector3(side * (half + 0.15f + (WallLength / 2f)), 0f, 0f), new Vector3(WallLength, WallHeight, 0.3f), CinemaPalette.WallShade);
            Primitives.Block(wall, "Door Post", new Vector3(side * (half + 0.1f), 0f, 0f), new Vector3(0.2f, CurtainTemplates.RailHeight + 0.05f, 0.4f), CinemaPalette.Brass);
        }
    }
}
