using System.Diagnostics;
using System.Numerics;
using Burrow.Engine;
using Raylib = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Burrow.Engine.RaylibBackend;

/// <summary>
/// Draws the runtime's scene through the main camera, once per frame, inside the runtime's drawing
/// step: the opaque items (static batches and single renderers), the sky where nothing was drawn, the
/// transparent items farthest first, the particles, then the 2D overlay (the interface), and finally
/// an optional screenshot of the finished picture.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly Runtime runtime;
    private readonly RenderView view = new();
    private readonly GpuMeshes meshes = new();
    private readonly GpuTextures textures = new();
    private readonly WorldShader shader;
    private Mesh? skyDome;
    private (Color, Color, Color) skyColors;
    private readonly Stopwatch drawWatch = new();
    private Matrix4x4 viewProjection;

    /// <summary>
    /// Draws 2D on top of the finished 3D picture, before the screenshot is taken. The interface
    /// toolkit hangs its drawing here; it runs every frame, with or without a camera.
    /// </summary>
    public Action? DrawOverlay { get; set; }

    /// <summary>When set, the next frame is written to this PNG file after it is drawn.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>Draw calls, triangles and culling figures of the last frame.</summary>
    public int LastDrawCalls { get; private set; }
    public int LastTriangles { get; private set; }
    public int LastCulled { get; private set; }
    public int LastConsidered { get; private set; }
    public double LastDrawMilliseconds { get; private set; }

    public SceneRenderer(Runtime runtime)
    {
        this.runtime = runtime;
        shader = new WorldShader();
    }

    /// <summary>Whether static scenery is drawn from merged batches (the default) or one renderer at a time.</summary>
    public bool StaticBatching
    {
        get => runtime.System<RenderWorld>().StaticBatching;
        set => runtime.System<RenderWorld>().StaticBatching = value;
    }

    /// <summary>The whole frame: begin, clear, 3D, overlay, screenshot, present.</summary>
    public void RenderFrame()
    {
        drawWatch.Restart();
        Screen.Width = Raylib.GetScreenWidth();
        Screen.Height = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        var camera = Camera.Main;
        LastDrawCalls = 0;
        LastTriangles = 0;
        if (camera != null)
        {
            var world = runtime.System<RenderWorld>();
            world.BuildView(camera, view);
            LastCulled = view.Culled;
            LastConsidered = view.Considered;
            var bg = view.Sky is { } sky ? sky.GetColor("_HorizonColor") : view.Background;
            Raylib.ClearBackground(RlConvert.ToRaylib(bg with { A = 1 }));
            Draw3D(view);
        }
        else Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));

        try { DrawOverlay?.Invoke(); }
        catch (Exception e) { Log.Exception(e); }

        if (ScreenshotPath is { } path)
        {
            ScreenshotPath = null;
            Screenshot.Capture(path);
        }
        LastDrawMilliseconds = drawWatch.Elapsed.TotalMilliseconds;
        Raylib.EndDrawing();
        meshes.EndFrame();
    }

    private void Draw3D(RenderView v)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(Raylib_cs.MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RlConvert.ToRaylib(v.Projection));
        Rlgl.MatrixMode(Raylib_cs.MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RlConvert.ToRaylib(v.View));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();

        viewProjection = v.View * v.Projection;
        shader.SetFrame(v);
        foreach (var item in v.Opaque) Draw(item);
        if (v.Sky is { } sky) DrawSky(v, sky);

        Rlgl.DisableDepthMask();
        foreach (var item in v.Transparent) Draw(item);
        if (v.Particles is { } particles) Draw(particles, doubleSided: true);
        Rlgl.EnableDepthMask();

        Rlgl.DisableShader();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.MatrixMode(Raylib_cs.MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(Raylib_cs.MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    private unsafe void Draw(in DrawItem item, bool doubleSided = false)
    {
        int count = Math.Min(item.TriangleCount, item.Mesh.TriangleCount - item.FirstTriangle);
        if (count <= 0) return;
        var gpu = meshes.Get(item.Mesh);
        var m = item.Material;
        var main = m.MainTexture;
        var decal = m.GetTexture(Material.DecalTextureName);
        bool smooth = m.GetFloat(Material.SmoothName) > 0;
        var program = shader.Use(m.Shader.Kind, smooth, main is not null, decal is not null, m.GetFloat(Material.NearFadeName));
        var shaderId = program.Shader;
        int* locs = shaderId.Locs;

        // Our own draw of a triangle range (raylib's DrawMesh always draws a whole mesh).
        Rlgl.EnableShader(shaderId.Id);
        var tint = m.Color.ToVector4();
        if (!program.HasTint || program.LastTint != tint)
        {
            Rlgl.SetUniform(locs[(int)Raylib_cs.ShaderLocationIndex.ColorDiffuse], &tint, (int)Raylib_cs.ShaderUniformDataType.Vec4, 1);
            program.LastTint = tint;
            program.HasTint = true;
        }
        var model = item.World;
        if (!program.HasMatrices || program.LastModel != model || program.LastViewProjection != viewProjection)
        {
            Rlgl.SetUniformMatrix(locs[(int)Raylib_cs.ShaderLocationIndex.MatrixMvp], RlConvert.ToRaylib(model * viewProjection));
            Rlgl.SetUniformMatrix(locs[(int)Raylib_cs.ShaderLocationIndex.MatrixModel], RlConvert.ToRaylib(model));
            var normalMatrix = model.IsIdentity ? Matrix4x4.Identity : Matrix4x4.Invert(model, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
            Rlgl.SetUniformMatrix(locs[(int)Raylib_cs.ShaderLocationIndex.MatrixNormal], RlConvert.ToRaylib(normalMatrix));
            program.LastModel = model;
            program.LastViewProjection = viewProjection;
            program.HasMatrices = true;
        }
        if (main is not null) BindTexture(0, textures.Get(main).Id, locs[(int)Raylib_cs.ShaderLocationIndex.MapAlbedo]);
        if (decal is not null) BindTexture(1, textures.Get(decal).Id, locs[(int)Raylib_cs.ShaderLocationIndex.MapMetalness]);

        bool twoSided = doubleSided || m.GetFloat(Material.DoubleSidedName) > 0;
        if (twoSided) Rlgl.DisableBackfaceCulling();
        if (Rlgl.EnableVertexArray(gpu.VaoId))
        {
            Rlgl.DrawVertexArrayElements(item.FirstTriangle * 3, count * 3, null);
            Rlgl.DisableVertexArray();
        }
        if (twoSided) Rlgl.EnableBackfaceCulling();
        if (decal is not null) { Rlgl.ActiveTextureSlot(1); Rlgl.DisableTexture(); }
        if (main is not null) { Rlgl.ActiveTextureSlot(0); Rlgl.DisableTexture(); }
        LastDrawCalls++;
        LastTriangles += count;
    }

    private static unsafe void BindTexture(int slot, uint id, int location)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(id);
        Rlgl.SetUniform(location, &slot, (int)Raylib_cs.ShaderUniformDataType.Int, 1);
    }

    private void DrawSky(RenderView v, Material sky)
    {
        var colors = (sky.GetColor("_SkyColor"), sky.GetColor("_HorizonColor"), sky.GetColor("_GroundColor"));
        if (skyDome is null || colors != skyColors)
        {
            skyColors = colors;
            skyDome = SkyDome.Build(colors.Item1, colors.Item2, colors.Item3);
        }
        float r = (v.Camera == null ? 500f : v.Camera.FarClip) * 0.9f;
        var world = Matrix4x4.CreateScale(r) * Matrix4x4.CreateTranslation(v.CameraPosition);
        Draw(new DrawItem(skyDome, sky, world, 0, skyDome.TriangleCount), doubleSided: true);
    }

    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        shader.Dispose();
    }
}

/// <summary>A sphere coloured from overhead through the horizon to below, seen from inside.</summary>
internal static class SkyDome
{
    public static Mesh Build(Color top, Color horizon, Color ground)
    {
        var b = new MeshBuilder();
        b.AddSphere(Vector3.Zero, 1f, 3);
        var mesh = b.ToMesh("Sky");
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            float y = mesh.Positions[i].Y;
            mesh.Colors[i] = y >= 0 ? Color.Lerp(horizon, top, MathF.Pow(y, 0.5f)) : Color.Lerp(horizon, ground, MathF.Pow(-y, 0.35f));
        }
        mesh.MarkChanged();
        return mesh;
    }
}
