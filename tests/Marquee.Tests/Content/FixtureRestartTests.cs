/*
 * Plays a fixture twice to check that progress survives a restart. The two hosts share nothing but
 * one MemoryPreferences object, so what the second run knows must have been written there by the
 * first. Open builds the same scene and services for both runs, after the host exists.
 */
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.LevelBar;
using Marquee.Content.Fixtures.Cinema;
using Marquee.Engine.Objects;
using Marquee.Engine.Preferences;
using Marquee.Game.Glossary;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Content;

public sealed class FixtureRestartTests
{
    private const string BarSaveId = "level_bar_fixture";

    [Fact]
    public void Restarting_a_fixture_from_the_same_preferences_restores_balances_node_levels_bar_progress_and_unlocks()
    {
        var preferences = new MemoryPreferences();
        int upgradedLevel;
        // The block disposes the first host before the second starts, so the runs do not overlap.
        using (var first = new TestHost(null, preferences))
        {
            var cinema = Open(out var inventory, out var bar, out var glossary);
            first.RunFrames(2);
            inventory.Receive(cinema.Assets.Money, 120);
            var room = cinema.Assets.Cashier;
            var before = room.NodeLevel.Value;
            room.Upgrade();
            upgradedLevel = room.NodeLevel.Value;
            // The second run is compared with this level, so the upgrade must first be shown to
            // have worked; otherwise an unchanged level would pass as restored.
            Assert.Equal(before + 1, upgradedLevel);
            bar.AddExperience(3);
            glossary.Unlock(cinema.Assets.Film, silent: true);
            first.RunFrames(2);
        }

        using var second = new TestHost(null, preferences);
        var again = Open(out var inventory2, out var bar2, out var glossary2);
        second.RunFrames(2);
        Assert.Equal(120, inventory2.GetAmount(again.Assets.Money));
        Assert.Equal(upgradedLevel, again.Assets.Cashier.NodeLevel.Value);
        Assert.Equal(3, bar2.Progress.Value);
        Assert.True(glossary2.GetState(again.Assets.Film).Value);
        // The second film was not unlocked, so this catches a restore that opens everything.
        Assert.False(glossary2.GetState(again.Assets.SecondFilm).Value);
        Assert.Empty(second.Log.Warnings);
    }

    private static CinemaFixture Open(out ServiceInventory inventory, out ModelLevelProgressBar bar, out ServiceGlossary glossary)
    {
        var cinema = new CinemaFixture();
        var services = new GameObject("Services");
        inventory = services.AddComponent<ServiceInventory>();
        glossary = services.AddComponent<ServiceGlossary>();
        var barObject = new GameObject("Level Bar");
        // The bar's object stays inactive until its save id and upgrade target are set, so the
        // component does not start up without them.
        barObject.SetActive(false);
        bar = barObject.AddComponent<ModelLevelProgressBar>();
        bar.saveId = BarSaveId;
        bar.upgradeOnComplete = cinema.Assets.Desk;
        barObject.SetActive(true);
        return cinema;
    }
}
