using System.Numerics;
using Marquee.Content.Templates;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Objects;

namespace Marquee.Content.Levels.Level3;

/// <summary>What makes level 3 a premiere night and nothing plays with: the marquee before the doors, posters and plants.</summary>
public static class Decor
{
    /// <summary>The marquee lying on the plaza before the doors, and what it reads: a board up there would hide the lobby.</summary>
    public static readonly Vector3 Marquee = new(-6f, 0f, -6.9f);

    public const string MarqueeText = "GALA PREMIERE TONIGHT";

    /// <summary>How high the posters hang, their pictures' size and their icons': lower and smaller than a lobby's, under the marquee.</summary>
    private const float PosterHeight = 1.6f;
    private const float PosterIcon = 0.7f;
    private static readonly Vector2 PosterSize = new(1.2f, 1.7f);

    private static readonly Vector3[] Posters = [new(-11f, 0f, 13.7f), new(1.2f, 0f, 13.7f)];
    private static readonly Vector3[] Plants = [new(-17.2f, 0f, -5.2f), new(17.2f, 0f, -5.2f), new(-8.6f, 0f, -6.9f), new(-3.4f, 0f, -6.9f)];

    public static void Build()
    {
        var decor = new GameObject("Decor").Transform;
        Primitives.Box(decor, "Marquee Board", Marquee + new Vector3(0f, 0.02f, 0f), new Vector3(6.4f, 0.04f, 0.7f), Palette.Gold);
        Primitives.Label(decor, "Marquee Text", Marquee + new Vector3(0f, 0.05f, 0f), MarqueeText, 0.36f, Palette.CurtainShade, billboard: false, Primitives.FlatOnFloor);
        for (var i = 0; i < Posters.Length; i++)
            LobbyDecor.Poster(decor, Posters[i], i, PosterHeight, PosterSize, PosterIcon);
        foreach (var at in Plants)
            LobbyDecor.Plant(decor, at);
    }
}
