using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Everything about the player that outlives a scene: where it is and has been, its level record, its
/// needs as fractions of their maxima, the explored areas, and the current player object.
/// </summary>
public class PlayerManager : Component, IPlayerSource, IDataLoadState
{
    /// <summary>The saved fields, in the order the save file lists them.</summary>
    public static readonly IReadOnlyList<string> SaveKeys = new[]
    {
        nameof(levelingData), nameof(curLocation), nameof(visitedLocations), nameof(curHealthPercent),
        nameof(curSatietyPercent), nameof(curCheerfulPercent), nameof(curHeatPercent), nameof(exploredAreas),
        nameof(curLoadingAdvice),
    };

    public GameObject? playerGO;
    public event Action<GameObject>? PlayerSpawnEvent;
    public event Action<GameObject>? PlayerDestroyEvent;

    public bool enableLoadSave = true;
    public bool isLoadingEnd;
    public bool isDataLoaded;
    public event Action? DataLoadEvent;

    public LocationType curLocation = LocationType.Forest;
    public LocationType forestMask = EnumMasks.ForestSide;
    public LocationType houseMask = EnumMasks.HouseSide;
    public LocationType visitedLocations = LocationType.Forest;
    public bool isSceneTransition;
    public event Action? SceneChangeStartEvent;

    public LevelingData levelingData = new();

    public float curHealthPercent = 1f;
    public float curSatietyPercent = 1f;
    public float curCheerfulPercent = 1f;
    public float curHeatPercent = 1f;
    public float drinkAbilityCooldown;

    public ExploreAreaId forestExploreAreaMask = EnumMasks.ForestAreas;
    public Dictionary<ExploreAreaId, bool> exploredAreas = new();
    public int curLoadingAdvice;
    public float flashSpeedMultiplier = 1f;

    private bool listening;

    public void Init()
    {
        if (!listening)
        {
            Messenger.AddListener<GameObject>(Brindle.GameEvent.PLAYER_SPAWNED, OnPlayerSpawned);
            Messenger.AddListener<GameObject>(Brindle.GameEvent.PLAYER_DESTROY, OnPlayerDestroyed);
            listening = true;
        }

        exploredAreas = new Dictionary<ExploreAreaId, bool>();
        foreach (var id in EnumUtil.GetValues<ExploreAreaId>()) exploredAreas[id] = false;

        if (!enableLoadSave) OnLoad(false);
        else LoadSaveComponent.LoadSaveSubscribe(nameof(PlayerManager), this, OnLoad, SaveKeys);
    }

    /// <summary>Load callback: a new game starts with the first level's experience target.</summary>
    public void OnLoad(bool success)
    {
        levelingData ??= new LevelingData();
        exploredAreas ??= new Dictionary<ExploreAreaId, bool>();
        if (!success) levelingData.InitMaxExp();
        isDataLoaded = success;
        isLoadingEnd = true;
        DataLoadEvent?.Invoke();
    }

    private void OnPlayerSpawned(GameObject player)
    {
        playerGO = player;
        PlayerSpawnEvent?.Invoke(player);
    }

    private void OnPlayerDestroyed(GameObject player)
    {
        PlayerDestroyEvent?.Invoke(player);
        playerGO = null;
    }

    protected override void OnDestroy()
    {
        if (!listening) return;
        Messenger.RemoveListener<GameObject>(Brindle.GameEvent.PLAYER_SPAWNED, OnPlayerSpawned);
        Messenger.RemoveListener<GameObject>(Brindle.GameEvent.PLAYER_DESTROY, OnPlayerDestroyed);
        listening = false;
    }

    /// <summary>The player's location; every location written here is added to the visited ones.</summary>
    public LocationType CurLocation
    {
        get => curLocation;
        set
        {
            curLocation = value;
            visitedLocations |= value;
        }
    }

    public LocationType VisitedLocations => visitedLocations;
    public bool IsPlayerInForest => (curLocation & forestMask) != 0;
    public bool IsForestHoleVisited => (visitedLocations & (forestMask ^ LocationType.Forest)) != 0;
    public bool IsHouseHoleVisited => (visitedLocations & (houseMask ^ LocationType.House)) != 0;

    public bool IsForestExplored
    {
        get
        {
            foreach (var (id, explored) in exploredAreas)
                if ((id & forestExploreAreaMask) != 0 && !explored) return false;
            return true;
        }
    }

    public bool IsHouseExplored
    {
        get
        {
            foreach (var (id, explored) in exploredAreas)
                if ((id & forestExploreAreaMask) == 0 && !explored) return false;
            return true;
        }
    }

    /// <summary>Called by the teleporter when the player starts moving to another scene.</summary>
    public void OnSceneChange() => SceneChangeStartEvent?.Invoke();

    public bool IsLoadingEnd => isLoadingEnd;

    /// <summary>The interface binds to the current player through this.</summary>
    public GameObject? PlayerObject => playerGO;
    public bool IsDataLoaded => isDataLoaded;
}
