using System.Numerics;
using Burrow.Engine;

namespace Burrow.Engine.Tests.PhysicsLayer;

/// <summary>
/// Slow, obvious answers to the physics queries, for checking the engine's fast ones: dense sampling,
/// small steps, alternating projection and separating planes. Nothing here calls the engine's geometry.
/// </summary>
internal static class SlowGeometry
{
    // ---------- random shapes ----------

    public static float Range(Random r, float lo, float hi) => lo + (float)r.NextDouble() * (hi - lo);

    public static Vector3 Point(Random r, float extent) => new(Range(r, -extent, extent), Range(r, -extent, extent), Range(r, -extent, extent));

    public static Vector3 Direction(Random r)
    {
        while (true)
        {
            var v = Point(r, 1f);
            float l = v.Length();
            if (l > 0.1f && l <= 1f) return v / l;
        }
    }

    public static Quaternion Rotation(Random r)
        => Quaternion.Normalize(new Quaternion(Range(r, -1, 1), Range(r, -1, 1), Range(r, -1, 1), Range(r, -1, 1)));

    public static WorldShape Sphere(Vector3 c, float radius) => new() { kind = ShapeKind.Sphere, p0 = c, radius = radius };

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius) => new() { kind = ShapeKind.Capsule, p0 = a, p1 = b, radius = radius };

    public static WorldShape Box(Vector3 c, Vector3 half, Quaternion rot) => new()
    {
        kind = ShapeKind.Box, p0 = c, half = half,
        ax = Vector3.Transform(Vector3.UnitX, rot), ay = Vector3.Transform(Vector3.UnitY, rot), az = Vector3.Transform(Vector3.UnitZ, rot),
    };

    /// <summary>A sphere, capsule or box of a few units somewhere within <paramref name="extent"/> of the origin.</summary>
    public static WorldShape AnyPrimitive(Random r, float extent)
    {
        var c = Point(r, extent);
        switch (r.Next(3))
        {
            case 0: return Sphere(c, Range(r, 0.1f, 2f));
            case 1:
            {
                // Now and then a capsule whose core is a point.
                var half = r.Next(8) == 0 ? Vector3.Zero : Direction(r) * Range(r, 0.1f, 2f);
                return Capsule(c - half, c + half, Range(r, 0.1f, 1.5f));
            }
            default:
            {
                var rot = r.Next(4) == 0 ? Quaternion.Identity : Rotation(r);
                return Box(c, new Vector3(Range(r, 0.1f, 2f), Range(r, 0.1f, 2f), Range(r, 0.1f, 2f)), rot);
            }
        }
    }

    // ---------- points and segments ----------

    public static Vector3 OnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float l2 = ab.LengthSquared();
        if (l2 == 0f) return a;
        return a + ab * Math.Clamp(Vector3.Dot(p - a, ab) / l2, 0f, 1f);
    }

    /// <summary>The least distance between two segments by sampling the first one at n + 1 points.</summary>
    public static float SegmentDistance(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, int n)
    {
        float best = float.MaxValue;
        for (int k = 0; k <= n; k++)
        {
            var p = Vector3.Lerp(p1, q1, k / (float)n);
            best = MathF.Min(best, Vector3.Distance(p, OnSegment(p, p2, q2)));
        }
        return best;
    }

    // ---------- primitives ----------

    private static Vector3 ToLocal(in WorldShape box, Vector3 p)
    {
        var d = p - box.p0;
        return new Vector3(Vector3.Dot(d, box.ax), Vector3.Dot(d, box.ay), Vector3.Dot(d, box.az));
    }

    private static Vector3 FromLocal(in WorldShape box, Vector3 l) => box.p0 + box.ax * l.X + box.ay * l.Y + box.az * l.Z;

    /// <summary>Signed distance from p to a sphere, capsule or box: negative inside.</summary>
    public static float Distance(in WorldShape s, Vector3 p)
    {
        switch (s.kind)
        {
            case ShapeKind.Sphere: return Vector3.Distance(p, s.p0) - s.radius;
            case ShapeKind.Capsule: return Vector3.Distance(p, OnSegment(p, s.p0, s.p1)) - s.radius;
            case ShapeKind.Box:
            {
                var q = Vector3.Abs(ToLocal(s, p)) - s.half;
                float outside = Vector3.Max(q, Vector3.Zero).Length();
                float inside = MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
                return outside + inside;
            }
            default: throw new ArgumentException("not a primitive");
        }
    }

    /// <summary>The point of a sphere, capsule or box nearest to p (p itself when inside).</summary>
    public static Vector3 Project(in WorldShape s, Vector3 p)
    {
        switch (s.kind)
        {
            case ShapeKind.Sphere: return Ball(s.p0, s.radius, p);
            case ShapeKind.Capsule: return Ball(OnSegment(p, s.p0, s.p1), s.radius, p);
            case ShapeKind.Box: return FromLocal(s, Vector3.Clamp(ToLocal(s, p), -s.half, s.half));
            default: throw new ArgumentException("not a primitive");
        }
    }

    private static Vector3 Ball(Vector3 c, float r, Vector3 p)
    {
        var v = p - c;
        float l = v.Length();
        return l <= r ? p : c + v * (r / l);
    }

    /// <summary>The largest value of n·x over the shape.</summary>
    public static float Support(in WorldShape s, Vector3 n)
    {
        switch (s.kind)
        {
            case ShapeKind.Sphere: return Vector3.Dot(s.p0, n) + s.radius;
            case ShapeKind.Capsule: return MathF.Max(Vector3.Dot(s.p0, n), Vector3.Dot(s.p1, n)) + s.radius;
            case ShapeKind.Box:
                return Vector3.Dot(s.p0, n) + s.half.X * MathF.Abs(Vector3.Dot(s.ax, n))
                    + s.half.Y * MathF.Abs(Vector3.Dot(s.ay, n)) + s.half.Z * MathF.Abs(Vector3.Dot(s.az, n));
            default: throw new ArgumentException("not a primitive");
        }
    }

    /// <summary>
    /// Whether two convex shapes overlap, by alternating projection: the gap it ends with is an upper bound
    /// of their distance (true when it reaches zero), and the plane between the two points it ends on proves
    /// a separation when both shapes keep to their sides of it. Null when neither is clear.
    /// </summary>
    public static bool? ConvexOverlap(in WorldShape a, in WorldShape b, float margin)
    {
        var pb = b.p0;
        var pa = Project(a, pb);
        for (int i = 0; i < 400; i++)
        {
            pb = Project(b, pa);
            pa = Project(a, pb);
        }
        var gap = pb - pa;
        float dist = gap.Length();
        if (dist <= 1e-5f) return true;
        var n = gap / dist;
        float separation = -Support(b, -n) - Support(a, n); // min over b of n·x minus max over a of n·x
        if (separation > margin) return false;
        return null;
    }

    // ---------- the height field ----------

    /// <summary>The surface height over the field's square at (x, z) of its frame, by the two triangles of the cell.</summary>
    public static float Height(HeightField f, float x, float z)
    {
        float fx = x / f.CellSize, fz = z / f.CellSize;
        int i = Math.Min((int)MathF.Floor(fx), f.Resolution - 2), j = Math.Min((int)MathF.Floor(fz), f.Resolution - 2);
        i = Math.Max(i, 0);
        j = Math.Max(j, 0);
        float u = fx - i, v = fz - j;
        float h00 = f[i, j], h10 = f[i + 1, j], h01 = f[i, j + 1], h11 = f[i + 1, j + 1];
        // The diagonal runs from the cell's (0, 0) corner to its (1, 1) corner.
        return u >= v ? h00 + (h10 - h00) * u + (h11 - h10) * v : h00 + (h01 - h00) * v + (h11 - h01) * u;
    }

    public static bool OverSquare(HeightField f, Vector3 l) => l.X >= 0f && l.Z >= 0f && l.X <= f.Size && l.Z <= f.Size;

    /// <summary>Whether a point of the field's frame is in the ground: over the square and below the surface.</summary>
    public static bool UnderSurface(HeightField f, Vector3 l) => OverSquare(f, l) && l.Y < Height(f, l.X, l.Z);

    /// <summary>
    /// The distance from p (field frame) to the surface, from a grid of surface points a cell divided by
    /// <paramref name="fineness"/> apart within <paramref name="reach"/>: an upper bound, at most
    /// <see cref="SurfaceSlack"/> above the truth. Infinity when no surface point lies within reach.
    /// </summary>
    public static float SurfaceDistance(HeightField f, Vector3 p, float reach, int fineness = 10)
    {
        float step = f.CellSize / fineness;
        float x0 = MathF.Max(0f, p.X - reach), x1 = MathF.Min(f.Size, p.X + reach);
        float z0 = MathF.Max(0f, p.Z - reach), z1 = MathF.Min(f.Size, p.Z + reach);
        float best = float.PositiveInfinity;
        if (x0 > x1 || z0 > z1) return best;
        for (float x = x0; x <= x1 + 1e-6f; x += step)
            for (float z = z0; z <= z1 + 1e-6f; z += step)
            {
                float xc = MathF.Min(x, x1), zc = MathF.Min(z, z1);
                best = MathF.Min(best, Vector3.Distance(p, new Vector3(xc, Height(f, xc, zc), zc)));
            }
        // The square's rim, so points beyond the edges are measured to the edge itself.
        foreach (var (ex, ez) in RimPoints(f, x0, x1, z0, z1, step))
            best = MathF.Min(best, Vector3.Distance(p, new Vector3(ex, Height(f, ex, ez), ez)));
        return best;
    }

    /// <summary>How much <see cref="SurfaceDistance"/> may overstate: half the grid's diagonal on a slope up to 2.</summary>
    public static float SurfaceSlack(HeightField f, int fineness = 10) => f.CellSize / fineness * 0.71f * 2.3f;

    private static IEnumerable<(float x, float z)> RimPoints(HeightField f, float x0, float x1, float z0, float z1, float step)
    {
        for (float x = x0; x <= x1 + 1e-6f; x += step)
        {
            if (z0 <= 0f) yield return (MathF.Min(x, x1), 0f);
            if (z1 >= f.Size) yield return (MathF.Min(x, x1), f.Size);
        }
        for (float z = z0; z <= z1 + 1e-6f; z += step)
        {
            if (x0 <= 0f) yield return (0f, MathF.Min(z, z1));
            if (x1 >= f.Size) yield return (f.Size, MathF.Min(z, z1));
        }
    }

    /// <summary>A rolling field with slopes below 1.5, of <paramref name="resolution"/> samples on a side of <paramref name="size"/>.</summary>
    public static HeightField Field(Random r, int resolution, float size)
    {
        var f = new HeightField(resolution, size);
        float a = Range(r, 0.5f, 2f), kx = Range(r, 0.1f, 0.5f), kz = Range(r, 0.1f, 0.5f), b = Range(r, 0f, 0.5f);
        f.SetHeights((x, z) => a * MathF.Sin(kx * x) * MathF.Cos(kz * z) + b * MathF.Sin(0.9f * x + 0.4f * z));
        return f;
    }

    public static WorldShape Terrain(HeightField f, Vector3 corner) => new() { kind = ShapeKind.Terrain, p0 = corner, field = f };
}
