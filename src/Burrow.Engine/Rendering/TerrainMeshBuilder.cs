using System.Numerics;

namespace Burrow.Engine;

/// <summary>One terrain triangle's place, for choosing its colour.</summary>
/// <param name="Center">Centre of the triangle in the field's space.</param>
/// <param name="Normal">Its upward face normal.</param>
/// <param name="SlopeDegrees">Angle between the face and the horizontal, 0 flat to 90 a wall.</param>
public readonly record struct TerrainPoint(Vector3 Center, Vector3 Normal, float SlopeDegrees);

/// <summary>
/// Builds flat-shaded terrain meshes from a height field, in square chunks small enough for the vertex
/// limit and for culling, each triangle coloured by a caller's function of height and slope.
/// </summary>
public static class TerrainMeshBuilder
{
    /// <summary>Largest chunk side in cells: 6 vertices per cell keeps 104 x 104 cells under the vertex limit.</summary>
    public const int MaxChunkCells = 104;

    public static List<Mesh> Build(HeightField field, Func<TerrainPoint, Color> colorOf, int chunkCells = 32, string name = "Terrain")
    {
        chunkCells = Math.Clamp(chunkCells, 1, MaxChunkCells);
        var meshes = new List<Mesh>();
        for (int cz = 0; cz < field.CellsZ; cz += chunkCells)
            for (int cx = 0; cx < field.CellsX; cx += chunkCells)
            {
                int ex = Math.Min(cx + chunkCells, field.CellsX), ez = Math.Min(cz + chunkCells, field.CellsZ);
                meshes.Add(BuildChunk(field, colorOf, cx, cz, ex, ez, $"{name} {cx / chunkCells},{cz / chunkCells}"));
            }
        return meshes;
    }

    private static Mesh BuildChunk(HeightField f, Func<TerrainPoint, Color> colorOf, int x0, int z0, int x1, int z1, string name)
    {
        int cells = (x1 - x0) * (z1 - z0);
        var p = new Vector3[cells * 6];
        var n = new Vector3[p.Length];
        var c = new Color32[p.Length];
        var uv = new Vector2[p.Length];
        var idx = new int[p.Length];
        int k = 0;
        for (int z = z0; z < z1; z++)
            for (int x = x0; x < x1; x++)
            {
                var a = f.Point(x, z);
                var b = f.Point(x + 1, z);
                var d = f.Point(x, z + 1);
                var e = f.Point(x + 1, z + 1);
                // Split along a-e, the same diagonal that HeightField.Sample interpolates across.
                Tri(a, d, e);
                Tri(a, e, b);
            }
        for (int i = 0; i < idx.Length; i++) idx[i] = i;
        return new Mesh(name, p, n, c, uv, idx);

        void Tri(Vector3 a, Vector3 b, Vector3 cc)
        {
            var nn = Vector3.Normalize(Vector3.Cross(b - a, cc - a));
            if (nn.Y < 0) { nn = -nn; (b, cc) = (cc, b); }
            var centre = (a + b + cc) / 3f;
            float slope = MathF.Acos(Math.Clamp(nn.Y, -1f, 1f)) * MathX.Rad2Deg;
            Color32 col = colorOf(new TerrainPoint(centre, nn, slope));
            foreach (var v in (ReadOnlySpan<Vector3>)[a, b, cc])
            {
                p[k] = v;
                n[k] = nn;
                c[k] = col;
                uv[k] = new Vector2(v.X, v.Z);
                k++;
            }
        }
    }
}
