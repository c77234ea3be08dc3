using System.Numerics;

namespace Burrow.Engine;

/// <summary>
/// A square grid of heights: <see cref="Resolution"/> samples per side spread evenly over
/// <see cref="Size"/> units, in the field's own frame (x and z from 0 to Size, heights in units).
/// </summary>
/// <remarks>
/// The surface is made of two flat triangles per grid cell, split along the diagonal from the cell's
/// lowest-x lowest-z corner to its highest-x highest-z corner. <see cref="SampleHeight"/> and
/// <see cref="SampleNormal"/> read exactly that surface, so what is drawn, walked on and navigated agrees
/// with what collides. Outside the square the queries read the nearest edge point; collision exists only
/// over the square. Samples are stored row by row: index = z * Resolution + x.
/// </remarks>
public sealed class HeightField
{
    private readonly float[] heights;
    private float minHeight, maxHeight;
    private bool rangeStale;

    /// <summary>A flat field at height 0.</summary>
    public HeightField(int resolution, float size)
    {
        if (resolution < 2) throw new ArgumentOutOfRangeException(nameof(resolution), "a height field needs at least 2 samples per side");
        if (!(size > 0) || float.IsInfinity(size)) throw new ArgumentOutOfRangeException(nameof(size), "a height field needs a positive size");
        Resolution = resolution;
        Size = size;
        CellSize = size / (resolution - 1);
        heights = new float[resolution * resolution];
    }

    /// <summary>A field from a row-by-row sample array of Resolution x Resolution heights.</summary>
    public HeightField(int resolution, float size, ReadOnlySpan<float> samples) : this(resolution, size)
    {
        SetHeights(samples);
    }

    public int Resolution { get; }
    public float Size { get; }
    public float CellSize { get; }
    public float MinHeight { get { RefreshRange(); return minHeight; } }
    public float MaxHeight { get { RefreshRange(); return maxHeight; } }

    /// <summary>Bumped on every change of the heights.</summary>
    public int Version { get; private set; }

    internal event Action? Changed;

    public float this[int x, int z]
    {
        get => heights[Index(x, z)];
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), "heights must be finite numbers");
            heights[Index(x, z)] = value;
            Touched();
        }
    }

    /// <summary>Replaces every sample (row by row, Resolution x Resolution values).</summary>
    public void SetHeights(ReadOnlySpan<float> samples)
    {
        if (samples.Length != heights.Length)
            throw new ArgumentException($"expected {heights.Length} samples, got {samples.Length}", nameof(samples));
        foreach (var h in samples)
            if (!float.IsFinite(h)) throw new ArgumentException("heights must be finite numbers", nameof(samples));
        samples.CopyTo(heights);
        Touched();
    }

    /// <summary>Sets every sample from a function of the sample's position in the field's frame.</summary>
    public void SetHeights(Func<float, float, float> heightAt)
    {
        for (int z = 0; z < Resolution; z++)
            for (int x = 0; x < Resolution; x++)
            {
                float h = heightAt(x * CellSize, z * CellSize);
                if (!float.IsFinite(h)) throw new ArgumentException("heights must be finite numbers", nameof(heightAt));
                heights[z * Resolution + x] = h;
            }
        Touched();
    }

    private int Index(int x, int z)
    {
        if ((uint)x >= (uint)Resolution || (uint)z >= (uint)Resolution)
            throw new ArgumentOutOfRangeException(nameof(x), $"sample ({x}, {z}) is outside the {Resolution}x{Resolution} field");
        return z * Resolution + x;
    }

    private void Touched()
    {
        rangeStale = true;
        Version++;
        Changed?.Invoke();
    }

    private void RefreshRange()
    {
        if (!rangeStale) return;
        float lo = float.MaxValue, hi = float.MinValue;
        foreach (var h in heights) { if (h < lo) lo = h; if (h > hi) hi = h; }
        minHeight = lo;
        maxHeight = hi;
        rangeStale = false;
    }

    internal float Raw(int x, int z) => heights[z * Resolution + x];

    /// <summary>Height of the surface at (x, z) of the field's frame.</summary>
    public float SampleHeight(float x, float z)
    {
        Locate(x, z, out int i, out int j, out float u, out float v);
        float h00 = Raw(i, j), h10 = Raw(i + 1, j), h01 = Raw(i, j + 1), h11 = Raw(i + 1, j + 1);
        return u >= v
            ? h00 + (h10 - h00) * u + (h11 - h10) * v
            : h00 + (h01 - h00) * v + (h11 - h01) * u;
    }

    /// <summary>Upward unit normal of the surface triangle at (x, z) of the field's frame.</summary>
    public Vector3 SampleNormal(float x, float z)
    {
        Locate(x, z, out int i, out int j, out float u, out float v);
        return TriangleNormal(i, j, u >= v);
    }

    /// <summary>Cell (i, j) and the position (u, v) within it, each 0..1; outside points are clamped to the edge.</summary>
    internal void Locate(float x, float z, out int i, out int j, out float u, out float v)
    {
        float fx = Math.Clamp(x / CellSize, 0f, Resolution - 1);
        float fz = Math.Clamp(z / CellSize, 0f, Resolution - 1);
        if (float.IsNaN(fx)) fx = 0f;
        if (float.IsNaN(fz)) fz = 0f;
        i = Math.Min((int)fx, Resolution - 2);
        j = Math.Min((int)fz, Resolution - 2);
        u = fx - i;
        v = fz - j;
    }

    /// <summary>Upward normal of one of a cell's two triangles (lower: the one holding the cell's highest-x lowest-z corner).</summary>
    internal Vector3 TriangleNormal(int i, int j, bool lower)
    {
        float h00 = Raw(i, j), h10 = Raw(i + 1, j), h01 = Raw(i, j + 1), h11 = Raw(i + 1, j + 1);
        float dx, dz;
        if (lower) { dx = h10 - h00; dz = h11 - h10; }
        else { dx = h11 - h01; dz = h01 - h00; }
        return Vector3.Normalize(new Vector3(-dx, CellSize, -dz));
    }

    /// <summary>Corners of one of a cell's triangles in the field's frame.</summary>
    internal void Triangle(int i, int j, bool lower, out Vector3 a, out Vector3 b, out Vector3 c)
    {
        float x0 = i * CellSize, x1 = (i + 1) * CellSize, z0 = j * CellSize, z1 = (j + 1) * CellSize;
        a = new Vector3(x0, Raw(i, j), z0);
        c = new Vector3(x1, Raw(i + 1, j + 1), z1);
        b = lower ? new Vector3(x1, Raw(i + 1, j), z0) : new Vector3(x0, Raw(i, j + 1), z1);
    }

    internal void CellHeightRange(int i, int j, out float lo, out float hi)
    {
        float h00 = Raw(i, j), h10 = Raw(i + 1, j), h01 = Raw(i, j + 1), h11 = Raw(i + 1, j + 1);
        lo = MathF.Min(MathF.Min(h00, h10), MathF.Min(h01, h11));
        hi = MathF.Max(MathF.Max(h00, h10), MathF.Max(h01, h11));
    }
}
