using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

public static partial class Art
{
    private static IReadOnlyList<SkinMaterial>? skinMaterials;
    private static Mesh? haloMesh;

    /// <summary>The ghost's halo: pale, unlit, a little see-through.</summary>
    public static readonly Material GhostHalo = new("Ghost halo", Shader.UnlitTransparent, Color.FromHex("#F4FAFF").WithAlpha(0.85f));

    /// <summary>
    /// The mouse's body material for each skin, in skin order. The model's fur is painted in its vertex
    /// colours (a mid brown), so each skin tints it, above 1 to lighten it, and some add a pattern.
    /// </summary>
    public static IReadOnlyList<SkinMaterial> SkinMaterials => skinMaterials ??=
    [
        new(SkinType.Simple, new Material("Skin Simple", Shader.Lit)),
        new(SkinType.Laboratory, new Material("Skin Laboratory", Shader.Lit, new Color(1.62f, 1.8f, 2.05f))),
        new(SkinType.Decorative, new Material("Skin Decorative", Shader.Lit, new Color(1.55f, 1.7f, 1.62f)) { MainTexture = Patches() }),
        new(SkinType.Gold, Smooth(new Material("Skin Gold", Shader.Lit, new Color(1.62f, 1.38f, 0.55f)))),
        new(SkinType.Ghost, Smooth(new Material("Skin Ghost", Shader.LitTransparent, new Color(1.45f, 1.75f, 2.2f, 0.68f)))),
        new(SkinType.Gray, new Material("Skin Gray", Shader.Lit, new Color(1.05f, 1.22f, 1.36f))),
        new(SkinType.Home, new Material("Skin Home", Shader.Lit, new Color(1.4f, 1.27f, 0.88f))),
        new(SkinType.Knight, Smooth(new Material("Skin Knight", Shader.Lit, new Color(1.3f, 1.6f, 1.92f)) { MainTexture = Plates() })),
    ];

    private static Material Smooth(Material m)
    {
        m.SetFloat(Material.SmoothName, 1f);
        return m;
    }

    /// <summary>Orange patches on white, as a fancy mouse's coat.</summary>
    private static Texture2D Patches()
    {
        const int w = 64, h = 32;
        var tex = new Texture2D(w, h, new Color32(255, 255, 255, 255), "Decorative patches");
        var r = new Random(19);
        for (int i = 0; i < 9; i++)
        {
            int cx = r.Next(w), cy = r.Next(h), rad = 3 + r.Next(4);
            for (int y = -rad; y <= rad; y++)
                for (int x = -rad; x <= rad; x++)
                    if (x * x + y * y <= rad * rad) tex.SetPixel((cx + x + w) % w, Math.Clamp(cy + y, 0, h - 1), new Color32(246, 150, 60, 255));
        }
        tex.Apply();
        return tex;
    }

    /// <summary>Bands of armour plates: a darker seam every few texels up the body.</summary>
    private static Texture2D Plates()
    {
        const int w = 32, h = 32;
        var tex = new Texture2D(w, h, new Color32(255, 255, 255, 255), "Knight plates");
        for (int y = 0; y < h; y += 6)
            for (int x = 0; x < w; x++) tex.SetPixel(x, y, new Color32(120, 128, 140, 255));
        tex.Apply();
        return tex;
    }

    /// <summary>
    /// A flat ring lying in the XZ plane, sized for the player's head; every wearer shares this one mesh and
    /// sizes it by its transform's scale.
    /// </summary>
    public static Mesh HaloMesh()
    {
        if (haloMesh != null) return haloMesh;
        var b = new MeshBuilder();
        const int major = 20, minor = 6;
        const float radius = 0.22f, tube = 0.035f;
        Vector3 At(int i, int j)
        {
            float a = MathF.Tau * i / major, c = MathF.Tau * j / minor;
            float ring = radius + tube * MathF.Cos(c);
            return new Vector3(ring * MathF.Cos(a), tube * MathF.Sin(c), ring * MathF.Sin(a));
        }
        for (int i = 0; i < major; i++)
            for (int j = 0; j < minor; j++)
                b.AddQuad(At(i, j), At(i, j + 1), At(i + 1, j + 1), At(i + 1, j));
        return haloMesh = b.ToMesh("Ghost halo");
    }
}
