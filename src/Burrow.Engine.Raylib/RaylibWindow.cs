using System.Runtime.InteropServices;
using Burrow.Engine;
using Raylib = Raylib_cs.Raylib;

namespace Burrow.Engine.RaylibBackend;

/// <summary>
/// The desktop window. raylib ends the process, beyond any catch, when it cannot open a window (no
/// display, or no X11 or GL library), so <see cref="WhyNoWindow"/> is asked first.
/// </summary>
public static class RaylibWindow
{
    /// <summary>Why a window cannot open here, or null when it can.</summary>
    public static string? WhyNoWindow()
    {
        if (OperatingSystem.IsLinux())
        {
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
                return "Burrow needs a display, but neither DISPLAY nor WAYLAND_DISPLAY is set. Use --headless, or run under xvfb-run.";
            foreach (var lib in new[] { "libX11.so.6", "libGL.so.1" })
            {
                if (!NativeLibrary.TryLoad(lib, out var handle))
                    return $"Burrow needs {lib} for its window (Debian packages libx11-6 and libgl1).";
                NativeLibrary.Free(handle);
            }
        }
        return null;
    }

    /// <summary>
    /// Whether drawing will most likely run on the CPU (Mesa's software rasteriser: no GPU device node, or
    /// software rendering forced), where 4x multisampling roughly doubles the cost of every frame.
    /// </summary>
    public static bool SoftwareRenderingLikely()
    {
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is "1" or "true") return true;
        return OperatingSystem.IsLinux() && !Directory.Exists("/dev/dri");
    }

    /// <summary>
    /// Opens the resizable window; Escape does not close it (it is the game's back key). Edges are
    /// smoothed by 4x multisampling unless drawing runs in software (<see cref="SoftwareRenderingLikely"/>).
    /// </summary>
    public static void Open(int width, int height, string title, int targetFps, bool? antialias = null)
    {
        Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        var flags = Raylib_cs.ConfigFlags.ResizableWindow;
        if (antialias ?? !SoftwareRenderingLikely()) flags |= Raylib_cs.ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, title);
        Raylib.SetExitKey(Raylib_cs.KeyboardKey.Null);
        Raylib.SetTargetFPS(Math.Max(0, targetFps));
        App.IsHeadless = false;
        Screen.Width = Raylib.GetScreenWidth();
        Screen.Height = Raylib.GetScreenHeight();
    }

    public static bool CloseRequested => Raylib.WindowShouldClose();
    public static bool IsMinimized => Raylib.IsWindowMinimized();
    public static bool IsFocused => Raylib.IsWindowFocused();
    public static void SetTargetFps(int fps) => Raylib.SetTargetFPS(Math.Max(0, fps));
    /// <summary>Seconds the last frame took (raylib's own measure).</summary>
    public static float FrameTime => Raylib.GetFrameTime();

    public static void Close() => Raylib.CloseWindow();
}
