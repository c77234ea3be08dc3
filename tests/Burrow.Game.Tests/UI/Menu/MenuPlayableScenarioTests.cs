using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;
using Xunit;

namespace Burrow.Game.Tests.UI;

/// <summary>
/// A new game driven by the mouse alone, headless: from the title card into play and back to the menu,
/// the settings, the shop, saving and quitting, and a second run that carries on from the save.
/// </summary>
public class MenuPlayableScenarioTests
{
    private static Text Label(Window w, string name) => w.GetComponentsInChildren<Text>(true).First(t => t.Name == name);

    [Fact]
    public void Splash_play_settings_shop_save_quit_and_continue()
    {
        var world = new GameTestWorld();
        App.LanguageOverride = SystemLanguage.English;
        try
        {
            var m = new MenuWorld(world);
            Assert.True(m.Preview.IsOpened);
            m.ClickAt(new System.Numerics.Vector2(640, 360));
            Assert.False(m.Preview.IsOpened);
            Assert.True(m.Menu.IsOpened);
            Assert.Equal("保存", Label(m.Menu, "Save Label").Value);

            // Play: the loading view over the menu, the forest loads, its close button leads into the game.
            m.Click(m.Button(InterfaceCanvas.MenuWindow, "Play Button"));
            Assert.True(m.Help.IsOpened);
            Assert.Same(m.Menu, m.Help.returnWindow);
            var panel = m.Find<LoadingPanel>();
            Assert.True(world.Host.StepUntil(() => Scenes.ActiveName == ForestScene.Summer && panel.closeLoadingButton!.ActiveInHierarchy, 20));
            Assert.True(world.Host.StepUntil(() => Managers.player.playerGO != null, 20));
            m.Click(panel.closeLoadingButton!.GetComponent<Button>()!);
            Assert.True(m.Game.IsOpened);
            float t0 = Time.TimeSinceStart;
            m.Step(10);
            Assert.True(Time.TimeSinceStart > t0, "game time runs");

            // Through the menu button to the settings: Russian, and the music off.
            m.Click(m.Button(InterfaceCanvas.GameWindow, "Menu Button"));
            Assert.True(m.Menu.IsOpened);
            m.Click(m.Button(InterfaceCanvas.MenuWindow, "Settings Button"));
            var settings = m.Window(InterfaceCanvas.SettingsWindow);
            m.Click(m.Find<LanguagePanel>().ruButton!);
            Assert.Equal("Настройки", Label(settings, "Title").Value);
            Assert.Equal("Сохранить", Label(m.Menu, "Save Label").Value);
            m.Click(m.Find<MusicPanel>().disabledButton!);
            Assert.Equal(0f, Managers.settings.curMusic);
            m.Click(m.Button(InterfaceCanvas.SettingsWindow, "Close Button"));
            Assert.True(m.Menu.IsOpened);

            // The shop: the ghost costs 100; with the food in the heaps it is bought and worn.
            Managers.holes.AddFood(100);
            m.Click(m.Button(InterfaceCanvas.MenuWindow, "Shop Button"));
            var shop = m.Find<ShopPanel>();
            while (shop.curShopPage!.type != SkinType.Ghost) m.Click(m.Button(InterfaceCanvas.ShopWindow, "Next Button"));
            m.Click(shop.buySkinFoodButton!);
            Assert.True(Managers.skin.skinBuyer!.CheckIsSkinBought(SkinType.Ghost));
            m.Click(shop.skinDressButton!);
            Assert.Equal(SkinType.Ghost, Managers.skin.curSkin);
            Assert.True(m.Game.IsOpened);
            Assert.Equal(1f, Time.TimeScale);

            // Save from the menu, then quit.
            m.Click(m.Button(InterfaceCanvas.GameWindow, "Menu Button"));
            m.Click(m.Button(InterfaceCanvas.MenuWindow, "Save Button"));
            Assert.True(File.Exists(world.MainPath));
            Assert.True(File.Exists(world.BackupPath));
            File.Delete(world.MainPath);
            m.Click(m.Button(InterfaceCanvas.MenuWindow, "Quit Button"));
            Assert.True(App.IsQuitting);
            Assert.True(File.Exists(world.MainPath));
            int food = Managers.holes.CurFood;

            // A second run starts where the first one saved.
            world.Restart();
            App.ResetForRun();
            Input.Reset();
            var again = new MenuWorld(world);
            again.ClickAt(new System.Numerics.Vector2(640, 360));
            Assert.Equal("Сохранить", Label(again.Menu, "Save Label").Value);
            again.Click(again.Button(InterfaceCanvas.MenuWindow, "Play Button"));
            Assert.True(world.Host.StepUntil(() => Scenes.ActiveName == ForestScene.Summer && Managers.player.playerGO != null, 30));
            Assert.Equal(SkinType.Ghost, Managers.skin.curSkin);
            Assert.Equal(0f, Managers.settings.curMusic);
            Assert.Equal(food, Managers.holes.CurFood);
            Assert.Equal(2, Managers.player.curLoadingAdvice);
            // Only the player components that do not exist yet are reported.
            Assert.All(world.Errors, e => Assert.True(StillToCome.IsExpected(e), e));
        }
        finally
        {
            App.LanguageOverride = null;
            Input.Reset();
            world.Dispose();
        }
    }
}
