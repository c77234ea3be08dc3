using System.Reflection;

namespace Burrow.Engine;

/// <summary>
/// A scene object: a name, tag and layer, an active switch, a Transform and an ordered list of components.
/// </summary>
/// <remarks>
/// Lookups that search a hierarchy walk it in pre-order (the object, then each child subtree in sibling
/// order). Lookups "in children" include the object itself, and "in parents" include it too.
/// </remarks>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new();
    internal bool activeSelf_ = true;
    internal bool activeInHierarchy_;
    internal bool persistent;
    internal bool pendingWake, queuedForWake, destroyQueued;
    internal readonly Runtime runtime;

    public string Tag { get; set; } = "Untagged";
    private int _layer;

    public Transform Transform { get; }

    /// <summary>Creates an active root object in the current runtime.</summary>
    public GameObject(string name = "GameObject") : this(name, null) { }

    /// <summary>Creates an active object under <paramref name="parent"/> (or at the root when null).</summary>
    public GameObject(string name, Transform? parent)
    {
        runtime = Runtime.Current;
        Name = name;
        Transform = new Transform(this);
        components.Add(Transform);
        runtime.RegisterRoot(this);
        activeInHierarchy_ = true;
        if (runtime.IsSuspended) runtime.NoteForWake(this);
        if (parent is not null && !parent.IsDestroyed)
            Transform.SetParent(parent, false);
    }

    public int Layer
    {
        get => _layer;
        set
        {
            int v = Math.Clamp(value, 0, 31);
            if (v == _layer) return;
            _layer = v;
            Transform.watcher?.TransformChanged();
        }
    }

    public bool ActiveSelf => activeSelf_;
    public bool ActiveInHierarchy => activeInHierarchy_ && !IsDestroyed;

    public bool CompareTag(string t) => Tag == t;

    /// <summary>Sets the active switch; the subtree's components are enabled or disabled inside this call.</summary>
    public void SetActive(bool value)
    {
        if (IsDestroyed || activeSelf_ == value) return;
        activeSelf_ = value;
        runtime.RefreshActive(this);
    }

    // ---------- components ----------

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} is not a component that can be added", nameof(type));
        var c = (Component)Activator.CreateInstance(type)!;
        AttachComponent(c);
        return c;
    }

    private void AttachComponent(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"AddComponent on destroyed object {Name}");
        c.Attach(this);
        components.Add(c);
        runtime.OnComponentAdded(c);
    }

    /// <summary>The components in order (a copy).</summary>
    public Component[] GetAllComponents() => components.Where(c => !c.IsDestroyed).ToArray();

    public int ComponentCount => components.Count;

    /// <summary>First component assignable to T (a class or an interface) on this object.</summary>
    public T? GetComponent<T>() where T : class
    {
        var list = components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i].IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (!c.IsDestroyed && type.IsInstanceOfType(c)) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var result = new List<T>();
        GetComponents(result);
        return result.ToArray();
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
    }

    /// <summary>First T on this object or its descendants, in pre-order; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result.ToArray();
    }

    public void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(into);
        foreach (var child in Transform.children)
            child.GameObject.CollectInChildren(into, includeInactive);
    }

    /// <summary>First T on this object or its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        for (var t = Transform; t is not null; t = t.Parent)
            if (includeInactive || t.GameObject.ActiveInHierarchy) t.GameObject.GetComponents(result);
        return result.ToArray();
    }

    // ---------- scene-wide lookups ----------

    /// <summary>The first active object with this name in the loaded scenes (pre-order over the roots).</summary>
    public static GameObject? Find(string name) => Runtime.Current.FindByName(name);

    /// <summary>The first active object with this tag.</summary>
    public static GameObject? FindWithTag(string tag) => Runtime.Current.FindByTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => Runtime.Current.FindAllByTag(tag);

    /// <summary>The first active and enabled component of type T in the loaded scenes.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
        => Runtime.Current.FindComponent<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
        => Runtime.Current.FindComponents<T>(includeInactive);

    // ---------- messages ----------

    /// <summary>
    /// Calls the method named <paramref name="method"/> (public or not, taking no argument or one argument)
    /// on every live component of this object, in component order. Disabled components receive it too.
    /// </summary>
    public void SendMessage(string method, object? arg = null, bool requireReceiver = false)
    {
        bool received = false;
        foreach (var c in components.ToArray())
        {
            if (c.IsDestroyed) continue;
            var m = MessageCache.Find(c.GetType(), method, arg);
            if (m is null) continue;
            received = true;
            try
            {
                var ps = m.GetParameters();
                m.Invoke(c, ps.Length == 0 ? null : new[] { arg });
            }
            catch (TargetInvocationException tie) when (tie.InnerException is not null)
            {
                Log.Exception(tie.InnerException);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        if (!received && requireReceiver)
            Log.Error($"SendMessage {method} has no receiver on {Name}");
    }

    public override string ToString() => Name;
}

internal static class MessageCache
{
    private static readonly Dictionary<(Type, string, int), MethodInfo?> cache = new();

    public static MethodInfo? Find(Type type, string name, object? arg)
    {
        int arity = arg is null ? -1 : 1;
        if (cache.TryGetValue((type, name, arity), out var m)) return m;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        MethodInfo? found = null;
        for (var t = type; t is not null && found is null; t = t.BaseType)
        {
            foreach (var cand in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (cand.Name != name) continue;
                var ps = cand.GetParameters();
                if (ps.Length == 0 || (ps.Length == 1 && (arg is null ? !ps[0].ParameterType.IsValueType : ps[0].ParameterType.IsInstanceOfType(arg))))
                {
                    found = cand;
                    if (ps.Length == (arg is null ? 0 : 1)) break;
                }
            }
        }
        cache[(type, name, arity)] = found;
        return found;
    }
}
