using System.Numerics;
using Marquee.Commons.FollowerSystem;
using Marquee.Commons.Navigation.Conveyors;
using Marquee.Commons.Navigation.Walkers;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Rope;
using Marquee.Commons.Transients;
using Marquee.Commons.Triggers.Toggles;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Templates.World.Effectors;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Game.Player;
using Marquee.Game.Visitors;

namespace Marquee.Content.Templates.World;

/// <summary>
/// The characters of a premiere night. The player takes velvet ropes' ends in its hand, is followed by fans, glows in
/// the spotlight, shines on the red carpet and is cheered through the arch (the zone flags <see cref="SpotlightFlag"/>,
/// <see cref="CarpetFlag"/> and <see cref="ArchFlag"/>, the ones passers-by answer to as well). Visitors ride moving
/// walkways. Every one of them pushes curtains aside and bends the grass.
/// </summary>
public static class PremiereCharacters
{
    /// <summary>The zone flag a spotlight raises: its pool lights up under the character.</summary>
    public const string SpotlightFlag = nameof(ModelPlayer.IsWorking);

    /// <summary>The zone flag the red carpet raises: a star shines over the character.</summary>
    public const string CarpetFlag = nameof(ModelPlayer.IsWorking1);

    /// <summary>The zone flag the arch raises: the crowd's cheer floats up.</summary>
    public const string ArchFlag = nameof(ModelPlayer.IsWorking2);

    /// <summary>What floats over the player walking through the arch.</summary>
    public const string Cheer = "BRAVO!";

    /// <summary>Where the player's hand holds a rope's end, in the player's space.</summary>
    public static readonly Vector3 Hand = new(0.35f, 0.9f, 0.3f);

    /// <summary>The player walking at <paramref name="walking"/>'s speed, carrying up to <paramref name="carrying"/>'s capacity and earning at <paramref name="income"/>'s factor.</summary>
    public static ModelPlayer Player(ProgressionChannel<float> walking, ProgressionChannel<int> carrying, ProgressionChannel<float> income)
    {
        var player = PlayerTemplate.Build(walking, carrying, income);
        var root = player.GameObject;
        var holder = root.AddComponent<RopeHolderComponent>();
        holder.hand = Primitives.Point(root.Transform, "Rope Hand", Hand);
        root.AddComponent<ModelFollowable>();
        root.AddComponent<VMInsideTrigger>();
        Effectors(root);

        var glow = Bindings.Child<VMActive>(root.Transform, "Spotlit", SpotlightFlag);
        Primitives.Sprite(glow.Transform, "Pool", new Vector3(0f, 0.03f, 0f), "blob", 1.6f, WorldPalette.Spotlight, flat: true, order: 1);
        var star = Bindings.Child<VMActive>(root.Transform, "Star", CarpetFlag);
        Primitives.Sprite(star.Transform, "Star", new Vector3(0f, 2.4f, 0f), "star", 0.5f, Color.White, flat: false);
        var cheer = Bindings.Add<VMTransientLabelFlag>(root, ArchFlag);
        cheer.text = Cheer;
        cheer.color = TransientLabelTemplate.Money;
        cheer.size = TransientLabelTemplate.Size;
        return player;
    }

    /// <summary>A visitor who rides moving walkways.</summary>
    public static ModelVisitor Visitor()
    {
        var visitor = CharacterTemplates.Visitor();
        visitor.GameObject.AddComponent<ConveyorNMAgentComponent>();
        Effectors(visitor.GameObject);
        return visitor;
    }

    /// <summary>Passers-by in the visitors' shirts, who also bend the grass.</summary>
    public static ModelStroller[] Strollers()
    {
        var strollers = new ModelStroller[CinemaPalette.VisitorShirts.Length];
        for (var i = 0; i < strollers.Length; i++)
        {
            strollers[i] = StrollerTemplate.Stroller(CinemaPalette.VisitorShirts[i]);
            Effectors(strollers[i].GameObject);
        }

        return strollers;
    }

    /// <summary>The fans of a fan corner, who bend the grass they cross.</summary>
    public static FollowerDefinition Fans(string guid)
    {
        var fans = FanTemplate.Definition(guid);
        Effectors(fans.template!.GameObject);
        return fans;
    }

    /// <summary>Gives <paramref name="character"/> its world effectors, unless its template came with them.</summary>
    private static void Effectors(GameObject character)
    {
        if (character.Transform.Find(CharacterEffectors.ObjectName) is null)
            CharacterEffectors.Add(character);
    }
}
