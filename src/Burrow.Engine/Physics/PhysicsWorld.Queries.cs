/*
 * Answers ray, sphere-sweep and overlap queries, and gathers the solids that can block a character
 * mover. The public queries validate their input, run SyncPending so moved colliders are refitted,
 * take candidates from the grid, filter them by layer and trigger rule, and leave the exact test
 * to RayCasting or Narrow. Rays walk the grid through a visitor, while sweeps and overlaps query a
 * box around the volume. Results pass through buffers shared by the whole world, so each is
 * cleared around use and calls must not overlap. Ties and orderings rest on collider serials,
 * which keeps grid order out of the results.
 */
using System.Numerics;

namespace Burrow.Engine;

// The queries. Each sees every collider where its transform stands at the moment of the call.
public sealed partial class PhysicsWorld
{
    /// <summary>Sphere casts and unbounded overlaps reach at most this far.</summary>
    private const float MaxReach = 1_000_000f;

    private readonly List<Collider> queryBuf = new();
    private readonly List<RaycastHit> hitBuf = new();
    /// <summary>
    /// A serial is given at first registration and kept when a collider is switched off and on, so
    /// this order survives re-enabling.
    /// </summary>
    private static readonly IComparer<Collider> BySerial = Comparer<Collider>.Create((x, y) => x.serial.CompareTo(y.serial));
    private static readonly IComparer<RaycastHit> ByDistance = Comparer<RaycastHit>.Create((x, y) =>
    {
        // Equal distances fall back to the serial: hits at 3, 3 and 1 with serials 9, 4 and 7 sort
        // as 7, 4, 9.
        int c = x.distance.CompareTo(y.distance);
        return c != 0 ? c : x.collider.serial.CompareTo(y.collider.serial);
    });

    private static bool Accepts(Collider c, int layerMask, QueryTriggers triggers)
        => Layers.InMask(c.GameObject.Layer, layerMask) && (triggers == QueryTriggers.Collide || !c.isTrigger);

    /// <summary>
    /// Normalises the direction so that distances along it are world units. An infinite maxDistance
    /// is accepted and so is zero; a direction shorter than 1e-10 is refused, as dividing by its
    /// length would be meaningless.
    /// </summary>
    private static bool ValidRay(Vector3 origin, Vector3 direction, float maxDistance, out Vector3 dir)
    {
        dir = default;
        if (!IsFinite(origin) || !IsFinite(direction) || float.IsNaN(maxDistance) || maxDistance < 0f) return false;
        float l2 = direction.LengthSquared();
        if (l2 < 1e-20f) return false;
        dir = direction / MathF.Sqrt(l2);
        return true;
    }

    internal static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>
    /// Has two modes: with a list in all it records each hit up to maxT, without one it keeps the
    /// nearest in best and hit. It is a mutable struct, so it must be passed by ref or the result
    /// is lost in a copy.
    /// </summary>
    private struct RayVisitor : ICellVisitor
    {
        public Vector3 o, d;
        public int mask;
        public QueryTriggers triggers;
        public float maxT;
        public float best;
        public Collider? hit;
        public Vector3 normal, point;
        public List<RaycastHit>? all;

        public void Visit(Collider c)
        {
            if (!Accepts(c, mask, triggers)) return;
            // In nearest mode the limit shrinks with each hit, so later colliders beyond it are
            // dropped by the cheap bounds test.
            float limit = all is null ? best : maxT;
            if (!MeetsBounds(c.worldBounds, o, d, limit)) return;
            if (!RayCasting.Cast(c.shape, o, d, 0f, limit, out float t, out var n, out var p)) return;
            if (all is not null)
            {
                all.Add(new RaycastHit(c, p, n, t));
                return;
            }
            // Cast still accepts t equal to the limit, so a tie reaches this line and the lower
            // serial wins, whichever was visited first.
            if (hit is null || t < best || (t == best && c.serial < hit.serial))
            {
                best = t;
                hit = c;
                normal = n;
                point = p;
            }
        }

        /// <summary>
        /// A collider found in one cell may be struck beyond that cell, where another could be
        /// nearer. With best at 7 and the cell ending at 5 the walk goes on; once a cell ends at 8
        /// nothing later can beat it.
        /// </summary>
        public readonly bool KeepGoing(float cellExit) => all is not null || hit is null || best > cellExit;
    }

    /// <summary>
    /// Slab test: intersects the stretches of the ray lying between each pair of box faces. If x
    /// gives 2 to 4 and y gives 5 to 6, t0 becomes 5 while t1 stays 4, so the ray misses. Starting
    /// t0 at 0 lets a ray from inside the bounds pass on to the exact test.
    /// </summary>
    private static bool MeetsBounds(Bounds b, Vector3 o, Vector3 d, float maxT)
    {
        var lo = b.min;
        var hi = b.max;
        float t0 = 0f, t1 = maxT;
        for (int i = 0; i < 3; i++)
        {
            float oi = Geometry.Comp(o, i), di = Geometry.Comp(d, i), l = Geometry.Comp(lo, i), h = Geometry.Comp(hi, i);
            // A ray parallel to this pair of faces never crosses them, so only its origin decides;
            // this also avoids dividing by zero.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < l || oi > h) return false;
                continue;
            }
            float inv = 1f / di;
            float a = (l - oi) * inv, e = (h - oi) * inv;
            if (a > e) (a, e) = (e, a);
            if (a > t0) t0 = a;
            if (e < t1) t1 = e;
            if (t0 > t1) return false;
        }
        return true;
    }

    private void WalkRay(ref RayVisitor v, float maxDistance)
    {
        grid.WalkRay(v.o, v.d, maxDistance, ref v);
        // Large colliders are kept in a list of their own that the cell walk is followed by, so
        // they are tested here against the best hit so far.
        var large = grid.large;
        for (int i = 0; i < large.Count; i++) v.Visit(large[i]);
    }

    /// <summary>The nearest collider a ray meets within <paramref name="maxDistance"/>. See <see cref="Physics.Raycast(Vector3, Vector3, out RaycastHit, float, int, QueryTriggers)"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance, int layerMask, QueryTriggers queryTriggers)
    {
        hitInfo = default;
        if (!ValidRay(origin, direction, maxDistance, out var dir)) return false;
        SyncPending();
        var v = new RayVisitor { o = origin, d = dir, mask = layerMask, triggers = queryTriggers, maxT = maxDistance, best = maxDistance };
        WalkRay(ref v, maxDistance);
        if (v.hit is null) return false;
        hitInfo = new RaycastHit(v.hit, v.point, v.normal, v.best);
        return true;
    }

    /// <summary>Every collider a ray meets within <paramref name="maxDistance"/>, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggers queryTriggers)
    {
        CollectRayHits(origin, direction, maxDistance, layerMask, queryTriggers);
        var result = hitBuf.ToArray();
        // Emptied after copying so the shared buffer does not keep colliders referenced between
        // queries.
        hitBuf.Clear();
        return result;
    }

    /// <summary>As <see cref="RaycastAll"/>, into <paramref name="results"/> (the nearest that fit); returns how many were stored.</summary>
    public int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance, int layerMask, QueryTriggers queryTriggers)
    {
        ArgumentNullException.ThrowIfNull(results);
        CollectRayHits(origin, direction, maxDistance, layerMask, queryTriggers);
        int n = Math.Min(results.Length, hitBuf.Count);
        hitBuf.CopyTo(0, results, 0, n);
        hitBuf.Clear();
        return n;
    }

    /// <summary>
    /// Leaves hitBuf sorted nearest first, or empty for an invalid ray. Callers copy what they need
    /// and clear it.
    /// </summary>
    private void CollectRayHits(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggers queryTriggers)
    {
        hitBuf.Clear();
        if (!ValidRay(origin, direction, maxDistance, out var dir)) return;
        SyncPending();
        var v = new RayVisitor { o = origin, d = dir, mask = layerMask, triggers = queryTriggers, maxT = maxDistance, best = maxDistance, all = hitBuf };
        WalkRay(ref v, maxDistance);
        Sorting.Sort(hitBuf, ByDistance);
    }

    /// <summary>The first collider a sphere swept along a ray meets. See <see cref="Physics.SphereCast"/>.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance, int layerMask, QueryTriggers queryTriggers)
    {
        hitInfo = default;
        // Written as a negated comparison so that NaN is refused along with negative radii.
        if (!(radius >= 0f) || float.IsInfinity(radius)) return false;
        if (radius == 0f) return Raycast(origin, direction, out hitInfo, maxDistance, layerMask, queryTriggers);
        if (!ValidRay(origin, direction, maxDistance, out var dir)) return false;
        // The area below needs a finite end point: infinity times a zero direction component would
        // give NaN.
        float reach = MathF.Min(maxDistance, MaxReach);
        SyncPending();
        var area = Bounds.FromMinMax(Vector3.Min(origin, origin + dir * reach), Vector3.Max(origin, origin + dir * reach));
        // Without this margin, colliders touched only by the ball's rim and not by its centre's
        // path would be missed.
        area.Expand(radius * 2f);
        queryBuf.Clear();
        grid.Query(area, queryBuf);
        Collider? best = null;
        float bestT = reach;
        Vector3 bestN = default, bestP = default;
        foreach (var c in queryBuf)
        {
            if (!Accepts(c, layerMask, queryTriggers)) continue;
            if (!RayCasting.Cast(c.shape, origin, dir, radius, bestT, out float t, out var n, out var p)) continue;
            if (best is null || t < bestT || (t == bestT && c.serial < best.serial))
            {
                best = c;
                bestT = t;
                bestN = n;
                bestP = p;
            }
        }
        queryBuf.Clear();
        if (best is null) return false;
        hitInfo = new RaycastHit(best, bestP, bestN, bestT);
        return true;
    }

    /// <summary>Every collider touching a ball, in the order the colliders joined the world.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask, QueryTriggers queryTriggers)
    {
        CollectOverlaps(center, radius, layerMask, queryTriggers);
        var result = queryBuf.ToArray();
        queryBuf.Clear();
        return result;
    }

    /// <summary>As <see cref="OverlapSphere"/>, into <paramref name="results"/> (the first that fit); returns how many were stored.</summary>
    public int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask, QueryTriggers queryTriggers)
    {
        ArgumentNullException.ThrowIfNull(results);
        CollectOverlaps(center, radius, layerMask, queryTriggers);
        int n = Math.Min(results.Length, queryBuf.Count);
        queryBuf.CopyTo(0, results, 0, n);
        queryBuf.Clear();
        return n;
    }

    private void CollectOverlaps(Vector3 center, float radius, int layerMask, QueryTriggers queryTriggers)
    {
        queryBuf.Clear();
        // An infinite radius passes here and is cut to MaxReach next; a NaN one fails the
        // comparison.
        if (!IsFinite(center) || !(radius >= 0f)) return;
        radius = MathF.Min(radius, MaxReach);
        SyncPending();
        scratch.Clear();
        grid.Query(new Bounds(center, new Vector3(radius * 2f)), scratch);
        foreach (var c in scratch)
            if (Accepts(c, layerMask, queryTriggers) && Narrow.OverlapSphere(c.shape, center, radius)) queryBuf.Add(c);
        scratch.Clear();
        // Sorted before callers cut the list to their array, so the ones kept are those with the
        // lowest serials.
        Sorting.Sort(queryBuf, BySerial);
    }

    /// <summary>Solid colliders near <paramref name="area"/> that can stop <paramref name="mover"/>.</summary>
    internal void CollectSolids(Bounds area, CharacterMover mover, List<Collider> into)
    {
        // Does not run SyncPending itself, so shapes and grid places are as the last sync left
        // them.
        into.Clear();
        scratch.Clear();
        grid.Query(area, scratch);
        foreach (var c in scratch)
        {
            if (c.isTrigger || ReferenceEquals(c, mover)) continue;
            if (!CanTouch(mover, c)) continue;
            into.Add(c);
        }
        scratch.Clear();
        // Stable order keeps moves reproducible whatever the grid's bucket order.
        Sorting.Sort(into, BySerial);
    }
}
