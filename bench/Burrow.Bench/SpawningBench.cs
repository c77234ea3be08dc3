using System.Numerics;
using BenchmarkDotNet.Attributes;
using Burrow.Engine;
using Burrow.Game;
using Burrow.Game.Content;

namespace Burrow.Bench;

/// <summary>
/// The world spawners' per-frame work in a full forest's worth: an item spawner of six types with 50
/// points each, a snow-heap spawner of 40 points and a ruin-item spawner of six types, all filled, plus
/// one point choice over 300 points.
/// </summary>
[MemoryDiagnoser]
public class SpawningBench
{
    private Runtime runtime = null!;
    private ItemSpawner items = null!;
    private List<SpawnPointMeta> manyPoints = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = Runtime.Reset();
        GameLayers.Define();
        var managers = new GameObject("Managers");
        Managers.player = managers.AddComponent<PlayerManager>();
        Managers.items = managers.AddComponent<ItemsManager>();
        var player = new GameObject("Player");
        Managers.player.playerGO = player;

        var rnd = new Random(5);
        Vector3 Around() => new((float)rnd.NextDouble() * 160f - 80f, 0, (float)rnd.NextDouble() * 160f - 80f);
        var go = new GameObject("Item Spawner");
        items = go.AddComponent<ItemSpawner>();
        items.objectPool = new GameObject("Pool", go.Transform);
        foreach (var type in ItemTemplates.ForestTypes.Where(t => t != ItemType.Flower))
            items.spawnItems.Add(SpawnKit.Entry(type, Enumerable.Range(0, 50).Select(_ => Around()), 10, 20, 0.5f, go.Transform));

        var snow = new GameObject("Snow Spawner").AddComponent<SnowHeapSpawner>();
        snow.itemPrefab = SnowHeapTemplate.Build;
        snow.objectPool = new GameObject("Snow Pool");
        snow.spawnPointsParent = SpawnKit.Points<SnowHeapSpawnPoint>("Snow Points", Enumerable.Range(0, 40).Select(_ => Around()), snow.Transform);
        snow.minItemsCount = 10;
        snow.maxItemsCount = 20;
        snow.nextSpawnInterval = 0.5f;

        var ruins = new GameObject("Ruin Spawner").AddComponent<RuinItemSpawner>();
        ruins.objectPool = new GameObject("Ruin Pool");
        foreach (var (type, name) in Art.RuinKinds)
            ruins.spawnItems.Add(new RuinItemSpawner.RuinSpawnItem
            {
                type = type,
                itemPrefab = RuinItemTemplates.Template(type),
                spawnPointsParent = SpawnKit.Points<SpawnPoint>(name, Enumerable.Range(0, 5).Select(_ => Around()), ruins.Transform),
                minItemsCount = 2,
                maxItemsCount = 3,
                nextSpawnInterval = 0.5f,
            });

        // Start hooks, the first fill, then long enough for every spawner to reach its most.
        for (int i = 0; i < 600; i++) runtime.Frame(1f / 60f);
        manyPoints = Enumerable.Range(0, 300).Select(_ => new SpawnPointMeta(Around(), Quaternion.Identity)).ToList();
    }

    [Benchmark]
    public void Frame() => runtime.Frame(1f / 60f);

    [Benchmark]
    public SpawnPointMeta? ChoosePoint() => items.ChoosePoint(manyPoints);
}
