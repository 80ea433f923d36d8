/*
 * Builds each cast anew whenever its property is read, from a name, a colour, two humanoid looks
 * and a pair of ShootSets members. All gathers the three in a fresh array whose order carries
 * meaning. A new cast therefore belongs at the end, unless the first two, which workers pick, are
 * meant to change.
 */
using Marquee.Engine.Animation;
using Marquee.Engine.Rendering;

namespace Marquee.Content.Templates.Studio;

/// <summary>The casts a pavilion offers, in the order of its panel's buttons; workers pick the first two.</summary>
public static class StudioCasts
{
    /// <summary>
    /// Used by the first look of each cast; the second look's tone is written out in the
    /// properties.
    /// </summary>
    private static readonly Color Skin = Color.Hex("#E8B48A");
    private static readonly Color Dark = Color.Hex("#2B1E2F");

    public static CastVariant Cowboys => new(
        "COWBOYS",
        Color.Hex("#C8742E"),
        new HumanoidLook(Skin, Color.Hex("#C9A26B"), Color.Hex("#3E5A8A"), Dark),
        new HumanoidLook(Color.Hex("#C98E64"), Color.Hex("#8C3B3B"), Color.Hex("#4A3A2A"), Dark),
        ShootSets.CowboyHat,
        ShootSets.Western);

    public static CastVariant Astronauts => new(
        "ASTRONAUTS",
        Color.Hex("#3E6FB8"),
        new HumanoidLook(Skin, Color.Hex("#F2F2F2"), Color.Hex("#E0E0E6"), Color.Hex("#5A5A66")),
        new HumanoidLook(Color.Hex("#C98E64"), Color.Hex("#F2F2F2"), Color.Hex("#E0E0E6"), Color.Hex("#5A5A66")),
        ShootSets.Helmet,
        ShootSets.Space);

    public static CastVariant Dancers => new(
        "DANCERS",
        Color.Hex("#B0407A"),
        new HumanoidLook(Skin, Color.Hex("#D93A4A"), Color.Hex("#D93A4A"), Dark),
        new HumanoidLook(Color.Hex("#C98E64"), Color.Hex("#FFF4E0"), Color.Hex("#1E1620"), Dark),
        ShootSets.TopHat,
        ShootSets.Musical);

    /// <summary>Every cast, by variant.</summary>
    public static CastVariant[] All => [Cowboys, Astronauts, Dancers];
}
