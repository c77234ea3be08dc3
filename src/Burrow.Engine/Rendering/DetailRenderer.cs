using System.Numerics;

namespace Burrow.Engine;

/// <summary>
/// Small scenery scattered over a terrain (grass tufts, flowers) merged into one mesh of many instances
/// in random order. Only the first share of the instances is drawn, given by the detail density of the
/// terrain it belongs to (the grass setting), so lowering the density thins the grass evenly.
/// </summary>
public sealed class DetailRenderer : Renderer
{
    private Mesh? mesh;
    private int[] instanceEnds = [];
    private Bounds[] instanceBounds = [];

    public Mesh? Mesh => mesh;
    public int InstanceCount => instanceEnds.Length;

    /// <summary>
    /// Uses <paramref name="detailMesh"/>, whose instance i ends at triangle <paramref name="instanceTriangleEnds"/>[i]
    /// (an increasing list; the last entry is at most the mesh's triangle count).
    /// </summary>
    public void SetInstances(Mesh detailMesh, int[] instanceTriangleEnds)
    {
        for (int i = 0; i < instanceTriangleEnds.Length; i++)
        {
            int prev = i == 0 ? 0 : instanceTriangleEnds[i - 1];
            if (instanceTriangleEnds[i] < prev || instanceTriangleEnds[i] > detailMesh.TriangleCount)
                throw new ArgumentException("Instance ends must increase and stay within the mesh's triangles");
        }
        mesh = detailMesh;
        instanceEnds = instanceTriangleEnds;
        instanceBounds = new Bounds[instanceEnds.Length];
        var idx = detailMesh.Indices;
        var pos = detailMesh.Positions;
        for (int i = 0; i < instanceEnds.Length; i++)
        {
            int from = (i == 0 ? 0 : instanceEnds[i - 1]) * 3, to = instanceEnds[i] * 3;
            if (from == to) continue;
            Vector3 min = pos[idx[from]], max = min;
            for (int k = from; k < to; k++)
            {
                min = Vector3.Min(min, pos[idx[k]]);
                max = Vector3.Max(max, pos[idx[k]]);
            }
            instanceBounds[i] = Bounds.FromMinMax(min, max);
        }
        ContentChanged();
    }

    /// <summary>Instance <paramref name="i"/>: its first triangle, triangle count and box in the renderer's space.</summary>
    public (int FirstTriangle, int Triangles, Bounds Bounds) Instance(int i)
    {
        int from = i == 0 ? 0 : instanceEnds[i - 1];
        return (from, instanceEnds[i] - from, instanceBounds[i]);
    }

    /// <summary>How many whole instances are drawn at <paramref name="density"/>.</summary>
    public int InstancesAt(float density) => (int)MathF.Round(Math.Clamp(density, 0f, 1f) * instanceEnds.Length);

    /// <summary>The terrain density (0..1) used for drawing; 1 when the renderer is not under a terrain.</summary>
    public float Density
    {
        get
        {
            var t = GetComponentInParent<Terrain>();
            return t == null ? 1f : t.DetailObjectDensity;
        }
    }

    /// <summary>How many triangles are drawn at <paramref name="density"/>: whole instances only.</summary>
    public int TrianglesAt(float density)
    {
        if (mesh is null || instanceEnds.Length == 0) return 0;
        int n = InstancesAt(density);
        return n == 0 ? 0 : instanceEnds[n - 1];
    }

    public override Bounds LocalBounds => mesh is null ? default : mesh.Bounds;
}
