using System.Numerics;

namespace Burrow.Engine;

/// <summary>Plan-view (x, z) geometry shared by the mesh build and the path search.</summary>
internal static class NavGeometry
{
    /// <summary>Twice the signed area of (a, b, c): positive when c lies counter-clockwise of a→b.</summary>
    public static float Side(Vector2 a, Vector2 b, Vector2 c)
        => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static Vector2 Plan(Vector3 v) => new(v.X, v.Z);

    public static Vector2 ClosestOnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 < 1e-12f) return a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>
    /// The point of segment a-b on the way from <paramref name="from"/> to <paramref name="to"/>: where the
    /// straight line crosses it, else the end that makes the shorter detour.
    /// </summary>
    public static Vector2 CrossingPoint(Vector2 from, Vector2 to, Vector2 a, Vector2 b)
    {
        var d = to - from;
        var e = b - a;
        float den = Cross(d, e);
        if (MathF.Abs(den) > 1e-12f)
        {
            var w = a - from;
            float t = Cross(w, e) / den;   // along from→to
            float u = Cross(w, d) / den;   // along a→b
            if (t >= 0 && t <= 1 && u >= 0 && u <= 1) return a + e * u;
        }
        float da = Vector2.Distance(from, a) + Vector2.Distance(a, to);
        float db = Vector2.Distance(from, b) + Vector2.Distance(b, to);
        if (MathF.Abs(da - db) < 1e-6f) return ClosestOnSegment(from, a, b);
        return da < db ? a : b;
    }

    /// <summary>Convex hull in counter-clockwise order (monotone chain); collinear points are dropped.</summary>
    public static Vector2[] ConvexHull(ReadOnlySpan<Vector2> points)
    {
        var pts = points.ToArray();
        Array.Sort(pts, (p, q) => p.X != q.X ? p.X.CompareTo(q.X) : p.Y.CompareTo(q.Y));
        if (pts.Length < 3) return pts;
        var hull = new Vector2[pts.Length * 2];
        int k = 0;
        for (int i = 0; i < pts.Length; i++)
        {
            while (k >= 2 && Side(hull[k - 2], hull[k - 1], pts[i]) <= 0) k--;
            hull[k++] = pts[i];
        }
        for (int i = pts.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Side(hull[k - 2], hull[k - 1], pts[i]) <= 0) k--;
            hull[k++] = pts[i];
        }
        return hull[..(k - 1)];
    }

    /// <summary>
    /// Squared distance from p to a convex counter-clockwise polygon (0 inside). Degenerate polygons
    /// (a point or a segment) are measured as such.
    /// </summary>
    public static float DistanceSquaredToPolygon(Vector2 p, Vector2[] poly)
    {
        if (poly.Length == 0) return float.PositiveInfinity;
        if (poly.Length == 1) return Vector2.DistanceSquared(p, poly[0]);
        bool inside = poly.Length >= 3;
        float best = float.PositiveInfinity;
        for (int i = 0; i < poly.Length; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Length];
            if (Side(a, b, p) < 0) inside = false;
            best = MathF.Min(best, Vector2.DistanceSquared(p, ClosestOnSegment(p, a, b)));
        }
        return inside ? 0 : best;
    }

    /// <summary>The point of a convex counter-clockwise polygon nearest to p (p itself when inside).</summary>
    public static Vector2 ClosestOnPolygon(Vector2 p, Vector2[] poly)
    {
        if (poly.Length == 1) return poly[0];
        bool inside = poly.Length >= 3;
        float best = float.PositiveInfinity;
        var at = p;
        for (int i = 0; i < poly.Length; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Length];
            if (Side(a, b, p) < 0) inside = false;
            var q = ClosestOnSegment(p, a, b);
            float d = Vector2.DistanceSquared(p, q);
            if (d < best) { best = d; at = q; }
        }
        return inside ? p : at;
    }
}
