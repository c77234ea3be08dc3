using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>Registers the game's scenes and templates with a runtime. Hosts call it once per runtime.</summary>
public static class GameContent
{
    public const string StartScene = "Menu";
    public const string RootObjectName = "Game";

    /// <summary>The scene drawn by the executable's --bench-render run when no --scene is given.</summary>
    public const string RenderBenchScene = ArtScenes.Bench;

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(StartScene, _ => BuildMenu());
        runtime.Scenes.Register(ForestScene.Summer, ctx => PlayScene(ctx, () => ForestScene.Build(winter: false)));
        runtime.Scenes.Register(ForestScene.Winter, ctx => PlayScene(ctx, () => ForestScene.Build(winter: true)));
        runtime.Scenes.Register(HouseScene.Name, ctx => PlayScene(ctx, HouseScene.Build));
        ArtScenes.Register(runtime);
    }

    /// <summary>
    /// Before a run that starts straight in a scene (the executable's --scene): a forest scene is played in
    /// its own season, so the winter forest is cold as it would be when reached by playing.
    /// </summary>
    public static void PrepareDirectStart(string scene)
    {
        var season = Managers.season;
        if (season == null) return;
        if (scene == ForestScene.Winter) season.curSeason = SeasonType.Winter;
        else if (scene == ForestScene.Summer) season.curSeason = SeasonType.Summer;
    }

    /// <summary>A play scene: its objects, and its navigation mesh made from their colliders.</summary>
    private static void PlayScene(SceneContext ctx, Action build)
    {
        GameLayers.Define();
        build();
        var rt = ctx.Runtime;
        int walkable = Layers.GetMask(GameLayers.Terrain, GameLayers.Floor);
        rt.System<Navigation>().SetSceneInput(() => OffMeshLink.AddAll(NavColliderSource.FromScene(rt, walkable,
            new NavMeshBuildInput { AgentRadius = 0.5f, AgentHeight = 1.5f, StepHeight = 0.5f })));
    }

    private static void BuildMenu()
    {
        // The camera comes first: the interface's click sound takes its source from the camera's child.
        MenuScene.Build();
        // The persistent root (managers and interface) is made once per run, however often the menu loads.
        if (Managers.gameObject == null) BuildRoot();
    }

    /// <summary>Sign-in, achievements and the play-time counter on the root; their two buttons in the menu's services row.</summary>
    private static void PlaceGameServices(GameObject root, GameObject canvas, IUiClickSound clickSound)
    {
        var gpInit = root.AddComponent<GPInit>();
        var achievements = root.AddComponent<Achievements>();
        root.AddComponent<ThankyouTimer>().achievements = achievements;
        var menu = canvas.Transform.Find(InterfaceCanvas.MenuWindow);
        var frame = menu != null ? menu.Find("Frame") : null;
        var row = frame != null ? frame.Find(MenuScreens.ServicesRowName) : null;
        if (row == null) Log.Error("Null ref: menu window frame for the services buttons");
        else ServicesButtons.Place(row, gpInit, clickSound);
    }

    /// <summary>
    /// The advertisement wrapper, launcher and reward timer, and the remote-settings loader (which probes the
    /// network in the background), kept with the root so a scene load never cuts a show or a fetch short.
    /// </summary>
    private static void AddOnlineServices(GameObject root)
    {
        var ads = new GameObject("Ads", root.Transform);
        ads.AddComponent<AdsCreator>();
        ads.AddComponent<AdsLauncher>();
        ads.AddComponent<RewardedAdTimer>();
        new GameObject("Remote Settings", root.Transform).AddComponent<RemoteSettingsLoader>();
    }

    /// <summary>The setting components live with the managers for the whole run, so texts can follow the language.</summary>
    private static void AddSettingComponents(GameObject managers, SettingsManager settings)
    {
        settings.languageSetting = managers.AddComponent<LanguageSetting>();
        settings.musicSetting = managers.AddComponent<MusicSetting>();
        managers.AddComponent<FpsSetting>();
        managers.AddComponent<VolumeSetting>();
        managers.AddComponent<GrassSetting>();
        managers.AddComponent<JoystickSetting>();
    }

    /// <summary>
    /// The persistent root: its initializer starts the managers when the root is created (it comes first on
    /// the root, so everything created after it finds them started). The save manager sits on its own object
    /// below "Managers", where the registry's start-up and the save registry both find it.
    /// </summary>
    internal static GameObject BuildRoot()
    {
        var root = new GameObject(RootObjectName);
        root.AddComponent<ManagersInitializer>();

        var managers = new GameObject(Managers.ObjectName, root.Transform);
        managers.AddComponent<PlayerManager>();
        managers.AddComponent<ItemsManager>();
        managers.AddComponent<HolesManager>();
        managers.AddComponent<FamilyManager>();
        managers.AddComponent<SeasonManager>();
        managers.AddComponent<QuestManager>();
        var settings = managers.AddComponent<SettingsManager>();
        managers.AddComponent<AdManager>();
        managers.AddComponent<SkinManager>();
        managers.AddComponent<ServiceManager>();
        managers.AddComponent<AIManager>();
        managers.AddComponent<DebugManager>();
        var logger = managers.AddComponent<BrindleLogger>();
        AddSettingComponents(managers, settings);

        new GameObject(LoadSaveComponent.ManagerObjectName, managers.Transform).AddComponent<LoadSaveManager>();
        // The designer's values of the start scene, set before the registry starts the managers.
        StartSceneTuning.Apply(managers);
        // The quest director and every quest, checked against the designer's stock and buildings just set.
        var quests = QuestCatalogue.Place(root, managers.GetComponent<HolesManager>()!, managers.GetComponent<QuestManager>());

        // The screen interface lives below the root too, after the managers, so it finds them started.
        var clickSound = SceneMusic.ClickSound(root.Transform);
        var canvas = InterfaceCanvas.Build(root.Transform, clickSound);
        SceneMusic.MainTheme(clickSound.GameObject, canvas.GetComponent<UIInitializer>()!.gameWindow!);
        foreach (var panel in canvas.GetComponentsInChildren<ExceptionPanel>(includeInactive: true)) panel.logger = logger;
        var uiSize = canvas.AddComponent<UISizeSetting>();
        uiSize.canvasScaler = canvas.GetComponent<Burrow.Engine.UI.CanvasScaler>();
        // The default size (1) keeps the canvas's own layout; smaller sizes lay it out on a larger screen.
        uiSize.maxResolution = InterfaceCanvas.ReferenceResolution;
        uiSize.minResolution = InterfaceCanvas.ReferenceResolution * 1.5f;
        MenuScreens.LinkSettings(canvas, managers, uiSize);
        PlayScreens.LinkQuests(canvas, quests);
        PlaceGameServices(root, canvas, clickSound);
        root.AddComponent<Autosaver>().canvas = canvas;
        root.AddComponent<UiStartLinks>();
        root.AddComponent<KeyboardActions>();
        AddOnlineServices(root);
        return root;
    }
}
