using System.Numerics;
using Marquee.Content.Templates;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Objects;

namespace Marquee.Content.Levels.Level1;

/// <summary>What makes level 1's lobby a cinema and nothing plays with: the red runner, posters, plants and door mats.</summary>
public static class Decor
{
    /// <summary>How high the posters hang, their pictures' size and their icons'.</summary>
    private const float PosterHeight = 2f;
    private const float PosterIcon = 0.8f;
    private static readonly Vector2 PosterSize = new(1.3f, 1.9f);

    private static readonly Vector3[] Posters = [new(-1.8f, 0f, 13.7f), new(0.4f, 0f, 13.7f)];
    private static readonly Vector3[] Plants = [new(-14.2f, 0f, -11.2f), new(14.2f, 0f, -11.2f), new(-14.2f, 0f, 13.2f), new(14.2f, 0f, 13.2f), new(-2.5f, 0f, 13.2f), new(1.1f, 0f, 13.2f)];

    public static void Build()
    {
        var decor = new GameObject("Decor").Transform;
        Runner(decor, new Vector3(-9.5f, 0f, -11.8f), new Vector3(-9.5f, 0f, -7f));
        Runner(decor, new Vector3(1.5f, 0f, -11.8f), new Vector3(1.5f, 0f, -8.5f));
        for (var i = 0; i < Posters.Length; i++)
            LobbyDecor.Poster(decor, Posters[i], i, PosterHeight, PosterSize, PosterIcon);
        foreach (var at in Plants)
            LobbyDecor.Plant(decor, at);
        Primitives.Sign(decor, "Marquee", new Vector3(-0.7f, 4.6f, 13.9f), "MARQUEE", 0.9f, Palette.Gold);
    }

    private static void Runner(Transform decor, Vector3 from, Vector3 to) =>
        LobbyDecor.Runner(decor, (from + to) / 2f, MathF.Abs(to.Z - from.Z));
}
