using System.Numerics;

namespace Burrow.Engine;

/// <summary>The merged meshes of the static renderers of one region that share a material.</summary>
public sealed class StaticBatch
{
    internal readonly List<MeshRenderer> members = new();
    internal bool Dirty = true;
    internal readonly List<Mesh> parts = new();

    internal readonly List<Mesh> lodParts = new();

    internal StaticBatch(Material? material, float cullDistance, float lodDistance, (int X, int Z) cell)
    {
        Material = material;
        CullDistance = cullDistance;
        LodDistance = lodDistance;
        Cell = cell;
    }

    /// <summary>From this distance on the <see cref="LodParts"/> are drawn (0: never).</summary>
    public float LodDistance { get; }

    /// <summary>The same group merged from its members' level-of-detail meshes (their full meshes where they have none).</summary>
    public IReadOnlyList<Mesh> LodParts => lodParts;

    public Material? Material { get; }
    public float CullDistance { get; }
    public (int X, int Z) Cell { get; }
    public int MemberCount => members.Count;

    /// <summary>The merged meshes, in world space; each holds at most <see cref="Mesh.MaxVertices"/> vertices.</summary>
    public IReadOnlyList<Mesh> Parts => parts;

    internal void Rebuild()
    {
        Dirty = false;
        foreach (var r in members) r.batchedTransformVersion = r.Transform.Version;
        Merge(parts, r => r.Mesh);
        lodParts.Clear();
        if (LodDistance > 0) Merge(lodParts, r => r.LodMesh ?? r.Mesh);
    }

    private void Merge(List<Mesh> into, Func<MeshRenderer, Mesh?> meshOf)
    {
        into.Clear();
        var pos = new List<Vector3>();
        var nrm = new List<Vector3>();
        var col = new List<Color32>();
        var uv = new List<Vector2>();
        var idx = new List<int>();
        int partNo = 0;
        foreach (var r in members)
        {
            var mesh = meshOf(r);
            if (mesh is null || mesh.VertexCount == 0) continue;
            if (pos.Count + mesh.VertexCount > Mesh.MaxVertices) Flush();
            var m = r.Transform.LocalToWorldMatrix;
            Matrix4x4.Invert(m, out var inv);
            var nm = Matrix4x4.Transpose(inv);
            bool mirror = m.GetDeterminant() < 0;
            int start = pos.Count;
            for (int i = 0; i < mesh.VertexCount; i++)
            {
                pos.Add(Vector3.Transform(mesh.Positions[i], m));
                nrm.Add(MathX.SafeNormalize(Vector3.TransformNormal(mesh.Normals[i], nm)));
            }
            col.AddRange(mesh.Colors);
            uv.AddRange(mesh.UVs);
            var src = mesh.Indices;
            for (int k = 0; k < src.Length; k += 3)
            {
                idx.Add(start + src[k]);
                idx.Add(start + src[mirror ? k + 2 : k + 1]);
                idx.Add(start + src[mirror ? k + 1 : k + 2]);
            }
        }
        Flush();

        void Flush()
        {
            if (pos.Count == 0) return;
            into.Add(new Mesh($"Static {Cell.X},{Cell.Z} {Material?.Name} #{partNo++}", pos.ToArray(), nrm.ToArray(), col.ToArray(), uv.ToArray(), idx.ToArray()));
            pos.Clear(); nrm.Clear(); col.Clear(); uv.Clear(); idx.Clear();
        }
    }
}

/// <summary>
/// Static batching: groups static mesh renderers by region (square cells of <see cref="CellSize"/> on
/// the ground), material, cull distance and level-of-detail distance, and merges each group into a few large world-space meshes,
/// so that a forest is drawn in tens of draw calls instead of thousands. A group is merged again when
/// one of its renderers is switched on or off, swapped to another mesh or material, or moved.
/// </summary>
public sealed class StaticBatcher
{
    private readonly Dictionary<(int, int, Material?, float, float), StaticBatch> batches = new();
    internal readonly List<StaticBatch> list = new();
    private readonly List<MeshRenderer> moved = new();

    public float CellSize { get; }

    public StaticBatcher(float cellSize = 32f) => CellSize = cellSize;

    public IReadOnlyList<StaticBatch> Batches => list;

    internal void Add(MeshRenderer r)
    {
        var c = r.WorldBounds.Center;
        var cell = ((int)MathF.Floor(c.X / CellSize), (int)MathF.Floor(c.Z / CellSize));
        float lod = r.LodMesh is null ? 0 : r.LodDistance;
        var key = (cell.Item1, cell.Item2, r.SharedMaterial, r.CullDistance, lod);
        if (!batches.TryGetValue(key, out var b))
        {
            b = new StaticBatch(r.SharedMaterial, r.CullDistance, lod, cell);
            batches[key] = b;
            list.Add(b);
        }
        r.batch = b;
        r.batchSlot = b.members.Count;
        r.batchedContentVersion = r.ContentVersion;
        r.batchedTransformVersion = r.Transform.Version;
        b.members.Add(r);
        b.Dirty = true;
        anyDirty = true;
    }

    internal void Remove(MeshRenderer r)
    {
        var b = r.batch;
        if (b is null) return;
        int i = r.batchSlot;
        int last = b.members.Count - 1;
        if (i != last)
        {
            b.members[i] = b.members[last];
            b.members[i].batchSlot = i;
        }
        b.members.RemoveAt(last);
        b.Dirty = true;
        anyDirty = true;
        r.batch = null;
        r.batchSlot = -1;
    }

    /// <summary>Regroups renderers that changed material or moved, and re-merges every group that changed.</summary>
    public void Refresh()
    {
        for (int i = 0; i < list.Count; i++)
        {
            var members = list[i].members;
            for (int k = 0; k < members.Count; k++)
            {
                var r = members[k];
                if (r.ContentVersion != r.batchedContentVersion || r.Transform.Version != r.batchedTransformVersion)
                    moved.Add(r);
            }
        }
        if (moved.Count == 0 && !anyDirty) return;
        foreach (var r in moved)
        {
            Remove(r);
            Add(r);
        }
        moved.Clear();
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var b = list[i];
            if (b.members.Count == 0)
            {
                batches.Remove((b.Cell.X, b.Cell.Z, b.Material, b.CullDistance, b.LodDistance));
                list.RemoveAt(i);
                continue;
            }
            if (b.Dirty) b.Rebuild();
        }
        anyDirty = false;
    }

    private bool anyDirty;

    /// <summary>Something in a group changed; the next <see cref="Refresh"/> looks at every group.</summary>
    internal void NoteDirty() => anyDirty = true;
}
