using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>
/// What the cottage spawns: its foods, paper and thread on the floor and the furniture tops, the things
/// a mouse can wreck, the one-time special finds, and the hiding place under the bed.
/// </summary>
internal static class HouseSpawners
{
    public const int PointsPerType = 8;
    public const int RuinPointsPerType = 3;

    /// <summary>The furniture tops' heights and middles, where some finds lie.</summary>
    public static readonly Vector3 TableTop = new(-30f, 18f, 5f), ChairTop = new(-30f, 9f, -15f),
        CupboardTop = new(55f, 32f, 40f), BedTop = new(45f, 10f, -25f);

    /// <summary>A ring of places in front of the mouse hole, where the mouse comes in from its burrow.</summary>
    private static readonly Vector3[] NearHole =
    [
        new(-16f, 0, 36f), new(-9f, 0, 31f), new(-3f, 0, 28f), new(5f, 0, 30f), new(11f, 0, 34f), new(17f, 0, 39f),
    ];

    public static void Build(Transform world)
    {
        var root = SceneKit.Group("Spawners", world).Transform;
        var spawner = new GameObject("Item Spawner", root).AddComponent<ItemSpawner>();
        spawner.objectPool = SpawnKit.Pool("Item Pool", spawner.Transform);
        var types = ItemTemplates.HouseTypes;
        for (int i = 0; i < types.Count; i++)
        {
            var points = FloorPoints(PointsPerType - 2, seed: 500 + i).Concat(TopPoints(2, seed: 520 + i));
            spawner.spawnItems.Add(SpawnKit.Entry(types[i], points, min: 2, max: 4, interval: 40f, spawner.Transform));
        }

        var ruins = new GameObject("Ruin Item Spawner", root).AddComponent<RuinItemSpawner>();
        ruins.objectPool = SpawnKit.Pool("Ruin Item Pool", ruins.Transform);
        var ruinFloor = FloorPoints(Art.RuinKinds.Count * (RuinPointsPerType - 1), seed: 600, spacing: 6f);
        for (int i = 0; i < Art.RuinKinds.Count; i++)
        {
            var type = Art.RuinKinds[i].type;
            // Two points about the room and, last (the coin flip favours it), one in view of the mouse hole.
            var points = ruinFloor.Skip(i * (RuinPointsPerType - 1)).Take(RuinPointsPerType - 1).Append(NearHole[i]);
            ruins.spawnItems.Add(new RuinItemSpawner.RuinSpawnItem
            {
                type = type,
                itemPrefab = RuinItemTemplates.Template(type),
                spawnPointsParent = SpawnKit.Points<SpawnPoint>(Art.RuinKinds[i].name + " Points", points, ruins.Transform, 600 + i),
                minItemsCount = 1,
                maxItemsCount = 2,
                nextSpawnInterval = 60f,
            });
        }

        var specials = new GameObject("Special Item Spawner", root).AddComponent<SpecialItemSpawner>();
        specials.objectPool = SpawnKit.Pool("Special Item Pool", specials.Transform);
        foreach (var (type, count) in ItemTemplates.SpecialTypes)
        {
            specials.spawnItems.Add(new SpecialItemSpawner.SpawnItem
            {
                type = type,
                disableCount = count,
                prefabGO = () => ItemTemplates.Build(type, Vector3.Zero),
                spawnPointsParent = SpawnKit.Points<SpawnPoint>(type + " Points", SpecialPoints(type, count), specials.Transform, (int)type),
            });
        }

        SpawnKit.Rewarder(root);
        // Under the bed's top, between its legs.
        SpawnKit.HideBox(new Vector3(BedTop.X, 4f, BedTop.Z), new Vector3(40f, 8f, 24f), SceneKit.Group("Hiding Places", world).Transform);
    }

    /// <summary>Where each special find lies: coins on the table, cloth on the bed, the rest about the room.</summary>
    private static IEnumerable<Vector3> SpecialPoints(ItemType type, int count)
    {
        Vector3[] spots = type switch
        {
            ItemType.Coin => [TableTop + new Vector3(-8f, 0, 3f), TableTop + new Vector3(6f, 0, -4f), new(-65f, 0, 40f), new(10f, 0, -40f), ChairTop],
            ItemType.Handkerchief => [BedTop + new Vector3(-8f, 0, 0), BedTop + new Vector3(10f, 0, 4f)],
            ItemType.Spounge => [new(60f, 0, 25f)],
            ItemType.MousetrapPart1 => [new(-70f, 0, -45f)],
            ItemType.MousetrapPart2 => [new(70f, 0, -45f)],
            ItemType.MousetrapPart3 => [new(-70f, 0, 45f)],
            _ => [CupboardTop],
        };
        return spots.Take(count).Select(p => p + new Vector3(0, 0.05f, 0));
    }

    /// <summary>Seeded points on the furniture tops, kept a little in from their edges.</summary>
    private static IEnumerable<Vector3> TopPoints(int count, int seed)
    {
        var rnd = new Random(seed);
        (Vector3 at, float hx, float hz)[] tops = [(TableTop, 14f, 8f), (BedTop, 18f, 10f), (CupboardTop, 11f, 4f)];
        for (int i = 0; i < count; i++)
        {
            var (at, hx, hz) = tops[(seed + i) % tops.Length];
            yield return at + new Vector3(((float)rnd.NextDouble() * 2 - 1) * hx, 0.05f, ((float)rnd.NextDouble() * 2 - 1) * hz);
        }
    }

    /// <summary>Seeded points on the open floor: off the crate stairs, the mouse hole and each other.</summary>
    public static List<Vector3> FloorPoints(int count, int seed, float spacing = 2f)
    {
        var rnd = new Random(seed);
        var list = new List<Vector3>();
        float hw = HouseScene.RoomWidth / 2f - 6f, hd = HouseScene.RoomDepth / 2f - 6f;
        for (int tries = 0; list.Count < count && tries < 2000; tries++)
        {
            var p = new Vector3(((float)rnd.NextDouble() * 2 - 1) * hw, 0.05f, ((float)rnd.NextDouble() * 2 - 1) * hd);
            if (IsBlocked(p) || list.Any(q => Vector3.Distance(p, q) < spacing)) continue;
            list.Add(p);
        }
        return list;
    }

    private static bool IsBlocked(Vector3 p)
    {
        // The two crate stairs and the mouse hole's mouth.
        if (MathF.Abs(p.X + 22f) < 3.5f && p.Z > -29f && p.Z < -2f) return true;
        if (MathF.Abs(p.X - 28f) < 3.5f && p.Z > -53f && p.Z < -24f) return true;
        if (MathF.Abs(p.X) < 6f && p.Z > HouseScene.RoomDepth / 2f - 14f) return true;
        return false;
    }
}
