using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

public static partial class Art
{
    // Past the tree LOD distance the haze already softens the ground, and the software rasteriser pays
    // for every small far triangle: a sixteenth of them reads the same there.
    private const int TerrainFarStep = 4;

    /// <summary>
    /// A terrain over <paramref name="size"/> (x by z) with its south-west corner at
    /// <paramref name="origin"/>, shaped by <paramref name="height"/>(x, z) on cells of
    /// <paramref name="cellSize"/> units, coloured by <see cref="TerrainColor"/>. Its chunks are static,
    /// and far away drawn from meshes on every <see cref="TerrainFarStep"/>-th grid point.
    /// </summary>
    public static Terrain Terrain(Func<float, float, float> height, Vector2 origin, Vector2 size, float cellSize = 2f, bool winter = false, Transform? parent = null)
    {
        int cx = Math.Max(1, (int)MathF.Round(size.X / cellSize)), cz = Math.Max(1, (int)MathF.Round(size.Y / cellSize));
        var field = TerrainHeights.FromFunction(height, origin, size, cx, cz);
        var go = new GameObject("Terrain", parent);
        var terrain = go.AddComponent<Terrain>();
        terrain.Heights = field;
        Func<TerrainPoint, Color> paint = p => TerrainColor(p, winter);
        var near = TerrainMeshBuilder.Build(field, paint, 32);
        var far = TerrainMeshBuilder.BuildCoarse(field, paint, TerrainFarStep, 32);
        for (int i = 0; i < near.Count; i++)
        {
            var r = StaticModel(near[i].Name, near[i], Vector3.Zero, Quaternion.Identity, go.Transform).GetComponent<MeshRenderer>()!;
            r.LodMesh = far[i];
            r.LodDistance = TreeLodDistance;
        }
        return terrain;
    }

    /// <summary>
    /// The ground colour of a terrain triangle: grass on gentle ground (darker low, lighter high), bare
    /// earth on slopes, rock on steep faces; in winter snow wherever it can lie.
    /// </summary>
    public static Color TerrainColor(TerrainPoint p, bool winter)
    {
        float noise = Hash(p.Position.X * 0.37f, p.Position.Z * 0.37f);
        float slope = p.SlopeDegrees + (noise - 0.5f) * 8f;
        if (slope > 38f) return Color.Lerp(Palette.Rock, Palette.RockDark, noise);
        if (winter)
        {
            if (slope > 30f) return Color.Lerp(Palette.EarthDark, Palette.Rock, noise);
            // A shade below the snow caps, so the lit ground keeps its facets instead of washing out.
            return Color.Lerp(Palette.Snow, Palette.SnowShade, noise * 0.6f + MathX.InverseLerp(12f, 30f, slope) * 0.4f).Scaled(0.84f);
        }
        if (slope > 26f) return Color.Lerp(Palette.Earth, Palette.EarthDark, noise);
        float high = MathX.InverseLerp(-2f, 10f, p.Position.Y);
        var grass = Color.Lerp(Palette.GrassDark, Palette.GrassLight, high * 0.7f + noise * 0.3f);
        // Blend toward earth as the ground steepens, so that slopes fade in rather than switch.
        return Color.Lerp(grass, Palette.Earth, MathX.InverseLerp(16f, 26f, slope) * 0.6f);
    }

    /// <summary>
    /// Grass tufts scattered over the terrain (about <paramref name="count"/> of them over
    /// <paramref name="area"/>), in chunks drawn at the terrain's detail density. Tufts avoid steep
    /// ground and places where <paramref name="skip"/> says no (paths, water).
    /// </summary>
    public static void Grass(Terrain terrain, Vector2 areaMin, Vector2 areaMax, int count, int seed = 0, bool winter = false, Func<float, float, bool>? skip = null, float chunkSize = 16f)
    {
        var r = new Random(seed * 977 + 1);
        var field = terrain.Heights;
        if (field is null) return;
        int nx = Math.Max(1, (int)MathF.Ceiling((areaMax.X - areaMin.X) / chunkSize));
        int nz = Math.Max(1, (int)MathF.Ceiling((areaMax.Y - areaMin.Y) / chunkSize));
        var chunks = new (MeshBuilder B, List<int> Ends)[nx * nz];
        for (int i = 0; i < chunks.Length; i++) chunks[i] = (new MeshBuilder { ColorVariation = 0.1f }.Seed(seed + i), new List<int>());
        var origin = terrain.Transform.Position;
        for (int i = 0; i < count; i++)
        {
            float x = Range(r, areaMin.X, areaMax.X), z = Range(r, areaMin.Y, areaMax.Y);
            if (skip is not null && skip(x, z)) continue;
            var n = field.Normal(x - origin.X, z - origin.Z);
            if (n.Y < 0.88f) continue;
            int ix = Math.Clamp((int)((x - areaMin.X) / chunkSize), 0, nx - 1), iz = Math.Clamp((int)((z - areaMin.Y) / chunkSize), 0, nz - 1);
            var (b, ends) = chunks[iz * nx + ix];
            if (b.VertexCount > Mesh.MaxVertices - 20) continue;
            var at = new Vector3(x, field.Sample(x - origin.X, z - origin.Z), z);
            AddGrassTuft(b, at, Range(r, 0.45f, 1.0f), r, winter);
            ends.Add(b.TriangleCount);
        }
        for (int i = 0; i < chunks.Length; i++)
        {
            var (b, ends) = chunks[i];
            if (ends.Count == 0) continue;
            var go = new GameObject("Grass", terrain.Transform);
            var d = go.AddComponent<DetailRenderer>();
            d.SetInstances(b.ToMesh($"Grass {i}"), ends.ToArray());
            d.SharedMaterial = Palette.Details;
            d.CullDistance = 50f;
        }
    }

    /// <summary>A still water surface of <paramref name="width"/> by <paramref name="depth"/> centred on <paramref name="center"/>.</summary>
    public static GameObject Water(Vector3 center, float width, float depth, Transform? parent = null)
    {
        var b = new MeshBuilder { Color = Color.White };
        b.AddPlane(Vector3.Zero, width, depth, Math.Max(1, (int)(width / 4)), Math.Max(1, (int)(depth / 4)));
        var go = new GameObject("Water", parent);
        go.Transform.Position = center;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = b.ToMesh("Water");
        r.SharedMaterial = Palette.WaterSurface;
        return go;
    }

    /// <summary>
    /// Rolling forest ground: gentle hills around a flat clearing at the origin, rising toward the edges,
    /// with a pond hollow at <paramref name="pond"/> (radius <paramref name="pondRadius"/>, bottom 2.5 below).
    /// </summary>
    public static Func<float, float, float> ForestGround(Vector2 pond, float pondRadius = 14f, float clearing = 18f)
        => (x, z) =>
        {
            float hills = 2.2f * MathF.Sin(x * 0.045f + 1.3f) * MathF.Cos(z * 0.038f - 0.4f)
                          + 1.2f * MathF.Sin(x * 0.11f + z * 0.07f)
                          + 0.5f * MathF.Sin(x * 0.23f - z * 0.19f + 2f);
            float d = MathF.Sqrt(x * x + z * z);
            float flat = MathX.InverseLerp(clearing * 0.5f, clearing * 1.6f, d);
            float rim = MathF.Pow(MathX.InverseLerp(60f, 140f, d), 2f) * 22f;
            float h = hills * flat + rim;
            float pd = Vector2.Distance(new Vector2(x, z), pond);
            if (pd < pondRadius * 1.6f)
            {
                float t = MathX.InverseLerp(pondRadius * 1.6f, pondRadius * 0.5f, pd);
                h = MathX.LerpUnclamped(h, -2.5f, t * t * (3 - 2 * t));
            }
            return h;
        };

    /// <summary>A repeatable value in 0..1 for a place (colour and shape jitter).</summary>
    internal static float Hash(float x, float z)
    {
        int xi = (int)MathF.Floor(x), zi = (int)MathF.Floor(z);
        uint h = (uint)(xi * 374761393 + zi * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
