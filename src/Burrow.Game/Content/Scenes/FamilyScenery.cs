using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>
/// The family's part of the play scenes: in the forests three wild wives at their homes (below the wife
/// spawner) and flowers to court them with, lying along the ways and beside each home; in the cottage rings.
/// </summary>
internal static class FamilyScenery
{
    /// <summary>Where the wild wives' homes stand: west of the burrow, by the pond, on the way to the cottage.</summary>
    public static readonly IReadOnlyList<(Vector3 at, float yaw)> WifeHomes =
    [
        (new Vector3(-46f, 0f, 30f), 120f),
        (new Vector3(12f, 0f, 72f), 200f),
        (new Vector3(42f, 0f, -48f), 300f),
    ];

    public const int FlowersByHome = 2;
    public const int FlowersOnTheWays = 6;
    public const int HouseRingPoints = 12;

    public static void Forest(Transform world, BurrowRooms.Rooms rooms, bool winter)
    {
        var wives = new GameObject("Wild Wives", world);
        wives.AddComponent<WifeSpawner>();
        var bedroomExit = rooms.Bedroom + FamilyTemplates.BesideWife;
        var flowerPoints = new List<Vector3>();
        for (int i = 0; i < WifeHomes.Count; i++)
        {
            var (at, yaw) = WifeHomes[i];
            var foot = ForestGeography.OnGround(FreeSpotNear(at));
            FamilyTemplates.WildWife($"Wild Wife {i + 1}", foot, yaw, bedroomExit, LocationType.ForestHole_Bedroom, 900 + i, winter, wives.Transform);
            var forward = Vector3.Transform(Vector3.UnitZ, MathX.Euler(0, yaw, 0));
            var side = Vector3.Cross(Vector3.UnitY, forward);
            for (int k = 0; k < FlowersByHome; k++)
                flowerPoints.Add(ForestGeography.OnGround(FreeSpotNear(foot + forward * 4f + side * (k == 0 ? -2.5f : 2.5f))));
        }
        flowerPoints.AddRange(ForestSpawners.PathPoints(FlowersOnTheWays, seed: 107));
        Gifts(ItemType.Flower, flowerPoints, world, min: 2, max: 4, interval: 45f);
    }

    public static void House(Transform world)
        => Gifts(ItemType.Ring, HouseSpawners.FloorPoints(HouseRingPoints, seed: 700, spacing: 5f), world, min: 1, max: 3, interval: 90f);

    private static void Gifts(ItemType type, IEnumerable<Vector3> points, Transform world, int min, int max, float interval)
    {
        var spawner = new GameObject("Gift Spawner", world).AddComponent<GiftSpawner>();
        spawner.itemPrefab = () => ItemTemplates.Build(type, Vector3.Zero);
        spawner.objectPool = SpawnKit.Pool("Gift Pool", spawner.Transform);
        spawner.spawnPointsParent = SpawnKit.Points<SpawnPoint>(type + " Points", points, spawner.Transform, (int)type);
        spawner.minItemsCount = min;
        spawner.maxItemsCount = max;
        spawner.nextSpawnInterval = interval;
    }

    /// <summary>The nearest spot to <paramref name="p"/> (searched on widening rings) clear of trunks, rocks and the burrow.</summary>
    private static Vector3 FreeSpotNear(Vector3 p)
    {
        var none = new List<Vector3>();
        for (int ring = 0; ring < 8; ring++)
            for (int k = 0; k < 8; k++)
            {
                float a = k * MathF.Tau / 8f, d = ring * 2f;
                var q = p + new Vector3(MathF.Sin(a) * d, 0, MathF.Cos(a) * d);
                if (ForestGeography.IsOpenGround(q.X, q.Z) && ForestSpawners.IsFreeForPoint(q, none)) return q;
                if (ring == 0) break;
            }
        return p;
    }
}
