using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>Furniture of the cottage.</summary>
public enum FurnitureKind { Table, Chair, Cupboard, Bed }

public static partial class Art
{
    /// <summary>
    /// An earthen burrow room: an uneven floor and a dug-out dome of <paramref name="radius"/> and
    /// <paramref name="height"/> seen from inside, with stones in the walls and roots hanging from the top.
    /// </summary>
    public static GameObject BurrowRoom(Vector3 center, float radius = 12f, float height = 7f, int seed = 0, Transform? parent = null)
    {
        var r = new Random(seed * 71 + 9);
        var go = new GameObject("Burrow Room", parent);
        go.Transform.Position = center;

        // Floor: rings of slightly uneven ground, a little lower in the middle.
        var b = new MeshBuilder().Seed(r.Next());
        b.ColorVariation = 0.08f;
        b.Color = Palette.BurrowFloor;
        int rings = 6, segs = 18;
        var pts = new Vector3[rings + 1, segs];
        float middle = -0.25f + Range(r, -0.05f, 0.05f);
        for (int i = 0; i <= rings; i++)
            for (int s = 0; s < segs; s++)
            {
                float rr = radius * 1.02f * i / rings, a = s * MathF.PI * 2 / segs + (i % 2) * 0.17f;
                // The centre is one point for all segments, or its triangles would not meet.
                float y = i == 0 ? middle : i == rings ? 0 : -0.25f * (1 - (float)i / rings) + Range(r, -0.12f, 0.12f);
                pts[i, s] = new Vector3(MathF.Cos(a) * rr, y, MathF.Sin(a) * rr);
            }
        for (int i = 0; i < rings; i++)
            for (int s = 0; s < segs; s++)
            {
                int t = (s + 1) % segs;
                var p00 = pts[i, s]; var p01 = pts[i, t]; var p10 = pts[i + 1, s]; var p11 = pts[i + 1, t];
                UpTriangle(b, p00, p10, p11);
                if (i > 0) UpTriangle(b, p00, p11, p01);
            }
        StaticModel("Burrow Floor", b.ToMesh("Burrow floor"), center, Quaternion.Identity, go.Transform);

        // Dome: the upper half of a bumpy geodesic sphere, faces turned inward.
        var unit = new MeshBuilder();
        unit.AddSphere(Vector3.Zero, 1f, 2);
        var sphere = unit.ToMesh();
        var pos = new Vector3[sphere.VertexCount];
        var nrm = new Vector3[sphere.VertexCount];
        for (int i = 0; i < pos.Length; i++)
        {
            var v = sphere.Positions[i];
            float bump = v.Y < 0.02f ? 1f : Range(r, 0.9f, 1.08f);
            // The rim sinks just below the floor so that the two meet without a gap.
            pos[i] = new Vector3(v.X * radius * bump, v.Y < 0.02f ? -0.3f : v.Y * height * bump, v.Z * radius * bump);
            nrm[i] = -v;
        }
        var tris = new List<int>();
        for (int k = 0; k < sphere.Indices.Length; k += 3)
        {
            int i0 = sphere.Indices[k], i1 = sphere.Indices[k + 1], i2 = sphere.Indices[k + 2];
            if ((sphere.Positions[i0].Y + sphere.Positions[i1].Y + sphere.Positions[i2].Y) / 3f < -0.05f) continue;
            tris.AddRange([i0, i1, i2]);
        }
        var d = new MeshBuilder().Seed(r.Next());
        d.ColorVariation = 0.1f;
        d.Paint = (c, n) =>
        {
            float h = Hash(c.X * 0.8f + 3, c.Z * 0.8f + c.Y);
            if (h > 0.9f) return Palette.Rock;
            return Color.Lerp(Palette.BurrowWall, Palette.EarthDark, MathX.InverseLerp(height * 0.9f, 0, c.Y) * 0.5f);
        };
        d.AddShape(pos, nrm, sphere.UVs, tris.ToArray());
        d.Paint = null;
        // Roots hanging from the top.
        d.Color = Palette.Root;
        for (int i = 0; i < 9; i++)
        {
            float a = Range(r, 0, MathF.PI * 2), rr = radius * Range(r, 0.1f, 0.65f);
            float top = height * MathF.Sqrt(MathF.Max(0, 1 - rr * rr / (radius * radius))) + 0.2f;
            d.Transform = MeshBuilder.TRS(new Vector3(MathF.Cos(a) * rr, top, MathF.Sin(a) * rr), MathX.Euler(180 + Range(r, -12, 12), 0, Range(r, -12, 12)));
            d.AddCone(Vector3.Zero, Range(r, 0.12f, 0.25f), Range(r, 1.2f, 3f), 5);
        }
        d.Transform = Matrix4x4.Identity;
        StaticModel("Burrow Walls", d.ToMesh("Burrow walls"), center, Quaternion.Identity, go.Transform);

        for (int i = 0; i < 5; i++)
        {
            float a = Range(r, 0, MathF.PI * 2), rr = radius * Range(r, 0.55f, 0.85f);
            Rock(center + new Vector3(MathF.Cos(a) * rr, -0.2f, MathF.Sin(a) * rr), Range(r, 0.8f, 2f), seed * 10 + i, parent: go.Transform, mossy: false);
        }
        return go;
    }

    private static void UpTriangle(MeshBuilder b, Vector3 a, Vector3 c, Vector3 d)
    {
        // Keep the floor's faces toward the room whatever the winding of the ring points.
        if (Vector3.Cross(c - a, d - a).Y < 0) (c, d) = (d, c);
        b.AddTriangle(a, c, d);
    }

    /// <summary>A plank floor of <paramref name="width"/> (x) by <paramref name="depth"/> (z), its top at <paramref name="center"/>.</summary>
    public static GameObject CottageFloor(Vector3 center, float width, float depth, Transform? parent = null)
    {
        var b = new MeshBuilder().Seed(3);
        b.ColorVariation = 0.06f;
        // A dark board under the planks, reaching under the walls, so the gaps between planks and the
        // floor's edge show wood, never the void below.
        b.Color = Palette.WoodDark;
        b.AddBox(new Vector3(0, -0.75f, 0), new Vector3(width + 4f, 0.5f, depth + 4f));
        // Planks of about 4 units, as many as fill the depth exactly.
        int n = Math.Max(1, (int)MathF.Round(depth / 4f));
        float plank = depth / n;
        for (int i = 0; i < n; i++)
        {
            b.Color = i % 2 == 0 ? Palette.Plank : Palette.PlankDark;
            float z = -depth / 2 + plank * (i + 0.5f);
            b.AddBox(new Vector3(0, -0.4f, z), new Vector3(width, 0.8f, plank - 0.15f));
        }
        return StaticModel("Cottage Floor", b.ToMesh("Cottage floor"), center, Quaternion.Identity, parent);
    }

    /// <summary>
    /// A plastered, timber-framed cottage wall from <paramref name="from"/> to <paramref name="to"/>
    /// (on the floor), <paramref name="height"/> tall, optionally with a window in its middle. The room
    /// side, with the beams and the window, is on the right when looking from <paramref name="from"/> to <paramref name="to"/>.
    /// </summary>
    public static GameObject CottageWall(Vector3 from, Vector3 to, float height = 45f, bool window = false, Transform? parent = null)
    {
        var along = to - from;
        float length = along.Length();
        var rot = MathX.LookRotation(Vector3.Normalize(along));
        var b = new MeshBuilder().Seed(5);
        b.ColorVariation = 0.03f;
        const float thick = 1.6f;
        // Local space: the wall runs along +Z from 0 to length; its inner face (+X) is on the right-hand side
        // when walking from 'from' to 'to'.
        b.Color = Palette.Plaster;
        b.AddBox(new Vector3(0, height / 2, length / 2), new Vector3(thick, height, length));
        b.ColorVariation = 0.08f;
        b.Color = Palette.WoodDark;
        float beam = 1.8f;
        b.AddBox(new Vector3(thick / 2, beam / 2, length / 2), new Vector3(0.6f, beam, length));
        b.AddBox(new Vector3(thick / 2, height - beam / 2, length / 2), new Vector3(0.6f, beam, length));
        b.AddBox(new Vector3(thick / 2, height * 0.5f, length / 2), new Vector3(0.5f, beam * 0.7f, length));
        int posts = Math.Max(2, (int)(length / 14f) + 1);
        for (int i = 0; i < posts; i++)
        {
            float z = MathX.Lerp(beam / 2, length - beam / 2, (float)i / (posts - 1));
            b.AddBox(new Vector3(thick / 2, height / 2, z), new Vector3(0.6f, height, beam));
        }
        if (window)
        {
            float wz = length / 2, wy = height * 0.62f, ww = Math.Min(14f, length * 0.4f), wh = height * 0.3f;
            b.Color = Color.FromHex("#A9CFE0");
            b.AddBox(new Vector3(thick / 2 + 0.05f, wy, wz), new Vector3(0.3f, wh, ww));
            b.Color = Palette.WoodDark;
            b.AddBox(new Vector3(thick / 2 + 0.3f, wy, wz), new Vector3(0.5f, wh + 1.2f, 1.0f));
            b.AddBox(new Vector3(thick / 2 + 0.3f, wy, wz), new Vector3(0.5f, 1.0f, ww + 1.2f));
            b.AddBox(new Vector3(thick / 2 + 0.3f, wy + wh / 2, wz), new Vector3(0.5f, 1.0f, ww + 1.2f));
            b.AddBox(new Vector3(thick / 2 + 0.3f, wy - wh / 2, wz), new Vector3(0.5f, 1.0f, ww + 1.2f));
            b.AddBox(new Vector3(thick / 2 + 0.3f, wy, wz - ww / 2), new Vector3(0.5f, wh + 1.2f, 1.0f));
            b.AddBox(new Vector3(thick / 2 + 0.3f, wy, wz + ww / 2), new Vector3(0.5f, wh + 1.2f, 1.0f));
            b.Color = Palette.Plank;
            b.AddBox(new Vector3(thick / 2 + 1.2f, wy - wh / 2 - 0.8f, wz), new Vector3(2.4f, 0.7f, ww + 3f));
        }
        return StaticModel("Cottage Wall", b.ToMesh("Cottage wall"), from, rot, parent);
    }

    /// <summary>A piece of cottage furniture standing at <paramref name="position"/>, its front toward local +Z.</summary>
    public static GameObject Furniture(FurnitureKind kind, Vector3 position, float yawDegrees = 0f, float scale = 1f, Transform? parent = null)
    {
        var b = new MeshBuilder().Seed((int)kind + 40);
        b.ColorVariation = 0.05f;
        switch (kind)
        {
            case FurnitureKind.Table:
                b.Color = Palette.Plank;
                b.AddBox(new Vector3(0, 13.4f, 0), new Vector3(22, 1.2f, 14));
                b.Color = Palette.PlankDark;
                b.AddBox(new Vector3(0, 12.3f, 0), new Vector3(19, 1.2f, 11));
                foreach (var (x, z) in new[] { (-9.5f, -5.5f), (9.5f, -5.5f), (-9.5f, 5.5f), (9.5f, 5.5f) })
                    b.AddBox(new Vector3(x, 6.2f, z), new Vector3(1.4f, 12.4f, 1.4f));
                break;
            case FurnitureKind.Chair:
                b.Color = Palette.Plank;
                b.AddBox(new Vector3(0, 8f, 0), new Vector3(8, 0.9f, 8));
                b.Color = Palette.PlankDark;
                foreach (var (x, z) in new[] { (-3.4f, -3.4f), (3.4f, -3.4f), (-3.4f, 3.4f), (3.4f, 3.4f) })
                    b.AddBox(new Vector3(x, 3.8f, z), new Vector3(1f, 7.6f, 1f));
                b.AddBox(new Vector3(-3.4f, 13f, -3.4f), new Vector3(1f, 9f, 1f));
                b.AddBox(new Vector3(3.4f, 13f, -3.4f), new Vector3(1f, 9f, 1f));
                b.Color = Palette.Plank;
                b.AddBox(new Vector3(0, 16.5f, -3.4f), new Vector3(8, 2f, 0.8f));
                b.AddBox(new Vector3(0, 12.5f, -3.4f), new Vector3(6.6f, 1.2f, 0.6f));
                break;
            case FurnitureKind.Cupboard:
                b.Color = Palette.WoodDark;
                b.AddBox(new Vector3(0, 16f, 0), new Vector3(18, 32, 8));
                b.AddBox(new Vector3(0, 32.6f, 0.3f), new Vector3(19.5f, 1.4f, 9f));
                b.Color = Palette.Plank;
                b.AddBox(new Vector3(-4.3f, 19f, 4.1f), new Vector3(8.2f, 22f, 0.4f));
                b.AddBox(new Vector3(4.3f, 19f, 4.1f), new Vector3(8.2f, 22f, 0.4f));
                b.AddBox(new Vector3(0, 4.2f, 4.1f), new Vector3(16.8f, 6f, 0.4f));
                b.Color = Palette.Iron;
                b.AddSphere(new Vector3(-0.9f, 19f, 4.5f), 0.45f, 0);
                b.AddSphere(new Vector3(0.9f, 19f, 4.5f), 0.45f, 0);
                b.AddSphere(new Vector3(0, 4.2f, 4.5f), 0.45f, 0);
                break;
            default:
                b.Color = Palette.WoodDark;
                b.AddBox(new Vector3(0, 3.5f, 0), new Vector3(20, 3, 36));
                b.AddBox(new Vector3(0, 7f, -17.5f), new Vector3(20, 14, 1.5f));
                b.AddBox(new Vector3(0, 5f, 17.5f), new Vector3(20, 10, 1.5f));
                b.Color = Palette.ClothLight;
                b.AddBox(new Vector3(0, 6f, -0.5f), new Vector3(18.5f, 2.2f, 33.5f));
                b.AddBox(new Vector3(0, 7.8f, -13.5f), new Vector3(12f, 1.8f, 5f));
                b.Color = Palette.Cloth;
                b.AddBox(new Vector3(0, 7.3f, 3.5f), new Vector3(19.2f, 1.2f, 25f));
                b.AddBox(new Vector3(0, 4.8f, 3.5f), new Vector3(19.6f, 4f, 25.4f));
                break;
        }
        var go = StaticModel(kind.ToString(), b.ToMesh(kind.ToString()), position, MathX.Euler(0, yawDegrees, 0), parent);
        go.Transform.LocalScale = new Vector3(scale);
        return go;
    }
}
