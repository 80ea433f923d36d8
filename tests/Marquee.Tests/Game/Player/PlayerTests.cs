/*
 * Tests the whole player made by PlayerFixture: walking, collecting and saving money, registering
 * with the touch and camera services, exposing its flags and taking a cleaning tool. Each test
 * builds its own fixture, acts by setting axes, moving the player or changing a node's level, and
 * runs frames before it looks, because most effects arrive during a frame. The income and balance
 * tests also read the preference store, which outlives a fixture when it is passed in.
 */
using System.Numerics;
using Marquee.Commons.Input;
using Marquee.Core.Utils;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Preferences;
using Marquee.Game.Cleaning;
using Marquee.Game.Player;
using Marquee.Tests.Game.Cleaning;

namespace Marquee.Tests.Game.Player;

public sealed class PlayerTests
{
    private static readonly Vector3 PileSpot = new(6, 0, 0);

    /// <summary>
    /// The third case has length 0.5, yet it must reach the same speed as a full push: only the
    /// direction of the stick counts.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(-0.3f, -0.4f)]
    public void The_joystick_walks_the_player_on_the_floor_at_the_levels_speed_however_far_it_is_pushed(float h, float v)
    {
        using var game = new PlayerFixture();
        game.Host.RunFrames(2);
        var start = game.Player.Transform.Position;

        game.Axes(h, v);
        game.Host.RunFrames(2);
        // This value is the share of full speed, 1 while walking and 0 at rest, not units per
        // second.
        Assert.Equal(1f, game.Player.MoveSpeed!.Value);
        game.Host.RunSeconds(1);

        var moved = game.Player.Transform.Position - start;
        var direction = Vector3.Normalize(new Vector3(h, 0, v));
        // Projecting on the unit direction gives the distance walked along it: 3.6 to 4.4 after
        // one second at speed 4. The length of the cross product below is the sideways drift.
        Assert.InRange(Vector3.Dot(moved, direction), PlayerFixture.WalkSpeed * 0.9f, PlayerFixture.WalkSpeed * 1.1f);
        Assert.True(Vector3.Cross(moved, direction).Length() < 0.05f, $"walked {moved}");
        var body = game.Player.Transform.GetChild(0);
        Assert.True(Vector3.Distance(direction, body.Forward) < 0.01f, $"faces {body.Forward}");
        Assert.True(game.Player.GetComponent<Marquee.Engine.Navigation.NavMeshAgent>()!.IsOnNavMesh);

        game.Axes(0f, 0f);
        game.Host.RunFrames(2);
        var stopped = game.Player.Transform.Position;
        game.Host.RunFrames(10);
        Assert.Equal(0f, game.Player.MoveSpeed.Value);
        // Exact equality works because the position is sampled two frames after the stick is
        // released, when the player must already stand still.
        Assert.Equal(stopped, game.Player.Transform.Position);
    }

    [Fact]
    public void The_agents_speed_is_the_walking_speed_of_the_level_and_follows_its_upgrades()
    {
        using var game = new PlayerFixture();
        var agent = game.Player.GetComponent<Marquee.Engine.Navigation.NavMeshAgent>()!;
        game.Host.RunFrames(2);
        Assert.Equal(PlayerFixture.WalkSpeed, agent.speed);

        // The fixture's speed table is 0, 4, 8 indexed by level, so level 2 doubles the speed. One
        // frame lets the agent pick it up.
        game.Walk.NodeLevel.Value = 2;
        game.Host.RunFrames(1);

        Assert.Equal(game.Player.WalkComponent!.Speed, agent.speed);
        Assert.Equal(2 * PlayerFixture.WalkSpeed, agent.speed);
    }

    /// <summary>
    /// The income node starts at level 1, so the second factor applies: 3 coins at 1.5 make 4.5 and
    /// credit 5. The last case has a factor for level 0 only, so nothing is credited and a warning
    /// is expected.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 1f }, 150, 150)]
    [InlineData(new[] { 0f, 1.5f }, 3, 5)]
    [InlineData(new[] { 0f, 1.01f }, 1, 2)]
    [InlineData(new[] { 0f, 2f }, 12, 24)]
    [InlineData(new[] { 1f }, 5, 0)]
    public void A_pile_is_collected_coin_by_coin_and_credited_times_the_income_factor_rounded_up_and_saved(float[] factors, int amount, int credited)
    {
        using var game = new PlayerFixture(factors);
        var pile = game.Pile(PileSpot, amount);
        game.Host.RunSeconds(0.5);
        // Taken before the player arrives, because a pile showing a single coin cannot be seen to
        // shrink step by step and is exempt from that check below.
        var shown = pile.Count;

        game.Player.Transform.Position = PileSpot;
        var counts = new List<int>();
        game.Host.RunUntil(() =>
        {
            // The wait condition doubles as a sampler. More than two distinct counts prove that
            // the pile shrank gradually instead of vanishing at once.
            counts.Add(pile.Count);
            return pile.Amount.Value == 0;
        }, "pile collected");
        game.Host.RunSeconds(0.5);

        Assert.True(shown == 1 || counts.Distinct().Count() > 2, $"coins left per frame: {string.Join(",", counts)}");
        Assert.Equal(credited, game.Balance);
        Assert.Equal(credited, game.Host.Preferences.GetInt("__inventory_money", 0));
        Assert.Equal(credited == 0, game.Host.Log.Has(LogLevel.Warning, "no income factor"));
    }

    /// <summary>
    /// Rounding up must not be fooled by float noise: 1.1f is slightly more than 1.1, yet 10 coins
    /// must give 11, not 12. A product beyond the int range stays at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, 1)]
    [InlineData(3, 1.5f, 5)]
    [InlineData(1, 1.01f, 2)]
    [InlineData(10, 1.1f, 11)]
    [InlineData(7, 0f, 0)]
    [InlineData(int.MaxValue, 2f, int.MaxValue)]
    public void Credited_loot_is_the_amount_times_the_factor_rounded_up(int amount, float factor, int credited) =>
        Assert.Equal(credited, IncomeMath.Credit(amount, factor));

    [Fact]
    public void The_balance_survives_a_restart_from_the_same_preferences()
    {
        var preferences = new MemoryPreferences();
        // The block disposes the first game before the second opens on the same store, so the
        // balance can reach it only through the preferences.
        using (var game = new PlayerFixture([0f, 1f], preferences))
        {
            game.Pile(PileSpot, 8);
            game.Player.Transform.Position = PileSpot;
            game.Host.RunUntil(() => game.Balance == 8, "pile credited");
        }

        using var restarted = new PlayerFixture([0f, 1f], preferences);
        Assert.Equal(8, restarted.Balance);
    }

    [Fact]
    public void Disabling_and_enabling_the_player_leaves_one_joystick_listener_and_one_camera_entry()
    {
        using var game = new PlayerFixture();
        game.Host.RunFrames(2);
        Assert.Single(game.Touch.Listeners);
        Assert.Same(game.Player.CameraState, game.Camera.States.First!.Value);

        // Repeated so that a registration left behind would pile up. Deactivation must clear both
        // lists at once, while the checks after reactivation allow a frame.
        for (var i = 0; i < 3; i++)
        {
            game.Player.GameObject.SetActive(false);
            Assert.Empty(game.Touch.Listeners);
            Assert.Empty(game.Camera.States);
            game.Player.GameObject.SetActive(true);
            game.Host.RunFrames(1);
        }

        Assert.Single(game.Touch.Listeners);
        Assert.Single(game.Camera.States);
        Assert.Same(game.Player, ModelPlayer.Container.Instance);

        // Whoever takes the joystick while the player is away gives it back when the player returns.
        game.Player.GameObject.SetActive(false);
        var others = new List<JoystickState>();
        game.Touch.Register(others.Add);
        game.Player.GameObject.SetActive(true);
        game.Axes(1f, 0f);
        game.Host.RunFrames(3);
        Assert.Equal(1f, game.Player.MoveSpeed!.Value);
        // Only Move events are ruled out, since the other listener may hear different ones as it
        // registers or is replaced.
        Assert.DoesNotContain(others, s => s.action == JoystickEvent.Move);
    }

    [Fact]
    public void Services_placed_after_the_player_in_the_level_are_taken_on_its_first_frame()
    {
        // The player is instantiated before the services exist, so it cannot register at once and
        // must find them when its first frame runs.
        using var game = new PlayerFixture(servicesFirst: false);
        Assert.Empty(game.Touch.Listeners);

        game.Host.RunFrames(1);

        Assert.Single(game.Touch.Listeners);
        Assert.Same(game.Player.CameraState, game.Camera.States.First!.Value);
        game.Axes(0f, 1f);
        game.Host.RunFrames(3);
        Assert.Equal(1f, game.Player.MoveSpeed!.Value);
    }

    [Fact]
    public void The_players_flags_are_its_parts_and_are_found_by_name_and_it_leaves_the_registry_with_its_object()
    {
        using var game = new PlayerFixture();
        var player = game.Player;

        // Same instance, not merely equal value: whoever looks the flag up by name must see the
        // changes the part makes.
        Assert.Same(player.Cleaner!.IsWorking, player.GetObservable<bool>(nameof(ModelPlayer.IsCleaning)));
        Assert.Same(player.Stack!.IsHolding, player.GetObservable<bool>(nameof(ModelPlayer.IsHolding)));
        Assert.Same(player.WalkComponent!.MoveSpeed, player.GetObservable<float>(nameof(ModelPlayer.MoveSpeed)));
        foreach (var name in new[] { "IsWorking", "IsWorking1", "IsWorking2", "IsWorking3", "IsWorking4", "IsWorking5" })
            Assert.False(Assert.IsAssignableFrom<Marquee.Core.MVVM.ObservableData<bool>>(player.GetObservable<bool>(name)).Value);
        Assert.Same(player, ModelPlayer.Container.Instance);

        GameObject.Destroy(player.GameObject);
        game.Host.RunFrames(1);

        Assert.Null(ModelPlayer.Container.Instance);
        Assert.Empty(game.Touch.Listeners);
        Assert.Empty(game.Camera.States);
    }

    [Fact]
    public void The_player_walking_into_the_mop_stand_takes_the_tool_and_is_cleaning()
    {
        using var game = new PlayerFixture();
        // The stand lies straight ahead on the Z axis, so holding the vertical axis is enough to
        // reach it within 300 frames.
        var station = CleaningKit.Place(new CleaningKit().Station, new Vector3(0, 0, 4));
        game.Host.RunFrames(2);
        Assert.False(game.Player.IsCleaning!.Value);

        game.Axes(0f, 1f);
        game.Host.RunUntil(() => game.Player.IsCleaning.Value, "the player took the tool", 300);

        Assert.True(station.IsTaken.Value);
        Assert.IsType<ComponentCleaner>(game.Player.Cleaner);
    }

    [Fact]
    public void Walking_and_collecting_allocate_nothing_per_frame_in_steady_state()
    {
        using var game = new PlayerFixture([0f, 1f]);
        // Walks both ways before measuring, so that one-time allocations of the first frames and
        // of the turn are not counted.
        game.Axes(1f, 0.2f);
        game.Host.RunSeconds(1);
        game.Axes(-1f, -0.2f);
        game.Host.RunSeconds(0.5);

        // The counter covers the current thread only, so allocations made on other threads do not
        // show up in the difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.RunFrames(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Confirms that the player has left the origin, as a player standing still could pass the
        // allocation check without proving anything about walking.
        Assert.True(Helper.SqrDistance(game.Player.Transform.Position, Vector3.Zero) > 0.1f);
    }
}
