using System.Numerics;
using Marquee.Commons.Camera;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;

namespace Marquee.Content.Levels.Level1;

/// <summary>
/// What lies outside level 1's front wall: the pavement with a lawn either side of the entrance, the street beyond it
/// with its traffic, and the camera standing back while the player is at the front of the lobby, so the street shows.
/// </summary>
public static class Outdoors
{
    /// <summary>How much further back the camera stands while the player is at the front.</summary>
    public const float FrontZoom = 1.4f;

    public static void Build(Kit t)
    {
        ArgumentNullException.ThrowIfNull(t);
        GameObject.Instantiate(t.Street).Transform.Position = Layout.Street;
        GameObject.Instantiate(t.GrassSystem);
        foreach (var at in Layout.Lawns)
            GameObject.Instantiate(t.Lawn).Transform.Position = at;
        FrontView(Layout.FrontView.Min, Layout.FrontView.Max);
    }

    private static void FrontView(Vector3 min, Vector3 max)
    {
        // On the layer taps go through: the area is only for the camera.
        var area = new GameObject("Front View") { Layer = Physics.IgnoreRaycastLayer };
        area.Transform.Position = (min + max) / 2f;
        area.AddComponent<BoxCollider>().size = max - min;
        area.AddComponent<ComponentCameraZoomArea>().zoom = FrontZoom;
    }
}
