using Burrow.Engine;
using Burrow.Engine.RaylibBackend.UI;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Image = Raylib_cs.Image;

namespace Burrow.Game.Tests.UI;

/// <summary>
/// What the screenshot tests share: the switch that lets them run (BURROW_SCREENSHOT_TESTS=1 and a display;
/// CI runs them under Xvfb), the window size, the output folder and the shot itself.
/// </summary>
internal static class ScreenshotHarness
{
    public const int W = 1280, H = 720;

    /// <summary>The forest green most screens are drawn over.</summary>
    public static readonly Color Grass = new(96, 140, 80, 255);

    /// <summary>The dark green the start canvas and the services screens are drawn over.</summary>
    public static readonly Color Dusk = new(40, 52, 44, 255);

    public static bool Enabled =>
        Environment.GetEnvironmentVariable("BURROW_SCREENSHOT_TESTS") == "1"
        && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>The test output's "screenshots" folder, made if missing.</summary>
    public static string Folder()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>Draws the runtime's screen canvases over a plain background twice and writes the second frame.</summary>
    public static void Shoot(Runtime runtime, UiRenderer renderer, string file, Color background)
    {
        Image shot = default;
        for (int frame = 0; frame < 2; frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(background);
            renderer.Draw(runtime, W, H);
            if (frame == 1)
            {
                Rlgl.DrawRenderBatchActive();
                shot = Raylib.LoadImageFromScreen();
            }
            Raylib.EndDrawing();
        }
        Raylib.ExportImage(shot, file);
        Raylib.UnloadImage(shot);
    }
}
