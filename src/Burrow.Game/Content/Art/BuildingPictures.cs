using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game.Content;

/// <summary>
/// The build and repair windows' pictures, painted in the interface atlas's style (flat fills with a dark
/// rim): a storage mound, a woven nest, a statue on its plinth or a burrow opening, with one gold star per
/// level above it. Each is registered once, under "picture.KIND.LEVEL".
/// </summary>
public static class BuildingPictures
{
    public const int Size = 128;

    private static readonly Color Rim = Color.FromHex("#3a2a1e");
    private static readonly Color Earth = Color.FromHex("#9b6a3c"), DarkEarth = Color.FromHex("#6b4423"), Hay = Color.FromHex("#e8c15a"),
        Stone = Color.FromHex("#a9a39b"), Hole = Color.FromHex("#2a1d14"), Gold = Color.FromHex("#f2c14e"), Paper = Color.FromHex("#fbf7ef");

    /// <summary>The accent of each picture kind (a statue's symbol, a storage's heap).</summary>
    private static readonly Dictionary<string, Color> Accents = new()
    {
        ["storage.forest"] = Color.FromHex("#f39237"), ["storage.house"] = Color.FromHex("#ffcf3f"),
        ["nest.forest"] = Color.FromHex("#6fbf4a"), ["nest.house"] = Color.FromHex("#f48fb1"),
        ["statue.water"] = Color.FromHex("#59b8f0"), ["statue.squirrel"] = Color.FromHex("#f39237"),
        ["statue.tree"] = Color.FromHex("#4e9a3a"), ["statue.heart"] = Color.FromHex("#e2607a"),
        ["statue.duck"] = Color.FromHex("#ffd84a"), ["statue.moneybag"] = Color.FromHex("#f2c14e"),
        ["statue.mousetrap"] = Color.FromHex("#c9d3dc"), ["tunnel"] = Earth, ["wall_hole"] = Stone,
    };

    /// <summary>The picture of <paramref name="kind"/> (a name after "picture.") at <paramref name="level"/>, or null for an unknown kind.</summary>
    public static Sprite? Get(string kind, int level)
    {
        if (!Accents.TryGetValue(kind, out var accent)) return null;
        string name = $"picture.{kind}.{level}";
        if (Sprites.TryGet(name, out var s)) return s;
        return Sprites.Register(Sprite.FromPixels(name, Size, Size, Paint(kind, level, accent)));
    }

    private delegate float Shape(Vector2 p);

    private static byte[] Paint(string kind, int level, Color accent)
    {
        var layers = new List<(Shape shape, Color color)>();
        void Add(Shape s, Color c)
        {
            layers.Add((p => s(p) + 4f, Rim)); // the rim: the same shape grown by four pixels, underneath
            layers.Add((s, c));
        }
        var group = kind.Split('.')[0];
        switch (group)
        {
            case "storage":
                Add(Ellipse(64, 92, 52, 26), Earth);
                Add(Ellipse(64, 80, 30 + 4 * level, 18 + 3 * level), accent);
                Add(Ellipse(50, 76, 8, 5), Paper);
                break;
            case "nest":
                Add(Ellipse(64, 88, 50 + 2 * level, 24), DarkEarth);
                Add(Ellipse(64, 84, 40 + 2 * level, 16), Hay);
                Add(Ellipse(64, 82, 26, 9), kind == "nest.house" && level > 0 ? accent : Earth);
                break;
            case "statue":
                Add(Box(34, 86, 94, 112), Stone);
                Add(Box(42, 74, 86, 88), Stone);
                Add(Ellipse(64, 48, 26, 26), accent);
                Add(Ellipse(56, 40, 7, 7), Paper);
                break;
            case "tunnel":
                Add(Ellipse(64, 84, 54, 34), Earth);
                Add(Ellipse(64, 90, 30, 20), Hole);
                break;
            default: // the hole through the cottage's wall
                Add(Box(16, 30, 112, 112), Stone);
                Add(Arch(64, 112, 26, 44), Hole);
                break;
        }
        for (int i = 0; i <= level; i++)
            Add(Ellipse(64 + (i - level * 0.5f) * 26f, 16, 9, 9), Gold);

        var px = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float r = 0, g = 0, b = 0, a = 0;
                foreach (var (shape, c) in layers)
                {
                    // Distance inside the shape (negative outside), softened over one pixel for smooth edges.
                    float cover = Math.Clamp(shape(p) + 0.5f, 0f, 1f) * c.A;
                    if (cover <= 0f) continue;
                    r = c.R * cover + r * (1 - cover);
                    g = c.G * cover + g * (1 - cover);
                    b = c.B * cover + b * (1 - cover);
                    a = cover + a * (1 - cover);
                }
                int o = (y * Size + x) * 4;
                float k = a > 0 ? 1f / a : 0f;
                px[o] = (byte)(Math.Clamp(r * k, 0, 1) * 255);
                px[o + 1] = (byte)(Math.Clamp(g * k, 0, 1) * 255);
                px[o + 2] = (byte)(Math.Clamp(b * k, 0, 1) * 255);
                px[o + 3] = (byte)(Math.Clamp(a, 0, 1) * 255);
            }
        return px;
    }

    /// <summary>How far inside an ellipse a point lies, in pixels (approximately).</summary>
    private static Shape Ellipse(float cx, float cy, float rx, float ry) => p =>
    {
        var q = new Vector2((p.X - cx) / rx, (p.Y - cy) / ry);
        return (1f - q.Length()) * MathF.Min(rx, ry);
    };

    private static Shape Box(float x0, float y0, float x1, float y1) => p => MathF.Min(MathF.Min(p.X - x0, x1 - p.X), MathF.Min(p.Y - y0, y1 - p.Y));

    /// <summary>An opening standing on <paramref name="baseY"/>: a box with a round top.</summary>
    private static Shape Arch(float cx, float baseY, float halfWidth, float height) => p =>
    {
        float box = MathF.Min(MathF.Min(p.X - (cx - halfWidth), cx + halfWidth - p.X), MathF.Min(p.Y - (baseY - height + halfWidth), baseY - p.Y));
        float top = halfWidth - Vector2.Distance(p, new Vector2(cx, baseY - height + halfWidth));
        return MathF.Max(box, top);
    };
}
