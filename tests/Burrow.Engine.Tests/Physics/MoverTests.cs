/*
 * Drives CharacterMover.Move against boxes, terrain and other colliders, and checks where the
 * capsule ends up, what it reports and which calls it refuses. A test creates a TestWorld first,
 * then colliders and a mover through the Make helpers, and moves it either directly or in equal
 * pieces through MoveBy. Positions are read at the foot, so standing on Floor means y = 0.
 * Expected stops are the obstacle's face minus the capsule radius, 0.5 unless a test sets another.
 * Contact tests add a handler component before moving and inspect what it heard.
 */
using System.Numerics;
using Burrow.Engine;
using Xunit;

namespace Burrow.Engine.Tests.PhysicsLayer;

public class MoverTests
{
    /// <summary>
    /// Centred at -0.5 with a height of 1, so the top surface is at y = 0.
    /// </summary>
    private static BoxCollider Floor() => Make.Box(new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200), name: "floor");

    /// <summary>
    /// Splits the way into equal moves no longer than piece, rounding the count up: 60 units at 3.4
    /// become 18 moves of 3.33. A piece as long as the whole way makes a single move, and a zero
    /// total makes none.
    /// </summary>
    private static void MoveBy(CharacterMover m, Vector3 total, float piece)
    {
        int n = (int)MathF.Ceiling(total.Length() / piece);
        for (int i = 0; i < n; i++) m.Move(total / n);
    }

    /// <summary>
    /// The object's position is the bottom of the capsule, not its middle.
    /// </summary>
    private static Vector3 Foot(CharacterMover m) => m.Transform.Position;

    [Theory]
    [InlineData(30f)]
    [InlineData(45f)]
    [InlineData(60f)]
    public void Sliding_along_a_wall_keeps_the_motion_along_it(float degrees)
    {
        using var w = new TestWorld();
        Floor();
        // Sizes are full extents, so the face towards the mover is at 3.5 - 0.5 = 3 and the
        // capsule's centre line stops at 2.5.
        Make.Box(new Vector3(3.5f, 1, 0), new Vector3(1, 4, 60), name: "wall");
        var m = Make.Mover(Vector3.Zero);
        float a = degrees * MathX.Deg2Rad;
        MoveBy(m, new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 10f, 0.2f);
        var p = Foot(m);
        Assert.Equal(2.5f, p.X, 2);
        // The wall may take away only the x part. At 60 degrees the mover still covers the full
        // 8.66 along z although x was cut from 5 to 2.5.
        Assert.Equal(10f * MathF.Sin(a), p.Z, 2);
        Assert.Equal(0f, p.Y, 3);
        Assert.True(m.isGrounded);
        Assert.True((m.collisionFlags & CollisionFlags.Sides) != 0);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(3.4f)]   // 200 units per second at 60 frames per second
    [InlineData(60f)]    // the whole way in one move
    public void No_speed_carries_the_capsule_through_a_thin_wall(float piece)
    {
        using var w = new TestWorld();
        Floor();
        Make.Box(new Vector3(5, 1, 0), new Vector3(0.05f, 4, 60), name: "wall");
        var m = Make.Mover(Vector3.Zero);
        MoveBy(m, new Vector3(60, 0, 0), piece);
        // The near face is at 5 - 0.025 = 4.975, which puts the stop at 4.475. The lower bound
        // also fails a mover that halts well before the wall.
        Assert.InRange(Foot(m).X, 4.4f, 5f - 0.025f - 0.5f + 1e-3f);
        MoveBy(m, new Vector3(0, -30, 0), piece); // nor through the floor
        Assert.Equal(0f, Foot(m).Y, 3);
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(40f, true)]
    [InlineData(60f, false)]
    public void Walkable_slopes_are_climbed_and_steeper_ones_stop_the_capsule(float degrees, bool climbs)
    {
        using var w = new TestWorld();
        float tan = MathF.Tan(degrees * MathX.Deg2Rad);
        // The height function takes coordinates from the terrain's own corner, so its x = 30 is
        // world x = 10. The ground is flat up to there and then rises at the given angle.
        var t = Make.Terrain(new Vector3(-20, 0, -20), 60f, 61, (x, z) => MathF.Max(0f, (x - 30f) * tan));
        var m = Make.Mover(new Vector3(5, 0, 0));
        MoveBy(m, new Vector3(10, 0, 0), 0.1f);
        var p = Foot(m);
        if (climbs)
        {
            Assert.Equal(15f, p.X, 2);
            // The foot of a ball resting on a slope stands a little above the surface under it.
            float expected = t.SampleHeight(p.X, p.Z) + 0.5f * (1f / MathF.Cos(degrees * MathX.Deg2Rad) - 1f);
            // At 40 degrees the added part is 0.5 * (1.305 - 1), about 0.15.
            Assert.Equal(expected, p.Y, 2);
        }
        else
        {
            // The slope starts at x = 10, so the steep case has to stop at its foot with hardly
            // any height gained.
            Assert.True(p.X < 10.5f, $"x {p.X}");
            Assert.True(p.Y < 0.3f, $"y {p.Y}");
        }
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.2f, true)]
    [InlineData(0.29f, true)]
    [InlineData(0.45f, false)]
    [InlineData(0.8f, false)]
    public void Edges_up_to_the_step_offset_are_stepped_onto(float stepHeight, bool climbs)
    {
        using var w = new TestWorld();
        Floor();
        // The step's front face is at 8 - 5 = 3, so a refused step leaves the mover at 2.5, just
        // as a wall would.
        Make.Box(new Vector3(8, stepHeight / 2, 0), new Vector3(10, stepHeight, 10), name: "step");
        var m = Make.Mover(Vector3.Zero);
        // The cases are chosen around this default, 0.29 just under it and 0.45 over it, so a
        // changed default should fail here and not in a puzzling row.
        Assert.Equal(0.3f, m.stepOffset);
        MoveBy(m, new Vector3(6, 0, 0), 0.1f);
        var p = Foot(m);
        if (climbs)
        {
            Assert.Equal(6f, p.X, 2);
            Assert.Equal(stepHeight, p.Y, 2);
        }
        else
        {
            Assert.Equal(2.5f, p.X, 2);
            Assert.Equal(0f, p.Y, 3);
        }
    }

    [Fact]
    public void Walking_under_gravity_climbs_a_step_and_stands_on_top()
    {
        using var w = new TestWorld();
        Floor();
        Make.Box(new Vector3(8, 0.14f, 0), new Vector3(10, 0.28f, 10), name: "step");
        var m = Make.Mover(Vector3.Zero);
        float v = 0f, dt = 1f / 60f;
        for (int frame = 0; frame < 60; frame++)
        {
            // As the game does: its own gravity while not grounded, then the walk.
            if (m.isGrounded) v = 0f;
            else { v -= 20f * dt; m.Move(new Vector3(0, v * dt, 0)); }
            m.Move(new Vector3(10f * dt, 0, 0));
        }
        // Sixty frames at 10 units per second cover 10 units, so neither the step nor the gravity
        // moves may cost any forward way. The step reaches to x = 13, so the mover is still on it.
        Assert.Equal(10f, Foot(m).X, 1);
        Assert.Equal(0.28f, Foot(m).Y, 2);
        // The last call was a purely horizontal move, so such a move must detect the ground by
        // itself.
        Assert.True(m.isGrounded);
    }

    [Theory]
    [InlineData("floor", 0f, -2f, 0f, CollisionFlags.Below, 0f, 1f, 0f)]
    [InlineData("wall", 3f, 0f, 0f, CollisionFlags.Sides, -1f, 0f, 0f)]
    [InlineData("ceiling", 0f, 3f, 0f, CollisionFlags.Above, 0f, -1f, 0f)]
    public void Contacts_are_reported_with_their_collider_and_normal(string name, float mx, float my, float mz,
        CollisionFlags flag, float nx, float ny, float nz)
    {
        using var w = new TestWorld();
        Floor();
        Make.Box(new Vector3(2.5f, 2, 0), new Vector3(1, 4, 10), name: "wall");
        Make.Box(new Vector3(-3, 3.5f, 0), new Vector3(4, 1, 4), name: "ceiling");
        // Each start leaves a clear way to one target: a unit above the floor, under the ceiling
        // that spans x -5 to -1, or at the origin facing the wall.
        var start = name switch { "floor" => new Vector3(0, 1, 0), "ceiling" => new Vector3(-3, 0, 0), _ => Vector3.Zero };
        var m = Make.Mover(start);
        // Added before the move because contacts are passed to components on the mover's own
        // object.
        var log = m.GameObject.AddComponent<HitLog>();
        var flags = m.Move(new Vector3(mx, my, mz));

        Assert.True((flags & flag) != 0, $"flags {flags}");
        // Single throws unless exactly one hit names this collider. Other colliders may be in the
        // log, as the mover can touch the floor as well.
        var hit = log.Hits.Single(h => h.collider.GameObject.Name == name);
        Assert.True(Vector3.Distance(new Vector3(nx, ny, nz), hit.normal) < 1e-3f, $"normal {hit.normal}");
        Assert.Same(m, hit.controller);
        // The reported direction is that of the requested move, normalised, not that of the way
        // left after sliding.
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(mx, my, mz)), hit.moveDirection) < 1e-5f);
        Assert.Equal(log.Hits.Count, log.Hits.Select(h => h.collider).Distinct().Count()); // once per collider
        switch (name)
        {
            // The floor is reached after 1 of the 2 units asked for, and moveLength gives that
            // shorter way. Under the ceiling at 3, a capsule 2 high stops with its foot at 1.
            case "floor": Assert.Equal(0f, hit.point.Y, 3); Assert.Equal(1f, hit.moveLength, 1); break;
            case "wall": Assert.Equal(2f, hit.point.X, 3); break;
            default: Assert.Equal(3f, hit.point.Y, 3); Assert.Equal(1f, Foot(m).Y, 2); break;
        }
    }

    [Fact]
    public void A_falling_capsule_lands_grounded_on_the_terrain_and_stays_there()
    {
        using var w = new TestWorld();
        var t = Make.Terrain(new Vector3(-32, 0, -32), 64f, 65, (x, z) => 0.3f * MathF.Sin(x * 0.3f) + 0.2f * MathF.Cos(z * 0.2f));
        var m = Make.Mover(new Vector3(1, 20, 2));
        float v = 0f, dt = 1f / 60f;
        int frames = 0;
        // The limit only keeps a failed landing from looping for ever: falling 20 units at 20 per
        // second squared takes about 1.4 seconds, some 85 frames.
        for (; frames < 600 && !m.isGrounded; frames++)
        {
            Assert.False(m.isGrounded);
            v -= 20f * dt;
            m.Move(new Vector3(0, v * dt, 0));
        }
        Assert.True(m.isGrounded, "never landed");
        var landed = Foot(m);
        float ground = t.SampleHeight(landed.X, landed.Z);
        // A round base on sloping ground touches beside its lowest point, so the foot may stand
        // slightly above the surface, but not below it by more than the tolerance.
        Assert.InRange(landed.Y - ground, -1e-3f, 0.05f);
        Assert.Equal(1f, landed.X, 3); // a straight fall onto gentle ground does not wander sideways
        Assert.Equal(2f, landed.Z, 3);
    }

    [Fact]
    public void A_hard_fall_in_one_move_does_not_sink_into_the_terrain()
    {
        using var w = new TestWorld();
        var t = Make.Terrain(new Vector3(-32, 0, -32), 64f, 65, (x, z) => 2f * MathF.Sin(x * 0.2f) * MathF.Cos(z * 0.15f));
        var m = Make.Mover(new Vector3(3, 200, -4));
        // The whole fall is one move that would end about 800 units below the terrain, so testing
        // only the end position for overlap would miss the surface.
        m.Move(new Vector3(0, -1000, 0));
        var p = Foot(m);
        Assert.True(p.Y >= t.SampleHeight(p.X, p.Z) - 1e-3f, $"foot {p.Y} under ground {t.SampleHeight(p.X, p.Z)}");
        Assert.True(m.isGrounded);
    }

    [Fact]
    public void Standing_on_a_slope_under_small_downward_moves_neither_drifts_nor_jitters()
    {
        using var w = new TestWorld();
        float tan = MathF.Tan(30f * MathX.Deg2Rad);
        // Both slopes together give a gradient of about 0.65, or 33 degrees, tilted across the
        // axes so that drift could show in x and in z.
        Make.Terrain(new Vector3(-32, 0, -32), 64f, 65, (x, z) => x * tan + 0.3f * z);
        var m = Make.Mover(new Vector3(0.3f, 40, 0.7f));
        for (int i = 0; i < 200 && !m.isGrounded; i++) m.Move(new Vector3(0, -0.5f, 0));
        Assert.True(m.isGrounded);
        var rest = Foot(m);
        // These add up to 6 units of downward push. If even a small share of each turned into
        // sliding, the sum would far exceed the 1e-4 allowed.
        for (int i = 0; i < 300; i++) m.Move(new Vector3(0, -0.02f, 0));
        var after = Foot(m);
        Assert.True(MathF.Abs(after.X - rest.X) < 1e-4f && MathF.Abs(after.Z - rest.Z) < 1e-4f, $"drifted from {rest} to {after}");
        Assert.True(MathF.Abs(after.Y - rest.Y) < 1e-3f, $"height from {rest.Y} to {after.Y}");
    }

    [Fact]
    public void A_move_by_zero_keeps_the_place_even_inside_something_and_still_reports_contacts()
    {
        using var w = new TestWorld();
        Floor();
        var m = Make.Mover(Vector3.Zero);
        m.Move(Vector3.Zero);
        Assert.True(m.isGrounded);
        // The box spans x 0.1 to 1.1 and the capsule reaches 0.5, so they overlap by 0.4.
        var box = Make.Box(new Vector3(0.6f, 1, 0), Vector3.One, name: "intruder"); // pushed into the capsule
        var log = m.GameObject.AddComponent<HitLog>();
        var flags = m.Move(Vector3.Zero);
        // A zero move must not resolve the overlap, yet its flags and hits still have to tell of
        // it.
        Assert.Equal(Vector3.Zero, Foot(m));
        Assert.Equal(Vector3.Zero, m.velocity);
        Assert.True((flags & CollisionFlags.Sides) != 0);
        Assert.Contains(log.Hits, h => h.collider == box);
        m.Move(new Vector3(0, 0, 0.01f)); // any real move pushes it out
        // With the box face at 0.1 and a radius of 0.5, the mover has to be at -0.4 or less, far
        // more than the 0.01 it was asked to move along z.
        Assert.True(Foot(m).X <= 0.1f - 0.5f + 1e-3f, $"x {Foot(m).X}");
    }

    [Fact]
    public void Direct_placement_is_where_the_next_move_starts_and_velocity_is_per_second()
    {
        using var w = new TestWorld();
        Floor();
        var m = Make.Mover(Vector3.Zero);
        m.Transform.Position = new Vector3(50, 0, 50);
        // The quarter turn shows that Move takes world axes: the x motion below stays along x.
        m.Transform.Rotation = MathX.Euler(0, 90, 0);
        // Velocity is the displacement divided by the clock's frame time, so a frame has to pass
        // before it can be checked.
        w.Step(); // gives the clock a frame time
        m.Move(new Vector3(0.2f, 0, 0));
        Assert.Equal(new Vector3(50.2f, 0, 50), Foot(m));
        Assert.Equal(0.2f / w.Runtime.Clock.DeltaTime, m.velocity.X, 3);
    }

    [Fact]
    public void The_capsule_stays_upright_when_its_object_tilts()
    {
        using var w = new TestWorld();
        Floor();
        var m = Make.Mover(Vector3.Zero);
        m.Transform.Rotation = MathX.Euler(0, 0, 90);
        var e = m.bounds.Extents;
        // Half extents for radius 0.5 and height 2 standing up. A capsule lying along x would have
        // its 1 in the first place.
        Assert.True(Vector3.Distance(new Vector3(0.5f, 1f, 0.5f), e) < 1e-4f, $"extents {e}");
        // The ray passes at height 1.8, which only an upright capsule reaches, so queries are
        // tested against the upright shape too.
        Assert.True(Physics.Raycast(new Vector3(-5, 1.8f, 0), Vector3.UnitX, out var hit));
        Assert.Same(m, hit.collider);
        MoveBy(m, new Vector3(5, 0, 0), 0.2f); // still walks on the floor, not sunk or lifted by the tilt
        Assert.Equal(0f, Foot(m).Y, 3);
    }

    [Fact]
    public void Movers_block_each_other_unless_collision_detection_is_off()
    {
        using var w = new TestWorld();
        Floor();
        var standing = Make.Mover(new Vector3(3, 0, 0), name: "standing");
        var walker = Make.Mover(Vector3.Zero, name: "walker");
        MoveBy(walker, new Vector3(6, 0, 0), 0.2f);
        // Two radii of 0.5 keep the centres 1 apart, so the walker stops at 2 before the one
        // standing at 3.
        Assert.Equal(2f, Foot(walker).X, 2);

        standing.detectCollisions = false;
        Assert.False(Physics.Raycast(new Vector3(3, 1, -5), Vector3.UnitZ, 10f));
        MoveBy(walker, new Vector3(4, 0, 0), 0.2f);
        // Starting from 2, the full 4 units are covered, straight through the place where the
        // other mover stands.
        Assert.Equal(6f, Foot(walker).X, 2);

        // With detection off its own moves still collide.
        Make.Box(new Vector3(3, 1, 3), new Vector3(2, 2, 1), name: "wall");
        MoveBy(standing, new Vector3(0, 0, 5), 0.2f);
        // The wall's near face is at z = 2.5, giving a stop at 2: the switch hides this mover from
        // others but does not blind it.
        Assert.Equal(2f, Foot(standing).Z, 2);
    }

    [Fact]
    public void Colliders_under_the_mover_belong_to_it_and_do_not_stop_it()
    {
        using var w = new TestWorld();
        Floor();
        var m = Make.Mover(Vector3.Zero);
        var child = new GameObject("gear", m.Transform);
        // The box spans x -0.1 to 0.9 and sticks out of the capsule in the direction of travel, so
        // it would block at once if it were treated as an obstacle.
        child.Transform.LocalPosition = new Vector3(0.4f, 1, 0);
        child.AddComponent<BoxCollider>().size = new Vector3(1, 1, 1);
        Assert.Same(m.GameObject, child.GetComponent<BoxCollider>()!.attachedObject);
        MoveBy(m, new Vector3(4, 0, 0), 0.2f);
        Assert.Equal(4f, Foot(m).X, 3);
    }

    [Fact]
    public void Moves_that_cannot_be_made_are_refused_with_an_error()
    {
        using var w = new TestWorld();
        Floor();
        var m = Make.Mover(Vector3.Zero);
        Assert.Equal(CollisionFlags.None, m.Move(new Vector3(float.NaN, 0, 0)));
        Assert.Equal(Vector3.Zero, Foot(m));
        m.Enabled = false;
        Assert.Equal(CollisionFlags.None, m.Move(Vector3.UnitX));
        Assert.Equal(Vector3.Zero, Foot(m));
        // One error for the NaN move and one for the move while disabled; both return None and
        // leave the place unchanged. The bad settings below throw instead of logging, so they do
        // not belong to this count.
        Assert.Equal(2, w.Errors.Count());
        Assert.Throws<ArgumentOutOfRangeException>(() => m.radius = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => m.slopeLimit = 120f);
        Assert.Throws<InvalidOperationException>(() => m.isTrigger = true);
    }

    [Fact]
    public void Contact_handlers_hear_each_touched_collider_once_after_the_move()
    {
        using var w = new TestWorld();
        const int ground = 8;
        Make.Terrain(new Vector3(-32, 0, -32), 64f, 65, (x, z) => 0.1f * x, ground);
        var m = Make.Mover(new Vector3(0, 1, 0));
        var seen = new List<(string name, int layer, Vector3 pos)>();
        // Copies the mover's position at the moment of the call, so that it can be compared with
        // the final one afterwards.
        m.GameObject.AddComponent<Relay>().Seen = h => seen.Add((h.collider.GameObject.Name, h.gameObject.Layer, h.controller.Transform.Position));
        m.Move(new Vector3(0, -3, 0));
        var only = Assert.Single(seen);
        Assert.Equal(("terrain", ground), (only.name, only.layer));
        // Exact equality holds only if the handler is called once the final position has been
        // written, not in the middle of the move.
        Assert.Equal(Foot(m), only.pos); // the mover has already arrived when it hears
    }

    /// <summary>
    /// Passes hits to a delegate, so a test can record what it needs without its own component
    /// class. Hits are ignored while Seen is null.
    /// </summary>
    private sealed class Relay : Component, IControllerHitHandler
    {
        public Action<ControllerHit>? Seen;
        public void OnControllerHit(ControllerHit hit) => Seen?.Invoke(hit);
    }

    [Fact]
    public void Pushed_into_a_gap_narrower_than_itself_the_capsule_stops_short_instead_of_sinking_into_either_side()
    {
        using var w = new TestWorld();
        // A post and a boulder 0.66 apart; the capsule is 0.9 across and is pushed down into the gap.
        var post = Make.Capsule(new Vector3(-1.82f, -2.07f, 5.95f), 0.8f, 3.41f, name: "post");
        // In plan the centres are 2.27 apart; taking off the radii 0.8 and 0.81 leaves the 0.66
        // gap.
        var boulder = Make.Sphere(new Vector3(-3.41f, -2.21f, 4.33f), 0.81f, name: "boulder");
        var m = Make.Mover(new Vector3(-0.33f, -1.19f, 3.62f), radius: 0.45f, height: 1.2f);
        m.Move(new Vector3(-2.12f, -0.86f, 1.88f));

        var c = m.Transform.Position + m.center;
        // Half the length of the capsule's inner axis, between the centres of its round ends: 1.2
        // / 2 - 0.45 = 0.15.
        float half = m.height / 2f - m.radius;
        for (int k = 0; k <= 10; k++)
        {
            // Walks the axis from bottom to top in 11 points, as k from 0 to 10 maps to factors
            // from -1 to 1.
            var p = c + Vector3.UnitY * (half * (2f * k / 10f - 1f));
            // The capsule is all that lies within its radius of the axis, so an axis point nearer
            // than that to a collider means overlap. Up to 0.01 is tolerated.
            Assert.True(Vector3.Distance(p, post.ClosestPoint(p)) >= m.radius - 0.01f, $"inside the post at {p}");
            Assert.True(Vector3.Distance(p, boulder.ClosestPoint(p)) >= m.radius - 0.01f, $"inside the boulder at {p}");
        }
    }
}
