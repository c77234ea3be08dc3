namespace Burrow.Engine;

/// <summary>
/// One walkable surface rasterised on the shared cell grid: a window of cells with walkable flags,
/// the region each cell belongs to, and the ground height inside each cell.
/// </summary>
internal sealed class NavLayer
{
    public readonly int Index;
    /// <summary>Grid cell of the layer's first cell (x, z) and the size of the window in cells.</summary>
    public readonly int X0, Z0, W, D;
    private readonly float originX, originZ, cs, invCs;

    /// <summary>Height-field layers: ground height at the cell corners, (W+1) x (D+1), NaN for a hole.</summary>
    public readonly float[]? Corners;
    /// <summary>Planar layers: height = PlaneA + PlaneB x + PlaneC z.</summary>
    public readonly float PlaneA, PlaneB, PlaneC;

    public readonly bool[] Walk;
    public readonly int[] Region;
    public float MinHeight = float.PositiveInfinity, MaxHeight = float.NegativeInfinity;

    public NavLayer(int index, int x0, int z0, int w, int d, float originX, float originZ, float cs, float[]? corners,
        float a = 0, float b = 0, float c = 0)
    {
        Index = index; X0 = x0; Z0 = z0; W = w; D = d;
        this.originX = originX; this.originZ = originZ; this.cs = cs; invCs = 1f / cs;
        Corners = corners;
        PlaneA = a; PlaneB = b; PlaneC = c;
        Walk = new bool[w * d];
        Region = new int[w * d];
        Array.Fill(Region, -1);
    }

    public bool IsPlanar => Corners is null;
    public float CellSize => cs;
    public float MinX => originX + X0 * cs;
    public float MinZ => originZ + Z0 * cs;
    public float MaxX => originX + (X0 + W) * cs;
    public float MaxZ => originZ + (Z0 + D) * cs;

    /// <summary>Local cell column holding world x (may lie outside 0..W-1).</summary>
    public int LocalX(float x) => (int)MathF.Floor((x - originX) * invCs) - X0;
    public int LocalZ(float z) => (int)MathF.Floor((z - originZ) * invCs) - Z0;
    public bool Inside(int lx, int lz) => (uint)lx < (uint)W && (uint)lz < (uint)D;
    public bool WalkableAt(int lx, int lz) => Inside(lx, lz) && Walk[lz * W + lx];

    public float CellMinX(int lx) => originX + (X0 + lx) * cs;
    public float CellMinZ(int lz) => originZ + (Z0 + lz) * cs;
    public float CellCenterX(int lx) => originX + (X0 + lx + 0.5f) * cs;
    public float CellCenterZ(int lz) => originZ + (Z0 + lz + 0.5f) * cs;

    public float CellHeight(int lx, int lz) => HeightInCell(lx, lz, CellCenterX(lx), CellCenterZ(lz));

    /// <summary>Ground height at world (x, z), read inside cell (lx, lz) (the point is clamped into it).</summary>
    public float HeightInCell(int lx, int lz, float x, float z)
    {
        if (Corners is null) return PlaneA + PlaneB * x + PlaneC * z;
        float u = Math.Clamp((x - originX) * invCs - (X0 + lx), 0f, 1f);
        float v = Math.Clamp((z - originZ) * invCs - (Z0 + lz), 0f, 1f);
        int stride = W + 1;
        int i = lz * stride + lx;
        float h00 = Corners[i], h10 = Corners[i + 1], h01 = Corners[i + stride], h11 = Corners[i + stride + 1];
        return (h00 + (h10 - h00) * u) * (1 - v) + (h01 + (h11 - h01) * u) * v;
    }

    /// <summary>Ground height at world (x, z) in the cell under it, clamped into the layer's window.</summary>
    public float HeightAt(float x, float z)
    {
        int lx = Math.Clamp(LocalX(x), 0, W - 1), lz = Math.Clamp(LocalZ(z), 0, D - 1);
        return HeightInCell(lx, lz, x, z);
    }
}
