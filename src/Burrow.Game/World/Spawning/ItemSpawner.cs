using System.Collections;
using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Keeps the scene's food and material lying at the designer's points near the player: a first fill when a
/// player exists, then refills up to each type's least count and timed spawns while the player is outside.
/// A picked item's point stays closed until its item left play and the reset time passed.
/// </summary>
public class ItemSpawner : Component
{
    /// <summary>One served item type: its template, points, counts and timers.</summary>
    public class SpawnItem
    {
        public ItemType type;
        public Func<GameObject>? itemPrefab;
        public GameObject? spawnPointsParent;
        public List<SpawnPoint>? m_spawnPoints;
        public int curItemsCount;
        public int minItemsCount;
        public int maxItemsCount;
        public float nextSpawnInterval;
        public float nextSpawnCooldown;
        public float spawnMinInterval = 3f;
        public float spawnMinCooldown;
        public List<SpawnPointMeta> spawnPointsMeta = new();

        /// <summary>The markers on the point parent's direct children, collected on first use.</summary>
        public List<SpawnPoint> SpawnPoints => m_spawnPoints ??= SpawnPlacing.ChildPoints<SpawnPoint>(spawnPointsParent);
    }

    /// <summary>How often a picked point's recovery is counted.</summary>
    public const float PriorityRecoveryStep = 3f;

    public List<SpawnItem> spawnItems = new();
    public GameObject? objectPool;
    public float spawnRadius = 100f;
    public float recalcFrequency = 1f;
    public Dictionary<ItemSpawnInfo, ItemType> freeObjs = new();
    public Dictionary<ItemSpawnInfo, ItemType> busyObjs = new();
    public List<SpawnPointMeta> zeroPriorityPoints = new();
    public bool isFirstSpawnEnded;
    public List<SpawnPointMeta> tempSP = new();

    private bool waitingForPlayer;

    private static GameObject? PlayerGO => Managers.player != null ? Managers.player.playerGO : null;

    /// <summary>Exactly in the forest or the house, not in a burrow room.</summary>
    public static bool IsPlayerOutside
    {
        get
        {
            var pm = Managers.player;
            return pm != null && (pm.curLocation == LocationType.Forest || pm.curLocation == LocationType.House);
        }
    }

    /// <summary>The time a picked point waits, for the side of the world the player is on.</summary>
    public static float CurSpResetPrior
    {
        get
        {
            var pm = Managers.player;
            var items = Managers.items;
            bool forest = pm == null || (pm.curLocation & pm.forestMask) != 0;
            if (items == null) return 60f;
            return forest ? items.SpForestResetPrior : items.SpHouseResetPrior;
        }
    }

    protected override void OnStart()
    {
        var pm = Managers.player;
        if (pm == null) { Log.Error("Null ref: ItemSpawner PlayerManager"); return; }
        if (pm.playerGO != null) Bind(pm.playerGO);
        else
        {
            waitingForPlayer = true;
            pm.PlayerSpawnEvent += Bind;
        }
    }

    protected override void OnDestroy()
    {
        if (waitingForPlayer && Managers.player != null) Managers.player.PlayerSpawnEvent -= Bind;
        waitingForPlayer = false;
    }

    private void Bind(GameObject player)
    {
        if (waitingForPlayer && Managers.player != null) Managers.player.PlayerSpawnEvent -= Bind;
        waitingForPlayer = false;
        foreach (var si in spawnItems)
        {
            si.spawnPointsMeta.Clear();
            foreach (var marker in si.SpawnPoints)
            {
                si.spawnPointsMeta.Add(new SpawnPointMeta(marker));
                Destroy(marker.GameObject);
            }
            si.nextSpawnCooldown = si.nextSpawnInterval;
        }
        // The first fill does not look at where the player is.
        foreach (var si in spawnItems)
        {
            while (si.curItemsCount < si.minItemsCount && TrySpawn(si)) { }
            si.spawnMinCooldown = si.spawnMinInterval;
        }
        isFirstSpawnEnded = true;
        StartRoutine(PriorityRecovery());
    }

    protected override void OnUpdate()
    {
        if (PlayerGO == null || !isFirstSpawnEnded || !IsPlayerOutside) return;
        float dt = Time.DeltaTime;
        foreach (var si in spawnItems)
        {
            if (si.spawnMinCooldown < si.spawnMinInterval) si.spawnMinCooldown += dt;
            if (si.spawnMinCooldown >= si.spawnMinInterval && si.curItemsCount < si.minItemsCount)
            {
                si.spawnMinCooldown = 0f;
                while (si.curItemsCount < si.minItemsCount && TrySpawn(si)) { }
            }
            if (si.nextSpawnCooldown >= si.nextSpawnInterval) TrySpawn(si);
            else si.nextSpawnCooldown += dt;
        }
    }

    /// <summary>One attempt for a type: restarts its timer, then places an item at a chosen point unless full.</summary>
    public bool TrySpawn(SpawnItem si)
    {
        si.nextSpawnCooldown = 0f;
        if (si.curItemsCount >= si.maxItemsCount) return false;
        var point = ChoosePoint(si.spawnPointsMeta);
        if (point == null) return false;
        return Place(si, point);
    }

    /// <summary>Places one item of the type at the point, whatever the counts and the point's state say.</summary>
    public bool TrySpawn(ItemType type, SpawnPointMeta? point)
    {
        if (point == null) return false;
        var si = spawnItems.Find(s => s.type == type);
        return si != null && Place(si, point);
    }

    /// <summary>Among the free, open points within reach of the player, one of those of the best priority, at random.</summary>
    public SpawnPointMeta? ChoosePoint(List<SpawnPointMeta> points) => SpawnPlacing.ChooseNearPoint(points, tempSP, spawnRadius);

    private bool Place(SpawnItem si, SpawnPointMeta point)
    {
        var info = SpawnPlacing.Fetch(freeObjs, si.type, si.itemPrefab, objectPool, nameof(ItemSpawner));
        if (info == null) return false;
        info.InitSpawn(new ItemSpawnArgs { unspawnCallback = Unspawn, PickItemCallback = AddZeroPriority, mySpawnPoint = point });
        info.Transform.Position = point.pos;
        info.Transform.Rotation = point.rot;
        point.TakePoint();
        info.GameObject.SetActive(true);
        Respawning.RespawnAll(info.GameObject);
        freeObjs.Remove(info);
        busyObjs[info] = si.type;
        si.curItemsCount++;
        return true;
    }

    /// <summary>A placed item was picked: its point waits before it takes another.</summary>
    public void AddZeroPriority(SpawnPointMeta? point) => SpawnPlacing.MarkPicked(zeroPriorityPoints, point);

    /// <summary>Every few seconds: the picked points whose item has left play count towards their reset.</summary>
    private IEnumerator PriorityRecovery()
    {
        var wait = new WaitSeconds(PriorityRecoveryStep);
        while (true)
        {
            SpawnPlacing.RecoverPriorities(zeroPriorityPoints, PriorityRecoveryStep, CurSpResetPrior);
            yield return wait;
        }
    }

    /// <summary>Takes an item back into the pool; anything else is only switched off.</summary>
    public void Unspawn(SpawnInfo info)
    {
        info.GameObject.SetActive(false);
        if (!SpawnPlacing.TakeBack(info, busyObjs, freeObjs, objectPool, out var type)) return;
        if (info.args is ItemSpawnArgs { mySpawnPoint: { } point }) point.ReleasePoint();
        var si = spawnItems.Find(s => s.type == type);
        if (si != null) si.curItemsCount--;
    }
}
