/*
 * Builds primitive shapes by name through Build and checks the finished meshes: counts, winding,
 * normals, bounds, per-vertex paint and bones, and refused input. The winding tests take the cross
 * product of two triangle edges, in index order, and expect it to point away from the shape's
 * centre. Vec3Tolerance, at the end, is the comparer used wherever vectors carry rounding error,
 * in the camera and renderer tests too.
 */
using System.Numerics;
using Burrow.Engine;
using Xunit;

namespace Burrow.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// Vertices are split where normals differ: a box has 6 faces of 4. Sphere vertices are shared,
    /// so each level has four times the triangles, and vertices = triangles / 2 + 2, as 80 / 2 + 2
    /// = 42. With 6 segments a side takes 2 * 7 vertices and a cap 8; the cone has one cap, the
    /// cylinder two. The plane has a grid of 4 by 3 points.
    /// </summary>
    public static TheoryData<string, int, int> Counts => new()
    {
        { "box", 24, 12 },
        { "sphere0", 12, 20 },
        { "sphere1", 42, 80 },
        { "sphere2", 162, 320 },
        { "cylinder6", 2 * 7 + 2 * 8, 6 * 2 + 2 * 6 },
        { "cone6", 2 * 7 + 8, 6 + 6 },
        { "plane3x2", 4 * 3, 3 * 2 * 2 },
    };

    /// <summary>
    /// A name without a case gives back an empty builder, so a shape added to the test data needs a
    /// case here as well.
    /// </summary>
    private static MeshBuilder Build(string shape)
    {
        var b = new MeshBuilder();
        switch (shape)
        {
            case "box": b.AddBox(Vector3.Zero, new Vector3(2, 4, 6)); break;
            case "sphere0": b.AddSphere(Vector3.Zero, 1.5f, 0); break;
            case "sphere1": b.AddSphere(Vector3.Zero, 1.5f, 1); break;
            case "sphere2": b.AddSphere(Vector3.Zero, 1.5f, 2); break;
            case "cylinder6": b.AddCylinder(new Vector3(0, -1, 0), 1, 0.5f, 2, 6); break;
            case "cone6": b.AddCone(new Vector3(0, -1, 0), 1, 2, 6); break;
            case "capsule": b.AddCapsule(Vector3.Zero, 0.5f, 3, 8, 2); break;
            case "plane3x2": b.AddPlane(Vector3.Zero, 3, 2, 3, 2); break;
        }
        return b;
    }

    [Theory]
    [MemberData(nameof(Counts))]
    public void Shapes_have_the_expected_vertex_and_triangle_counts(string shape, int vertices, int triangles)
    {
        var mesh = Build(shape).ToMesh();
        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(triangles, mesh.TriangleCount);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere1")]
    [InlineData("cylinder6")]
    [InlineData("cone6")]
    [InlineData("capsule")]
    public void Closed_shapes_face_outward_with_outward_normals(string shape)
    {
        var mesh = Build(shape).ToMesh();
        // These shapes are convex, so the centre of the bounds lies inside and each outward face
        // points away from it.
        var centre = mesh.Bounds.Center;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var b = mesh.Positions[mesh.Indices[t + 1]];
            var c = mesh.Positions[mesh.Indices[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(face, (a + b + c) / 3 - centre) > 0, $"{shape}: triangle {t / 3} faces inward");
        }
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            Assert.Equal(1f, mesh.Normals[i].Length(), 3);
            // Normals of flat faces need not point straight away from the centre, so only the sign
            // counts: box corner (1, 2, 3) with normal +X gives 1.
            Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Positions[i] - centre) > 0, $"{shape}: normal {i} points inward");
        }
    }

    [Fact]
    public void A_plane_faces_up()
    {
        var mesh = Build("plane3x2").ToMesh();
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var face = Vector3.Cross(mesh.Positions[mesh.Indices[t + 1]] - a, mesh.Positions[mesh.Indices[t + 2]] - a);
            // A flat sheet has no inside to measure from, so the sign of Y decides which way it
            // faces.
            Assert.True(face.Y > 0);
        }
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitY, n));
    }

    [Theory]
    [InlineData("box", -1f, -2f, -3f, 1f, 2f, 3f)]
    [InlineData("sphere2", -1.5f, -1.5f, -1.5f, 1.5f, 1.5f, 1.5f)]
    [InlineData("capsule", -0.5f, -1.5f, -0.5f, 0.5f, 1.5f, 0.5f)]
    [InlineData("plane3x2", -1.5f, 0f, -1f, 1.5f, 0f, 1f)]
    public void Bounds_hold_the_shape(string shape, float x0, float y0, float z0, float x1, float y1, float z1)
    {
        var b = Build(shape).ToMesh().Bounds;
        // AddBox takes full sizes, so (2, 4, 6) reaches 1, 2 and 3 from the centre. The capsule's
        // height of 3 includes its round ends, hence 1.5 each way.
        Assert.Equal(new Vector3(x0, y0, z0), b.Min, new Vec3Tolerance(0.02f));
        Assert.Equal(new Vector3(x1, y1, z1), b.Max, new Vec3Tolerance(0.02f));
    }

    [Fact]
    public void A_mirroring_transform_keeps_faces_outward()
    {
        // A scale of -1 on one axis reverses the winding, so the builder has to turn the triangles
        // back. The scale applies before the translation, which leaves the box centred on x = 5.
        var b = new MeshBuilder { Transform = Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(5, 0, 0) };
        b.AddBox(Vector3.Zero, Vector3.One);
        var mesh = b.ToMesh();
        var centre = new Vector3(5, 0, 0);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var face = Vector3.Cross(mesh.Positions[mesh.Indices[t + 1]] - a, mesh.Positions[mesh.Indices[t + 2]] - a);
            // One corner is enough here, because every point of a flat box face gives the same dot
            // product with that face's normal.
            Assert.True(Vector3.Dot(face, a - centre) > 0);
        }
    }

    [Fact]
    public void Paint_and_bones_are_recorded_per_vertex()
    {
        var b = new MeshBuilder { Paint = (p, n) => n.Y > 0.5f ? Color.White : Color.Black };
        // Bone is a current setting that goes to the vertices added after it, so it must be set
        // before AddBox.
        b.Bone = 2;
        b.AddBox(Vector3.Zero, Vector3.One);
        var mesh = b.ToMesh();
        Assert.All(mesh.BoneIndices!, i => Assert.Equal(2, i));
        // The expected colour comes from the stored normal: only the 4 vertices of the top face
        // are white.
        for (int i = 0; i < mesh.VertexCount; i++)
            Assert.Equal(mesh.Normals[i].Y > 0.5f ? Color32.White : new Color32(0, 0, 0), mesh.Colors[i]);
    }

    [Fact]
    public void More_than_the_vertex_limit_is_refused_with_a_clear_message()
    {
        var b = new MeshBuilder();
        // 410 * 162 = 66,420 vertices, just past the limit. Adding them is allowed; the refusal
        // comes from ToMesh.
        for (int i = 0; i < 410; i++) b.AddSphere(new Vector3(i, 0, 0), 0.4f, 2); // 162 vertices each
        var e = Assert.Throws<InvalidOperationException>(() => b.ToMesh("Huge"));
        Assert.Contains("65536", e.Message);
    }

    [Fact]
    public void A_mesh_with_a_bad_index_is_refused()
    {
        var p = new Vector3[3];
        // The arrays agree in length and the highest valid index is 2, so the index 3 is the only
        // thing wrong.
        Assert.Throws<ArgumentException>(() => new Mesh("bad", p, new Vector3[3], new Color32[3], new Vector2[3], [0, 1, 3]));
    }
}

/// <summary>Compares vectors component by component within a tolerance.</summary>
public sealed class Vec3Tolerance(float tolerance) : IEqualityComparer<Vector3>
{
    /// <summary>
    /// A difference equal to the tolerance still passes, and a NaN component never does.
    /// </summary>
    public bool Equals(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance && MathF.Abs(a.Z - b.Z) <= tolerance;
    /// <summary>
    /// Vectors that count as equal must hash alike, and nearby values would not, so all share one
    /// hash.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
