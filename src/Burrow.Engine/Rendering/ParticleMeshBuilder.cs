using System.Numerics;

namespace Burrow.Engine;

/// <summary>Turns the live particles of many effects into camera-facing quads of one reusable mesh.</summary>
public sealed class ParticleMeshBuilder
{
    private Mesh? mesh;
    private int capacity;

    /// <summary>Quads for every particle; the mesh is reused between frames and grown when needed.</summary>
    /// <returns>The mesh and the number of triangles to draw (0 when there is nothing).</returns>
    public (Mesh? Mesh, int Triangles) Build(IReadOnlyList<ParticleEffect> effects, Vector3 cameraRight, Vector3 cameraUp)
    {
        int total = 0;
        foreach (var e in effects) total += e.ParticleCount;
        total = Math.Min(total, Mesh.MaxVertices / 4);
        if (total == 0) return (null, 0);
        if (mesh is null || total > capacity) Allocate(Math.Max(total, Math.Max(64, capacity * 2)));
        var p = mesh!.Positions;
        var c = mesh.Colors;
        int q = 0;
        foreach (var e in effects)
            foreach (ref readonly var part in e.Particles)
            {
                if (q >= total) break;
                float life = part.Life01;
                float s = e.SizeAt(life) * 0.5f;
                Color32 col = e.ColorAt(life);
                var rr = cameraRight * s;
                var uu = cameraUp * s;
                int v = q * 4;
                p[v] = part.Position - rr - uu;
                p[v + 1] = part.Position - rr + uu;
                p[v + 2] = part.Position + rr + uu;
                p[v + 3] = part.Position + rr - uu;
                c[v] = c[v + 1] = c[v + 2] = c[v + 3] = col;
                q++;
            }
        mesh.RecalculateBounds();
        mesh.MarkChanged();
        return (mesh, q * 2);
    }

    private void Allocate(int quads)
    {
        quads = Math.Min(quads, Mesh.MaxVertices / 4);
        capacity = quads;
        int n = quads * 4;
        var normals = new Vector3[n];
        Array.Fill(normals, -Vector3.UnitZ);
        var uvs = new Vector2[n];
        var idx = new int[quads * 6];
        for (int i = 0; i < quads; i++)
        {
            uvs[i * 4] = new Vector2(0, 0); uvs[i * 4 + 1] = new Vector2(0, 1);
            uvs[i * 4 + 2] = new Vector2(1, 1); uvs[i * 4 + 3] = new Vector2(1, 0);
            // Faces the camera (clockwise as seen from it, see Mesh).
            idx[i * 6] = i * 4; idx[i * 6 + 1] = i * 4 + 1; idx[i * 6 + 2] = i * 4 + 2;
            idx[i * 6 + 3] = i * 4; idx[i * 6 + 4] = i * 4 + 2; idx[i * 6 + 5] = i * 4 + 3;
        }
        mesh = new Mesh("Particles", new Vector3[n], normals, new Color32[n], uvs, idx) { Dynamic = true };
    }
}
