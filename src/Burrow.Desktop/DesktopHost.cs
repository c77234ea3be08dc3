using Burrow.Engine.RaylibBackend.UI;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Burrow.Engine;
using Burrow.Engine.RaylibBackend;
using Burrow.Game.Content;

namespace Burrow.Desktop;

/// <summary>
/// The windowed main loop. Each frame: read input into <see cref="Input"/>, run the runtime's frame,
/// whose drawing step draws the scene (3D, then the overlay, then an optional screenshot) and presents
/// it. Closing the window, SIGTERM or Ctrl+C send the pause notification (the game saves) and quit.
/// </summary>
public static class DesktopHost
{
    private static volatile bool closeAsked;

    public static int Run(Runtime runtime, LaunchOptions options)
    {
        if (RaylibWindow.WhyNoWindow() is { } why)
        {
            Console.Error.WriteLine(why);
            return 3;
        }
        var scene = options.Scene ?? (options.BenchRender is not null ? GameContent.RenderBenchScene : GameContent.StartScene);
        if (!runtime.Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine($"There is no scene named '{scene}'. Scenes: {string.Join(", ", runtime.Scenes.Names.Order())}");
            return 2;
        }
        closeAsked = false;
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);

        RaylibWindow.Open(1280, 720, "Burrow", App.TargetFrameRate);
        int appliedFps = App.TargetFrameRate;
        var renderer = new SceneRenderer(runtime) { StaticBatching = !options.Unbatched };
        // The interface draws over the 3D picture and before any screenshot: world canvases with the
        // camera's own matrix, then the screen canvases.
        var ui = new UiRenderer();
        renderer.DrawOverlay = () =>
        {
            var cam = Camera.Main;
            if (cam != null) ui.DrawWorld(runtime, cam.ViewProjectionMatrix, cam.Transform.Position, Screen.Width, Screen.Height);
            ui.Draw(runtime, Screen.Width, Screen.Height);
        };
        var audio = RaylibAudio.TryOpen();
        AudioSystem.Output = audio;
        var input = new RaylibInput();
        bool quit = false;
        Action onQuit = () => quit = true;
        App.QuitRequested += onQuit;
        runtime.Render = renderer.RenderFrame;
        try
        {
            StartScenes(runtime, scene);
            if (options.BenchRender is { } benchFrames) return Bench(runtime, renderer, input, options, benchFrames);

            int frame = 0;
            int? stopAfter = options.Screenshot is not null ? Math.Max(1, options.Frames ?? 3) : options.Frames is { } n ? Math.Max(1, n) : null;
            bool minimized = false, focused = true;
            while (!quit)
            {
                if (RaylibWindow.CloseRequested || closeAsked) { CloseLikeWindow(); break; }
                if (App.TargetFrameRate != appliedFps) RaylibWindow.SetTargetFps(appliedFps = App.TargetFrameRate);
                Notify(ref minimized, RaylibWindow.IsMinimized, App.NotifyPause);
                Notify(ref focused, RaylibWindow.IsFocused, App.NotifyFocus);
                frame++;
                if (options.Screenshot is { } shot && frame == stopAfter) renderer.ScreenshotPath = shot;
                input.Poll();
                runtime.Frame(RaylibWindow.FrameTime);
                if (frame == stopAfter) { CloseLikeWindow(); break; }
            }
            return 0;
        }
        finally
        {
            App.QuitRequested -= onQuit;
            runtime.Render = null;
            AudioSystem.Output = null;
            audio?.Dispose();
            renderer.Dispose();
            ui.Dispose();
            RaylibWindow.Close();
        }
    }

    private static void OnSignal(PosixSignalContext context)
    {
        // Leave the loop at the next frame and close as the window's close button does (saving first).
        context.Cancel = true;
        closeAsked = true;
    }

    private static void CloseLikeWindow()
    {
        App.NotifyPause(true);
        App.Quit();
    }

    private static void Notify(ref bool state, bool now, Action<bool> notify)
    {
        if (now == state) return;
        state = now;
        notify(now);
    }

    /// <summary>The start scene first (it starts the managers), then the asked scene after one frame.</summary>
    private static void StartScenes(Runtime runtime, string scene)
    {
        runtime.Scenes.LoadNow(GameContent.StartScene);
        if (scene == GameContent.StartScene) return;
        var draw = runtime.Render;
        runtime.Render = null;
        runtime.Frame(0);
        runtime.Render = draw;
        GameContent.PrepareDirectStart(scene);
        runtime.Scenes.LoadNow(scene);
    }

    private const int BenchPlayFrames = 1800;

    /// <summary>Plays half a minute undrawn, draws warm-up frames, then <paramref name="frames"/> timed frames without a frame cap, and prints the median and 90th percentile.</summary>
    private static int Bench(Runtime runtime, SceneRenderer renderer, RaylibInput input, LaunchOptions options, int frames)
    {
        RaylibWindow.SetTargetFps(0);
        frames = Math.Max(1, frames);
        var times = new double[frames];
        var sw = new Stopwatch();
        // Half a minute of play first, undrawn, so the spawners have put out the scene's creatures and
        // the frames timed are those of the game as it is played.
        var draw = runtime.Render;
        runtime.Render = null;
        for (int i = 0; i < BenchPlayFrames && !closeAsked; i++) runtime.Frame(1f / 60f);
        runtime.Render = draw;
        for (int i = -30; i < frames && !closeAsked; i++)
        {
            sw.Restart();
            input.Poll();
            runtime.Frame(1f / 60f);
            if (i >= 0) times[i] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        double median = times[frames / 2], p90 = times[Math.Min(frames - 1, (int)Math.Ceiling(frames * 0.9) - 1)];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench-render scene={runtime.Scenes.ActiveSceneName} frames={frames} size={Screen.Width}x{Screen.Height} batching={(options.Unbatched ? "off" : "on")} median={median:0.00}ms p90={p90:0.00}ms fps={1000 / median:0.0} draws={renderer.LastDrawCalls} triangles={renderer.LastTriangles} culled={renderer.LastCulled}/{renderer.LastConsidered}"));
        CloseLikeWindow();
        return 0;
    }
}
