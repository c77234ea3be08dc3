/*
 * Waits for the player manager's data, then instantiates the player, tells its teleporter the
 * starting location and subscribes to its death event. Creation and death share GetSpawnTransform,
 * which chooses the point from the scene-transition flag and the visited locations. That flag
 * lives in the player manager, so one scene's spawner can set it and the next can read it.
 */
using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Creates the scene's player once the player record is loaded, at one of three spawn points, and brings
/// it back after every death. The player object is never destroyed on death.
/// </summary>
public class PlayerSpawner : Component
{
    public Func<GameObject>? playerPrefab;
    public GameObject? playerGO;
    public PlayerTeleporter? playerTeleporter;
    public Transform? transitionSpawn;
    public LocationType transitionLoc = LocationType.Forest;
    public Transform? outsideHouseSpawn;
    public LocationType outsideLoc = LocationType.Forest;
    public Transform? insideHouseSpawn;
    public LocationType insideLoc = LocationType.ForestHole_Lobby;
    public bool isDeadFromStart;

    /// <summary>
    /// True only while SetUp is subscribed to DataLoadEvent, so both SetUp and OnDestroy know
    /// whether to unsubscribe.
    /// </summary>
    private bool waitingForData;

    public bool isSceneTransition
    {
        get => Managers.player != null && Managers.player.isSceneTransition;
        set { if (Managers.player != null) Managers.player.isSceneTransition = value; }
    }

    protected override void OnStart()
    {
        var pm = Managers.player;
        if (pm == null) { Log.Error("Null ref: PlayerSpawner PlayerManager"); return; }
        if (pm.isLoadingEnd) SetUp();
        else
        {
            waitingForData = true;
            pm.DataLoadEvent += SetUp;
        }
    }

    protected override void OnDestroy()
    {
        var pm = Managers.player;
        if (waitingForData && pm != null) pm.DataLoadEvent -= SetUp;
        if (playerTeleporter != null) playerTeleporter.ChangeSceneEvent -= OnSceneTransition;
    }

    private void SetUp()
    {
        var pm = Managers.player;
        // Unsubscribing here keeps a later data load from creating a second player.
        if (waitingForData && pm != null) pm.DataLoadEvent -= SetUp;
        waitingForData = false;
        CreatePlayer();
    }

    /// <summary>
    /// Reading the point has a side effect: a pending transition flag is cleared, so the next call,
    /// such as one after a death, chooses by visited locations instead.
    /// </summary>
    public Transform? GetSpawnTransform()
    {
        var pm = Managers.player;
        if (isSceneTransition)
        {
            isSceneTransition = false;
            return transitionSpawn;
        }
        if (pm != null)
        {
            // The inside point needs a visited hole on the same side as insideLoc; otherwise the
            // outside point is used.
            if ((insideLoc & pm.forestMask) != 0 && (pm.visitedLocations & EnumMasks.ForestHole) != 0) return insideHouseSpawn;
            if ((insideLoc & pm.houseMask) != 0 && (pm.visitedLocations & EnumMasks.HouseHole) != 0) return insideHouseSpawn;
        }
        return outsideHouseSpawn;
    }

    /// <summary>
    /// After a death, any point other than the inside one counts as outsideLoc, even the transition
    /// point.
    /// </summary>
    private LocationType LocationOf(Transform? point, bool afterDeath)
    {
        if (point == insideHouseSpawn) return insideLoc;
        if (afterDeath || point == outsideHouseSpawn) return outsideLoc;
        return transitionLoc;
    }

    public void CreatePlayer()
    {
        if (playerPrefab is null) { Log.Error("Null ref: PlayerSpawner playerPrefab"); return; }
        var point = GetSpawnTransform();
        var pos = point != null ? point.Position : Transform.Position;
        var rot = point != null ? point.Rotation : Transform.Rotation;
        playerGO = Templates.Instantiate(playerPrefab, pos, rot);

        playerTeleporter = playerGO.GetComponent<PlayerTeleporter>();
        if (playerTeleporter != null)
        {
            playerTeleporter.ChangeSceneEvent += OnSceneTransition;
            playerTeleporter.ChangeLoc(LocationOf(point, afterDeath: false));
        }
        else Log.Error("Null ref: PlayerSpawner PlayerTeleporter");

        var taker = playerGO.GetComponent<PlayerDamageTaker>();
        if (taker == null) { Log.Error("Null ref: PlayerSpawner PlayerDamageTaker"); return; }
        taker.deadEvent += OnPlayerDead;
        // Health is stored in the player manager, so a new player can already be dead. The handler
        // is then called directly, with the flag set so that it revives without teleporting: the
        // object already stands at its spawn point.
        if (taker.IsDead)
        {
            isDeadFromStart = true;
            OnPlayerDead(taker);
        }
    }

    public void OnPlayerDead(DamageTaker taker)
    {
        // Respawning comes before the teleport so that a carried item falls at the place of death.
        Respawning.RespawnAll(taker.GameObject);
        if (isDeadFromStart)
        {
            isDeadFromStart = false;
            return;
        }
        var point = GetSpawnTransform();
        if (point == null || playerTeleporter == null) return;
        playerTeleporter.Teleporting(LocationOf(point, afterDeath: true), point.Position, point.Rotation);
    }

    public void OnSceneTransition(LocationType prev, LocationType next) => isSceneTransition = true;
}
