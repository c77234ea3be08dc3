using Burrow.Engine;

namespace Burrow.Game.Tests.Core;

/// <summary>
/// A fresh runtime, an empty temporary data folder and a captured log for one test, with the game's
/// static registries emptied before and after.
/// </summary>
public sealed class GameTestWorld : IDisposable
{
    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }
    public string DataFolder { get; }
    public List<LogEntry> LogLines { get; } = new();
    private readonly Action<LogEntry> sink;

    public GameTestWorld()
    {
        ResetStatics();
        // The remote-settings loader of the persistent root probes the network: no test reaches a public site.
        Brindle.InternetUtils.Probe = new OfflineHttpProbe();
        Runtime = Runtime.Reset();
        Host = new HeadlessHost(Runtime) { FrameTime = 0.02f };
        DataFolder = Path.Combine(Path.GetTempPath(), "burrow-test-" + Guid.NewGuid().ToString("N"));
        App.UseDataFolder(DataFolder);
        App.ResetForRun();
        SaveTypes.AllowTypesFrom(typeof(GameTestWorld).Assembly);
        sink = e => LogLines.Add(e);
        Log.MessageReceived += sink;
    }

    public string MainPath => App.PersistentDataPath + "save";
    public string BackupPath => MainPath + "_backup";

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>A press and a release at a screen point, one frame each.</summary>
    public void Tap(System.Numerics.Vector2 at) => Host.Tap(at);

    /// <summary>When false (the default) the tutorial hints open nothing, so play runs on under them.</summary>
    public bool KeepHints { get; set; }

    /// <summary>Empties the tutorial hints' pages: a hint without pages opens nothing.</summary>
    public static void QuietHints()
    {
        var canvas = GameObject.Find(Burrow.Game.InterfaceCanvas.CanvasName);
        if (canvas == null) return;
        foreach (var h in canvas.GetComponentsInChildren<AuxiliaryIUCPanel>(includeInactive: true)) h.auxiliaryEvents.Clear();
    }

    /// <summary>Starts the game's start scene (managers and interface), then loads a play scene and runs one frame.</summary>
    public void LoadPlayScene(string scene)
    {
        Burrow.Game.Content.GameContent.Register(Runtime);
        Runtime.Scenes.LoadNow(Burrow.Game.Content.GameContent.StartScene);
        if (!KeepHints) QuietHints();
        Runtime.Scenes.LoadNow(scene);
        Step();
    }

    /// <summary>
    /// Starts the game's start scene and plays from its menu as a player does: the play button, then, once
    /// the play scene is loaded and its player ready, the loading view's close button.
    /// </summary>
    public void PlayFromMenu(int maxFrames = 600)
        => Burrow.Game.Tests.Player.PlayDriver.PlayFromMenu(Runtime, Host, maxFrames, keepHints: KeepHints);

    /// <summary>A save manager on its own object named as the save registry looks for it, already read.</summary>
    public LoadSaveManager StartSaveManager()
    {
        var lsm = new GameObject(LoadSaveComponent.ManagerObjectName).AddComponent<LoadSaveManager>();
        lsm.Init();
        return lsm;
    }

    /// <summary>Forgets the registered modules and the read result, as a new run of the game does.</summary>
    public void Restart()
    {
        foreach (var r in Runtime.Roots.ToArray()) EngineObject.DestroyImmediate(r);
        LoadSaveComponent.ResetForTests();
        Managers.ResetForTests();
        LogLines.Clear();
    }

    public IEnumerable<string> Messages(LogLevel level) => LogLines.Where(l => l.Level == level).Select(l => l.Message);
    public IEnumerable<string> Errors => LogLines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Message);

    private static void ResetStatics()
    {
        LoadSaveComponent.ResetForTests();
        Managers.ResetForTests();
        Brindle.Input.ResetForTests();
        SaveTypes.ResetForTests();
        SaveFile.BeforeReplace = null;
        Burrow.Engine.Input.Reset();
    }

    public void Dispose()
    {
        Log.MessageReceived -= sink;
        Runtime.Shutdown();
        ResetStatics();
        Brindle.InternetUtils.Probe = new OfflineHttpProbe();
        App.ResetForRun();
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
    }
}
