using System.Numerics;
using Marquee.Commons.Camera;
using Marquee.Commons.Environment.NpcCarSystem;
using Marquee.Content.Templates.World;
using Marquee.Content.Templates.World.Grass;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;

namespace Marquee.Content.Levels;

/// <summary>
/// What lies outside a cinema level's front wall, as its kit makes it once: the street with its traffic, lawns of one
/// size on the pavement, and the grass system that bends them; placed with the camera standing back while the player
/// is at the front of the lobby, so the street shows.
/// </summary>
public sealed class StreetFront(float streetLength, Vector2 lawnSize)
{
    /// <summary>How much further back the camera stands while the player is at the front.</summary>
    public const float FrontZoom = 1.4f;

    /// <summary>The street in front of the cinema, with its cars.</summary>
    public ServiceNpcCarSystem Street { get; } = StreetTemplate.Street(streetLength);

    /// <summary>A lawn of tufts.</summary>
    public GameObject Lawn { get; } = GrassTemplates.Field(lawnSize);

    /// <summary>Tells the grass where the characters walk.</summary>
    public GameObject GrassSystem { get; } = GrassTemplates.System();

    /// <summary>
    /// Places the street's middle at <paramref name="street"/>, a lawn at each of <paramref name="lawns"/>, and the
    /// box of the lobby's front (<paramref name="frontView"/>, by its corners) where the camera stands back.
    /// </summary>
    public void Place(Vector3 street, Vector3[] lawns, (Vector3 Min, Vector3 Max) frontView)
    {
        ArgumentNullException.ThrowIfNull(lawns);
        GameObject.Instantiate(Street).Transform.Position = street;
        GameObject.Instantiate(GrassSystem);
        foreach (var at in lawns)
            GameObject.Instantiate(Lawn).Transform.Position = at;

        // On the layer taps go through: the area is only for the camera.
        var area = new GameObject("Front View") { Layer = Physics.IgnoreRaycastLayer };
        area.Transform.Position = (frontView.Min + frontView.Max) / 2f;
        area.AddComponent<BoxCollider>().size = frontView.Max - frontView.Min;
        area.AddComponent<ComponentCameraZoomArea>().zoom = FrontZoom;
    }
}
