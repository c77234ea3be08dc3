/*
 * Takes the pictures in one world and one Raylib window, running the same sequence once per
 * language. Each round puts a window into the wanted state, steps the world so the interface
 * catches up, and calls Shoot, which passes the frame to ScreenshotHarness. Windows are closed
 * again after their picture and the game window is reopened at the end, so the second language
 * starts from the same state as the first. Nothing compares the images; the assertions cover only
 * the waits and logged exceptions.
 */
using Burrow.Engine;
using Burrow.Engine.RaylibBackend.UI;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;
using Raylib_cs;
using Xunit;

namespace Burrow.Game.Tests.UI;

/// <summary>
/// Draws the play side's windows in a real window, in English and in Russian, into the test output's
/// "screenshots" folder: the build window, a notice, the open quest panel, a help page, the repair and
/// family windows. Runs only with BURROW_SCREENSHOT_TESTS=1 and a display.
/// </summary>
public class PlayWindowsScreenshotTests
{
    private const int W = ScreenshotHarness.W, H = ScreenshotHarness.H;

    [Fact]
    public void Build_window_notice_quest_panel_and_help_page_in_both_languages()
    {
        // Returns before any world or window exists, so without the setting the test passes and
        // needs no display.
        if (!ScreenshotHarness.Enabled) return;
        using var world = new GameTestWorld();
        world.PlayFromMenu();
        var canvas = GameObject.Find(InterfaceCanvas.CanvasName)!;
        var windows = canvas.GetComponentsInChildren<Window>(true).ToDictionary(w => w.Name);
        var language = canvas.GetComponentInChildren<LanguagePanel>(true)!;
        // Requires a RepairSite on the same object because NestPanel.Refresh takes both
        // components.
        var nestSite = GameObject.FindObjectsOfType<ConstructionSite>(true).First(s => s.Type == ConstructionType.Forest_Bedroom_Nest && s.GetComponent<RepairSite>() != null);
        var nestRepair = nestSite.GetComponent<RepairSite>()!;
        // The bedroom's sites set themselves up when the mouse first comes near; here it is far away.
        nestRepair.repairableBuilding ??= nestRepair.repairBeh!.GetComponent<IRepairableBuilding>();
        // Two branches are fewer than the three the nest's first build asks for, so the build
        // window is pictured with an unmet condition.
        Managers.holes.GetStorageRes(ItemType.Branch)!.curCount = 2;
        var folder = ScreenshotHarness.Folder();
        // The quest panel needs a current quest to show, and the spawner supplies one only after
        // the game has run for a while.
        Assert.True(world.Host.StepUntil(() => Managers.quest.questSpawner!.CurQuest != null, 2000));

        Raylib.InitWindow(W, H, "Burrow play windows test");
        try
        {
            // Created after InitWindow and disposed before the finally block closes the window,
            // because its graphics resources need a live context.
            using var renderer = new UiRenderer();
            foreach (var lang in new[] { "en", "ru" })
            {
                if (lang == "en") language.EnglishButton(); else language.RussianButton();
                world.Step();
                var nest = canvas.GetComponentInChildren<NestPanel>(true)!;
                // Called by hand because the mouse is not near the nest; the later call with nulls
                // takes the site away again.
                nest.Refresh(nestSite, nestRepair);
                world.Step();
                Shoot(world, renderer, Path.Combine(folder, $"game-nest-{lang}.png"));
                nest.buildButton!.OpenBuildWindow();
                world.Step();
                Shoot(world, renderer, Path.Combine(folder, $"build-{lang}.png"));
                windows[InterfaceCanvas.BuildWindow].GetComponentInChildren<UpgradeBuildingButton>()!.cancelButton!.ChangeWindow();
                nest.Refresh(null, null);

                canvas.GetComponentInChildren<ImportantEventsPanel>(true)!.ShowWindow(ImportantEventType.Build, null);
                world.Step();
                Shoot(world, renderer, Path.Combine(folder, $"notice-{lang}.png"));
                // The notice ends by itself. Waiting for the game window keeps it out of the quest
                // picture.
                Assert.True(world.Host.StepUntil(() => windows[InterfaceCanvas.GameWindow].IsOpened, 400));

                var open = canvas.GetComponentInChildren<QuestPanelOpenButton>(true)!;
                // ChangePanelState is a toggle, so it is called only if the panel is closed. The
                // 30 steps let the movement finish before the picture, and again after the panel
                // is closed.
                if (!open.isOpened) open.ChangePanelState();
                world.Step(30);
                Shoot(world, renderer, Path.Combine(folder, $"quest-{lang}.png"));
                open.ChangePanelState();
                world.Step(30);

                var pages = canvas.GetComponentInChildren<IUCPanel>(true)!;
                pages.OpenPanel(PlayScreens.HintRecords()[0].IUCList);
                world.Step();
                Shoot(world, renderer, Path.Combine(folder, $"help-{lang}.png"));
                // The second page is pictured too because its buttons differ from the first's.
                pages.NextIU();
                world.Step();
                Shoot(world, renderer, Path.Combine(folder, $"help2-{lang}.png"));
                pages.CloseWindowUIC();
                world.Step();

                nest.Refresh(nestSite, nestRepair);
                nest.repairButton!.OpenRepairWindow();
                world.Step();
                Shoot(world, renderer, Path.Combine(folder, $"repair-{lang}.png"));
                windows[InterfaceCanvas.RepairWindow].BackClose(false);
                windows[InterfaceCanvas.MakeChildWindow].Open(null);
                world.Step();
                Shoot(world, renderer, Path.Combine(folder, $"makechild-{lang}.png"));
                windows[InterfaceCanvas.MakeChildWindow].BackClose(false);
                windows[InterfaceCanvas.FamilyResourcesWindow].Open(null);
                world.Step();
                Shoot(world, renderer, Path.Combine(folder, $"family-{lang}.png"));
                windows[InterfaceCanvas.FamilyResourcesWindow].BackClose(false);
                // The windows above were opened and closed directly, so the game window has to be
                // brought back explicitly for the next language.
                windows[InterfaceCanvas.GameWindow].Open(null);
                nest.Refresh(null, null);
                world.Step();
            }
        }
        finally
        {
            // Runs even when an assertion fails, so the native window is not left open for later
            // tests.
            Raylib.CloseWindow();
        }
        Assert.DoesNotContain(world.LogLines, l => l.Level == LogLevel.Exception);
    }

    private static void Shoot(GameTestWorld world, UiRenderer renderer, string file) =>
        ScreenshotHarness.Shoot(world.Runtime, renderer, file, ScreenshotHarness.Grass);
}
