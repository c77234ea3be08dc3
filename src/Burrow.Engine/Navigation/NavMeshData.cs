using System.Numerics;

namespace Burrow.Engine;

/// <summary>
/// A built navigation mesh: walkable rectangles (regions) of one or more surfaces, joined through their
/// shared borders and by off-mesh links. Answers nearest-point and path queries. Main thread only: the
/// path search reuses its scratch memory.
/// </summary>
public sealed class NavMeshData
{
    internal readonly NavLayer[] layers;
    internal readonly NavRegion[] regions;
    internal readonly NavPortal[] portals;
    internal NavEdge[] edges = Array.Empty<NavEdge>();
    internal readonly List<NavLink> links = new();
    private readonly NavSearch search;

    public float CellSize { get; }
    public float AgentRadius { get; }
    public float AgentHeight { get; }
    public float StepHeight { get; }
    /// <summary>How far from the mesh a path end, a link end or an enabled agent may be and still be taken onto it.</summary>
    public float SnapDistance { get; }

    public int LayerCount => layers.Length;
    public int RegionCount => regions.Length;
    public int LinkCount => links.Count;
    public int IslandCount { get; private set; }

    internal NavMeshData(NavMeshBuildInput input, float ox, float oz, NavLayer[] layers, NavRegion[] regions, NavPortal[] portals)
    {
        CellSize = input.CellSize;
        AgentRadius = input.AgentRadius;
        AgentHeight = input.AgentHeight;
        StepHeight = input.StepHeight;
        SnapDistance = input.SnapDistance;
        this.layers = layers;
        this.regions = regions;
        this.portals = portals;
        search = new NavSearch(this);
    }

    /// <summary>Builds a mesh; throws <see cref="ArgumentException"/> on input that cannot be built.</summary>
    public static NavMeshData Build(NavMeshBuildInput input) => NavMeshBuilder.Build(input);

    // ---------- graph ----------

    internal void AddLinks(List<NavLinkInput> inputs)
    {
        foreach (var li in inputs)
        {
            if (!Locate(li.Start, SnapDistance, out var s) || !Locate(li.End, SnapDistance, out var e))
            {
                Log.Warning($"Navigation: the off-mesh link from {li.Start} to {li.End} does not reach the mesh and is left out");
                continue;
            }
            links.Add(new NavLink { Start = s.Point, End = e.Point, StartRegion = s.Region, EndRegion = e.Region, Bidirectional = li.Bidirectional });
        }
    }

    /// <summary>Lays out each region's steps and numbers the islands (regions joined in either direction).</summary>
    internal void FinishGraph()
    {
        var counts = new int[regions.Length];
        foreach (var p in portals) counts[p.From]++;
        foreach (var l in links)
        {
            counts[l.StartRegion]++;
            if (l.Bidirectional) counts[l.EndRegion]++;
        }
        int total = 0;
        for (int r = 0; r < regions.Length; r++)
        {
            regions[r].EdgeStart = total;
            total += counts[r];
        }
        edges = new NavEdge[total];
        var fill = new int[regions.Length];
        for (int i = 0; i < portals.Length; i++)
        {
            int f = portals[i].From;
            edges[regions[f].EdgeStart + fill[f]++] = new NavEdge { To = portals[i].To, Portal = i, Link = -1 };
        }
        for (int i = 0; i < links.Count; i++)
        {
            var l = links[i];
            edges[regions[l.StartRegion].EdgeStart + fill[l.StartRegion]++] = new NavEdge { To = l.EndRegion, Portal = -1, Link = i };
            if (l.Bidirectional)
                edges[regions[l.EndRegion].EdgeStart + fill[l.EndRegion]++] = new NavEdge { To = l.StartRegion, Portal = -1, Link = i, Reversed = true };
        }
        for (int r = 0; r < regions.Length; r++) regions[r].EdgeCount = fill[r];

        // Islands by union-find over every step, whatever its direction.
        var parent = new int[regions.Length];
        for (int i = 0; i < parent.Length; i++) parent[i] = i;
        int Find(int x)
        {
            while (parent[x] != x) { parent[x] = parent[parent[x]]; x = parent[x]; }
            return x;
        }
        for (int r = 0; r < regions.Length; r++)
            for (int k = 0; k < regions[r].EdgeCount; k++)
            {
                int a = Find(r), b = Find(edges[regions[r].EdgeStart + k].To);
                if (a != b) parent[a] = b;
            }
        var ids = new Dictionary<int, int>();
        for (int r = 0; r < regions.Length; r++)
        {
            int root = Find(r);
            if (!ids.TryGetValue(root, out int id)) ids[root] = id = ids.Count;
            regions[r].Island = id;
        }
        IslandCount = ids.Count;
    }

    // ---------- nearest point ----------

    /// <summary>The mesh point nearest to <paramref name="position"/> within <paramref name="maxDistance"/>.</summary>
    public bool SamplePosition(Vector3 position, float maxDistance, out NavHit hit)
    {
        if (Locate(position, maxDistance, out var spot))
        {
            hit = new NavHit(true, spot.Point, Vector3.Distance(position, spot.Point));
            return true;
        }
        hit = new NavHit(false, position, float.PositiveInfinity);
        return false;
    }

    /// <summary>
    /// Nearest walkable point within <paramref name="maxDistance"/> (inclusive): searches each layer's cells
    /// in growing rings around the point and stops once a ring cannot hold anything nearer.
    /// </summary>
    internal bool Locate(Vector3 p, float maxDistance, out NavSpot spot)
    {
        spot = default;
        if (!(maxDistance >= 0) || !float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z)) return false;
        float best = maxDistance * maxDistance;
        bool found = false;
        float cs = CellSize;
        foreach (var l in layers)
        {
            if (l.MinHeight > l.MaxHeight) continue; // nothing walkable
            float bx = MathF.Max(MathF.Max(l.MinX - p.X, p.X - l.MaxX), 0);
            float bz = MathF.Max(MathF.Max(l.MinZ - p.Z, p.Z - l.MaxZ), 0);
            float by = MathF.Max(MathF.Max(l.MinHeight - p.Y, p.Y - l.MaxHeight), 0);
            float bound = bx * bx + by * by + bz * bz;
            if (bound > best || (found && bound >= best)) continue;

            int cx = l.LocalX(p.X), cz = l.LocalZ(p.Z);
            int rMax = (int)MathF.Ceiling(MathF.Sqrt(best) / cs) + 1;
            int r0 = Math.Max(0, Math.Max(Math.Max(-cx, cx - (l.W - 1)), Math.Max(-cz, cz - (l.D - 1))));
            for (int r = r0; r <= rMax; r++)
            {
                if (r > 1)
                {
                    float ring = (r - 1) * cs;
                    if (ring * ring > best) break;
                }
                if (r == 0) { Try(l, cx, cz, p, ref best, ref found, ref spot); continue; }
                int xa = Math.Max(cx - r, 0), xb = Math.Min(cx + r, l.W - 1);
                int za = Math.Max(cz - r + 1, 0), zb = Math.Min(cz + r - 1, l.D - 1);
                if (cz - r >= 0 && cz - r < l.D) for (int x = xa; x <= xb; x++) Try(l, x, cz - r, p, ref best, ref found, ref spot);
                if (cz + r >= 0 && cz + r < l.D) for (int x = xa; x <= xb; x++) Try(l, x, cz + r, p, ref best, ref found, ref spot);
                if (cx - r >= 0 && cx - r < l.W) for (int z = za; z <= zb; z++) Try(l, cx - r, z, p, ref best, ref found, ref spot);
                if (cx + r >= 0 && cx + r < l.W) for (int z = za; z <= zb; z++) Try(l, cx + r, z, p, ref best, ref found, ref spot);
            }
        }
        return found;
    }

    private static void Try(NavLayer l, int lx, int lz, Vector3 p, ref float best, ref bool found, ref NavSpot spot)
    {
        if (!l.Inside(lx, lz)) return;
        int c = lz * l.W + lx;
        if (!l.Walk[c]) return;
        float x0 = l.CellMinX(lx), z0 = l.CellMinZ(lz), cs = l.CellSize;
        float qx = Math.Clamp(p.X, x0, x0 + cs), qz = Math.Clamp(p.Z, z0, z0 + cs);
        float qy = l.HeightInCell(lx, lz, qx, qz);
        float dx = p.X - qx, dy = p.Y - qy, dz = p.Z - qz;
        float d2 = dx * dx + dy * dy + dz * dz;
        if (d2 < best || (!found && d2 <= best))
        {
            best = d2;
            found = true;
            spot = new NavSpot { Layer = l.Index, LX = lx, LZ = lz, Region = l.Region[c], Point = new Vector3(qx, qy, qz) };
        }
    }

    /// <summary>The point of region <paramref name="r"/> nearest to p in plan, on the ground.</summary>
    internal Vector3 ClosestInRegion(int r, Vector3 p)
    {
        ref readonly var reg = ref regions[r];
        // Keep clear of the border by a hair so the cell lookup lands inside the region.
        const float inset = 1e-4f;
        float x = Math.Clamp(p.X, reg.MinX + inset, reg.MaxX - inset);
        float z = Math.Clamp(p.Z, reg.MinZ + inset, reg.MaxZ - inset);
        return new Vector3(x, HeightInRegion(r, x, z), z);
    }

    /// <summary>Ground height at (x, z) read in region r (the point clamped into it).</summary>
    internal float HeightInRegion(int r, float x, float z)
    {
        ref readonly var reg = ref regions[r];
        var l = layers[reg.Layer];
        int lx = Math.Clamp(l.LocalX(x), reg.X0, reg.X0 + reg.W - 1);
        int lz = Math.Clamp(l.LocalZ(z), reg.Z0, reg.Z0 + reg.D - 1);
        return l.HeightInCell(lx, lz, x, z);
    }

    /// <summary>The point of the given island nearest to p (regions ranked by their centre height).</summary>
    internal bool NearestOnIsland(int island, Vector3 p, out int region, out Vector3 point)
    {
        region = -1;
        float best = float.PositiveInfinity;
        for (int r = 0; r < regions.Length; r++)
        {
            ref readonly var reg = ref regions[r];
            if (reg.Island != island) continue;
            float dx = MathF.Max(MathF.Max(reg.MinX - p.X, p.X - reg.MaxX), 0);
            float dz = MathF.Max(MathF.Max(reg.MinZ - p.Z, p.Z - reg.MaxZ), 0);
            float dy = reg.Height - p.Y;
            float d = dx * dx + dy * dy + dz * dz;
            if (d < best) { best = d; region = r; }
        }
        point = region >= 0 ? ClosestInRegion(region, p) : p;
        return region >= 0;
    }

    // ---------- paths ----------

    /// <summary>
    /// Calculates a path into <paramref name="path"/>. Both ends are taken onto the mesh within
    /// <see cref="SnapDistance"/>; a target off the mesh or out of reach gives a partial path to the
    /// reachable point nearest to it; a start off the mesh gives an invalid path. True unless invalid.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.Clear();
        if (!Locate(from, SnapDistance, out var start)) return false;
        return search.Run(start, to, path);
    }

    internal bool CalculatePath(NavSpot start, Vector3 to, NavPath path)
    {
        path.Clear();
        return search.Run(start, to, path);
    }

    internal NavSpot SpotInRegion(int region, Vector3 point)
    {
        ref readonly var reg = ref regions[region];
        var l = layers[reg.Layer];
        return new NavSpot
        {
            Layer = reg.Layer, Region = region, Point = point,
            LX = Math.Clamp(l.LocalX(point.X), reg.X0, reg.X0 + reg.W - 1),
            LZ = Math.Clamp(l.LocalZ(point.Z), reg.Z0, reg.Z0 + reg.D - 1),
        };
    }
}
