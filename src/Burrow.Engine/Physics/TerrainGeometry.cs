/*
 * Tests rays, moving and resting balls, capsules and boxes against the triangles of a height
 * field, two per grid cell, and finds contacts and nearest points. The public methods subtract
 * s.p0 to work in the field's frame, which is enough because terrain never turns or scales, and
 * add it back to the points they return. Under answers for shapes buried too deep to be near a
 * triangle, and CellRange limits the triangle loops to nearby cells. Cast first uses OverlapSphere
 * and Escape to bring a ball that starts in contact clear of the ground. No state is kept between
 * calls, and s.field must be set.
 */
using System.Numerics;

namespace Burrow.Engine;

/// <summary>
/// Narrow phase against a height field. The terrain is solid below its surface, down to
/// <see cref="Depth"/> below its lowest point: a point there (within the square) is inside it, and rays
/// and sweeps only hit the surface from above.
/// </summary>
internal static class TerrainGeometry
{
    /// <summary>How far below its lowest point the terrain is solid.</summary>
    public const float Depth = 100f;
    /// <summary>
    /// Tolerance in fractions of a cell, not world units: with cells 2 units wide it is 2e-5 units.
    /// </summary>
    private const float Edge = 1e-5f;

    /// <summary>
    /// Both borders of the square count as over it.
    /// </summary>
    private static bool OverSquare(HeightField f, Vector3 local)
        => local.X >= 0f && local.Z >= 0f && local.X <= f.Size && local.Z <= f.Size;

    /// <summary>Whether a point of the field's frame is inside the ground (under the surface, within the square).</summary>
    private static bool Under(HeightField f, Vector3 l)
        => OverSquare(f, l) && l.Y >= f.MinHeight - Depth && l.Y < f.SampleHeight(l.X, l.Z);

    /// <summary>
    /// Turns a span along one axis into cell indices clamped to the grid. A span wholly off the
    /// grid gives c0 &gt; c1, so the callers' loops run zero times: with CellSize 1, the span -1.5
    /// to -0.2 floors to -2 and -1, and clamping makes it 0 to -1.
    /// </summary>
    private static void CellRange(HeightField f, float lo, float hi, out int c0, out int c1)
    {
        // Resolution counts height samples per side, so there is one cell fewer; Resolution 2 has
        // the single cell 0.
        int last = f.Resolution - 2;
        c0 = (int)MathF.Floor(lo / f.CellSize);
        c1 = (int)MathF.Floor(hi / f.CellSize);
        if (c0 < 0) c0 = 0;
        if (c1 > last) c1 = last;
    }

    // ---------- ray and sphere sweep ----------

    public static bool Cast(in WorldShape s, Vector3 o, Vector3 d, float radius, float maxT, out float t, out Vector3 normal, out Vector3 point)
    {
        t = 0f;
        normal = default;
        point = default;
        var f = s.field!;
        // The ray's origin in the field's frame here, not a lower corner as in the overlap
        // methods.
        var lo = o - s.p0;
        if (Under(f, lo)) return false; // starts inside
        if (radius > 0f && OverlapSphere(s, o, radius))
        {
            // Starts touching the ground: only what it meets after it has come clear counts.
            if (!Escape(s, o, d, radius, maxT, out float clear)) return false;
            // Recurses only once: Escape returns a distance where OverlapSphere was false, so the
            // inner call goes straight to the triangle search. Its distance counts from the moved
            // origin, hence the shorter maxT and the addition of clear afterwards.
            bool hit = Cast(s, o + d * clear, d, radius, maxT - clear, out t, out normal, out point);
            t += clear;
            return hit;
        }

        // The three clips shrink [t0, t1] to the stretch where the ball can reach the field's
        // bounding box. This also keeps the cell ranges below small when maxT is huge.
        float t0 = 0f, t1 = maxT;
        if (!Clip(lo.X, d.X, -radius, f.Size + radius, ref t0, ref t1)) return false;
        if (!Clip(lo.Z, d.Z, -radius, f.Size + radius, ref t0, ref t1)) return false;
        if (!Clip(lo.Y, d.Y, f.MinHeight - radius, f.MaxHeight + radius, ref t0, ref t1)) return false;

        float cs = f.CellSize;
        // Starting at the exit from the box rather than at infinity lets best serve as the limit
        // for each triangle test.
        float best = t1;
        bool found = false;
        Vector3 bestN = default, bestP = default;

        float za = lo.Z + d.Z * t0, zb = lo.Z + d.Z * t1;
        CellRange(f, MathF.Min(za, zb) - radius, MathF.Max(za, zb) + radius, out int j0, out int j1);
        for (int j = j0; j <= j1; j++)
        {
            // The stretch of the path whose centre is within reach of this row of cells.
            float ra = t0, rb = t1;
            if (!Clip(lo.Z, d.Z, j * cs - radius, (j + 1) * cs + radius, ref ra, ref rb)) continue;
            // Rows run in index order, not along the path, so a later row may still hold a nearer
            // hit; this must skip the row, not end the loop.
            if (ra > best) continue;
            float xa = lo.X + d.X * ra, xb = lo.X + d.X * rb;
            CellRange(f, MathF.Min(xa, xb) - radius, MathF.Max(xa, xb) + radius, out int i0, out int i1);
            for (int i = i0; i <= i1; i++)
            {
                f.CellHeightRange(i, j, out float hLo, out float hHi);
                // Ending at best drops cells that the path enters only after the nearest hit so
                // far. The height clip then drops cells the path passes wholly above or below.
                float ca = t0, cb = best;
                if (!Clip(lo.X, d.X, i * cs - radius, (i + 1) * cs + radius, ref ca, ref cb)) continue;
                if (!Clip(lo.Z, d.Z, j * cs - radius, (j + 1) * cs + radius, ref ca, ref cb)) continue;
                if (!Clip(lo.Y, d.Y, hLo - radius, hHi + radius, ref ca, ref cb)) continue;
                for (int k = 0; k < 2; k++)
                {
                    bool lower = k == 0;
                    f.Triangle(i, j, lower, out var a, out var b, out var c);
                    var n = f.TriangleNormal(i, j, lower);
                    bool hit = radius > 0f
                        ? SweepTriangle(lo, d, radius, a, b, c, n, i, j, lower, cs, best, out float th, out var nh, out var ph)
                        : RayTriangle(lo, d, a, n, i, j, lower, cs, best, out th, out nh, out ph);
                    if (hit && th <= best)
                    {
                        best = th;
                        bestN = nh;
                        bestP = ph;
                        found = true;
                    }
                }
            }
        }
        if (!found) return false;
        t = best;
        normal = bestN;
        point = bestP + s.p0;
        return true;
    }

    /// <summary>The first distance along the path at which the ball no longer touches the ground.</summary>
    private static bool Escape(in WorldShape s, Vector3 o, Vector3 d, float radius, float maxT, out float clear)
    {
        // Steps of half the radius, with a floor so that a tiny ball still advances.
        float stepLen = MathF.Max(radius * 0.5f, 1e-3f);
        float touching = 0f;
        clear = 0f;
        for (float t = stepLen; ; t += stepLen)
        {
            // The last sample falls exactly on maxT; if the ball still touches there, the search
            // fails.
            if (t > maxT) t = maxT;
            if (!OverlapSphere(s, o + d * t, radius))
            {
                // Bisection keeps touching in contact and t clear. Eight halvings cut the gap to
                // 1/256 of a step: for radius 0.5, from 0.25 to about 0.001. Returning t, the
                // clear side, is what stops Cast from recursing again.
                for (int k = 0; k < 8; k++)
                {
                    float mid = (touching + t) * 0.5f;
                    if (OverlapSphere(s, o + d * mid, radius)) touching = mid;
                    else t = mid;
                }
                clear = t;
                return true;
            }
            touching = t;
            if (t >= maxT) return false;
        }
    }

    /// <summary>
    /// Narrows [t0, t1] to the part where o + d * t lies between lo and hi, so successive calls
    /// intersect slabs. With o = 5, d = -1, lo = 0 and hi = 2 the crossings are 5 and 3, swapped to
    /// give [3, 5]. After a false result the interval may be half changed and must not be used.
    /// </summary>
    private static bool Clip(float o, float d, float lo, float hi, ref float t0, ref float t1)
    {
        // A path parallel to the slab is inside it throughout or not at all; dividing by so small
        // a d would be meaningless.
        if (MathF.Abs(d) < 1e-12f) return o >= lo && o <= hi && t0 <= t1;
        float a = (lo - o) / d, b = (hi - o) / d;
        if (a > b) (a, b) = (b, a);
        if (a > t0) t0 = a;
        if (b < t1) t1 = b;
        return t0 <= t1;
    }

    /// <summary>Whether a point of the surface plane lies on the given triangle of cell (i, j), from its x and z.</summary>
    private static bool OnTriangle(Vector3 p, int i, int j, bool lower, float cs)
    {
        // Position within the cell, 0 to 1 each way. The diagonal v = u splits it: u = 0.5, v =
        // 0.25 is on the lower triangle. The tolerance makes neighbours overlap slightly, so
        // rounding does not let a ray slip between them.
        float u = p.X / cs - i, v = p.Z / cs - j;
        if (u < -Edge || v < -Edge || u > 1f + Edge || v > 1f + Edge) return false;
        return lower ? v <= u + Edge : u <= v + Edge;
    }

    private static bool RayTriangle(Vector3 o, Vector3 d, Vector3 a, Vector3 n, int i, int j, bool lower, float cs, float maxT,
        out float t, out Vector3 normal, out Vector3 point)
    {
        t = 0f;
        normal = n;
        point = default;
        float dn = Vector3.Dot(d, n);
        if (dn >= -1e-9f) return false; // parallel, or from below
        // From 5 units above flat ground, straight down: the dot product is -5, dn is -1, so t =
        // 5.
        t = Vector3.Dot(a - o, n) / dn;
        if (t < 0f || t > maxT) return false;
        point = o + d * t;
        return OnTriangle(point, i, j, lower, cs);
    }

    /// <summary>A sphere swept against one triangle: its face (grown by the radius) or one of its edges.</summary>
    private static bool SweepTriangle(Vector3 o, Vector3 d, float r, Vector3 a, Vector3 b, Vector3 c, Vector3 n,
        int i, int j, bool lower, float cs, float maxT, out float t, out Vector3 normal, out Vector3 point)
    {
        t = 0f;
        normal = default;
        point = default;
        var start = Geometry.ClosestOnTriangle(o, a, b, c);
        if (Vector3.DistanceSquared(start, o) <= r * r) return false; // starts touching it

        float best = float.MaxValue;
        // s0 is the centre's height above the triangle's plane, measured along n.
        float s0 = Vector3.Dot(o - a, n), dn = Vector3.Dot(d, n);
        if (s0 > r && dn < -1e-9f)
        {
            // The ball meets the plane when its centre is r away from it: s0 = 5, r = 0.5 and dn =
            // -1 give 4.5. The contact must lie on the triangle itself; otherwise only an edge can
            // be hit.
            float tp = (s0 - r) / -dn;
            var contact = o + d * tp - n * r;
            if (tp <= maxT && OnTriangle(contact, i, j, lower, cs))
            {
                best = tp;
                normal = n;
                point = contact;
            }
        }
        SweepEdge(o, d, r, a, b, maxT, ref best, ref normal, ref point);
        SweepEdge(o, d, r, b, c, maxT, ref best, ref normal, ref point);
        SweepEdge(o, d, r, c, a, maxT, ref best, ref normal, ref point);
        // best is still float.MaxValue when neither face nor edge was hit, so this one test covers
        // a miss too.
        if (best > maxT) return false;
        t = best;
        return true;
    }

    /// <summary>
    /// A ball meeting an edge is the same as its centre meeting a capsule of radius r around that
    /// edge, whose round ends cover the corners. Stepping back r along the normal gives the point
    /// on the edge. Only a strictly nearer hit replaces best, so a face hit wins a tie.
    /// </summary>
    private static void SweepEdge(Vector3 o, Vector3 d, float r, Vector3 e0, Vector3 e1, float maxT, ref float best, ref Vector3 normal, ref Vector3 point)
    {
        if (!RayCasting.RayCapsule(o, d, e0, e1, r, MathF.Min(maxT, best), out float te, out var ne) || te >= best) return;
        best = te;
        normal = ne;
        point = o + d * te - ne * r;
    }

    // ---------- overlaps ----------

    public static bool OverlapSphere(in WorldShape s, Vector3 center, float r)
    {
        var f = s.field!;
        var l = center - s.p0;
        if (l.X < -r || l.Z < -r || l.X > f.Size + r || l.Z > f.Size + r || l.Y - r > f.MaxHeight) return false;
        // Needed before the triangle loop: a deeply buried ball may be farther than r from the
        // whole surface.
        if (Under(f, l)) return true;
        float r2 = r * r;
        CellRange(f, l.X - r, l.X + r, out int i0, out int i1);
        CellRange(f, l.Z - r, l.Z + r, out int j0, out int j1);
        for (int j = j0; j <= j1; j++)
            for (int i = i0; i <= i1; i++)
                for (int k = 0; k < 2; k++)
                {
                    f.Triangle(i, j, k == 0, out var a, out var b, out var c);
                    if (Vector3.DistanceSquared(l, Geometry.ClosestOnTriangle(l, a, b, c)) <= r2) return true;
                }
        return false;
    }

    /// <summary>
    /// Tests both ends for being underground, then the core's squared distance to each nearby
    /// triangle. A core that pierces a triangle is at distance zero, so it counts even with both
    /// ends clear.
    /// </summary>
    public static bool OverlapCapsule(in WorldShape s, Vector3 pa, Vector3 pb, float r)
    {
        var f = s.field!;
        var la = pa - s.p0;
        var lb = pb - s.p0;
        var lo = Vector3.Min(la, lb) - new Vector3(r);
        var hi = Vector3.Max(la, lb) + new Vector3(r);
        if (hi.X < 0f || hi.Z < 0f || lo.X > f.Size || lo.Z > f.Size || lo.Y > f.MaxHeight) return false;
        if (Under(f, la) || Under(f, lb)) return true;
        float r2 = r * r;
        CellRange(f, lo.X, hi.X, out int i0, out int i1);
        CellRange(f, lo.Z, hi.Z, out int j0, out int j1);
        for (int j = j0; j <= j1; j++)
            for (int i = i0; i <= i1; i++)
                for (int k = 0; k < 2; k++)
                {
                    f.Triangle(i, j, k == 0, out var a, out var b, out var c);
                    if (Geometry.SegmentTriangle(la, lb, a, b, c, out _, out _) <= r2) return true;
                }
        return false;
    }

    public static bool OverlapBox(in WorldShape s, in WorldShape box)
    {
        var f = s.field!;
        var bb = box.ComputeBounds();
        var lo = bb.min - s.p0;
        var hi = bb.max - s.p0;
        if (hi.X < 0f || hi.Z < 0f || lo.X > f.Size || lo.Z > f.Size || lo.Y > f.MaxHeight) return false;
        // A corner under the surface, or the surface crossing the box.
        for (int c = 0; c < 8; c++)
        {
            // Bits 0, 1 and 2 of c choose the sign of X, Y and Z: c = 5 is (+X, -Y, +Z).
            var corner = new Vector3((c & 1) == 0 ? -box.half.X : box.half.X, (c & 2) == 0 ? -box.half.Y : box.half.Y, (c & 4) == 0 ? -box.half.Z : box.half.Z);
            if (Under(f, box.FromBoxLocal(corner) - s.p0)) return true;
        }
        var local = box;
        // The triangles are in the field's frame, so the box must be shifted there before
        // BoxTriangle compares them.
        local.p0 = box.p0 - s.p0;
        CellRange(f, lo.X, hi.X, out int i0, out int i1);
        CellRange(f, lo.Z, hi.Z, out int j0, out int j1);
        for (int j = j0; j <= j1; j++)
            for (int i = i0; i <= i1; i++)
            {
                f.CellHeightRange(i, j, out float hLo, out float hHi);
                if (hLo > hi.Y || hHi < lo.Y) continue;
                for (int k = 0; k < 2; k++)
                {
                    f.Triangle(i, j, k == 0, out var a, out var b, out var c);
                    if (Geometry.BoxTriangle(local, a, b, c)) return true;
                }
            }
        return false;
    }

    // ---------- contacts and closest points ----------

    /// <summary>
    /// The deepest contact of a capsule core (segment pa-pb) with the surface, when nearer than
    /// <paramref name="reach"/>. dist is the core's distance to the surface, negative when the core's lowest
    /// end is under it; normal points from the terrain toward the capsule; point lies on the surface.
    /// </summary>
    public static bool CapsuleContact(in WorldShape s, Vector3 pa, Vector3 pb, float reach, out float dist, out Vector3 normal, out Vector3 point)
    {
        var f = s.field!;
        var la = pa - s.p0;
        var lb = pb - s.p0;
        dist = float.MaxValue;
        normal = Vector3.UnitY;
        point = default;
        var lo = Vector3.Min(la, lb) - new Vector3(reach);
        var hi = Vector3.Max(la, lb) + new Vector3(reach);
        if (hi.X < 0f || hi.Z < 0f || lo.X > f.Size || lo.Z > f.Size || lo.Y > f.MaxHeight) return false;

        var low = la.Y <= lb.Y ? la : lb;
        if (Under(f, low))
        {
            float h = f.SampleHeight(low.X, low.Z);
            {
                // Sunk in: push back out along the surface under the lowest point.
                normal = f.SampleNormal(low.X, low.Z);
                // Turns the vertical depth into depth along the normal, treating the ground as a
                // plane there: 2 units under a 45 degree slope gives about -1.41.
                dist = (low.Y - h) * normal.Y;
                point = new Vector3(low.X, h, low.Z) + s.p0;
                return true;
            }
        }

        // Squared, to compare with d2 without a root. The strict comparison below leaves out a
        // contact exactly at reach.
        float best = reach * reach;
        bool found = false;
        CellRange(f, lo.X, hi.X, out int i0, out int i1);
        CellRange(f, lo.Z, hi.Z, out int j0, out int j1);
        for (int j = j0; j <= j1; j++)
            for (int i = i0; i <= i1; i++)
            {
                f.CellHeightRange(i, j, out float hLo, out _);
                if (hLo > hi.Y) continue;
                for (int k = 0; k < 2; k++)
                {
                    bool lower = k == 0;
                    f.Triangle(i, j, lower, out var a, out var b, out var c);
                    float d2 = Geometry.SegmentTriangle(la, lb, a, b, c, out var onSeg, out var onTri);
                    if (d2 >= best) continue;
                    best = d2;
                    found = true;
                    point = onTri;
                    // When the core meets the triangle the two points coincide and their
                    // difference has no direction, so the triangle's normal is supplied as well.
                    normal = Geometry.SafeNormal(onSeg - onTri, f.TriangleNormal(i, j, lower));
                }
            }
        if (!found) return false;
        dist = MathF.Sqrt(best);
        point += s.p0;
        return true;
    }

    /// <summary>The surface point nearest to p; p itself when it is under the surface.</summary>
    public static Vector3 ClosestPoint(in WorldShape s, Vector3 p)
    {
        var f = s.field!;
        var l = p - s.p0;
        var clamped = new Vector3(Math.Clamp(l.X, 0f, f.Size), l.Y, Math.Clamp(l.Z, 0f, f.Size));
        float h = f.SampleHeight(clamped.X, clamped.Z);
        if (Under(f, l)) return p;
        // The surface point straight above or below bounds the search radius.
        var start = new Vector3(clamped.X, h, clamped.Z);
        float best = Vector3.DistanceSquared(l, start);
        var bestP = start;
        // Nothing nearer than start can lie outside this distance. The cap of 32 cells bounds the
        // work; for points farther off, the result is the best of start and the triangles in that
        // window.
        float reach = MathF.Min(MathF.Sqrt(best), 32f * f.CellSize);
        CellRange(f, l.X - reach, l.X + reach, out int i0, out int i1);
        CellRange(f, l.Z - reach, l.Z + reach, out int j0, out int j1);
        for (int j = j0; j <= j1; j++)
            for (int i = i0; i <= i1; i++)
                for (int k = 0; k < 2; k++)
                {
                    f.Triangle(i, j, k == 0, out var a, out var b, out var c);
                    var q = Geometry.ClosestOnTriangle(l, a, b, c);
                    float d2 = Vector3.DistanceSquared(l, q);
                    if (d2 < best) { best = d2; bestP = q; }
                }
        return bestP + s.p0;
    }
}
