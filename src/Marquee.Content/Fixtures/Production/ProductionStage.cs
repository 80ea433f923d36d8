using System.Numerics;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Templates.Production;
using Marquee.Engine.Objects;
using Marquee.Game.Player;

namespace Marquee.Content.Fixtures.Production;

/// <summary>
/// What every production fixture stands in: a floor, the sun, the camera and the player, with the machines'
/// assets and templates made for that fixture alone (saved under its own prefix).
/// </summary>
public sealed class ProductionStage
{
    public ProductionStage(string name, Vector3 floorMin, Vector3 floorMax, Vector3 playerStart, bool walls = true)
    {
        Assets = new ProductionAssets("fixture_" + name.Replace('-', '_') + "_");
        Templates = new ProductionTemplates(Assets);
        LevelScaffold.Floor(floorMin, floorMax);
        if (walls)
            LevelScaffold.Walls(floorMin, floorMax, []);
        LevelScaffold.Sun();
        LevelScaffold.Camera(playerStart, LevelScaffold.ViewDistance);
        Player = Place(Templates.Player, playerStart);
    }

    public ProductionAssets Assets { get; }

    public ProductionTemplates Templates { get; }

    public ModelPlayer Player { get; }

    /// <summary>An instance of <paramref name="template"/> standing at <paramref name="at"/>.</summary>
    public static T Place<T>(T template, Vector3 at) where T : Component
    {
        var clone = GameObject.Instantiate(template);
        clone.Transform.Position = at;
        return clone;
    }
}
