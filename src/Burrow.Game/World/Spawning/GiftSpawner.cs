using System.Collections;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Keeps courtship gifts lying at the designer's points near the player while a wife can be won or has
/// been: a first fill when the player exists, then timed spawns while the player is outside. While a wife
/// can be won every free point holds a gift; winning her takes back all but the designer's most.
/// </summary>
public class GiftSpawner : Component
{
    public const string NullRefError = "Null ref: GiftSpawner";

    public PlayerWifeKeeper? wifeKeeper;
    public Func<GameObject>? itemPrefab;
    public GameObject? spawnPointsParent;
    public GameObject? objectPool;
    public List<SpawnPointMeta> spawnPointsMeta = new();
    public int curItemsCount;
    public int minItemsCount;
    public int maxItemsCount;
    public float nextSpawnInterval;
    public float nextSpawnCooldown;
    public float spawnRadius = 100f;
    public float recalcFrequency = 1f;
    public float minCountSpawnFrequencyMulti = 0.2f;
    public List<ItemSpawnInfo> freeObjs = new();
    public List<ItemSpawnInfo> busyObjs = new();
    public bool isFirstSpawnEnded;
    public List<SpawnPointMeta> tempSP = new();
    public List<SpawnPointMeta> zeroPriorityPoints = new();

    private readonly PlayerBinding binding = new();
    private LevelingData? levels;

    private static FamilyManager? Family => Managers.family;

    /// <summary>Gifts come while a wife can be won, and for the wife once she is.</summary>
    public bool IsSpawnPermitted => Family != null && (Family.CanHaveWife || Family.haveWife);

    protected override void OnStart()
    {
        StartRoutine(PriorityRecovery());
        binding.Start(Bind);
    }

    protected override void OnDestroy()
    {
        binding.Stop();
        if (levels != null) levels.LvlUpEvent -= WifeCheck;
        if (wifeKeeper != null) wifeKeeper.GetWifeEvent -= UnspawnExcessGifts;
    }

    private void Bind(GameObject player)
    {
        spawnPointsMeta.Clear();
        foreach (var marker in SpawnPlacing.ChildPoints<SpawnPoint>(spawnPointsParent))
        {
            spawnPointsMeta.Add(new SpawnPointMeta(marker));
            Destroy(marker.GameObject);
        }
        nextSpawnCooldown = nextSpawnInterval;
        // The first fill does not ask whether gifts are wanted yet.
        while (curItemsCount < minItemsCount && TrySpawn()) { }
        isFirstSpawnEnded = true;
        wifeKeeper = player.GetComponent<PlayerWifeKeeper>();
        if (wifeKeeper != null) wifeKeeper.GetWifeEvent += UnspawnExcessGifts;
        else Log.Error(NullRefError);
        levels = Managers.player != null ? Managers.player.levelingData : null;
        if (levels != null) levels.LvlUpEvent += WifeCheck;
        WifeCheck();
    }

    /// <summary>Once a wife can be won, every free point gets a gift at once, and the check stops listening.</summary>
    public void WifeCheck()
    {
        if (Family == null || !Family.CanHaveWife) return;
        if (levels != null) levels.LvlUpEvent -= WifeCheck;
        foreach (var point in spawnPointsMeta)
            if (!point.IsBusy) Place(point);
    }

    protected override void OnUpdate()
    {
        if (!IsSpawnPermitted || Managers.player == null || Managers.player.playerGO == null || !isFirstSpawnEnded) return;
        if (!ItemSpawner.IsPlayerOutside) return;
        if (nextSpawnCooldown >= nextSpawnInterval
            || (curItemsCount < minItemsCount && nextSpawnCooldown >= nextSpawnInterval * minCountSpawnFrequencyMulti))
            TrySpawn();
        else nextSpawnCooldown += Time.DeltaTime;
    }

    /// <summary>One attempt: restarts the timer, then places a gift at a chosen point unless the count is full.</summary>
    public bool TrySpawn()
    {
        nextSpawnCooldown = 0f;
        if (curItemsCount >= maxItemsCount) return false;
        var point = SpawnPlacing.ChooseNearPoint(spawnPointsMeta, tempSP, spawnRadius);
        return point != null && Place(point);
    }

    private bool Place(SpawnPointMeta point)
    {
        ItemSpawnInfo? info = freeObjs.Count > 0 ? freeObjs[0] : SpawnPlacing.Make<ItemSpawnInfo>(itemPrefab, objectPool, nameof(GiftSpawner));
        if (info == null) return false;
        info.InitSpawn(new ItemSpawnArgs { unspawnCallback = OnUnspawn, PickItemCallback = AddZeroPriority, mySpawnPoint = point });
        info.Transform.Position = point.pos;
        info.Transform.Rotation = point.rot;
        point.TakePoint();
        Respawning.RespawnAll(info.GameObject);
        info.GameObject.SetActive(true);
        freeObjs.Remove(info);
        busyObjs.Add(info);
        curItemsCount++;
        return true;
    }

    public void AddZeroPriority(SpawnPointMeta? point) => SpawnPlacing.MarkPicked(zeroPriorityPoints, point);

    private IEnumerator PriorityRecovery()
    {
        var wait = new WaitSeconds(ItemSpawner.PriorityRecoveryStep);
        while (true)
        {
            SpawnPlacing.RecoverPriorities(zeroPriorityPoints, ItemSpawner.PriorityRecoveryStep, ItemSpawner.CurSpResetPrior);
            yield return wait;
        }
    }

    /// <summary>Takes a gift of this spawner back into the pool; anything else is ignored.</summary>
    public void OnUnspawn(SpawnInfo info)
    {
        if (info is not ItemSpawnInfo own || !busyObjs.Contains(own)) return;
        own.GameObject.SetActive(false);
        if (objectPool != null) own.Transform.SetParent(objectPool.Transform, true);
        if (own.args is ItemSpawnArgs { mySpawnPoint: { } point }) point.ReleasePoint();
        curItemsCount--;
        freeObjs.Add(own);
        busyObjs.Remove(own);
    }

    /// <summary>The wife is won: the gifts beyond the designer's most, latest placed first out, leave play.</summary>
    public void UnspawnExcessGifts()
    {
        while (busyObjs.Count > maxItemsCount)
        {
            var info = busyObjs[maxItemsCount];
            var item = info.GetComponent<Item>();
            if (item != null) item.SelfDestroy();
            else OnUnspawn(info);
        }
    }
}
