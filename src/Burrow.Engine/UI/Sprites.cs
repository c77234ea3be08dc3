namespace Burrow.Engine.UI;

/// <summary>
/// The registry of interface sprites by name. It starts with the built-in icon set of
/// <see cref="UiIcons"/>; game code refers to sprites by name, headless or not.
/// </summary>
public static class Sprites
{
    private static readonly Dictionary<string, Sprite> byName = new(StringComparer.Ordinal);
    private static readonly List<Sprite> ordered = new();
    private static readonly HashSet<string> warned = new();
    private static readonly object gate = new();
    private static int version;

    /// <summary>Grows with every registration, so a renderer knows to paint its atlas again.</summary>
    public static int Version
    {
        get { lock (gate) return version; }
    }

    static Sprites()
    {
        foreach (var s in UiIcons.Create()) Register(s);
    }

    public static IReadOnlyList<Sprite> All
    {
        get { lock (gate) return ordered.ToArray(); }
    }

    /// <summary>Adds a sprite (replacing one of the same name).</summary>
    public static Sprite Register(Sprite sprite)
    {
        lock (gate)
        {
            if (byName.TryGetValue(sprite.Name, out var old)) ordered.Remove(old);
            byName[sprite.Name] = sprite;
            ordered.Add(sprite);
            version++;
            return sprite;
        }
    }

    public static bool TryGet(string name, out Sprite sprite)
    {
        lock (gate) return byName.TryGetValue(name, out sprite!);
    }

    /// <summary>The sprite of that name, or null with one warning per unknown name.</summary>
    public static Sprite? Get(string name)
    {
        if (TryGet(name, out var s)) return s;
        bool first;
        lock (gate) first = warned.Add(name);
        if (first) Log.Warning($"Unknown sprite '{name}'");
        return null;
    }
}
