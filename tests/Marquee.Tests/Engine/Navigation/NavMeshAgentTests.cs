/*
 * Checks how agents walk a baked floor: following paths, sliding along edges, warping, crowding,
 * re-routing, pausing and refusing bad input. A test builds a NavLevel, places obstacles and
 * agents in it, then steps the runtime once, since that first frame builds the floor and joins the
 * agents to it. Only then does it give destinations or moves and run further frames, either a
 * fixed number or until a condition holds. Clearances are measured from the agent's centre to the
 * obstacle boxes, so the bounds combine the agent radius with the slack of the grid.
 */
using System.Numerics;
using Marquee.Engine.Logging;
using Marquee.Engine.Navigation;
using Marquee.Engine.Timing;

namespace Marquee.Tests.Engine.Navigation;

public sealed class NavMeshAgentTests
{
    /// <summary>A cell's centre keeps the agent radius from obstacles; anywhere in the cell may be up to half a cell diagonal closer.</summary>
    private static readonly float CellSlack = NavMeshSurface.DefaultCellSize * MathF.Sqrt(2) / 2;

    /// <summary>
    /// The wall spans z from -4 to 4 across the straight line from x = -5 to x = 5, so the agent
    /// can arrive only by a detour. The three distances cover stopping on the point itself, just
    /// short of it and well short of it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void An_agent_walks_around_a_wall_and_stops_within_its_stopping_distance(float stoppingDistance)
    {
        var level = new NavLevel();
        var wall = level.Obstacle(new Vector3(0, 1, 0), new Vector3(1, 2, 8));
        var agent = level.Agent(new Vector3(-5, 0, 0), stoppingDistance);
        var destination = new Vector3(5, 0, 0);
        // The floor is baked in this frame, after the wall was placed; the destination below needs
        // both the floor and an agent standing on it.
        level.Runtime.Step();
        // Both extremes start at the value that any sample replaces, so they describe the whole
        // walk and not just its end.
        var widest = 0f;
        var closest = float.PositiveInfinity;

        Assert.True(agent.SetDestination(destination));
        // Zero velocity alone would also hold for an agent that has not set off yet, so the
        // remaining distance has to agree before the walk counts as over.
        level.RunUntil(
            () => agent.Velocity == Vector3.Zero && agent.RemainingDistance <= stoppingDistance + 1e-3f,
            eachFrame: () =>
            {
                widest = MathF.Max(widest, MathF.Abs(agent.Transform.Position.Z));
                closest = MathF.Min(closest, NavLevel.DistanceToBox(agent.Transform.Position, wall));
            });

        Assert.True(widest > 4f, $"went only {widest} to the side of a wall 4 long");
        // With cells of 0.25 the slack is about 0.18, so the centre may come no nearer to the wall
        // than about 0.32.
        Assert.True(closest >= level.Surface.agentRadius - CellSlack, $"came within {closest} of the wall");
        var left = NavLevel.Flat(agent.Transform.Position, destination);
        // The lower bound catches an agent that overshoots its stopping distance: for 1.5 it must
        // halt between 1.45 and 1.501 from the destination. For 0 the lower bound is negative and
        // only the upper one counts.
        Assert.InRange(left, stoppingDistance - 0.05f, stoppingDistance + 1e-3f);
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
        Assert.Equal(0f, agent.Transform.Position.Y);
    }

    /// <summary>
    /// Forward is local +Z, so an agent heading along +X has to turn. A forward X above 0.99 means
    /// it is within about 8 degrees of its course after 60 frames.
    /// </summary>
    [Fact]
    public void A_walking_agent_faces_the_way_it_goes()
    {
        var level = new NavLevel();
        var agent = level.Agent(new Vector3(0, 0, -5));
        level.Runtime.Step();
        agent.SetDestination(new Vector3(6, 0, -5));

        level.Runtime.Run(60);

        Assert.True(agent.Velocity.X > 1f);
        Assert.True(agent.Transform.Forward.X > 0.99f, $"faces {agent.Transform.Forward}");
    }

    /// <summary>
    /// Move shifts the agent directly, with no path or destination, and the position is read
    /// straight after the call without a frame between.
    /// </summary>
    [Fact]
    public void Moves_slide_along_the_edge_and_never_leave_the_floor()
    {
        var level = new NavLevel(10, 10);
        var agent = level.Agent(new Vector3(0, 0, 3));
        level.Runtime.Step();

        // The steps ask for 6 along z, but only 1.5 is free between z = 3 and the edge at 4.5. The
        // eighth step reaches the edge, and from there on only the x part of each step may take
        // effect.
        for (var i = 0; i < 30; i++)
        {
            agent.Move(new Vector3(0.05f, 0, 0.2f));
            Assert.True(level.Surface.IsWalkable(agent.Transform.Position), $"left the floor at {agent.Transform.Position}");
        }

        // The floor ends half an agent (0.5) inside the 10-wide volume: the agent slid 1.5 along that edge.
        Assert.Equal(1.5f, agent.Transform.Position.X, 3);
        // Sliding must not cost any of the sideways motion: 30 steps of 0.05 give the full 1.5
        // along x, while z stays at the edge.
        Assert.Equal(4.5f, agent.Transform.Position.Z, 2);

        // A single move far larger than the floor has to end in the corner it points at, not
        // outside the floor and not back at its start.
        agent.Move(new Vector3(100, 0, -100));
        Assert.True(level.Surface.IsWalkable(agent.Transform.Position));
        Assert.Equal(4.5f, agent.Transform.Position.X, 2);
        Assert.Equal(-4.5f, agent.Transform.Position.Z, 2);
    }

    /// <summary>
    /// The wall covers x from -3 to 3 and its near face is at z = 1.5. Unhindered, 20 steps would
    /// end at (1, 2), inside the wall; instead x reaches 1 in full while z is held back by the
    /// radius. The agent stays within the wall's length, so it never rounds an end.
    /// </summary>
    [Fact]
    public void Moves_slide_along_an_obstacle()
    {
        var level = new NavLevel();
        var wall = level.Obstacle(new Vector3(0, 1, 2), new Vector3(6, 2, 1));
        var agent = level.Agent(new Vector3(-1, 0, 0));
        level.Runtime.Step();

        for (var i = 0; i < 20; i++)
            agent.Move(new Vector3(0.1f, 0, 0.1f));

        Assert.Equal(1f, agent.Transform.Position.X, 3);
        Assert.True(NavLevel.DistanceToBox(agent.Transform.Position, wall) >= level.Surface.agentRadius - CellSlack);
    }

    [Fact]
    public void A_warp_places_the_agent_at_once_and_drops_its_path()
    {
        var level = new NavLevel();
        level.Obstacle(new Vector3(4, 1, 0), new Vector3(2, 2, 2));
        var agent = level.Agent(new Vector3(-5, 0, 0));
        level.Runtime.Step();
        agent.SetDestination(new Vector3(5, 0, 5));

        // The warp happens while a path is set, so HasPath turning false shows that the old route
        // is dropped and cannot pull the agent back.
        Assert.True(agent.Warp(new Vector3(2, 0, -6)));
        Assert.Equal(new Vector3(2, 0, -6), agent.Transform.Position);
        Assert.False(agent.HasPath);

        // Into an obstacle: the nearest free point beside it.
        Assert.True(agent.Warp(new Vector3(4, 0, 0.2f)));
        Assert.True(level.Surface.IsWalkable(agent.Transform.Position));
        // The box's face is at z = 1 and the radius adds 0.5, so the nearest free point is at z =
        // 1.5, which is 1.3 from z = 0.2. The upper bound leaves room for the grid.
        Assert.InRange(NavLevel.Flat(agent.Transform.Position, new Vector3(4, 0, 0.2f)), 1.3f, 1.6f);

        // Far from any floor: placed there, off the floor.
        Assert.False(agent.Warp(new Vector3(100, 0, 0)));
        Assert.Equal(new Vector3(100, 0, 0), agent.Transform.Position);
        Assert.False(agent.IsOnNavMesh);
        // Later frames must not drag an agent that is off the floor back onto it.
        level.Runtime.Run(5);
        Assert.Equal(new Vector3(100, 0, 0), agent.Transform.Position);
    }

    [Fact]
    public void An_unreachable_destination_ends_at_the_nearest_reachable_point()
    {
        var level = new NavLevel();

        // A closed room from 3.5 to 6.5 on both axes: its inside is floor, but out of reach.
        level.Obstacle(new Vector3(5, 1, 3.75f), new Vector3(3, 2, 0.5f));
        level.Obstacle(new Vector3(5, 1, 6.25f), new Vector3(3, 2, 0.5f));
        level.Obstacle(new Vector3(3.75f, 1, 5), new Vector3(0.5f, 2, 3));
        level.Obstacle(new Vector3(6.25f, 1, 5), new Vector3(0.5f, 2, 3));
        var agent = level.Agent(new Vector3(-5, 0, -5));
        var inside = new Vector3(5, 0, 5);
        level.Runtime.Step();
        // The room's inside is walkable in itself, so the partial path below comes from the closed
        // walls and not from a blocked destination.
        Assert.True(level.Surface.IsWalkable(inside));

        // A destination out of reach is still accepted: the call returns true, and only the path
        // status tells that the route falls short.
        Assert.True(agent.SetDestination(inside));
        Assert.Equal(NavMeshPathStatus.PathPartial, agent.PathStatus);
        level.RunUntil(() => agent.Velocity == Vector3.Zero && agent.RemainingDistance < 1e-3f);

        // The outer wall faces are 1.5 from the centre, and agents keep half a unit from them.
        Assert.InRange(NavLevel.Flat(agent.Transform.Position, inside), 2f - 0.01f, 2f + CellSlack);
    }

    /// <summary>
    /// The path's first corner tells whether a plan was kept or made anew: a new plan starts at the
    /// agent's present position, while a kept one still starts where the agent first stood.
    /// </summary>
    [Fact]
    public void The_same_destination_each_frame_keeps_the_path_and_a_far_move_replans()
    {
        var level = new NavLevel();
        var agent = level.Agent(new Vector3(-5, 0, 0));
        level.Runtime.Step();
        var start = agent.Transform.Position;
        var target = new Vector3(5, 0, 0);

        // Game code may set the same target every frame. By the end of the loop the agent has left
        // its start, so an unchanged first corner rules out a new plan.
        for (var i = 0; i < 30; i++)
        {
            agent.SetDestination(target);
            level.Runtime.Step();
        }

        Assert.Equal(start, agent.Path.GetCorner(0));

        // A small shift along a clear line moves the path's end, not its start.
        target += new Vector3(0, 0, 0.3f);
        agent.SetDestination(target);
        Assert.Equal(start, agent.Path.GetCorner(0));
        Assert.Equal(target, agent.Destination);

        // A shift of 3 is too far for the old path to be adjusted, so the route is planned again
        // from where the agent is now.
        target += new Vector3(0, 0, 3);
        agent.SetDestination(target);
        Assert.Equal(agent.Transform.Position, agent.Path.GetCorner(0));

        // Once there, a small shift still walks the agent to the new spot.
        level.RunUntil(() => NavLevel.Flat(agent.Transform.Position, target) < 1e-3f);
        target += new Vector3(0.2f, 0, 0);
        agent.SetDestination(target);
        level.RunUntil(() => NavLevel.Flat(agent.Transform.Position, target) < 1e-3f, 120);
    }

    [Fact]
    public void A_re_baked_floor_reroutes_walking_agents()
    {
        var level = new NavLevel();
        var agent = level.Agent(new Vector3(-6, 0, 0));
        level.Runtime.Step();
        agent.SetDestination(new Vector3(6, 0, 0));
        level.Runtime.Run(30);

        // The wall goes up across the straight route while the agent is under way, covering z from
        // -3 to 3 at x = 2. No destination is set again, so the re-bake alone has to change the
        // route.
        var wall = level.Obstacle(new Vector3(2, 1, 0), new Vector3(1, 2, 6));
        level.Surface.UpdateNavMesh();
        // Clearance is measured from here on, because the wall did not exist during the first 30
        // frames.
        var closest = float.PositiveInfinity;
        level.RunUntil(
            () => agent.Velocity == Vector3.Zero,
            eachFrame: () => closest = MathF.Min(closest, NavLevel.DistanceToBox(agent.Transform.Position, wall)));

        Assert.True(closest >= level.Surface.agentRadius - CellSlack, $"came within {closest} of the new wall");
        Assert.True(NavLevel.Flat(agent.Transform.Position, new Vector3(6, 0, 0)) < 1e-3f);
    }

    /// <summary>
    /// Eight agents start 45 degrees apart on a circle of radius 7 and all want its centre, which
    /// only one can occupy. They have 600 frames to gather, and 60 more show whether they have come
    /// to rest.
    /// </summary>
    [Fact]
    public void A_crowd_sent_to_one_point_does_not_merge_into_one_body()
    {
        var level = new NavLevel();
        var agents = new List<NavMeshAgent>();
        for (var i = 0; i < 8; i++)
        {
            var angle = MathF.Tau * i / 8;
            agents.Add(level.Agent(new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * 7));
        }

        level.Runtime.Step();
        foreach (var agent in agents)
            agent.SetDestination(Vector3.Zero);
        level.Runtime.Run(600);
        var settledAt = agents.ConvertAll(a => a.Transform.Position);
        level.Runtime.Run(60);

        for (var i = 0; i < agents.Count; i++)
        {
            for (var j = i + 1; j < agents.Count; j++)
            {
                var apart = NavLevel.Flat(agents[i].Transform.Position, agents[j].Transform.Position);
                // The bound is one radius, not two: bodies may overlap somewhat in the press, but
                // no two may share a spot.
                Assert.True(apart > agents[i].radius, $"agents {i} and {j} are only {apart} apart");
            }

            Assert.True(NavLevel.Flat(settledAt[i], agents[i].Transform.Position) < 0.05f, $"agent {i} still jostles");
        }
    }

    [Fact]
    public void A_crowd_squeezes_through_a_door_around_its_jamb()
    {
        // A wall across the floor with a door off to one side: every path turns at the same jamb.
        var level = new NavLevel();
        // The first wall ends at x = 6 and the second begins at x = 8, so the door is 2 wide. Less
        // the radius on both sides, centres have a strip of 1 to pass through.
        level.Obstacle(new Vector3(-2, 0, 0), new Vector3(16, 1, 0.5f));
        level.Obstacle(new Vector3(9, 0, 0), new Vector3(2, 1, 0.5f));
        var agents = new List<NavMeshAgent>();
        // The integer division i / 5 gives 0 or 1, which makes two rows of five. The destinations
        // below are laid out the same way but wider, all west of the door like the starts.
        for (var i = 0; i < 10; i++)
            agents.Add(level.Agent(new Vector3(-6 + (i % 5 * 1.2f), 0, -4 - (i / 5 * 1.2f))));
        level.Runtime.Step();
        for (var i = 0; i < agents.Count; i++)
            agents[i].SetDestination(new Vector3(-6 + (i % 5 * 1.5f), 0, 5 + (i / 5 * 1.5f)));

        // Passing z = 3.5 is enough, short of the nearest goals at z = 5, so the test asks that
        // nobody gets stuck at the door and not that everyone settles.
        level.RunUntil(() => agents.TrueForAll(a => a.Transform.Position.Z > 3.5f), 1800);
    }

    /// <summary>
    /// Both agents walk the same line in opposite directions, so neither can arrive unless they
    /// give way sideways. Both must reach their exact goals within 600 frames.
    /// </summary>
    [Fact]
    public void Two_agents_meeting_head_on_step_past_each_other()
    {
        var level = new NavLevel();
        var east = level.Agent(new Vector3(-6, 0, 0));
        var west = level.Agent(new Vector3(6, 0, 0));
        level.Runtime.Step();
        east.SetDestination(new Vector3(6, 0, 0));
        west.SetDestination(new Vector3(-6, 0, 0));

        level.RunUntil(() => NavLevel.Flat(east.Transform.Position, new Vector3(6, 0, 0)) < 1e-3f && NavLevel.Flat(west.Transform.Position, new Vector3(-6, 0, 0)) < 1e-3f, 600);
    }

    [Fact]
    public void A_disabled_agent_stays_and_picks_up_where_it_was_put_when_enabled_again()
    {
        var level = new NavLevel();
        level.Obstacle(new Vector3(0, 1, 0), new Vector3(2, 2, 2));
        var agent = level.Agent(new Vector3(-5, 0, 0));
        level.Runtime.Step();
        agent.SetDestination(new Vector3(5, 0, 5));
        level.Runtime.Run(10);

        agent.Enabled = false;
        // This point lies inside the box and above the floor, so a disabled agent that still
        // followed the floor would be moved off it.
        agent.Transform.Position = new Vector3(0, 0.5f, 0.2f);
        level.Runtime.Run(10);
        Assert.Equal(new Vector3(0, 0.5f, 0.2f), agent.Transform.Position);
        Assert.False(agent.IsOnNavMesh);

        // Enabling finds the floor again at once, before any frame runs; the checks on the
        // position itself come after the next step.
        agent.Enabled = true;
        Assert.True(agent.IsOnNavMesh);
        level.Runtime.Step();
        Assert.True(level.Surface.IsWalkable(agent.Transform.Position));
        Assert.Equal(0f, agent.Transform.Position.Y);
    }

    [Fact]
    public void Nothing_moves_while_the_game_is_paused()
    {
        var level = new NavLevel();
        var agent = level.Agent(new Vector3(-5, 0, 0));
        level.Runtime.Step();
        agent.SetDestination(new Vector3(5, 0, 0));
        // Time stops after the destination is set, so the agent has a route to follow and stays
        // put only because no game time passes.
        Time.TimeScale = 0;
        var before = agent.Transform.Position;

        level.Runtime.Run(30);

        Assert.Equal(before, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Bad_destinations_are_refused_with_a_warning()
    {
        var level = new NavLevel();
        var agent = level.Agent(new Vector3(-5, 0, 0));
        level.Runtime.Step();
        using var log = Log.Capture();

        // A NaN destination is refused by the return value and a warning, while an infinite move
        // returns nothing, so the unchanged position after a frame is what shows it had no effect.
        Assert.False(agent.SetDestination(new Vector3(float.NaN, 0, 0)));
        agent.Move(new Vector3(float.PositiveInfinity, 0, 0));
        level.Runtime.Step();

        Assert.True(log.Has(LogLevel.Warning, "cannot walk to"));
        Assert.Equal(new Vector3(-5, 0, 0), agent.Transform.Position);
    }

    /// <summary>
    /// The agent is created 0.3 above the ground while there is no floor yet. The first frame both
    /// bakes the floor and sets the agent down on it, keeping x and z.
    /// </summary>
    [Fact]
    public void Agents_placed_before_the_floor_is_built_join_it_on_the_first_frame()
    {
        var level = new NavLevel();
        var agent = level.Agent(new Vector3(1, 0.3f, 1));
        Assert.False(agent.IsOnNavMesh);

        level.Runtime.Step();

        Assert.True(level.Surface.IsBuilt);
        Assert.True(agent.IsOnNavMesh);
        Assert.Equal(new Vector3(1, 0, 1), agent.Transform.Position);
    }
}
