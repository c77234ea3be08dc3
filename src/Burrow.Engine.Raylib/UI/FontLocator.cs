using System.Diagnostics;
using SkiaSharp;

namespace Burrow.Engine.RaylibBackend.UI;

/// <summary>
/// Finds the system fonts for the interface through fontconfig: a sans face for Latin and Cyrillic, then
/// faces for Simplified Chinese (and Japanese as a further fallback). Collections (.ttc) are fine: each
/// match names its face index. Without fontconfig, well-known Debian paths are tried.
/// </summary>
public static class FontLocator
{
    /// <summary>Queries in order of preference; each character is drawn from the first face that has it.</summary>
    private static readonly string[] Patterns = { "sans:lang=en", "sans:lang=ru", "sans:lang=zh-cn", "sans:lang=ja" };

    private static readonly (string path, int index)[] KnownFiles =
    {
        ("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", 0),
        ("/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf", 0),
        ("/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc", 0),
        ("/usr/share/fonts/truetype/wqy/wqy-microhei.ttc", 0),
    };

    /// <summary>The faces found, best first; an empty list means Skia's default face is all there is.</summary>
    public static List<SKTypeface> Locate(bool bold = false)
    {
        var files = new List<(string, int)>();
        foreach (var pattern in Patterns)
            foreach (var f in Match(bold ? pattern + ":weight=bold" : pattern))
                if (!files.Contains(f)) files.Add(f);
        foreach (var f in KnownFiles)
            if (File.Exists(f.path) && !files.Contains(f)) files.Add(f);

        var faces = new List<SKTypeface>();
        foreach (var (path, index) in files)
        {
            var tf = SKTypeface.FromFile(path, index);
            if (tf is not null) faces.Add(tf);
        }
        if (faces.Count == 0 && SKTypeface.Default is { } def) faces.Add(def);
        return faces;
    }

    /// <summary>The font files fontconfig offers for a pattern (first match only).</summary>
    private static IEnumerable<(string path, int index)> Match(string pattern)
    {
        string output;
        try
        {
            var psi = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            psi.ArgumentList.Add("--format=%{file}|%{index}\\n");
            psi.ArgumentList.Add(pattern);
            using var p = Process.Start(psi);
            if (p is null) yield break;
            output = p.StandardOutput.ReadToEnd();
            p.WaitForExit(3000);
        }
        catch (Exception)
        {
            yield break; // no fontconfig: the known paths are tried instead
        }
        foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = line.Split('|');
            if (parts.Length < 1 || !File.Exists(parts[0])) continue;
            int idx = parts.Length > 1 && int.TryParse(parts[1], out var i) ? i : 0;
            yield return (parts[0], idx);
        }
    }
}
