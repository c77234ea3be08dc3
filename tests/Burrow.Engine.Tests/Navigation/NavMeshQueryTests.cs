/*
 * Queries finished navigation meshes for nearest points and paths, and checks the status, corners
 * and length that come back. The first class covers sampling, partial and invalid paths, path
 * reuse and the static NavMesh shortcuts; the second demands straight paths over open ground; the
 * third searches random clutter for paths that turn back on themselves. Meshes held in static
 * fields are built once and only queried, so tests can share them. CalculatePath writes into a
 * NavPath supplied by the caller, and its return value is true for partial paths too.
 */
using System.Numerics;
using Burrow.Engine;
using Xunit;

namespace Burrow.Engine.Tests.Navigation;

public class NavMeshQueryTests
{
    /// <summary>
    /// The block's half size of 2 plus the agent radius of 0.5 puts the nearest walkable edge at
    /// 2.5 from the origin, a figure several cases below rely on.
    /// </summary>
    private static readonly NavMeshData Block = NavMeshData.Build(NavFixtures.GroundWithBlock());

    /// <summary>
    /// Distance is measured in three dimensions: 1.5 straight above the ground gives 1.5, and x =
    /// 25 gives 5 to the edge at 20. The origin is 2.5 from walkable ground, so a radius of 2
    /// misses.
    /// </summary>
    [Theory]
    // on the ground, above it, inside the widened block (nearest is its edge at 2.5), beyond the radius, high above
    [InlineData(3f, 0f, 3f, 1f, true, 3f, 0f, 3f, 0f)]
    [InlineData(3f, 1.5f, 3f, 2f, true, 3f, 0f, 3f, 1.5f)]
    [InlineData(1f, 0f, 0f, 3f, true, 2.5f, 0f, 0f, 1.5f)]
    [InlineData(0f, 0f, 0f, 2f, false, 0f, 0f, 0f, 0f)]
    [InlineData(3f, 10f, 3f, 2f, false, 0f, 0f, 0f, 0f)]
    [InlineData(25f, 0f, 0f, 5.5f, true, 20f, 0f, 0f, 5f)]
    public void Sample_finds_the_nearest_point_within_the_radius(float x, float y, float z, float radius, bool hit,
        float ex, float ey, float ez, float distance)
    {
        bool found = Block.SamplePosition(new Vector3(x, y, z), radius, out var h);
        Assert.Equal(hit, found);
        Assert.Equal(hit, h.Hit);
        // The expected position and distance in the miss rows are placeholders and are not
        // compared.
        if (!hit) return;
        Assert.Equal(ex, h.Position.X, 3);
        Assert.Equal(ey, h.Position.Y, 3);
        Assert.Equal(ez, h.Position.Z, 3);
        Assert.Equal(distance, h.Distance, 3);
    }

    [Fact]
    public void Path_around_an_obstacle_keeps_clear_of_it_and_stays_short()
    {
        var path = new NavPath();
        Assert.True(Block.CalculatePath(new Vector3(-6, 0, 0.3f), new Vector3(6, 0, 0.3f), path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(new Vector3(-6, 0, 0.3f), path.Corners[0]);
        Assert.Equal(new Vector3(6, 0, 0.3f), path.Corners[^1]);
        // Clearance is measured to the bare block, not the widened one, and the limit is half the
        // agent radius, so corners may be cut a little but the path may not graze the block.
        float clearance = NavFixtures.Clearance(path.Corners, Vector2.Zero, new Vector2(2, 2));
        Assert.True(clearance >= 0.25f - 1e-3f, $"clearance {clearance}");
        // Round the block's corners: about 13.6; a grid zigzag would be far longer.
        Assert.InRange(path.Length, 12.5f, 14.2f);
        // Three is the least a detour can have: start, one bend and end. Two corners would mean a
        // line straight through the block.
        Assert.InRange(path.CornerCount, 3, 8);
    }

    [Fact]
    public void Target_across_a_trench_gives_a_partial_path_to_the_nearest_reachable_point()
    {
        var mesh = NavMeshData.Build(NavFixtures.GroundWithTrench());
        var path = new NavPath();
        Assert.True(mesh.CalculatePath(new Vector3(-5, 0, 1), new Vector3(10, 0, 1), path));
        Assert.Equal(NavPathStatus.Partial, path.Status);
        var end = path.Corners[^1];
        // The path ends on the trench's near edge at x = 4, not pulled back by the agent radius,
        // and keeps z = 1 because that is the reachable point closest to the target.
        Assert.Equal(4f, end.X, 2);
        Assert.Equal(1f, end.Z, 2);
        Assert.Equal(2, mesh.IslandCount);
    }

    [Fact]
    public void Target_far_off_the_mesh_gives_a_partial_path_to_its_edge()
    {
        var path = new NavPath();
        Assert.True(Block.CalculatePath(new Vector3(0, 0, 10), new Vector3(0, 0, 40), path));
        // The target lies 20 units past the edge, too far to be treated as on the mesh, so the
        // path leads to the nearest edge point and says so in its status.
        Assert.Equal(NavPathStatus.Partial, path.Status);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 20), path.Corners[^1]) < 1e-3f, $"{path.Corners[^1]}");
    }

    [Fact]
    public void Target_slightly_off_the_mesh_is_taken_onto_it_and_the_path_is_complete()
    {
        var path = new NavPath();
        // The target is inside the block's widening, 0.3 in plan and 1 in height from the edge at
        // 2.5, about 1.04 in all. That is close enough to be replaced by the edge point and still
        // count as reached.
        Assert.True(Block.CalculatePath(new Vector3(-6, 0, 0), new Vector3(2.2f, 1f, 0), path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(2.5f, path.Corners[^1].X, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]     // inside the block, 2.5 from the walkable edge: beyond the snap distance
    [InlineData(0f, 0f, 60f)]    // far outside
    [InlineData(5f, 9f, 5f)]     // high above the ground
    public void Start_off_the_mesh_gives_an_invalid_path(float x, float y, float z)
    {
        var path = new NavPath();
        // The target is on open ground, so the refusal can only come from the start. Unlike a
        // distant target, a distant start is not swapped for the nearest mesh point.
        Assert.False(Block.CalculatePath(new Vector3(x, y, z), new Vector3(-10, 0, -10), path));
        Assert.Equal(NavPathStatus.Invalid, path.Status);
        Assert.Equal(0, path.CornerCount);
    }

    [Fact]
    public void A_reused_path_is_refilled_from_scratch()
    {
        var path = new NavPath();
        Block.CalculatePath(new Vector3(-6, 0, 0.3f), new Vector3(6, 0, 0.3f), path);
        // The first call leaves at least three corners behind. If they were not cleared, this
        // one-unit path would show more than two corners and a length above 1.
        Block.CalculatePath(new Vector3(-15, 0, 10), new Vector3(-14, 0, 10), path);
        Assert.Equal(2, path.CornerCount);
        Assert.Equal(1f, path.Length, 4);
    }

    [Fact]
    public void Path_corners_lie_on_sloping_ground()
    {
        var mesh = NavMeshData.Build(NavFixtures.Ground((x, z) => 0.2f * x + 0.1f * z));
        var path = new NavPath();
        // The start, a unit above the ground, is taken down onto it.
        Assert.True(mesh.CalculatePath(new Vector3(-10, -2, -10), new Vector3(10, 2.5f, 5), path));
        // The ground is a plane, so the right height at a corner follows from its own x and z,
        // wherever the path puts it. The start gives 0.2 * -10 + 0.1 * -10 = -3.
        foreach (var c in path.Corners) Assert.Equal(0.2f * c.X + 0.1f * c.Z, c.Y, 3);
        Assert.Equal(-3f, path.Corners[0].Y, 3);
    }

    [Fact]
    public void Static_shortcuts_answer_nothing_without_a_mesh()
    {
        using var w = new TestWorld();
        var path = new NavPath();
        Assert.False(NavMesh.SamplePosition(Vector3.Zero, 10, out var hit));
        Assert.False(hit.Hit);
        Assert.False(NavMesh.CalculatePath(Vector3.Zero, Vector3.One, path));
        Assert.Equal(NavPathStatus.Invalid, path.Status);

        // Once a mesh is installed in the world's navigation system the same static calls find it,
        // and the reused path goes from Invalid to Complete.
        NavFixtures.Install(w, NavFixtures.Ground());
        Assert.True(NavMesh.SamplePosition(new Vector3(1, 1, 1), 2, out hit));
        Assert.Equal(new Vector3(1, 0, 1), hit.Position);
        Assert.True(NavMesh.CalculatePath(Vector3.Zero, new Vector3(5, 0, 0), path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
    }
}

public class NavPathShapeTests
{
    private static readonly NavMeshData Open = NavMeshData.Build(NavFixtures.Ground());

    /// <summary>
    /// Borders fall at -8, 4 and 16, so the cases run along a border, start on one, or cross where
    /// two meet. Those are the places where a search from region to region could leave a needless
    /// corner.
    /// </summary>
    [Theory]
    // Starts and ends on the borders between regions (every 12 units from the corner at -20).
    [InlineData(-8f, 3f, -8f, 15f)]
    [InlineData(-8f, 3f, -7.5f, 15f)]
    [InlineData(4f, -8f, 15f, -8f)]
    [InlineData(4f, 4f, -15f, -15f)]
    [InlineData(-8f, -8f, 4f, 4f)]
    [InlineData(-8f, 10f, -8f, -10f)]
    public void Open_ground_paths_are_straight_even_along_region_borders(float sx, float sz, float ex, float ez)
    {
        var path = new NavPath();
        Assert.True(Open.CalculatePath(new Vector3(sx, 0, sz), new Vector3(ex, 0, ez), path));
        // Exact equality allows start and end and nothing between, not even an extra corner lying
        // on the line.
        Assert.Equal(new[] { new Vector3(sx, 0, sz), new Vector3(ex, 0, ez) }, path.Corners);
    }
}

public class NavPathClutterTests
{
    [Fact]
    public void Paths_through_clutter_never_double_back()
    {
        // The fixed seed makes the world and the probes repeatable. Adding, removing or reordering
        // a NextSingle call changes everything drawn after it.
        var rng = new Random(5);
        var input = NavFixtures.Ground();
        for (int i = 0; i < 40; i++)
            input.Cylinders.Add(new NavCylinderObstacle(new Vector3(rng.NextSingle() * 36 - 18, -1, rng.NextSingle() * 36 - 18), 0.2f + rng.NextSingle(), 4));
        for (int i = 0; i < 15; i++)
            input.Boxes.Add(new NavBoxObstacle(new Vector3(rng.NextSingle() * 36 - 18, 1, rng.NextSingle() * 36 - 18),
                new Vector3(0.3f + rng.NextSingle() * 2, 1, 0.3f + rng.NextSingle() * 2), MathX.Euler(0, rng.NextSingle() * 90, 0)));
        var mesh = NavMeshData.Build(input);
        var path = new NavPath();
        int checkedPaths = 0;
        for (int k = 0; k < 400; k++)
        {
            // Every other start sits on a cell border, where regions meet.
            float sx = rng.NextSingle() * 36 - 18, sz = rng.NextSingle() * 36 - 18;
            if (k % 2 == 0) { sx = MathF.Round(sx); sz = MathF.Round(sz * 2) / 2; }
            // The tiny radius turns away points inside obstacles instead of moving them to an
            // edge. Skipping here also skips the draws for the end point, so later samples depend
            // on this result.
            if (!mesh.SamplePosition(new Vector3(sx, 0, sz), 0.01f, out var a)) continue;
            if (!mesh.SamplePosition(new Vector3(rng.NextSingle() * 36 - 18, 0, rng.NextSingle() * 36 - 18), 0.01f, out var b)) continue;
            mesh.CalculatePath(a.Position, b.Position, path);
            // Clutter can close off pockets, and a partial path has a different end from the one
            // asked for, so only complete ones are judged.
            if (path.Status != NavPathStatus.Complete) continue;
            checkedPaths++;
            for (int i = 1; i + 1 < path.CornerCount; i++)
            {
                var d0 = path.Corners[i] - path.Corners[i - 1];
                var d1 = path.Corners[i + 1] - path.Corners[i];
                // Zero is straight on and 180 a full reversal. Height is dropped so that only
                // turns in plan count.
                float turn = MathX.Angle(new Vector3(d0.X, 0, d0.Z), new Vector3(d1.X, 0, d1.Z));
                Assert.True(turn < 135, $"turn of {turn} degrees at corner {i} of a path from {a.Position} to {b.Position}");
            }
        }
        // Guards against a test that passes because nearly all samples were skipped: more than
        // half of the 400 tries must yield a complete path.
        Assert.True(checkedPaths > 200);
    }
}
