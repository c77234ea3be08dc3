using Burrow.Engine;
using Burrow.Engine.RaylibBackend.UI;
using Raylib_cs;
using Xunit;

namespace Burrow.Game.Tests.UI;

/// <summary>
/// Draws the start scene's interface in a real window: the menu, then the settings frame opened with a
/// mouse click. Runs only with BURROW_SCREENSHOT_TESTS=1 and a display (CI runs it under Xvfb).
/// </summary>
public class InterfaceScreenshotTests
{
    private const int W = 1280, H = 720;

    [Fact]
    public void Start_canvas_menu_and_settings_frame()
    {
        if (Environment.GetEnvironmentVariable("BURROW_SCREENSHOT_TESTS") != "1"
            || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        using var w = new GameUiWorld();
        var root = InterfaceCanvas.Build();
        w.Step();
        var folder = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(folder);

        Raylib.InitWindow(W, H, "Burrow start canvas test");
        try
        {
            using var renderer = new UiRenderer();
            Shoot(w, renderer, Path.Combine(folder, "start-menu.png"));
            var open = root.GetComponent<UIInitializer>()!.menuWindow!.GetComponentsInChildren<ChangeWindowButton>()
                .Single(b => b.windowToOpen!.Name == InterfaceCanvas.SettingsWindow);
            w.Tap(open.GetComponent<Burrow.Engine.UI.RectTransform>()!.Position);
            Shoot(w, renderer, Path.Combine(folder, "start-settings.png"));
        }
        finally
        {
            Raylib.CloseWindow();
        }
        var settings = root.Transform.Find(InterfaceCanvas.SettingsWindow)!.GameObject;
        Assert.True(settings.ActiveSelf);
    }

    private static void Shoot(GameUiWorld w, UiRenderer renderer, string file) => Shoot(w.Runtime, renderer, file);

    /// <summary>Draws the runtime's screen canvases over a plain background twice and writes the second frame.</summary>
    internal static void Shoot(Runtime runtime, UiRenderer renderer, string file)
    {
        Raylib_cs.Image shot = default;
        for (int frame = 0; frame < 2; frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(40, 52, 44, 255));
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
