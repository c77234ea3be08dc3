using Burrow.Engine;
using Burrow.Game.Content;
using Raylib_cs;

namespace Burrow.Desktop;

/// <summary>The windowed main loop.</summary>
public static class DesktopHost
{
    public static int Run(Runtime runtime, LaunchOptions options)
    {
        if (!HasDisplay())
        {
            Console.Error.WriteLine("Burrow needs a display: DISPLAY or WAYLAND_DISPLAY is not set. Use --headless, or run under xvfb-run.");
            return 3;
        }
        App.IsHeadless = false;
        runtime.Scenes.LoadNow(GameContent.StartScene);
        if (options.Scene is { } s && s != GameContent.StartScene) runtime.Scenes.LoadNow(s);

        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(1280, 720, "Burrow");
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's undo key, never "close"
        Raylib.SetTargetFPS(App.TargetFrameRate);
        bool quit = false;
        App.QuitRequested += () => quit = true;
        int frame = 0;
        while (!quit)
        {
            if (Raylib.WindowShouldClose()) { App.NotifyPause(true); App.Quit(); break; }
            frame++;
            bool shoot = options.Screenshot is not null && frame >= (options.Frames ?? 3);
            runtime.Render = () =>
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(40, 52, 44, 255));
                Raylib.DrawText($"Scene: {runtime.Scenes.ActiveSceneName}", 24, 24, 28, Color.RayWhite);
                if (shoot)
                {
                    // Read the back buffer before it is presented; the library's own screenshot drops folders.
                    Rlgl.DrawRenderBatchActive(); // flush batched drawing before reading pixels
                    var img = Raylib.LoadImageFromScreen();
                    Raylib.ExportImage(img, options.Screenshot!);
                    Raylib.UnloadImage(img);
                }
                Raylib.EndDrawing();
            };
            runtime.Frame(Raylib.GetFrameTime());
            if (shoot) { App.NotifyPause(true); App.Quit(); }
        }
        Raylib.CloseWindow();
        return 0;
    }

    private static bool HasDisplay()
        => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
           || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
