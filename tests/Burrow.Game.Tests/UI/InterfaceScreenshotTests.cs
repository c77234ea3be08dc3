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
    private const int W = ScreenshotHarness.W, H = ScreenshotHarness.H;

    [Fact]
    public void Start_canvas_menu_and_settings_frame()
    {
        if (!ScreenshotHarness.Enabled) return;
        using var w = new GameUiWorld();
        var root = InterfaceCanvas.Build();
        w.Step();
        var folder = ScreenshotHarness.Folder();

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

    private static void Shoot(GameUiWorld w, UiRenderer renderer, string file) =>
        ScreenshotHarness.Shoot(w.Runtime, renderer, file, ScreenshotHarness.Dusk);
}
