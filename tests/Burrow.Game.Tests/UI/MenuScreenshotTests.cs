/*
 * Walks a started game through its windows and saves a picture of each state through the shared
 * screenshot harness. The world is built and stepped before the native window exists; drawing
 * happens only between InitWindow and CloseWindow. Press moves from one window to another and
 * Shoot saves the current state. The pictures are not compared with anything, so the test can fail
 * only on an exception or on the language left at the end.
 */
using Burrow.Engine;
using Burrow.Engine.RaylibBackend.UI;
using Burrow.Engine.UI;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;
using Raylib_cs;
using Xunit;

namespace Burrow.Game.Tests.UI;

/// <summary>
/// Draws the started game's menu, settings and shop in a real window, in English and in Russian, into
/// the test output's "screenshots" folder. Runs only with BURROW_SCREENSHOT_TESTS=1 and a display.
/// </summary>
public class MenuScreenshotTests
{
    private const int W = ScreenshotHarness.W, H = ScreenshotHarness.H;

    [Fact]
    public void Menu_settings_and_shop_in_both_languages()
    {
        // Returning early makes a run without the switch count as passed, not as skipped.
        if (!ScreenshotHarness.Enabled) return;
        using var world = new GameTestWorld();
        GameContent.Register(world.Runtime);
        world.Runtime.Scenes.LoadNow(GameContent.StartScene);
        world.Step();
        var canvas = GameObject.Find(InterfaceCanvas.CanvasName)!;
        var init = canvas.GetComponent<UIInitializer>()!;
        init.ClosePreview();
        world.Step();
        var windows = canvas.GetComponentsInChildren<Window>(true).ToDictionary(w => w.Name);
        var language = canvas.GetComponentInChildren<LanguagePanel>(true)!;
        var folder = ScreenshotHarness.Folder();

        Raylib.InitWindow(W, H, "Burrow menu test");
        try
        {
            // Declared inside the try block, so the renderer is disposed before the finally block
            // closes the window it draws in.
            using var renderer = new UiRenderer();
            foreach (var lang in new[] { "en", "ru" })
            {
                Shoot(world, renderer, Path.Combine(folder, $"menu-{lang}.png"));
                Press(world, windows[InterfaceCanvas.MenuWindow], InterfaceCanvas.SettingsWindow);
                if (lang == "en") language.EnglishButton(); else language.RussianButton();
                // One frame passes between the change of language and the picture of the settings.
                world.Step();
                Shoot(world, renderer, Path.Combine(folder, $"settings-{lang}.png"));
                windows[InterfaceCanvas.SettingsWindow].BackClose(true);
                Press(world, windows[InterfaceCanvas.MenuWindow], InterfaceCanvas.ShopWindow);
                var shop = canvas.GetComponentInChildren<ShopPanel>(true)!;
                shop.NextPage();
                world.Step();
                Shoot(world, renderer, Path.Combine(folder, $"shop-{lang}.png"));
                windows[InterfaceCanvas.ShopWindow].BackClose(true);
                world.Step();
            }
            // The loading view over the menu, then its close button once the forest is loaded.
            canvas.GetComponentInChildren<PlayButton>(true)!.Play();
            // No step comes between Play and this picture, which catches the loading view at its
            // start; the three steps after it bring on the loaded state.
            Shoot(world, renderer, Path.Combine(folder, "loading-ru.png"));
            world.Step(3);
            Shoot(world, renderer, Path.Combine(folder, "loaded-ru.png"));
        }
        finally
        {
            // Closes the native window even when a step or a lookup throws.
            Raylib.CloseWindow();
        }
        // Russian is the last language of the loop, so it must be the one still set.
        Assert.Equal(SystemLanguage.Russian, Managers.settings.curLanguage);
    }

    /// <summary>
    /// Finds the button by the window it leads to, not by its own name. Single throws if no button
    /// found in the starting window, or more than one, leads there. The step lets the change take
    /// effect before a picture is taken.
    /// </summary>
    private static void Press(GameTestWorld world, Window from, string to)
    {
        from.GetComponentsInChildren<ChangeWindowButton>().Single(b => b.windowToOpen!.Name == to).ChangeWindow();
        world.Step();
    }

    private static void Shoot(GameTestWorld world, UiRenderer renderer, string file) =>
        ScreenshotHarness.Shoot(world.Runtime, renderer, file, ScreenshotHarness.Grass);
}
