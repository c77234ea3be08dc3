using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>The three kinds of tree of the forest.</summary>
public enum TreeKind
{
    /// <summary>A broad oak: thick trunk, a few boughs and a round crown of leaf clumps.</summary>
    Oak,
    /// <summary>A tall pine: a straight trunk and stacked needle cones.</summary>
    Pine,
    /// <summary>A slender birch: white banded trunk and a light airy crown.</summary>
    Birch,
}

public static partial class Art
{
    /// <summary>
    /// A tree of <paramref name="kind"/> standing at <paramref name="position"/>, about
    /// <paramref name="height"/> units tall; <paramref name="seed"/> varies its shape. Static scenery.
    /// </summary>
    public static GameObject Tree(TreeKind kind, Vector3 position, float height = 32f, int seed = 0, bool winter = false, Transform? parent = null)
    {
        int s = seed * 7919 + (int)kind * 104729 + 17;
        var go = StaticModel($"{kind} Tree", TreeMesh(kind, height, s, winter), position, MathX.Euler(0, (float)new Random(s).NextDouble() * 360f, 0), parent);
        var r = go.GetComponent<MeshRenderer>()!;
        r.LodMesh = TreeMesh(kind, height, s, winter, lowDetail: true);
        r.LodDistance = TreeLodDistance;
        return go;
    }

    /// <summary>Trees farther than this are drawn from their simpler meshes.</summary>
    public const float TreeLodDistance = 55f;

    /// <summary>
    /// The mesh of one tree (origin at the foot of the trunk). The same <paramref name="seed"/> gives the
    /// same tree; <paramref name="lowDetail"/> gives its far-away stand-in with the same outline.
    /// </summary>
    public static Mesh TreeMesh(TreeKind kind, float height, int seed, bool winter = false, bool lowDetail = false)
    {
        var rnd = new Random(seed);
        rnd.NextDouble(); // the yaw, drawn by Tree
        var b = new MeshBuilder().Seed(seed);
        b.ColorVariation = 0.08f;
        int detail = lowDetail ? 0 : 1;
        switch (kind)
        {
            case TreeKind.Oak: Oak(b, height, rnd, winter, detail); break;
            case TreeKind.Pine: Pine(b, height, rnd, winter, lowDetail); break;
            default: Birch(b, height, rnd, winter, detail); break;
        }
        return b.ToMesh($"{kind} tree{(lowDetail ? " (far)" : "")}");
    }

    private static float Range(Random r, float min, float max) => min + (float)r.NextDouble() * (max - min);

    private static Func<Vector3, Vector3, Color> Leaves(Color baseColor, Color light, bool winter)
        => (c, n) =>
        {
            if (winter && n.Y > 0.45f) return Palette.Snow;
            var col = n.Y > 0.3f ? light : baseColor;
            // Winter foliage is darker and greyer, so the snow on top stands out.
            return winter ? Color.Lerp(col, Palette.WinterLeaves, 0.55f) : col;
        };

    private static void Oak(MeshBuilder b, float h, Random r, bool winter, int detail)
    {
        float trunkR = h * 0.055f;
        int sides = detail == 0 ? 5 : 7;
        b.Color = Palette.Bark;
        b.AddCylinder(Vector3.Zero, trunkR * 1.35f, trunkR * 0.8f, h * 0.55f, sides, caps: false);
        // Root flare.
        b.Color = Palette.BarkDark;
        if (detail > 0) b.AddCylinder(new Vector3(0, -0.3f, 0), trunkR * 1.9f, trunkR * 1.2f, h * 0.08f, sides, caps: false);
        // Boughs reaching out to the crown.
        int boughs = 3;
        for (int i = 0; i < boughs; i++)
        {
            float yaw = i * 120f + Range(r, -25, 25);
            b.Color = Palette.Bark;
            b.Transform = MeshBuilder.TRS(new Vector3(0, h * Range(r, 0.4f, 0.5f), 0), MathX.Euler(0, yaw, 0) * MathX.Euler(Range(r, 38, 52), 0, 0));
            if (detail > 0) b.AddCylinder(Vector3.Zero, trunkR * 0.55f, trunkR * 0.3f, h * 0.3f, 5, caps: false);
        }
        b.Transform = Matrix4x4.Identity;
        if (winter)
        {
            BareBranches(b, new Vector3(0, h * 0.5f, 0), h * 0.32f, trunkR * 0.5f, 6, r, detail);
            return;
        }
        b.Paint = Leaves(Palette.OakLeaves, Palette.OakLeavesLight, winter);
        float crownY = h * 0.72f, crownR = h * 0.3f;
        b.AddSphere(new Vector3(0, crownY, 0), new Vector3(crownR, crownR * 0.8f, crownR), detail);
        int clumps = 5 + r.Next(2);
        for (int i = 0; i < clumps; i++)
        {
            float a = i * MathF.PI * 2 / clumps + Range(r, -0.3f, 0.3f);
            float rr = crownR * Range(r, 0.65f, 0.85f);
            var centre = new Vector3(MathF.Cos(a) * rr, crownY + Range(r, -0.25f, 0.3f) * crownR, MathF.Sin(a) * rr);
            float s = crownR * Range(r, 0.45f, 0.6f);
            // Far away the clumps merge into the crown; near by they are small rough balls.
            if (detail > 0) b.AddSphere(centre, new Vector3(s, s * 0.85f, s), 0);
        }
        b.AddSphere(new Vector3(Range(r, -0.1f, 0.1f) * crownR, crownY + crownR * 0.6f, 0), new Vector3(crownR * 0.55f), 0);
        b.Paint = null;
    }

    private static void Pine(MeshBuilder b, float h, Random r, bool winter, bool lowDetail)
    {
        float trunkR = h * 0.03f;
        b.Color = Palette.BarkDark;
        b.AddCylinder(Vector3.Zero, trunkR * 1.4f, trunkR * 0.5f, h * (lowDetail ? 0.3f : 0.92f), 5, caps: false);
        int tiers = 5;
        float y = h * 0.2f;
        float radius = h * 0.26f;
        for (int i = 0; i < tiers; i++)
        {
            float tierH = h * (0.3f - i * 0.025f);
            b.Paint = Leaves(Palette.PineNeedles, Palette.PineNeedlesLight, winter);
            b.Transform = MeshBuilder.TRS(new Vector3(0, y, 0), MathX.Euler(Range(r, -3, 3), Range(r, 0, 360), Range(r, -3, 3)));
            // Far away every other tier is left out and the rest widened to keep the outline.
            if (!lowDetail) b.AddCone(Vector3.Zero, radius, tierH, 8);
            else if (i % 2 == 0) b.AddCone(Vector3.Zero, radius, tierH * (i == tiers - 1 ? 1f : 1.6f), 6);
            y += tierH * 0.55f;
            radius *= 0.76f;
        }
        b.Transform = Matrix4x4.Identity;
        b.Paint = null;
    }

    private static void Birch(MeshBuilder b, float h, Random r, bool winter, int detail)
    {
        float trunkR = h * 0.028f;
        b.Color = Palette.BirchBark;
        b.AddCylinder(Vector3.Zero, trunkR * 1.25f, trunkR * 0.7f, h * 0.85f, detail == 0 ? 4 : 6, caps: false);
        // Dark bark marks.
        b.Color = Palette.BirchMark;
        for (int i = 0; i < 6; i++)
        {
            float y = h * Range(r, 0.05f, 0.6f);
            float yaw = Range(r, 0, 360);
            float width = Range(r, 0.7f, 1.2f);
            float rr = trunkR * (1.25f - 0.55f * y / (h * 0.85f));
            b.Transform = MeshBuilder.TRS(new Vector3(0, y, 0), MathX.Euler(0, yaw, 0));
            // The same random draws near and far, so that both versions share one outline.
            if (detail > 0) b.AddBox(new Vector3(0, 0, rr * 0.92f), new Vector3(rr * width, h * 0.018f, rr * 0.3f));
        }
        b.Transform = Matrix4x4.Identity;
        if (winter)
        {
            BareBranches(b, new Vector3(0, h * 0.6f, 0), h * 0.22f, trunkR * 0.45f, 5, r, detail);
            return;
        }
        b.Paint = Leaves(Palette.BirchLeaves, Color.Lerp(Palette.BirchLeaves, Color.White, 0.15f), winter);
        int clumps = 5 + r.Next(3);
        for (int i = 0; i < clumps; i++)
        {
            float y = h * Range(r, 0.55f, 0.92f);
            float a = Range(r, 0, MathF.PI * 2);
            float rr = h * Range(r, 0.04f, 0.11f);
            float s = h * Range(r, 0.1f, 0.15f);
            // Near by: the two biggest clumps round, the rest rough; far away: every other clump, all rough.
            if (detail > 0 || i % 2 == 0)
                b.AddSphere(new Vector3(MathF.Cos(a) * rr, y, MathF.Sin(a) * rr), new Vector3(s * 0.9f, s * 1.25f, s * 0.9f) * (detail > 0 ? 1f : 1.2f), detail > 0 && i < 2 ? 1 : 0);
        }
        b.Paint = null;
    }

    // A winter crown: bare boughs rising from the trunk, each with two twigs and a little snow on top.
    private static void BareBranches(MeshBuilder b, Vector3 from, float length, float radius, int count, Random r, int detail)
    {
        for (int i = 0; i < count; i++)
        {
            float yaw = i * 360f / count + Range(r, -20, 20);
            float tilt = Range(r, 30, 55);
            float y = from.Y + Range(r, -0.1f, 0.25f) * length;
            var rot = MathX.Euler(0, yaw, 0) * MathX.Euler(tilt, 0, 0);
            var start = new Vector3(from.X, y, from.Z);
            b.Color = Palette.BarkDark;
            b.Transform = MeshBuilder.TRS(start, rot);
            b.AddCylinder(Vector3.Zero, radius, radius * 0.35f, length, detail == 0 ? 4 : 5, caps: false);
            var tip = start + Vector3.Transform(new Vector3(0, length, 0), rot);
            if (detail > 0)
            {
                for (int t = 0; t < 2; t++)
                {
                    var twig = rot * MathX.Euler(Range(r, -35, 35), 0, Range(r, -35, 35));
                    var at = start + Vector3.Transform(new Vector3(0, length * (0.55f + 0.2f * t), 0), rot);
                    b.Transform = MeshBuilder.TRS(at, twig);
                    b.AddCylinder(Vector3.Zero, radius * 0.35f, radius * 0.12f, length * 0.45f, 4, caps: false);
                }
            }
            b.Transform = Matrix4x4.Identity;
            b.Color = Palette.Snow;
            b.AddSphere(tip, new Vector3(radius * 1.6f, radius * 0.8f, radius * 1.6f), 0);
        }
        b.Transform = Matrix4x4.Identity;
    }
}
