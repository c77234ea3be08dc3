/*
 * Sets up the game-state managers on one object so tests can drive them without a scene or a save.
 * The constructor resets the engine and the static `Managers` registry, subscribes its recorders,
 * adds and registers the managers, applies the scene values and then normally starts them. Tests
 * act on the managers and read the recorded quest events, achievements and log entries. The
 * registry and the hub events are static, so two worlds alive at once would overwrite each other's
 * entries; `Dispose` must run before the next one is built.
 */
using Burrow.Engine;

namespace Burrow.Game.Tests;

/// <summary>
/// A fresh runtime with the game-state managers on a "Managers" object, given the start scene's values
/// and started in the registry's order without a save (a new game). Records the hub's events and the log.
/// </summary>
internal sealed class ManagersWorld : IDisposable
{
    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }
    public GameObject Root { get; }
    public PlayerManager Player { get; }
    public ItemsManager Items { get; }
    public HolesManager Holes { get; }
    public FamilyManager Family { get; }
    public SeasonManager Season { get; }
    public QuestManager Quest { get; }
    public SettingsManager Settings { get; }
    public SkinManager Skin { get; }
    public ServiceManager Service { get; }
    public AIManager AI { get; }
    public DebugManager Debug { get; }

    /// <summary>
    /// Holds events in the order raised, including those raised while the managers start. A test
    /// that checks for silence may need to clear it first.
    /// </summary>
    public List<(QuestEventType type, QuestEventArgs? args)> QuestEvents { get; } = new();
    public List<AchievementType> Achievements { get; } = new();
    /// <summary>Each achievement event of the hub, as it is raised (detached with the world).</summary>
    public event Action<AchievementType>? AchievementRaised;
    public List<LogEntry> LogLines { get; } = new();

    /// <summary>
    /// The delegates are kept in fields because unsubscribing in `Dispose` needs the same delegates
    /// that were subscribed.
    /// </summary>
    private readonly Action<QuestEventType, QuestEventArgs?> onQuest;
    private readonly Action<AchievementType, AchievementEventArgs?> onAchievement;
    private readonly Action<LogEntry> onLog;

    /// <summary>
    /// Pass false to change manager fields before they are initialised, then call `Start` yourself.
    /// </summary>
    public ManagersWorld(bool start = true)
    {
        Runtime = Runtime.Reset();
        App.ResetForRun();
        Host = new HeadlessHost(Runtime) { FrameTime = 0.1f };
        ResetRegistry();

        // Subscribing comes before the managers exist, so whatever they raise during `Init` is
        // recorded as well.
        onLog = e => LogLines.Add(e);
        Log.MessageReceived += onLog;
        onQuest = (t, a) => QuestEvents.Add((t, a));
        Brindle.Input.QuestEvent += onQuest;
        onAchievement = (t, _) =>
        {
            // The list is filled before the event is passed on, so a handler already finds this
            // achievement in `Achievements`.
            Achievements.Add(t);
            AchievementRaised?.Invoke(t);
        };
        Brindle.Input.AchievementEvent += onAchievement;

        Root = new GameObject("Managers");
        Player = Root.AddComponent<PlayerManager>();
        Items = Root.AddComponent<ItemsManager>();
        Holes = Root.AddComponent<HolesManager>();
        Family = Root.AddComponent<FamilyManager>();
        Season = Root.AddComponent<SeasonManager>();
        Quest = Root.AddComponent<QuestManager>();
        Settings = Root.AddComponent<SettingsManager>();
        Skin = Root.AddComponent<SkinManager>();
        Service = Root.AddComponent<ServiceManager>();
        AI = Root.AddComponent<AIManager>();
        Debug = Root.AddComponent<DebugManager>();

        // These entries are set before any `Init` runs, so a manager can reach the others through
        // the registry regardless of the starting order. `loadSave` and `ad` stay null in this
        // world.
        Managers.gameObject = Root;
        Managers.player = Player;
        Managers.items = Items;
        Managers.holes = Holes;
        Managers.family = Family;
        Managers.season = Season;
        Managers.quest = Quest;
        Managers.settings = Settings;
        Managers.skin = Skin;
        Managers.service = Service;
        Managers.ai = AI;
        Managers.debug = Debug;

        // Must come before `Start`, so that `Init` sees the scene's values and not the component
        // defaults.
        StartSceneTuning.Apply(Root);

        // Tests drive the load callbacks themselves, so no manager goes through the save registry.
        Player.enableLoadSave = Items.enableLoadSave = Holes.enableLoadSave = Family.enableLoadSave = false;
        Season.enableLoadSave = Quest.enableLoadSave = Skin.enableLoadSave = Service.enableLoadSave = false;
        Settings.enableLoadSave = false;

        if (start) Start();
    }

    /// <summary>Starts the managers in the registry's order, the season manager after the service manager.</summary>
    public void Start()
    {
        Player.Init();
        Items.Init();
        Holes.Init();
        Family.Init();
        Quest.Init();
        Settings.Init();
        Skin.Init();
        Service.Init();
        Season.Init();
        AI.Init();
        Debug.Init();
    }

    /// <summary>
    /// The `!` marks here only quiet the compiler and check nothing. A null stays null and surfaces
    /// as an exception in the test that uses it.
    /// </summary>
    public SkinBuyer Buyer => Skin.skinBuyer!;
    public SkinDresser Dresser => Skin.skinDresser!;
    public GameConditionChecker Checker => Holes.gameConditionChecker!;
    public SeasonChanger Changer => Season.seasonChanger!;

    public StorageRes Res(ItemType type) => Holes.GetStorageRes(type)!;
    public BuildingUpgradeState Building(ConstructionType type) => Holes.GetBuildingState(type)!;

    /// <summary>Replaces the stock by the given heaps (capacity, count) and no extra points.</summary>
    public void SetStock(params (ItemType type, int count, int max)[] heaps)
    {
        // Each tuple is read as type, count, capacity. New records are made, so tests can reuse
        // one array of heaps.
        Holes.storageResources = heaps.Select(h => new StorageRes(h.type, h.count, h.max)).ToList();
        // The initial stock has the same kinds and capacities but counts of zero.
        Holes.initialStorageResources = Holes.storageResources.Select(r => new StorageRes(r.type, 0, r.maxCount)).ToList();
        Holes.extraFoodPoints = 0;
        // Called last so that the load callback works on the lists just assigned.
        Holes.OnLoad(true);
    }

    /// <summary>
    /// Counts since the world was built or the list was last cleared, not per call.
    /// </summary>
    public int ArgumentlessAddItems => QuestEvents.Count(e => e.type == QuestEventType.AddItem && e.args == null);
    /// <summary>
    /// Filters by the argument type and not by the event type, keeping the order in which the
    /// events were raised.
    /// </summary>
    public IEnumerable<CollectQEA> Collects => QuestEvents.Select(e => e.args).OfType<CollectQEA>();

    /// <summary>Spawns a player object the way the player's brain announces it.</summary>
    public GameObject SpawnPlayer(bool withSleeper = true)
    {
        var go = new GameObject("Player");
        // The sleeper is added before the broadcast, so listeners can already find it on the
        // announced object.
        if (withSleeper) go.AddComponent<PlayerSleeper>();
        Messenger.Broadcast(Brindle.GameEvent.PLAYER_SPAWNED, go);
        return go;
    }

    /// <summary>
    /// Clears the whole registry, including entries this world does not fill, so nothing set by an
    /// earlier test leaks in.
    /// </summary>
    public static void ResetRegistry()
    {
        Managers.gameObject = null!;
        Managers.loadSave = null!;
        Managers.player = null!;
        Managers.items = null!;
        Managers.holes = null!;
        Managers.family = null!;
        Managers.season = null!;
        Managers.quest = null!;
        Managers.settings = null!;
        Managers.ad = null!;
        Managers.skin = null!;
        Managers.service = null!;
        Managers.ai = null!;
        Managers.debug = null!;
    }

    public void Dispose()
    {
        // These events are static: without unsubscribing they would keep this world alive and go
        // on filling its lists during later tests.
        Brindle.Input.QuestEvent -= onQuest;
        Brindle.Input.AchievementEvent -= onAchievement;
        Log.MessageReceived -= onLog;
        // The settings write these engine globals.
        App.LanguageOverride = null;
        App.TargetFrameRate = 60;
        AudioListener.Reset();
        ResetRegistry();
        Runtime.Shutdown();
    }
}
