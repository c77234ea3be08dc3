using System.Numerics;

namespace Burrow.Engine;

/// <summary>
/// The broad phase: a uniform grid over the ground plane (x, z), hashed into a fixed table of buckets, so
/// that a query costs what is near it rather than what is in the scene. Colliders whose bounds cover many
/// cells (terrains, house floors) live in a separate list that every query checks by bounds.
/// </summary>
/// <remarks>
/// Two cells may share a bucket; queries filter by bounds anyway, so that only costs a few extra checks.
/// A collider is listed in every bucket its bounds cover; a per-query stamp on the collider keeps it from
/// being reported twice.
/// </remarks>
internal sealed class SpatialGrid
{
    public const float CellSize = 4f;
    private const float InvCell = 1f / CellSize;
    private const int BucketBits = 13;
    private const int BucketMask = (1 << BucketBits) - 1;
    /// <summary>Colliders covering more cells than this go to the large list.</summary>
    private const int MaxCells = 64;

    private readonly List<Collider>?[] buckets = new List<Collider>?[1 << BucketBits];
    public readonly List<Collider> large = new();
    private int stamp;

    // Cell range holding every gridded collider seen so far: bounds unbounded rays.
    private int occX0 = int.MaxValue, occZ0 = int.MaxValue, occX1 = int.MinValue, occZ1 = int.MinValue;

    public int NextStamp() => ++stamp;

    public static int Cell(float v)
    {
        float c = MathF.Floor(v * InvCell);
        return c < -1_000_000f ? -1_000_000 : c > 1_000_000f ? 1_000_000 : (int)c;
    }

    private static int Bucket(int cx, int cz) => (int)(((uint)cx * 73856093u) ^ ((uint)cz * 19349663u)) & BucketMask;

    public void Insert(Collider c)
    {
        var b = c.worldBounds;
        int x0 = Cell(b.min.X), z0 = Cell(b.min.Z), x1 = Cell(b.max.X), z1 = Cell(b.max.Z);
        long cells = (long)(x1 - x0 + 1) * (z1 - z0 + 1);
        if (cells > MaxCells || !float.IsFinite(b.min.X + b.max.X + b.min.Z + b.max.Z))
        {
            c.inLarge = true;
            large.Add(c);
            return;
        }
        c.inLarge = false;
        c.cellX0 = x0; c.cellZ0 = z0; c.cellX1 = x1; c.cellZ1 = z1;
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
                (buckets[Bucket(x, z)] ??= new List<Collider>(4)).Add(c);
        if (x0 < occX0) occX0 = x0;
        if (z0 < occZ0) occZ0 = z0;
        if (x1 > occX1) occX1 = x1;
        if (z1 > occZ1) occZ1 = z1;
    }

    public void Remove(Collider c)
    {
        if (c.inLarge)
        {
            SwapRemove(large, c);
            return;
        }
        for (int z = c.cellZ0; z <= c.cellZ1; z++)
            for (int x = c.cellX0; x <= c.cellX1; x++)
            {
                var list = buckets[Bucket(x, z)];
                if (list is not null) SwapRemove(list, c);
            }
    }

    /// <summary>Moves a collider whose bounds changed; nothing to do while it stays in the same cells.</summary>
    public void Update(Collider c)
    {
        if (!c.inLarge)
        {
            var b = c.worldBounds;
            if (Cell(b.min.X) == c.cellX0 && Cell(b.min.Z) == c.cellZ0 && Cell(b.max.X) == c.cellX1 && Cell(b.max.Z) == c.cellZ1)
                return;
        }
        Remove(c);
        Insert(c);
    }

    private static void SwapRemove(List<Collider> list, Collider c)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (!ReferenceEquals(list[i], c)) continue;
            int last = list.Count - 1;
            list[i] = list[last];
            list.RemoveAt(last);
            return;
        }
    }

    /// <summary>Adds every collider whose bounds meet <paramref name="area"/>, each once, in no particular order.</summary>
    public void Query(Bounds area, List<Collider> into)
    {
        int s = NextStamp();
        var lo = area.min;
        var hi = area.max;
        int x0 = Cell(lo.X), z0 = Cell(lo.Z), x1 = Cell(hi.X), z1 = Cell(hi.Z);
        // A huge area: clamp to where gridded colliders are.
        x0 = Math.Max(x0, occX0); z0 = Math.Max(z0, occZ0); x1 = Math.Min(x1, occX1); z1 = Math.Min(z1, occZ1);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > 4L * (1 << BucketBits))
        {
            // Wider than the table: every bucket once is cheaper than every cell.
            foreach (var list in buckets)
                if (list is not null) Collect(list, area, s, into);
        }
        else
        {
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                {
                    var list = buckets[Bucket(x, z)];
                    if (list is not null) Collect(list, area, s, into);
                }
        }
        Collect(large, area, s, into);
    }

    private static void Collect(List<Collider> list, Bounds area, int s, List<Collider> into)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.queryStamp == s) continue;
            c.queryStamp = s;
            if (c.worldBounds.Intersects(area)) into.Add(c);
        }
    }

    /// <summary>
    /// Walks the cells a ray crosses, nearest first, handing each cell's not yet seen colliders to
    /// <paramref name="visit"/>; stops when visit returns false (the caller knows nothing nearer can follow).
    /// The large list is not visited.
    /// </summary>
    public void WalkRay<TVisitor>(Vector3 origin, Vector3 dir, float maxDistance, ref TVisitor visitor) where TVisitor : struct, ICellVisitor
    {
        if (occX0 > occX1) return;
        int s = NextStamp();
        // Clip to the occupied area so that endless rays end.
        float ox = occX0 * CellSize, ox1 = (occX1 + 1) * CellSize, oz = occZ0 * CellSize, oz1 = (occZ1 + 1) * CellSize;
        float t0 = 0f, t1 = maxDistance;
        if (!Clip(origin.X, dir.X, ox, ox1, ref t0, ref t1) || !Clip(origin.Z, dir.Z, oz, oz1, ref t0, ref t1)) return;

        var start = origin + dir * t0;
        int cx = Cell(start.X), cz = Cell(start.Z);
        int stepX = dir.X > 0 ? 1 : dir.X < 0 ? -1 : 0;
        int stepZ = dir.Z > 0 ? 1 : dir.Z < 0 ? -1 : 0;
        float tMaxX = stepX == 0 ? float.PositiveInfinity : t0 + (((cx + (stepX > 0 ? 1 : 0)) * CellSize) - start.X) / dir.X;
        float tMaxZ = stepZ == 0 ? float.PositiveInfinity : t0 + (((cz + (stepZ > 0 ? 1 : 0)) * CellSize) - start.Z) / dir.Z;
        float tDeltaX = stepX == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(dir.X);
        float tDeltaZ = stepZ == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(dir.Z);

        for (int guard = 0; guard < 1_000_000; guard++)
        {
            float cellExit = MathF.Min(MathF.Min(tMaxX, tMaxZ), t1);
            var list = buckets[Bucket(cx, cz)];
            if (list is not null)
            {
                for (int i = 0; i < list.Count; i++)
                {
                    var c = list[i];
                    if (c.queryStamp == s) continue;
                    c.queryStamp = s;
                    visitor.Visit(c);
                }
            }
            if (!visitor.KeepGoing(cellExit) || cellExit >= t1) return;
            if (tMaxX < tMaxZ) { cx += stepX; tMaxX += tDeltaX; }
            else { cz += stepZ; tMaxZ += tDeltaZ; }
        }
    }

    private static bool Clip(float o, float d, float lo, float hi, ref float t0, ref float t1)
    {
        if (MathF.Abs(d) < 1e-12f) return o >= lo && o <= hi;
        float a = (lo - o) / d, b = (hi - o) / d;
        if (a > b) (a, b) = (b, a);
        if (a > t0) t0 = a;
        if (b < t1) t1 = b;
        return t0 <= t1;
    }
}

/// <summary>Receives the colliders of the cells a ray crosses (see <see cref="SpatialGrid.WalkRay"/>).</summary>
internal interface ICellVisitor
{
    void Visit(Collider c);
    /// <summary>Whether cells beyond <paramref name="cellExit"/> can still matter.</summary>
    bool KeepGoing(float cellExit);
}
