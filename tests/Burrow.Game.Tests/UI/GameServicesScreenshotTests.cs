/*
 * Follows the player's path from a finished short game to the achievements and leaderboard
 * screens, and checks their texts against the game's state. Controls are found by object name
 * under the managers' object and clicked at their screen position, so each click passes through
 * the real pointer input. The order matters: the menu must be open before its buttons can be
 * clicked, and the achievements screen is closed before the leaderboard is asked for. Pictures are
 * taken along the way, but only the texts and the open screen are asserted.
 */
using Burrow.Engine;
using Burrow.Engine.RaylibBackend.UI;
using Burrow.Engine.UI;
using Burrow.Game.Tests.Core;
using Burrow.Game.Tests.Quests;
using Raylib_cs;
using Xunit;

namespace Burrow.Game.Tests.UI;

/// <summary>
/// After a short game, the game window's menu button, then the menu's achievements and leaderboard buttons,
/// clicked with the mouse, drawn in a real window. Runs only with BURROW_SCREENSHOT_TESTS=1 and a display
/// (CI runs it under Xvfb).
/// </summary>
public class GameServicesScreenshotTests
{
    private const int W = ScreenshotHarness.W, H = ScreenshotHarness.H;

    [Fact]
    public void The_services_screens_show_what_was_earned_in_play()
    {
        if (!ScreenshotHarness.Enabled) return;
        using var world = new GameTestWorld();
        Burrow.Engine.Input.ScreenWidth = W;
        Burrow.Engine.Input.ScreenHeight = H;
        // The achievement title is compared in Russian, so the language is forced here. The
        // override is static and would leak into later tests, hence the outer finally.
        App.LanguageOverride = SystemLanguage.Russian;
        try
        {
            GameServicesScenarioTests.Play(world);
            var services = world.Runtime.System<LocalGameServices>();
            var folder = ScreenshotHarness.Folder();

            Raylib.InitWindow(W, H, "Burrow services screens test");
            try
            {
                using var renderer = new UiRenderer();
                Click(world, Named<Button>("Menu Button"));
                Shoot(world, renderer, Path.Combine(folder, "services-menu.png"));
                Click(world, Named<Button>(ServicesButtons.AchievementsButtonName));
                // The screen is waited for, since it need not be open right after the click;
                // running out of the limit fails the test.
                Assert.True(world.Host.StepUntil(() => services.OpenScreen != null, 10));
                Shoot(world, renderer, Path.Combine(folder, "services-achievements.png"));
                var shown = Texts(services.OpenScreen!);
                Assert.Contains("Дом, милый дом", shown);
                Assert.Contains("100%", shown);

                Click(world, services.OpenScreen!.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "Close Button"));
                Assert.Null(services.OpenScreen);
                Click(world, Named<Button>(ServicesButtons.LeaderboardButtonName));
                Assert.True(world.Host.StepUntil(() => services.OpenScreen != null, 10));
                Shoot(world, renderer, Path.Combine(folder, "services-leaderboards.png"));
                var board = Texts(services.OpenScreen!);
                // The texts form a list, so Contains needs one whole text equal to the number, not
                // a number inside a longer text.
                Assert.Contains(Managers.service.storageResBrought.ToString(), board);
                Assert.Contains(Managers.player.levelingData.curLevel.ToString(), board);
            }
            finally
            {
                Raylib.CloseWindow();
            }
        }
        finally
        {
            App.LanguageOverride = null;
        }
    }

    /// <summary>
    /// Inactive objects are searched too, so finding a control does not prove that it shows. Single
    /// throws when the name is missing or used twice for that component type.
    /// </summary>
    private static T Named<T>(string name) where T : Component
        => Managers.gameObject.GetComponentsInChildren<T>(true).Single(c => c.GameObject.Name == name);

    private static List<string> Texts(GameObject screen) => screen.GetComponentsInChildren<Text>(true).Select(t => t.Value).ToList();

    /// <summary>A mouse press and release over the button's centre, a frame each.</summary>
    private static void Click(GameTestWorld world, Button button)
    {
        var at = button.GetComponent<RectTransform>()!.Position;
        world.Tap(at);
        // One more frame after the release lets the click's effects run before the caller looks.
        world.Step();
    }

    private static void Shoot(GameTestWorld world, UiRenderer renderer, string file) =>
        ScreenshotHarness.Shoot(world.Runtime, renderer, file, ScreenshotHarness.Dusk);
}
