/*
 * Surfaces become layers of cells on one shared grid, and each layer's Walk flags carry the state
 * from step to step. Build first creates the layers, then runs the covering and blocking passes,
 * which only clear flags, and after that reads the flags as final. CrossLayerSteps pairs border
 * cells of different layers, CutRegions writes region ids into the layers, and FindPortals needs
 * both results to find which region lies behind each side. Because every layer uses the same
 * origin and cell size, cells of two layers line up exactly, and the joining code depends on that.
 */
using System.Numerics;

namespace Burrow.Engine;

/// <summary>
/// Turns a <see cref="NavMeshBuildInput"/> into a <see cref="NavMeshData"/>: rasterises each surface on the
/// shared grid, removes what other surfaces and obstacles cover, joins neighbouring surfaces within a
/// step, cuts the walkable cells into rectangles and links the rectangles through their shared borders.
/// </summary>
internal static class NavMeshBuilder
{
    /// <summary>Longest side of a region in cells; keeps the search's cost estimates close to the truth.</summary>
    internal const int MaxRegionCells = 24;
    /// <summary>Largest grid one layer may have (a 4 km terrain at half-unit cells).</summary>
    private const long MaxLayerCells = 64L * 1024 * 1024;
    /// <summary>
    /// Two surfaces closer in height than this, in world units, count as level in Cover, which then
    /// decides by order instead of by height.
    /// </summary>
    private const float HeightEpsilon = 0.01f;

    /// <summary>
    /// The index into this table is the direction number used in SideKey, which keeps just two bits
    /// for it, so the table cannot grow beyond four entries without changing the key. The recording
    /// and the lookup of steps must use the same order.
    /// </summary>
    private static readonly (int dx, int dz)[] Dirs = { (1, 0), (-1, 0), (0, 1), (0, -1) };

    /// <summary>A surface that also occupies space: used to cover the cells of other surfaces.</summary>
    private sealed class Solid
    {
        /// <summary>
        /// Stays -1 for a floor too small or narrow to contain a cell centre; such a floor still
        /// covers and blocks other layers.
        /// </summary>
        public int Layer = -1;           // its own walkable layer, -1 when none
        public NavLayer? Field;          // height fields: the layer holding its corner heights
        public Vector2[] Footprint = Array.Empty<Vector2>(); // floors: top face seen from above
        public float A, B, C;            // floors: top-face plane
        /// <summary>
        /// Lowest corner of the whole box, not the underside at a given point, so the space under a
        /// raised end of a tilted floor counts as filled down to this height.
        /// </summary>
        public float Bottom;
        public Vector2 Min, Max;
    }

    /// <summary>
    /// Throws on null or invalid input and when one surface needs too many cells. Input without any
    /// usable surface gives a mesh with no regions.
    /// </summary>
    public static NavMeshData Build(NavMeshBuildInput input)
    {
        ArgumentNullException.ThrowIfNull(input);
        input.Validate();
        float cs = input.CellSize;
        float maxSlopeTan = MathF.Tan(input.MaxSlope * MathX.Deg2Rad);

        // The shapes are computed before the grid origin because, without height fields, the first
        // floor's lower corner becomes that origin.
        var floorShapes = new List<FloorShape>();
        foreach (var f in input.Floors) floorShapes.Add(FloorShape.Of(f, input.MaxSlope));

        // Align the grid on the first height field so its samples fall on cell corners.
        float ox = 0, oz = 0;
        if (input.HeightFields.Count > 0) { ox = input.HeightFields[0].MinX; oz = input.HeightFields[0].MinZ; }
        else if (floorShapes.Count > 0) { ox = floorShapes[0].Min.X; oz = floorShapes[0].Min.Y; }

        // A layer's index must equal its position in this list, since later steps look layers up
        // by index. Each new layer is therefore given layers.Count and added at once, and a
        // surface that yields null uses up no number.
        var layers = new List<NavLayer>();
        var solids = new List<Solid>();

        foreach (var hf in input.HeightFields)
        {
            var layer = HeightFieldLayer(hf, layers.Count, ox, oz, cs, maxSlopeTan);
            if (layer is null) continue;
            layers.Add(layer);
            solids.Add(new Solid
            {
                Layer = layer.Index, Field = layer,
                Min = new Vector2(layer.MinX, layer.MinZ), Max = new Vector2(layer.MaxX, layer.MaxZ),
            });
        }

        // A copy, so that adding the steep floors below does not alter the caller's input.
        var boxObstacles = new List<NavBoxObstacle>(input.Boxes);
        foreach (var shape in floorShapes)
        {
            if (!shape.Walkable)
            {
                // Too steep to stand on: it is only in the way.
                boxObstacles.Add(new NavBoxObstacle(shape.Box.Center, shape.Box.HalfExtents, shape.Box.Rotation));
                continue;
            }
            var layer = FloorLayer(shape, layers.Count, ox, oz, cs);
            if (layer is not null) layers.Add(layer);
            // Added even when the floor has no layer, because it still takes up space above or on
            // other surfaces.
            solids.Add(new Solid
            {
                Layer = layer?.Index ?? -1, Footprint = shape.Top, A = shape.A, B = shape.B, C = shape.C,
                Bottom = shape.Bottom, Min = shape.Min, Max = shape.Max,
            });
        }

        // These four passes clear flags and read them only to skip cells already cleared, so their
        // order does not affect the result. They need the complete layer list, and they must
        // finish before heights, steps and regions are derived from the flags.
        foreach (var s in solids) Cover(s, layers, input);
        foreach (var s in solids) if (s.Field is null) BlockByFloorSides(s, layers, input);
        foreach (var b in boxObstacles) BlockByBox(b, layers, input);
        foreach (var c in input.Cylinders) BlockByCylinder(c, layers, input);

        // Runs after the blocking so that cells which are no longer walkable do not widen the
        // range.
        foreach (var l in layers) UpdateHeightRange(l);
        var cross = CrossLayerSteps(layers, input.StepHeight);

        var regions = new List<NavRegion>();
        foreach (var l in layers) CutRegions(l, regions);
        // Portals name regions by id, so every layer must have been cut before this call.
        var portals = FindPortals(layers, regions, cross);

        var mesh = new NavMeshData(input, ox, oz, layers.ToArray(), regions.ToArray(), portals);
        mesh.AddLinks(input.Links);
        mesh.FinishGraph();
        return mesh;
    }

    // ---------- surfaces ----------

    private static NavLayer? HeightFieldLayer(NavHeightField hf, int index, float ox, float oz, float cs, float maxSlopeTan)
    {
        // Only cells whose four corners lie inside the field.
        int x0 = (int)MathF.Ceiling((hf.MinX - ox) / cs - 1e-4f);
        // The small tolerance absorbs rounding when an edge falls on a grid line: 10.00003 would
        // round up to 11 and lose a row, but less 0.0001 it gives 10. The upper edges use the same
        // margin the other way.
        int z0 = (int)MathF.Ceiling((hf.MinZ - oz) / cs - 1e-4f);
        int x1 = (int)MathF.Floor((hf.MinX + hf.SizeX - ox) / cs + 1e-4f);
        int z1 = (int)MathF.Floor((hf.MinZ + hf.SizeZ - oz) / cs + 1e-4f);
        int w = x1 - x0, d = z1 - z0;
        // With 0.5 cells, a field 0.4 wide that starts on a grid line runs from 0 to floor(0.8) =
        // 0, which leaves no whole cell.
        if (w <= 0 || d <= 0)
        {
            Log.Warning($"Navigation: a height field of {hf.SizeX} x {hf.SizeZ} is smaller than one cell and is left out");
            return null;
        }
        // The product is taken as a long because two large int sizes could overflow and slip under
        // the limit.
        if ((long)w * d > MaxLayerCells)
            throw new ArgumentException($"Navigation: a height field of {w} x {d} cells is too large; use larger cells");

        // There is one more corner than cells along each axis, so corner rows have stride w + 1
        // while cell rows have stride w.
        var corners = new float[(w + 1) * (d + 1)];
        var sample = hf.Sample;
        for (int j = 0, i = 0; j <= d; j++)
        {
            float z = oz + (z0 + j) * cs;
            for (int k = 0; k <= w; k++, i++)
            {
                float? h = sample(ox + (x0 + k) * cs, z);
                // A null answer and an infinite one are both stored as NaN, the single mark for a
                // hole that later code tests.
                corners[i] = h is float v && float.IsFinite(v) ? v : float.NaN;
            }
        }

        var layer = new NavLayer(index, x0, z0, w, d, ox, oz, cs, corners);
        // The gradient below adds the rise along two opposite edges, so it equals the mean slope
        // times 2 * cs. Squaring both sides avoids a root per cell. At 45 degrees and 0.5 cells
        // the limit is about 1, and a cell rising 0.5 along x has gx = 1, just at that limit.
        float limit2 = maxSlopeTan * maxSlopeTan * 4 * cs * cs;
        int stride = w + 1;
        for (int lz = 0; lz < d; lz++)
        {
            int c = lz * stride;
            for (int lx = 0; lx < w; lx++, c++)
            {
                float h00 = corners[c], h10 = corners[c + 1], h01 = corners[c + stride], h11 = corners[c + stride + 1];
                // NaN fails every comparison, so a hole at any corner leaves the cell out.
                float gx = h10 + h11 - h00 - h01, gz = h01 + h11 - h00 - h10;
                layer.Walk[lz * w + lx] = gx * gx + gz * gz <= limit2;
            }
        }
        return layer;
    }

    /// <summary>A floor box seen as its top face: the face's outline from above and its plane.</summary>
    private readonly struct FloorShape
    {
        public NavFloorBox Box { get; init; }
        public bool Walkable { get; init; }
        public Vector2[] Top { get; init; }
        public float A { get; init; }
        public float B { get; init; }
        public float C { get; init; }
        public float Bottom { get; init; }
        public Vector2 Min { get; init; }
        public Vector2 Max { get; init; }

        public float HeightAt(float x, float z) => A + B * x + C * z;

        /// <summary>
        /// Works for a box in any orientation: it picks the face to walk on, projects it to plan
        /// view and derives its plane. The maximum slope is in degrees.
        /// </summary>
        public static FloorShape Of(NavFloorBox box, float maxSlope)
        {
            var r = Quaternion.Normalize(box.Rotation);
            var axes = new[] { Vector3.Transform(Vector3.UnitX, r), Vector3.Transform(Vector3.UnitY, r), Vector3.Transform(Vector3.UnitZ, r) };
            var half = new[] { box.HalfExtents.X, box.HalfExtents.Y, box.HalfExtents.Z };
            // The face whose outward normal points most upward is the one walked on.
            int up = 0; float sign = 1, best = float.NegativeInfinity;
            // Both directions of each axis are tried, so a box turned upside down is walked on its
            // former underside, and one turned 90 degrees about z on an x face. Equal candidates
            // keep the first one found.
            for (int i = 0; i < 3; i++)
            {
                if (axes[i].Y > best) { best = axes[i].Y; up = i; sign = 1; }
                if (-axes[i].Y > best) { best = -axes[i].Y; up = i; sign = -1; }
            }
            var n = axes[up] * sign;
            var faceCentre = box.Center + n * half[up];
            // The other two axes span the chosen face; when y is up these are z and x.
            int ua = (up + 1) % 3, va = (up + 2) % 3;
            var u = axes[ua] * half[ua];
            var v = axes[va] * half[va];
            // The hull puts the corners in counter-clockwise order, which the polygon distance
            // tests need, and reduces a face without area to fewer than three points.
            var top = NavGeometry.ConvexHull(new[]
            {
                NavGeometry.Plan(faceCentre + u + v), NavGeometry.Plan(faceCentre + u - v),
                NavGeometry.Plan(faceCentre - u - v), NavGeometry.Plan(faceCentre - u + v),
            });
            float bottom = float.PositiveInfinity;
            // The three low bits of i choose the sign along each axis, which visits all eight
            // corners.
            for (int i = 0; i < 8; i++)
            {
                var p = box.Center + axes[0] * (half[0] * ((i & 1) == 0 ? 1 : -1))
                        + axes[1] * (half[1] * ((i & 2) == 0 ? 1 : -1)) + axes[2] * (half[2] * ((i & 4) == 0 ? 1 : -1));
                bottom = MathF.Min(bottom, p.Y);
            }
            var min = new Vector2(float.PositiveInfinity);
            var max = new Vector2(float.NegativeInfinity);
            foreach (var p in top) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
            // The upward part of a unit normal is the cosine of the tilt, so a larger value means
            // flatter ground. A face without area in plan view is never walkable.
            bool walkable = n.Y >= MathF.Cos(maxSlope * MathX.Deg2Rad) && n.Y > 1e-3f && top.Length >= 3;
            float a = 0, b = 0, c = 0;
            if (n.Y > 1e-3f)
            {
                // Solves the plane through the face centre for height: y = a + b x + c z. A normal
                // of about (-0.707, 0.707, 0) gives b = 1, a ramp rising one unit per unit of x.
                b = -n.X / n.Y;
                c = -n.Z / n.Y;
                a = faceCentre.Y - b * faceCentre.X - c * faceCentre.Z;
            }
            // A degenerate shape still needs finite bounds, because Build takes the grid origin
            // from them when it is the first floor.
            if (top.Length < 3) { min = max = NavGeometry.Plan(box.Center); }
            return new FloorShape { Box = box, Walkable = walkable, Top = top, A = a, B = b, C = c, Bottom = bottom, Min = min, Max = max };
        }
    }

    private static NavLayer? FloorLayer(FloorShape s, int index, float ox, float oz, float cs)
    {
        // Rounds outwards so the window holds the whole outline; the test of cell centres below
        // then decides which cells belong to the floor.
        int x0 = (int)MathF.Floor((s.Min.X - ox) / cs), z0 = (int)MathF.Floor((s.Min.Y - oz) / cs);
        int x1 = (int)MathF.Ceiling((s.Max.X - ox) / cs), z1 = (int)MathF.Ceiling((s.Max.Y - oz) / cs);
        int w = x1 - x0, d = z1 - z0;
        if (w <= 0 || d <= 0) return null;
        if ((long)w * d > MaxLayerCells)
            throw new ArgumentException($"Navigation: a floor of {w} x {d} cells is too large; use larger cells");
        var layer = new NavLayer(index, x0, z0, w, d, ox, oz, cs, null, s.A, s.B, s.C);
        bool any = false;
        for (int lz = 0; lz < d; lz++)
            for (int lx = 0; lx < w; lx++)
            {
                var p = new Vector2(layer.CellCenterX(lx), layer.CellCenterZ(lz));
                // The distance is zero inside the outline and on its edge, so a centre exactly on
                // the edge counts as floor.
                if (NavGeometry.DistanceSquaredToPolygon(p, s.Top) > 0) continue;
                layer.Walk[lz * w + lx] = true;
                any = true;
            }
        // A thin floor lying between rows of cell centres has a window but no cells, and so gets
        // no layer.
        return any ? layer : null;
    }

    // ---------- covering and blocking ----------

    /// <summary>Window of a layer's cells overlapping a world rectangle; false when there are none.</summary>
    private static bool Window(NavLayer l, Vector2 min, Vector2 max, out int x0, out int z0, out int x1, out int z1)
    {
        // Both ends are inclusive. A rectangle beyond the layer makes the range run backwards: in
        // a layer 10 cells wide, a start of 12 meets an end of 9 and the result is false.
        x0 = Math.Max(0, l.LocalX(min.X));
        z0 = Math.Max(0, l.LocalZ(min.Y));
        x1 = Math.Min(l.W - 1, l.LocalX(max.X));
        z1 = Math.Min(l.D - 1, l.LocalZ(max.Y));
        return x0 <= x1 && z0 <= z1;
    }

    /// <summary>
    /// Removes the cells of other layers that the solid fills within an agent's height above them, or
    /// lies on at the same height when the solid comes later (the later of two equal floors wins).
    /// </summary>
    private static void Cover(Solid s, List<NavLayer> layers, NavMeshBuildInput input)
    {
        foreach (var l in layers)
        {
            // A floor's top would otherwise be compared with itself.
            if (l.Index == s.Layer) continue;
            if (!Window(l, s.Min, s.Max, out int x0, out int z0, out int x1, out int z1)) continue;
            // Settles surfaces at equal height so that exactly one of two layers keeps the cell. A
            // solid without a layer has no cells to offer, yet still wins the tie.
            bool laterWins = s.Layer > l.Index || s.Layer < 0;
            for (int lz = z0; lz <= z1; lz++)
                for (int lx = x0; lx <= x1; lx++)
                {
                    int c = lz * l.W + lx;
                    if (!l.Walk[c]) continue;
                    float x = l.CellCenterX(lx), z = l.CellCenterZ(lz);
                    float top, bottom;
                    if (s.Field is { } f)
                    {
                        int fx = f.LocalX(x), fz = f.LocalZ(z);
                        if (!f.Inside(fx, fz)) continue;
                        top = f.HeightInCell(fx, fz, x, z);
                        // A hole covers nothing. Ground too steep to walk does cover, since the
                        // field's own Walk flags are not consulted.
                        if (float.IsNaN(top)) continue;
                        bottom = top; // a height field is a surface, not a slab
                    }
                    else
                    {
                        if (NavGeometry.DistanceSquaredToPolygon(new Vector2(x, z), s.Footprint) > 0) continue;
                        top = s.A + s.B * x + s.C * z;
                        bottom = s.Bottom;
                    }
                    float h = l.CellHeight(lx, lz);
                    bool above = top > h + HeightEpsilon || (MathF.Abs(top - h) <= HeightEpsilon && laterWins);
                    // With ground at 0 and an agent height of 2, a table top at 0.8 with its
                    // bottom at 0.7 clears the cell, while an upper floor with its bottom at 3
                    // leaves it walkable.
                    if (above && bottom < h + input.AgentHeight) l.Walk[c] = false;
                }
        }
    }

    /// <summary>A floor standing higher than a step also blocks the ground around it, widened by the agent radius.</summary>
    private static void BlockByFloorSides(Solid s, List<NavLayer> layers, NavMeshBuildInput input)
    {
        float r = input.AgentRadius, r2 = r * r;
        var min = s.Min - new Vector2(r);
        var max = s.Max + new Vector2(r);
        foreach (var l in layers)
        {
            // The floor's own cells are left alone, so its walkable area is not narrowed along its
            // edges.
            if (l.Index == s.Layer) continue;
            if (!Window(l, min, max, out int x0, out int z0, out int x1, out int z1)) continue;
            for (int lz = z0; lz <= z1; lz++)
                for (int lx = x0; lx <= x1; lx++)
                {
                    int c = lz * l.W + lx;
                    if (!l.Walk[c]) continue;
                    var p = new Vector2(l.CellCenterX(lx), l.CellCenterZ(lz));
                    // The height is taken at the nearest point of the outline rather than at one
                    // fixed point, so a ramp leaves the ground open at its low end and blocks it
                    // beside the high end.
                    var q = NavGeometry.ClosestOnPolygon(p, s.Footprint);
                    if (Vector2.DistanceSquared(p, q) > r2) continue;
                    float h = l.CellHeight(lx, lz);
                    // The second component of a plan-view point is world z.
                    float top = s.A + s.B * q.X + s.C * q.Y;
                    if (top > h + input.StepHeight && s.Bottom < h + input.AgentHeight) l.Walk[c] = false;
                }
        }
    }

    /// <summary>
    /// Treats the box as an upright prism: its outline from above, filled from its lowest to its
    /// highest corner. A tilted box therefore also blocks cells under its raised side.
    /// </summary>
    private static void BlockByBox(NavBoxObstacle b, List<NavLayer> layers, NavMeshBuildInput input)
    {
        var r = Quaternion.Normalize(b.Rotation);
        Span<Vector2> plan = stackalloc Vector2[8];
        float minY = float.PositiveInfinity, maxY = float.NegativeInfinity;
        for (int i = 0; i < 8; i++)
        {
            var local = new Vector3((i & 1) == 0 ? b.HalfExtents.X : -b.HalfExtents.X,
                (i & 2) == 0 ? b.HalfExtents.Y : -b.HalfExtents.Y, (i & 4) == 0 ? b.HalfExtents.Z : -b.HalfExtents.Z);
            var p = b.Center + Vector3.Transform(local, r);
            plan[i] = NavGeometry.Plan(p);
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
        }
        // The hull is a separate array, which the lambda below can capture; it could not capture
        // the stack-allocated span.
        var hull = NavGeometry.ConvexHull(plan);
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var p in hull) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        float rad = input.AgentRadius;
        // The bounds are widened by the same radius as the test, or the window would cut off the
        // ring of cells around the box.
        BlockWhere(layers, input, min - new Vector2(rad), max + new Vector2(rad), minY, maxY,
            p => NavGeometry.DistanceSquaredToPolygon(p, hull) <= rad * rad);
    }

    private static void BlockByCylinder(NavCylinderObstacle c, List<NavLayer> layers, NavMeshBuildInput input)
    {
        // Widening a circle is just a larger circle: a trunk of radius 0.3 and an agent of 0.5
        // keep cell centres within 0.8 blocked.
        float rad = c.Radius + input.AgentRadius, r2 = rad * rad;
        var centre = NavGeometry.Plan(c.BaseCenter);
        BlockWhere(layers, input, centre - new Vector2(rad), centre + new Vector2(rad), c.BaseCenter.Y, c.BaseCenter.Y + c.Height,
            p => Vector2.DistanceSquared(p, centre) <= r2);
    }

    /// <summary>Blocks walkable cells whose centre is inside the widened outline and whose head room the solid fills.</summary>
    private static void BlockWhere(List<NavLayer> layers, NavMeshBuildInput input, Vector2 min, Vector2 max, float bottom, float top,
        Func<Vector2, bool> inside)
    {
        foreach (var l in layers)
        {
            if (!Window(l, min, max, out int x0, out int z0, out int x1, out int z1)) continue;
            for (int lz = z0; lz <= z1; lz++)
                for (int lx = x0; lx <= x1; lx++)
                {
                    int c = lz * l.W + lx;
                    if (!l.Walk[c]) continue;
                    // With a step of 0.4 and an agent height of 2 over ground at 0, a solid from 0
                    // to 0.4 is stepped over, one starting at 2 is walked under, and one from 0.5
                    // to 1 blocks.
                    float h = l.CellHeight(lx, lz);
                    // Low enough to step over, or high enough to walk under.
                    if (top <= h + input.StepHeight || bottom >= h + input.AgentHeight) continue;
                    if (inside(new Vector2(l.CellCenterX(lx), l.CellCenterZ(lz)))) l.Walk[c] = false;
                }
        }
    }

    /// <summary>
    /// A layer left without walkable cells keeps its initial infinite range, with the minimum above
    /// the maximum.
    /// </summary>
    private static void UpdateHeightRange(NavLayer l)
    {
        for (int lz = 0; lz < l.D; lz++)
            for (int lx = 0; lx < l.W; lx++)
            {
                if (!l.Walk[lz * l.W + lx]) continue;
                if (l.IsPlanar)
                {
                    // A plane's extremes over a cell are at its corners.
                    for (int k = 0; k < 4; k++)
                    {
                        // The low bit of k picks the x side and the high bit the z side.
                        float h = l.PlaneA + l.PlaneB * l.CellMinX(lx + (k & 1)) + l.PlaneC * l.CellMinZ(lz + (k >> 1));
                        l.MinHeight = MathF.Min(l.MinHeight, h);
                        l.MaxHeight = MathF.Max(l.MaxHeight, h);
                    }
                }
                else
                {
                    // A walkable cell has no NaN corner, which matters because MathF.Min and
                    // MathF.Max would pass a NaN on to the whole range. Interpolated heights stay
                    // within those of the four corners.
                    var c = l.Corners!;
                    int i = lz * (l.W + 1) + lx;
                    float lo = MathF.Min(MathF.Min(c[i], c[i + 1]), MathF.Min(c[i + l.W + 1], c[i + l.W + 2]));
                    float hi = MathF.Max(MathF.Max(c[i], c[i + 1]), MathF.Max(c[i + l.W + 1], c[i + l.W + 2]));
                    l.MinHeight = MathF.Min(l.MinHeight, lo);
                    l.MaxHeight = MathF.Max(l.MaxHeight, hi);
                }
            }
    }

    // ---------- joining layers ----------

    /// <summary>Key of one side of one cell: layer, cell index and direction.</summary>
    internal static long SideKey(int layer, int cell, int dir) => ((long)layer << 34) | ((long)cell << 2) | (uint)dir;

    /// <summary>
    /// For every walkable cell whose neighbour in its own layer is missing, the walkable cell of another
    /// layer next to it within a step (the closest in height when several are).
    /// </summary>
    private static Dictionary<long, (int Layer, int Cell)> CrossLayerSteps(List<NavLayer> layers, float step)
    {
        // Keeps the height difference beside each match so that a closer layer found later can
        // replace it. Layer pairs are visited in both orders, so each side of a border gets its
        // own entry.
        var best = new Dictionary<long, (int Layer, int Cell, float Dh)>();
        foreach (var l in layers)
            foreach (var m in layers)
            {
                if (l == m) continue;
                // Cells of l next to or under m's window.
                var min = new Vector2(m.MinX, m.MinZ);
                var max = new Vector2(m.MaxX, m.MaxZ);
                float cs = l.CellSize;
                // Widened by one cell because a cell just outside the other layer's window can
                // still border on it.
                if (!Window(l, min - new Vector2(cs), max + new Vector2(cs), out int x0, out int z0, out int x1, out int z1)) continue;
                for (int lz = z0; lz <= z1; lz++)
                    for (int lx = x0; lx <= x1; lx++)
                    {
                        int c = lz * l.W + lx;
                        if (!l.Walk[c]) continue;
                        for (int dir = 0; dir < 4; dir++)
                        {
                            var (dx, dz) = Dirs[dir];
                            // A walkable neighbour in the same layer takes precedence, and
                            // Neighbour applies the same rule when it reads the steps.
                            if (l.WalkableAt(lx + dx, lz + dz)) continue;
                            // Midpoint of the shared side.
                            float ex = l.CellCenterX(lx) + dx * cs * 0.5f, ez = l.CellCenterZ(lz) + dz * cs * 0.5f;
                            // Looks up the centre of the adjoining cell, not the side's midpoint,
                            // which lies on a grid line where rounding could pick either cell.
                            int mx = m.LocalX(l.CellCenterX(lx) + dx * cs), mz = m.LocalZ(l.CellCenterZ(lz) + dz * cs);
                            if (!m.WalkableAt(mx, mz)) continue;
                            // Both heights are read at the shared side, where an agent crosses. A
                            // 45 degree ramp with 0.5 cells that ends level with a floor differs
                            // by 0 there, though its cell centre lies 0.25 lower.
                            float dh = MathF.Abs(l.HeightInCell(lx, lz, ex, ez) - m.HeightInCell(mx, mz, ex, ez));
                            if (dh > step) continue;
                            // The layer sits above bit 34, the cell index below it and the
                            // direction in the lowest two bits: layer 1, cell 5, direction 2 gives
                            // 2^34 + 22.
                            long key = SideKey(l.Index, c, dir);
                            // The strict comparison keeps the layer that was visited first when
                            // two are equally close.
                            if (!best.TryGetValue(key, out var old) || dh < old.Dh) best[key] = (m.Index, mz * m.W + mx, dh);
                        }
                    }
            }
        var result = new Dictionary<long, (int, int)>(best.Count);
        foreach (var kv in best) result[kv.Key] = (kv.Value.Layer, kv.Value.Cell);
        return result;
    }

    // ---------- regions and portals ----------

    /// <summary>Greedy rectangles: grow right, then down while the whole row is free.</summary>
    private static void CutRegions(NavLayer l, List<NavRegion> regions)
    {
        int w = l.W, d = l.D;
        var walk = l.Walk;
        var reg = l.Region;
        for (int z = 0; z < d; z++)
            for (int x = 0; x < w; x++)
            {
                int c = z * w + x;
                // The scan goes row by row, so the first free cell met is the low corner of a new
                // rectangle, and cells taken by earlier ones are skipped.
                if (!walk[c] || reg[c] >= 0) continue;
                // The first row alone fixes the width. A strip of 50 free cells is cut into widths
                // of 24, 24 and 2.
                int rw = 1;
                while (x + rw < w && rw < MaxRegionCells && walk[c + rw] && reg[c + rw] < 0) rw++;
                int rd = 1;
                while (z + rd < d && rd < MaxRegionCells)
                {
                    int row = (z + rd) * w + x;
                    bool free = true;
                    for (int k = 0; k < rw; k++)
                        if (!walk[row + k] || reg[row + k] >= 0) { free = false; break; }
                    // One unusable cell ends the growth: three free cells above a row with only
                    // two give a 3 x 1 rectangle and then a 2 x 1 one.
                    if (!free) break;
                    rd++;
                }
                // Ids run on across layers because the list is shared, and each equals the
                // region's position in it.
                int id = regions.Count;
                for (int j = 0; j < rd; j++) Array.Fill(reg, id, (z + j) * w + x, rw);
                // The height is sampled at the rectangle's middle. With an even width the middle
                // falls on the lower border of cell x + rw / 2, which still belongs to that cell.
                regions.Add(new NavRegion
                {
                    Layer = l.Index, X0 = x, Z0 = z, W = rw, D = rd,
                    MinX = l.CellMinX(x), MinZ = l.CellMinZ(z), MaxX = l.CellMinX(x + rw), MaxZ = l.CellMinZ(z + rd),
                    Height = l.HeightInCell(x + rw / 2, z + rd / 2, (l.CellMinX(x) + l.CellMinX(x + rw)) * 0.5f,
                        (l.CellMinZ(z) + l.CellMinZ(z + rd)) * 0.5f),
                });
            }
    }

    /// <summary>
    /// Walks the four sides of every region and joins consecutive border cells with the same region
    /// behind them into one portal. Portals are one-way; the way back comes from walking the other
    /// region's sides.
    /// </summary>
    private static NavPortal[] FindPortals(List<NavLayer> layers, List<NavRegion> regions, Dictionary<long, (int Layer, int Cell)> cross)
    {
        var portals = new List<NavPortal>(regions.Count * 4);
        for (int r = 0; r < regions.Count; r++)
        {
            var reg = regions[r];
            var l = layers[reg.Layer];
            for (int dir = 0; dir < 4; dir++)
            {
                var (dx, dz) = Dirs[dir];
                bool alongZ = dx != 0; // the side runs along z
                int count = alongZ ? reg.D : reg.W;
                int runStart = 0, runTo = -1;
                // The extra round at k = count has no cell and serves to close the last run.
                for (int k = 0; k <= count; k++)
                {
                    int to = -1;
                    if (k < count)
                    {
                        // Picks the region's outermost column or row on the side being walked.
                        int lx = alongZ ? (dx > 0 ? reg.X0 + reg.W - 1 : reg.X0) : reg.X0 + k;
                        int lz = alongZ ? reg.Z0 + k : (dz > 0 ? reg.Z0 + reg.D - 1 : reg.Z0);
                        to = Neighbour(layers, l, lx, lz, dir, dx, dz, cross);
                    }
                    // Neighbours 7, 7, none, 9 give a portal to 7 over cells 0 to 2 and one to 9
                    // over cells 3 to 4, the end being exclusive; a run without a neighbour gives
                    // none.
                    if (to == runTo && k < count) continue;
                    if (runTo >= 0 && k > runStart) portals.Add(MakePortal(r, runTo, reg, l, dir, runStart, k));
                    runTo = to;
                    runStart = k;
                }
            }
        }
        return portals.ToArray();
    }

    /// <summary>
    /// Returns the id of the region across one side of a cell, or -1 at a wall, a ledge or the
    /// mesh's edge.
    /// </summary>
    private static int Neighbour(List<NavLayer> layers, NavLayer l, int lx, int lz, int dir, int dx, int dz,
        Dictionary<long, (int Layer, int Cell)> cross)
    {
        int nx = lx + dx, nz = lz + dz;
        if (l.WalkableAt(nx, nz)) return l.Region[nz * l.W + nx];
        if (cross.TryGetValue(SideKey(l.Index, lz * l.W + lx, dir), out var other)) return layers[other.Layer].Region[other.Cell];
        return -1;
    }

    /// <summary>
    /// The range k0 to k1 counts cells from the region's corner with k1 exclusive, so the lower
    /// border of cell k1 is the far end of the run.
    /// </summary>
    private static NavPortal MakePortal(int from, int to, NavRegion reg, NavLayer l, int dir, int k0, int k1)
    {
        var (dx, dz) = Dirs[dir];
        Vector2 a, b;
        if (dx != 0)
        {
            float x = dx > 0 ? reg.MaxX : reg.MinX;
            a = new Vector2(x, l.CellMinZ(reg.Z0 + k0));
            b = new Vector2(x, l.CellMinZ(reg.Z0 + k1));
        }
        else
        {
            float z = dz > 0 ? reg.MaxZ : reg.MinZ;
            a = new Vector2(l.CellMinX(reg.X0 + k0), z);
            b = new Vector2(l.CellMinX(reg.X0 + k1), z);
        }
        // Left is counter-clockwise of the walking direction.
        var n = new Vector2(dx, dz);
        var mid = (a + b) * 0.5f;
        // Walking towards +x, a has the smaller z, so the cross product is negative: a becomes the
        // right end and b the left.
        bool aLeft = NavGeometry.Cross(n, a - mid) > 0;
        return new NavPortal { From = from, To = to, Left = aLeft ? a : b, Right = aLeft ? b : a };
    }
}
