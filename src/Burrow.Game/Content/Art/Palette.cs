using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>
/// The one palette of the game's low-poly art: warm, slightly muted nature colours. Models carry these
/// as vertex colours, so nearly all scenery shares <see cref="Palette.Scenery"/> and batches together.
/// </summary>
public static class Palette
{
    public static readonly Color GrassLight = Color.FromHex("#7DB24E");
    public static readonly Color Grass = Color.FromHex("#5C9A3E");
    public static readonly Color GrassDark = Color.FromHex("#447A33");
    public static readonly Color Earth = Color.FromHex("#8E6B47");
    public static readonly Color EarthDark = Color.FromHex("#5E4630");
    public static readonly Color Rock = Color.FromHex("#8D8C85");
    public static readonly Color RockDark = Color.FromHex("#6C6D69");
    public static readonly Color Moss = Color.FromHex("#6A8A44");
    public static readonly Color Snow = Color.FromHex("#E8EDF2");
    public static readonly Color SnowShade = Color.FromHex("#D3DEEA");

    public static readonly Color Bark = Color.FromHex("#6E4C33");
    public static readonly Color BarkDark = Color.FromHex("#523826");
    public static readonly Color BirchBark = Color.FromHex("#E6E0D2");
    public static readonly Color BirchMark = Color.FromHex("#3C3A35");
    public static readonly Color OakLeaves = Color.FromHex("#4F8C37");
    public static readonly Color OakLeavesLight = Color.FromHex("#6FA644");
    public static readonly Color BirchLeaves = Color.FromHex("#93BE48");
    public static readonly Color PineNeedles = Color.FromHex("#2F5F3C");
    public static readonly Color PineNeedlesLight = Color.FromHex("#3D7447");
    public static readonly Color WinterLeaves = Color.FromHex("#3F5A4C");
    public static readonly Color BushLeaves = Color.FromHex("#4A8A3C");
    public static readonly Color BerryRed = Color.FromHex("#C23B3B");
    public static readonly Color BerryBlue = Color.FromHex("#3E4F9E");

    public static readonly Color MushroomRed = Color.FromHex("#C8412F");
    public static readonly Color MushroomBrown = Color.FromHex("#9A6A3C");
    public static readonly Color MushroomSpot = Color.FromHex("#F3ECDB");
    public static readonly Color MushroomStem = Color.FromHex("#E9DEC7");

    public static readonly Color Fur = Color.FromHex("#9C8574");
    public static readonly Color FurDark = Color.FromHex("#7D6859");
    public static readonly Color Belly = Color.FromHex("#DCCAB4");
    public static readonly Color Pink = Color.FromHex("#E6A3A0");
    public static readonly Color Eye = Color.FromHex("#1B1514");
    public static readonly Color Nose = Color.FromHex("#C96C6C");

    public static readonly Color Water = Color.FromHex("#3F8EAE").WithAlpha(0.72f);

    public static readonly Color Plank = Color.FromHex("#B4854F");
    public static readonly Color PlankDark = Color.FromHex("#94683C");
    public static readonly Color WoodDark = Color.FromHex("#6F4E31");
    public static readonly Color Plaster = Color.FromHex("#E9DDC5");
    public static readonly Color Cloth = Color.FromHex("#B84C45");
    public static readonly Color ClothLight = Color.FromHex("#E8D7B0");
    public static readonly Color Iron = Color.FromHex("#4A4A4E");

    public static readonly Color BurrowWall = Color.FromHex("#7B5B3E");
    public static readonly Color BurrowFloor = Color.FromHex("#6A4D33");
    public static readonly Color Root = Color.FromHex("#5A3F2A");

    /// <summary>The shared lit material of all scenery (the colours are in the vertices).</summary>
    public static readonly Material Scenery = new("Scenery", Shader.Lit);
    /// <summary>
    /// Bushes: scenery that thins out within a few units of the camera, so a camera swung into a bush (the
    /// mouse's hiding place) still shows the mouse rather than a screen of leaves.
    /// </summary>
    public static readonly Material Foliage = FoliageMaterial();
    public const float FoliageNearFade = 3.5f;
    private static Material FoliageMaterial()
    {
        var m = new Material("Foliage", Shader.Lit);
        m.SetFloat(Material.NearFadeName, FoliageNearFade);
        return m;
    }
    /// <summary>Grass and other terrain details: drawn from both sides, with smooth colour from root to tip.</summary>
    public static readonly Material Details = DetailMaterial();
    public static readonly Material WaterSurface = new("Water", Shader.Water, Water);
    private static Material DetailMaterial()
    {
        var m = new Material("Details", Shader.Lit);
        m.SetFloat(Material.DoubleSidedName, 1);
        m.SetFloat(Material.SmoothName, 1);
        return m;
    }

    /// <summary>
    /// What the mouse carries in the dim burrow: its colours drawn unlit, a little softened, so the item in
    /// its mouth reads against the dark earth.
    /// </summary>
    public static readonly Material CarriedInBurrow = new("Carried In Burrow", Shader.Unlit, new Color(0.92f, 0.9f, 0.86f));

    /// <summary>Creatures' bodies; each model takes its own copy when its look changes (skins, snow).</summary>
    public static readonly Material Creature = new("Creature", Shader.Lit);
}
