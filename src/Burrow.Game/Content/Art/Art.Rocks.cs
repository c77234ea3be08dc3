using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

public static partial class Art
{
    /// <summary>A lumpy rock about <paramref name="size"/> units across, mossy (or snowy in winter) on top unless <paramref name="mossy"/> is off.</summary>
    public static GameObject Rock(Vector3 position, float size = 4f, int seed = 0, bool winter = false, Transform? parent = null, bool mossy = true)
    {
        var r = new Random(seed * 53 + 3);
        var mesh = RockMesh(size, r, winter, mossy);
        return StaticModel("Rock", mesh, position, MathX.Euler(0, Range(r, 0, 360), 0), parent);
    }

    public static Mesh RockMesh(float size, Random r, bool winter = false, bool mossy = true)
    {
        // Start from a geodesic sphere, push each corner in or out, flatten it and sink it a little.
        var unit = new MeshBuilder();
        unit.AddSphere(Vector3.Zero, 1f, 1);
        var sphere = unit.ToMesh();
        var squash = new Vector3(Range(r, 0.9f, 1.2f), Range(r, 0.5f, 0.75f), Range(r, 0.8f, 1.1f)) * (size * 0.5f);
        var pos = new Vector3[sphere.VertexCount];
        for (int i = 0; i < pos.Length; i++)
            pos[i] = sphere.Positions[i] * Range(r, 0.78f, 1.12f) * squash + new Vector3(0, size * 0.12f, 0);
        var b = new MeshBuilder().Seed(r.Next());
        b.ColorVariation = 0.07f;
        var top = winter ? Palette.Snow : mossy ? Palette.Moss : Palette.Rock;
        b.Paint = (_, n) => n.Y > 0.6f ? top : n.Y < -0.2f ? Palette.RockDark : Palette.Rock;
        b.AddShape(pos, sphere.Normals, sphere.UVs, sphere.Indices);
        return b.ToMesh("Rock");
    }
}
