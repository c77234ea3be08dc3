using System.Numerics;

namespace Burrow.Engine;

/// <summary>
/// Ray and sphere-sweep tests against one world shape. Directions are unit vectors; distances run along
/// them. A ray that starts inside a shape, or a sphere that starts touching it, does not hit that shape
/// (the terrain: the part it starts touching), so a query from inside an object looks past it.
/// </summary>
internal static class RayCasting
{
    /// <summary>Nearest entry of a ray (radius 0) or a swept sphere into the shape within maxT.</summary>
    public static bool Cast(in WorldShape s, Vector3 o, Vector3 d, float radius, float maxT, out float t, out Vector3 normal, out Vector3 point)
    {
        bool hit;
        switch (s.kind)
        {
            case ShapeKind.Sphere:
                hit = RaySphere(o, d, s.p0, s.radius + radius, maxT, out t, out normal);
                point = o + d * t - normal * radius;
                return hit;
            case ShapeKind.Capsule:
                hit = RayCapsule(o, d, s.p0, s.p1, s.radius + radius, maxT, out t, out normal);
                point = o + d * t - normal * radius;
                return hit;
            case ShapeKind.Box:
                hit = radius > 0f ? SweepBox(s, o, d, radius, maxT, out t, out normal) : RayBox(s, o, d, maxT, out t, out normal);
                point = radius > 0f ? Geometry.ClosestOnBox(s, o + d * t) : o + d * t;
                return hit;
            default:
                return TerrainGeometry.Cast(s, o, d, radius, maxT, out t, out normal, out point);
        }
    }

    public static bool RaySphere(Vector3 o, Vector3 d, Vector3 c, float r, float maxT, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        var m = o - c;
        float cc = m.LengthSquared() - r * r;
        if (cc <= 0f) return false; // starts inside
        float b = Vector3.Dot(m, d);
        if (b > 0f) return false;   // outside and pointing away
        float disc = b * b - cc;
        if (disc < 0f) return false;
        t = -b - MathF.Sqrt(disc);
        if (t < 0f) t = 0f;
        if (t > maxT) return false;
        normal = Geometry.SafeNormal(o + d * t - c, -d);
        return true;
    }

    /// <summary>Ray against the capsule around segment a-b: the nearest entry into its side or either end sphere.</summary>
    public static bool RayCapsule(Vector3 o, Vector3 d, Vector3 a, Vector3 b, float r, float maxT, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        var q = Geometry.ClosestOnSegment(o, a, b, out _);
        if (Vector3.DistanceSquared(o, q) <= r * r) return false; // starts inside

        var ab = b - a;
        float abl2 = ab.LengthSquared();
        float best = float.MaxValue;
        Vector3 bestN = default;
        if (abl2 > Geometry.Tiny)
        {
            // The side: distance to the infinite line equals r, with the foot inside the segment.
            var m = o - a;
            float md = Vector3.Dot(m, ab) / abl2, nd = Vector3.Dot(d, ab) / abl2;
            var mp = m - ab * md;
            var dp = d - ab * nd;
            float A = dp.LengthSquared();
            if (A > 1e-12f)
            {
                float B = 2f * Vector3.Dot(mp, dp);
                float C = mp.LengthSquared() - r * r;
                float disc = B * B - 4f * A * C;
                if (disc >= 0f)
                {
                    float tc = (-B - MathF.Sqrt(disc)) / (2f * A);
                    float sAt = md + tc * nd;
                    if (tc >= 0f && tc <= maxT && sAt >= 0f && sAt <= 1f)
                    {
                        best = tc;
                        bestN = Geometry.SafeNormal(mp + dp * tc, -d);
                    }
                }
            }
        }
        if (RaySphere(o, d, a, r, MathF.Min(maxT, best), out float ta, out var na) && ta < best) { best = ta; bestN = na; }
        if (RaySphere(o, d, b, r, MathF.Min(maxT, best), out float tb, out var nb) && tb < best) { best = tb; bestN = nb; }
        if (best > maxT) return false;
        t = best;
        normal = bestN;
        return true;
    }

    public static bool RayBox(in WorldShape box, Vector3 o, Vector3 d, float maxT, out float t, out Vector3 normal)
    {
        var lo = box.ToBoxLocal(o);
        var ld = box.DirToBoxLocal(d);
        if (!RayAabbLocal(lo, ld, box.half, maxT, out t, out int axis, out float sign)) { normal = default; return false; }
        normal = box.DirFromBoxLocal(Geometry.Axis(axis) * sign);
        return true;
    }

    /// <summary>Entry of a ray into the centred box of half-sizes h (local frame); false when it starts inside.</summary>
    public static bool RayAabbLocal(Vector3 o, Vector3 d, Vector3 h, float maxT, out float t, out int axis, out float sign)
    {
        t = 0f;
        axis = 0;
        sign = 1f;
        if (MathF.Abs(o.X) <= h.X && MathF.Abs(o.Y) <= h.Y && MathF.Abs(o.Z) <= h.Z) return false;
        float tEnter = float.MinValue, tExit = float.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            float oi = Geometry.Comp(o, i), di = Geometry.Comp(d, i), hi = Geometry.Comp(h, i);
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            float inv = 1f / di;
            float a = (-hi - oi) * inv, b = (hi - oi) * inv;
            float s = -1f;
            if (a > b) { (a, b) = (b, a); s = 1f; }
            if (a > tEnter) { tEnter = a; axis = i; sign = s; }
            if (b < tExit) tExit = b;
            if (tEnter > tExit) return false;
        }
        if (tEnter < 0f || tEnter > maxT) return false;
        t = tEnter;
        return true;
    }

    /// <summary>
    /// A sphere swept against a box: a ray against the box grown by the radius, which is the union of the
    /// box stretched by r along each axis and the twelve edge capsules of radius r.
    /// </summary>
    public static bool SweepBox(in WorldShape box, Vector3 o, Vector3 d, float r, float maxT, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        var lo = box.ToBoxLocal(o);
        var ld = box.DirToBoxLocal(d);
        var h = box.half;
        var clamped = Vector3.Clamp(lo, -h, h);
        if (Vector3.DistanceSquared(lo, clamped) <= r * r) return false; // starts touching

        float best = float.MaxValue;
        Vector3 bestN = default;
        for (int i = 0; i < 3; i++)
        {
            var grown = h + Geometry.Axis(i) * r;
            if (RayAabbLocal(lo, ld, grown, maxT, out float ti, out int ax, out float sg) && ti < best && ax == i)
            {
                best = ti;
                bestN = Geometry.Axis(ax) * sg;
            }
        }
        for (int i = 0; i < 3; i++)
        {
            // Edges parallel to axis i: the four combinations of signs on the other two axes.
            int j = (i + 1) % 3, k = (i + 2) % 3;
            for (int sj = -1; sj <= 1; sj += 2)
                for (int sk = -1; sk <= 1; sk += 2)
                {
                    var a = Vector3.Zero;
                    a = Set(a, j, sj * Geometry.Comp(h, j));
                    a = Set(a, k, sk * Geometry.Comp(h, k));
                    var e0 = Set(a, i, -Geometry.Comp(h, i));
                    var e1 = Set(a, i, Geometry.Comp(h, i));
                    if (RayCapsule(lo, ld, e0, e1, r, MathF.Min(maxT, best), out float tc, out var nc) && tc < best)
                    {
                        best = tc;
                        bestN = nc;
                    }
                }
        }
        if (best > maxT) return false;
        t = best;
        normal = box.DirFromBoxLocal(bestN);
        return true;
    }

    private static Vector3 Set(Vector3 v, int i, float value)
    {
        if (i == 0) v.X = value;
        else if (i == 1) v.Y = value;
        else v.Z = value;
        return v;
    }
}
