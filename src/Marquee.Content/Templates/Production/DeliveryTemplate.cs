using System.Numerics;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Delivery;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Content.Templates.Cinema;
using Marquee.Core.MVVM.ViewModels.Tweens;
using Marquee.Engine.Objects;
using Marquee.Engine.Templates;

namespace Marquee.Content.Templates.Production;

/// <summary>
/// The loading dock, facing -Z: a timber tray in front whose source the delivery truck gates, the truck's bay
/// behind it with a barrier across the lane, and the truck coming in along -X from <see cref="Away"/>. The barrier
/// rises while the gate is open; the truck's doors open while it unloads.
/// </summary>
public static class DeliveryTemplate
{
    /// <summary>The bay, behind the dock; the truck parks here.</summary>
    public static readonly Vector3 BayOffset = new(0.4f, 0f, 2.4f);

    /// <summary>Where the truck waits between deliveries, from the bay.</summary>
    public static readonly Vector3 Away = new(18f, 0f, 0f);

    private const float ArmRaised = -80f;

    /// <summary>The dock and truck of <paramref name="assets"/>, bringing timber.</summary>
    public static ModelDeliveryCar Build(ProductionAssets assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        return Build(assets.Truck, assets.Dock, assets.Kinds.Timber, new Vector3(0.3f, WorkshopItems.TimberHeight, 0.75f), assets.Tuning);
    }

    /// <summary>
    /// The dock of <paramref name="dockNode"/> whose truck, following <paramref name="truck"/>, brings <paramref name="kind"/>,
    /// laid on the tray in cells of <paramref name="cell"/>; the truck's times and the dock's stock come from <paramref name="tuning"/>.
    /// </summary>
    public static ModelDeliveryCar Build(ProgressionNode truck, ProgressionNode dockNode, StackableDefinition kind, Vector3 cell, ProductionTuning tuning)
    {
        ArgumentNullException.ThrowIfNull(tuning);
        var root = Template.Create("Loading Dock");
        var car = root.AddComponent<ModelDeliveryCar>();
        car.node = truck;
        car.workTime = tuning.truckWork;
        car.moveDuration = tuning.truckDrive;
        car.initialDelaySpread = tuning.truckDelaySpread;
        car.outPos = Away;

        var dock = SupplyTemplates.Supply("Dock", dockNode, kind, tuning.dockStock, tuning.dockSeconds, cell, Ramp, string.IsNullOrEmpty(kind.icon) ? "plus" : kind.icon);
        dock.Transform.SetParent(root.Transform, false);
        car.source = dock;

        var bay = Primitives.Point(root.Transform, "Bay", BayOffset);
        Lane(bay);
        car.car = TruckTemplate.Build(bay);
        dock.spawnPoint = car.car.Find("Unload Point");
        Barrier(bay);
        return car;
    }

    /// <summary>The dock's own look: a low loading ramp striped in warning yellow.</summary>
    private static void Ramp(Transform built)
    {
        Walls.Wall(built, "Ramp", new Vector3(0f, 0f, 0.35f), new Vector3(2.4f, 0.5f, 0.7f), CinemaPalette.Steel);
        for (var stripe = -1; stripe <= 1; stripe++)
            Primitives.Box(built, "Stripe", new Vector3(stripe * 0.8f, 0.51f, 0.35f), new Vector3(0.35f, 0.02f, 0.7f), ProductionPalette.Hazard);
        Primitives.Label(built, "Sign Text", new Vector3(0f, 1.5f, 0.35f), "DELIVERIES", 0.34f, Templates.Palette.Gold);
    }

    /// <summary>The road the truck comes along, from behind the bay to where it waits: asphalt with a dashed line.</summary>
    private static void Lane(Transform bay)
    {
        var length = Away.X + 8f;
        var middle = new Vector3((Away.X / 2f) + 1f, 0.005f, 0f);
        Primitives.Shape(bay, "Lane", Engine.Rendering.PrimitiveMesh.Plane, middle, new Vector3(length, 1f, 3.2f), CinemaPalette.Ink);
        for (var x = -2f; x < Away.X + 4f; x += 2.5f)
            Primitives.Box(bay, "Dash", new Vector3(x, 0.01f, 1.35f), new Vector3(1.2f, 0.01f, 0.12f), CinemaPalette.Cream);
    }

    /// <summary>A post beside the lane and an arm across it, raised while the gate is open.</summary>
    private static void Barrier(Transform bay)
    {
        var post = new Vector3(3.4f, 0f, -1.5f);
        Primitives.Block(bay, "Post", post, new Vector3(0.3f, 1.1f, 0.3f), ProductionPalette.Hazard);
        var arm = Bindings.Child<VMTweenToggleAngle>(bay, "Arm", nameof(ModelDeliveryCar.GateOpen));
        arm.Transform.LocalPosition = post + new Vector3(0f, 1f, 0f);
        arm.onTrue = new Vector3(ArmRaised, 0f, 0f);
        arm.onFalse = Vector3.Zero;
        for (var i = 0; i < 4; i++)
            Primitives.Box(arm.Transform, "Bar", new Vector3(0f, 0f, 0.2f + (i * 0.75f) + 0.375f), new Vector3(0.12f, 0.12f, 0.75f), i % 2 == 0 ? ProductionPalette.Hazard : CinemaPalette.Ink);
    }
}
