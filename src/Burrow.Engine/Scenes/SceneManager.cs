namespace Burrow.Engine;

/// <summary>
/// Named scenes built by code. A load is carried out at the end of the frame in which it was asked for
/// (never inside the caller's stack): every object not kept across loads is destroyed with its hooks, the
/// new scene's builder runs with the lifecycle suspended, systems see the built scene, the new objects are
/// woken, and <see cref="SceneLoaded"/> is raised. An asynchronous load is carried out at the end of the
/// next frame, reporting progress before that.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime runtime;
    private readonly Dictionary<string, Action<SceneContext>> builders = new();
    private readonly HashSet<GameObject> persistent = new();
    private string? pendingName;
    private SceneLoadOperation? pendingOp;
    private int pendingFrame;

    internal SceneManager(Runtime runtime) => this.runtime = runtime;

    /// <summary>The name of the scene loaded last ("" before any).</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Raised after a scene is loaded and its objects woken, with the scene's name.</summary>
    public event Action<string>? SceneLoaded;

    public void Register(string name, Action<SceneContext> builder) => builders[name] = builder;
    public bool IsRegistered(string name) => builders.ContainsKey(name);
    public IEnumerable<string> Names => builders.Keys;

    /// <summary>Asks for a load at the end of this frame; a later request in the same frame wins.</summary>
    public void LoadScene(string name)
    {
        if (!builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' is not registered");
            return;
        }
        pendingName = name;
        pendingOp = null;
        pendingFrame = runtime.Clock.FrameCount;
    }

    public AsyncOperation LoadSceneAsync(string name)
    {
        var op = new SceneLoadOperation(name);
        if (!builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' is not registered");
            op.Fail();
            return op;
        }
        pendingName = name;
        pendingOp = op;
        pendingFrame = runtime.Clock.FrameCount;
        return op;
    }

    internal void KeepAcrossLoads(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        if (!ReferenceEquals(root, go))
            Log.Warning($"Keep across loads works on root objects; keeping the root {root.Name}");
        persistent.Add(root);
        root.persistent = true;
    }

    public bool IsKept(GameObject go) => go.persistent;

    internal void Forget(GameObject go)
    {
        if (go.persistent) persistent.Remove(go);
    }

    internal void CarryOutPending()
    {
        if (pendingName is null) return;
        if (pendingOp is not null && runtime.Clock.FrameCount == pendingFrame)
        {
            pendingOp.SetProgress(0.5f);
            return;
        }
        var name = pendingName;
        var op = pendingOp;
        pendingName = null;
        pendingOp = null;
        LoadNow(name);
        op?.Complete();
    }

    /// <summary>Loads at once, inside this call (hosts and tests; game code uses <see cref="LoadScene"/>).</summary>
    public void LoadNow(string name)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            Log.Error($"Scene '{name}' is not registered");
            return;
        }
        foreach (var s in runtime.Systems) Try(() => s.OnBeforeSceneLoad(name));
        foreach (var root in runtime.roots.ToArray())
            if (!root.persistent && !root.IsDestroyed) runtime.DestroyNow(root);
        ActiveSceneName = name;
        using (runtime.SuspendLifecycle())
        {
            Try(() => build(new SceneContext(runtime, name)));
            foreach (var s in runtime.Systems) Try(() => s.OnSceneBuilt(name));
        }
        Log.Info($"Scene loaded: {name}");
        var handler = SceneLoaded;
        if (handler is not null) Try(() => handler(name));
    }

    private static void Try(Action a)
    {
        try { a(); }
        catch (Exception e) { Log.Exception(e); }
    }
}

/// <summary>What a scene builder receives.</summary>
public sealed class SceneContext(Runtime runtime, string name)
{
    public Runtime Runtime { get; } = runtime;
    public string Name { get; } = name;
}

public sealed class SceneLoadOperation : AsyncOperation
{
    public string SceneName { get; }
    public bool Failed { get; private set; }
    internal SceneLoadOperation(string name) => SceneName = name;
    internal void SetProgress(float p) => Progress = p;
    internal void Complete() => Finish();
    internal void Fail() { Failed = true; Finish(); }
}

/// <summary>Shortcuts to the current runtime's scenes.</summary>
public static class Scenes
{
    public static string ActiveName => Runtime.Current.Scenes.ActiveSceneName;
    public static void Load(string name) => Runtime.Current.Scenes.LoadScene(name);
    public static AsyncOperation LoadAsync(string name) => Runtime.Current.Scenes.LoadSceneAsync(name);
}
