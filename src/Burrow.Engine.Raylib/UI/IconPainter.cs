/*
 * Packs the registered sprites into one RGBA atlas in memory and, in a separate step, sends it to
 * the GPU as a mipmapped texture. PaintAll has to run first: it gives each sprite a cell, paints
 * it from the sprite's own pixels or through Paint, stores the cell in the sprite and leaves
 * straight-alpha bytes in Pixels. Upload and SavePng both read those bytes. Upload does nothing
 * while a texture is held, so Repaint disposes the old one before painting and uploading again.
 * The helpers at the end build paths and draw them with a common dark rim.
 */
using Burrow.Engine.UI;
using Raylib_cs;
using SkiaSharp;

namespace Burrow.Engine.RaylibBackend.UI;

using Texture2D = Raylib_cs.Texture2D;

/// <summary>
/// Paints every registered interface sprite into one atlas at start-up: flat colours with a dark rim and a
/// soft highlight, on a 128-pixel grid. Frames are light so their image colour tints them. Sprites without
/// a recipe get a plain question-mark tile, so a missing picture is obvious but harmless.
/// </summary>
public sealed partial class IconPainter : IDisposable
{
    public const int AtlasWidth = 2048;
    /// <summary>
    /// Empty pixels between cells and along the atlas edges, so that filtered sampling at a cell's
    /// border meets transparency before it meets a neighbour.
    /// </summary>
    private const int Gap = 4;

    private static readonly SKColor Ink = SKColor.Parse("#3a2a1e");
    private const float Rim = 6f;

    /// <summary>
    /// Null when no face was found; Glyph then uses Skia's default face.
    /// </summary>
    private readonly SKTypeface? boldFace;
    private Texture2D texture;
    private bool hasTexture;

    public IconPainter()
    {
        var faces = FontLocator.Locate(bold: true);
        boldFace = faces.Count > 0 ? faces[0] : null;
    }

    public Texture2D Texture => texture;
    /// <summary>The atlas pixels (RGBA, unpremultiplied), kept for tests.</summary>
    public byte[] Pixels { get; private set; } = Array.Empty<byte>();
    public int AtlasHeight { get; private set; }
    public Rect WhiteRect { get; private set; }

    /// <summary>Paints the sprites of the registry and records each one's place in the atlas.</summary>
    public void PaintAll()
    {
        PaintedVersion = Sprites.Version;
        var sprites = Sprites.All;
        // Shelf layout in registry order.
        int x = Gap, y = Gap, rowH = 0;
        var places = new List<(Sprite s, int x, int y)>();
        foreach (var s in sprites)
        {
            // Starts a new row when the cell and its gap would pass the right edge. With 128-pixel
            // sprites x advances by 132, so 15 fit: the 16th would start at 1984 and need 2116
            // pixels, and goes to x = 4, y = 136 instead.
            if (x + s.Width + Gap > AtlasWidth) { x = Gap; y += rowH + Gap; rowH = 0; }
            places.Add((s, x, y));
            x += s.Width + Gap;
            rowH = Math.Max(rowH, s.Height);
        }
        // The height is known only once every sprite has a place, which is why layout and painting
        // are separate passes. A single row of 128-pixel sprites needs 4 + 128 + 4 = 136 and gets
        // 256.
        AtlasHeight = NextPow2(y + rowH + Gap);
        var info = new SKImageInfo(AtlasWidth, AtlasHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bmp = new SKBitmap(info);
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(SKColors.Transparent);
            foreach (var (s, px, py) in places)
            {
                canvas.Save();
                canvas.Translate(px, py);
                // After the translation a sprite is painted from its own (0, 0). The clip cuts off
                // rims that reach past the cell, which could otherwise cross the 4-pixel gap into
                // the next sprite.
                canvas.ClipRect(new SKRect(0, 0, s.Width, s.Height));
                if (s.Pixels is { } own) PaintPixels(canvas, s, own);
                else Paint(canvas, s);
                canvas.Restore();
                s.AtlasRect = new Rect(px, py, s.Width, s.Height);
                // Pulled in by 2 pixels on each side, so that filtering a plain fill at full size
                // does not mix in the transparent gap around the cell.
                if (s.Name == UiIcons.White) WhiteRect = new Rect(px + 2, py + 2, s.Width - 4, s.Height - 4);
            }
        }
        // Skia painted with premultiplied alpha, while Pixels promises straight alpha to the
        // upload, the PNG and the tests.
        Pixels = Unpremultiply(bmp);
    }

    /// <summary>The registry version the atlas was last painted from.</summary>
    public int PaintedVersion { get; private set; } = -1;

    private static void PaintPixels(SKCanvas canvas, Sprite s, byte[] rgba)
    {
        var info = new SKImageInfo(s.Width, s.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, rgba);
        if (image != null) canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
    }

    /// <summary>Paints again and replaces the GPU copy (after sprites were added).</summary>
    public void Repaint()
    {
        // Remembered before Dispose clears the flag: an atlas that was never uploaded stays in
        // memory only, so no window is needed. Copies of Texture taken earlier refer to an
        // unloaded texture afterwards and must be fetched again.
        bool had = hasTexture;
        Dispose();
        PaintAll();
        if (had) Upload();
    }

    /// <summary>
    /// Smallest power of two not below v: 136 gives 256, 256 stays 256, and anything up to 1 gives
    /// 1.
    /// </summary>
    private static int NextPow2(int v)
    {
        int p = 1;
        while (p < v) p <<= 1;
        return p;
    }

    private static byte[] Unpremultiply(SKBitmap bmp)
    {
        var src = bmp.GetPixelSpan();
        var dst = new byte[src.Length];
        for (int i = 0; i < src.Length; i += 4)
        {
            byte a = src[i + 3];
            // Fully transparent pixels stay all zero in the new array, which also avoids dividing
            // by zero.
            if (a == 0) continue;
            // Integer division rounds down: a stored 64 at alpha 128 becomes 64 * 255 / 128 = 127.
            dst[i] = (byte)Math.Min(255, src[i] * 255 / a);
            dst[i + 1] = (byte)Math.Min(255, src[i + 1] * 255 / a);
            dst[i + 2] = (byte)Math.Min(255, src[i + 2] * 255 / a);
            dst[i + 3] = a;
        }
        return dst;
    }

    /// <summary>Writes the atlas as a PNG (to look the icons over).</summary>
    public void SavePng(string path)
    {
        var info = new SKImageInfo(AtlasWidth, AtlasHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, Pixels);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>Sends the atlas to the GPU with mipmaps (needs a window).</summary>
    public unsafe void Upload()
    {
        if (hasTexture) return;
        // The array is pinned only while raylib copies it to the GPU. The image must not go to
        // UnloadImage, because its memory belongs to the managed array.
        fixed (byte* p = Pixels)
        {
            var img = new Raylib_cs.Image { Data = p, Width = AtlasWidth, Height = AtlasHeight, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(img);
        }
        // Trilinear filtering blends between mipmap levels, so they are generated before the
        // filter is set.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        hasTexture = true;
    }

    public void Dispose()
    {
        if (hasTexture) Raylib.UnloadTexture(texture);
        hasTexture = false;
    }

    // ---------- drawing helpers (128 x 128 design grid) ----------

    private static SKPaint FillPaint(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    private static SKPaint StrokePaint(SKColor c, float w) => new()
    {
        Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A filled shape with the house rim and a soft highlight on its upper part.</summary>
    private static void Shape(SKCanvas c, SKPath path, SKColor fill, bool highlight = true)
    {
        // A stroke is centred on the path, so double width leaves 6 units of rim outside; the fill
        // drawn next covers the inner half.
        using (var rim = StrokePaint(Ink, Rim * 2)) c.DrawPath(path, rim);
        using (var f = FillPaint(fill)) c.DrawPath(path, f);
        if (!highlight) return;
        var b = path.Bounds;
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using var hl = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Left, b.MidY),
                new[] { new SKColor(255, 255, 255, 90), new SKColor(255, 255, 255, 0) }, SKShaderTileMode.Clamp),
        };
        c.DrawRect(b, hl);
        c.Restore();
    }

    private static SKPath Circle(float x, float y, float r)
    {
        var p = new SKPathBuilder();
        p.AddCircle(x, y, r);
        return p.Detach();
    }

    private static SKPath Oval(float l, float t, float r, float b)
    {
        var p = new SKPathBuilder();
        p.AddOval(new SKRect(l, t, r, b));
        return p.Detach();
    }

    private static SKPath RoundRect(float l, float t, float r, float b, float rad)
    {
        var p = new SKPathBuilder();
        p.AddRoundRect(new SKRect(l, t, r, b), rad, rad);
        return p.Detach();
    }

    /// <summary>
    /// Takes x, y pairs, so the count must be even and at least two; the outline closes itself.
    /// </summary>
    private static SKPath Poly(params float[] xy)
    {
        var p = new SKPathBuilder();
        p.MoveTo(xy[0], xy[1]);
        for (int i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p.Detach();
    }

    private static SKPath Heart(float cx, float cy, float s)
    {
        var p = new SKPathBuilder();
        p.MoveTo(cx, cy + s * 0.9f);
        p.CubicTo(cx - s * 1.5f, cy - s * 0.1f, cx - s * 0.9f, cy - s * 1.2f, cx, cy - s * 0.45f);
        p.CubicTo(cx + s * 0.9f, cy - s * 1.2f, cx + s * 1.5f, cy - s * 0.1f, cx, cy + s * 0.9f);
        p.Close();
        return p.Detach();
    }

    private static SKPath Star(float cx, float cy, float r, float inner = 0.45f, int points = 5)
    {
        var p = new SKPathBuilder();
        for (int i = 0; i < points * 2; i++)
        {
            // Starts straight up and alternates outer and inner corners; five points make ten
            // corners, 36 degrees apart.
            float a = -MathF.PI / 2 + i * MathF.PI / points;
            float rr = i % 2 == 0 ? r : r * inner;
            float x = cx + MathF.Cos(a) * rr, y = cy + MathF.Sin(a) * rr;
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close();
        return p.Detach();
    }

    private static SKPath Drop(float cx, float cy, float s)
    {
        var p = new SKPathBuilder();
        p.MoveTo(cx, cy - s * 1.3f);
        p.CubicTo(cx + s * 0.4f, cy - s * 0.6f, cx + s, cy - s * 0.1f, cx + s, cy + s * 0.35f);
        // The lower half circle, of radius s around (cx, cy + 0.35s), runs from the right side
        // through the bottom to the left, joining the two curves that meet at the tip.
        p.ArcTo(new SKRect(cx - s, cy - s * 0.65f, cx + s, cy + s * 1.35f), 0, 180, false);
        p.CubicTo(cx - s, cy - s * 0.1f, cx - s * 0.4f, cy - s * 0.6f, cx, cy - s * 1.3f);
        p.Close();
        return p.Detach();
    }

    /// <summary>A thick arrow from (x0,y0) to (x1,y1).</summary>
    private static void Arrow(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color, float width = 16)
    {
        float dx = x1 - x0, dy = y1 - y0, len = MathF.Sqrt(dx * dx + dy * dy);
        // The two ends must differ, since the direction is divided by the length. From (20,64) to
        // (108,64) at width 16, the shaft spans y 56 to 72 and the head starts at x 82.4, spanning
        // 40 to 88.
        float ux = dx / len, uy = dy / len, nx = -uy, ny = ux;
        float head = width * 1.6f, hw = width * 1.5f;
        float bx = x1 - ux * head, by = y1 - uy * head;
        var p = Poly(
            x0 + nx * width / 2, y0 + ny * width / 2, bx + nx * width / 2, by + ny * width / 2, bx + nx * hw, by + ny * hw,
            x1, y1, bx - nx * hw, by - ny * hw, bx - nx * width / 2, by - ny * width / 2, x0 - nx * width / 2, y0 - ny * width / 2);
        Shape(c, p, color);
    }

    private static void Line(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color, float w)
    {
        using (var rim = StrokePaint(Ink, w + Rim * 2)) c.DrawLine(x0, y0, x1, y1, rim);
        using var inner = StrokePaint(color, w);
        c.DrawLine(x0, y0, x1, y1, inner);
    }

    private static void Dot(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var f = FillPaint(color);
        c.DrawCircle(x, y, r, f);
    }

    private void Glyph(SKCanvas c, string s, float cx, float cy, float size, SKColor color)
    {
        using var font = new SKFont(boldFace ?? SKTypeface.Default, size);
        using var rim = new SKPaint { Color = Ink, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Rim * 1.6f, StrokeJoin = SKStrokeJoin.Round };
        using var f = FillPaint(color);
        float w = font.MeasureText(s);
        // DrawText takes a baseline, not a centre, so it is lowered by 0.36 of the size: size 100
        // around cy 64 puts it at 100.
        float y = cy + size * 0.36f;
        c.DrawText(s, cx - w / 2, y, SKTextAlign.Left, font, rim);
        c.DrawText(s, cx - w / 2, y, SKTextAlign.Left, font, f);
    }
}
