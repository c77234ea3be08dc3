namespace Burrow.Engine;

/// <summary>
/// The single dispatcher: owns the scene objects, runs every lifecycle hook, routine and system in one
/// documented order, and carries out destruction and scene loads at the end of the frame.
/// </summary>
/// <remarks>
/// Order of one <see cref="Frame"/>:
/// <list type="number">
/// <item>The clock advances (scaled time is the clamped frame time times the time scale).</item>
/// <item><c>OnStart</c> of every component enabled since the last frame, in the order they were enabled.</item>
/// <item>Each physics step due (none at time scale 0): <c>OnFixedUpdate</c> hooks, then each system's
/// <see cref="RuntimeSystem.OnFixedStep"/> (trigger enter and exit are raised there), then routines waiting
/// for the physics step.</item>
/// <item><c>OnUpdate</c> hooks, then routines waiting for a frame, for seconds, for a condition or for an
/// operation, then systems' <see cref="RuntimeSystem.OnFrame"/>.</item>
/// <item><c>OnLateUpdate</c> hooks, then systems' <see cref="RuntimeSystem.OnLateFrame"/>.</item>
/// <item>The host's drawing callback, then routines waiting for the end of the frame.</item>
/// <item>Deferred destruction, then a requested scene load.</item>
/// </list>
/// Within a phase, components run in the order they were last enabled. A component enabled during a frame
/// gets its <c>OnStart</c> and first frame hooks in the next frame. Objects built while the lifecycle is
/// suspended (templates and scene builders) are woken when the suspension ends: their components get
/// <c>OnCreate</c> and <c>OnEnable</c> object by object in hierarchy pre-order, inside that call.
/// Every hook and routine step is guarded: an exception is logged with its stack trace and the frame goes on.
/// </remarks>
public sealed class Runtime
{
    private static Runtime? _current;

    /// <summary>The runtime that new objects join. Created on first use.</summary>
    public static Runtime Current
    {
        get => _current ??= new Runtime();
        private set => _current = value;
    }

    /// <summary>Replaces the current runtime by a fresh, empty one (tests, hosts).</summary>
    public static Runtime Reset(bool manualClock = true)
    {
        _current?.Shutdown();
        Current = new Runtime(manualClock);
        return Current;
    }

    public Clock Clock { get; }
    public RoutineScheduler Routines { get; }
    public SceneManager Scenes { get; }
    public MessageBus Messages { get; } = new();
    public Templates Templates { get; } = new();

    internal readonly List<GameObject> roots = new();
    private readonly ComponentList updates = new(DispatchKind.Update);
    private readonly ComponentList lates = new(DispatchKind.LateUpdate);
    private readonly ComponentList fixeds = new(DispatchKind.FixedUpdate);
    private readonly List<Component> startQueue = new();
    private readonly List<Component> startRunning = new();
    private readonly List<EngineObject> destroyQueue = new();
    // Replaced, never changed in place: a system added by another system's frame hook leaves the walk intact.
    private List<RuntimeSystem> systems = new();
    private readonly List<GameObject> pendingWake = new();
    private int suspendDepth;

    /// <summary>Called by the host between the late phase and the end-of-frame routines.</summary>
    public Action? Render;

    public Runtime(bool manualClock = true)
    {
        Clock = new Clock(manualClock);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
    }

    public int ObjectRootCount => roots.Count;
    public IReadOnlyList<GameObject> Roots => roots;

    // ---------- systems ----------

    /// <summary>Adds an engine system (physics, navigation, animation...) that runs in the frame phases.</summary>
    public T AddSystem<T>(T system) where T : RuntimeSystem
    {
        system.runtime = this;
        var list = new List<RuntimeSystem>(systems) { system };
        list.Sort((a, b) => a.Order.CompareTo(b.Order));
        systems = list;
        return system;
    }

    public T? GetSystem<T>() where T : RuntimeSystem
    {
        foreach (var s in systems) if (s is T t) return t;
        return null;
    }

    /// <summary>The system of type T, created and added on first use.</summary>
    public T System<T>() where T : RuntimeSystem, new() => GetSystem<T>() ?? AddSystem(new T());

    internal IReadOnlyList<RuntimeSystem> Systems => systems;

    // ---------- the frame ----------

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> seconds.</summary>
    public void Frame(float unscaledDelta)
    {
        Clock.BeginFrame(unscaledDelta);

        RunStarts();

        int steps = Clock.TakeFixedSteps();
        for (int i = 0; i < steps; i++)
        {
            Clock.EnterFixedStep();
            fixeds.Walk();
            RunSystems(systems, SystemPhase.FixedStep);
            Routines.Resume(WaitKind.FixedStep);
            Clock.ExitFixedStep();
        }

        updates.Walk();
        Routines.Resume(WaitKind.Frame);
        RunSystems(systems, SystemPhase.Frame);

        lates.Walk();
        RunSystems(systems, SystemPhase.LateFrame);

        if (Render is not null) Guard(Render);
        Routines.Resume(WaitKind.EndOfFrame);

        FlushDestroyQueue();
        Scenes.CarryOutPending();
        Clock.EndFrame();
    }

    private static void Guard(Action a)
    {
        try { a(); }
        catch (Exception e) { Log.Exception(e); }
    }

    private enum SystemPhase { FixedStep, Frame, LateFrame }

    // Called directly rather than through Guard: a method group would make a new delegate per system and frame.
    private static void RunSystems(List<RuntimeSystem> list, SystemPhase phase)
    {
        foreach (var s in list)
        {
            try
            {
                switch (phase)
                {
                    case SystemPhase.FixedStep: s.OnFixedStep(); break;
                    case SystemPhase.Frame: s.OnFrame(); break;
                    default: s.OnLateFrame(); break;
                }
            }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    private void RunStarts()
    {
        if (startQueue.Count == 0) return;
        startRunning.AddRange(startQueue);
        startQueue.Clear();
        foreach (var c in startRunning)
        {
            c.startQueued = false;
            if (c.started || c.IsDestroyed || !c.isEnabledInRuntime) continue;
            c.started = true;
            try { c.OnStart(); }
            catch (Exception e) { Log.Exception(e); }
            if (c.isEnabledInRuntime && !c.IsDestroyed) AddToLists(c);
        }
        startRunning.Clear();
    }

    // ---------- roots ----------

    internal void RegisterRoot(GameObject go) => roots.Add(go);
    internal void UnregisterRoot(GameObject go) => roots.Remove(go);
    internal int RootIndex(GameObject go) => roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    // ---------- activation ----------

    /// <summary>Holds back creation and enable hooks until the returned scope ends (templates, scene builders).</summary>
    public SuspendScope SuspendLifecycle()
    {
        suspendDepth++;
        return new SuspendScope(this);
    }

    public readonly struct SuspendScope(Runtime rt) : IDisposable
    {
        public void Dispose() => rt.EndSuspend();
    }

    public bool IsSuspended => suspendDepth > 0;

    private void EndSuspend()
    {
        if (--suspendDepth > 0) return;
        var pending = pendingWake.ToArray();
        pendingWake.Clear();
        foreach (var go in pending) go.pendingWake = true;
        foreach (var go in pending)
        {
            if (!go.pendingWake || go.IsDestroyed) continue;
            var top = go;
            for (var p = go.Transform.Parent; p is not null; p = p.Parent)
                if (p.GameObject.pendingWake) top = p.GameObject;
            RefreshActive(top);
        }
        foreach (var go in pending) go.pendingWake = false;
    }

    internal void NoteForWake(GameObject go)
    {
        if (!go.queuedForWake) { go.queuedForWake = true; pendingWake.Add(go); }
    }

    /// <summary>Recomputes active-in-hierarchy for the subtree of <paramref name="go"/> and applies it.</summary>
    internal void RefreshActive(GameObject go)
    {
        bool parentActive = go.Transform.Parent is null || go.Transform.Parent.GameObject.activeInHierarchy_;
        Apply(go, parentActive);
    }

    private void Apply(GameObject go, bool parentActive)
    {
        if (go.IsDestroyed) return;
        bool now = parentActive && go.activeSelf_;
        bool was = go.activeInHierarchy_;
        go.activeInHierarchy_ = now;
        if (suspendDepth > 0)
        {
            NoteForWake(go);
        }
        else
        {
            go.pendingWake = false;
            go.queuedForWake = false;
            if (was && !now) Routines.StopAllOn(go);
            // Components first, then children: a parent wakes before its children.
            var comps = go.components;
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (!c.IsDestroyed) RefreshComponent(c);
                if (go.IsDestroyed) return;
            }
        }
        var kids = go.Transform.children;
        for (int i = 0; i < kids.Count; i++)
            Apply(kids[i].GameObject, go.activeInHierarchy_ && !go.IsDestroyed);
    }

    internal void OnComponentAdded(Component c)
    {
        if (suspendDepth > 0) { NoteForWake(c.GameObject); return; }
        RefreshComponent(c);
    }

    /// <summary>Brings a component's hook state in line with its switch and its object's activation.</summary>
    internal void RefreshComponent(Component c)
    {
        if (c is Transform || c.IsDestroyed) return;
        var go = c.GameObject;
        if (suspendDepth > 0) { NoteForWake(go); return; }
        if (!go.activeInHierarchy_) { if (c.isEnabledInRuntime) Disable(c); return; }
        if (!c.created)
        {
            c.created = true;
            try { c.OnCreate(); }
            catch (Exception e) { Log.Exception(e); }
            if (c.IsDestroyed || !go.activeInHierarchy_) return;
        }
        bool want = c.enabled_;
        if (want && !c.isEnabledInRuntime) Enable(c);
        else if (!want && c.isEnabledInRuntime) Disable(c);
    }

    private void Enable(Component c)
    {
        c.isEnabledInRuntime = true;
        if (c.started) AddToLists(c);
        else if (!c.startQueued) { c.startQueued = true; startQueue.Add(c); }
        try { c.OnEnable(); }
        catch (Exception e) { Log.Exception(e); }
    }

    private void Disable(Component c)
    {
        c.isEnabledInRuntime = false;
        RemoveFromLists(c);
        try { c.OnDisable(); }
        catch (Exception e) { Log.Exception(e); }
    }

    private void AddToLists(Component c)
    {
        if ((c.callbacks & CallbackMask.Update) != 0) updates.Add(c);
        if ((c.callbacks & CallbackMask.LateUpdate) != 0) lates.Add(c);
        if ((c.callbacks & CallbackMask.FixedUpdate) != 0) fixeds.Add(c);
    }

    private void RemoveFromLists(Component c)
    {
        updates.Remove(c);
        lates.Remove(c);
        fixeds.Remove(c);
    }

    // ---------- destruction ----------

    internal void QueueDestroy(EngineObject o)
    {
        if (o is Component { } comp && comp.destroyQueued) return;
        if (o is GameObject { } g && g.destroyQueued) return;
        if (o is Component c2) c2.destroyQueued = true;
        if (o is GameObject g2) g2.destroyQueued = true;
        destroyQueue.Add(o);
    }

    private void FlushDestroyQueue()
    {
        // Destroy hooks may queue more; keep going until the queue is empty.
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var o in batch) if (!o.IsDestroyed) DestroyNow(o);
        }
    }

    internal void DestroyNow(EngineObject o)
    {
        switch (o)
        {
            case Transform t:
                Log.Error($"A transform cannot be destroyed; destroy its object {t.GameObject.Name} instead");
                break;
            case Component c:
                DestroyComponent(c, detach: true);
                break;
            case GameObject go:
                DestroyObject(go);
                break;
        }
    }

    private void DestroyComponent(Component c, bool detach)
    {
        if (c.IsDestroyed) return;
        if (c.isEnabledInRuntime) Disable(c);
        Routines.StopAll(c);
        if (c.created)
        {
            try { c.OnDestroy(); }
            catch (Exception e) { Log.Exception(e); }
        }
        c.IsDestroyed = true;
        if (detach) c.GameObject.components.Remove(c);
    }

    private void DestroyObject(GameObject go)
    {
        if (go.IsDestroyed) return;
        // Disable the whole subtree first (deactivation order), then run destroy hooks in pre-order.
        var all = new List<GameObject>();
        Collect(go, all);
        foreach (var o in all)
        {
            if (o.activeInHierarchy_) Routines.StopAllOn(o);
            foreach (var c in o.components.ToArray())
                if (c.isEnabledInRuntime) Disable(c);
        }
        foreach (var o in all)
        {
            foreach (var c in o.components.ToArray()) DestroyComponent(c, detach: false);
            o.activeInHierarchy_ = false;
        }
        var parent = go.Transform.Parent;
        if (parent is null) roots.Remove(go);
        else parent.children.Remove(go.Transform);
        foreach (var o in all)
        {
            o.IsDestroyed = true;
            go.runtime.Scenes.Forget(o);
        }
    }

    private static void Collect(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var c in go.Transform.children) Collect(c.GameObject, into);
    }

    // ---------- lookups ----------

    internal GameObject? FindByName(string name)
    {
        foreach (var r in roots)
        {
            var f = FindIn(r, o => o.Name == name);
            if (f is not null) return f;
        }
        return null;
    }

    internal GameObject? FindByTag(string tag)
    {
        foreach (var r in roots)
        {
            var f = FindIn(r, o => o.Tag == tag);
            if (f is not null) return f;
        }
        return null;
    }

    internal GameObject[] FindAllByTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var r in roots) Visit(r, false, o => { if (o.Tag == tag) list.Add(o); });
        return list.ToArray();
    }

    private static GameObject? FindIn(GameObject go, Func<GameObject, bool> match)
    {
        if (!go.ActiveInHierarchy) return null;
        if (match(go)) return go;
        foreach (var c in go.Transform.children)
        {
            var f = FindIn(c.GameObject, match);
            if (f is not null) return f;
        }
        return null;
    }

    /// <summary>Visits every object of the loaded scenes in pre-order over the roots.</summary>
    public void Visit(GameObject go, bool includeInactive, Action<GameObject> visit)
    {
        if (!includeInactive && !go.ActiveInHierarchy) return;
        visit(go);
        foreach (var c in go.Transform.children.ToArray()) Visit(c.GameObject, includeInactive, visit);
    }

    internal T? FindComponent<T>(bool includeInactive) where T : class
    {
        foreach (var r in roots)
        {
            var found = FindComponentIn<T>(r, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    private static T? FindComponentIn<T>(GameObject go, bool includeInactive) where T : class
    {
        if (!includeInactive && !go.ActiveInHierarchy) return null;
        foreach (var c in go.components)
            if (c is T t && !c.IsDestroyed && (includeInactive || c.enabled_)) return t;
        foreach (var ch in go.Transform.children)
        {
            var f = FindComponentIn<T>(ch.GameObject, includeInactive);
            if (f is not null) return f;
        }
        return null;
    }

    internal T[] FindComponents<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var r in roots.ToArray())
            Visit(r, includeInactive, o =>
            {
                foreach (var c in o.components)
                    if (c is T t && !c.IsDestroyed && (includeInactive || c.enabled_)) list.Add(t);
            });
        return list.ToArray();
    }

    // ---------- shutdown ----------

    /// <summary>Destroys every object, persistent ones included (end of a test or of the process).</summary>
    public void Shutdown()
    {
        foreach (var r in roots.ToArray()) DestroyObject(r);
        roots.Clear();
        foreach (var s in systems) Guard(s.OnShutdown);
    }
}

/// <summary>An engine service that runs in the runtime's frame phases (physics, navigation, animation...).</summary>
public abstract class RuntimeSystem
{
    internal Runtime? runtime;
    public Runtime Runtime => runtime ?? Runtime.Current;

    /// <summary>Lower runs first within each phase.</summary>
    public virtual int Order => 0;
    public virtual void OnFixedStep() { }
    public virtual void OnFrame() { }
    public virtual void OnLateFrame() { }
    /// <summary>Before the old scene's objects are destroyed.</summary>
    public virtual void OnBeforeSceneLoad(string scene) { }
    /// <summary>After the new scene's objects are built, before they are woken.</summary>
    public virtual void OnSceneBuilt(string scene) { }
    public virtual void OnShutdown() { }
}
