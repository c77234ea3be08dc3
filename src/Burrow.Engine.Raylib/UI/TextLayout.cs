using System.Numerics;
using Burrow.Engine.UI;

namespace Burrow.Engine.RaylibBackend.UI;

/// <summary>One placed character: its code point and its pen position (line top) in the element's local space.</summary>
public readonly record struct PlacedGlyph(int CodePoint, Vector2 Pen);

/// <summary>
/// Breaks a label into lines (at '\n', and with wrapping at spaces, or between any two CJK characters)
/// and aligns the block inside the element's rectangle. Units are the element's local units.
/// </summary>
public static class TextLayout
{
    public static bool IsCjk(int cp) => cp is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000;

    /// <summary>Code points of a string (surrogate pairs joined).</summary>
    public static List<int> CodePoints(string s)
    {
        var list = new List<int>(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
            {
                list.Add(char.ConvertToUtf32(s[i], s[i + 1]));
                i++;
            }
            else list.Add(s[i]);
        }
        return list;
    }

    /// <summary>Lines of code points that fit <paramref name="maxWidth"/> (no limit when not wrapping).</summary>
    public static List<List<int>> BreakLines(string text, bool wrap, float maxWidth, Func<int, float> advance)
    {
        var lines = new List<List<int>>();
        foreach (var para in text.Replace("\r\n", "\n").Split('\n'))
        {
            var cps = CodePoints(para);
            if (!wrap) { lines.Add(cps); continue; }
            var line = new List<int>();
            float width = 0;
            int i = 0;
            while (i < cps.Count)
            {
                // The next unbreakable unit: a run of spaces, one CJK character, or a word.
                int j = i;
                if (cps[i] == ' ') while (j < cps.Count && cps[j] == ' ') j++;
                else if (IsCjk(cps[i])) j = i + 1;
                else while (j < cps.Count && cps[j] != ' ' && !IsCjk(cps[j])) j++;
                float w = 0;
                for (int k = i; k < j; k++) w += advance(cps[k]);
                bool spaces = cps[i] == ' ';
                if (width + w > maxWidth && line.Count > 0 && !spaces)
                {
                    TrimEnd(line);
                    lines.Add(line);
                    line = new List<int>();
                    width = 0;
                }
                if (spaces && line.Count == 0 && lines.Count > 0 && width == 0) { i = j; continue; }
                if (w > maxWidth && !spaces)
                {
                    // A word wider than the box: break it between characters.
                    for (int k = i; k < j; k++)
                    {
                        float a = advance(cps[k]);
                        if (width + a > maxWidth && line.Count > 0)
                        {
                            lines.Add(line);
                            line = new List<int>();
                            width = 0;
                        }
                        line.Add(cps[k]);
                        width += a;
                    }
                }
                else
                {
                    for (int k = i; k < j; k++) line.Add(cps[k]);
                    width += w;
                }
                i = j;
            }
            TrimEnd(line);
            lines.Add(line);
        }
        return lines;
    }

    private static void TrimEnd(List<int> line)
    {
        while (line.Count > 0 && line[^1] == ' ') line.RemoveAt(line.Count - 1);
    }

    /// <summary>Places the characters of <paramref name="lines"/> inside <paramref name="box"/> by the alignment.</summary>
    public static List<PlacedGlyph> Place(List<List<int>> lines, Rect box, TextAnchor alignment, float lineHeight, Func<int, float> advance)
    {
        int col = (int)alignment % 3, row = (int)alignment / 3;
        float blockH = lines.Count * lineHeight;
        float top = row switch
        {
            0 => box.YMax,
            1 => box.Center.Y + blockH / 2,
            _ => box.YMin + blockH,
        };
        var placed = new List<PlacedGlyph>();
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            float w = 0;
            foreach (var cp in line) w += advance(cp);
            float x = col switch
            {
                0 => box.XMin,
                1 => box.Center.X - w / 2,
                _ => box.XMax - w,
            };
            float y = top - li * lineHeight;
            foreach (var cp in line)
            {
                placed.Add(new PlacedGlyph(cp, new Vector2(x, y)));
                x += advance(cp);
            }
        }
        return placed;
    }
}
