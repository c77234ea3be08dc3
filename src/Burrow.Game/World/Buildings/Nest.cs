/*
 * Ties a building's level and durability to the player's movements and sleep, and shows the object
 * that fits. OnEnable binds to the current player or waits for the first spawn, and Bind then
 * hooks the events. Teleports and sleeps lead through Wear to OnDurabilityChange, repairs reach it
 * through repairEvent, and upgrades lead to UpdateLevelDisplay. Wear reads curLocation, so the
 * location must be seeded at binding and followed on each change.
 */
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// A bedroom nest: built and upgraded level by level (each level its own object), worn by every crossing
/// of the burrow's boundary and every sleep in the burrow, and repaired step by step. A broken nest
/// (below one point) is not shown. Level and durability live in <see cref="HolesManager"/>.
/// </summary>
public class Nest : UpgradableBuilding, IRepairableBuilding
{
    /// <summary>
    /// Only a copy of the record; read CurDurability instead, since its getter refreshes this
    /// first.
    /// </summary>
    public float curDurability;
    public float maxDurability = 100f;
    public float durabilityPerRepair = 25f;
    public GameConditionList conditionsForRepair = new();
    public Action? repairEvent;
    public Action? durabilityChangeEvent;
    public float durabilityPerEnterExit = 1f;
    public float durabilityPerSleep = 5f;
    public List<GameObject> buildingGOs = new();
    public LocationType curLocation;
    public LocationType HoleMask = EnumMasks.AnyHole;

    private bool isFirstEnabled;
    private PlayerManager? waitingOn;
    private PlayerTeleporter? teleporter;
    private PlayerSleeper? sleeper;

    public float CurDurability
    {
        get => BuildingRecords.ReadDurability(type, ref curDurability);
        set => BuildingRecords.WriteDurability(type, ref curDurability, value);
    }

    public float MaxDurability
    {
        get => maxDurability;
        set => maxDurability = value;
    }

    public float DurabilityPerRepair
    {
        get => durabilityPerRepair;
        set => durabilityPerRepair = value;
    }

    public GameConditionList ConditionsForRepair => conditionsForRepair;

    public Action? RepairEvent
    {
        get => repairEvent;
        set => repairEvent = value;
    }

    public Action? DurabilityChangeEvent
    {
        get => durabilityChangeEvent;
        set => durabilityChangeEvent = value;
    }

    protected override void OnEnable()
    {
        // Later enables stop here, otherwise the handlers would be added again and each event
        // would wear the nest twice.
        if (isFirstEnabled) return;
        isFirstEnabled = true;
        var pm = Managers.player;
        if (pm == null) return;
        if (pm.playerGO != null) Bind(pm.playerGO);
        else
        {
            waitingOn = pm;
            pm.PlayerSpawnEvent += OnPlayerSpawned;
        }
    }

    protected override void OnDestroy()
    {
        StopWaiting();
        if (teleporter != null) teleporter.ChangeLocationEvent -= OnChangeLocation;
        if (sleeper != null) sleeper.SleepEvent -= OnSleep;
    }

    private void OnPlayerSpawned(GameObject player)
    {
        // Ends the wait before binding, so a later spawn can't bind a second time.
        StopWaiting();
        Bind(player);
    }

    private void StopWaiting()
    {
        if (waitingOn != null) waitingOn.PlayerSpawnEvent -= OnPlayerSpawned;
        waitingOn = null;
    }

    private void Bind(GameObject player)
    {
        upgradeEvent += UpdateLevelDisplay;
        UpdateLevelDisplay();
        // TryRepair stores the new durability before raising this event, so the handler sees the
        // repaired value.
        repairEvent += OnDurabilityChange;
        // The teleporter reports only changes, so without this a sleep before the first move would
        // be judged by a stale location.
        curLocation = Managers.player != null ? Managers.player.CurLocation : curLocation;

        var tp = player.GetComponent<PlayerTeleporter>();
        var sl = player.GetComponent<PlayerSleeper>();
        // Both components are needed; if either is missing, neither is hooked and the nest doesn't
        // wear.
        if (tp == null || sl == null)
        {
            Log.Error("Null ref: Nest, OnPlayerSpawned");
            return;
        }
        teleporter = tp;
        sleeper = sl;
        tp.ChangeLocationEvent += OnChangeLocation;
        sl.SleepEvent += OnSleep;
    }

    /// <summary>Only the current level's object stands; a broken nest's object does not come back by an upgrade alone.</summary>
    private void UpdateLevelDisplay()
    {
        int level = CurUpgrade;
        for (int k = 0; k < buildingGOs.Count; k++)
        {
            var go = buildingGOs[k];
            if (go == null) continue;
            // An unbuilt nest has level -1, which matches no index, so its objects are all
            // switched off.
            if (k == level)
            {
                if (!go.ActiveSelf && CurDurability > 0f) go.SetActive(true);
            }
            else if (go.ActiveSelf) go.SetActive(false);
        }
    }

    private void OnChangeLocation(LocationType prev, LocationType next)
    {
        curLocation = next;
        // True only when exactly one side lies in HoleMask: forest to a burrow room counts, room
        // to room doesn't.
        bool crossed = ((prev & HoleMask) != 0) != ((next & HoleMask) != 0);
        if (crossed && IsBuilt) Wear(durabilityPerEnterExit);
    }

    private void OnSleep()
    {
        if (IsBuilt && (curLocation & HoleMask) != 0) Wear(durabilityPerSleep);
    }

    private void Wear(float amount)
    {
        // Stops at zero: with 3 points left, a sleep costing 5 leaves 0, not -2.
        CurDurability = Math.Clamp(CurDurability - amount, 0f, maxDurability);
        OnDurabilityChange();
    }

    /// <summary>The built nest's current object stands exactly while it is not broken.</summary>
    private void OnDurabilityChange()
    {
        int level = CurUpgrade;
        // With no object for the level there is nothing to switch, but listeners are still told
        // below.
        if (level >= 0 && level < buildingGOs.Count && buildingGOs[level] != null)
        {
            var go = buildingGOs[level];
            // The same limit as IsBuildingBroken: at 1 the nest stands, at 0.5 it is hidden.
            bool intact = CurDurability >= 1f;
            if (go.ActiveSelf != intact) go.SetActive(intact);
        }
        durabilityChangeEvent?.Invoke();
    }
}
