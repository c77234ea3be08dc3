using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>Building blocks of the scenes' spawners: marker groups, pools and hiding places.</summary>
internal static class SpawnKit
{
    /// <summary>A group of spawn-point markers of type T, one child per point, each turned at random from the seed.</summary>
    public static GameObject Points<T>(string name, IEnumerable<Vector3> points, Transform parent, int seed = 0) where T : SpawnPoint, new()
    {
        var group = new GameObject(name, parent);
        var rnd = new Random(seed);
        int i = 0;
        foreach (var p in points)
        {
            var go = new GameObject($"Point {++i}", group.Transform);
            go.Transform.Position = p;
            go.Transform.Rotation = MathX.Euler(0, (float)rnd.NextDouble() * 360f, 0);
            go.AddComponent<T>();
        }
        return group;
    }

    public static GameObject Pool(string name, Transform parent) => new(name, parent);

    /// <summary>A hiding place: a trigger on layer "PlayerHideTrigger".</summary>
    public static void HideSphere(Vector3 center, float radius, Transform parent)
    {
        var go = new GameObject("Hiding Place", parent) { Layer = GameLayers.Of("PlayerHideTrigger") };
        go.Transform.Position = center;
        var col = go.AddComponent<SphereCollider>();
        col.isTrigger = true;
        col.radius = radius;
    }

    public static void HideBox(Vector3 center, Vector3 size, Transform parent)
    {
        var go = new GameObject("Hiding Place", parent) { Layer = GameLayers.Of("PlayerHideTrigger") };
        go.Transform.Position = center;
        var col = go.AddComponent<BoxCollider>();
        col.isTrigger = true;
        col.size = size;
    }

    /// <summary>The scene's one-time house-visit reward.</summary>
    public static PlayerRewarder Rewarder(Transform parent) => new GameObject("Player Rewarder", parent).AddComponent<PlayerRewarder>();

    /// <summary>A spawn entry of the item spawner for one type, with its marker group under <paramref name="parent"/>.</summary>
    public static ItemSpawner.SpawnItem Entry(ItemType type, IEnumerable<Vector3> points, int min, int max, float interval, Transform parent)
        => new()
        {
            type = type,
            itemPrefab = () => ItemTemplates.Build(type, Vector3.Zero),
            spawnPointsParent = Points<SpawnPoint>(type + " Points", points, parent, (int)type),
            minItemsCount = min,
            maxItemsCount = max,
            nextSpawnInterval = interval,
        };
}
