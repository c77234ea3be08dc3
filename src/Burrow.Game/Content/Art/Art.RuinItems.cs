/*
 * Builds the meshes of six gnawable household things, each either whole or torn to shreds, and
 * keeps them for reuse. RuinItemMesh is the way in: on a cache miss it picks two colours and a
 * size for the type, lets Whole or Shreds add shapes to one MeshBuilder, then stores the finished
 * mesh. Both helpers place some shapes through the builder's Transform, which affects whatever is
 * added next, so they set it back to identity before working in the item's own coordinates again.
 */
using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

public static partial class Art
{
    private static readonly Color Cardboard = Color.FromHex("#C49A63");
    private static readonly Color CardboardDark = Color.FromHex("#9C7446");
    private static readonly Color SockRed = Color.FromHex("#B8453F");
    private static readonly Color SockStripe = Color.FromHex("#EFE6D6");
    private static readonly Color PencilYellow = Color.FromHex("#E9B93B");
    private static readonly Color PencilWood = Color.FromHex("#E2C597");
    private static readonly Color Graphite = Color.FromHex("#3B3B3E");
    private static readonly Color Eraser = Color.FromHex("#E58D95");
    private static readonly Color CorkBrown = Color.FromHex("#B98A55");
    private static readonly Color SoapPink = Color.FromHex("#EDB8C8");

    /// <summary>The six ruin items the house offers, and what each is.</summary>
    public static readonly IReadOnlyList<(RuinItemType type, string name)> RuinKinds =
    [
        (RuinItemType.RuinItem1, "Box"), (RuinItemType.RuinItem2, "Newspaper"), (RuinItemType.RuinItem3, "Sock"),
        (RuinItemType.RuinItem4, "Pencil"), (RuinItemType.RuinItem5, "Cork"), (RuinItemType.RuinItem6, "Soap"),
    ];

    /// <summary>
    /// Keyed by type and wrecked state. Callers asking for the same pair share one Mesh instance,
    /// so altering a returned mesh alters it for all of them.
    /// </summary>
    private static readonly Dictionary<(RuinItemType, bool), Mesh> ruinMeshes = new();

    /// <summary>
    /// A house thing a mouse gnaws apart, standing on its origin, about the mouse's size: whole, or in gnawed
    /// shreds lying flat where it stood.
    /// </summary>
    public static Mesh RuinItemMesh(RuinItemType type, bool wrecked)
    {
        if (ruinMeshes.TryGetValue((type, wrecked), out var mesh)) return mesh;
        // Steps of three per type leave room for the wrecked flag, so no two pairs share a seed: a
        // type of value 2 gives 6 whole and 7 wrecked.
        var b = new MeshBuilder().Seed((int)type * 3 + (wrecked ? 1 : 0));
        b.ColorVariation = 0.06f;
        // Size holds full extents, with Y as height, and serves both states so the remains match
        // the whole thing's footprint. The last arm also takes any value not listed above it.
        var (main, second, size) = type switch
        {
            RuinItemType.RuinItem1 => (Cardboard, CardboardDark, new Vector3(1.4f, 1.0f, 1.2f)),
            RuinItemType.RuinItem2 => (PaperWhite, Ink, new Vector3(1.6f, 0.16f, 1.1f)),
            RuinItemType.RuinItem3 => (SockRed, SockStripe, new Vector3(0.5f, 0.35f, 1.5f)),
            RuinItemType.RuinItem4 => (PencilYellow, PencilWood, new Vector3(0.22f, 0.22f, 2.2f)),
            RuinItemType.RuinItem5 => (CorkBrown, CardboardDark, new Vector3(0.9f, 0.8f, 0.9f)),
            _ => (SoapPink, Palette.Plaster, new Vector3(1.0f, 0.4f, 0.65f)),
        };
        if (wrecked) Shreds(b, main, second, size, (int)type);
        else Whole(b, type, main, second, size);
        mesh = b.ToMesh($"Ruin {type}{(wrecked ? " wrecked" : "")}");
        ruinMeshes[(type, wrecked)] = mesh;
        return mesh;
    }

    private static void Whole(MeshBuilder b, RuinItemType type, Color main, Color second, Vector3 size)
    {
        switch (type)
        {
            case RuinItemType.RuinItem1:
                b.Color = main;
                b.AddBox(new Vector3(0, size.Y / 2f, 0), size);
                b.Color = second;
                // The tape's underside rests on the lid at 1.0 and its top lies at 1.02, clear of
                // the lid's surface; the extra 0.02 of width lets it show 0.01 past each side.
                b.AddBox(new Vector3(0, size.Y + 0.01f, 0), new Vector3(size.X + 0.02f, 0.02f, 0.12f));
                break;
            case RuinItemType.RuinItem2:
                b.Color = main;
                b.AddBox(new Vector3(0, size.Y / 2f, 0), size);
                b.Color = second;
                // Lines of print at z from -0.4 to 0.4, ending at x = 0.25, short of the picture
                // block that starts at 0.325. These offsets are fixed numbers fitted to the 1.6 by
                // 1.1 page and do not follow a change of size.
                for (int i = 0; i < 5; i++) b.AddBox(new Vector3(-0.2f, size.Y + 0.005f, -0.4f + i * 0.2f), new Vector3(0.9f, 0.01f, 0.07f));
                b.AddBox(new Vector3(0.5f, size.Y + 0.005f, 0.1f), new Vector3(0.35f, 0.01f, 0.6f));
                break;
            case RuinItemType.RuinItem3:
                // A sock lying flat: the leg and the foot bent at the heel.
                b.Color = main;
                b.AddCapsule(new Vector3(0, size.Y / 2f, 0.1f), size.Y / 2f + 0.05f, 1.1f, 8);
                b.Transform = MeshBuilder.TRS(new Vector3(0.3f, size.Y / 2f, -0.55f), MathX.Euler(0, 70, 0));
                b.AddCapsule(Vector3.Zero, size.Y / 2f, 0.7f, 8);
                b.Transform = Matrix4x4.Identity;
                b.Color = second;
                b.AddCylinder(new Vector3(0, size.Y / 2f, 0.55f), size.Y / 2f + 0.07f, size.Y / 2f + 0.07f, 0.12f, 8);
                break;
            case RuinItemType.RuinItem4:
                // A pencil: six-sided yellow body, sharpened wooden tip and a pink eraser.
                b.Color = main;
                // The pencil is modelled upright along local Y, then laid along Z, starting half
                // its length back so body and tip are centred on the origin.
                b.Transform = MeshBuilder.TRS(new Vector3(0, size.Y / 2f, -size.Z / 2f), MathX.Euler(90, 0, 0));
                b.AddCylinder(Vector3.Zero, size.X / 2f, size.X / 2f, size.Z * 0.8f, 6);
                b.Color = Eraser;
                b.AddCylinder(new Vector3(0, -0.15f, 0), size.X / 2f, size.X / 2f, 0.15f, 6);
                b.Color = second;
                b.AddCone(new Vector3(0, size.Z * 0.8f, 0), size.X / 2f, size.Z * 0.2f, 6);
                b.Color = Graphite;
                // The lead shares its apex with the wooden cone. At 94% of the length the wood has
                // narrowed to 0.033, so a lead radius of 0.22 / 6, about 0.037, just covers it.
                b.AddCone(new Vector3(0, size.Z * 0.94f, 0), size.X / 6f, size.Z * 0.06f, 6);
                b.Transform = Matrix4x4.Identity;
                break;
            case RuinItemType.RuinItem5:
                b.Color = main;
                b.AddCylinder(Vector3.Zero, size.X / 2f, size.X * 0.44f, size.Y, 10);
                b.Color = second;
                b.AddCylinder(new Vector3(0, size.Y, 0), size.X * 0.44f, size.X * 0.44f, 0.01f, 10);
                break;
            default:
                b.Color = main;
                b.AddBox(new Vector3(0, size.Y / 2f, 0), size);
                b.Color = second;
                b.AddBox(new Vector3(0, size.Y + 0.01f, 0), new Vector3(size.X * 0.6f, 0.02f, size.Z * 0.5f));
                break;
        }
    }

    /// <summary>Gnawed remains: small flat pieces of the thing's colours, scattered over about its footprint.</summary>
    private static void Shreds(MeshBuilder b, Color main, Color second, Vector3 size, int seed)
    {
        var rng = new Random(seed * 13 + 5);
        float spread = MathF.Max(size.X, size.Z) * 0.6f;
        for (int i = 0; i < 11; i++)
        {
            // The square root spreads pieces evenly over the disc instead of crowding the middle:
            // a draw of 0.25 lands at half the spread. The order of draws in this loop fixes the
            // layout, so an added draw shifts everything after it.
            float a = (float)rng.NextDouble() * MathF.Tau, d = (float)Math.Sqrt(rng.NextDouble()) * spread;
            float w = 0.12f + (float)rng.NextDouble() * 0.22f;
            // Pieces 0, 3, 6 and 9 take the second colour, the other seven the main one.
            b.Color = i % 3 == 0 ? second : main;
            b.Transform = MeshBuilder.TRS(new Vector3(MathF.Sin(a) * d, 0.03f, MathF.Cos(a) * d),
                MathX.Euler((float)rng.NextDouble() * 20f, (float)rng.NextDouble() * 360f, 0));
            b.AddBox(Vector3.Zero, new Vector3(w, 0.05f, w * (0.5f + (float)rng.NextDouble())));
        }
        // Without this the stump would inherit the last shred's offset and tilt.
        b.Transform = Matrix4x4.Identity;
        // A low stump of what was left standing.
        b.Color = main;
        // Height is capped at 0.3, and thinner things keep their own, such as 0.16 for the
        // newspaper. Centring at half that height puts the base on the ground.
        b.AddBox(new Vector3(0, MathF.Min(size.Y, 0.3f) / 2f, 0), new Vector3(size.X * 0.4f, MathF.Min(size.Y, 0.3f), size.Z * 0.3f));
    }
}
