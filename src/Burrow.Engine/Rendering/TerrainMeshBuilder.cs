using System.Numerics;

namespace Burrow.Engine;

/// <summary>One terrain vertex's place, for choosing its colour.</summary>
/// <param name="Position">The vertex in the field's space.</param>
/// <param name="Normal">The upward surface normal there.</param>
/// <param name="SlopeDegrees">Angle between the surface and the horizontal, 0 flat to 90 a wall.</param>
public readonly record struct TerrainPoint(Vector3 Position, Vector3 Normal, float SlopeDegrees);

/// <summary>
/// Builds terrain meshes from a height field, in square chunks small enough for the vertex limit and
/// for culling. Vertices are shared on the grid and coloured by a caller's function of height and
/// slope; each triangle is drawn in the colour of one of its corners, which keeps the faceted look.
/// </summary>
public static class TerrainMeshBuilder
{
    /// <summary>Largest chunk side in cells: (n + 1)^2 vertices stay under the vertex limit.</summary>
    public const int MaxChunkCells = 254;

    public static List<Mesh> Build(TerrainHeights field, Func<TerrainPoint, Color> colorOf, int chunkCells = 32, string name = "Terrain")
        => Chunks(field, chunkCells).Select(c => BuildChunk(field, colorOf, c.X0, c.Z0, c.X1, c.Z1, 1, $"{name} {c.Name}")).ToList();

    /// <summary>
    /// The same chunks as <see cref="Build"/>, each on every <paramref name="step"/>-th grid point: a
    /// far-away stand-in with a fraction of the triangles. A skirt hangs from its border, so that no
    /// crack shows where it meets a finer neighbour.
    /// </summary>
    public static List<Mesh> BuildCoarse(TerrainHeights field, Func<TerrainPoint, Color> colorOf, int step, int chunkCells = 32, string name = "Terrain")
        => Chunks(field, chunkCells).Select(c => BuildChunk(field, colorOf, c.X0, c.Z0, c.X1, c.Z1, Math.Max(1, step), $"{name} {c.Name} (far)")).ToList();

    private static IEnumerable<(int X0, int Z0, int X1, int Z1, string Name)> Chunks(TerrainHeights field, int chunkCells)
    {
        chunkCells = Math.Clamp(chunkCells, 1, MaxChunkCells);
        for (int cz = 0; cz < field.CellsZ; cz += chunkCells)
            for (int cx = 0; cx < field.CellsX; cx += chunkCells)
                yield return (cx, cz, Math.Min(cx + chunkCells, field.CellsX), Math.Min(cz + chunkCells, field.CellsZ), $"{cx / chunkCells},{cz / chunkCells}");
    }

    private static Mesh BuildChunk(TerrainHeights f, Func<TerrainPoint, Color> colorOf, int x0, int z0, int x1, int z1, int step, string name)
    {
        // Grid columns and rows of this chunk (every step-th point, always including the far edges).
        var xs = Steps(x0, x1, step);
        var zs = Steps(z0, z1, step);
        int w = xs.Count, d = zs.Count;
        var p = new Vector3[w * d];
        var n = new Vector3[p.Length];
        var c = new Color32[p.Length];
        var uv = new Vector2[p.Length];
        for (int z = 0; z < d; z++)
            for (int x = 0; x < w; x++)
            {
                int i = z * w + x;
                var v = f.Point(xs[x], zs[z]);
                var nn = f.Normal(v.X, v.Z);
                p[i] = v;
                n[i] = nn;
                uv[i] = new Vector2(v.X, v.Z);
                float slope = MathF.Acos(Math.Clamp(nn.Y, -1f, 1f)) * MathX.Rad2Deg;
                c[i] = colorOf(new TerrainPoint(v, nn, slope));
            }
        var idx = new List<int>((w - 1) * (d - 1) * 6);
        for (int z = 0; z < d - 1; z++)
            for (int x = 0; x < w - 1; x++)
            {
                int a = z * w + x, b = a + 1, e = a + w + 1, dd = a + w;
                // Split along a-e, the same diagonal that TerrainHeights.Sample interpolates across; both
                // triangles face up (see Mesh for the winding).
                idx.AddRange([a, dd, e, a, e, b]);
            }
        if (step == 1) return new Mesh(name, p, n, c, uv, idx.ToArray());

        // Skirt: a copy of the border sunk below the ground, joined to it by a wall facing outward.
        var pos = new List<Vector3>(p); var nrm = new List<Vector3>(n); var col = new List<Color32>(c); var tex = new List<Vector2>(uv);
        float drop = MathF.Max(f.CellWidth, f.CellDepth) * step * 0.5f;
        void Edge(IEnumerable<int> border, Vector3 outward)
        {
            int prevTop = -1, prevLow = -1;
            foreach (int top in border)
            {
                int low = pos.Count;
                pos.Add(pos[top] - new Vector3(0, drop, 0)); nrm.Add(outward); col.Add(col[top]); tex.Add(tex[top]);
                if (prevTop >= 0)
                {
                    // Turn each wall triangle to face outward (see Mesh for the winding).
                    AddFacing(idx, pos, prevTop, top, low, outward);
                    AddFacing(idx, pos, prevTop, low, prevLow, outward);
                }
                prevTop = top;
                prevLow = low;
            }
        }
        Edge(Enumerable.Range(0, w), -Vector3.UnitZ);
        Edge(Enumerable.Range(0, w).Select(x => (d - 1) * w + x), Vector3.UnitZ);
        Edge(Enumerable.Range(0, d).Select(z => z * w), -Vector3.UnitX);
        Edge(Enumerable.Range(0, d).Select(z => z * w + w - 1), Vector3.UnitX);
        return new Mesh(name, pos.ToArray(), nrm.ToArray(), col.ToArray(), tex.ToArray(), idx.ToArray());
    }

    private static void AddFacing(List<int> idx, List<Vector3> pos, int a, int b, int c, Vector3 outward)
    {
        if (Vector3.Dot(Vector3.Cross(pos[b] - pos[a], pos[c] - pos[a]), outward) < 0) (b, c) = (c, b);
        idx.AddRange([a, b, c]);
    }

    private static List<int> Steps(int from, int to, int step)
    {
        var list = new List<int>();
        for (int i = from; i < to; i += step) list.Add(i);
        list.Add(to);
        return list;
    }
}
