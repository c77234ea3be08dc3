using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.RaylibBackend;
using Burrow.Engine.RaylibBackend.UI;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;
using Burrow.Game.Tests.Player;
using Xunit;

namespace Burrow.Game.Tests.UI;

/// <summary>
/// Plays headless to a moment worth seeing, then draws it in a real window as the executable does: the name
/// panel over the item the mouse stands at, the ghost with its halo, the golden shower of a completed quest,
/// and the menu with the cheats and the log viewer. Runs only with BURROW_SCREENSHOT_TESTS=1 and a display
/// (CI runs it under Xvfb); the pictures land in the test output's "screenshots" folder.
/// </summary>
public class PlayScreenshotTests
{
    private const int W = 1280, H = 720;

    [Fact]
    public void Names_skins_the_quest_effect_and_the_developer_tools_in_the_window()
    {
        if (Environment.GetEnvironmentVariable("BURROW_SCREENSHOT_TESTS") != "1"
            || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        var world = new GameTestWorld();
        var folder = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(folder);
        try
        {
            Input.ScreenWidth = W;
            Input.ScreenHeight = H;
            File.WriteAllText(App.PersistentDataPath + RemoteSettingsFile.FileName, "{ \"allowCheatsInBuild\": true }");
            world.PlayFromMenu();
            Managers.settings.languageSetting!.ChangeLanguage(SystemLanguage.Russian);
            var player = PlayDriver.Player;
            var from = player.Transform.Position;
            var item = GameObject.FindObjectsOfType<Item>().Where(i => i.GameObject.ActiveInHierarchy)
                .OrderBy(i => Vector3.Distance(i.Transform.Position, from)).First();
            Assert.True(PlayDriver.WalkTo(world.Host, item.Transform.Position, within: 1.5f)); // in reach, still in view
            // A quarter turn, so the mouse's body does not hide the item from the camera behind it.
            Brindle.Input.horAxis = 1f;
            world.Step(14);
            Brindle.Input.horAxis = 0f;
            world.Step(40);
            var namePanel = GameObject.FindObjectOfType<NamePanel>(includeInactive: true)!;
            Assert.True(namePanel.GameObject.ActiveInHierarchy, "the name panel shows");

            RaylibWindow.Open(W, H, "Burrow play screenshots", 60);
            var renderer = new SceneRenderer(world.Runtime);
            var ui = new UiRenderer();
            renderer.DrawOverlay = () =>
            {
                var cam = Camera.Main;
                if (cam != null) ui.DrawWorld(world.Runtime, cam.ViewProjectionMatrix, cam.Transform.Position, Screen.Width, Screen.Height);
                ui.Draw(world.Runtime, Screen.Width, Screen.Height);
            };
            try
            {
                string Shoot(string name)
                {
                    var file = Path.Combine(folder, name);
                    world.Runtime.Render = renderer.RenderFrame;
                    renderer.ScreenshotPath = file;
                    world.Step();
                    world.Runtime.Render = null;
                    Assert.True(File.Exists(file), file);
                    return file;
                }

                Shoot("play-name-panel.png");

                // Every skin on the body, the ghost last (with its halo) for the next picture.
                foreach (var type in Enum.GetValues<SkinType>().OrderBy(t => t == SkinType.Ghost))
                {
                    Managers.skin.skinBuyer!.AcquireSkin(type);
                    Managers.skin.skinDresser!.TryDressSkin(type);
                    world.Step(2);
                    Shoot($"play-skin-{type.ToString().ToLowerInvariant()}.png");
                }

                var quest = player.GetComponent<PlayerQuest>()!;
                quest.questParticle!.Play();
                world.Step(20);
                Shoot("play-quest-effect.png");

                var menu = GameObject.Find(InterfaceCanvas.CanvasName)!.GetComponentsInChildren<ChangeWindowButton>(true)
                    .Single(b => b.Name == "Menu Button");
                menu.ChangeWindow();
                Managers.debug.ChangeDebugState(DebugManager.Mode.Development);
                world.Step(2);
                var log = GameObject.FindObjectOfType<LogOpenButton>(includeInactive: true)!;
                log.Open();
                world.Step(2);
                Shoot("menu-cheats-and-log.png");
            }
            finally
            {
                world.Runtime.Render = null;
                renderer.Dispose();
                ui.Dispose();
                RaylibWindow.Close();
            }
        }
        finally
        {
            Input.Reset();
            world.Dispose();
        }
    }
}
