using System.Numerics;
using Marquee.Commons.Navigation.Walkers;
using Marquee.Content.Templates.World;

namespace Marquee.Content.Fixtures.World;

/// <summary>
/// Passers-by crossing a plaza: two overlapping spotlights that both light a character's zone flag (it glows while in
/// either, without flicker where they overlap) and a red carpet that raises a second flag (a star over its head).
/// </summary>
public static class ToggleAreasFixture
{
    public const string Name = "toggle-areas";

    /// <summary>Both spotlights raise this flag.</summary>
    public const string SpotlightFlag = nameof(ModelStroller.IsWorking);

    /// <summary>The red carpet raises this one.</summary>
    public const string CarpetFlag = nameof(ModelStroller.IsWorking1);

    public const float SpotlightDiameter = 4f;

    public static readonly Vector3 FirstSpotlight = new(-5f, 0f, 2f);

    /// <summary>Overlaps the first spotlight by a metre and a half.</summary>
    public static readonly Vector3 SecondSpotlight = new(-2.5f, 0f, 2f);

    public static readonly Vector3 CarpetCentre = new(5f, 0f, 2f);

    public static readonly Vector2 CarpetSize = new(6f, 2.6f);

    /// <summary>The lines the passers-by walk up and down, at these depths across the plaza.</summary>
    public static readonly float[] Lanes = [1.2f, 2f, 2.8f, 0.4f, 3.6f, 2.4f];

    public const float WestEnd = -10f;

    public const float EastEnd = 10f;

    public static void Build()
    {
        WorldStage.Open(new Vector3(-12f, 0f, -5f), new Vector3(12f, 0f, 9f), new Vector3(0f, 0f, 2f));
        WorldStage.Place(ToggleAreaTemplate.Spotlight(SpotlightDiameter, SpotlightFlag), FirstSpotlight);
        WorldStage.Place(ToggleAreaTemplate.Spotlight(SpotlightDiameter, SpotlightFlag), SecondSpotlight);
        WorldStage.Place(ToggleAreaTemplate.Carpet(CarpetSize, CarpetFlag), CarpetCentre);
        var strollers = WorldStage.Strollers();
        for (var i = 0; i < Lanes.Length; i++)
        {
            var z = Lanes[i];
            var (from, to) = i % 2 == 0 ? (WestEnd, EastEnd) : (EastEnd, WestEnd);
            WorldStage.Stroller(strollers, i, new Vector3(from + (i * 0.8f * MathF.Sign(to - from)), 0f, z), new Vector3(to, 0f, z), new Vector3(from, 0f, z));
        }
    }
}
