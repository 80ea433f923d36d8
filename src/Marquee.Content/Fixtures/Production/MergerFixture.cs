using System.Numerics;
using Marquee.Commons.Stacking.Merger;
using Marquee.Commons.Stacking.Points;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Content.Templates.Production;
using Marquee.Engine.Scenes;

namespace Marquee.Content.Fixtures.Production;

/// <summary>
/// The snack table on its own: a candy jar to its left, a snack box and a candy already on the table, and the
/// player at the table carrying candies, so the first merges cascade into a combo in the first second.
/// </summary>
public sealed class MergerFixture
{
    public const string Name = "merger";

    public static readonly Vector3 TableAt = new(1f, 0f, 2f);
    public static readonly Vector3 JarAt = new(-5f, 0f, 2f);

    /// <summary>Candies the player arrives with.</summary>
    public const int CarriedCandies = 4;

    public MergerFixture()
    {
        Stage = new ProductionStage(Name, new Vector3(-9f, 0f, -5f), new Vector3(7f, 0f, 5f), PadPoint);
        var t = Stage.Templates;
        var kinds = Stage.Assets.Kinds;
        Table = ProductionStage.Place(t.SnackTable, TableAt);
        Jar = ProductionStage.Place(t.CandyJar, JarAt);
        var cells = Table.GameObject.GetComponentsInChildren<MergerCell>(includeInactive: true);
        Lay(cells[0], kinds.SnackBox);
        Lay(cells[1], kinds.Candy);
        var stack = Stage.Player.Stack!;
        for (var i = 0; i < CarriedCandies; i++)
        {
            var candy = kinds.Candy.Spawn();
            candy.Transform.Position = PadPoint;
            stack.Append(candy);
        }
    }

    public ProductionStage Stage { get; }

    public ModelStackableMerger Table { get; }

    public ModelStackableSource Jar { get; }

    /// <summary>Where the player stands at the table: at the back of its pad, out of reach of the cells.</summary>
    public static Vector3 PadPoint => TableAt + MergerTemplate.PadOffset + new Vector3(0f, 0f, -0.3f);

    public static void Build(Scene scene) => _ = new MergerFixture();

    /// <summary>Lays an item straight into <paramref name="cell"/>: the cells join their table only once the scene plays.</summary>
    private void Lay(MergerCell cell, StackableDefinition kind)
    {
        var item = kind.Spawn();
        item.Transform.Position = Table.MergePoint.Position;
        cell.Push(item);
    }
}
