using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;
using Burrow.Game.Tests.Player;
using Xunit;

namespace Burrow.Game.Tests.UI;

/// <summary>
/// A tester's run, headless, on a fresh data folder whose "remote_settings" allows cheats: the version label
/// unlocks the developer mode, the cheats fill the burrow, grant experience, take the skins back and empty
/// the cheerfulness, the log viewer shows the run's lines; then in the forest the name panel names what the
/// mouse walks up to, in both languages, and the burrow lowers the music.
/// </summary>
public class DeveloperAndNamesScenarioTests
{
    private static void TapAt(MenuWorld m, RectTransform area)
    {
        var c = area.GetScreenCorners();
        m.ClickAt((c[0] + c[2]) / 2f);
    }

    /// <summary>Closes the help pages (tutorial hints) that open over the screen, as a player does.</summary>
    private static void CloseHelp(MenuWorld m)
    {
        for (int i = 0; i < 5 && m.Help.IsOpened; i++)
        {
            m.Find<IUCPanel>().CloseWindowUIC(); // what the page's close button does
            m.Step();
        }
    }

    /// <summary>Walks there, closing the help pages that the first steps and new places bring up.</summary>
    private static bool Walk(MenuWorld m, Vector3 target, float within)
    {
        for (int attempt = 0; attempt < 10; attempt++)
        {
            bool arrived = PlayDriver.WalkTo(m.World.Host, target, within, 300);
            CloseHelp(m);
            if (!arrived) continue;
            // Stand a moment in game time, so the volumes touching the mouse report.
            m.Step(3);
            CloseHelp(m);
            m.Step(3);
            return true;
        }
        return false;
    }

    private static Button Cheat(MenuWorld m, string label) => m.Button(InterfaceCanvas.MenuWindow, label);

    [Fact]
    public void Unlock_the_cheats_use_them_read_the_log_and_see_names_as_the_mouse_walks()
    {
        var world = new GameTestWorld();
        App.LanguageOverride = SystemLanguage.English;
        try
        {
            File.WriteAllText(App.PersistentDataPath + RemoteSettingsFile.FileName, "{ \"allowCheatsInBuild\": true }");
            var m = new MenuWorld(world);
            m.ClickAt(new Vector2(640, 360)); // past the title card
            Assert.True(world.Host.StepUntil(() => RemoteSettingsLoader.Instance!.LoadAttemptEnded, 200));
            Assert.True(Managers.debug.allowCheatsInBuild);
            var panel = m.Find<CheatsPanel>().GameObject;
            Assert.Equal(DeveloperScreens.CheatsPanelName, panel.Name);
            Assert.False(panel.ActiveSelf, "a build starts in Release mode");

            // Ten quick taps on the version label unlock the mode; the next selects Development.
            var tap = m.Menu.Transform.Find("Version Tap Area")!.GetComponent<RectTransform>()!;
            for (int i = 0; i < 10; i++) TapAt(m, tap);
            Assert.True(DevModeSwitcher.isDevModeAvailable);
            Assert.False(panel.ActiveSelf);
            TapAt(m, tap);
            Assert.Equal(DebugManager.Mode.Development, Managers.debug.debugState);
            Assert.True(panel.ActiveSelf);

            // Into the forest and back to the menu, where the cheats act on the player.
            m.Click(m.Button(InterfaceCanvas.MenuWindow, "Play Button"));
            Assert.True(PlayDriver.WaitForPlayer(world.Host, 300));
            PlayDriver.CloseLoading(world.Host);
            m.Click(m.Button(InterfaceCanvas.GameWindow, "Menu Button"));
            Assert.True(m.Menu.IsOpened);

            int level = Managers.player.levelingData.curLevel;
            m.Click(Cheat(m, "Get 500 exp"));
            Assert.True(Managers.player.levelingData.curLevel > level, "500 experience gain levels");
            // The new level brings its help page over the menu; the tester closes it.
            CloseHelp(m);
            Assert.True(m.Menu.IsOpened);
            int food = Managers.holes.CurFood;
            m.Click(Cheat(m, "Get food and materials"));
            Assert.Equal(food + 50, Managers.holes.CurFood);
            foreach (var kind in DeveloperScreens.CheatResources)
                Assert.Equal(Managers.holes.GetStorageRes(kind)!.maxCount, Managers.holes.GetResourceCount(kind));

            Managers.skin.skinBuyer!.AcquireSkin(SkinType.Ghost);
            Managers.skin.skinDresser!.TryDressSkin(SkinType.Ghost);
            var skin = PlayDriver.Player.GetComponent<PlayerSkin>()!;
            Assert.True(skin.ghostHalo!.ActiveSelf);
            m.Click(Cheat(m, "Reset skins"));
            Assert.Equal(SkinType.Simple, Managers.skin.curSkin);
            Assert.Equal([SkinType.Simple], Managers.skin.skinBuyStates.Where(s => s.isBuyed).Select(s => s.type));
            Assert.False(skin.ghostHalo.ActiveSelf);

            m.Click(Cheat(m, "Flash"));
            Assert.Equal(5f, Managers.player.flashSpeedMultiplier, 4);
            m.Click(Cheat(m, "Flash"));
            Assert.Equal(1f, Managers.player.flashSpeedMultiplier, 4);

            // The log viewer, over every window, with the run's lines.
            var viewer = m.Find<LogPanel>();
            var open = viewer.GetComponentInChildren<LogOpenButton>(includeInactive: true)!;
            Assert.True(open.GameObject.ActiveInHierarchy, "the open button shows while cheats are active");
            m.Click(open.GetComponent<Button>()!);
            Assert.True(open.logPanel!.ActiveInHierarchy);
            Assert.Contains("Log [", viewer.logText!.Value);
            Assert.NotEmpty(viewer.logRows);
            Assert.Same(viewer.Transform, m.Canvas.Transform.GetChild(m.Canvas.Transform.ChildCount - 1));
            m.Click(open.logPanel.GetComponentsInChildren<Button>().Single(b => b.Name == "Log Close Button"));
            Assert.False(open.logPanel.ActiveSelf);
            Assert.True(open.GameObject.ActiveSelf);

            // Back in the forest: the name panel names the site of a new tunnel, in either language.
            m.Click(m.Button(InterfaceCanvas.MenuWindow, "Play Button"));
            if (!m.Game.IsOpened)
            {
                Assert.True(PlayDriver.WaitForPlayer(world.Host, 300));
                PlayDriver.CloseLoading(world.Host);
            }
            CloseHelp(m);
            Assert.True(m.Game.IsOpened);
            var namePanel = m.Find<NamePanel>();
            // First the nearest thing lying about.
            var from = PlayDriver.Player.Transform.Position;
            // One the reach can notice: an item the spawner has just placed is still growing in, untouchable.
            static bool Touchable(Item i) => i.GameObject.ActiveInHierarchy && i.col != null && i.col.Enabled;
            Assert.True(world.Host.StepUntil(() => GameObject.FindObjectsOfType<Item>().Any(Touchable), 200));
            var item = GameObject.FindObjectsOfType<Item>().Where(Touchable)
                .OrderBy(i => Vector3.Distance(i.Transform.Position, from)).First();
            Assert.True(Walk(m, item.Transform.Position, within: 0.9f));
            Assert.True(namePanel.GameObject.ActiveSelf, "the name panel shows at an item");
            var near = PlayDriver.Player.GetComponent<PlayerNameDetector>()!.CurNameBeh!;
            Assert.NotNull(near.GetComponent<Item>());
            Assert.Equal(near.Name, namePanel.text!.Value);

            var music = Camera.Main!.GetComponent<AudioSource>()!;
            Assert.Equal(1f, music.Volume);
            Assert.True(Walk(m, GameObject.FindWithTag(GameTags.HoleEnter)!.Transform.Position, within: 1.2f));
            PlayDriver.Press(world.Host, Key.T);
            CloseHelp(m);
            Assert.Equal(LocationType.ForestHole_Lobby, Managers.player.curLocation);
            Assert.Equal(PlayerTemplate.ForestHoleMusicVolume, music.Volume);
            var site = GameObject.Find(ConstructionType.Forest_HoleEntrance1 + " Site")!;
            Assert.True(Walk(m, site.Transform.Position, within: 0.8f));
            Assert.True(namePanel.GameObject.ActiveSelf, "the name panel shows at the site");
            var language = Managers.settings.languageSetting!;
            language.ChangeLanguage(SystemLanguage.Russian);
            Assert.Equal("Тоннель", namePanel.text!.Value);
            language.ChangeLanguage(SystemLanguage.English);
            Assert.Equal("隧道", namePanel.text.Value);

            // Last, the sleep cheat: the mouse falls asleep at its next tick back in the game.
            m.Click(m.Button(InterfaceCanvas.GameWindow, "Menu Button"));
            var sleepLabel = Cheat(m, "Sleep timer to zero").GetComponentInChildren<Text>()!;
            Assert.Matches(@"^Sleep timer \(\d+\) to zero$", sleepLabel.Value);
            m.Click(Cheat(m, "Sleep timer to zero"));
            Assert.Equal(0f, Managers.player.curCheerfulPercent);
            Assert.Equal("Sleep timer (0) to zero", sleepLabel.Value);
            int sleeps = 0;
            PlayDriver.Player.GetComponent<PlayerSleeper>()!.SleepEvent += () => sleeps++;
            m.Click(m.Button(InterfaceCanvas.MenuWindow, "Play Button"));
            Assert.True(world.Host.StepUntil(() => sleeps == 1, 400), "the mouse falls asleep");

            // A fresh data folder has no save yet.
            Assert.All(world.Errors, e => Assert.True(e == "save not found" || StillToCome.IsExpected(e), e));
        }
        finally
        {
            App.LanguageOverride = null;
            Input.Reset();
            world.Dispose();
        }
    }
}
