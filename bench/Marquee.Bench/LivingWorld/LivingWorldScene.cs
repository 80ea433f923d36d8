using System.Numerics;
using Marquee.Commons.FollowerSystem;
using Marquee.Commons.Navigation.Conveyors;
using Marquee.Commons.Navigation.Walkers;
using Marquee.Commons.Triggers.Toggles;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Templates.World;
using Marquee.Core.Hosting;
using Marquee.Engine.Frames;
using Marquee.Engine.Logging;
using Marquee.Engine.Navigation;
using Marquee.Engine.Objects;
using Marquee.Engine.Templates;

namespace Marquee.Bench.LivingWorld;

/// <summary>
/// A 60 by 60 plaza with 200 walkers going up and down it. With the living world on, they cross 4 toggle areas (two
/// of one flag) and 2 walkways, 8 cars drive the street beyond, 50 signs face the camera, 6 fans follow one walker
/// past a fan corner, and floating labels keep rising; 10 door curtains hang across the middle of the plaza (every
/// walker parts them, three lanes pass through each), 20 walkers bend a lawn, and 6 ropes hang from their posts and
/// carts. Without it, the same walkers walk the same plaza alone.
/// </summary>
internal sealed class LivingWorldScene : IDisposable
{
    public const int Walkers = 200;
    public const int Signs = 50;
    public const int Cars = 8;
    public const int Fans = 6;

    private const float Half = 30f;
    private const int Lanes = 50;
    private const int Seed = 11;

    private readonly EngineHost _host;

    public LivingWorldScene(LivingWorldParts parts)
    {
        _host = new EngineHost(new HostSettings { Seed = Seed, CaptureLog = true });
        var surface = new GameObject("Plaza").AddComponent<NavMeshSurface>();
        surface.size = new Vector3(Half * 2f, 2f, Half * 2f);
        LevelScaffold.Camera(Vector3.Zero, 40f);
        var walkers = PlaceWalkers(parts);
        Enliven(walkers, parts);
        WorldEffects.Place(parts);
    }

    public EngineRuntime Runtime => _host.Runtime;

    /// <summary>Warnings and errors logged so far: a benchmark of a scene that complains measures the wrong thing.</summary>
    public int Problems => _host.Log!.Entries.Count(e => e.Level != LogLevel.Info);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Walkers without bodies: the animation of 200 characters is not the living world's cost. With curtains every
    /// walker is a cloth effector; with grass the first <see cref="WorldEffects.GrassEffectors"/> also bend the lawn.
    /// </summary>
    private static ModelStroller[] PlaceWalkers(LivingWorldParts parts)
    {
        var template = Template.Create("Walker");
        CharacterTemplates.Agent(template, StrollerTemplate.WalkSpeed);
        template.AddComponent<ModelStroller>().pause = 0f;
        template.AddComponent<VMInsideTrigger>();
        template.AddComponent<ConveyorNMAgentComponent>();
        var stroller = template.GetComponent<ModelStroller>()!;
        var walkers = new ModelStroller[Walkers];
        for (var i = 0; i < Walkers; i++)
        {
            var z = -Half + 5.5f + (i % Lanes);
            var walker = GameObject.Instantiate(stroller);
            walker.route = [new Vector3(-Half + 2f, 0f, z), new Vector3(Half - 2f, 0f, z)];
            walker.InitializeAgent(new Vector3(-Half + 2f + ((i / Lanes) * 14f), 0f, z), Quaternion.Identity);
            walker.StartAt(1 - (i / Lanes % 2));
            WorldEffects.Effectors(walker.GameObject, i, parts);
            walkers[i] = walker;
        }

        return walkers;
    }

    private static void Enliven(ModelStroller[] walkers, LivingWorldParts parts)
    {
        if (parts.HasFlag(LivingWorldParts.Toggles))
            Toggles();
        if (parts.HasFlag(LivingWorldParts.Walkways))
            Walkways();
        if (parts.HasFlag(LivingWorldParts.Traffic))
            Traffic();
        if (parts.HasFlag(LivingWorldParts.Signs))
            FacingSigns();
        if (parts.HasFlag(LivingWorldParts.Followers))
            Followers(walkers[Lanes / 2]);
        if (parts.HasFlag(LivingWorldParts.Labels))
        {
            TransientLabelTemplate.Service();
            new GameObject("Label Fountain").AddComponent<LabelFountain>().walkers = walkers;
        }
    }

    private static void Toggles()
    {
        string[] flags = [nameof(ModelStroller.IsWorking), nameof(ModelStroller.IsWorking1), nameof(ModelStroller.IsWorking), nameof(ModelStroller.IsWorking2)];
        for (var i = 0; i < flags.Length; i++)
            Place(ToggleAreaTemplate.Carpet(new Vector2(3f, Lanes), flags[i]), new Vector3(-21f + (i * 14f), 0f, 0f));
    }

    private static void Walkways()
    {
        WalkwayTemplate.Runner();
        Place(WalkwayTemplate.Walkway(6f, Lanes), new Vector3(-14f, 0f, 0f));
        Place(WalkwayTemplate.Walkway(6f, Lanes, reverse: true), new Vector3(14f, 0f, 0f));
    }

    private static void Traffic()
    {
        var street = Place(StreetTemplate.Street(400f), new Vector3(0f, 0f, Half + 10f));
        street.amount = Cars;
        for (var i = 0; i < Cars; i++)
            street.Spawn();
    }

    private static void FacingSigns()
    {
        FacingSignTemplate.System();
        var sign = FacingSignTemplate.Sign("TICKETS", "ticket");
        for (var i = 0; i < Signs; i++)
            Place(sign, new Vector3(-Half + 1f + (i * 1.2f), 0f, Half - 1f));
    }

    private static void Followers(ModelStroller leaderWalker)
    {
        var fans = FanTemplate.Definition("bench_fan");
        Place(FanZoneTemplate.Corner(fans, new Vector2(5f, 3f)), new Vector3(0f, 0f, -Half + 2f));
        var leader = leaderWalker.GameObject.AddComponent<ModelFollowable>();
        for (var i = 0; i < Fans; i++)
        {
            var fan = fans.Spawn()!;
            fan.Warp(leader.Transform.Position + new Vector3(-1f - i, 0f, 0.5f));
            leader.TryPush(fan);
        }
    }

    private static T Place<T>(T template, Vector3 at) where T : Component
    {
        var clone = GameObject.Instantiate(template);
        clone.Transform.Position = at;
        return clone;
    }

    private static void Place(GameObject template, Vector3 at) => GameObject.Instantiate(template).Transform.Position = at;
}
