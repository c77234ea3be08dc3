using System.Numerics;

namespace Burrow.Game.Content;

/// <summary>
/// The shape of the forest shared by the summer and winter scenes: the ground height, the pond, where the
/// burrow, the cottage and the scenery stand. Units are the mouse's world units (the mouse is about one
/// unit tall and walks 10 units a second), so a tree is tens of units high.
/// </summary>
public static class ForestGeography
{
    /// <summary>The terrain is a square of this side, centred on the origin.</summary>
    public const float TerrainSize = 650f;
    public const float HalfSize = TerrainSize / 2f;
    /// <summary>Height-field samples per side (one every 2.5 units).</summary>
    public const int Resolution = 261;

    public static readonly Vector3 PondCentre = new(55f, 0f, 45f);
    public const float PondRadius = 28f;
    public const float PondDepth = 3.5f;
    /// <summary>The water surface sits this far below the pond's rim.</summary>
    public const float WaterBelowRim = 1.2f;
    /// <summary>The ground inside the pond's rim is flattened to this height before the basin is dug.</summary>
    public const float PondRimLevel = 0.8f;
    /// <summary>How deep the mouse may wade at the pond's edge in summer (it drinks there); the bank stops it beyond.</summary>
    public const float WadeDepth = 0.25f;

    /// <summary>The burrow's mound and its tunnel opening (the player spawns just in front of it).</summary>
    public static readonly Vector3 BurrowEntrance = new(-12f, 0f, 8f);
    public static readonly Vector3 OutsideSpawn = new(-12f, 0f, 20f);

    /// <summary>The cottage stands here, its wall facing the forest at -Z; the scene-change spot is its mouse hole.</summary>
    public static readonly Vector3 CottageCentre = new(130f, 0f, -150f);
    public static readonly Vector2 CottageSize = new(90f, 60f);
    public static Vector3 CottageDoorSpot => new(CottageCentre.X, 0f, CottageCentre.Z + CottageSize.Y / 2f + 2f);

    /// <summary>The ten places of the golden cheeses, one list for both seasons: by the pond, the meadows, the
    /// cottage's yard and the far corners of the woods.</summary>
    public static readonly IReadOnlyList<Vector3> GoldCheeseSpots =
    [
        new(-30f, 0f, 40f), new(95f, 0f, 50f), new(20f, 0f, -60f), new(55f, 0f, -100f), new(-120f, 0f, 45f),
        new(-160f, 0f, 150f), new(170f, 0f, 160f), new(-170f, 0f, -160f), new(200f, 0f, -40f), new(-60f, 0f, -120f),
    ];

    /// <summary>Ground height at (x, z): rolling hills, a rim of high ground at the edges, a flat pond basin,
    /// and flattened ground around the burrow and the cottage.</summary>
    public static float Height(float x, float z)
    {
        float h = 4f * Noise(x * 0.012f, z * 0.012f) + 1.6f * Noise(x * 0.04f + 17f, z * 0.04f - 5f);

        // High ground near the border keeps the player inside the map.
        float edge = MathF.Max(MathF.Abs(x), MathF.Abs(z));
        if (edge > HalfSize - 70f) h += MathF.Pow((edge - (HalfSize - 70f)) / 70f, 2f) * 45f;

        h = Flatten(h, x, z, BurrowEntrance, 18f, 36f, 1.5f);
        h = Flatten(h, x, z, CottageCentre, 75f, 110f, 0.5f);

        float dp = Vector2.Distance(new Vector2(x, z), new Vector2(PondCentre.X, PondCentre.Z));
        if (dp < PondRadius + 12f)
        {
            float rim = Flatten(h, x, z, PondCentre, PondRadius, PondRadius + 12f, PondRimLevel);
            float bowl = dp < PondRadius ? PondDepth * (1f - (dp / PondRadius) * (dp / PondRadius)) : 0f;
            h = rim - bowl;
        }
        return h;
    }

    /// <summary>The water surface's height.</summary>
    public static float WaterLevel => PondRimLevel - WaterBelowRim;

    /// <summary>How far from the pond's centre its bed lies <paramref name="depth"/> below the water (0: the shoreline).</summary>
    public static float PondRadiusAtDepth(float depth)
        => PondRadius * MathF.Sqrt(MathF.Max(0f, 1f - (WaterBelowRim + depth) / PondDepth));

    /// <summary>Where the water meets the ground.</summary>
    public static float ShoreRadius => PondRadiusAtDepth(0f);

    public static Vector3 OnGround(Vector3 p, float lift = 0f) => new(p.X, Height(p.X, p.Z) + lift, p.Z);

    /// <summary>True where scenery may stand: not in the pond, the burrow clearing, the cottage yard or the path.</summary>
    public static bool IsOpenGround(float x, float z, float margin = 0f)
    {
        var p = new Vector2(x, z);
        if (Vector2.Distance(p, new Vector2(PondCentre.X, PondCentre.Z)) < PondRadius + 6f + margin) return false;
        if (Vector2.Distance(p, new Vector2(BurrowEntrance.X, BurrowEntrance.Z)) < 22f + margin) return false;
        if (MathF.Abs(x - CottageCentre.X) < CottageSize.X / 2f + 18f + margin
            && MathF.Abs(z - CottageCentre.Z) < CottageSize.Y / 2f + 18f + margin) return false;
        if (MathF.Max(MathF.Abs(x), MathF.Abs(z)) > HalfSize - 40f) return false;
        return true;
    }

    public enum SceneryKind { TreeBroad, TreePine, TreeBirch, Bush, Rock, Mushroom, Grass }

    public readonly record struct SceneryItem(SceneryKind Kind, Vector3 Position, float Yaw, float Scale);

    /// <summary>The same scenery every time (seeded), so the two seasons share one geography.</summary>
    public static IReadOnlyList<SceneryItem> Scenery => scenery ??= BuildScenery();
    private static List<SceneryItem>? scenery;

    private static List<SceneryItem> BuildScenery()
    {
        var rnd = new Random(20261226);
        var list = new List<SceneryItem>();
        void Scatter(SceneryKind kind, int count, float margin, float minScale, float maxScale)
        {
            int placed = 0, tries = 0;
            while (placed < count && tries++ < count * 40)
            {
                float x = (float)(rnd.NextDouble() * 2 - 1) * (HalfSize - 45f);
                float z = (float)(rnd.NextDouble() * 2 - 1) * (HalfSize - 45f);
                if (!IsOpenGround(x, z, margin)) continue;
                if (margin > 2f && list.Any(s => s.Kind <= SceneryKind.Rock
                        && Vector2.DistanceSquared(new Vector2(s.Position.X, s.Position.Z), new Vector2(x, z)) < margin * margin)) continue;
                float scale = minScale + (float)rnd.NextDouble() * (maxScale - minScale);
                list.Add(new SceneryItem(kind, OnGround(new Vector3(x, 0, z)), (float)rnd.NextDouble() * 360f, scale));
                placed++;
            }
        }
        Scatter(SceneryKind.TreeBroad, 90, 9f, 0.8f, 1.3f);
        Scatter(SceneryKind.TreePine, 80, 8f, 0.8f, 1.4f);
        Scatter(SceneryKind.TreeBirch, 60, 7f, 0.8f, 1.2f);
        Scatter(SceneryKind.Rock, 90, 5f, 0.6f, 2.2f);
        Scatter(SceneryKind.Bush, 140, 0f, 0.7f, 1.4f);
        Scatter(SceneryKind.Mushroom, 60, 0f, 0.6f, 1.2f);
        Scatter(SceneryKind.Grass, 500, 0f, 0.6f, 1.3f);
        return list;
    }

    // A smooth value noise in about -1..1, enough for hills.
    private static float Noise(float x, float z)
    {
        int xi = (int)MathF.Floor(x), zi = (int)MathF.Floor(z);
        float tx = x - xi, tz = z - zi;
        float Smooth(float t) => t * t * (3 - 2 * t);
        float a = Hash(xi, zi), b = Hash(xi + 1, zi), c = Hash(xi, zi + 1), d = Hash(xi + 1, zi + 1);
        float u = Smooth(tx), v = Smooth(tz);
        return (a + (b - a) * u) + ((c + (d - c) * u) - (a + (b - a) * u)) * v;
    }

    private static float Hash(int x, int z)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + z * 668265263);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFF) / 32767.5f - 1f;
        }
    }

    // Blends the height toward a flat level inside 'inner', fading out by 'outer'.
    private static float Flatten(float h, float x, float z, Vector3 centre, float inner, float outer, float level)
    {
        float d = Vector2.Distance(new Vector2(x, z), new Vector2(centre.X, centre.Z));
        if (d >= outer) return h;
        float t = d <= inner ? 1f : 1f - (d - inner) / (outer - inner);
        t = t * t * (3 - 2 * t);
        return h + (level - h) * t;
    }
}
