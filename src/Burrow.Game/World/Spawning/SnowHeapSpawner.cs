/*
 * Each frame, a full timer or a shortfall of heaps triggers one attempt, which reuses a heap from
 * the free list or builds one from the template. The placed heap carries a record whose callback
 * later brings it back here, frees its marker and returns it to the free list. The count changes
 * in step with the busy list.
 */
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Keeps snow heaps at their points in the winter forest, never rising right beside the player: a timed
/// spawn, and one every frame while fewer than the least count stand and a point is free.
/// </summary>
public class SnowHeapSpawner : Component
{
    public ItemSpawner? itemSpawner;
    public Func<GameObject>? itemPrefab;
    public GameObject? spawnPointsParent;
    public List<SnowHeapSpawnPoint>? spawnPoints;
    public int curItemsCount;
    public int minItemsCount;
    public int maxItemsCount;
    public float nextSpawnInterval;
    public float nextSpawnCooldown;
    public GameObject? objectPool;
    public List<SnowHeapSpawnInfo> freeObjs = new();
    public List<SnowHeapSpawnInfo> busyObjs = new();

    /// <summary>The markers on the point parent's direct children, collected on first use.</summary>
    public List<SnowHeapSpawnPoint> SpawnPoints => spawnPoints ??= SpawnPlacing.ChildPoints<SnowHeapSpawnPoint>(spawnPointsParent);

    protected override void OnStart() => nextSpawnCooldown = nextSpawnInterval;

    protected override void OnUpdate()
    {
        // The cooldown counts up: with interval 10 and least count 2, one standing heap triggers
        // an attempt even at cooldown 1, while two wait until 10.
        if (nextSpawnCooldown >= nextSpawnInterval || curItemsCount < minItemsCount) TrySpawn();
        else nextSpawnCooldown += Time.DeltaTime;
    }

    private void TrySpawn()
    {
        // Restarted before the checks, so a failed attempt also waits a full interval, unless the
        // count is below the least.
        nextSpawnCooldown = 0f;
        if (curItemsCount >= maxItemsCount) return;
        var point = SpawnPlacing.CoinFlip(SpawnPoints, p => p.IsBusy);
        if (point == null) return;
        SnowHeapSpawnInfo? info;
        if (freeObjs.Count > 0) info = freeObjs[0];
        else info = SpawnPlacing.Make<SnowHeapSpawnInfo>(itemPrefab, objectPool, nameof(SnowHeapSpawner));
        if (info == null) return;
        info.InitSpawn(new SnowHeapSIArgs
        {
            unspawnCallback = OnUnspawn,
            mySpawnPoint = point,
            SpawnHeapItemCallback = itemSpawner != null ? (type, meta) => itemSpawner.TrySpawn(type, meta) : null,
        });
        info.Transform.Position = point.Transform.Position;
        info.Transform.Rotation = point.Transform.Rotation;
        // Sets only the stored flag; the player's nearness is still judged on each read.
        point.IsBusy = true;
        info.GameObject.SetActive(true);
        Respawning.RespawnAll(info.GameObject);
        freeObjs.Remove(info);
        busyObjs.Add(info);
        curItemsCount++;
    }

    public void OnUnspawn(SpawnInfo info)
    {
        // Stops a second return of the same heap, which would lower the count twice and list it as
        // free twice.
        if (info is not SnowHeapSpawnInfo heap || !busyObjs.Contains(heap)) return;
        heap.GameObject.SetActive(false);
        if (objectPool != null) heap.Transform.SetParent(objectPool.Transform, true);
        if (heap.args is SnowHeapSIArgs args)
        {
            if (args.mySpawnPoint != null) args.mySpawnPoint.IsBusy = false;
            args.mySpawnPoint = null;
        }
        curItemsCount--;
        freeObjs.Add(heap);
        busyObjs.Remove(heap);
    }
}
