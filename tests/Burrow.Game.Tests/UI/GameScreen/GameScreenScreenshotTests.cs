/*
 * Fills the in-game screen with as many context controls as it can show at once, then saves one
 * picture of it and one of the map window. The test writes the state directly into the player's
 * components, raises their own events so that the interface reacts, and lets frames run before any
 * window exists. The real window is opened only for drawing. The pictures are written out but not
 * compared, so the one thing asserted is that tapping the map button opened the map.
 */
using Burrow.Engine;
using Burrow.Engine.RaylibBackend.UI;
using Burrow.Engine.UI;
using Raylib_cs;
using Xunit;

namespace Burrow.Game.Tests.UI.GameScreen;

/// <summary>
/// Draws the game screen with context buttons and the progress panel up, then the map window, in a real
/// window. Runs only with BURROW_SCREENSHOT_TESTS=1 and a display (CI runs it under Xvfb).
/// </summary>
public class GameScreenScreenshotTests
{
    [Fact]
    public void Game_screen_with_its_context_buttons_and_the_map()
    {
        // Without the switch or a display the test returns early and counts as passed, not
        // skipped.
        if (Environment.GetEnvironmentVariable("BURROW_SCREENSHOT_TESTS") != "1"
            || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        using var h = new HudWorld();
        h.W.Player.curLocation = LocationType.Forest;
        h.W.M.Service.curTPArrowCount = 0;
        var player = h.Spawn(typeof(PlayerBrain), typeof(PlayerTeleporter), typeof(PlayerEater), typeof(PlayerDigger),
            typeof(PlayerDamageTaker), typeof(PlayerPicker), typeof(PlayerMove));
        h.W.Step();
        var eater = player.GetComponent<PlayerEater>()!;
        // NearWaterEvent is raised without arguments, so the water fields have to be filled in
        // before it for its listeners to read.
        eater.NearWater = new GameObject("Pond").AddComponent<Water>();
        eater.HaveNearWater = true;
        eater.drinkAbilityInterval = 0f;
        Raise.Event(eater, nameof(PlayerEater.NearWaterEvent));
        var digger = player.GetComponent<PlayerDigger>()!;
        digger.nearHeap = Burrow.Game.Content.SnowHeapTemplate.Build().GetComponent<SnowHeap>();
        Raise.Event(digger, nameof(PlayerDigger.NearHeapEvent));
        var teleporter = player.GetComponent<PlayerTeleporter>()!;
        teleporter.nearTP = new GameObject("Tunnel").AddComponent<Teleport>();
        Raise.Event(teleporter, nameof(PlayerTeleporter.NearTeleportEvent), teleporter.nearTP);
        var brain = player.GetComponent<PlayerBrain>()!;
        brain.drinkCommand.executeInterval = 2f;
        Raise.Event(brain.drinkCommand, "executeEvent");
        h.Control<CancelButton>().button!.SetActive(true);
        h.W.Step(20);
        var folder = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(folder);

        Raylib.InitWindow(1280, 720, "Burrow game screen test");
        try
        {
            // Declared inside the try, so the renderer is disposed before the window closes, even
            // when a shot throws.
            using var renderer = new UiRenderer();
            ScreenshotHarness.Shoot(h.W.M.Runtime, renderer, Path.Combine(folder, "game-screen.png"), ScreenshotHarness.Dusk);
            h.Tap(h.Canvas.GetComponentsInChildren<Button>(true).First(b => b.GameObject.Name == "Map Button"));
            ScreenshotHarness.Shoot(h.W.M.Runtime, renderer, Path.Combine(folder, "game-map.png"), ScreenshotHarness.Dusk);
        }
        finally
        {
            Raylib.CloseWindow();
        }
        Assert.True(h.Window(InterfaceCanvas.MapWindow).IsOpened);
    }
}
