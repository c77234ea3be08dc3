/*
 * Compares the engine's closest-point, overlap and cast routines, and its character mover, with
 * brute-force answers on random shapes and height fields. Each fact draws its cases in sequence
 * from one Random with a fixed seed and reports mismatches through Check. Terrain references work
 * in the field's own frame, so the facts add the terrain's p0 before a query and subtract it from
 * the returned point. Some references answer null when a case is too close to call; such cases are
 * skipped, and asserts after the loop limit how many may be. The mover fact keeps reference shapes
 * beside the real colliders and measures penetration against them.
 */
using System.Numerics;
using Burrow.Engine;
using Xunit;
using static Burrow.Engine.Tests.PhysicsLayer.SlowGeometry;

namespace Burrow.Engine.Tests.PhysicsLayer;

/// <summary>
/// The physics queries over thousands of seeded random cases, each checked against a slow, obvious
/// reference (<see cref="SlowGeometry"/>). A failure names the seed and the case, so it can be replayed.
/// </summary>
public class QueryPropertyTests
{
    /// <summary>
    /// Allowance for float rounding in the exact comparisons. Checks against a sampled height field
    /// use the wider Margin instead.
    /// </summary>
    private const float Tol = 1e-3f;

    /// <summary>
    /// Case i depends on all the draws before it, so replaying it means running the loop from the
    /// seed, not starting at i. The message is built before the call, even when the check passes.
    /// </summary>
    private static void Check(bool ok, int seed, int i, string what)
        => Assert.True(ok, $"seed {seed}, case {i}: {what}");

    /// <summary>Segment pairs with the awkward kinds mixed in: points, parallel, nearly parallel and crossing.</summary>
    private static (Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2) Segments(Random r)
    {
        var p1 = Point(r, 5f);
        var q1 = p1 + Direction(r) * Range(r, 0f, 6f);
        var p2 = Point(r, 5f);
        var q2 = p2 + Direction(r) * Range(r, 0f, 6f);
        // A draw of 5 matches no case and leaves two independent random segments.
        switch (r.Next(6))
        {
            case 0: q1 = p1; break; // a point
            case 1: q1 = p1; q2 = p2; break; // two points
            // The factor runs from -1.5 to 1.5, so the second segment may point the other way, be
            // longer or shorter than the first, or shrink almost to a point.
            case 2: q2 = p2 + (q1 - p1) * Range(r, -1.5f, 1.5f); break; // parallel
            case 3: q2 = p2 + (q1 - p1) + Point(r, 1e-3f); break; // nearly parallel
            case 4: p2 = Vector3.Lerp(p1, q1, Range(r, 0f, 1f)) - (q2 - p2) * Range(r, 0f, 1f); q2 = p2 + (q2 - p2) * 2f; break; // crossing
        }
        return (p1, q1, p2, q2);
    }

    [Fact]
    public void Closest_points_of_two_segments_are_on_them_and_no_farther_apart_than_dense_sampling_finds()
    {
        const int seed = 1201, n = 2000;
        var r = new Random(seed);
        for (int i = 0; i < 5000; i++)
        {
            var (p1, q1, p2, q2) = Segments(r);
            float d2 = Geometry.SegmentSegment(p1, q1, p2, q2, out var c1, out var c2);
            float sampled = SegmentDistance(p1, q1, p2, q2, n);
            // SegmentSegment returns the squared distance, while the reference and the checks
            // below use plain distance.
            float d = MathF.Sqrt(d2);
            Check(Vector3.Distance(c1, OnSegment(c1, p1, q1)) < Tol, seed, i, $"c1 {c1} is off the first segment");
            Check(Vector3.Distance(c2, OnSegment(c2, p2, q2)) < Tol, seed, i, $"c2 {c2} is off the second segment");
            Check(MathF.Abs(Vector3.Distance(c1, c2) - d) < Tol, seed, i, "the distance is not that of the closest points");
            // Sampled points lie on the segments, so sampling can only overestimate the minimum; a
            // larger result means a closer pair was missed.
            Check(d <= sampled + Tol, seed, i, $"distance {d}, but sampling finds {sampled}");
            // Sampling may overshoot by a fraction of a step, so the result may lie a little below
            // it. For a first segment 6 long the allowance is 6 / 2000 + 0.001 = 0.004.
            Check(d >= sampled - Vector3.Distance(p1, q1) / n - Tol, seed, i, $"distance {d} is below the true one near {sampled}");
        }
    }

    [Fact]
    public void A_capsule_core_and_a_box_are_as_close_as_dense_sampling_finds()
    {
        const int seed = 1202, n = 2000;
        var r = new Random(seed);
        for (int i = 0; i < 3000; i++)
        {
            // The vector holds half extents, not edge lengths. About one box in four stays
            // axis-aligned, so that exact ties and zero components come up too.
            var box = Box(Point(r, 3f), new Vector3(Range(r, 0.1f, 2f), Range(r, 0.1f, 2f), Range(r, 0.1f, 2f)), r.Next(4) == 0 ? Quaternion.Identity : Rotation(r));
            var a = Point(r, 6f);
            // About one segment in six is a single point, the degenerate case where its direction
            // has no length.
            var b = r.Next(6) == 0 ? a : a + Direction(r) * Range(r, 0f, 8f);
            float d = Geometry.SegmentBox(box, a, b, out var onSeg, out var onBox);
            float sampled = float.MaxValue;
            // Distance is negative inside a shape, but the gap between a segment and a box it
            // enters is zero, hence the clamp.
            for (int k = 0; k <= n; k++) sampled = MathF.Min(sampled, MathF.Max(0f, Distance(box, Vector3.Lerp(a, b, k / (float)n))));
            Check(Vector3.Distance(onSeg, OnSegment(onSeg, a, b)) < Tol, seed, i, "the segment point is off the segment");
            // This bound is one-sided: a point inside the box passes, because a segment running
            // through the box may share an interior point with it.
            Check(Distance(box, onBox) < Tol, seed, i, "the box point is outside the box");
            Check(MathF.Abs(Vector3.Distance(onSeg, onBox) - d) < 2 * Tol, seed, i, "the distance is not that of the closest points");
            Check(d <= sampled + Tol, seed, i, $"distance {d}, but sampling finds {sampled}");
            Check(d >= sampled - Vector3.Distance(a, b) / n - Tol, seed, i, $"distance {d} is below the true one near {sampled}");
        }
    }

    [Fact]
    public void Spheres_capsules_and_boxes_overlap_exactly_when_alternating_projection_says_so_and_closest_points_lie_on_them()
    {
        const int seed = 1203;
        var r = new Random(seed);
        int decided = 0, overlapping = 0, cases = 4000;
        for (int i = 0; i < cases; i++)
        {
            var a = AnyPrimitive(r, 2.5f);
            var b = AnyPrimitive(r, 2.5f);
            // The answer is null when the reference cannot decide. Only decided pairs are
            // compared, and the count below keeps the undecided ones rare.
            var expected = ConvexOverlap(a, b, 1e-3f);
            if (expected is bool e)
            {
                decided++;
                if (e) overlapping++;
                Check(Narrow.Overlap(a, b) == e, seed, i, $"{a.kind} and {b.kind} overlap: expected {e}");
                Check(Narrow.Overlap(b, a) == e, seed, i, "the overlap depends on the order");
            }

            var p = Point(r, 5f);
            var q = Narrow.ClosestPoint(a, p);
            float dp = Distance(a, p);
            // The closest point to a point inside the solid is that point itself, not the nearest
            // spot on the surface. Within Tol of the surface neither branch applies, since
            // rounding decides the side.
            if (dp < -Tol) Check(Vector3.Distance(q, p) < 1e-4f, seed, i, "a point inside is its own closest point");
            else if (dp > Tol)
            {
                Check(MathF.Abs(Distance(a, q)) < Tol, seed, i, $"the closest point of a {a.kind} is off its surface");
                Check(MathF.Abs(Vector3.Distance(p, q) - dp) < Tol, seed, i, $"the closest point of a {a.kind} is not the nearest");
            }
        }
        // The reference must decide nearly every case, and both answers must come up often.
        Assert.True(decided > cases * 0.97, $"only {decided} of {cases} decided");
        // With all 4000 cases decided, 800 to 3200 must overlap. Without this, a generator that
        // made nearly all pairs overlap, or none, would still pass while testing little.
        Assert.InRange(overlapping, decided / 5, decided * 4 / 5);
    }

    /// <summary>Checks one cast of a ball of radius <paramref name="radius"/> (0: a ray) against small steps along it.</summary>
    private static void CheckPrimitiveCast(WorldShape s, Vector3 o, Vector3 d, float radius, float maxT, int seed, int i)
    {
        const float step = 0.01f;
        // Clearance between the moving ball and the shape at distance t: positive when apart, zero
        // at contact, negative when sunk in. It relies on d having unit length.
        float Gap(float t) => Distance(s, o + d * t) - radius;
        bool hit = RayCasting.Cast(s, o, d, radius, maxT, out float th, out var normal, out var point);
        float start = Gap(0f);
        // From a clear overlap the cast must report no hit. A start between -Tol and 0 may go
        // either way, so nothing more is checked.
        if (start <= 0f)
        {
            // Starting inside or touching passes through this shape.
            if (start < -Tol) Check(!hit, seed, i, $"a cast starting inside a {s.kind} hit it");
            return;
        }
        // After a miss the whole length must be clear; after a hit, only the stretch before it,
        // which ends Tol short because contact itself has a gap near zero.
        float end = hit ? th : maxT;
        for (float t = 0f; t < end - Tol; t += step)
            Check(Gap(t) >= -Tol, seed, i, $"a cast against a {s.kind} (radius {radius}) went inside at {t} (hit: {hit} at {th})");
        if (!hit) return;
        Check(th >= 0f && th <= maxT + Tol, seed, i, $"hit at {th}, beyond the cast's length {maxT}");
        Check(MathF.Abs(Gap(th)) < 2 * Tol, seed, i, $"the hit at {th} does not touch the {s.kind}: gap {Gap(th)}");
        // A dot product of up to Tol is let through because a grazing hit has a normal almost
        // perpendicular to the cast.
        Check(MathF.Abs(normal.Length() - 1f) < Tol && Vector3.Dot(normal, d) <= Tol, seed, i, "the hit normal is not a unit facing the cast");
        Check(MathF.Abs(Distance(s, point)) < 2 * Tol, seed, i, "the hit point is off the surface");
        // The normal points from the surface out toward the ball's centre.
        var outside = o + d * th + normal * 0.01f;
        // Stepping 0.01 out along the normal keeps this difference from being zero for a ray,
        // whose centre at the hit lies on the surface itself.
        var grad = Vector3.Normalize(outside - Project(s, outside));
        // A dot product above 0.99 allows about 8 degrees of error. Box edges are left out because
        // the facing direction changes abruptly there.
        if (!NearBoxEdge(s, point)) Check(Vector3.Dot(grad, normal) > 0.99f, seed, i, $"normal {normal}, but the surface faces {grad}");
    }

    /// <summary>
    /// Measures the point along the box's own axes and counts the faces it is within 0.02 of or
    /// beyond; two or more make an edge or corner. With half extents of 1, local (1, 0.99, 0) gives
    /// offsets (0, -0.01, -1) and counts two, while (1, 0, 0) counts one.
    /// </summary>
    private static bool NearBoxEdge(in WorldShape s, Vector3 p)
    {
        if (s.kind != ShapeKind.Box) return false;
        var l = p - s.p0;
        var local = new Vector3(Vector3.Dot(l, s.ax), Vector3.Dot(l, s.ay), Vector3.Dot(l, s.az));
        var q = Vector3.Abs(local) - s.half;
        int onFaces = (q.X > -0.02f ? 1 : 0) + (q.Y > -0.02f ? 1 : 0) + (q.Z > -0.02f ? 1 : 0);
        return onFaces >= 2;
    }

    [Fact]
    public void Rays_and_sphere_casts_meet_spheres_capsules_and_boxes_where_small_steps_first_touch()
    {
        const int seed = 1204;
        var r = new Random(seed);
        int hits = 0, cases = 3000;
        for (int i = 0; i < cases; i++)
        {
            var s = AnyPrimitive(r, 2f);
            var o = Point(r, 8f);
            // Mostly aimed near the shape, so hits, grazes and misses all come up.
            var d = Vector3.Normalize(s.p0 + Point(r, 2.5f) - o);
            // About a third of the casts are plain rays, which is what a radius of 0 means.
            float radius = r.Next(3) == 0 ? 0f : Range(r, 0.05f, 1f);
            float maxT = Range(r, 2f, 20f);
            CheckPrimitiveCast(s, o, d, radius, maxT, seed, i);
            // CheckPrimitiveCast returns nothing, so the cast is repeated here just to count hits
            // for the balance check.
            if (RayCasting.Cast(s, o, d, radius, maxT, out _, out _, out _)) hits++;
        }
        Assert.InRange(hits, cases / 5, cases * 4 / 5);
    }

    // ---------- the height field ----------

    /// <summary>A field of 12 to 40 cells a side, cells 1.5 to 3 units, its corner anywhere near the origin.</summary>
    private static (WorldShape shape, HeightField field) RandomTerrain(Random r)
    {
        // This counts samples along a side, one more than the cells. Next leaves out its upper
        // bound, so there are 13 to 40 samples and 12 to 39 cells.
        int res = r.Next(13, 41);
        var f = Field(r, res, (res - 1) * Range(r, 1.5f, 3f));
        return (Terrain(f, Point(r, 20f)), f);
    }

    /// <summary>A point of the field's frame near its surface, sometimes beyond its edges.</summary>
    private static Vector3 NearSurface(Random r, HeightField f, float below, float above)
    {
        float x = Range(r, -3f, f.Size + 3f), z = Range(r, -3f, f.Size + 3f);
        // Beyond the field there is no height to read, so the nearest edge's height is used while
        // the point keeps its own x and z. On a field of size 30, x = 32 reads the height at 30.
        float h = Height(f, Math.Clamp(x, 0f, f.Size), Math.Clamp(z, 0f, f.Size));
        return new Vector3(x, h + Range(r, -below, above), z);
    }

    [Fact]
    public void Balls_capsules_and_boxes_meet_the_height_field_where_its_sampled_surface_is()
    {
        const int seed = 1205;
        var r = new Random(seed);
        int decided = 0, touching = 0, cases = 900;
        var undecidedByKind = new int[3];
        for (int i = 0; i < cases; i++)
        {
            var (terrain, f) = RandomTerrain(r);
            // How far the sampled surface distance may exceed the true one. It must be computed
            // with the same Fine that BallMeetsGround samples with, or the bounds there no longer
            // hold.
            float slack = SurfaceSlack(f, Fine);
            var l = NearSurface(r, f, 1f, 2.5f);
            float radius = Range(r, 0.2f, 1.5f);
            bool? expected;
            bool actual;
            string kind;
            // Cycling by index gives each kind 300 of the 900 cases.
            switch (i % 3)
            {
                case 0:
                {
                    kind = "ball";
                    expected = BallMeetsGround(f, l, radius, slack);
                    // The reference took l in the field's frame; adding p0 gives the engine the
                    // same point in world space.
                    actual = TerrainGeometry.OverlapSphere(terrain, l + terrain.p0, radius);
                    break;
                }
                case 1:
                {
                    kind = "capsule";
                    var half = Direction(r) * Range(r, 0.2f, 2f);
                    expected = CapsuleMeetsGround(f, l - half, l + half, radius, slack);
                    actual = TerrainGeometry.OverlapCapsule(terrain, l - half + terrain.p0, l + half + terrain.p0, radius);
                    break;
                }
                default:
                {
                    kind = "box";
                    var box = Box(l, new Vector3(Range(r, 0.2f, 1.5f), Range(r, 0.2f, 1.5f), Range(r, 0.2f, 1.5f)), Rotation(r));
                    expected = BoxMeetsGround(f, box);
                    // The box moves to world space only after the reference has used it; swapping
                    // these steps would test the reference in the wrong place.
                    box.p0 += terrain.p0;
                    actual = TerrainGeometry.OverlapBox(terrain, box);
                    break;
                }
            }
            // Undecided cases are tallied by kind, so that a failure below shows which reference
            // has become too vague.
            if (expected is not bool e) { undecidedByKind[i % 3]++; continue; }
            decided++;
            if (e) touching++;
            Check(actual == e, seed, i, $"a {kind} at {l} (field frame) meets the ground: expected {e}");
        }
        Assert.True(decided > cases * 0.9, $"only {decided} of {cases} decided, undecided by kind {string.Join(",", undecidedByKind)}");
        Assert.InRange(touching, decided / 5, decided * 4 / 5);
    }

    /// <summary>
    /// Width of the undecided band on either side of contact, and the sinking the sweep check
    /// tolerates at the ground.
    /// </summary>
    private const float Margin = 0.02f;
    private const int Fine = 30;

    /// <summary>
    /// The sampled distance d is at or above the true one, and the true one is at least d - slack.
    /// With radius 1 and slack 0.05, d up to 0.98 means contact, d from 1.07 means clear, and
    /// anything between gives null. The search reaches 1.09, so cutting it off there cannot hide an
    /// undecided distance.
    /// </summary>
    private static bool? BallMeetsGround(HeightField f, Vector3 c, float radius, float slack)
    {
        if (UnderSurface(f, c)) return true;
        float d = SurfaceDistance(f, c, radius + slack + 2f * Margin, Fine);
        if (d <= radius - Margin) return true;
        if (d - slack >= radius + Margin) return false;
        return null;
    }

    /// <summary>
    /// Treats the capsule as balls spaced at most 0.02 along its core, so each core point is within
    /// 0.01 of a sample. If all balls grown by 0.01 are clear, so is the capsule; one ball shrunk
    /// by 0.01 that meets the ground proves contact. Anything else gives null.
    /// </summary>
    private static bool? CapsuleMeetsGround(HeightField f, Vector3 a, Vector3 b, float radius, float slack)
    {
        int n = Math.Max(2, (int)MathF.Ceiling(Vector3.Distance(a, b) / 0.02f));
        bool clear = true;
        for (int k = 0; k <= n; k++)
        {
            var meets = BallMeetsGround(f, Vector3.Lerp(a, b, k / (float)n), radius + 0.01f, slack);
            if (meets == true && BallMeetsGround(f, Vector3.Lerp(a, b, k / (float)n), radius - 0.01f, slack) == true) return true;
            if (meets != false) clear = false;
        }
        return clear ? false : null;
    }

    /// <summary>A box meets the ground when some point of it is under the surface; by a grid of its points with the slope's slack.</summary>
    private static bool? BoxMeetsGround(HeightField f, in WorldShape box)
    {
        const int n = 10;
        // The longest side sets the spacing for all three axes. A largest half extent of 1.5 gives
        // 3 / 10 = 0.3, and the slack below comes to about 0.6.
        float spacing = 2f * MathF.Max(box.half.X, MathF.Max(box.half.Y, box.half.Z)) / n;
        float slack = spacing * 0.87f * 2.3f; // half the grid's diagonal, on slopes up to 2
        bool clear = true;
        for (int x = 0; x <= n; x++)
            for (int y = 0; y <= n; y++)
                for (int z = 0; z <= n; z++)
                {
                    // Maps the indices 0, 5 and 10 to -half, 0 and +half on each axis, so the grid
                    // includes the corners and faces.
                    var local = new Vector3(box.half.X * (2f * x / n - 1f), box.half.Y * (2f * y / n - 1f), box.half.Z * (2f * z / n - 1f));
                    var p = box.p0 + box.ax * local.X + box.ay * local.Y + box.az * local.Z;
                    // Samples just outside the field still count, because the part of the box
                    // between them and their neighbours may be over it. Those farther out cannot
                    // matter.
                    bool near = p.X >= -spacing && p.Z >= -spacing && p.X <= f.Size + spacing && p.Z <= f.Size + spacing;
                    if (!near) continue;
                    float h = Height(f, Math.Clamp(p.X, 0f, f.Size), Math.Clamp(p.Z, 0f, f.Size));
                    // One sample clearly under the surface proves contact, but only over the
                    // field, as there is no ground beyond it. A sample merely within the slack
                    // just rules out the answer "clear".
                    if (OverSquare(f, p) && p.Y < h - Margin) return true;
                    if (p.Y - h <= slack + Margin) clear = false;
                }
        return clear ? false : null;
    }

    [Fact]
    public void Rays_and_sphere_casts_meet_the_height_field_where_small_steps_first_touch_its_surface()
    {
        const int seed = 1206;
        var r = new Random(seed);
        int hits = 0, cases = 500;
        for (int i = 0; i < cases; i++)
        {
            var (terrain, f) = RandomTerrain(r);
            float radius = i % 2 == 0 ? 0f : Range(r, 0.2f, 1.2f);
            // Start clear above the ground (beyond the edges: above its highest point), aim somewhere near it.
            var o = NearSurface(r, f, 0f, 6f);
            o.Y += radius + 0.6f;
            if (!OverSquare(f, o)) o.Y = MathF.Max(o.Y, f.MaxHeight + radius + 0.6f);
            // Targets run from 2 below the surface to 1 above it, so many casts head into the
            // ground and some skim over it.
            var target = NearSurface(r, f, 2f, 1f);
            var d = Vector3.Normalize(target - o + Point(r, 0.5f));
            // Lengths from half to 1.6 times the distance to the target make some casts stop short
            // of the ground and others run past it.
            float maxT = Vector3.Distance(o, target) * Range(r, 0.5f, 1.6f);

            bool hit = TerrainGeometry.Cast(terrain, o + terrain.p0, d, radius, maxT, out float th, out var normal, out var point);
            if (hit) hits++;
            if (radius == 0f) CheckTerrainRay(f, o, d, maxT, hit, th, normal, point - terrain.p0, seed, i);
            else CheckTerrainSweep(f, o, d, radius, maxT, hit, th, normal, point - terrain.p0, seed, i);
        }
        Assert.InRange(hits, cases / 5, cases * 4 / 5);
    }

    private static void CheckTerrainRay(HeightField f, Vector3 o, Vector3 d, float maxT, bool hit, float th, Vector3 normal, Vector3 point, int seed, int i)
    {
        // How far above the surface a point of the ray is; beyond the square there is no ground.
        float Above(float t)
        {
            var p = o + d * t;
            return OverSquare(f, p) ? p.Y - Height(f, p.X, p.Z) : float.PositiveInfinity;
        }
        const float step = 0.005f;
        // The first point of the ray clearly in the ground.
        float entry = float.NaN;
        // Looks for ground deeper than Tol, so a ray that only skims the surface leaves entry as
        // NaN and may be reported either way.
        for (float t = 0f; t <= maxT; t += step)
            if (Above(t) < -Tol) { entry = t; break; }
        // The first sunken sample comes at or after the true crossing, so a correct hit cannot be
        // later than it.
        if (!float.IsNaN(entry)) Check(hit && th <= entry + Tol, seed, i, $"the ray is in the ground at {entry} but hit at {(hit ? th : float.NaN)}");
        if (!hit) return;
        for (float t = 0f; t < th - step; t += step)
            Check(Above(t) >= -Tol, seed, i, $"the ray was in the ground at {t}, before its hit at {th}");
        Check(th <= maxT + Tol && MathF.Abs(Above(th)) < 2 * Tol, seed, i, $"the ray hit at {th} where it does not meet the ground ({Above(th)})");
        Check(Vector3.Distance(point, o + d * th) < 5 * Tol, seed, i, "the hit point is not on the ray");
        // Surface normal from height differences across 0.02 units. Ground rising one for one
        // along x gives (-0.02, 0.02, 0), which normalizes to about (-0.71, 0.71, 0).
        var up = Vector3.Normalize(new Vector3(Height(f, point.X - 0.01f, point.Z) - Height(f, point.X + 0.01f, point.Z), 0.02f,
            Height(f, point.X, point.Z - 0.01f) - Height(f, point.X, point.Z + 0.01f)));
        if (!NearCellEdge(f, point)) Check(Vector3.Dot(up, normal) > 0.99f, seed, i, $"normal {normal}, surface faces {up}");
    }

    /// <summary>
    /// True near a cell's border or near the diagonal where the two fractions are equal, since the
    /// height differences there may span two facets. With cells of 2, the point x = 3, z = 3.02 has
    /// fractions 0.5 and 0.51 and counts as on the diagonal. Cells are at least 1.5 wide, so the
    /// band of 0.02 cells is 0.03 units, wider than the 0.01 sampling offset.
    /// </summary>
    private static bool NearCellEdge(HeightField f, Vector3 p)
    {
        float u = p.X / f.CellSize, v = p.Z / f.CellSize;
        float fu = u - MathF.Floor(u), fv = v - MathF.Floor(v);
        const float e = 0.02f;
        return fu < e || fu > 1 - e || fv < e || fv > 1 - e || MathF.Abs(fu - fv) < e;
    }

    private static void CheckTerrainSweep(HeightField f, Vector3 o, Vector3 d, float radius, float maxT, bool hit, float th, Vector3 normal, Vector3 point, int seed, int i)
    {
        float slack = SurfaceSlack(f);
        // The extra unit sets the longest stride of the march below: with no ground within reach,
        // the lower bound is reach - slack - radius = 1.
        float reach = radius + slack + 1f;
        // Upper and lower bounds of the ball's clearance from the ground at a distance along the cast.
        (float upper, float lower) Gap(float t)
        {
            var c = o + d * t;
            // Under the surface a distance to it would look like clearance, so a fixed negative
            // value marks the ball as sunk.
            if (UnderSurface(f, c)) return (-1f, -1f);
            float s = SurfaceDistance(f, c, reach);
            return float.IsPositiveInfinity(s) ? (reach - radius, reach - slack - radius) : (s - radius, s - slack - radius);
        }
        var (startUpper, startLower) = Gap(0f);
        if (startLower <= 0.05f) return; // the generator aims to start clear; a rare near start proves nothing
        float end = hit ? th : maxT;
        for (float t = 0f; t < end - Tol;)
        {
            var (upper, lower) = Gap(t);
            Check(upper >= -Margin, seed, i, $"the ball sank into the ground at {t} before its hit at {(hit ? th : float.NaN)}");
            // Advances by the guaranteed clearance, since the ball cannot touch ground that is
            // farther away than that. The minimum of 0.01 keeps the loop moving close to the
            // surface, where the lower bound can be zero or negative.
            t += MathF.Max(0.01f, lower);
        }
        if (!hit) return;
        var (hu, hl) = Gap(th);
        // The true clearance lies between the two bounds, so at contact that interval must include
        // zero, give or take Margin.
        Check(hu >= -Margin && hl <= Margin, seed, i, $"the ball at its hit {th} does not touch the ground ({hl}..{hu})");
        Check(MathF.Abs(Vector3.Distance(point, o + d * th) - radius) < Margin, seed, i, "the contact is not a radius from the ball's centre");
        Check(Vector3.Dot(normal, d) <= Tol, seed, i, "the normal faces along the cast");
    }

    // ---------- a mover in a random scene ----------

    [Fact]
    public void A_mover_pushed_about_a_random_scene_never_ends_inside_a_collider()
    {
        const int seed = 1207;
        var r = new Random(seed);
        int moves = 0, blocked = 0;
        for (int scene = 0; scene < 12; scene++)
        {
            using var w = new TestWorld();
            var field = Field(r, 33, 64f);
            var corner = new Vector3(-32f, -2f, -32f);
            // Copies the reference field's samples into the collider's own field, so both describe
            // the same ground. The callback receives positions, and rounding rather than
            // truncating keeps 5.9999 / 2 at sample 3.
            Make.Terrain(corner, 64f, 33, (x, z) => field[(int)MathF.Round(x / field.CellSize), (int)MathF.Round(z / field.CellSize)]);
            var solids = new List<WorldShape>();
            for (int k = 0; k < 40; k++)
            {
                var at = new Vector3(Range(r, -8f, 8f), 0f, Range(r, -8f, 8f));
                // The corner is subtracted to look up the height and its Y added back to return to
                // world space. Obstacles end up partly sunk in the ground or up to 2 above it at
                // their centres.
                at.Y = Height(field, at.X - corner.X, at.Z - corner.Z) + corner.Y + Range(r, -0.5f, 2f);
                switch (k % 3)
                {
                    case 0:
                    {
                        var size = new Vector3(Range(r, 0.5f, 4f), Range(r, 0.5f, 3f), Range(r, 0.5f, 4f));
                        var rot = Quaternion.CreateFromYawPitchRoll(Range(r, 0f, 6.3f), Range(r, -0.4f, 0.4f), Range(r, -0.4f, 0.4f));
                        Make.Box(at, size, rot: rot);
                        // The reference takes half extents where Make.Box takes full edge lengths.
                        // Each solid must match its collider exactly, or the depth below is
                        // measured against the wrong scene.
                        solids.Add(Box(at, size / 2f, rot));
                        break;
                    }
                    case 1:
                    {
                        float rad = Range(r, 0.3f, 1.5f);
                        Make.Sphere(at, rad);
                        solids.Add(Sphere(at, rad));
                        break;
                    }
                    default:
                    {
                        // A height of at least twice the radius keeps the core from having
                        // negative length.
                        float rad = Range(r, 0.2f, 0.8f), height = Range(r, 2f * rad, 4f);
                        Make.Capsule(at, rad, height);
                        // The core ends one radius short of each tip: height 3 and radius 0.5 put
                        // its ends 1 above and 1 below the centre.
                        var half = Vector3.UnitY * MathF.Max(0f, height / 2f - rad);
                        solids.Add(Capsule(at - half, at + half, rad));
                        break;
                    }
                }
            }
            var m = Make.Mover(FreeSpot(r, field, corner, solids), radius: 0.45f, height: 1.2f);
            for (int step = 0; step < 60; step++)
            {
                var motion = Direction(r) * Range(r, 0.05f, 3f);
                // Kept among the obstacles: a mover that strayed heads back to the middle.
                var at = m.Transform.Position;
                // Replaces the random motion once the mover is more than 8 units out horizontally.
                // The obstacles are placed within 8 on each axis, and past them the walk would
                // test only open ground.
                if (new Vector2(at.X, at.Z).Length() > 8f) motion = Vector3.Normalize(new Vector3(-at.X, 0f, -at.Z)) * 2f;
                if (r.Next(3) == 0) motion.Y -= Range(r, 0f, 2f); // pressed down into the ground
                var flags = m.Move(motion);
                moves++;
                // Contact from below is left out, since walking on the ground would otherwise
                // count as meeting an obstacle. More than 72 of the 720 moves must be blocked.
                if ((flags & (CollisionFlags.Sides | CollisionFlags.Above)) != 0) blocked++;
                float depth = Penetration(m, field, corner, solids);
                // Scene 3, step 7 is reported as case 307; the numbers stay distinct while a scene
                // has at most 100 steps. Deepest runs on each move, because the message is built
                // before Check is called.
                Check(depth <= 0.01f, seed, scene * 100 + step, $"the mover at {m.Transform.Position} ends {depth} inside a collider; moved {motion} from {at}; {Deepest(m, field, corner, solids)}");
            }
        }
        // The walk must run into things, not only over open ground.
        Assert.True(blocked > moves / 10, $"only {blocked} of {moves} moves met an obstacle");
    }

    /// <summary>
    /// Draws random spots until one is clear of the solids, so the mover does not start in an
    /// overlap that the test would then blame on Move. The ground is not tested; the foot is simply
    /// placed 1.5 above it.
    /// </summary>
    private static Vector3 FreeSpot(Random r, HeightField field, Vector3 corner, List<WorldShape> solids)
    {
        while (true)
        {
            var foot = new Vector3(Range(r, -7f, 7f), 0f, Range(r, -7f, 7f));
            foot.Y = Height(field, foot.X - corner.X, foot.Z - corner.Z) + corner.Y + 1.5f;
            // The core ends match the mover made by the caller: radius 0.45 and height 1.2 put
            // them at 0.45 and 1.2 - 0.45 = 0.75. Change both places together.
            var core = Capsule(foot + new Vector3(0, 0.45f, 0), foot + new Vector3(0, 0.75f, 0), 0.45f);
            // Tests with radius 0.6 instead of 0.45, leaving 0.15 of room. An undecided overlap is
            // null, not false, so it rejects the spot as well.
            if (solids.All(s => ConvexOverlap(s, Capsule(core.p0, core.p1, 0.6f), 1e-3f) == false)) return foot;
        }
    }

    /// <summary>
    /// Describes, for the failure message, the solids that the mover overlaps or comes within 0.05
    /// of, and then the ground. It samples the core as Penetration does but keeps a separate worst
    /// depth for each solid.
    /// </summary>
    private static string Deepest(CharacterMover m, HeightField field, Vector3 corner, List<WorldShape> solids)
    {
        var c = m.Transform.Position + m.center;
        float half = MathF.Max(0f, m.height / 2f - m.radius);
        var sb = new System.Text.StringBuilder();
        foreach (var s in solids)
        {
            float worst = float.MinValue;
            for (int k = 0; k <= 20; k++) worst = MathF.Max(worst, m.radius - Distance(s, c + Vector3.UnitY * (half * (2f * k / 20f - 1f))));
            if (worst > -0.05f) sb.Append($"[{s.kind} at {s.p0} r {s.radius} half {s.half} p1 {s.p1}: {worst}] ");
        }
        float g = float.MinValue;
        for (int k = 0; k <= 20; k++)
        {
            var l = c + Vector3.UnitY * (half * (2f * k / 20f - 1f)) - corner;
            // Under the surface the distance is taken as -1, so a radius of 0.45 reports a depth
            // of 1.45, far past the limit.
            g = MathF.Max(g, m.radius - (UnderSurface(field, l) ? -1f : SurfaceDistance(field, l, m.radius + 0.5f)));
        }
        sb.Append($"ground {g}");
        return sb.ToString();
    }

    /// <summary>How deep the mover's capsule reaches into the deepest collider, by samples along its core.</summary>
    private static float Penetration(CharacterMover m, HeightField field, Vector3 corner, List<WorldShape> solids)
    {
        // Adding the centre offset turns the object's position, which is the foot, into the
        // capsule's middle.
        var c = m.Transform.Position + m.center;
        float half = MathF.Max(0f, m.height / 2f - m.radius);
        float worst = float.MinValue;
        for (int k = 0; k <= 20; k++)
        {
            // Steps k from 0 to 20 run from the bottom of the core to the top. With height 1.2 and
            // radius 0.45 the half-length is 0.15, so samples are 0.015 apart.
            var p = c + Vector3.UnitY * (half * (2f * k / 20f - 1f));
            // Radius minus signed distance is the depth: positive when the ball at this sample
            // reaches into the solid, negative when there is room.
            foreach (var s in solids) worst = MathF.Max(worst, m.radius - Distance(s, p));
            var l = p - corner;
            // The search extends 0.5 past the radius, enough to find any ground that the ball
            // could touch.
            float ground = UnderSurface(field, l) ? -1f : SurfaceDistance(field, l, m.radius + 0.5f);
            worst = MathF.Max(worst, m.radius - ground);
        }
        return worst;
    }
}
