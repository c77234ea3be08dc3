using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Keeps the scene's creatures within the limits of the player's level band: it places one every
/// <see cref="nextSpawnInterval"/> seconds (every <see cref="minCountSpawnInterval"/> while fewer than the
/// band's least live), drawing a type by the room left in its allocation, the habitat free the longest for
/// it, and the zone of that habitat farthest from the player. Creatures are pooled under
/// <see cref="objectPool"/> and reused.
/// </summary>
/// <remarks>
/// Every band counts every living creature of its types (each placement and take-back updates all bands),
/// so a change of band needs no recount. A band is never left for a lower one.
/// </remarks>
public class AISpawner : Component
{
    public const string BadPrefabsError = "AISpawner: Bad prefabs AIType";
    public const string NoPrefabError = "AISpawner: no prefab for {0}";

    public List<AIPrefab> aiPrefabs = new();
    public List<AIBalance> aiBalance = new();
    public AIBalance? curAIBalance;
    public AIBalance? prevAIBalance;
    public List<Habitat> habitats = new();
    public Transform? habitatsParent;
    public Transform? objectPool;
    public GameObject? playerGO;
    public float nextSpawnInterval = 20f;
    public float nextSpawnCooldown;
    public float minCountSpawnInterval = 0.8f;
    public Dictionary<AISpawnInfo, AIType> freeObjs = new();
    public Dictionary<AISpawnInfo, AIType> busyObjs = new();
    public AIType chooseMask = AIType.None;
    public List<Habitat> equalTimeHabs = new();

    private readonly List<Habitat> candidates = new();
    private AIType reportedMissing = AIType.None;
    private LevelingData? boundLevels;
    private Action<GameObject>? waitingForPlayer;

    public int BusyCount => busyObjs.Count;

    protected override void OnStart()
    {
        var pm = Managers.player;
        if (pm == null) return;
        if (pm.playerGO != null) Bind(pm.playerGO);
        else
        {
            waitingForPlayer = Bind;
            pm.PlayerSpawnEvent += waitingForPlayer;
        }
    }

    private void Bind(GameObject player)
    {
        var pm = Managers.player;
        if (waitingForPlayer != null && pm != null) pm.PlayerSpawnEvent -= waitingForPlayer;
        waitingForPlayer = null;
        playerGO = player;
        if (pm != null && pm.levelingData != null)
        {
            boundLevels = pm.levelingData;
            boundLevels.ExpGainEvent += BalanceCheck;
        }
        BalanceCheck();
        habitats.Clear();
        if (habitatsParent != null) habitats.AddRange(habitatsParent.GameObject.GetComponentsInChildren<Habitat>());
        foreach (var p in aiPrefabs)
            if (p.type == AIType.None)
            {
                Log.Error(BadPrefabsError);
                break;
            }
    }

    protected override void OnDestroy()
    {
        if (boundLevels != null) boundLevels.ExpGainEvent -= BalanceCheck;
        var pm = Managers.player;
        if (waitingForPlayer != null && pm != null) pm.PlayerSpawnEvent -= waitingForPlayer;
    }

    private static int PlayerLevel => Managers.player != null && Managers.player.levelingData != null ? Managers.player.levelingData.curLevel : 1;

    /// <summary>Moves to the first band holding the player's level once the level is above the current band; never down.</summary>
    public void BalanceCheck()
    {
        prevAIBalance = curAIBalance;
        int level = PlayerLevel;
        if (curAIBalance == null || level > curAIBalance.maxPlayerLvl)
            foreach (var band in aiBalance)
                if (band.minPlayerLvl <= level && level <= band.maxPlayerLvl)
                {
                    curAIBalance = band;
                    break;
                }
        if (curAIBalance == null && aiBalance.Count > 0) curAIBalance = aiBalance[^1];
    }

    protected override void OnUpdate()
    {
        var band = curAIBalance;
        if (playerGO == null || band == null) return;
        bool due = nextSpawnInterval <= nextSpawnCooldown
                   || (busyObjs.Count < band.minAICount && nextSpawnCooldown >= minCountSpawnInterval);
        if (due && busyObjs.Count < band.maxAICount)
        {
            nextSpawnCooldown = 0f;
            SpawnAttempt();
            return;
        }
        if (nextSpawnCooldown < nextSpawnInterval) nextSpawnCooldown += Time.DeltaTime;
    }

    /// <summary>One placement: a type, a habitat for it (types without one are ruled out and redrawn), its farthest zone.</summary>
    public void SpawnAttempt()
    {
        try
        {
            while (true)
            {
                var type = ChooseType();
                if (type == AIType.None) return;
                var habitat = ChooseHabitat(type);
                if (habitat == null)
                {
                    chooseMask |= type;
                    continue;
                }
                var zone = SpawnZone(habitat);
                if (zone != null && NavMesh.SamplePosition(zone.Transform.Position, zone.radius, out var hit))
                    Place(type, habitat, zone, hit.Position);
                return;
            }
        }
        finally
        {
            chooseMask = AIType.None;
        }
    }

    /// <summary>A draw over the band's allocations weighted by the room each has left; types without a template take no part.</summary>
    public AIType ChooseType()
    {
        var band = curAIBalance;
        if (band == null) return AIType.None;
        int sum = 0;
        foreach (var a in band.aiList) sum += Weight(a);
        if (sum <= 0) return AIType.None;
        int r = Rng.Range(0, sum);
        foreach (var a in band.aiList)
        {
            int w = Weight(a);
            if (w <= 0) continue;
            if (r < w) return a.type;
            r -= w;
        }
        return AIType.None;
    }

    private int Weight(AIAllocation a)
    {
        if (a.curCount >= a.maxCount || (chooseMask & a.type) != 0) return 0;
        if (!HasTemplate(a.type))
        {
            if ((reportedMissing & a.type) == 0) Log.Error(string.Format(NoPrefabError, a.type));
            reportedMissing |= a.type;
            chooseMask |= a.type;
            return 0;
        }
        return a.maxCount - a.curCount;
    }

    private bool HasTemplate(AIType type)
    {
        var prefab = PrefabOf(type);
        return prefab != null && prefab.gameObjects.Count > 0;
    }

    private AIPrefab? PrefabOf(AIType type)
    {
        foreach (var p in aiPrefabs)
            if (p.type == type) return p;
        return null;
    }

    /// <summary>Of the free, valid habitats listing the type, the one free the longest; ties drawn at random.</summary>
    public Habitat? ChooseHabitat(AIType type)
    {
        candidates.Clear();
        foreach (var h in habitats)
            if (h != null && !h.IsBusy && h.IsValid && h.aiType.Contains(type) && h.Zones.Count > 0) candidates.Add(h);
        if (candidates.Count == 0) return null;
        if (candidates.Count == 1) return candidates[0];
        float most = float.MinValue;
        int atMost = 0;
        Habitat? longest = null;
        foreach (var h in candidates)
        {
            if (h.FreeCooldown > most)
            {
                most = h.FreeCooldown;
                atMost = 1;
                longest = h;
            }
            else if (h.FreeCooldown == most) atMost++;
        }
        if (atMost == 1) return longest;
        equalTimeHabs.Clear();
        foreach (var h in candidates)
            if (h.FreeCooldown == most) equalTimeHabs.Add(h);
        return equalTimeHabs[Rng.Range(0, equalTimeHabs.Count)];
    }

    /// <summary>The habitat's zone farthest from the player (the first on equal distance).</summary>
    public HabitatZone? SpawnZone(Habitat habitat)
    {
        HabitatZone? best = null;
        float bestD = -1f;
        var player = playerGO != null ? playerGO.Transform.Position : Vector3.Zero;
        foreach (var z in habitat.Zones)
        {
            float d = Vector3.Distance(z.Transform.Position, player);
            if (d > bestD)
            {
                bestD = d;
                best = z;
            }
        }
        return best;
    }

    private void Place(AIType type, Habitat habitat, HabitatZone zone, Vector3 position)
    {
        var info = FetchFree(type);
        if (info == null) info = MakeNew(type);
        if (info == null) return;
        info.InitSpawn(new AISpawnArgs { unspawnCallback = OnUnspawn, habitat = habitat, spawnZone = zone });
        info.Transform.Position = position;
        habitat.TakeHabitate();
        Respawning.RespawnAll(info.GameObject);
        info.GameObject.SetActive(true);
        freeObjs.Remove(info);
        busyObjs[info] = type;
        CountInEveryBand(type, +1);
    }

    /// <summary>The first allocation of the type in every band follows the living count.</summary>
    private void CountInEveryBand(AIType type, int change)
    {
        foreach (var band in aiBalance)
            foreach (var a in band.aiList)
                if (a.type == type)
                {
                    a.curCount += change;
                    break;
                }
    }

    private AISpawnInfo? FetchFree(AIType type)
    {
        foreach (var (info, t) in freeObjs)
            if (t == type && info != null) return info;
        return null;
    }

    /// <summary>A new creature, built inactive under the pool so it wakes where it is placed.</summary>
    private AISpawnInfo? MakeNew(AIType type)
    {
        var prefab = PrefabOf(type);
        if (prefab == null || prefab.gameObjects.Count == 0) return null;
        var build = prefab.gameObjects[Rng.Range(0, prefab.gameObjects.Count)];
        var go = Templates.Instantiate(() =>
        {
            var built = build();
            built.SetActive(false);
            return built;
        }, Vector3.Zero, Quaternion.Identity, objectPool);
        var info = go.GetComponent<AISpawnInfo>();
        if (info == null)
        {
            Log.Error($"AISpawner: {go.Name} has no AISpawnInfo");
            EngineObject.Destroy(go);
        }
        return info;
    }

    /// <summary>Takes a dead creature back into the pool.</summary>
    public void OnUnspawn(SpawnInfo info)
    {
        if (info is not AISpawnInfo ai || !busyObjs.TryGetValue(ai, out var type)) return;
        ai.GameObject.SetActive(false);
        ai.Transform.SetParent(objectPool);
        if (ai.args is AISpawnArgs args && args.habitat != null)
        {
            args.habitat.FreeCooldown = 0f;
            args.habitat.IsBusy = false;
            args.habitat = null;
        }
        CountInEveryBand(type, -1);
        busyObjs.Remove(ai);
        freeObjs[ai] = type;
    }
}
