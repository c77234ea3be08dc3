/*
 * Builds navigation meshes from small made-up worlds and checks which ground comes out walkable,
 * how floors, ramps and links connect it, and which inputs are refused. A test takes a
 * NavMeshBuildInput, usually from NavFixtures, changes it, passes it to NavMeshData.Build and
 * probes the result through SamplePosition, CalculatePath or the region, island and link counts.
 * The tables carry delegates that alter a fresh input, so cases do not affect one another.
 * Expected numbers rest on the fixture's agent: radius 0.5, height 2, step 0.4, slope limit 45
 * degrees.
 */
using System.Numerics;
using Burrow.Engine;
using Xunit;

namespace Burrow.Engine.Tests.Navigation;

public class NavMeshBuildTests
{
    /// <summary>
    /// Height counts in the 0.05 search radius as well as plan distance, so y must be the surface
    /// height at the probe; a point hovering above good ground reads as not walkable.
    /// </summary>
    private static bool Walkable(NavMeshData mesh, float x, float y, float z) => mesh.SamplePosition(new Vector3(x, y, z), 0.05f, out _);

    /// <summary>
    /// Probes sit on either side of the obstacle's edge plus the agent radius of 0.5. The unturned
    /// box ends at 1 + 0.5 = 1.5, between 1.3 and 1.8. Turned 45 degrees, its corner reaches 1.41
    /// along x, so 1.7 is within 0.5 of it, while (1.3, 1.3) lies 1.84 out along a face normal,
    /// 0.84 clear. The low box tops out at 0.3, under the 0.4 step; the high one starts at 2.5,
    /// above the agent's 2.
    /// </summary>
    public static TheoryData<string, Action<NavMeshBuildInput>, float, float, bool> Obstacles => new()
    {
        // what, obstacle, probe x, probe z, still walkable
        { "tall box", i => i.Boxes.Add(new NavBoxObstacle(new Vector3(0, 1, 0), new Vector3(1, 1, 1))), 1.3f, 0f, false },
        { "tall box, clear of its widening", i => i.Boxes.Add(new NavBoxObstacle(new Vector3(0, 1, 0), new Vector3(1, 1, 1))), 1.8f, 0f, true },
        { "box lower than a step", i => i.Boxes.Add(new NavBoxObstacle(new Vector3(0, 0.15f, 0), new Vector3(1, 0.15f, 1))), 0.2f, 0.2f, true },
        { "box above head height", i => i.Boxes.Add(new NavBoxObstacle(new Vector3(0, 3, 0), new Vector3(1, 0.5f, 1))), 0.2f, 0.2f, true },
        { "box turned 45 degrees, along its diagonal", i => i.Boxes.Add(new NavBoxObstacle(new Vector3(0, 1, 0), new Vector3(1, 1, 1), MathX.Euler(0, 45, 0))), 1.7f, 0f, false },
        { "box turned 45 degrees, off its flat side", i => i.Boxes.Add(new NavBoxObstacle(new Vector3(0, 1, 0), new Vector3(1, 1, 1), MathX.Euler(0, 45, 0))), 1.3f, 1.3f, true },
        { "trunk", i => i.Cylinders.Add(new NavCylinderObstacle(new Vector3(0, -0.5f, 0), 0.5f, 5)), 0.7f, 0.3f, false },
        { "trunk, clear of its widening", i => i.Cylinders.Add(new NavCylinderObstacle(new Vector3(0, -0.5f, 0), 0.5f, 5)), 1.3f, 0.3f, true },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void Obstacles_block_the_ground_they_stand_on_widened_by_the_agent_radius(string what, Action<NavMeshBuildInput> add,
        float x, float z, bool walkable)
    {
        var input = NavFixtures.Ground();
        add(input);
        // Comparing inside Assert.True lets the case's label serve as the failure message, which
        // Assert.Equal would not print.
        Assert.True(walkable == Walkable(NavMeshData.Build(input), x, 0, z), what);
    }

    [Theory]
    [InlineData(-5f, true)]   // gentle side: 0.5 per unit (27 degrees)
    [InlineData(5f, false)]   // steep side: 2 per unit (63 degrees)
    public void Ground_steeper_than_the_slope_limit_is_not_walkable(float x, bool walkable)
    {
        var mesh = NavMeshData.Build(NavFixtures.Ground((px, _) => px < 0 ? -0.5f * px : 2f * px));
        // The probe height repeats the ground function, 2.5 at x = -5 and 10 at x = 5, so a miss
        // on the steep side comes from the slope and not from probing off the surface.
        Assert.Equal(walkable, Walkable(mesh, x, x < 0 ? -0.5f * x : 2f * x, 0));
    }

    [Fact]
    public void A_low_floor_joins_the_ground_and_covers_it()
    {
        var input = NavFixtures.Ground();
        // Centre 0.1 plus half height 0.1 puts the top at 0.2, within the 0.4 step, which is why
        // no link is needed to walk onto it.
        input.Floors.Add(new NavFloorBox(new Vector3(5, 0.1f, 0), new Vector3(2, 0.1f, 2)));
        var mesh = NavMeshData.Build(input);
        Assert.True(mesh.SamplePosition(new Vector3(5, 0.5f, 0), 1, out var hit));
        Assert.Equal(0.2f, hit.Position.Y, 4);
        // The floor's top is 0.2 above this probe, out of reach of the 0.05 radius, so a hit could
        // only be leftover ground at height 0.
        Assert.False(Walkable(mesh, 5, 0, 0.25f)); // the ground under the floor is gone
        var path = new NavPath();
        mesh.CalculatePath(new Vector3(-5, 0, 0), new Vector3(5, 0.2f, 0), path);
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(0.2f, path.Corners[^1].Y, 4);
        Assert.Equal(1, mesh.IslandCount);
    }

    [Fact]
    public void A_floor_higher_than_a_step_is_an_island_reached_only_by_a_link()
    {
        var path = new NavPath();
        var table = NavMeshData.Build(NavFixtures.GroundWithTable(link: false));
        // x = 2.8 is 0.2 from the table's side at x = 3, inside the 0.5 widening.
        Assert.False(Walkable(table, 2.8f, 0, 0)); // the table's side, widened
        table.CalculatePath(new Vector3(-5, 0, 0), new Vector3(5, 1, 0), path);
        // The table top at 1 is more than a step above the ground, so the path can only approach
        // its target.
        Assert.Equal(NavPathStatus.Partial, path.Status);

        var linked = NavMeshData.Build(NavFixtures.GroundWithTable(link: true));
        Assert.Equal(1, linked.LinkCount);
        linked.CalculatePath(new Vector3(-5, 0, 0), new Vector3(5, 1, 0), path);
        Assert.Equal(NavPathStatus.Complete, path.Status);
        // The two ends of the link appear as corners exactly as they were given, with straight
        // legs before and after them.
        Assert.Equal(new[] { new Vector3(-5, 0, 0), new Vector3(2, 0, 0), new Vector3(4, 1, 0), new Vector3(5, 1, 0) }, path.Corners);
    }

    [Fact]
    public void A_one_way_link_is_not_walked_backwards()
    {
        var input = NavFixtures.GroundWithTable(link: false);
        input.Links.Add(new NavLinkInput(new Vector3(2, 0, 0), new Vector3(4, 1, 0), Bidirectional: false));
        var mesh = NavMeshData.Build(input);
        var path = new NavPath();
        mesh.CalculatePath(new Vector3(5, 1, 0), new Vector3(-5, 0, 0), path);
        Assert.Equal(NavPathStatus.Partial, path.Status);
        // The partial path ends at height 1, still on the table: the search did not drop to the
        // ground through the link's far end.
        Assert.Equal(1f, path.Corners[^1].Y, 4);
    }

    [Fact]
    public void A_link_away_from_the_mesh_is_left_out_with_a_warning()
    {
        // The world is created before the build because the warning is read back from its
        // LogLines.
        using var w = new TestWorld();
        var input = NavFixtures.Ground();
        // The first end stands on the mesh; the second is 30 units past the edge at z = 20. One
        // unreachable end is enough to drop the link.
        input.Links.Add(new NavLinkInput(new Vector3(0, 0, 0), new Vector3(0, 0, 50)));
        var mesh = NavMeshData.Build(input);
        Assert.Equal(0, mesh.LinkCount);
        Assert.Contains(w.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("does not reach the mesh"));
    }

    [Fact]
    public void An_upper_storey_leaves_head_room_to_the_ground_below()
    {
        var input = NavFixtures.Ground();
        // The slab spans heights 2.9 to 3.1, leaving more than the agent's height of 2 beneath it.
        // Its top is far more than a step up, hence two islands.
        input.Floors.Add(new NavFloorBox(new Vector3(0, 3, 0), new Vector3(3, 0.1f, 3)));
        var mesh = NavMeshData.Build(input);
        Assert.True(Walkable(mesh, 0, 0, 0));
        Assert.True(Walkable(mesh, 0, 3.1f, 0));
        Assert.Equal(2, mesh.IslandCount);
    }

    [Fact]
    public void A_ramp_joins_the_ground_to_a_higher_floor()
    {
        var input = NavFixtures.Ground();
        // Floor 2 high on x 6..10; a ramp climbing from the ground at x 0 to it at x 6.
        input.Floors.Add(new NavFloorBox(new Vector3(8, 1, 0), new Vector3(2, 1, 2)));
        // Rising 2 over a run of 6 gives about 18.4 degrees, well under the slope limit, and a
        // surface length of sqrt(36 + 4) = sqrt(40).
        float angle = MathF.Atan2(2, 6);
        float len = MathF.Sqrt(40);
        // The middle of the ramp's top face must be at (3, 1), so the box centre is moved from
        // there by its half thickness, 0.05, against the tilted normal (-sin, cos). Without that
        // shift the top would miss the ground and the floor's edge slightly.
        input.Floors.Add(new NavFloorBox(new Vector3(3 + 0.05f * MathF.Sin(angle), 1 - 0.05f * MathF.Cos(angle), 0),
            new Vector3(len / 2, 0.05f, 1.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle)));
        var mesh = NavMeshData.Build(input);
        Assert.True(mesh.SamplePosition(new Vector3(3, 2, 0), 2, out var mid));
        // The surface climbs 2 per 6 units, so y = x / 3. Using the hit's own X keeps the check
        // valid when the nearest point is not straight below the probe.
        Assert.Equal(mid.Position.X / 3, mid.Position.Y, 2);
        var path = new NavPath();
        mesh.CalculatePath(new Vector3(-5, 0, 0), new Vector3(8, 2, 0), path);
        Assert.Equal(NavPathStatus.Complete, path.Status);
    }

    /// <summary>
    /// The first column is text the exception message must contain. The height field is index 1
    /// because NavFixtures.Ground already adds one at index 0, whereas the other lists start empty.
    /// MaxSlope shows that 90 itself is already out of range.
    /// </summary>
    public static TheoryData<string, Action<NavMeshBuildInput>> BadInputs => new()
    {
        { "CellSize", i => i.CellSize = 0 },
        { "AgentRadius", i => i.AgentRadius = -1 },
        { "AgentHeight", i => i.AgentHeight = float.NaN },
        { "MaxSlope", i => i.MaxSlope = 90 },
        { "HeightFields[1]", i => i.HeightFields.Add(new NavHeightField(0, 0, 0, 10, (_, _) => 0f)) },
        { "Boxes[0]", i => i.Boxes.Add(new NavBoxObstacle(Vector3.Zero, new Vector3(-1, 1, 1))) },
        { "Cylinders[0]", i => i.Cylinders.Add(new NavCylinderObstacle(Vector3.Zero, float.PositiveInfinity, 1)) },
        { "Links[0]", i => i.Links.Add(new NavLinkInput(new Vector3(float.NaN, 0, 0), Vector3.Zero)) },
    };

    [Theory]
    [MemberData(nameof(BadInputs))]
    public void Input_that_cannot_be_built_is_refused_naming_the_value(string name, Action<NavMeshBuildInput> spoil)
    {
        var input = NavFixtures.Ground();
        spoil(input);
        // Assert.Throws accepts only the exact type, so a subclass such as
        // ArgumentOutOfRangeException would fail here.
        var e = Assert.Throws<ArgumentException>(() => NavMeshData.Build(input));
        Assert.Contains(name, e.Message);
    }

    [Fact]
    public void An_empty_input_builds_an_empty_mesh()
    {
        // Having nothing to walk on is valid input: the build returns a mesh without regions, and
        // queries on it answer false instead of throwing.
        var mesh = NavMeshData.Build(new NavMeshBuildInput());
        Assert.Equal(0, mesh.RegionCount);
        Assert.False(mesh.SamplePosition(Vector3.Zero, 100, out _));
        Assert.False(mesh.CalculatePath(Vector3.Zero, Vector3.One, new NavPath()));
    }
}
