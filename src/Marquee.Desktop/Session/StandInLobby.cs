/*
 * Lays out a fixed scene from constants: coloured primitives, two people and a label under one
 * camera and sun, which StandInSession can load through a SceneBuildList.
 */
using System.Numerics;
using Marquee.Engine.Rendering;
using Marquee.Engine.Scenes;

namespace Marquee.Desktop.Session;

/// <summary>A small cinema lobby the program shows until the game's own content boots.</summary>
internal sealed class StandInLobby : ISceneBuilder
{
    /// <summary>
    /// Shown in the session's description, as in "scene Lobby playing", and in the error when
    /// --fixture is given beside this scene.
    /// </summary>
    public string Name => "Lobby";

    public void Build(Scene scene)
    {
        SceneKit.CameraLookingAt(new Vector3(0, 0, 1), 16f);
        SceneKit.Sun();
        SceneKit.Prop("Floor", PrimitiveMesh.Plane, Vector3.Zero, new Vector3(24, 1, 18), Color.Hex("#8E3B46"));
        // Height 3 centred at y 1.5 puts the wall's foot at 0; z 9 is half the floor's depth of
        // 18, its far edge.
        SceneKit.Prop("Back Wall", PrimitiveMesh.Box, new Vector3(0, 1.5f, 9), new Vector3(24, 3, 0.4f), Color.Hex("#E8C07D"));
        SceneKit.Prop("Desk", PrimitiveMesh.Box, new Vector3(-4, 0.5f, 4), new Vector3(4, 1, 1.2f), Color.Hex("#5B3A29"), true);
        SceneKit.Prop("Popcorn", PrimitiveMesh.Cylinder, new Vector3(3, 0.5f, 4), new Vector3(1, 1, 1), Color.Hex("#F4E3B1"), true);
        SceneKit.Prop("Cone", PrimitiveMesh.Cone, new Vector3(5, 0.5f, 2), Vector3.One, Color.Hex("#F5A623"), true);
        SceneKit.Prop("Ball", PrimitiveMesh.Sphere, new Vector3(1, 0.5f, 0), Vector3.One, Color.Hex("#4FB3A9"), true);
        SceneKit.Person("Player", new Vector3(0, 0, -1), Color.Hex("#3E7CB1"));
        SceneKit.Person("Visitor", new Vector3(-3, 0, 1.8f), Color.Hex("#C94C4C"));
        // Repeats the desk's x and z, so move them together; 2.2 clears the desk's top at 0.5 + 1
        // / 2 = 1.
        SceneKit.Label("Desk Label", "TICKETS", new Vector3(-4, 2.2f, 4), 0.7f, Color.Hex("#FFE8A3"));
    }
}
