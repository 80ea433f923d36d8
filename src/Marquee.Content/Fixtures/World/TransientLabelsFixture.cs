using System.Numerics;
using Marquee.Commons.Navigation.Walkers;
using Marquee.Content.Templates.World;

namespace Marquee.Content.Fixtures.World;

/// <summary>
/// Floating labels over a plaza: passers-by walk a loop through three arches, and "+1" rises, holds and fades over
/// each as it steps through one.
/// </summary>
public static class TransientLabelsFixture
{
    public const string Name = "transient-labels";

    /// <summary>The flag the arches raise; the passers-by float their label when it turns true.</summary>
    public const string ArchFlag = nameof(ModelStroller.IsWorking2);

    public const float ArchWidth = 3f;

    /// <summary>The arches, each spanning the loop's west-east legs.</summary>
    public static readonly Vector3[] Arches = [new(-6f, 0f, -1f), new(0f, 0f, -1f), new(6f, 0f, 5f)];

    /// <summary>The loop the passers-by walk, through every arch.</summary>
    public static readonly Vector3[] Loop = [new(-9f, 0f, -1f), new(9f, 0f, -1f), new(9f, 0f, 5f), new(-9f, 0f, 5f)];

    public const int Walkers = 6;

    public static void Build()
    {
        WorldStage.Open(new Vector3(-12f, 0f, -5f), new Vector3(12f, 0f, 9f), new Vector3(0f, 0f, 2f));
        foreach (var at in Arches)
            WorldStage.Place(ToggleAreaTemplate.Arch(ArchWidth, ArchFlag, "WELCOME"), at, 90f);
        var strollers = WorldStage.Strollers();
        for (var i = 0; i < Walkers; i++)
        {
            // Each starts at its own point of the loop, so they come through the arches one after another.
            var route = new Vector3[Loop.Length];
            for (var p = 0; p < Loop.Length; p++)
                route[p] = Loop[(p + i) % Loop.Length] + new Vector3(0f, 0f, (i % 3 * 0.6f) - 0.6f);
            var stroller = WorldStage.Stroller(strollers, i, route);
            stroller.pause = 0f;
            stroller.InitializeAgent(Vector3.Lerp(route[0], route[1], i / (float)Walkers), Quaternion.Identity);
            stroller.StartAt(1);
        }
    }
}
