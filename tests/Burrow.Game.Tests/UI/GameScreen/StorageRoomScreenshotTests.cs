using Burrow.Engine;
using Burrow.Engine.RaylibBackend;
using Burrow.Engine.RaylibBackend.UI;
using Burrow.Game.Tests.Core;
using Xunit;
using static Burrow.Game.Tests.Player.PlayerDriver;

namespace Burrow.Game.Tests.UI.GameScreen;

/// <summary>
/// Draws the forest burrow's storage room with the game screen over it: the room's food total, the heaps'
/// bars and counts, and the storage food panel. Runs only with BURROW_SCREENSHOT_TESTS=1 and a display.
/// </summary>
public class StorageRoomScreenshotTests
{
    [Fact]
    public void Storage_room_with_its_floating_counters()
    {
        if (Environment.GetEnvironmentVariable("BURROW_SCREENSHOT_TESTS") != "1"
            || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        using var world = new GameTestWorld();
        world.PlayFromMenu();
        Managers.holes.GetStorageRes(ItemType.Corn)!.curCount = 12;
        Managers.holes.GetStorageRes(ItemType.Branch)!.curCount = 3;
        GoThrough(world, GameObject.FindWithTag(Burrow.Game.Content.GameTags.HoleEnter)!);
        GoThrough(world, GameObject.Find("To Storage")!);
        Assert.Equal(LocationType.ForestHole_Storage, Managers.player.curLocation);
        world.Step(600); // the new quest's message has gone
        var file = Path.Combine(AppContext.BaseDirectory, "screenshots", "storage-room.png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);

        RaylibWindow.Open(1280, 720, "Burrow storage room test", 0);
        try
        {
            using var renderer = new SceneRenderer(world.Runtime);
            using var ui = new UiRenderer();
            renderer.DrawOverlay = () =>
            {
                var cam = Camera.Main;
                if (cam != null) ui.DrawWorld(world.Runtime, cam.ViewProjectionMatrix, cam.Transform.Position, 1280, 720);
                ui.Draw(world.Runtime, 1280, 720);
            };
            world.Runtime.Render = renderer.RenderFrame;
            world.Step(2);
            renderer.ScreenshotPath = file;
            world.Step();
            world.Runtime.Render = null;
        }
        finally
        {
            RaylibWindow.Close();
        }
        Assert.True(File.Exists(file));
    }
}
