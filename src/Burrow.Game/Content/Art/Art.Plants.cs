using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>The kinds of mushroom.</summary>
public enum MushroomKind
{
    /// <summary>Red cap with white spots.</summary>
    Red,
    /// <summary>A fat brown cap.</summary>
    Brown,
    /// <summary>A little cluster of pale caps.</summary>
    Cluster,
}

public static partial class Art
{
    /// <summary>A round leafy bush, about <paramref name="size"/> units across, sometimes with berries.</summary>
    public static GameObject Bush(Vector3 position, float size = 5f, int seed = 0, bool winter = false, Transform? parent = null)
    {
        var go = StaticModel("Bush", BushMesh(size, seed, winter, lowDetail: false, out float yaw), position, MathX.Euler(0, yaw, 0), parent, Palette.Foliage);
        var r = go.GetComponent<MeshRenderer>()!;
        r.LodMesh = BushMesh(size, seed, winter, lowDetail: true, out _);
        r.LodDistance = TreeLodDistance;
        return go;
    }

    /// <summary>
    /// The mesh of one bush; <paramref name="lowDetail"/> gives its far-away stand-in: the same clumps
    /// from coarser spheres and no berries (too small to see there). Both draw the same random numbers,
    /// so the two share their outline and <paramref name="yaw"/>.
    /// </summary>
    private static Mesh BushMesh(float size, int seed, bool winter, bool lowDetail, out float yaw)
    {
        var r = new Random(seed * 31 + 5);
        var b = new MeshBuilder().Seed(r.Next());
        b.ColorVariation = 0.08f;
        b.Paint = Leaves(Palette.BushLeaves, Palette.OakLeavesLight, winter);
        int detail = lowDetail ? 0 : 1;
        int clumps = 3 + r.Next(3);
        for (int i = 0; i < clumps; i++)
        {
            float a = i * MathF.PI * 2 / clumps + Range(r, -0.4f, 0.4f);
            float rr = size * Range(r, 0.12f, 0.25f);
            float s = size * Range(r, 0.28f, 0.38f);
            b.AddSphere(new Vector3(MathF.Cos(a) * rr, s * 0.7f, MathF.Sin(a) * rr), new Vector3(s, s * 0.8f, s), detail);
        }
        b.AddSphere(new Vector3(0, size * 0.42f, 0), new Vector3(size * 0.33f), detail);
        b.Paint = null;
        if (!winter && r.NextDouble() < 0.5)
        {
            b.Color = r.NextDouble() < 0.6 ? Palette.BerryRed : Palette.BerryBlue;
            for (int i = 0; i < 9; i++)
            {
                float a = Range(r, 0, MathF.PI * 2);
                float y = Range(r, 0.2f, 0.6f);
                var dir = Vector3.Normalize(new Vector3(MathF.Cos(a), y, MathF.Sin(a)));
                if (!lowDetail) b.AddSphere(new Vector3(0, size * 0.3f, 0) + dir * size * 0.47f, size * 0.045f, 0);
            }
        }
        yaw = Range(r, 0, 360);
        return b.ToMesh(lowDetail ? "Bush (far)" : "Bush");
    }

    /// <summary>A mushroom of <paramref name="kind"/>, about <paramref name="height"/> units tall.</summary>
    public static GameObject Mushroom(MushroomKind kind, Vector3 position, float height = 2f, int seed = 0, Transform? parent = null)
    {
        var r = new Random(seed * 13 + (int)kind * 101);
        var b = new MeshBuilder().Seed(r.Next());
        b.ColorVariation = 0.05f;
        switch (kind)
        {
            case MushroomKind.Red:
                MushroomCap(b, Vector3.Zero, height, height * 0.55f, Palette.MushroomRed, spots: true, r);
                break;
            case MushroomKind.Brown:
                MushroomCap(b, Vector3.Zero, height * 0.8f, height * 0.5f, Palette.MushroomBrown, spots: false, r, stemScale: 1.7f);
                break;
            default:
                for (int i = 0; i < 4; i++)
                {
                    float a = i * 1.7f;
                    var at = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * height * 0.22f * (i == 0 ? 0 : 1);
                    MushroomCap(b, at, height * Range(r, 0.5f, 0.9f), height * 0.22f, Color.FromHex("#D8C7A5"), spots: false, r, stemScale: 0.8f);
                }
                break;
        }
        return StaticModel($"{kind} Mushroom", b.ToMesh("Mushroom"), position, MathX.Euler(0, Range(r, 0, 360), 0), parent, cullDistance: 120f);
    }

    private static void MushroomCap(MeshBuilder b, Vector3 at, float h, float capR, Color cap, bool spots, Random r, float stemScale = 1f)
    {
        b.Color = Palette.MushroomStem;
        b.AddCylinder(at, capR * 0.28f * stemScale, capR * 0.22f * stemScale, h * 0.8f, 7);
        b.Color = cap;
        // A dome: the upper half of a squashed sphere over a flat underside.
        var top = at + new Vector3(0, h * 0.75f, 0);
        b.Paint = (_, n) => n.Y < -0.2f ? Palette.MushroomSpot : cap;
        b.AddSphere(top, new Vector3(capR, capR * 0.55f, capR), 1);
        b.Paint = null;
        if (!spots) return;
        b.Color = Palette.MushroomSpot;
        for (int i = 0; i < 7; i++)
        {
            float a = Range(r, 0, MathF.PI * 2);
            float up = Range(r, 0.35f, 0.95f);
            var d = Vector3.Normalize(new Vector3(MathF.Cos(a) * (1 - up), up, MathF.Sin(a) * (1 - up)));
            var p = top + d * new Vector3(capR, capR * 0.55f, capR);
            b.AddSphere(p, new Vector3(capR * 0.12f, capR * 0.05f, capR * 0.12f), 0);
        }
    }

    /// <summary>
    /// A grass tuft: three or four thin blades of a single triangle each, drawn from both sides by the
    /// double-sided <see cref="Palette.Details"/> material and shaded from a dark root to a light tip.
    /// </summary>
    public static void AddGrassTuft(MeshBuilder b, Vector3 at, float height, Random r, bool winter = false)
    {
        int blades = 3 + r.Next(2);
        var rootCol = winter ? Color.Lerp(Palette.GrassDark, Palette.SnowShade, 0.35f) : Palette.GrassDark;
        var tipCol = winter ? Palette.Snow : Palette.GrassLight;
        Span<Vector3> p = stackalloc Vector3[3];
        Span<Vector3> n = stackalloc Vector3[3];
        Span<Vector2> t = stackalloc Vector2[3];
        float yaw0 = Range(r, 0, MathF.PI * 2);
        b.Paint = (pos, _) => pos.Y - at.Y < height * 0.3f ? rootCol : tipCol;
        for (int i = 0; i < blades; i++)
        {
            float yaw = yaw0 + i * MathF.PI * 2 / blades + Range(r, -0.4f, 0.4f);
            float h = height * Range(r, 0.6f, 1.1f);
            float w = height * 0.09f;
            var dir = new Vector3(MathF.Cos(yaw), 0, MathF.Sin(yaw));
            var side = new Vector3(-dir.Z, 0, dir.X);
            var root = at + dir * Range(r, 0, height * 0.12f);
            var tip = root + dir * (h * Range(r, 0.15f, 0.45f)) + new Vector3(0, h, 0);
            p[0] = root - side * w; p[1] = tip; p[2] = root + side * w;
            n.Fill(Vector3.Normalize(Vector3.Cross(side, tip - root)));
            b.AddShape(p, n, t, [0, 1, 2]);
        }
        b.Paint = null;
    }

    /// <summary>A single grass tuft as its own model (static scenery).</summary>
    public static GameObject GrassTuft(Vector3 position, float height = 1.2f, int seed = 0, bool winter = false, Transform? parent = null)
    {
        var r = new Random(seed + 1);
        var b = new MeshBuilder();
        AddGrassTuft(b, Vector3.Zero, height, r, winter);
        return StaticModel("Grass Tuft", b.ToMesh("Grass tuft"), position, Quaternion.Identity, parent, Palette.Details, cullDistance: 80f);
    }
}
