using System.Numerics;
using Marquee.Commons.Stacking.Delivery;
using Marquee.Engine.Scenes;

namespace Marquee.Content.Fixtures.Production;

/// <summary>
/// The loading dock on its own, at the back edge of an open floor: the delivery truck comes in along the lane behind
/// it, opens, and the dock's timber tray fills only while its doors are open. The player stands in front.
/// </summary>
public sealed class DeliveryFixture
{
    public const string Name = "delivery";

    public static readonly Vector3 DockAt = new(0f, 0f, 2.5f);
    public static readonly Vector3 PlayerStart = new(0f, 0f, -1.5f);

    public DeliveryFixture()
    {
        Stage = new ProductionStage(Name, new Vector3(-8f, 0f, -6f), new Vector3(8f, 0f, 3.4f), PlayerStart, walls: false);
        Dock = ProductionStage.Place(Stage.Templates.Dock, DockAt);

        // Here the first truck sets off at once, so it is seen coming in.
        Dock.initialDelaySpread = 0f;
    }

    public ProductionStage Stage { get; }

    /// <summary>The truck and the source it gates.</summary>
    public ModelDeliveryCar Dock { get; }

    public static void Build(Scene scene) => _ = new DeliveryFixture();
}
