namespace Burrow.Engine;

/// <summary>
/// Base of everything the runtime owns (scene objects and components).
/// </summary>
/// <remarks>
/// The absence rule: a destroyed engine object stays reachable through old references, but it compares
/// equal to null with <c>==</c> and <c>!=</c>, and converts to false. Code must therefore test engine
/// objects only with those operators (or the bool conversion); <c>?.</c>, <c>??</c>, <c>??=</c> and
/// <c>is null</c> bypass the operators and are rejected by the BUR001 analyzer.
/// </remarks>
public abstract class EngineObject
{
    private string _name = "";

    /// <summary>True once the runtime has destroyed this object (it then reads as absent).</summary>
    public bool IsDestroyed { get; internal set; }

    public virtual string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>True when <paramref name="o"/> is a live engine object.</summary>
    public static bool IsAlive(EngineObject? o) => o is not null && !o.IsDestroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aAlive = IsAlive(a), bAlive = IsAlive(b);
        if (!aAlive || !bAlive) return aAlive == bAlive;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => IsAlive(o);

    public override bool Equals(object? obj) => obj is EngineObject e ? this == e : obj is null && !IsAlive(this);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Destroys the object at the end of the current frame (it reads as present until then).</summary>
    public static void Destroy(EngineObject? o)
    {
        if (!IsAlive(o)) return;
        Runtime.Current.QueueDestroy(o!);
    }

    /// <summary>Destroys the object now, running its destroy hooks inside this call.</summary>
    public static void DestroyImmediate(EngineObject? o)
    {
        if (!IsAlive(o)) return;
        Runtime.Current.DestroyNow(o!);
    }

    /// <summary>Keeps a root object (and its tree) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject go) => Runtime.Current.Scenes.KeepAcrossLoads(go);
}
