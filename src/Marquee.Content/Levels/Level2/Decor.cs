using System.Numerics;
using Marquee.Content.Templates;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Templates.Studio;
using Marquee.Engine.Objects;

namespace Marquee.Content.Levels.Level2;

/// <summary>
/// What tells level 2's two halves apart and nothing plays with: the lobby's red runner and plants on the left, the
/// studio lot's concrete with its painted lines and its sign on the right.
/// </summary>
public static class Decor
{
    /// <summary>Where the lot's concrete starts, along x, and its lines' colour.</summary>
    public const float LotFrom = 14f;

    /// <summary>The red runner in from the entrance: its middle and its length.</summary>
    private const float RunnerLength = 7f;
    private static readonly Vector3 Runner = new(-12.5f, 0f, -10.5f);

    private static readonly Vector3[] Plants = [new(-15.2f, 0f, -13.2f), new(-15.2f, 0f, 3.5f), new(12.6f, 0f, -13.2f), new(12.6f, 0f, 3.5f)];

    public static void Build()
    {
        var decor = new GameObject("Decor").Transform;
        var lotMax = Layout.FloorMax;
        var lotMin = Layout.FloorMin with { X = LotFrom };
        var centre = (lotMin + lotMax) / 2f;
        Primitives.Box(decor, "Lot", centre with { Y = 0.006f }, new Vector3(lotMax.X - lotMin.X, 0.004f, lotMax.Z - lotMin.Z), StudioPalette.HallShade);
        for (var z = lotMin.Z + 1f; z < lotMax.Z; z += 3f)
            Primitives.Box(decor, "Kerb", new Vector3(LotFrom + 0.1f, 0.05f, z), new Vector3(0.2f, 0.1f, 1.6f), Palette.Gold);
        Primitives.Label(decor, "Lot Sign", new Vector3(LotFrom + 1.5f, 3.4f, 13.5f), "STUDIO LOT", 0.8f, Palette.Gold);
        LobbyDecor.Runner(decor, Runner, RunnerLength);
        foreach (var at in Plants)
            LobbyDecor.Plant(decor, at);
    }
}
