using System.Collections;

namespace Burrow.Engine;

/// <summary>
/// Base of everything placed on a scene object. Subclasses override the lifecycle hooks they need;
/// the runtime only dispatches the frame hooks a type actually overrides.
/// </summary>
/// <remarks>
/// Lifecycle, all run by <see cref="Runtime"/>:
/// <list type="number">
/// <item><see cref="OnCreate"/> once, when the object is first active in the hierarchy (at once when the
/// component is added to an active object), whether or not the component is enabled.</item>
/// <item><see cref="OnEnable"/> right after creation when enabled, and on every later enable or activation.</item>
/// <item><see cref="OnStart"/> once, at the start of the first frame in which the component is enabled,
/// before any of its frame hooks.</item>
/// <item>Per frame: <see cref="OnFixedUpdate"/> for each physics step due, then <see cref="OnUpdate"/>,
/// then <see cref="OnLateUpdate"/> after every frame hook (see <see cref="Runtime.Frame"/>).</item>
/// <item><see cref="OnDisable"/> on disable, deactivation or before destruction.</item>
/// <item><see cref="OnDestroy"/> once when destroyed, only if <see cref="OnCreate"/> ran.</item>
/// </list>
/// </remarks>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;
    internal bool enabled_ = true;
    internal bool created;
    internal bool started;
    internal bool isEnabledInRuntime;   // OnEnable ran and OnDisable has not since
    internal bool startQueued;
    internal bool destroyQueued;
    internal int routineCount;
    internal int updateSlot = -1, lateSlot = -1, fixedSlot = -1;
    internal CallbackMask callbacks;

    public GameObject GameObject => _gameObject!;
    public Transform Transform => _gameObject!.Transform;

    public override string Name
    {
        get => _gameObject is null ? "" : _gameObject.Name;
        set { if (_gameObject is not null) _gameObject.Name = value; }
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public bool CompareTag(string t) => GameObject.Tag == t;

    /// <summary>The component's own switch; its hooks run only while it is enabled and its object active.</summary>
    public bool Enabled
    {
        get => enabled_;
        set
        {
            if (enabled_ == value) return;
            enabled_ = value;
            if (_gameObject is not null) _gameObject.runtime.RefreshComponent(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled_ && _gameObject is not null && _gameObject.ActiveInHierarchy;

    internal void Attach(GameObject go)
    {
        _gameObject = go;
        callbacks = CallbackMaskExt.Of(GetType());
    }

    // ---------- lifecycle hooks ----------

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnFixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    // ---------- lookups (forwarded to the object) ----------

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);
    public void SendMessage(string method, object? arg = null, bool requireReceiver = false) => GameObject.SendMessage(method, arg, requireReceiver);

    // ---------- routines ----------

    /// <summary>
    /// Starts a routine owned by this component; it runs to its first wait inside this call. A routine
    /// cannot start on an inactive object (an error is logged and a finished handle returned).
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => GameObject.runtime.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null) GameObject.runtime.Routines.Stop(routine);
    }

    public void StopAllRoutines() => GameObject.runtime.Routines.StopAll(this);

    public override string ToString() => $"{Name} ({GetType().Name})";
}

/// <summary>Which frame hooks a component type overrides; found once per type by reflection.</summary>
[Flags]
internal enum CallbackMask
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}

internal static class CallbackMaskExt
{
    private static readonly Dictionary<Type, CallbackMask> cache = new();

    public static CallbackMask Of(Type t)
    {
        lock (cache)
        {
            if (cache.TryGetValue(t, out var m)) return m;
            m = CallbackMask.None;
            if (Overrides(t, nameof(Component.OnUpdate))) m |= CallbackMask.Update;
            if (Overrides(t, nameof(Component.OnLateUpdate))) m |= CallbackMask.LateUpdate;
            if (Overrides(t, nameof(Component.OnFixedUpdate))) m |= CallbackMask.FixedUpdate;
            cache[t] = m;
            return m;
        }
    }

    private static bool Overrides(Type t, string method)
    {
        var mi = t.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public);
        return mi is not null && mi.DeclaringType != typeof(Component);
    }
}
