/*
 * Answers three questions about pairs of world shapes by switching on their kinds: whether they
 * overlap, which point of one is nearest to a given point, and how a capsule's core touches one.
 * Spheres and capsules are treated as a point or segment grown by a radius, so their tests reduce
 * to distances from Geometry. A kind that is not sphere, capsule or box goes to TerrainGeometry
 * through the default cases. No state is kept, and the results depend on the arguments being up to
 * date.
 */
using System.Numerics;

namespace Burrow.Engine;

/// <summary>Overlap, closest-point and contact tests between world shapes.</summary>
internal static class Narrow
{
    /// <summary>
    /// Touching counts as overlapping in the sphere and capsule tests against spheres, capsules and
    /// boxes, because they compare with &lt;=.
    /// </summary>
    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        // Puts the lower kind first, so each unordered pair needs one case. The switch relies on
        // ShapeKind ordering sphere, capsule, box, then terrain; a new kind must keep that order
        // or gain its own cases.
        if (a.kind > b.kind) return Overlap(b, a);
        switch (a.kind)
        {
            case ShapeKind.Sphere:
                switch (b.kind)
                {
                    case ShapeKind.Sphere:
                    {
                        float r = a.radius + b.radius;
                        return Vector3.DistanceSquared(a.p0, b.p0) <= r * r;
                    }
                    case ShapeKind.Capsule:
                    {
                        float r = a.radius + b.radius;
                        var q = Geometry.ClosestOnSegment(a.p0, b.p0, b.p1, out _);
                        return Vector3.DistanceSquared(a.p0, q) <= r * r;
                    }
                    case ShapeKind.Box:
                        return Vector3.DistanceSquared(a.p0, Geometry.ClosestOnBox(b, a.p0)) <= a.radius * a.radius;
                    default:
                        return TerrainGeometry.OverlapSphere(b, a.p0, a.radius);
                }
            case ShapeKind.Capsule:
                switch (b.kind)
                {
                    case ShapeKind.Capsule:
                    {
                        float r = a.radius + b.radius;
                        // SegmentSegment returns a squared distance, hence r * r.
                        return Geometry.SegmentSegment(a.p0, a.p1, b.p0, b.p1, out _, out _) <= r * r;
                    }
                    case ShapeKind.Box:
                        // SegmentBox returns a plain distance, so the radius is not squared here.
                        return Geometry.SegmentBox(b, a.p0, a.p1, out _, out _) <= a.radius;
                    default:
                        return TerrainGeometry.OverlapCapsule(b, a.p0, a.p1, a.radius);
                }
            case ShapeKind.Box:
                // The terrain helpers take the terrain first, so the arguments change places.
                return b.kind == ShapeKind.Box ? Geometry.BoxBox(a, b) : TerrainGeometry.OverlapBox(b, a);
            default:
                return false; // two terrains never report each other
        }
    }

    public static bool OverlapSphere(in WorldShape s, Vector3 center, float radius)
    {
        var probe = new WorldShape { kind = ShapeKind.Sphere, p0 = center, radius = radius };
        return Overlap(probe, s);
    }

    /// <summary>The point of the shape nearest to p; p itself when it is inside.</summary>
    public static Vector3 ClosestPoint(in WorldShape s, Vector3 p)
    {
        switch (s.kind)
        {
            case ShapeKind.Sphere:
            {
                var v = p - s.p0;
                float l2 = v.LengthSquared();
                // The inside test also keeps the division off a zero length. With radius 2 and p 5
                // units from the centre, v is scaled by 2/5 and ends on the surface.
                return l2 <= s.radius * s.radius ? p : s.p0 + v * (s.radius / MathF.Sqrt(l2));
            }
            case ShapeKind.Capsule:
            {
                var q = Geometry.ClosestOnSegment(p, s.p0, s.p1, out _);
                var v = p - q;
                float l2 = v.LengthSquared();
                return l2 <= s.radius * s.radius ? p : q + v * (s.radius / MathF.Sqrt(l2));
            }
            case ShapeKind.Box:
                return Geometry.ClosestOnBox(s, p);
            default:
                return TerrainGeometry.ClosestPoint(s, p);
        }
    }

    /// <summary>
    /// Contact of a capsule core (segment a-b) with a shape, when the core is nearer than
    /// <paramref name="reach"/>: dist is the core's distance to the shape (negative when the core reaches
    /// inside it), normal points from the shape toward the capsule, point lies on the shape.
    /// </summary>
    public static bool CapsuleContact(in WorldShape s, Vector3 a, Vector3 b, float reach, out float dist, out Vector3 normal, out Vector3 point)
    {
        // The capsule's own radius is not subtracted, so the caller must allow for it in reach. A
        // core 1.5 from the centre of a sphere of radius 1 gives dist 0.5, a contact only if reach
        // is above 0.5.
        switch (s.kind)
        {
            case ShapeKind.Sphere:
            {
                var q = Geometry.ClosestOnSegment(s.p0, a, b, out _);
                var v = q - s.p0;
                float len = v.Length();
                dist = len - s.radius;
                // A centre lying on the core gives no direction, so up is used.
                normal = len > 1e-6f ? v / len : Vector3.UnitY;
                point = s.p0 + normal * s.radius;
                return dist < reach;
            }
            case ShapeKind.Capsule:
            {
                float d2 = Geometry.SegmentSegment(a, b, s.p0, s.p1, out var c1, out var c2);
                float len = MathF.Sqrt(d2);
                dist = len - s.radius;
                if (len > 1e-6f) normal = (c1 - c2) / len;
                else
                {
                    // Cores crossing: part them sideways, away from the other's middle.
                    var side = (a + b) * 0.5f - (s.p0 + s.p1) * 0.5f;
                    // Dropping Y keeps the push horizontal; if the middles are also in line
                    // vertically, X is the fallback.
                    side.Y = 0f;
                    normal = Geometry.SafeNormal(side, Vector3.UnitX);
                }
                point = c2 + normal * s.radius;
                return dist < reach;
            }
            case ShapeKind.Box:
            {
                float d = Geometry.SegmentBox(s, a, b, out var onSeg, out var onBox);
                if (d > 1e-6f)
                {
                    dist = d;
                    normal = (onSeg - onBox) / d;
                    point = onBox;
                }
                else
                {
                    // At zero distance the closest points coincide and give no normal, so the face
                    // needing least travel is used. In a box of half size 1, an upright core at
                    // local x 0.7, z 0, y -0.5 to 0.5 gets dist -0.3 along +x.
                    dist = Geometry.SegmentBoxEscape(s, a, b, out normal);
                    point = onBox;
                }
                return dist < reach;
            }
            default:
                return TerrainGeometry.CapsuleContact(s, a, b, reach, out dist, out normal, out point);
        }
    }
}
