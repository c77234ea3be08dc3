namespace Burrow.Engine.UI;

/// <summary>
/// The set of characters the interface shows. The renderer rasterises these ahead of time; texts and the
/// localisation table add theirs (at start-up or at any later time), and <see cref="Version"/> tells the
/// renderer that new ones arrived.
/// </summary>
public static class TextGlyphs
{
    private static readonly HashSet<int> set = new();
    private static readonly object gate = new();

    static TextGlyphs()
    {
        for (int c = 0x20; c < 0x7F; c++) set.Add(c);
    }

    public static int Version { get; private set; }

    public static void Add(string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        lock (gate)
        {
            bool added = false;
            for (int i = 0; i < text.Length; i++)
            {
                int cp;
                if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                {
                    cp = char.ConvertToUtf32(text[i], text[i + 1]);
                    i++;
                }
                else cp = text[i];
                if (cp < 0x20 || (cp < 0x10000 && char.IsControl((char)cp))) continue;
                added |= set.Add(cp);
            }
            if (added) Version++;
        }
    }

    /// <summary>The characters so far, in code-point order.</summary>
    public static int[] Snapshot()
    {
        lock (gate)
        {
            var a = set.ToArray();
            Array.Sort(a);
            return a;
        }
    }

    public static bool Contains(int codePoint)
    {
        lock (gate) return set.Contains(codePoint);
    }
}
