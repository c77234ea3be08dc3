namespace Burrow.Engine;

/// <summary>
/// The project's table of up to 32 named layers. Names may be any text (non-ASCII included). A mask has
/// one bit per layer, 1 shifted left by the layer's number; an unknown name adds no bit.
/// </summary>
public static class Layers
{
    private static readonly string?[] names = new string?[32];
    private static readonly Dictionary<string, int> byName = new(StringComparer.Ordinal);

    static Layers()
    {
        Define(0, "Default");
        Define(1, "TransparentFX");
        Define(2, "Ignore Raycast");
        Define(4, "Water");
        Define(5, "UI");
    }

    /// <summary>Names layer <paramref name="index"/>; a name already used elsewhere moves to this index.</summary>
    public static void Define(int index, string name)
    {
        if (index is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(index), "layers are numbered 0 to 31");
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (byName.TryGetValue(name, out var old)) names[old] = null;
        var previous = names[index];
        if (previous is not null) byName.Remove(previous);
        names[index] = name;
        byName[name] = index;
    }

    /// <summary>The layer's number, or -1 when no layer has this name.</summary>
    public static int NameToLayer(string name) => byName.TryGetValue(name, out var i) ? i : -1;

    public static string LayerToName(int index) => index is >= 0 and <= 31 ? names[index] ?? "" : "";

    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int i = NameToLayer(n);
            if (i >= 0) mask |= 1 << i;
        }
        return mask;
    }

    public static bool InMask(int layer, int mask) => layer is >= 0 and <= 31 && (mask & (1 << layer)) != 0;

    /// <summary>Every layer bit set.</summary>
    public const int All = ~0;
}
