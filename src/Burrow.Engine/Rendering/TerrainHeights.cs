using System.Numerics;

namespace Burrow.Engine;

/// <summary>
/// Heights on a regular grid over a rectangle of the XZ plane, sampled between grid points by
/// interpolation across the same two triangles per cell that the terrain mesh uses.
/// </summary>
public sealed class TerrainHeights
{
    public Vector2 Origin { get; }
    public Vector2 Size { get; }
    public int CellsX { get; }
    public int CellsZ { get; }
    private readonly float[] heights;

    public TerrainHeights(Vector2 origin, Vector2 size, int cellsX, int cellsZ, float[] heights)
    {
        if (cellsX < 1 || cellsZ < 1) throw new ArgumentOutOfRangeException(nameof(cellsX), "A height field needs at least one cell");
        if (size.X <= 0 || size.Y <= 0) throw new ArgumentOutOfRangeException(nameof(size), "A height field needs a positive size");
        if (heights.Length != (cellsX + 1) * (cellsZ + 1))
            throw new ArgumentException($"Expected {(cellsX + 1) * (cellsZ + 1)} heights, got {heights.Length}");
        Origin = origin;
        Size = size;
        CellsX = cellsX;
        CellsZ = cellsZ;
        this.heights = heights;
    }

    /// <summary>Samples <paramref name="height"/>(x, z) at every grid point.</summary>
    public static TerrainHeights FromFunction(Func<float, float, float> height, Vector2 origin, Vector2 size, int cellsX, int cellsZ)
    {
        var h = new float[(cellsX + 1) * (cellsZ + 1)];
        for (int z = 0; z <= cellsZ; z++)
            for (int x = 0; x <= cellsX; x++)
                h[z * (cellsX + 1) + x] = height(origin.X + size.X * x / cellsX, origin.Y + size.Y * z / cellsZ);
        return new TerrainHeights(origin, size, cellsX, cellsZ, h);
    }

    public float CellWidth => Size.X / CellsX;
    public float CellDepth => Size.Y / CellsZ;

    public float At(int x, int z) => heights[Math.Clamp(z, 0, CellsZ) * (CellsX + 1) + Math.Clamp(x, 0, CellsX)];

    public Vector3 Point(int x, int z) => new(Origin.X + x * CellWidth, At(x, z), Origin.Y + z * CellDepth);

    /// <summary>The surface height at world (x, z); positions outside take the nearest edge.</summary>
    public float Sample(float x, float z)
    {
        float fx = Math.Clamp((x - Origin.X) / CellWidth, 0, CellsX);
        float fz = Math.Clamp((z - Origin.Y) / CellDepth, 0, CellsZ);
        int ix = Math.Min((int)fx, CellsX - 1), iz = Math.Min((int)fz, CellsZ - 1);
        float u = fx - ix, v = fz - iz;
        float h00 = At(ix, iz), h10 = At(ix + 1, iz), h01 = At(ix, iz + 1), h11 = At(ix + 1, iz + 1);
        // The cell is split along its (0,0)-(1,1) diagonal, as in the mesh.
        return u >= v
            ? h00 + (h10 - h00) * u + (h11 - h10) * v
            : h00 + (h11 - h01) * u + (h01 - h00) * v;
    }

    /// <summary>The upward surface normal at world (x, z), from the neighbouring heights.</summary>
    public Vector3 Normal(float x, float z)
    {
        float dx = CellWidth * 0.5f, dz = CellDepth * 0.5f;
        float hx = Sample(x + dx, z) - Sample(x - dx, z);
        float hz = Sample(x, z + dz) - Sample(x, z - dz);
        return Vector3.Normalize(new Vector3(-hx / (2 * dx), 1, -hz / (2 * dz)));
    }
}
