using System.Numerics;
using Burrow.Engine;
using Raylib = Raylib_cs.Raylib;

namespace Burrow.Engine.RaylibBackend;

/// <summary>
/// The GPU copies of our meshes, made on first draw and kept while drawn. A mesh whose version moved is
/// updated in place when only its vertices changed (skinned models, particles), otherwise re-uploaded;
/// copies not drawn for a while (old batches, unloaded scenes) are freed.
/// </summary>
/// <remarks>
/// Our triangles turn clockwise seen from their front in a left-handed world; after the mirroring view
/// matrix (<see cref="Camera.ViewMatrix"/>) that becomes clockwise on screen, so every triangle is
/// uploaded as (a, c, b) to give OpenGL its counter-clockwise front faces.
/// </remarks>
internal sealed class GpuMeshes : IDisposable
{
    private sealed class Entry
    {
        public Raylib_cs.Mesh Gpu;
        // A changing mesh alternates between two GPU copies, so that writing this frame's vertices
        // never waits for the software rasteriser to finish drawing last frame's.
        public Raylib_cs.Mesh Spare;
        public bool HasSpare;
        public int Version, VertexCount, IndexCount, LastUsed;
    }

    private readonly Dictionary<Mesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> stale = new();
    private int frame;

    /// <summary>Frames a copy may stay undrawn before it is freed.</summary>
    public int KeepFrames { get; set; } = 300;

    public int Count => entries.Count;

    public Raylib_cs.Mesh Get(Mesh mesh)
    {
        if (entries.TryGetValue(mesh, out var e))
        {
            e.LastUsed = frame;
            if (e.Version == mesh.Version) return e.Gpu;
            if (e.VertexCount == mesh.VertexCount && e.IndexCount == mesh.Indices.Length && mesh.Dynamic)
            {
                if (!e.HasSpare) { e.Spare = Upload(mesh); e.HasSpare = true; }
                else UpdateVertices(e.Spare, mesh);
                (e.Gpu, e.Spare) = (e.Spare, e.Gpu);
                e.Version = mesh.Version;
                return e.Gpu;
            }
            Unload(e);
            entries.Remove(mesh);
        }
        var gpu = Upload(mesh);
        entries[mesh] = new Entry { Gpu = gpu, Version = mesh.Version, VertexCount = mesh.VertexCount, IndexCount = mesh.Indices.Length, LastUsed = frame };
        return gpu;
    }

    /// <summary>Ends a frame: frees copies that were not drawn for <see cref="KeepFrames"/> frames.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 60 != 0) return;
        foreach (var kv in entries)
            if (frame - kv.Value.LastUsed > KeepFrames) stale.Add(kv.Key);
        foreach (var m in stale)
        {
            Unload(entries[m]);
            entries.Remove(m);
        }
        stale.Clear();
    }

    private static Raylib_cs.Mesh Upload(Mesh mesh)
    {
        var gpu = new Raylib_cs.Mesh { VertexCount = mesh.VertexCount, TriangleCount = mesh.TriangleCount };
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocColors();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        mesh.Positions.CopyTo(gpu.VerticesAs<Vector3>());
        mesh.Normals.CopyTo(gpu.NormalsAs<Vector3>());
        mesh.Colors.CopyTo(gpu.ColorsAs<Color32>());
        mesh.UVs.CopyTo(gpu.TexCoordsAs<Vector2>());
        var dst = gpu.IndicesAs<ushort>();
        var src = mesh.Indices;
        for (int i = 0; i < src.Length; i += 3)
        {
            dst[i] = (ushort)src[i];
            dst[i + 1] = (ushort)src[i + 2];
            dst[i + 2] = (ushort)src[i + 1];
        }
        Raylib.UploadMesh(ref gpu, mesh.Dynamic);
        return gpu;
    }

    private static void UpdateVertices(Raylib_cs.Mesh gpu, Mesh mesh)
    {
        // Buffer slots of raylib's mesh: 0 positions, 1 texture coordinates, 2 normals, 3 colours.
        Raylib.UpdateMeshBuffer<Vector3>(gpu, 0, mesh.Positions, 0);
        Raylib.UpdateMeshBuffer<Vector3>(gpu, 2, mesh.Normals, 0);
        if (!mesh.ColorsFixed) Raylib.UpdateMeshBuffer<Color32>(gpu, 3, mesh.Colors, 0);
    }

    private static void Unload(Entry e)
    {
        Raylib.UnloadMesh(e.Gpu);
        if (e.HasSpare) Raylib.UnloadMesh(e.Spare);
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Unload(e);
        entries.Clear();
    }
}
