using System.Numerics;

namespace Marquee.Content.Levels.Level1;

/// <summary>
/// Level 1's standing signs, which turn to the camera: where visitors join the ticket and snack lines, and the way
/// out, its arrow pointing at the exit beside it. They stand off the walkers' roads and are no obstacle (they have no collider).
/// </summary>
public static class Signs
{
    /// <summary>Each sign's words, its icon and where it stands.</summary>
    public static readonly (string Text, string Icon, Vector3 At)[] Boards =
    [
        ("TICKETS", "ticket", new Vector3(-11.8f, 0f, -9f)),
        ("SNACKS", "popcorn", new Vector3(7.9f, 0f, -9f)),
        ("EXIT", "arrow", new Vector3(-1.4f, 0f, -11.2f)),
    ];
}
