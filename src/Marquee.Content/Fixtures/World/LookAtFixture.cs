using System.Numerics;
using Marquee.Content.Templates.World;

namespace Marquee.Content.Fixtures.World;

/// <summary>
/// A plaza of signs and floating icons, some on posts turned every which way: the look-at system turns every board
/// and icon to the camera, so all read square on from the screen.
/// </summary>
public static class LookAtFixture
{
    public const string Name = "look-at";

    /// <summary>Signs and their turns about the vertical: the posts stand turned, the boards still face the screen.</summary>
    public static readonly (string Text, string Icon, Vector3 At, float Yaw)[] Signs =
    [
        ("TICKETS", "ticket", new Vector3(-8f, 0f, 4f), 0f),
        ("SNACKS", "popcorn", new Vector3(-2.5f, 0f, 5f), 35f),
        ("SCREEN 1", "film_reel", new Vector3(3.5f, 0f, 5f), -60f),
        ("EXIT", "arrow", new Vector3(8.5f, 0f, 3.5f), 90f),
        ("STUDIO", "clapper", new Vector3(-6f, 0f, -2f), 150f),
        ("FANS", "star", new Vector3(6f, 0f, -2f), -120f),
    ];

    /// <summary>Icons floating over pedestals.</summary>
    public static readonly (string Icon, Vector3 At)[] Icons =
    [
        ("coin", new Vector3(-3f, 1.8f, -1f)),
        ("camera", new Vector3(0f, 1.8f, 0.5f)),
        ("lock", new Vector3(3f, 1.8f, -1f)),
    ];

    public static void Build()
    {
        WorldStage.Open(new Vector3(-12f, 0f, -7f), new Vector3(12f, 0f, 9f), new Vector3(0f, 0f, 1.5f));
        FacingSignTemplate.System();
        foreach (var (text, icon, at, yaw) in Signs)
            WorldStage.Place(FacingSignTemplate.Sign(text, icon), at, yaw);
        var pedestal = FacingSignTemplate.Pedestal();
        foreach (var (icon, at) in Icons)
        {
            WorldStage.Place(pedestal, at with { Y = 0f });
            WorldStage.Place(FacingSignTemplate.Icon(icon), at);
        }
    }
}
