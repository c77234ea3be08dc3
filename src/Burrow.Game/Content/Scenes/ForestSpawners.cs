using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>
/// What the forest spawns: food and material at points around the burrow and along the ways to the pond
/// and the cottage, snow heaps in winter, the ten golden cheeses, and the hiding places in the bushes.
/// </summary>
internal static class ForestSpawners
{
    /// <summary>Points per type: about half in the burrow's clearing, the rest along the ways.</summary>
    public const int PointsPerType = 12;
    public const int SnowHeapPoints = 20;

    // Designer counts: summer keeps three to six of each lying about; winter fewer foods.
    private static (int min, int max, float interval) Counts(ItemType type, bool winter)
    {
        bool food = (type & EnumMasks.ForestFood) != 0;
        if (winter && food) return (1, 3, 60f);
        return food ? (3, 6, 30f) : (3, 5, 40f);
    }

    public static void Build(Transform world, bool winter)
    {
        var root = SceneKit.Group("Spawners", world).Transform;
        var spawner = new GameObject("Item Spawner", root).AddComponent<ItemSpawner>();
        spawner.objectPool = SpawnKit.Pool("Item Pool", spawner.Transform);
        var types = ItemTemplates.ForestTypes.Where(t => t != ItemType.Flower).ToList();
        for (int i = 0; i < types.Count; i++)
        {
            var (min, max, interval) = Counts(types[i], winter);
            spawner.spawnItems.Add(SpawnKit.Entry(types[i], PathPoints(PointsPerType, seed: 300 + i), min, max, interval, spawner.Transform));
        }

        if (winter)
        {
            var snow = new GameObject("Snow Heap Spawner", root).AddComponent<SnowHeapSpawner>();
            snow.itemSpawner = spawner;
            snow.itemPrefab = SnowHeapTemplate.Build;
            snow.objectPool = SpawnKit.Pool("Snow Heap Pool", snow.Transform);
            // The coin flip favours later points: the clearing's come last, so most heaps rise near the burrow.
            var snowPoints = PathPoints(SnowHeapPoints, seed: 401);
            snowPoints.Reverse();
            snow.spawnPointsParent = SpawnKit.Points<SnowHeapSpawnPoint>("Snow Heap Points", snowPoints, snow.Transform, 401);
            snow.minItemsCount = 5;
            snow.maxItemsCount = 10;
            snow.nextSpawnInterval = 25f;
        }

        var cheeses = new GameObject("Gold Cheese Spawner", root);
        var chime = new GameObject("Gold Cheese Chime", root).AddComponent<AudioSource>();
        var cheeseSpawner = cheeses.AddComponent<SpecialCheeseSpawner>();
        cheeseSpawner.cheesePrefab = GoldCheeseTemplate.Template(chime);
        cheeseSpawner.objectPool = SpawnKit.Pool("Gold Cheese Pool", root);
        SpawnKit.Points<SpawnPoint>("Gold Cheese Points", ForestGeography.GoldCheeseSpots.Select(p => ForestGeography.OnGround(p)), cheeses.Transform);

        SpawnKit.Rewarder(root);
        HidingPlaces(world);
    }

    /// <summary>
    /// A seeded scatter of points on open ground: half in a ring around the burrow's clearing (clear of the
    /// mound and the entrance), the rest along the ways to the cottage and to the pond.
    /// </summary>
    public static List<Vector3> PathPoints(int count, int seed)
    {
        var rnd = new Random(seed);
        var list = new List<Vector3>();
        var entrance = ForestGeography.BurrowEntrance;
        int near = count / 2;
        for (int tries = 0; list.Count < near && tries < 500; tries++)
        {
            float a = (float)rnd.NextDouble() * MathF.Tau, d = 5f + (float)rnd.NextDouble() * 14f;
            var p = entrance + new Vector3(MathF.Sin(a) * d, 0, MathF.Cos(a) * d);
            if (IsFreeForPoint(p, list)) list.Add(ForestGeography.OnGround(p));
        }
        var from = ForestGeography.OutsideSpawn;
        var ways = new[] { ForestGeography.CottageDoorSpot, ForestGeography.PondCentre };
        for (int tries = 0; list.Count < count && tries < 1000; tries++)
        {
            var to = ways[tries % 2];
            var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, to - from));
            float t = 0.1f + 0.8f * (float)rnd.NextDouble();
            var p = Vector3.Lerp(from, to, t) + side * ((float)rnd.NextDouble() * 16f - 8f);
            if (!ForestGeography.IsOpenGround(p.X, p.Z) || !IsFreeForPoint(p, list)) continue;
            list.Add(ForestGeography.OnGround(p));
        }
        return list;
    }

    /// <summary>Not on the mound or in the entrance, not inside a trunk or a rock, not on another point.</summary>
    internal static bool IsFreeForPoint(Vector3 p, List<Vector3> taken)
    {
        var flat = new Vector2(p.X, p.Z);
        var entrance = new Vector2(ForestGeography.BurrowEntrance.X, ForestGeography.BurrowEntrance.Z);
        if (Vector2.Distance(flat, entrance) < 4.5f) return false;
        foreach (var t in taken)
            if (Vector2.Distance(flat, new Vector2(t.X, t.Z)) < 1.5f) return false;
        foreach (var s in ForestGeography.Scenery)
        {
            if (s.Kind is ForestGeography.SceneryKind.Grass or ForestGeography.SceneryKind.Mushroom) continue;
            if (Vector2.Distance(flat, new Vector2(s.Position.X, s.Position.Z)) < 3f + 2f * s.Scale) return false;
        }
        return true;
    }

    /// <summary>Every bush hides the mouse that crawls into it.</summary>
    private static void HidingPlaces(Transform world)
    {
        var group = SceneKit.Group("Hiding Places", world).Transform;
        foreach (var s in ForestGeography.Scenery)
            if (s.Kind == ForestGeography.SceneryKind.Bush) SpawnKit.HideSphere(s.Position + new Vector3(0, 1f, 0), 2.2f * s.Scale, group);
    }
}
