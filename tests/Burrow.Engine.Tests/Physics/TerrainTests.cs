/*
 * Checks the terrain height field and the collider built on it. Some tests sample a HeightField
 * directly in its own frame, where the square starts at (0, 0). The others place it with
 * Make.Terrain in a TestWorld and compare downward rays with known or sampled heights. The number
 * of samples on a side is one more than the number of cells, so the cell size is size /
 * (resolution - 1), and the worked values below depend on it.
 */
using System.Numerics;
using Burrow.Engine;
using Xunit;

namespace Burrow.Engine.Tests.PhysicsLayer;

public class TerrainTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3.3f, 7.9f)]
    [InlineData(12.5f, 0.25f)]
    [InlineData(16f, 16f)]
    public void A_plane_is_reproduced_exactly_with_its_normal(float x, float z)
    {
        // Nine samples over 16 units make cells of 2. Both triangles of a cell lie in the plane,
        // so points between samples must be exact too: (3.3, 7.9) gives 1.65 + 1.975 + 2 = 5.625.
        // The corner (16, 16) has no cell beyond it and must use the last one.
        var f = new HeightField(9, 16f);
        f.SetHeights((px, pz) => 0.5f * px + 0.25f * pz + 2f);
        Assert.Equal(0.5f * x + 0.25f * z + 2f, f.SampleHeight(x, z), 4);
        var n = f.SampleNormal(x, z);
        // A plane y = ax + bz + c has the upward normal (-a, 1, -b), scaled to length 1.
        var expected = Vector3.Normalize(new Vector3(-0.5f, 1f, -0.25f));
        Assert.True(Vector3.Distance(expected, n) < 1e-5f, $"normal {n}");
    }

    [Theory]
    // One raised sample (1, 1) = 4 in a 3x3 field of cell size 1; each cell splits along its (0,0)-(1,1) diagonal.
    [InlineData(0.5f, 0.5f, 2f)]    // on cell (0,0)'s diagonal, halfway to the peak
    [InlineData(0.75f, 0.25f, 1f)]  // cell (0,0), triangle holding (1,0): rises only along z
    [InlineData(0.25f, 0.75f, 1f)]  // cell (0,0), triangle holding (0,1): rises only along x
    [InlineData(1.5f, 1.5f, 2f)]    // cell (1,1): falls from the peak along its diagonal
    [InlineData(1.5f, 0.5f, 0f)]    // cell (1,0): its diagonal runs from (1,0) to (2,1), away from the peak
    public void Heights_follow_the_two_triangles_of_each_cell(float x, float z, float expected)
    {
        // The other samples stay 0. At (0.75, 0.25) the triangle gives 4 * 0.25 = 1, where
        // blending all four corners would give 0.75, so the cases tell the two schemes apart.
        var f = new HeightField(3, 2f);
        f[1, 1] = 4f;
        Assert.Equal(expected, f.SampleHeight(x, z), 4);
    }

    [Fact]
    public void Outside_the_square_heights_are_those_of_the_nearest_edge_point()
    {
        var f = new HeightField(5, 8f);
        // The weight of 10 on z makes a mix-up of the axes show: (-5, 3) clamps to (0, 3) with
        // height 30, and (20, 30) to the corner (8, 8) with height 88.
        f.SetHeights((x, z) => x + 10f * z);
        Assert.Equal(f.SampleHeight(0f, 3f), f.SampleHeight(-5f, 3f), 4);
        Assert.Equal(f.SampleHeight(8f, 8f), f.SampleHeight(20f, 30f), 4);
    }

    [Fact]
    public void Terrain_collider_answers_in_world_space_and_rays_agree_with_its_heights()
    {
        using var w = new TestWorld();
        var t = Make.Terrain(new Vector3(-100, 5, 50), 200f, 101, (x, z) => 3f * MathF.Sin(x * 0.05f) + 0.02f * z);
        // The fixed seed repeats the same thirty positions on every run, spread over the whole
        // square.
        var rng = new Random(7);
        for (int i = 0; i < 30; i++)
        {
            float x = -100 + (float)rng.NextDouble() * 200, z = 50 + (float)rng.NextDouble() * 200;
            float h = t.SampleHeight(x, z);
            Assert.True(Physics.Raycast(new Vector3(x, 40, z), -Vector3.UnitY, out var hit, 100f));
            Assert.Same(t, hit.collider);
            Assert.Equal(h, hit.point.Y, 3);
            Assert.True(Vector3.Distance(t.SampleNormal(x, z), hit.normal) < 1e-3f);
            // A slanted ray lands on the surface too.
            Assert.True(Physics.Raycast(new Vector3(x - 10, 40, z - 5), Vector3.Normalize(new Vector3(10, h - 40, 5)), out hit, 200f));
            // A slanted ray may meet a crest before it reaches (x, z), so the height is sampled at
            // the hit's own position instead of reusing h.
            Assert.Equal(t.SampleHeight(hit.point.X, hit.point.Z), hit.point.Y, 3);
        }
    }

    [Fact]
    public void Terrain_is_met_from_above_only_and_only_over_its_square()
    {
        using var w = new TestWorld();
        Make.Terrain(Vector3.Zero, 10f, 11, (x, z) => 2f);
        // The ray starts at y = 1, below the surface at 2, and crosses it from beneath, which must
        // not count.
        Assert.False(Physics.Raycast(new Vector3(5, 1, 5), Vector3.UnitY, 10f));   // from inside the ground
        Assert.False(Physics.Raycast(new Vector3(15, 5, 5), -Vector3.UnitY, 10f)); // beside the square
        Assert.True(Physics.Raycast(new Vector3(5, 5, 5), -Vector3.UnitY, out var hit, 10f));
        Assert.Equal(3f, hit.distance, 4);
    }

    [Fact]
    public void Editing_heights_moves_the_surface_for_queries()
    {
        using var w = new TestWorld();
        var t = Make.Terrain(Vector3.Zero, 10f, 11);
        Assert.True(Physics.Raycast(new Vector3(5, 50, 5), -Vector3.UnitY, out var hit));
        Assert.Equal(0f, hit.point.Y, 4);
        // The edit goes straight to the field; bounds and rays must follow with no step or further
        // call on the collider.
        t.heightField.SetHeights((x, z) => 20f);
        Assert.Equal(20f, t.bounds.max.Y, 4);
        Assert.True(Physics.Raycast(new Vector3(5, 50, 5), -Vector3.UnitY, out hit));
        Assert.Equal(20f, hit.point.Y, 4);
        // Cells are 1 wide, so sample (5, 5) lies exactly under the ray. A single raised sample
        // must lift the bounds as well, or the ray could pass over the new peak.
        t.heightField[5, 5] = 30f;
        Assert.True(Physics.Raycast(new Vector3(5, 50, 5), -Vector3.UnitY, out hit));
        Assert.Equal(30f, hit.point.Y, 4);
    }

    [Fact]
    public void Bad_height_fields_are_refused_with_clear_errors()
    {
        // A side needs two samples to form a cell, the size must be above zero, and two samples a
        // side need four values, not three.
        Assert.Throws<ArgumentOutOfRangeException>(() => new HeightField(1, 10f));
        Assert.Throws<ArgumentOutOfRangeException>(() => new HeightField(4, 0f));
        Assert.Throws<ArgumentException>(() => new HeightField(2, 1f, new float[3]));
        var f = new HeightField(2, 1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => f[2, 0] = 1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => f[0, 0] = float.NaN);
        // Assert.Throws wants the exact type, so a bad value from the function must give
        // ArgumentException itself, while the indexer gives the derived
        // ArgumentOutOfRangeException.
        Assert.Throws<ArgumentException>(() => f.SetHeights((x, z) => float.PositiveInfinity));
    }
}
