/*
 * Checks that areas in the opened fixture raise and lower flags on a character, and that
 * overlapping areas count as one. A test opens the fixture first, places strollers through Guest,
 * then drives frames by hand. Guest starts listening to IsWorking before any further frame runs,
 * so the returned list holds the flag's changes in order, and comparing whole lists catches
 * repeats as well as missing values. First picks out one of the two spotlights when a test has to
 * switch it off or destroy it.
 */
using System.Numerics;
using Marquee.Commons.Navigation.Walkers;
using Marquee.Commons.Triggers.Toggles;
using Marquee.Content.Fixtures.World;
using Marquee.Content.Templates.World;
using Marquee.Engine.Objects;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Triggers.Toggles;

public sealed class ToggleAreaTests
{
    private const string Flag = ToggleAreasFixture.SpotlightFlag;

    /// <summary>Inside the first spotlight only, the overlap of both, and the second only.</summary>
    public static TheoryData<float> SpotlightSpots => [-6.2f, -3.75f, -1.3f];

    [Theory]
    [MemberData(nameof(SpotlightSpots))]
    public void A_character_starting_in_a_spotlight_lights_up_in_the_first_frame_and_hears_it_once(float x)
    {
        using var fixture = new FixtureHost(ToggleAreasFixture.Name);
        var (guest, heard) = Guest(new Vector3(x, 0f, 2f));
        fixture.Host.RunFrames(1);
        Assert.Equal([true], heard);

        // Sixty more frames inside must add nothing: the flag is heard when it changes, not for
        // each frame the character stays.
        fixture.Host.RunFrames(60);

        Assert.Equal([true], heard);
        Assert.True(Glow(guest).ActiveSelf, "the spotlit glow does not show");
        Assert.Empty(fixture.Problems);
    }

    [Fact]
    public void Walking_across_both_overlapping_spotlights_lights_once_and_goes_out_once()
    {
        using var fixture = new FixtureHost(ToggleAreasFixture.Name);
        var (guest, heard) = Guest(new Vector3(-9f, 0f, 2f));
        // The route passes x = -6.2, -3.75 and -1.3, so the guest is in the first spotlight, then
        // in both, then in the second. Leaving the first while the second still holds it must not
        // send false, which would make the list longer than true, false.
        guest.route = [new Vector3(-9f, 0f, 2f), new Vector3(1.5f, 0f, 2f)];
        guest.pause = 100f;
        guest.StartAt(1);

        fixture.Host.RunUntil(() => guest.Transform.Position.X > 1f, "the guest crosses both spotlights", 600);
        // The wait ends as soon as x exceeds 1, so two more frames leave time for the last exit to
        // reach the flag.
        fixture.Host.RunFrames(2);

        Assert.Equal([true, false], heard);
        Assert.False(Glow(guest).ActiveSelf);
    }

    [Fact]
    public void Switching_a_spotlight_off_puts_the_light_out_at_once_unless_the_other_still_holds_the_character()
    {
        using var fixture = new FixtureHost(ToggleAreasFixture.Name);
        var (_, inFirst) = Guest(new Vector3(-6.2f, 0f, 2f));
        var (_, inBoth) = Guest(new Vector3(-3.75f, 0f, 2f));
        fixture.Host.RunFrames(2);

        // No frame runs between this call and the next two asserts, so false has to arrive during
        // SetActive itself. The guest at -3.75 hears nothing because the second spotlight still
        // covers it.
        First(fixture).GameObject.SetActive(false);

        Assert.Equal([true, false], inFirst);
        Assert.Equal([true], inBoth);
        fixture.Host.RunFrames(10);
        Assert.Equal([true, false], inFirst);
        Assert.Equal([true], inBoth);
    }

    [Fact]
    public void A_character_switched_off_inside_keeps_its_flag_and_hears_false_once_back_outside_even_if_the_area_went_meanwhile()
    {
        using var fixture = new FixtureHost(ToggleAreasFixture.Name);
        var (guest, heard) = Guest(new Vector3(-6.2f, 0f, 2f));
        fixture.Host.RunFrames(2);
        var inside = guest.GetComponent<VMInsideTrigger>()!;

        // Disabling comes before the destroy and the move, so neither may reach the flag. The list
        // stays at true for five frames, and false comes in the first frame after enabling,
        // although the area that raised the flag is gone.
        inside.Enabled = false;
        GameObject.Destroy(First(fixture).GameObject);
        guest.InitializeAgent(new Vector3(-9f, 0f, -3f), Quaternion.Identity);
        fixture.Host.RunFrames(5);
        Assert.Equal([true], heard);

        inside.Enabled = true;
        fixture.Host.RunFrames(1);

        Assert.Equal([true, false], heard);
    }

    [Fact]
    public void The_red_carpet_raises_its_own_flag_and_leaves_the_spotlight_flag_alone()
    {
        using var fixture = new FixtureHost(ToggleAreasFixture.Name);
        var (guest, spot) = Guest(ToggleAreasFixture.CarpetCentre);
        var carpet = new List<bool>();
        // The carpet drives IsWorking1, while the list from Guest listens to IsWorking, so one
        // visit shows both that the right flag rises and that the other stays silent.
        guest.IsWorking1.AddListener(carpet.Add, silent: true);
        fixture.Host.RunFrames(3);

        Assert.Equal([true], carpet);
        Assert.Empty(spot);
        Assert.True(guest.Transform.Find("Cheer")!.GameObject.ActiveSelf, "the star over the guest does not show");
    }

    [Fact]
    public void An_area_naming_a_flag_the_character_lacks_warns_once_and_the_other_areas_still_work()
    {
        using var fixture = new FixtureHost(ToggleAreasFixture.Name);
        var (guest, heard) = Guest(new Vector3(-6.2f, 0f, 2f));
        // The extra area sits exactly on the guest, so it is entered together with the real
        // spotlight. Over 30 frames the missing flag may be reported only once.
        var odd = GameObject.Instantiate(ToggleAreaTemplate.Spotlight(2f, "IsDancing"));
        odd.Transform.Position = guest.Transform.Position;
        fixture.Host.RunFrames(30);

        Assert.Single(fixture.Problems, p => p.Message.Contains("IsDancing", StringComparison.Ordinal));
        Assert.Equal([true], heard);
    }

    /// <summary>A stroller standing at <paramref name="at"/>, and the values its spotlight flag hears.</summary>
    private static (ModelStroller Guest, List<bool> Heard) Guest(Vector3 at)
    {
        var guest = GameObject.Instantiate(StrollerTemplate.Stroller(WorldPalette.FanShirt));
        guest.InitializeAgent(at, Quaternion.Identity);
        var heard = new List<bool>();
        guest.IsWorking.AddListener(heard.Add, silent: true);
        return (guest, heard);
    }

    private static GameObject Glow(ModelStroller guest) => guest.Transform.Find("Spotlit")!.GameObject;

    /// <summary>
    /// Both spotlights can carry the same flag, so the position tells them apart. Single throws
    /// unless exactly one area matches both conditions.
    /// </summary>
    private static ToggleArea First(FixtureHost fixture) =>
        fixture.All<ToggleArea>().Single(a => a.propertyName == Flag && a.Transform.Position == ToggleAreasFixture.FirstSpotlight);
}
