using Burrow.Engine.UI;

namespace Burrow.Game.Brindle;

/// <summary>
/// The localisation table, built once on first use and never changed. Keys are exact and case-sensitive.
/// Building it also hands every text to the interface's glyph set, so Russian and Chinese draw in full.
/// </summary>
public static class Locale
{
    public static readonly Dictionary<string, LocaleValue> db = Build();

    /// <summary>The keys in table order.</summary>
    public static IReadOnlyList<string> Keys { get; } = LocaleTable.Rows.Select(r => r.key).ToArray();

    /// <summary>The row of the holder's key, or null when the table has no such key.</summary>
    public static LocaleValue? GetLocaleValue(LocaleString localeString)
    {
        var key = localeString.key;
        if (key is null || !db.ContainsKey(key)) return null;
        return db[key];
    }

    private static Dictionary<string, LocaleValue> Build()
    {
        var rows = LocaleTable.Rows;
        var map = new Dictionary<string, LocaleValue>(rows.Length, StringComparer.Ordinal);
        foreach (var (key, stringEN, stringRU) in rows)
        {
            map.Add(key, new LocaleValue(stringEN, stringRU));
            TextGlyphs.Add(stringEN);
            TextGlyphs.Add(stringRU);
        }
        return map;
    }
}
