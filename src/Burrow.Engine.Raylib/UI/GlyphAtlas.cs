using Burrow.Engine.UI;
using Raylib_cs;
using SkiaSharp;

namespace Burrow.Engine.RaylibBackend.UI;

/// <summary>One rasterised character: its cell in the atlas and its advance, in pixels of its raster size.</summary>
public readonly record struct Glyph(int X, int Y, int Width, int Height, float Advance);

/// <summary>
/// Characters rasterised with SkiaSharp into one texture, per character and pixel size. Each character
/// comes from the first system face that has it (Latin and Cyrillic from the sans face, CJK from a CJK
/// face). Cells are full line height with the baseline at a common ascent, so a line is laid out by
/// advances alone. New characters and sizes are added when first drawn; the texture is refreshed once
/// per frame at most. The atlas stores white with the coverage as alpha, so texts take any colour.
/// </summary>
public sealed class GlyphAtlas : IDisposable
{
    public const int Size = 2048;
    private const int Pad = 2;

    private readonly List<SKTypeface> faces;
    private readonly byte[] pixels = new byte[Size * Size * 4];
    private readonly Dictionary<(int cp, int px), Glyph> glyphs = new();
    private readonly Dictionary<(int face, int px), SKFont> fonts = new();
    private readonly Dictionary<int, int> faceOf = new();
    private readonly Dictionary<int, (float ascent, float descent)> metrics = new();
    private int shelfX = Pad, shelfY = Pad, shelfH;
    private bool dirty;
    private Texture2D texture;
    private bool hasTexture;
    private static bool warnedCjk;

    public GlyphAtlas(List<SKTypeface>? faces = null)
    {
        this.faces = faces ?? FontLocator.Locate();
        if (!warnedCjk && FaceFor('中') < 0)
        {
            warnedCjk = true;
            Log.Warning("No CJK font found: Chinese text shows as boxes (install the Debian package fonts-droid-fallback)");
        }
    }

    public Texture2D Texture => texture;
    public int FaceCount => faces.Count;

    /// <summary>The raster size used for text drawn at <paramref name="pixels"/> screen pixels high.</summary>
    public static int Quantise(float pixels)
    {
        int p = (int)MathF.Round(Math.Clamp(pixels, 6f, 160f));
        return p <= 32 ? p : p <= 64 ? (p + 1) / 2 * 2 : (p + 3) / 4 * 4;
    }

    /// <summary>Index of the first face with this character, or -1.</summary>
    public int FaceFor(int cp)
    {
        if (faceOf.TryGetValue(cp, out var f)) return f;
        f = -1;
        for (int i = 0; i < faces.Count; i++)
        {
            using var probe = new SKFont(faces[i], 16);
            if (probe.ContainsGlyph(cp)) { f = i; break; }
        }
        faceOf[cp] = f;
        return f;
    }

    /// <summary>Ascent and descent (both positive) of a raster size, the largest of all faces.</summary>
    public (float ascent, float descent) LineMetrics(int px)
    {
        if (metrics.TryGetValue(px, out var m)) return m;
        float a = 0, d = 0;
        for (int i = 0; i < faces.Count; i++)
        {
            var fm = Font(i, px).Metrics;
            if (i == 0 || i == FaceFor('中'))
            {
                a = Math.Max(a, -fm.Ascent);
                d = Math.Max(d, fm.Descent);
            }
        }
        if (a <= 0) { a = px * 0.8f; d = px * 0.2f; }
        m = (MathF.Ceiling(a), MathF.Ceiling(d));
        metrics[px] = m;
        return m;
    }

    private SKFont Font(int face, int px)
    {
        if (!fonts.TryGetValue((face, px), out var f))
        {
            f = new SKFont(faces[face], px) { Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.Slight };
            fonts[(face, px)] = f;
        }
        return f;
    }

    /// <summary>The glyph of a character at a raster size, rasterised on first use.</summary>
    public Glyph Get(int cp, int px)
    {
        if (glyphs.TryGetValue((cp, px), out var g)) return g;
        g = Rasterise(cp, px);
        glyphs[(cp, px)] = g;
        return g;
    }

    /// <summary>Rasterises every known interface character at a size (start-up, and when texts add new ones).</summary>
    public void Prewarm(int px)
    {
        foreach (var cp in TextGlyphs.Snapshot()) Get(cp, px);
    }

    private Glyph Rasterise(int cp, int px)
    {
        var (ascent, descent) = LineMetrics(px);
        int face = FaceFor(cp);
        string s = char.ConvertFromUtf32(cp);
        if (face < 0) face = 0; // drawn as the primary face's missing-glyph box
        if (faces.Count == 0) return new Glyph(0, 0, 0, 0, px * 0.5f);
        var font = Font(face, px);
        float advance = font.MeasureText(s);
        int w = (int)MathF.Ceiling(advance) + Pad * 2 + 2;
        int h = (int)(ascent + descent) + Pad * 2;
        if (!Reserve(w, h, out int x, out int y))
        {
            // Full: start afresh (texts re-rasterise what they need on the next draws).
            Clear();
            if (!Reserve(w, h, out x, out y)) return new Glyph(0, 0, 0, 0, advance);
        }
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bmp = new SKBitmap(info);
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawText(s, Pad + 1, Pad + ascent, SKTextAlign.Left, font, paint);
        }
        var src = bmp.GetPixelSpan();
        for (int row = 0; row < h; row++)
        for (int col = 0; col < w; col++)
        {
            int si = (row * w + col) * 4;
            int di = ((y + row) * Size + x + col) * 4;
            pixels[di] = 255; pixels[di + 1] = 255; pixels[di + 2] = 255;
            pixels[di + 3] = src[si + 3];
        }
        dirty = true;
        return new Glyph(x, y, w, h, advance);
    }

    private bool Reserve(int w, int h, out int x, out int y)
    {
        if (shelfX + w + Pad > Size) { shelfX = Pad; shelfY += shelfH + Pad; shelfH = 0; }
        x = shelfX; y = shelfY;
        if (shelfY + h + Pad > Size) return false;
        shelfX += w + Pad;
        shelfH = Math.Max(shelfH, h);
        return true;
    }

    private void Clear()
    {
        glyphs.Clear();
        Array.Clear(pixels);
        shelfX = Pad; shelfY = Pad; shelfH = 0;
        dirty = true;
    }

    /// <summary>Pixels from a glyph cell's left edge to the pen position.</summary>
    public const int CellLeft = Pad + 1;
    /// <summary>Pixels from a glyph cell's top edge to the top of the line.</summary>
    public const int CellTop = Pad;

    /// <summary>Sends new glyphs to the GPU (needs a window).</summary>
    public unsafe void Upload()
    {
        if (!hasTexture)
        {
            fixed (byte* p = pixels)
            {
                var img = new Raylib_cs.Image { Data = p, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                texture = Raylib.LoadTextureFromImage(img);
            }
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            hasTexture = true;
            dirty = false;
            return;
        }
        if (!dirty) return;
        Raylib.UpdateTexture(texture, pixels);
        dirty = false;
    }

    /// <summary>The atlas pixels (tests and diagnostics).</summary>
    public ReadOnlySpan<byte> Pixels => pixels;

    public void Dispose()
    {
        if (hasTexture) Raylib.UnloadTexture(texture);
        hasTexture = false;
        foreach (var f in fonts.Values) f.Dispose();
        fonts.Clear();
    }
}
