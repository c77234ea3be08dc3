using System.Numerics;

namespace Burrow.Engine;

internal enum ShapeKind : byte { Sphere, Capsule, Box, Terrain }

/// <summary>
/// A collider's shape in world space, recomputed when its transform or settings change. One flat struct for
/// every kind keeps the narrow phase free of virtual calls and allocations.
/// </summary>
internal struct WorldShape
{
    public ShapeKind kind;
    /// <summary>Sphere centre, first end of the capsule's core segment, box centre, terrain corner (lowest x and z).</summary>
    public Vector3 p0;
    /// <summary>Second end of the capsule's core segment.</summary>
    public Vector3 p1;
    public float radius;
    /// <summary>Box half-sizes along its own axes.</summary>
    public Vector3 half;
    /// <summary>Box axes in world space (unit, orthogonal).</summary>
    public Vector3 ax, ay, az;
    public HeightField? field;

    public readonly Vector3 ToBoxLocal(Vector3 p)
    {
        var d = p - p0;
        return new Vector3(Vector3.Dot(d, ax), Vector3.Dot(d, ay), Vector3.Dot(d, az));
    }

    public readonly Vector3 DirToBoxLocal(Vector3 d) => new(Vector3.Dot(d, ax), Vector3.Dot(d, ay), Vector3.Dot(d, az));
    public readonly Vector3 FromBoxLocal(Vector3 l) => p0 + ax * l.X + ay * l.Y + az * l.Z;
    public readonly Vector3 DirFromBoxLocal(Vector3 l) => ax * l.X + ay * l.Y + az * l.Z;

    public readonly Bounds ComputeBounds()
    {
        switch (kind)
        {
            case ShapeKind.Sphere:
                return new Bounds(p0, new Vector3(radius * 2f));
            case ShapeKind.Capsule:
                return Bounds.FromMinMax(Vector3.Min(p0, p1) - new Vector3(radius), Vector3.Max(p0, p1) + new Vector3(radius));
            case ShapeKind.Box:
            {
                var e = Vector3.Abs(ax) * half.X + Vector3.Abs(ay) * half.Y + Vector3.Abs(az) * half.Z;
                return new Bounds(p0, e * 2f);
            }
            default:
            {
                var f = field!;
                return Bounds.FromMinMax(p0 + new Vector3(0, f.MinHeight - TerrainGeometry.Depth, 0), p0 + new Vector3(f.Size, f.MaxHeight, f.Size));
            }
        }
    }
}
