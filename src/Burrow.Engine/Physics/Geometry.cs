using System.Numerics;

namespace Burrow.Engine;

/// <summary>Closest-point and separation helpers shared by the queries, the trigger pairs and the mover.</summary>
internal static class Geometry
{
    public const float Tiny = 1e-9f;

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b, out float t)
    {
        var ab = b - a;
        float l2 = ab.LengthSquared();
        t = l2 < Tiny ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / l2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points of segments p1-q1 and p2-q2; returns their squared distance.</summary>
    public static float SegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a < Tiny && e < Tiny)
        {
            s = t = 0f;
        }
        else if (a < Tiny)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e < Tiny)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // Parallel segments: any s works; take the start and let t follow.
                s = denom > Tiny * a * e ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
        return Vector3.DistanceSquared(c1, c2);
    }

    /// <summary>The point of triangle abc nearest to p (by the region of the triangle's plane p falls in).</summary>
    public static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f) return a;

        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3) return b;

        float vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f) return a + ab * (d1 / (d1 - d3));

        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6) return c;

        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f) return a + ac * (d2 / (d2 - d6));

        float va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
            return b + (c - b) * ((d4 - d3) / ((d4 - d3) + (d5 - d6)));

        float denom = 1f / (va + vb + vc);
        return a + ab * (vb * denom) + ac * (vc * denom);
    }

    /// <summary>Where segment p-q crosses triangle abc (either side), as the segment parameter; false when it does not.</summary>
    public static bool SegmentCrossesTriangle(Vector3 p, Vector3 q, Vector3 a, Vector3 b, Vector3 c, out float t)
    {
        t = 0f;
        var d = q - p;
        var e1 = b - a;
        var e2 = c - a;
        var h = Vector3.Cross(d, e2);
        float det = Vector3.Dot(e1, h);
        if (MathF.Abs(det) < 1e-12f) return false;
        float inv = 1f / det;
        var s = p - a;
        float u = Vector3.Dot(s, h) * inv;
        if (u < 0f || u > 1f) return false;
        var qv = Vector3.Cross(s, e1);
        float v = Vector3.Dot(d, qv) * inv;
        if (v < 0f || u + v > 1f) return false;
        t = Vector3.Dot(e2, qv) * inv;
        return t >= 0f && t <= 1f;
    }

    /// <summary>Squared distance between segment p-q and triangle abc, with the closest points.</summary>
    public static float SegmentTriangle(Vector3 p, Vector3 q, Vector3 a, Vector3 b, Vector3 c, out Vector3 onSeg, out Vector3 onTri)
    {
        if (SegmentCrossesTriangle(p, q, a, b, c, out float t))
        {
            onSeg = onTri = p + (q - p) * t;
            return 0f;
        }
        onTri = ClosestOnTriangle(p, a, b, c);
        onSeg = p;
        float best = Vector3.DistanceSquared(p, onTri);

        var tq = ClosestOnTriangle(q, a, b, c);
        float d = Vector3.DistanceSquared(q, tq);
        if (d < best) { best = d; onSeg = q; onTri = tq; }

        d = SegmentSegment(p, q, a, b, out var s1, out var s2);
        if (d < best) { best = d; onSeg = s1; onTri = s2; }
        d = SegmentSegment(p, q, b, c, out s1, out s2);
        if (d < best) { best = d; onSeg = s1; onTri = s2; }
        d = SegmentSegment(p, q, c, a, out s1, out s2);
        if (d < best) { best = d; onSeg = s1; onTri = s2; }
        return best;
    }

    public static Vector3 ClosestOnBox(in WorldShape box, Vector3 p)
    {
        var l = Vector3.Clamp(box.ToBoxLocal(p), -box.half, box.half);
        return box.FromBoxLocal(l);
    }

    /// <summary>
    /// Distance between segment a-b and a box, with the closest points. Exact: the squared distance is a
    /// convex, piecewise quadratic function of the segment parameter whose pieces change where the segment
    /// crosses a face plane, so each piece is minimised on its own. Returns 0 when the segment touches or
    /// enters the box.
    /// </summary>
    public static float SegmentBox(in WorldShape box, Vector3 a, Vector3 b, out Vector3 onSeg, out Vector3 onBox)
    {
        var la = box.ToBoxLocal(a);
        var lb = box.ToBoxLocal(b);
        var ld = lb - la;
        var h = box.half;

        Span<float> cuts = stackalloc float[8];
        int n = 0;
        cuts[n++] = 0f;
        for (int i = 0; i < 3; i++)
        {
            float o = Comp(la, i), d = Comp(ld, i), e = Comp(h, i);
            if (MathF.Abs(d) < 1e-12f) continue;
            float t1 = (-e - o) / d, t2 = (e - o) / d;
            if (t1 > 0f && t1 < 1f) cuts[n++] = t1;
            if (t2 > 0f && t2 < 1f) cuts[n++] = t2;
        }
        cuts[n++] = 1f;
        cuts[..n].Sort();

        float bestT = 0f, bestD = float.MaxValue;
        for (int k = 0; k + 1 < n; k++)
        {
            float t0 = cuts[k], t1 = cuts[k + 1];
            float mid = (t0 + t1) * 0.5f;
            // On this piece each axis is either inside its slab (adds nothing) or beyond one face.
            float qa = 0f, qb = 0f;
            for (int i = 0; i < 3; i++)
            {
                float o = Comp(la, i), d = Comp(ld, i), e = Comp(h, i);
                float v = o + d * mid;
                float face = v > e ? e : v < -e ? -e : float.NaN;
                if (float.IsNaN(face)) continue;
                float o2 = o - face;
                qa += d * d;
                qb += 2f * o2 * d;
            }
            float t = qa > 1e-12f ? Math.Clamp(-qb / (2f * qa), t0, t1) : t0;
            float dist = DistSqLocal(la + ld * t, h);
            if (dist < bestD) { bestD = dist; bestT = t; }
            if (t0 != t1)
            {
                float dEnd = DistSqLocal(la + ld * t1, h);
                if (dEnd < bestD) { bestD = dEnd; bestT = t1; }
            }
        }
        var lp = la + ld * bestT;
        onSeg = a + (b - a) * bestT;
        onBox = box.FromBoxLocal(Vector3.Clamp(lp, -h, h));
        return MathF.Sqrt(bestD);
    }

    private static float DistSqLocal(Vector3 p, Vector3 h)
    {
        var c = Vector3.Clamp(p, -h, h);
        return Vector3.DistanceSquared(p, c);
    }

    public static float Comp(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    public static Vector3 Axis(int i) => i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ;

    /// <summary>
    /// For a segment whose core reaches into a box: the face direction (world) that frees it with the least
    /// travel, and the signed separation along it (negative: how deep the segment reaches past that face).
    /// </summary>
    public static float SegmentBoxEscape(in WorldShape box, Vector3 a, Vector3 b, out Vector3 normal)
    {
        var la = box.ToBoxLocal(a);
        var lb = box.ToBoxLocal(b);
        float best = float.MinValue;
        normal = Vector3.UnitY;
        for (int i = 0; i < 3; i++)
        {
            float pa = Comp(la, i), pb = Comp(lb, i), e = Comp(box.half, i);
            float lo = MathF.Min(pa, pb), hi = MathF.Max(pa, pb);
            float sepPlus = lo - e;      // segment's lowest point past the + face
            float sepMinus = -hi - e;    // its highest point past the - face
            var axis = i == 0 ? box.ax : i == 1 ? box.ay : box.az;
            if (sepPlus > best) { best = sepPlus; normal = axis; }
            if (sepMinus > best) { best = sepMinus; normal = -axis; }
        }
        return best;
    }

    /// <summary>Whether two boxes overlap, by their 15 candidate separating axes.</summary>
    public static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        Span<Vector3> axA = stackalloc Vector3[3] { a.ax, a.ay, a.az };
        Span<Vector3> axB = stackalloc Vector3[3] { b.ax, b.ay, b.az };
        var d = b.p0 - a.p0;
        for (int i = 0; i < 3; i++)
        {
            if (Separated(axA[i], d, a, b)) return false;
            if (Separated(axB[i], d, a, b)) return false;
        }
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(axA[i], axB[j]);
                if (axis.LengthSquared() < 1e-10f) continue; // parallel edges: covered by the face axes
                if (Separated(axis, d, a, b)) return false;
            }
        return true;
    }

    private static float BoxRadius(in WorldShape box, Vector3 axis)
        => box.half.X * MathF.Abs(Vector3.Dot(box.ax, axis)) + box.half.Y * MathF.Abs(Vector3.Dot(box.ay, axis))
         + box.half.Z * MathF.Abs(Vector3.Dot(box.az, axis));

    private static bool Separated(Vector3 axis, Vector3 d, in WorldShape a, in WorldShape b)
        => MathF.Abs(Vector3.Dot(d, axis)) > BoxRadius(a, axis) + BoxRadius(b, axis) + 1e-6f;

    /// <summary>Whether a box and triangle v0 v1 v2 overlap, by their 13 candidate separating axes.</summary>
    public static bool BoxTriangle(in WorldShape box, Vector3 v0, Vector3 v1, Vector3 v2)
    {
        // Work in the box's frame, where it is centred and axis-aligned.
        var a = box.ToBoxLocal(v0);
        var b = box.ToBoxLocal(v1);
        var c = box.ToBoxLocal(v2);
        var h = box.half;
        Span<Vector3> edges = stackalloc Vector3[3] { b - a, c - b, a - c };
        for (int i = 0; i < 3; i++)
        {
            float lo = MathF.Min(Comp(a, i), MathF.Min(Comp(b, i), Comp(c, i)));
            float hi = MathF.Max(Comp(a, i), MathF.Max(Comp(b, i), Comp(c, i)));
            float e = Comp(h, i);
            if (lo > e || hi < -e) return false;
        }
        var n = Vector3.Cross(edges[0], edges[1]);
        if (!OverlapOnAxis(n, a, b, c, h)) return false;
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(Axis(i), edges[j]);
                if (axis.LengthSquared() < 1e-12f) continue;
                if (!OverlapOnAxis(axis, a, b, c, h)) return false;
            }
        return true;
    }

    private static bool OverlapOnAxis(Vector3 axis, Vector3 a, Vector3 b, Vector3 c, Vector3 h)
    {
        float pa = Vector3.Dot(a, axis), pb = Vector3.Dot(b, axis), pc = Vector3.Dot(c, axis);
        float r = h.X * MathF.Abs(axis.X) + h.Y * MathF.Abs(axis.Y) + h.Z * MathF.Abs(axis.Z);
        float lo = MathF.Min(pa, MathF.Min(pb, pc)), hi = MathF.Max(pa, MathF.Max(pb, pc));
        return !(lo > r + 1e-6f || hi < -r - 1e-6f);
    }

    public static Vector3 SafeNormal(Vector3 v, Vector3 fallback)
    {
        float l2 = v.LengthSquared();
        return l2 > 1e-12f ? v / MathF.Sqrt(l2) : fallback;
    }
}
