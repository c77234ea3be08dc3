using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The static registry of the long-lived managers. It fills itself once, from the scene object named
/// "Managers", and starts the managers in a fixed order, so a manager may read the managers started before
/// it (the save file is read first of all). Readers use the fields and never change them; a field is
/// empty until the start-up has run, and stays empty when its manager is missing.
/// </summary>
public static class Managers
{
    public const string ObjectName = "Managers";

    public static GameObject gameObject = null!;
    public static LoadSaveManager loadSave = null!;
    public static PlayerManager player = null!;
    public static ItemsManager items = null!;
    public static HolesManager holes = null!;
    public static FamilyManager family = null!;
    public static SeasonManager season = null!;
    public static QuestManager quest = null!;
    public static SettingsManager settings = null!;
    public static AdManager ad = null!;
    public static SkinManager skin = null!;
    public static ServiceManager service = null!;
    public static AIManager ai = null!;
    public static DebugManager debug = null!;

    private static bool filled;

    /// <summary>
    /// Records the root object, fills the registry on the first call, and keeps the root across scene loads.
    /// </summary>
    public static void Init(GameObject root)
    {
        Fill();
        gameObject = root;
        if (loadSave == null) Log.Info("Managers not inited");
        EngineObject.DontDestroyOnLoad(root);
    }

    private static void Fill()
    {
        if (filled) return;
        filled = true;
        var holder = GameObject.Find(ObjectName);
        if (holder == null)
        {
            Log.Error("Nullref: Managers obj not finded");
            return;
        }
        loadSave = Start<LoadSaveManager>(holder, m => m.Init());
        player = Start<PlayerManager>(holder, m => m.Init());
        items = Start<ItemsManager>(holder, m => m.Init());
        holes = Start<HolesManager>(holder, m => m.Init());
        family = Start<FamilyManager>(holder, m => m.Init());
        season = Find<SeasonManager>(holder);
        quest = Start<QuestManager>(holder, m => m.Init());
        settings = Start<SettingsManager>(holder, m => m.Init());
        ad = Start<AdManager>(holder, m => m.Init());
        skin = Start<SkinManager>(holder, m => m.Init());
        service = Start<ServiceManager>(holder, m => m.Init());
        // The season cycle runs: the season manager registers its module last.
        if (EngineObject.IsAlive(season)) Run(season, m => m.Init());
        ai = Find<AIManager>(holder);
        debug = Find<DebugManager>(holder);
    }

    private static T Find<T>(GameObject holder) where T : Component => holder.GetComponentInChildren<T>()!;

    private static T Start<T>(GameObject holder, Action<T> init) where T : Component
    {
        var manager = Find<T>(holder);
        if (EngineObject.IsAlive(manager)) Run(manager, init);
        return manager;
    }

    // One failing manager must not keep the others from loading (a module that never registers is
    // missing from the next save).
    private static void Run<T>(T manager, Action<T> init)
    {
        try { init(manager); }
        catch (Exception e) { Log.Exception(e); }
    }

    /// <summary>Empties the registry so the next <see cref="Init"/> fills it again (tests).</summary>
    internal static void ResetForTests()
    {
        filled = false;
        gameObject = null!;
        loadSave = null!;
        player = null!;
        items = null!;
        holes = null!;
        family = null!;
        season = null!;
        quest = null!;
        settings = null!;
        ad = null!;
        skin = null!;
        service = null!;
        ai = null!;
        debug = null!;
        DevModeSwitcher.ResetForRun();
    }
}
