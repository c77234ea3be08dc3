using System.Numerics;

namespace Burrow.Engine;

/// <summary>
/// Triangles with per-vertex position, normal, colour and texture coordinate, in local space.
/// </summary>
/// <remarks>
/// Winding: a triangle (a, b, c) faces the side its normal <c>cross(b - a, c - a)</c> points to; seen from
/// that side in our left-handed world it runs clockwise. The backend turns this into its own convention
/// when it uploads the mesh. A mesh holds at most <see cref="MaxVertices"/> vertices, because the GPU
/// copy uses 16-bit indices; larger scenery is split into several meshes.
/// A mesh is a plain asset, shared by any number of renderers; after changing its arrays in place call
/// <see cref="MarkChanged"/> so that the drawing side uploads it again.
/// </remarks>
public sealed class Mesh
{
    public const int MaxVertices = 65536;

    public string Name { get; set; }
    public Vector3[] Positions { get; private set; }
    public Vector3[] Normals { get; private set; }
    public Color32[] Colors { get; private set; }
    public Vector2[] UVs { get; private set; }
    public int[] Indices { get; private set; }

    /// <summary>Per-vertex bone of a skinned mesh (each vertex follows one bone), or null.</summary>
    public byte[]? BoneIndices { get; private set; }

    public Bounds Bounds { get; private set; }

    /// <summary>Bumped by <see cref="MarkChanged"/>; the backend re-uploads a mesh whose version moved.</summary>
    public int Version { get; private set; }

    /// <summary>A hint that the vertices change often (skinned or particle meshes).</summary>
    public bool Dynamic { get; set; }

    /// <summary>A hint for a dynamic mesh whose colours never change (a posed model): only positions and normals are re-sent.</summary>
    public bool ColorsFixed { get; set; }

    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, Color32[] colors, Vector2[] uvs, int[] indices, byte[]? boneIndices = null)
    {
        Name = name;
        Positions = positions;
        Normals = normals;
        Colors = colors;
        UVs = uvs;
        Indices = indices;
        BoneIndices = boneIndices;
        Validate();
        RecalculateBounds();
    }

    private void Validate()
    {
        int n = Positions.Length;
        if (n > MaxVertices)
            throw new ArgumentException($"Mesh '{Name}' has {n} vertices; a mesh holds at most {MaxVertices}. Split it.");
        if (Normals.Length != n || Colors.Length != n || UVs.Length != n || (BoneIndices is not null && BoneIndices.Length != n))
            throw new ArgumentException($"Mesh '{Name}': every vertex array must have {n} entries");
        if (Indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{Name}': the index count {Indices.Length} is not a multiple of 3");
        foreach (var i in Indices)
            if ((uint)i >= (uint)n) throw new ArgumentException($"Mesh '{Name}': index {i} is out of range (0..{n - 1})");
    }

    /// <summary>Replaces the vertex data (same rules as the constructor) and marks the mesh changed.</summary>
    public void SetData(Vector3[] positions, Vector3[] normals, Color32[] colors, Vector2[] uvs, int[] indices)
    {
        Positions = positions;
        Normals = normals;
        Colors = colors;
        UVs = uvs;
        Indices = indices;
        if (BoneIndices is not null && BoneIndices.Length != positions.Length) BoneIndices = null;
        Validate();
        RecalculateBounds();
        MarkChanged();
    }

    public void MarkChanged() => Version++;

    public void RecalculateBounds() => Bounds = Bounds.FromPoints(Positions);

    /// <summary>Smooth normals: each vertex gets the area-weighted average of its triangles' normals.</summary>
    public void RecalculateNormals()
    {
        var acc = new Vector3[Positions.Length];
        for (int t = 0; t < Indices.Length; t += 3)
        {
            int a = Indices[t], b = Indices[t + 1], c = Indices[t + 2];
            var n = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            acc[a] += n; acc[b] += n; acc[c] += n;
        }
        for (int i = 0; i < acc.Length; i++) Normals[i] = MathX.SafeNormalize(acc[i]);
        MarkChanged();
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}
