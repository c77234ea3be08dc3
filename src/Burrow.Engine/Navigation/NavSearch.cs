/*
 * Answers a path request inside one mesh by turning a start spot and a target into corners written
 * to the caller's NavPath. Run settles which region to aim for, Search fills the per-region
 * arrays, and Run walks the parents back into a corridor that BuildCorners and Funnel turn into
 * corners. The arrays, heap, corridor and portal lists are shared by successive queries, so one
 * query must finish before the next begins. The graph must be finished first, because regions are
 * compared by island number and expanded through their edge ranges.
 */
using System.Numerics;

namespace Burrow.Engine;

/// <summary>
/// The path search of one mesh: A* over the regions, then string pulling (the funnel) through the
/// chain of portals so the path runs straight wherever the corridor allows. Scratch memory is kept
/// between queries; a query stamp replaces clearing it.
/// </summary>
internal sealed class NavSearch
{
    private readonly NavMeshData mesh;
    /// <summary>
    /// Query number that last wrote a region's slots; cost, parent, parentEdge and entry mean
    /// something only where this equals the current query.
    /// </summary>
    private readonly int[] stamp;
    private readonly float[] cost;
    private readonly int[] parent;
    private readonly int[] parentEdge;
    /// <summary>
    /// Plan point where the cheapest route found so far enters the region; onward steps are
    /// measured from here, so costs depend on these points and not on region centres.
    /// </summary>
    private readonly Vector2[] entry;
    private int query;

    // Binary min-heap of (estimate, region, cost at push); stale entries are skipped when popped.
    private float[] heapKey = new float[256];
    private int[] heapNode = new int[256];
    private float[] heapCost = new float[256];
    private int heapCount;

    /// <summary>
    /// Regions from start to end, and the edges between them: edge i leads from corridor[i] to
    /// corridor[i + 1], so there is one edge fewer than regions.
    /// </summary>
    private readonly List<int> corridor = new();
    private readonly List<int> corridorEdges = new();
    private readonly List<Vector2> lefts = new(), rights = new();
    /// <summary>
    /// For each collected portal, the region it leaves; kept in step with lefts and rights so that
    /// Lift can read a height.
    /// </summary>
    private readonly List<int> portalRegion = new();
    private int funnelEndRegion;
    private int stretchFloor;   // first corner of the current stretch: never dropped

    public NavSearch(NavMeshData mesh)
    {
        this.mesh = mesh;
        // Sized once from the region array, which the mesh must have set before this runs. Edges
        // and links are read at query time instead, since FinishGraph replaces the edge array
        // later.
        int n = mesh.regions.Length;
        stamp = new int[n];
        cost = new float[n];
        parent = new int[n];
        parentEdge = new int[n];
        entry = new Vector2[n];
    }

    /// <summary>
    /// Expects a cleared path, because corners and links are only appended here. The start spot
    /// must carry a valid region.
    /// </summary>
    public bool Run(NavSpot start, Vector3 target, NavPath path)
    {
        path.mesh = mesh;
        var regions = mesh.regions;
        int island = regions[start.Region].Island;
        bool partial = false;
        Vector3 goal;
        int goalRegion;
        // Snapping onto the mesh is not enough: a target on another island cannot be reached by
        // any chain of edges, so it is replaced by a point on the start's island without a search
        // that is bound to fail.
        if (mesh.Locate(target, mesh.SnapDistance, out var g) && regions[g.Region].Island == island)
        {
            goal = g.Point;
            goalRegion = g.Region;
        }
        else
        {
            mesh.NearestOnIsland(island, target, out goalRegion, out goal);
            partial = true;
        }

        if (!Search(start.Region, NavGeometry.Plan(start.Point), goalRegion, NavGeometry.Plan(goal), out int reached))
        {
            // One-way links can leave the goal's island partly out of reach: end as near as we got.
            partial = true;
            // The region reached has a parent chain from this query, at worst just the start
            // region, so the walk back below still ends. The end point is taken nearest to the
            // original target, not to the abandoned goal.
            goalRegion = reached;
            goal = mesh.ClosestInRegion(reached, target);
        }

        corridor.Clear();
        corridorEdges.Clear();
        for (int r = goalRegion; ; r = parent[r])
        {
            corridor.Add(r);
            if (r == start.Region) break;
            corridorEdges.Add(parentEdge[r]);
        }
        corridor.Reverse();
        corridorEdges.Reverse();

        BuildCorners(start.Point, goal, path);
        path.Status = partial ? NavPathStatus.Partial : NavPathStatus.Complete;
        return true;
    }

    // ---------- A* ----------

    private bool Search(int startRegion, Vector2 start, int goalRegion, Vector2 goal, out int closest)
    {
        // Fresh stamps are 0 and the first query is 1, so untouched regions never look visited.
        // Before the counter can overflow, the stamps are wiped and numbering restarts at 1.
        if (++query == int.MaxValue)
        {
            Array.Clear(stamp);
            query = 1;
        }
        var regions = mesh.regions;
        var edges = mesh.edges;
        heapCount = 0;
        stamp[startRegion] = query;
        cost[startRegion] = 0;
        parent[startRegion] = -1;
        entry[startRegion] = start;
        closest = startRegion;
        float closestH = Vector2.Distance(start, goal);
        Push(closestH, startRegion, 0);

        while (heapCount > 0)
        {
            Pop(out int a, out float ca);
            // A region pushed at cost 7 and later at cost 5 sits in the heap twice; the entry with
            // 7 exceeds the recorded 5 and is dropped here.
            if (ca > cost[a]) continue;
            if (a == goalRegion) return true;
            var ea = entry[a];
            float h0 = Vector2.Distance(ea, goal);
            // Tracks the expanded region whose entry point lies nearest to the goal in plan; it is
            // the fallback end when the heap runs empty.
            if (h0 < closestH) { closestH = h0; closest = a; }
            ref readonly var ra = ref regions[a];
            for (int k = 0; k < ra.EdgeCount; k++)
            {
                ref readonly var e = ref edges[ra.EdgeStart + k];
                int b = e.To;
                Vector2 q;
                float step;
                if (e.Portal >= 0)
                {
                    ref readonly var p = ref mesh.portals[e.Portal];
                    q = NavGeometry.CrossingPoint(ea, goal, p.Left, p.Right);
                    step = Vector2.Distance(ea, q);
                }
                else
                {
                    var link = mesh.links[e.Link];
                    var from = e.Reversed ? link.End : link.Start;
                    var to = e.Reversed ? link.Start : link.End;
                    q = NavGeometry.Plan(to);
                    // Walk to the link's entrance, then its full 3D length, so a vertical link
                    // still costs something. The route continues from the exit.
                    step = Vector2.Distance(ea, NavGeometry.Plan(from)) + Vector3.Distance(from, to);
                }
                float cb = ca + step;
                // The stamp is tested first because an older query's cost would otherwise block
                // the region. A cheaper route overwrites parent and entry and pushes again, even
                // if the region was already expanded.
                if (stamp[b] == query && cb >= cost[b]) continue;
                stamp[b] = query;
                cost[b] = cb;
                parent[b] = a;
                parentEdge[b] = ra.EdgeStart + k;
                entry[b] = q;
                Push(cb + Vector2.Distance(q, goal), b, cb);
            }
        }
        return false;
    }

    private void Push(float key, int node, float c)
    {
        if (heapCount == heapKey.Length)
        {
            Array.Resize(ref heapKey, heapCount * 2);
            Array.Resize(ref heapNode, heapCount * 2);
            Array.Resize(ref heapCost, heapCount * 2);
        }
        // Larger parents slide down into the hole until the key fits; the parent of slot 5 is (5 -
        // 1) >> 1 = 2.
        int i = heapCount++;
        while (i > 0)
        {
            int up = (i - 1) >> 1;
            if (heapKey[up] <= key) break;
            heapKey[i] = heapKey[up]; heapNode[i] = heapNode[up]; heapCost[i] = heapCost[up];
            i = up;
        }
        heapKey[i] = key; heapNode[i] = node; heapCost[i] = c;
    }

    /// <summary>
    /// The heap must not be empty. The last entry is taken out and sinks from the root, the smaller
    /// child moving up at each level.
    /// </summary>
    private void Pop(out int node, out float c)
    {
        node = heapNode[0];
        c = heapCost[0];
        int n = --heapCount;
        if (n == 0) return;
        float key = heapKey[n]; int nd = heapNode[n]; float nc = heapCost[n];
        int i = 0;
        while (true)
        {
            int l = 2 * i + 1;
            if (l >= n) break;
            int m = l + 1 < n && heapKey[l + 1] < heapKey[l] ? l + 1 : l;
            if (heapKey[m] >= key) break;
            heapKey[i] = heapKey[m]; heapNode[i] = heapNode[m]; heapCost[i] = heapCost[m];
            i = m;
        }
        heapKey[i] = key; heapNode[i] = nd; heapCost[i] = nc;
    }

    // ---------- corners ----------

    /// <summary>Pulls the string through each stretch of portals; off-mesh links split the corridor into stretches.</summary>
    private void BuildCorners(Vector3 start, Vector3 goal, NavPath path)
    {
        var corners = path.corners;
        corners.Add(start);
        stretchFloor = 0;
        var stretchStart = start;
        lefts.Clear(); rights.Clear(); portalRegion.Clear();
        for (int i = 0; i < corridorEdges.Count; i++)
        {
            ref readonly var e = ref mesh.edges[corridorEdges[i]];
            if (e.Portal >= 0)
            {
                ref readonly var p = ref mesh.portals[e.Portal];
                lefts.Add(p.Left);
                rights.Add(p.Right);
                portalRegion.Add(p.From);
                continue;
            }
            var link = mesh.links[e.Link];
            var from = e.Reversed ? link.End : link.Start;
            var to = e.Reversed ? link.Start : link.End;
            Funnel(stretchStart, from, corridor[i], corners);
            AddCorner(corners, from);
            // Records the entrance's index even when AddCorner dropped it as a repeat of the
            // previous corner. The exit is then added directly, so the link keeps its own leg, and
            // raising stretchFloor stops later merging from shifting this index.
            path.links.Add((corners.Count - 1, e.Link, e.Reversed));
            corners.Add(to);
            stretchFloor = corners.Count - 1;
            stretchStart = to;
            lefts.Clear(); rights.Clear(); portalRegion.Clear();
        }
        Funnel(stretchStart, goal, corridor[^1], corners);
        AddCorner(corners, goal);
        if (corners.Count == 1) corners.Add(goal); // start and end coincide: still two corners
    }

    private void AddCorner(List<Vector3> corners, Vector3 p)
    {
        if (corners.Count > 0 && Vector3.DistanceSquared(corners[^1], p) < 1e-8f) return;
        // A corner on the straight line between its neighbours is no corner (the ends of links stay).
        int last = corners.Count - 1;
        if (last > stretchFloor)
        {
            var a = NavGeometry.Plan(corners[last - 1]);
            var b = NavGeometry.Plan(corners[last]);
            var c = NavGeometry.Plan(p);
            float len = Vector2.Distance(a, c);
            // The dot product keeps turning points: from (0,0) via (2,0) back to (1,0) it is -2,
            // so the middle corner stays; going on to (5,0) it is 6 and the corner goes. Only plan
            // positions count, not height.
            if (len > 1e-6f && MathF.Abs(NavGeometry.Side(a, c, b)) / len < 1e-3f && Vector2.Dot(b - a, c - b) >= 0)
                corners.RemoveAt(last);
        }
        corners.Add(p);
    }

    /// <summary>
    /// Simple funnel over the collected portals from <paramref name="from"/> to <paramref name="to"/>: adds
    /// the inner corners (not the ends) with their ground height.
    /// </summary>
    private void Funnel(Vector3 from, Vector3 to, int toRegion, List<Vector3> corners)
    {
        int n = lefts.Count;
        if (n == 0) return;
        funnelEndRegion = toRegion;
        var apex = NavGeometry.Plan(from);
        var end = NavGeometry.Plan(to);
        // Index n stands for the end point, a portal of zero width that closes the funnel.
        Vector2 Left(int i) => i < n ? lefts[i] : end;
        Vector2 Right(int i) => i < n ? rights[i] : end;

        var fl = apex; var fr = apex;
        int apexIndex = -1, leftIndex = -1, rightIndex = -1;
        // Restarts move i backwards, so this bounds the loop: 3 portals allow 100 passes. If it
        // runs out, the corners found so far stay and BuildCorners still appends the end.
        int guard = 4 * (n + 2) * (n + 2);
        for (int i = 0; i <= n && guard-- > 0; i++)
        {
            var l = Left(i);
            var r = Right(i);
            // From a point on the portal itself any way through is open: the portal constrains nothing.
            if (i < n && Same(apex, fl) && Same(apex, fr) && Same(apex, NavGeometry.ClosestOnSegment(apex, l, r))) continue;

            // The right bound moves only when the new point does not widen the funnel; otherwise
            // the old bound stays.
            if (NavGeometry.Side(apex, fr, r) >= 0)
            {
                if (Same(apex, fr) || NavGeometry.Side(apex, fl, r) < 0)
                {
                    fr = r; rightIndex = i;
                }
                else
                {
                    // The right side has crossed the left, so the string bends at the left bound.
                    // If that came from portal 2 while i was 5, the loop resumes at portal 3 and
                    // reads 3 to 5 again from the new apex.
                    apex = fl; apexIndex = leftIndex;
                    AddCorner(corners, Lift(apex, apexIndex));
                    fl = fr = apex; leftIndex = rightIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }

            // Mirror of the right side, tested against the right bound as just updated.
            if (NavGeometry.Side(apex, fl, l) <= 0)
            {
                if (Same(apex, fl) || NavGeometry.Side(apex, fr, l) > 0)
                {
                    fl = l; leftIndex = i;
                }
                else
                {
                    apex = fr; apexIndex = rightIndex;
                    AddCorner(corners, Lift(apex, apexIndex));
                    fl = fr = apex; leftIndex = rightIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }
        }
    }

    private static bool Same(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;

    /// <summary>A funnel corner on portal i, put on the ground of the region the portal leaves.</summary>
    private Vector3 Lift(Vector2 p, int portalIndex)
    {
        // An index past the collected portals means the stretch's end point was picked as a
        // corner, so its height comes from the region holding that end.
        int region = portalIndex < portalRegion.Count ? portalRegion[portalIndex] : funnelEndRegion;
        return new Vector3(p.X, mesh.HeightInRegion(region, p.X, p.Y), p.Y);
    }
}
