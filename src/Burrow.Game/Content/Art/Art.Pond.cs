using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

public static partial class Art
{
    private static readonly Color IceLight = Color.FromHex("#A7C2CF");

    /// <summary>
    /// A round water surface of <paramref name="radius"/> centred on <paramref name="center"/>, in rings so the
    /// water's waves have vertices to move. Sized to end under the bank, so no water lies over the grass.
    /// </summary>
    public static GameObject WaterDisc(Vector3 center, float radius, Transform? parent = null)
    {
        var b = new MeshBuilder { Color = Color.White };
        AddDisc(b, radius, Math.Max(2, (int)(radius / 3f)), 48);
        var go = new GameObject("Water", parent);
        go.Transform.Position = center;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = b.ToMesh("Water Disc");
        r.SharedMaterial = Palette.WaterSurface;
        return go;
    }

    /// <summary>
    /// A frozen pond: an opaque sheet of ice of <paramref name="radius"/>, open in the round hole at
    /// <paramref name="hole"/> (local to the centre, radius <paramref name="holeRadius"/>, inside the sheet).
    /// Rings run from the hole's edge out to the sheet's, so both edges are smooth circles.
    /// </summary>
    public static GameObject IceSheet(Vector3 center, float radius, Vector2 hole, float holeRadius, Transform? parent = null)
    {
        var b = new MeshBuilder { Color = IceLight, ColorVariation = 0.05f };
        const int segments = 96, rings = 16;
        var p = new List<Vector3>();
        for (int s = 0; s < segments; s++)
        {
            float a = s * MathF.Tau / segments;
            var u = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Where the ray from the hole's middle leaves the sheet.
            float hu = Vector2.Dot(hole, u);
            float far = -hu + MathF.Sqrt(MathF.Max(0f, hu * hu - (hole.LengthSquared() - radius * radius)));
            for (int ring = 0; ring <= rings; ring++)
            {
                var q = hole + u * (holeRadius + (far - holeRadius) * ring / rings);
                p.Add(new Vector3(q.X, 0, q.Y));
            }
        }
        var tri = new List<int>();
        for (int s = 0; s < segments; s++)
            for (int ring = 0; ring < rings; ring++)
            {
                int a = s * (rings + 1) + ring, c = (s + 1) % segments * (rings + 1) + ring;
                tri.AddRange([a, a + 1, c, c, a + 1, c + 1]);
            }
        var n = Enumerable.Repeat(Vector3.UnitY, p.Count).ToArray();
        var uv = p.Select(v => new Vector2(v.X / (2 * radius) + 0.5f, v.Z / (2 * radius) + 0.5f)).ToArray();
        b.AddShape(p.ToArray(), n, uv, tri.ToArray());
        var go = new GameObject("Ice", parent);
        go.Transform.Position = center;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = b.ToMesh("Ice");
        r.SharedMaterial = Palette.Scenery;
        return go;
    }

    /// <summary>A flat disc facing +Y in rings and segments.</summary>
    private static void AddDisc(MeshBuilder b, float radius, int rings, int segments)
    {
        var p = new List<Vector3>();
        for (int ring = 0; ring <= rings; ring++)
            for (int s = 0; s < segments; s++)
            {
                float r = radius * ring / rings, a = s * MathF.Tau / segments;
                p.Add(new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r));
            }
        var n = Enumerable.Repeat(Vector3.UnitY, p.Count).ToArray();
        var uv = p.Select(v => new Vector2(v.X / (2 * radius) + 0.5f, v.Z / (2 * radius) + 0.5f)).ToArray();
        var tri = new List<int>();
        for (int ring = 0; ring < rings; ring++)
            for (int s = 0; s < segments; s++)
            {
                int a = ring * segments + s, c = ring * segments + (s + 1) % segments;
                int d = a + segments, e = c + segments;
                if (ring > 0) tri.AddRange([a, d, c]);
                tri.AddRange([c, d, e]);
            }
        b.AddShape(p.ToArray(), n, uv, tri.ToArray());
    }
}
