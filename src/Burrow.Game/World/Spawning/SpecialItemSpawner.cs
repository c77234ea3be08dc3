using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Places the scene's one-time special items once, from the saved use flags. An item used up (stored in
/// the burrow) marks its point used; after enough uses of a type the whole type is switched off and its
/// remaining items leave the scene.
/// </summary>
public class SpecialItemSpawner : Component
{
    /// <summary>One special type: after <see cref="disableCount"/> used points the type is switched off.</summary>
    public class SpawnItem
    {
        public ItemType type;
        public int disableCount;
        public Func<GameObject>? prefabGO;
        public GameObject? spawnPointsParent;
        public List<SpawnPointMeta> spawnPointsMeta = new();
    }

    public List<SpawnItem> spawnItems = new();
    public GameObject? objectPool;
    public Dictionary<ItemSpawnInfo, ItemType> busyObjs = new();

    /// <summary>One list per spawn item, one flag per point: true once that point's item was used.</summary>
    public List<List<bool>> itemsUsingStates
    {
        get => Managers.items != null ? Managers.items.specialItemsUsingState : new List<List<bool>>();
        set { if (Managers.items != null) Managers.items.specialItemsUsingState = value; }
    }

    public List<SpecialItemState> specialItemsActiveState => Managers.items != null ? Managers.items.specialItemsActiveState : new List<SpecialItemState>();

    protected override void OnStart()
    {
        foreach (var si in spawnItems)
        {
            si.spawnPointsMeta.Clear();
            foreach (var marker in SpawnPlacing.ChildPoints<SpawnPoint>(si.spawnPointsParent)) si.spawnPointsMeta.Add(new SpawnPointMeta(marker));
            if (si.spawnPointsParent != null) Destroy(si.spawnPointsParent);
        }
        var states = itemsUsingStates;
        bool fits = states.Count == spawnItems.Count;
        for (int i = 0; fits && i < spawnItems.Count; i++) fits = states[i] != null && states[i].Count == spawnItems[i].spawnPointsMeta.Count;
        if (!fits) itemsUsingStates = states = spawnItems.Select(si => Enumerable.Repeat(false, si.spawnPointsMeta.Count).ToList()).ToList();

        for (int i = 0; i < spawnItems.Count; i++)
        {
            var si = spawnItems[i];
            for (int j = 0; j < si.spawnPointsMeta.Count; j++)
                if (!states[i][j]) Place(si, si.spawnPointsMeta[j]);
        }
    }

    private void Place(SpawnItem si, SpawnPointMeta point)
    {
        if (si.prefabGO == null) return;
        var go = Templates.Instantiate(si.prefabGO, point.pos, point.rot, objectPool != null ? objectPool.Transform : null);
        var info = SpawnPlacing.InfoOf<ItemSpawnInfo>(go);
        info.InitSpawn(new ItemSpawnArgs { unspawnCallback = Unspawn, mySpawnPoint = point });
        Respawning.RespawnAll(go);
        busyObjs[info] = si.type;
    }

    /// <summary>An item was used up: its point is used for good, and the type may be switched off.</summary>
    public void Unspawn(SpawnInfo info)
    {
        if (info is not ItemSpawnInfo || info.args is not ItemSpawnArgs { mySpawnPoint: { } point }) return;
        var states = itemsUsingStates;
        for (int i = 0; i < spawnItems.Count && i < states.Count; i++)
        {
            int j = spawnItems[i].spawnPointsMeta.IndexOf(point);
            if (j < 0 || j >= states[i].Count) continue;
            states[i][j] = true;
            SwitchOffCheck(spawnItems[i].type, states[i]);
            return;
        }
    }

    private void SwitchOffCheck(ItemType type, List<bool> useList)
    {
        int used = useList.Count(u => u);
        var first = spawnItems.Find(s => s.type == type);
        if (first == null || used < first.disableCount) return;
        var active = specialItemsActiveState.Find(s => s.type == type);
        if (active != null) active.state = false;
        foreach (var (info, t) in busyObjs.ToList())
        {
            if (t != type) continue;
            busyObjs.Remove(info);
            if (info != null) Destroy(info.GameObject);
        }
        for (int k = 0; k < useList.Count; k++) useList[k] = true;
    }
}
