using System.Numerics;
using Burrow.Engine.UI;
using Raylib_cs;
using UiColor = Burrow.Engine.Color;
using UiImage = Burrow.Engine.UI.Image;

namespace Burrow.Engine.RaylibBackend.UI;

/// <summary>
/// Draws the interface model with raylib. Screen canvases are drawn over everything in screen pixels (the
/// model's y grows upward; it is turned into raylib's downward y in <see cref="ScreenVertex"/> only);
/// world canvases are drawn in the 3D view with depth testing against the scene, far ones first, and
/// mirrored when seen from behind so their texts read the right way round.
/// </summary>
/// <remarks>
/// Usage, once a window exists: construct once (fonts are found and icons painted here), then each frame
/// after the 3D pass (after <c>EndMode3D</c>, before anything clears the depth buffer) call
/// <see cref="DrawWorld"/> with the camera's view-projection, then <see cref="Draw"/>. The matrix maps
/// engine world positions to clip space in the System.Numerics row-vector convention
/// (<c>clip = Vector4.Transform(world, viewProjection)</c>), the same matrix the 3D pass drew with.
/// </remarks>
public sealed class UiRenderer : IDisposable
{
    private readonly GlyphAtlas glyphs;
    private readonly IconPainter icons;
    private readonly List<UiElement> walk = new();
    private readonly List<(float Distance2, int Order, Canvas Canvas)> byDistance = new();
    private bool uploaded;
    private int glyphVersion = -1;

    // Current vertex mapping.
    private bool worldMode;
    private int screenH;
    private Matrix4x4 canvasToWorld;
    private bool mirror;
    private uint boundTexture;

    public UiRenderer()
    {
        glyphs = new GlyphAtlas();
        icons = new IconPainter();
        icons.PaintAll();
    }

    public GlyphAtlas Glyphs => glyphs;
    public IconPainter Icons => icons;

    /// <summary>Body text size the glyphs are prepared at before the first frame.</summary>
    public int PrewarmPixels { get; set; } = 24;

    private void EnsureUploaded()
    {
        if (icons.PaintedVersion != Sprites.Version) icons.Repaint();
        if (!uploaded)
        {
            glyphs.Prewarm(PrewarmPixels);
            icons.Upload();
            uploaded = true;
        }
        if (glyphVersion != TextGlyphs.Version)
        {
            glyphVersion = TextGlyphs.Version;
            glyphs.Prewarm(PrewarmPixels);
        }
        glyphs.Upload();
    }

    /// <summary>Draws the screen canvases of <paramref name="runtime"/> (bottom canvas first).</summary>
    public void Draw(Runtime runtime, int screenWidth, int screenHeight)
    {
        EnsureUploaded();
        var ui = runtime.GetSystem<UiSystem>();
        if (ui is null) return;
        int oldW = Input.ScreenWidth, oldH = Input.ScreenHeight;
        Input.ScreenWidth = screenWidth;
        Input.ScreenHeight = screenHeight;
        try
        {
            ui.UpdateLayout();
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableBackfaceCulling();
            Rlgl.DisableDepthTest();
            worldMode = false;
            screenH = screenHeight;
            foreach (var canvas in ui.ScreenCanvases) DrawCanvas(canvas, screen: true, Matrix4x4.Identity);
            Flush();
            Rlgl.EnableBackfaceCulling();
        }
        finally
        {
            Input.ScreenWidth = oldW;
            Input.ScreenHeight = oldH;
        }
    }

    /// <summary>Draws the world canvases with depth (see the remarks for the matrix).</summary>
    public void DrawWorld(Runtime runtime, Matrix4x4 viewProjection, Vector3 cameraPosition, int screenWidth, int screenHeight)
    {
        EnsureUploaded();
        var ui = runtime.GetSystem<UiSystem>();
        if (ui is null) return;
        var canvases = ui.WorldCanvases;
        if (canvases.Count == 0) return;
        // Farthest first; equally far ones keep their enable order.
        byDistance.Clear();
        for (int i = 0; i < canvases.Count; i++)
            byDistance.Add((Vector3.DistanceSquared(canvases[i].Transform.Position, cameraPosition), i, canvases[i]));
        byDistance.Sort(static (a, b) => a.Distance2 != b.Distance2 ? b.Distance2.CompareTo(a.Distance2) : a.Order.CompareTo(b.Order));
        foreach (var entry in byDistance) entry.Canvas.UpdateLayout();

        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        // The batch draws with modelview then projection; fold whatever modelview is current into the projection.
        var modelview = Matrix4x4.Transpose(Rlgl.GetMatrixModelview());
        Matrix4x4.Invert(modelview, out var invModelview);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(invModelview * viewProjection));
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        worldMode = true;
        foreach (var (_, _, canvas) in byDistance)
        {
            canvasToWorld = canvas.Transform.LocalToWorldMatrix;
            var localCam = canvas.Transform.InverseTransformPoint(cameraPosition);
            mirror = canvas.ReadableFromBehind && localCam.Z > 0;
            DrawCanvas(canvas, screen: false, viewProjection, screenWidth, screenHeight);
        }
        Flush();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixProjection(savedProjection);
        worldMode = false;
    }

    private void DrawCanvas(Canvas canvas, bool screen, Matrix4x4 viewProjection, int sw = 0, int sh = 0)
    {
        walk.Clear();
        UiSystem.Walk(canvas, walk);
        foreach (var e in walk)
        {
            if (e.Alpha <= 0f) continue;
            foreach (var c in e.Transform.GameObject.GetAllComponents())
            {
                if (c is not Graphic g || !g.Enabled || g.DrawsNothing) continue;
                var color = g.Color * g.StateTint;
                color = color with { A = color.A * e.Alpha };
                if (color.A <= 0.001f) continue;
                switch (g)
                {
                    case UiImage img: DrawImage(img, e.Rect, e.Matrix, color); break;
                    case Text t:
                        float scale = screen ? AxisScale(e.Matrix) : ProjectedScale(e, viewProjection, sw, sh);
                        DrawText(t, e.Rect, e.Matrix, color, scale, screen);
                        break;
                }
            }
        }
    }

    private static float AxisScale(Matrix3x2 m) => MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);

    /// <summary>Screen pixels per local unit of a world element, measured at its pivot.</summary>
    private float ProjectedScale(UiElement e, Matrix4x4 vp, int sw, int sh)
    {
        Vector2 Px(Vector2 local)
        {
            var p = Vector2.Transform(local, e.Matrix);
            var w = Vector3.Transform(new Vector3(p.X, p.Y, 0), canvasToWorld);
            var clip = Vector4.Transform(new Vector4(w, 1), vp);
            if (MathF.Abs(clip.W) < 1e-6f) return Vector2.Zero;
            return new Vector2(clip.X / clip.W * sw * 0.5f, clip.Y / clip.W * sh * 0.5f);
        }
        var a = Px(Vector2.Zero);
        var b = Px(Vector2.UnitY);
        return Math.Clamp(Vector2.Distance(a, b), 0.05f, 8f);
    }

    // ---------- images ----------

    private void DrawImage(UiImage img, Rect r, Matrix3x2 m, UiColor color)
    {
        var sprite = img.Sprite;
        Rect uv = sprite is null ? icons.WhiteRect : sprite.AtlasRect;
        if (sprite is not null && sprite.AtlasRect.Width <= 0) uv = icons.WhiteRect;
        Bind(icons.Texture.Id);
        switch (img.Type)
        {
            case ImageType.Sliced when sprite is not null && sprite.Border != Vector4.Zero:
                DrawSliced(img, sprite, r, uv, m, color, r);
                break;
            case ImageType.Filled:
                DrawFilled(img, r, uv, m, color);
                break;
            default:
                if (img.PreserveAspect && sprite is not null && sprite.Height > 0)
                {
                    float aspect = sprite.Width / (float)sprite.Height;
                    float w = r.Width, h = r.Height;
                    if (w / Math.Max(h, 1e-6f) > aspect) w = h * aspect; else h = w / aspect;
                    r = new Rect(r.Center.X - w / 2, r.Center.Y - h / 2, w, h);
                }
                Quad(r, uv, m, color);
                break;
        }
    }

    /// <summary>Nine-slice over <paramref name="r"/>, drawing only what lies inside <paramref name="clip"/>.</summary>
    private void DrawSliced(UiImage img, Sprite s, Rect r, Rect uv, Matrix3x2 m, UiColor color, Rect clip)
    {
        float k = s.BorderScale;
        float l = s.Border.X * k, b = s.Border.Y * k, rr = s.Border.Z * k, t = s.Border.W * k;
        // Shrink the borders when the rectangle is smaller than they are.
        float fx = l + rr > r.Width && l + rr > 0 ? r.Width / (l + rr) : 1f;
        float fy = b + t > r.Height && b + t > 0 ? r.Height / (b + t) : 1f;
        l *= fx; rr *= fx; b *= fy; t *= fy;
        ReadOnlySpan<float> xs = [r.XMin, r.XMin + l, r.XMax - rr, r.XMax];
        ReadOnlySpan<float> ys = [r.YMin, r.YMin + b, r.YMax - t, r.YMax];
        ReadOnlySpan<float> us = [uv.XMin, uv.XMin + s.Border.X, uv.XMax - s.Border.Z, uv.XMax];
        ReadOnlySpan<float> vs = [uv.YMax, uv.YMax - s.Border.Y, uv.YMin + s.Border.W, uv.YMin]; // atlas rows grow downward
        for (int yi = 0; yi < 3; yi++)
            for (int xi = 0; xi < 3; xi++)
            {
                if (xi == 1 && yi == 1 && !img.FillCenter) continue;
                var cell = Rect.FromMinMax(new Vector2(xs[xi], ys[yi]), new Vector2(xs[xi + 1], ys[yi + 1]));
                if (cell.Width <= 0 || cell.Height <= 0) continue;
                var cuv = Rect.FromMinMax(new Vector2(us[xi], vs[yi + 1]), new Vector2(us[xi + 1], vs[yi]));
                ClippedQuad(cell, cuv, clip, m, color);
            }
    }

    /// <summary>Draws the part of a cell inside the clip rectangle, cutting its texture rectangle to match.</summary>
    private void ClippedQuad(Rect cell, Rect uv, Rect clip, Matrix3x2 m, UiColor color)
    {
        float x0 = Math.Max(cell.XMin, clip.XMin), x1 = Math.Min(cell.XMax, clip.XMax);
        float y0 = Math.Max(cell.YMin, clip.YMin), y1 = Math.Min(cell.YMax, clip.YMax);
        if (x1 <= x0 || y1 <= y0) return;
        float U(float x) => uv.XMin + (x - cell.XMin) / cell.Width * uv.Width;
        float V(float y) => uv.YMax - (y - cell.YMin) / cell.Height * uv.Height;
        Quad(Rect.FromMinMax(new Vector2(x0, y0), new Vector2(x1, y1)), Rect.FromMinMax(new Vector2(U(x0), V(y1)), new Vector2(U(x1), V(y0))), m, color);
    }

    private void DrawFilled(UiImage img, Rect r, Rect uv, Matrix3x2 m, UiColor color)
    {
        float f = img.FillAmount;
        if (f <= 0f) return;
        var sprite = img.Sprite;
        if (img.FillMethod != FillMethod.Radial360 && sprite is not null && sprite.Border != Vector4.Zero)
        {
            // A bordered sprite keeps its rounded ends: the filled part is nine-sliced on its own.
            float w = r.Width * f, h = r.Height * f;
            var clip = img.FillMethod == FillMethod.Horizontal
                ? img.FillOrigin == FillOrigin.Start ? new Rect(r.XMin, r.YMin, w, r.Height) : new Rect(r.XMax - w, r.YMin, w, r.Height)
                : img.FillOrigin == FillOrigin.Start ? new Rect(r.XMin, r.YMin, r.Width, h) : new Rect(r.XMin, r.YMax - h, r.Width, h);
            DrawSliced(img, sprite, clip, uv, m, color, clip);
            return;
        }
        switch (img.FillMethod)
        {
            case FillMethod.Horizontal:
            {
                float w = r.Width * f, uw = uv.Width * f;
                var part = img.FillOrigin == FillOrigin.Start ? new Rect(r.XMin, r.YMin, w, r.Height) : new Rect(r.XMax - w, r.YMin, w, r.Height);
                var puv = img.FillOrigin == FillOrigin.Start ? new Rect(uv.XMin, uv.YMin, uw, uv.Height) : new Rect(uv.XMax - uw, uv.YMin, uw, uv.Height);
                Quad(part, puv, m, color);
                break;
            }
            case FillMethod.Vertical:
            {
                float h = r.Height * f, vh = uv.Height * f;
                bool fromBottom = img.FillOrigin == FillOrigin.Start;
                var part = fromBottom ? new Rect(r.XMin, r.YMin, r.Width, h) : new Rect(r.XMin, r.YMax - h, r.Width, h);
                var puv = fromBottom ? new Rect(uv.XMin, uv.YMax - vh, uv.Width, vh) : new Rect(uv.XMin, uv.YMin, uv.Width, vh);
                Quad(part, puv, m, color);
                break;
            }
            default:
                DrawRadial(img, r, uv, m, color, f);
                break;
        }
    }

    private void DrawRadial(UiImage img, Rect r, Rect uv, Matrix3x2 m, UiColor color, float f)
    {
        float start = img.RadialOrigin switch
        {
            RadialOrigin.Bottom => -MathF.PI / 2,
            RadialOrigin.Right => 0f,
            RadialOrigin.Top => MathF.PI / 2,
            _ => MathF.PI,
        };
        float dir = img.FillClockwise ? -1f : 1f;
        float sweep = f * MathF.PI * 2;
        var c = r.Center;
        float hw = r.Width / 2, hh = r.Height / 2;
        // Boundary points: the start, the end and every corner passed on the way.
        Span<float> angles = stackalloc float[6];
        angles[0] = 0f;
        angles[1] = sweep;
        int count = 2;
        ReadOnlySpan<float> corners = [MathF.Atan2(hh, hw), MathF.Atan2(hh, -hw), MathF.Atan2(-hh, -hw), MathF.Atan2(-hh, hw)];
        foreach (var ca in corners)
        {
            float rel = ((ca - start) * dir) % (MathF.PI * 2);
            if (rel < 0) rel += MathF.PI * 2;
            if (rel > 0 && rel < sweep) angles[count++] = rel;
        }
        angles = angles[..count];
        angles.Sort();
        Vector2 Boundary(float rel)
        {
            float a = start + dir * rel;
            float cx = MathF.Cos(a), sy = MathF.Sin(a);
            float tx = MathF.Abs(cx) < 1e-6f ? float.MaxValue : hw / MathF.Abs(cx);
            float ty = MathF.Abs(sy) < 1e-6f ? float.MaxValue : hh / MathF.Abs(sy);
            float t = MathF.Min(tx, ty);
            return new Vector2(c.X + cx * t, c.Y + sy * t);
        }
        Vector2 Uv(Vector2 p)
        {
            float u = uv.XMin + (p.X - r.XMin) / Math.Max(r.Width, 1e-6f) * uv.Width;
            float v = uv.YMax - (p.Y - r.YMin) / Math.Max(r.Height, 1e-6f) * uv.Height;
            return new Vector2(u / IconPainter.AtlasWidth, v / icons.AtlasHeight);
        }
        for (int i = 0; i + 1 < angles.Length; i++)
        {
            // Each slice of the fan is a quad whose last corner repeats the centre.
            var p0 = Boundary(angles[i]);
            var p1 = Boundary(angles[i + 1]);
            BeginQuad();
            SetColor(color);
            Vertex(c, Uv(c), m);
            Vertex(p0, Uv(p0), m);
            Vertex(p1, Uv(p1), m);
            Vertex(c, Uv(c), m);
            Rlgl.End();
        }
    }

    // ---------- text ----------

    private void DrawText(Text t, Rect r, Matrix3x2 m, UiColor color, float scale, bool screen)
    {
        if (t.Value.Length == 0 || t.FontSize <= 0) return;
        int px = GlyphAtlas.Quantise(t.FontSize * scale);
        float unit = t.FontSize / px;                       // local units per raster pixel
        var (ascent, descent) = glyphs.LineMetrics(px);
        float lineH = (ascent + descent) * unit * t.LineSpacing;
        float Advance(int cp) => glyphs.Get(cp, px).Advance * unit;
        var lines = TextLayout.BreakLines(t.Value, t.Wrap, r.Width + 0.01f, Advance);
        var placed = TextLayout.Place(lines, r, t.Alignment, lineH, Advance);
        // Layout rasterised any new characters; send them before the quads that use them.
        glyphs.Upload();
        Bind(glyphs.Texture.Id);
        bool snap = screen && MathF.Abs(m.M12) < 1e-5f && MathF.Abs(m.M21) < 1e-5f && m.M11 > 0 && m.M22 > 0;
        if (t.Outline.A > 0)
        {
            var oc = t.Outline with { A = t.Outline.A * color.A };
            float o = Math.Max(1f, px / 14f) * unit;
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4;
                var off = new Vector2(MathF.Cos(a) * o, MathF.Sin(a) * o);
                GlyphQuads(placed, px, unit, m, oc, off, snap);
            }
        }
        GlyphQuads(placed, px, unit, m, color, Vector2.Zero, snap);
    }

    private void GlyphQuads(List<PlacedGlyph> placed, int px, float unit, Matrix3x2 m, UiColor color, Vector2 offset, bool snap)
    {
        foreach (var pg in placed)
        {
            if (pg.CodePoint == ' ') continue;
            var g = glyphs.Get(pg.CodePoint, px);
            if (g.Width == 0) continue;
            float left = pg.Pen.X + offset.X - GlyphAtlas.CellLeft * unit;
            float top = pg.Pen.Y + offset.Y + GlyphAtlas.CellTop * unit;
            var cell = new Rect(left, top - g.Height * unit, g.Width * unit, g.Height * unit);
            var uv = new Rect(g.X, g.Y, g.Width, g.Height);
            if (snap)
            {
                // Whole screen pixels keep small letters crisp.
                var tl = Vector2.Transform(new Vector2(cell.XMin, cell.YMax), m);
                var rounded = new Vector2(MathF.Round(tl.X), MathF.Round(tl.Y));
                var shift = rounded - tl;
                var sm = m * Matrix3x2.CreateTranslation(shift);
                Quad(cell, uv, sm, color, GlyphAtlas.Size, GlyphAtlas.Size);
            }
            else Quad(cell, uv, m, color, GlyphAtlas.Size, GlyphAtlas.Size);
        }
    }

    // ---------- vertices ----------

    // Every shape is sent as quads with its texture set right before, as raylib's own drawing does:
    // the batch may flush at any vertex limit, which forgets the texture.
    private void Bind(uint texture) => boundTexture = texture;

    private void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
    }

    private void BeginQuad()
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(boundTexture);
        Rlgl.Begin(DrawMode.Quads);
    }

    private void Quad(Rect r, Rect uvPx, Matrix3x2 m, UiColor color) => Quad(r, uvPx, m, color, IconPainter.AtlasWidth, icons.AtlasHeight);

    /// <summary>A rectangle of local space with an atlas rectangle (pixels, top-left origin) on it.</summary>
    private void Quad(Rect r, Rect uvPx, Matrix3x2 m, UiColor color, float texW, float texH)
    {
        BeginQuad();
        SetColor(color);
        float u0 = uvPx.XMin / texW, u1 = uvPx.XMax / texW, v0 = uvPx.YMin / texH, v1 = uvPx.YMax / texH;
        Vertex(new Vector2(r.XMin, r.YMax), new Vector2(u0, v0), m);
        Vertex(new Vector2(r.XMin, r.YMin), new Vector2(u0, v1), m);
        Vertex(new Vector2(r.XMax, r.YMin), new Vector2(u1, v1), m);
        Vertex(new Vector2(r.XMax, r.YMax), new Vector2(u1, v0), m);
        Rlgl.End();
    }

    /// <summary>A vertex at a local point with texture coordinates 0..1.</summary>
    private void Vertex(Vector2 local, Vector2 uv, Matrix3x2 m)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        var p = Vector2.Transform(local, m);
        if (!worldMode) { ScreenVertex(p); return; }
        float x = mirror ? -p.X : p.X;
        var w = Vector3.Transform(new Vector3(x, p.Y, 0), canvasToWorld);
        Rlgl.Vertex3f(w.X, w.Y, w.Z);
    }

    /// <summary>The one place where the model's upward screen y becomes raylib's downward y.</summary>
    private void ScreenVertex(Vector2 p) => Rlgl.Vertex2f(p.X, screenH - p.Y);

    private static void SetColor(UiColor c)
    {
        static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        Rlgl.Color4ub(B(c.R), B(c.G), B(c.B), B(c.A));
    }

    public void Dispose()
    {
        glyphs.Dispose();
        icons.Dispose();
    }
}
