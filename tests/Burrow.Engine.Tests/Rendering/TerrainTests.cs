/*
 * Checks terrain from three sides: the height field, the meshes built from it and the component
 * that places it in a world. The tests sample a known height function into a grid, let the builder
 * cut the grid into chunks, and compare the result with the function again. Only the component
 * test needs a running world; the others work on plain data.
 */
using System.Numerics;
using Burrow.Engine;
using Xunit;

namespace Burrow.Engine.Tests.Rendering;

public class TerrainTests
{
    private static float Hills(float x, float z) => MathF.Sin(x * 0.3f) * 2 + MathF.Cos(z * 0.2f);

    /// <summary>
    /// The field starts at (-20, -10) and spans 40 x 30 units in 40 x 30 cells, so grid points fall
    /// on whole coordinates.
    /// </summary>
    private static TerrainHeights Field() => TerrainHeights.FromFunction(Hills, new Vector2(-20, -10), new Vector2(40, 30), 40, 30);

    [Fact]
    public void Chunks_cover_the_field_face_up_and_match_the_sampled_heights()
    {
        // Two triangles per cell give 2400 in all. The last column is 8 cells wide and the last
        // row 14 deep, so partial chunks are covered too.
        var field = Field();
        var chunks = TerrainMeshBuilder.Build(field, _ => Color.Green, chunkCells: 16);
        Assert.Equal(3 * 2, chunks.Count); // 40 x 30 cells in chunks of 16: 3 columns, 2 rows
        Assert.Equal(40 * 30 * 2, chunks.Sum(c => c.TriangleCount));
        foreach (var mesh in chunks)
        {
            for (int t = 0; t < mesh.Indices.Length; t += 3)
            {
                var a = mesh.Positions[mesh.Indices[t]];
                var b = mesh.Positions[mesh.Indices[t + 1]];
                var c = mesh.Positions[mesh.Indices[t + 2]];
                // An upward cross product pins the winding order; swapping two indices would turn
                // the face down.
                Assert.True(Vector3.Cross(b - a, c - a).Y > 0);
                // Between the corners, the mesh surface and the field's sampling agree.
                var mid = (a + b + c) / 3;
                Assert.Equal(mid.Y, field.Sample(mid.X, mid.Z), 1e-3f);
            }
            foreach (var p in mesh.Positions) Assert.Equal(Hills(p.X, p.Z), p.Y, 1e-3f);
        }
    }

    [Fact]
    public void The_far_version_has_fewer_triangles_and_a_skirt_below_its_border()
    {
        var field = Field();
        var near = TerrainMeshBuilder.Build(field, _ => Color.Green, 16);
        var far = TerrainMeshBuilder.BuildCoarse(field, _ => Color.Green, 2, 16);
        Assert.Equal(near.Count, far.Count);
        for (int i = 0; i < near.Count; i++)
        {
            // A full 16 x 16 chunk has 512 near triangles, so its far version must stay under 256,
            // skirt included.
            Assert.True(far[i].TriangleCount < near[i].TriangleCount * 0.5f);
            Assert.True(far[i].Bounds.Min.Y < near[i].Bounds.Min.Y);
        }
    }

    [Fact]
    public void Colours_come_from_height_and_slope()
    {
        // Flat left of zero, then rising 3 per unit, about 71.6 degrees and so past the 45 degree
        // limit. Vertices at x = -1, 0 and 1 go unchecked, because they lie at the bend between
        // the two slopes.
        var field = TerrainHeights.FromFunction((x, z) => x < 0 ? 0 : x * 3, Vector2.Zero - new Vector2(5, 5), new Vector2(10, 10), 10, 10);
        var mesh = TerrainMeshBuilder.Build(field, p => p.SlopeDegrees > 45 ? Color.Red : Color.Green)[0];
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Positions[i];
            if (p.X <= -1.5f) Assert.Equal((Color32)Color.Green, mesh.Colors[i]);
            if (p.X >= 1.5f) Assert.Equal((Color32)Color.Red, mesh.Colors[i]);
        }
    }

    [Fact]
    public void A_terrain_samples_its_height_at_its_own_position_and_clamps_its_density()
    {
        using var w = new TestWorld();
        var go = new GameObject("Terrain");
        go.Transform.Position = new Vector3(100, 5, 0);
        var t = go.AddComponent<Terrain>();
        t.Heights = Field();
        // World (103, 4) is local (3, 4), a grid point, so no interpolation error enters. The
        // terrain's own Y of 5 is added to the result.
        Assert.Equal(5 + Hills(3, 4), t.SampleHeight(new Vector3(103, 0, 4)), 3);
        t.DetailObjectDensity = 1.7f;
        Assert.Equal(1f, t.DetailObjectDensity);
        t.DetailObjectDensity = -1;
        Assert.Equal(0f, t.DetailObjectDensity);
        Assert.True(Terrain.ActiveTerrain == t);
        go.SetActive(false);
        Assert.True(Terrain.ActiveTerrain == null);
    }
}
