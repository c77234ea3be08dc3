using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Keeps the wreckable things of a scene at their points, whatever the player does: a timed spawn per
/// type, and one every frame while fewer than the least count lie and a point is free.
/// </summary>
public class RuinItemSpawner : Component
{
    /// <summary>One kind of ruin item: its template, points, counts and timer.</summary>
    public class RuinSpawnItem
    {
        public RuinItemType type;
        public Func<GameObject>? itemPrefab;
        public GameObject? spawnPointsParent;
        public List<SpawnPoint>? m_spawnPoints;
        public List<SpawnPointMeta> spawnPointsMeta = new();
        public int curItemsCount;
        public int minItemsCount;
        public int maxItemsCount;
        public float nextSpawnInterval;
        public float nextSpawnCooldown;

        /// <summary>The markers on the point parent's direct children, collected on first use.</summary>
        public List<SpawnPoint> SpawnPoints => m_spawnPoints ??= SpawnPlacing.ChildPoints<SpawnPoint>(spawnPointsParent);
    }

    public List<RuinSpawnItem> spawnItems = new();
    public GameObject? objectPool;
    public Dictionary<ItemSpawnInfo, RuinItemType> freeObjs = new();
    public Dictionary<ItemSpawnInfo, RuinItemType> busyObjs = new();

    protected override void OnStart()
    {
        foreach (var si in spawnItems)
        {
            si.spawnPointsMeta.Clear();
            foreach (var marker in si.SpawnPoints) si.spawnPointsMeta.Add(new SpawnPointMeta(marker));
            si.nextSpawnCooldown = si.nextSpawnInterval;
        }
    }

    protected override void OnUpdate()
    {
        foreach (var si in spawnItems)
        {
            if (si.nextSpawnCooldown >= si.nextSpawnInterval || si.curItemsCount < si.minItemsCount) TrySpawn(si);
            else si.nextSpawnCooldown += Time.DeltaTime;
        }
    }

    private void TrySpawn(RuinSpawnItem si)
    {
        si.nextSpawnCooldown = 0f;
        if (si.curItemsCount >= si.maxItemsCount) return;
        var point = SpawnPlacing.CoinFlip(si.spawnPointsMeta, p => p.IsBusy);
        if (point == null) return;
        var first = spawnItems.Find(s => s.type == si.type)!;
        var info = SpawnPlacing.Fetch(freeObjs, si.type, first.itemPrefab, objectPool, nameof(RuinItemSpawner));
        if (info == null) return;
        info.InitSpawn(new ItemSpawnArgs { unspawnCallback = OnUnspawn, mySpawnPoint = point });
        info.Transform.Position = point.pos;
        info.Transform.Rotation = point.rot;
        point.TakePoint();
        Respawning.RespawnAll(info.GameObject);
        info.GameObject.SetActive(true);
        freeObjs.Remove(info);
        busyObjs[info] = si.type;
        si.curItemsCount++;
    }

    public void OnUnspawn(SpawnInfo info)
    {
        if (!SpawnPlacing.TakeBack(info, busyObjs, freeObjs, objectPool, out var type)) return;
        if (info.args is ItemSpawnArgs args)
        {
            args.mySpawnPoint?.ReleasePoint();
            args.mySpawnPoint = null;
        }
        var si = spawnItems.Find(s => s.type == type);
        if (si != null) si.curItemsCount--;
    }
}
