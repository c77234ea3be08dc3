/*
 * Checks how a NavAgent plans, moves, turns, halts and crosses links on a navigation mesh. Each
 * test installs a mesh from NavFixtures first and then makes the agent, because adding the
 * component enables it and places it on the mesh at once. Frames are then stepped a fixed number
 * of times or until a condition holds, with a frame limit so that a stuck agent fails the test
 * instead of hanging it. Position, Velocity, HasPath and RemainingDistance are the observed state,
 * and arrival shows as HasPath turning false.
 */
using System.Numerics;
using Burrow.Engine;
using Xunit;

namespace Burrow.Engine.Tests.Navigation;

public class NavAgentTests
{
    /// <summary>
    /// The position is set before AddComponent, as enabling looks for the mesh near where the
    /// object stands. The settings follow it and count from the first step on.
    /// </summary>
    private static NavAgent Agent(Vector3 at, float speed = 4, float acceleration = 20)
    {
        var go = new GameObject("walker");
        go.Transform.Position = at;
        var agent = go.AddComponent<NavAgent>();
        agent.Speed = speed;
        agent.Acceleration = acceleration;
        agent.AngularSpeed = 720;
        return agent;
    }

    /// <summary>
    /// Horizontal distance, for checks in which height plays no part.
    /// </summary>
    private static float Plan(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Fact]
    public void Walks_to_the_destination_and_drops_the_path_on_arrival()
    {
        using var w = new TestWorld();
        NavFixtures.Install(w, NavFixtures.GroundWithBlock());
        var agent = Agent(new Vector3(-6, 0, 0.3f));
        Assert.True(agent.SetDestination(new Vector3(6, 0, 0.3f)));
        Assert.True(agent.HasPath);
        // The path is worked out inside SetDestination, so it can be read without stepping.
        Assert.False(agent.PathPending);
        float first = agent.RemainingDistance;
        // The straight line is 12 long, so a length from 12.5 up shows that the path goes around
        // the block.
        Assert.InRange(first, 12.5f, 14.2f);
        w.Step(10);
        Assert.True(agent.RemainingDistance < first);
        Assert.True(w.Host.StepUntil(() => !agent.HasPath, 500));
        Assert.True(Vector3.Distance(new Vector3(6, 0, 0.3f), agent.Transform.Position) < 1e-3f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(0, agent.RemainingDistance);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    public void Comes_to_rest_the_stopping_distance_short_of_the_end(float stopping)
    {
        using var w = new TestWorld();
        NavFixtures.Install(w, NavFixtures.Ground());
        var agent = Agent(new Vector3(-8, 0, 0));
        agent.StoppingDistance = stopping;
        agent.SetDestination(new Vector3(8, 0, 0));
        // Velocity is also zero before the agent sets off, so without these frames the wait below
        // would succeed at once.
        w.Step(10);
        Assert.True(w.Host.StepUntil(() => agent.Velocity == Vector3.Zero, 500));
        // Stopping short is not arrival: the path stays, and rest has to be recognised by
        // velocity. With a stopping distance of 3 the agent stands at x = 5 with 3 left to go.
        Assert.True(agent.HasPath);
        Assert.Equal(stopping, agent.RemainingDistance, 2);
        Assert.Equal(8 - stopping, agent.Transform.Position.X, 2);
        w.Step(5);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Speeds_up_by_its_acceleration_up_to_its_speed()
    {
        using var w = new TestWorld(frameTime: 0.02f);
        NavFixtures.Install(w, NavFixtures.Ground());
        var agent = Agent(new Vector3(-15, 0, 0), speed: 4, acceleration: 10);
        agent.SetDestination(new Vector3(15, 0, 0));
        w.Step();
        // One frame adds 10 * 0.02 = 0.2. The top speed of 4 takes 20 such frames, so after 51 it
        // is cruising, still far from the end of its 30 unit path.
        Assert.Equal(0.2f, agent.Velocity.Length(), 3);
        w.Step(50);
        Assert.Equal(4f, agent.Velocity.Length(), 3);
        Assert.Equal(1f, Vector3.Normalize(agent.Velocity).X, 3);
    }

    [Fact]
    public void Reset_path_stops_it_dead()
    {
        using var w = new TestWorld();
        NavFixtures.Install(w, NavFixtures.Ground());
        var agent = Agent(new Vector3(-8, 0, 0));
        agent.SetDestination(new Vector3(8, 0, 0));
        w.Step(20);
        Assert.NotEqual(Vector3.Zero, agent.Velocity);
        agent.ResetPath();
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.False(agent.HasPath);
        Assert.Equal(0, agent.RemainingDistance);
        // Taken after ResetPath and compared exactly, so that even a slight coasting in the
        // following frames would show.
        var at = agent.Transform.Position;
        w.Step(5);
        Assert.Equal(at, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Follows_the_height_of_the_ground_with_its_base_offset()
    {
        using var w = new TestWorld();
        static float H(float x, float z) => 0.3f * x + 0.5f * MathF.Sin(z * 0.5f);
        NavFixtures.Install(w, NavFixtures.Ground((x, z) => H(x, z)));
        // Starts slightly above the ground. BaseOffset is set only after the enable has placed the
        // agent, so a step is needed before the offset shows in the position.
        var agent = Agent(new Vector3(-8, H(-8, -8) + 0.1f, -8));
        agent.BaseOffset = 0.25f;
        w.Step(); // the enable already put it on the ground
        Assert.Equal(H(-8, -8) + 0.25f, agent.Transform.Position.Y, 2);
        agent.SetDestination(new Vector3(8, 0, 6));
        for (int i = 0; i < 100 && agent.HasPath; i++)
        {
            w.Step();
            var p = agent.Transform.Position;
            // The ground is sampled at the agent's own x and z in every frame, so cutting across a
            // hollow or hump would show even if the end point were right.
            Assert.InRange(p.Y - (H(p.X, p.Z) + 0.25f), -0.01f, 0.01f);
        }
    }

    [Fact]
    public void Turns_its_object_toward_its_motion()
    {
        using var w = new TestWorld();
        NavFixtures.Install(w, NavFixtures.Ground());
        var agent = Agent(new Vector3(0, 0, -10));
        agent.AngularSpeed = 180;
        agent.SetDestination(new Vector3(10, 0, -10));
        w.Step(5); // 0.1 s at 180 degrees per second: part of the way round
        float partway = MathX.Angle(agent.Transform.Forward, Vector3.UnitX);
        // The object starts facing +Z, 90 degrees away from +X. It turns up to 18 degrees in 0.1
        // s, leaving about 72; the next 0.8 s allow 144 degrees, more than the rest needs.
        Assert.InRange(partway, 60f, 80f);
        w.Step(40);
        Assert.True(MathX.Angle(agent.Transform.Forward, Vector3.UnitX) < 0.5f);
    }

    [Fact]
    public void Does_not_move_while_time_stands_still()
    {
        using var w = new TestWorld();
        NavFixtures.Install(w, NavFixtures.Ground());
        var agent = Agent(new Vector3(-8, 0, 0));
        agent.SetDestination(new Vector3(8, 0, 0));
        // The scale applies to the agent's movement, not to the frames: 20 frames still run here.
        w.Runtime.Clock.TimeScale = 0;
        w.Step(20);
        Assert.Equal(-8f, agent.Transform.Position.X, 4);
        w.Runtime.Clock.TimeScale = 2;
        w.Step(10);
        // Ten frames at scale 2 cover 0.4 s, enough for about 1.2 units. At scale 1 they would
        // cover only about 0.44, so the 0.5 limit also tells that the doubled scale took effect.
        Assert.True(agent.Transform.Position.X > -8 + 0.5f);
    }

    [Fact]
    public void Halts_at_a_link_for_the_script_and_walks_on_when_the_link_is_completed()
    {
        using var w = new TestWorld();
        NavFixtures.Install(w, NavFixtures.GroundWithTable(link: true));
        var agent = Agent(new Vector3(-5, 0, 0));
        agent.AutoTraverseOffMeshLink = false;
        Assert.True(agent.SetDestination(new Vector3(6, 1, 0)));
        Assert.True(w.Host.StepUntil(() => agent.IsOnOffMeshLink, 500));
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // Waiting at a link still counts as being on the mesh.
        Assert.True(agent.IsOnNavMesh);
        // Kept in a local because the agent's link data is no longer valid once the link is
        // completed, while its end is still needed for comparison.
        var link = agent.CurrentOffMeshLinkData;
        Assert.True(link.Valid);
        Assert.True(Vector3.Distance(new Vector3(2, 0, 0), link.StartPos) < 1e-3f);
        Assert.True(Vector3.Distance(new Vector3(4, 1, 0), link.EndPos) < 1e-3f);
        Assert.True(Plan(agent.Transform.Position, link.StartPos) < 1e-3f);

        // The script carries the object across; the agent leaves it be.
        var mid = new Vector3(3, 2, 0);
        agent.Transform.Position = mid;
        w.Step(10);
        Assert.Equal(mid, agent.Transform.Position);
        Assert.True(agent.IsOnOffMeshLink);
        // From the link's end at x = 4 to the goal at x = 6 leaves 2, wherever the script has put
        // the object meanwhile.
        Assert.Equal(2f, agent.RemainingDistance, 2); // counted from the link's end

        // Completion places the agent on the link's end at once, even from mid-air, and the rest
        // of the path is then walked.
        agent.CompleteOffMeshLink();
        Assert.False(agent.IsOnOffMeshLink);
        Assert.False(agent.CurrentOffMeshLinkData.Valid);
        Assert.True(Vector3.Distance(link.EndPos, agent.Transform.Position) < 1e-3f);
        Assert.True(w.Host.StepUntil(() => !agent.HasPath, 500));
        Assert.True(Vector3.Distance(new Vector3(6, 1, 0), agent.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void Crosses_a_link_by_itself_when_automatic_traversal_is_on()
    {
        using var w = new TestWorld();
        NavFixtures.Install(w, NavFixtures.GroundWithTable(link: true));
        // AutoTraverseOffMeshLink is left untouched, so this also fixes its default as on.
        var agent = Agent(new Vector3(-5, 0, 0));
        agent.SetDestination(new Vector3(6, 1, 0));
        bool sawLink = false;
        // Being on the link is a passing state that is over by arrival, so it is gathered with |=
        // on each check.
        Assert.True(w.Host.StepUntil(() => { sawLink |= agent.IsOnOffMeshLink; return !agent.HasPath; }, 1000));
        Assert.True(sawLink);
        Assert.True(Vector3.Distance(new Vector3(6, 1, 0), agent.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void A_path_asked_for_on_a_link_starts_at_its_end()
    {
        using var w = new TestWorld();
        NavFixtures.Install(w, NavFixtures.GroundWithTable(link: true));
        var agent = Agent(new Vector3(-5, 0, 0));
        agent.AutoTraverseOffMeshLink = false;
        agent.SetDestination(new Vector3(6, 1, 0));
        Assert.True(w.Host.StepUntil(() => agent.IsOnOffMeshLink, 500));
        var path = new NavPath();
        Assert.True(agent.CalculatePath(new Vector3(5, 1, 1), path));
        // The agent stands at the link's start, (2, 0, 0), yet the first corner is the link's far
        // end.
        Assert.True(Vector3.Distance(new Vector3(4, 1, 0), path.Corners[0]) < 1e-3f);
        Assert.True(agent.SetPath(path));
        // Taking a new path does not take the agent off the link; only completing it does, after
        // which the new path is followed.
        Assert.True(agent.IsOnOffMeshLink);
        agent.CompleteOffMeshLink();
        Assert.True(w.Host.StepUntil(() => !agent.HasPath, 500));
        Assert.True(Vector3.Distance(new Vector3(5, 1, 1), agent.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void Re_enabling_puts_it_back_on_the_mesh()
    {
        using var w = new TestWorld();
        NavFixtures.Install(w, NavFixtures.GroundWithBlock());
        var agent = Agent(new Vector3(-8, 0, 0));
        agent.SetDestination(new Vector3(-4, 0, 0));
        w.Step(5);
        agent.Enabled = false;
        // Disabling drops both the path and the place on the mesh, so enabling again starts
        // without a destination.
        Assert.False(agent.IsOnNavMesh);
        Assert.False(agent.HasPath);
        agent.Transform.Position = new Vector3(-1.5f, 1, 0.2f); // inside the widened block, above the ground
        w.Step(3);
        Assert.Equal(new Vector3(-1.5f, 1, 0.2f), agent.Transform.Position); // a disabled agent leaves it be
        agent.Enabled = true;
        Assert.True(agent.IsOnNavMesh);
        // The nearest walkable point is on the widened block's edge at x = -2.5, one unit to the
        // side and one down.
        Assert.True(Vector3.Distance(new Vector3(-2.5f, 0, 0.2f), agent.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void A_position_written_from_outside_is_taken_onto_the_mesh()
    {
        using var w = new TestWorld();
        NavFixtures.Install(w, NavFixtures.Ground());
        var agent = Agent(new Vector3(-8, 0, 0));
        agent.SetDestination(new Vector3(8, 0, 0));
        w.Step(5);
        agent.Transform.Position = new Vector3(0, 1.2f, 5);
        w.Step();
        var p = agent.Transform.Position;
        Assert.Equal(0f, p.Y, 4);
        // In the frame that takes over the new position the agent may also walk on, by at most 4 *
        // 0.02 = 0.08, hence the tolerance. The destination survives the move.
        Assert.True(Plan(p, new Vector3(0, 0, 5)) < 0.2f);
        Assert.True(w.Host.StepUntil(() => !agent.HasPath, 500));
        Assert.True(Vector3.Distance(new Vector3(8, 0, 0), agent.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void Turning_or_scaling_the_object_from_outside_does_not_hold_it_up()
    {
        using var w = new TestWorld(frameTime: 0.02f);
        NavFixtures.Install(w, NavFixtures.Ground());
        // The high acceleration reaches full speed within 0.04 s, so the distance covered is close
        // to speed times time.
        var agent = Agent(new Vector3(-15, 0, 0), speed: 4, acceleration: 100);
        agent.SetDestination(new Vector3(15, 0, 0));
        w.Step(5);
        for (int i = 0; i < 20; i++)
        {
            // Changing scale or rotation must not be taken for a position written from outside,
            // which would place the agent anew each frame.
            agent.Transform.LocalScale = new Vector3(1 + i * 0.01f);
            agent.Transform.Rotation = MathX.Euler(0, i * 10, 0);
            w.Step();
        }
        Assert.Equal(4f, agent.Velocity.Length(), 3);
        // The 5 + 20 frames last 0.5 s, so the agent should be near -15 + 2 = -13.
        Assert.InRange(agent.Transform.Position.X, -15 + 4 * 0.5f - 0.1f, -15 + 4 * 0.5f + 0.1f);
    }

    [Fact]
    public void Warp_moves_it_onto_the_mesh_and_drops_its_path()
    {
        using var w = new TestWorld();
        NavFixtures.Install(w, NavFixtures.Ground());
        var agent = Agent(new Vector3(-8, 0, 0));
        agent.SetDestination(new Vector3(8, 0, 0));
        w.Step(5);
        Assert.True(agent.Warp(new Vector3(3, 0.5f, 3)));
        Assert.Equal(new Vector3(3, 0, 3), agent.Transform.Position);
        Assert.False(agent.HasPath);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // There is no ground at x = 60: Warp returns false and leaves the agent where the first
        // warp put it.
        Assert.False(agent.Warp(new Vector3(60, 0, 0)));
        Assert.Equal(new Vector3(3, 0, 3), agent.Transform.Position);
    }

    [Fact]
    public void An_agent_enabled_away_from_the_mesh_is_not_on_it_and_takes_no_orders()
    {
        using var w = new TestWorld();
        NavFixtures.Install(w, NavFixtures.Ground());
        var agent = Agent(new Vector3(0, 30, 0));
        Assert.False(agent.IsOnNavMesh);
        Assert.Contains(w.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("not close enough"));
        // Off the mesh, orders are refused by their return value, and a path passed in is marked
        // Invalid.
        Assert.False(agent.SetDestination(Vector3.Zero));
        var path = new NavPath();
        Assert.False(agent.CalculatePath(Vector3.Zero, path));
        Assert.Equal(NavPathStatus.Invalid, path.Status);
        w.Step(3);
        Assert.Equal(new Vector3(0, 30, 0), agent.Transform.Position);
    }

    [Fact]
    public void Set_path_refuses_an_invalid_path_and_drops_the_current_one()
    {
        using var w = new TestWorld();
        NavFixtures.Install(w, NavFixtures.Ground());
        var agent = Agent(new Vector3(-8, 0, 0));
        agent.SetDestination(new Vector3(8, 0, 0));
        var bad = new NavPath();
        // The start lies 40 above the ground, too far from the mesh, which makes the path invalid.
        NavMesh.CalculatePath(new Vector3(0, 40, 0), Vector3.Zero, bad);
        Assert.False(agent.SetPath(bad));
        // The refused path also costs the agent the valid one it was following.
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void A_partial_path_is_followed_to_its_end()
    {
        using var w = new TestWorld();
        NavFixtures.Install(w, NavFixtures.GroundWithTrench());
        var agent = Agent(new Vector3(-5, 0, 1));
        var path = new NavPath();
        Assert.True(agent.CalculatePath(new Vector3(10, 0, 1), path));
        Assert.Equal(NavPathStatus.Partial, path.Status);
        Assert.True(agent.SetPath(path));
        path.Clear(); // the agent keeps its own copy
        Assert.True(w.Host.StepUntil(() => !agent.HasPath, 500));
        // The goal at x = 10 lies beyond the trench, so the path ends on the near side at x = 4,
        // and reaching that end counts as arrival.
        Assert.Equal(4f, agent.Transform.Position.X, 2);
    }
}
