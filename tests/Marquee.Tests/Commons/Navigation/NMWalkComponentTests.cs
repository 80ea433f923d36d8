/*
 * Drives the player's walking component with joystick states and look areas, and reads the result
 * from two transforms. The root carries the position and keeps its rotation, while its first
 * child, the body, turns to face the way. Character builds that pair with an agent and a
 * level-based speed, and Area adds a box that makes the body face a target. Tests that expect
 * movement also lay a floor, since without one the agent has nowhere to walk.
 */
using System.Numerics;
using Marquee.Commons.Input;
using Marquee.Commons.Navigation.Walkers;
using Marquee.Commons.Progression.Nodes;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Navigation;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Timing;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Navigation;

public sealed class NMWalkComponentTests
{
    private const float WalkSpeed = 4f;

    [Fact]
    public void The_stick_sets_a_direction_in_the_objects_frame_and_the_character_walks_at_the_levels_speed_however_far_it_is_pushed()
    {
        using var host = new TestHost();
        WalkFloor.Floor();
        // The quarter turn separates the object's frame from the world's: a stick read in world
        // axes would not send the character along +x.
        var walker = Character(Vector3.Zero, MathX.Euler(0, 90, 0));
        host.RunFrames(1);

        // A push of only 0.2 must still give the full move speed of 1, so the stick sets the
        // direction and not the pace.
        walker.OnJoystick(new JoystickState(new Vector2(0, 0.2f), JoystickEvent.Move));
        Assert.Equal(1f, walker.MoveSpeed.Value);
        host.RunSeconds(1);

        // Stick up is the object's forward: turned 90 degrees, that is +x.
        var position = walker.Transform.Position;
        // One second at 4 units a second, with 0.1 to spare either way for frame steps.
        Assert.InRange(position.X, WalkSpeed - 0.1f, WalkSpeed + 0.1f);
        Assert.InRange(MathF.Abs(position.Z), 0, 0.01f);
        Assert.True(Vector3.Dot(Body(walker).Forward, Vector3.UnitX) > 0.99f);
        Assert.True(Vector3.Dot(walker.Transform.Forward, Vector3.UnitX) > 0.99f, "the root keeps its own rotation");

        // The stick position is the same as in the move before, so it is the release event that
        // stops the walk and not a zero vector.
        walker.OnJoystick(new JoystickState(new Vector2(0, 0.2f), JoystickEvent.Release));
        Assert.Equal(0f, walker.MoveSpeed.Value);
        host.RunFrames(10);
        Assert.Equal(position, walker.Transform.Position);
    }

    [Fact]
    public void Off_the_floor_the_body_still_turns_but_the_character_does_not_move_and_while_paused_nothing_happens()
    {
        using var host = new TestHost();
        // No floor is laid in this test, so the agent has no surface under it.
        var walker = Character(new Vector3(50, 0, 0), Quaternion.Identity);
        walker.OnJoystick(new JoystickState(new Vector2(1, 0), JoystickEvent.Move));
        host.RunFrames(10);
        Assert.Equal(new Vector3(50, 0, 0), walker.Transform.Position);
        Assert.True(Vector3.Dot(Body(walker).Forward, Vector3.UnitX) > 0.99f);

        walker.OnJoystick(new JoystickState(new Vector2(-1, 0), JoystickEvent.Move));
        // The stick already points to -x when time stops. A body that still turned while paused
        // would leave +x and fail the check below.
        Time.TimeScale = 0;
        host.RunFrames(3);
        Assert.True(Vector3.Dot(Body(walker).Forward, Vector3.UnitX) > 0.99f);
    }

    [Fact]
    public void Inside_overlapping_look_areas_only_the_first_in_live_set_order_turns_the_body_even_standing_still()
    {
        using var host = new TestHost();
        WalkFloor.Floor();
        var walker = Character(Vector3.Zero, Quaternion.Identity);
        // Both areas are centred on the character and it gets no stick input, so any turn of the
        // body comes from a look area.
        Area(Vector3.Zero, new Vector3(-5, 0, 0));
        Area(Vector3.Zero, new Vector3(0, 0, -5));
        host.RunFrames(10);

        // Live sets are walked newest first: the second area wins.
        Assert.True(Vector3.Dot(Body(walker).Forward, -Vector3.UnitZ) > 0.99f, $"faces {Body(walker).Forward}");
    }

    [Fact]
    public void A_look_target_straight_above_gives_no_direction_and_the_body_keeps_its_rotation()
    {
        using var host = new TestHost();
        WalkFloor.Floor();
        var walker = Character(Vector3.Zero, Quaternion.Identity);
        // The starting angle is neither the default nor the way to any target, so a reset to
        // identity would be noticed as well as a turn.
        Body(walker).Rotation = MathX.Euler(0, 45, 0);
        // Seen from above, the target lies exactly on the character. The flat direction is zero
        // and cannot be turned into a facing.
        Area(Vector3.Zero, new Vector3(0, 5, 0));
        host.RunFrames(3);
        Assert.Equal(MathX.Euler(0, 45, 0), Body(walker).Rotation);
    }

    /// <summary>
    /// The level is an index into the channel's values [0, 4]: level 1 reads 4, while level 2 lies
    /// past the end and gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, WalkSpeed)]
    [InlineData(2, 0f)]
    public void The_walking_speed_is_the_channels_value_at_the_nodes_level(int level, float speed)
    {
        using var host = new TestHost();
        var walker = Character(Vector3.Zero, Quaternion.Identity);
        walker.channelWalkSpeed.NodeLevel!.Value = level;
        Assert.Equal(speed, walker.Speed);
    }

    /// <summary>
    /// Builds a player whose body is the first child, which Body relies on. The agent's own turning
    /// is switched off so that the root keeps its rotation, and the node starts at level 1, where
    /// the speed table holds WalkSpeed.
    /// </summary>
    private static NMWalkComponent Character(Vector3 at, Quaternion rotation)
    {
        var go = new GameObject("Player");
        go.Transform.Position = at;
        go.Transform.Rotation = rotation;
        new GameObject("Body", go.Transform).Transform.LocalRotation = Quaternion.Identity;
        go.AddComponent<NavMeshAgent>().updateRotation = false;
        var walker = go.AddComponent<NMWalkComponent>();
        var node = new ProgressionNode { name = "Walk", guid = "walk", initialLevel = 1 };
        node.Load();
        walker.channelWalkSpeed = new ProgressionChannel<float>(node, [0f, WalkSpeed]);
        return walker;
    }

    private static Transform Body(NMWalkComponent walker) => walker.Transform.GetChild(0);

    /// <summary>
    /// The box reaches two units from its centre on each side. The target is a separate object
    /// without a parent, so its position is in world space.
    /// </summary>
    private static LookOverrideArea Area(Vector3 center, Vector3 target)
    {
        var go = new GameObject("LookArea");
        go.Transform.Position = center;
        go.AddComponent<BoxCollider>().size = new Vector3(4, 4, 4);
        var area = go.AddComponent<LookOverrideArea>();
        area.lookTarget = new GameObject("Target").Transform;
        area.lookTarget.Position = target;
        return area;
    }
}
