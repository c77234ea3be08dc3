using System.Numerics;

namespace Burrow.Engine;

/// <summary>The six planes of a camera's view volume, for skipping what cannot be seen.</summary>
public readonly struct Frustum
{
    private readonly Vector4 l, r, b, t, n, f;

    private Frustum(Vector4 l, Vector4 r, Vector4 b, Vector4 t, Vector4 n, Vector4 f)
    {
        this.l = l; this.r = r; this.b = b; this.t = t; this.n = n; this.f = f;
    }

    /// <summary>From a view-projection matrix in row-vector form (clip = v * m) with clip depth -1..1.</summary>
    public static Frustum FromViewProjection(in Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum(Norm(c4 + c1), Norm(c4 - c1), Norm(c4 + c2), Norm(c4 - c2), Norm(c4 + c3), Norm(c4 - c3));
    }

    private static Vector4 Norm(Vector4 p)
    {
        float len = new Vector3(p.X, p.Y, p.Z).Length();
        return len < 1e-12f ? p : p / len;
    }

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public bool Intersects(in Bounds box)
    {
        return Inside(l, box) && Inside(r, box) && Inside(b, box) && Inside(t, box) && Inside(n, box) && Inside(f, box);
    }

    private static bool Inside(Vector4 p, in Bounds box)
    {
        var c = box.Center;
        var e = box.Extents;
        float dist = p.X * c.X + p.Y * c.Y + p.Z * c.Z + p.W;
        float radius = MathF.Abs(p.X) * e.X + MathF.Abs(p.Y) * e.Y + MathF.Abs(p.Z) * e.Z;
        return dist + radius >= 0;
    }
}
