using System.Numerics;

namespace Marquee.Content.Levels.Level2;

/// <summary>
/// Level 2's standing signs, which turn to the camera: where visitors come in for tickets, the snack line, and the way
/// onto the studio lot. They stand off the walkers' roads and are no obstacle (they have no collider).
/// </summary>
public static class Signs
{
    /// <summary>Each sign's words, its icon and where it stands.</summary>
    public static readonly (string Text, string Icon, Vector3 At)[] Boards =
    [
        ("TICKETS", "ticket", new Vector3(-14.8f, 0f, -10.8f)),
        ("SNACKS", "popcorn", new Vector3(1.4f, 0f, -12.4f)),
        ("STUDIO", "clapper", new Vector3(15.2f, 0f, -12.6f)),
    ];
}
