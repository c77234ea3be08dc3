/*
 * Follows the player from the title card through the menu and the loading view into play, and
 * checks which window is open, which one it returns to and whether time runs at every stop.
 * Window.returnWindow carries the way back, and Time.TimeScale is 0 under the title card, the
 * loading view and the menu, and 1 in the game. Most tests let MenuWorld load the start scene;
 * those that start in a play scene pass start: false and look the windows up through the canvas.
 * The remaining tests cover the menu's counters, saving, quitting and small labels and buttons.
 */
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;
using Xunit;

namespace Burrow.Game.Tests.UI;

public class PlayFlowTests
{
    /// <summary>Records the pages the loading view asks for and opens the help window as the pages would.</summary>
    private sealed class PageRecorder(Window help) : IHelpPages
    {
        /// <summary>
        /// Keeps the pages in the order they were requested, so a test can tell both which page was
        /// opened and how many.
        /// </summary>
        public readonly List<InfoUnitChain> Opened = new();
        public Window? HelpWindow => help;

        public void OpenPanel(InfoUnitChain page)
        {
            Opened.Add(page);
            // Opening the window for real lets the loading view continue as it would with its own
            // pages; null means no window to return to.
            help.Open(null);
        }
    }

    /// <summary>
    /// Replaces the loading view's page opener with a recorder and its advice list with the given
    /// number of pages, then sets the stored index. Call it before the load starts, because the
    /// view reads these when it begins. A count of 0 gives an empty list.
    /// </summary>
    private static (LoadingPanel panel, PageRecorder pages) LoadingRig(MenuWorld m, int pages, int stored)
    {
        var panel = m.Find<LoadingPanel>();
        var recorder = new PageRecorder(m.Help);
        panel.iucPanel = recorder;
        panel.IUCs = Enumerable.Range(0, pages).Select(i => new InfoUnitChain("gatherAdvice", null)).ToList();
        Managers.player.curLoadingAdvice = stored;
        return (panel, recorder);
    }

    /// <summary>
    /// The shown page is stored % 3 and the next index is (shown + 1) % 3. A stored 5 therefore
    /// shows page 2 and stores 0, and a stored 0 shows page 0 and stores 1.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 0)] // the last of three pages, then back to the first
    [InlineData(0, 0, 1)]
    [InlineData(5, 2, 0)] // a stored index beyond the list is taken modulo its length
    public void Each_load_shows_the_stored_advice_page_and_stores_the_next(int stored, int shown, int next)
    {
        using var m = new MenuWorld();
        var (panel, pages) = LoadingRig(m, 3, stored);
        panel.OnSceneLoadStart();
        // Compares by reference because the three pages are built with the same key, so their
        // content could not tell them apart. Assert.Single also rejects a second opening.
        Assert.Same(panel.IUCs[shown], Assert.Single(pages.Opened));
        Assert.Equal(next, Managers.player.curLoadingAdvice);
        Assert.True(panel.loadingObj!.ActiveSelf);
        Assert.False(panel.closeLoadingButton!.ActiveSelf);
        Assert.False(panel.closeIUCButton!.ActiveSelf);
    }

    [Fact]
    public void Without_advice_pages_a_load_opens_nothing_and_the_game_window_comes_up_once_the_scene_is_loaded()
    {
        using var m = new MenuWorld();
        var (panel, pages) = LoadingRig(m, 0, 4);
        m.Find<PlayButton>().Play();
        Assert.Empty(pages.Opened);
        // With an empty list there is nothing to take the index modulo of, so the stored 4 must
        // stay as it was.
        Assert.Equal(4, Managers.player.curLoadingAdvice);
        Assert.False(m.Help.IsOpened);
        Assert.True(m.World.Host.StepUntil(() => Scenes.ActiveName == ForestScene.Summer, 10));
        Assert.True(m.Game.IsOpened);
        Assert.False(m.Menu.IsOpened);
    }

    /// <summary>
    /// No recorder is installed here, so the view's own pages are used and the help window is
    /// opened by the real path.
    /// </summary>
    [Fact]
    public void Play_from_the_start_scene_covers_the_load_with_the_loading_view_over_the_menu_and_its_close_button_leads_into_the_game()
    {
        using var m = new MenuWorld();
        m.Find<PreviewScript>().Close();
        var play = m.Find<PlayButton>();
        int pressed = 0;
        play.PlayPressedEvent += () => pressed++;
        play.Play();
        Assert.Equal(1, pressed);
        Assert.True(m.Help.IsOpened);
        Assert.Same(m.Menu, m.Help.returnWindow);
        Assert.False(m.Menu.IsOpened);
        Assert.False(m.Game.IsOpened);
        var panel = m.Find<LoadingPanel>();
        Assert.True(panel.loadingObj!.ActiveInHierarchy);
        // A new game starts at index 0, so the first load shows that page and stores 1.
        Assert.Equal(1, Managers.player.curLoadingAdvice);

        Assert.True(m.World.Host.StepUntil(() => Scenes.ActiveName == ForestScene.Summer, 10));
        Assert.False(panel.loadingObj.ActiveSelf);
        Assert.True(panel.closeLoadingButton!.ActiveInHierarchy);
        // The scene is loaded but time stays stopped: play begins with the close button, not with
        // the end of the load.
        Assert.Equal(0f, Time.TimeScale);

        m.Click(panel.closeLoadingButton.GetComponent<Button>()!);
        Assert.True(m.Game.IsOpened);
        Assert.False(m.Help.IsOpened);
        Assert.False(m.Menu.IsOpened);
        // The help window forgets the menu: a later page must not lead back to it during play.
        Assert.Null(m.Help.returnWindow);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void In_a_play_scene_play_returns_to_the_remembered_game_window_or_opens_it()
    {
        // MenuWorld.Dispose disposes the world as well, so GameTestWorld.Dispose runs twice at the
        // end of this test and has to tolerate that.
        using var world = new GameTestWorld();
        world.LoadPlayScene(ForestScene.Summer);
        using var m = new MenuWorld(world, start: false);
        var canvas = GameObject.Find(InterfaceCanvas.CanvasName)!;
        var windows = canvas.GetComponentsInChildren<Window>(true).ToDictionary(w => w.Name);
        var menu = windows[InterfaceCanvas.MenuWindow];
        var game = windows[InterfaceCanvas.GameWindow];
        var play = canvas.GetComponentInChildren<PlayButton>(true)!;
        // A play scene that comes up under the menu leaves it for the game.
        Assert.True(game.IsOpened);
        Assert.False(menu.IsOpened);

        // Through the game screen's menu button: the menu remembers the game window.
        var toMenu = game.GetComponentsInChildren<ChangeWindowButton>().Single(b => b.windowToOpen == menu);
        toMenu.ChangeWindow();
        Assert.Same(game, menu.returnWindow);
        Assert.Equal(0f, Time.TimeScale);
        play.Play();
        Assert.True(game.IsOpened);
        Assert.False(menu.IsOpened);
        // Going back uses up the remembered window; a leftover reference would affect the next
        // opening of the menu.
        Assert.Null(menu.returnWindow);
        Assert.Equal(1f, Time.TimeScale);

        // Opened with nothing remembered: play still opens the game window and closes the menu.
        game.BackClose(false);
        menu.Open(null);
        play.Play();
        Assert.True(game.IsOpened);
        Assert.False(menu.IsOpened);
        Assert.Equal(ForestScene.Summer, Scenes.ActiveName);
    }

    [Fact]
    public void A_scene_change_in_play_covers_the_game_window_with_the_loading_view_and_its_close_button_returns_to_the_game()
    {
        using var world = new GameTestWorld();
        world.LoadPlayScene(ForestScene.Summer);
        using var m = new MenuWorld(world, start: false);
        var canvas = GameObject.Find(InterfaceCanvas.CanvasName)!;
        var windows = canvas.GetComponentsInChildren<Window>(true).ToDictionary(w => w.Name);
        var game = windows[InterfaceCanvas.GameWindow];
        var help = windows[InterfaceCanvas.HelpWindow];
        var panel = canvas.GetComponentInChildren<LoadingPanel>(true)!;
        Assert.True(game.IsOpened);

        Managers.player.OnSceneChange();
        Scenes.LoadAsync(HouseScene.Name);
        // No frame is stepped after LoadAsync, so the loading view has to cover the game at once,
        // while the old scene is still active.
        Assert.True(help.IsOpened);
        Assert.Same(game, help.returnWindow);
        Assert.False(game.IsOpened);
        Assert.True(world.Host.StepUntil(() => Scenes.ActiveName == HouseScene.Name, 10));
        Assert.True(panel.closeLoadingButton!.ActiveInHierarchy);
        panel.CloseLoading();
        Assert.True(game.IsOpened);
        Assert.False(help.IsOpened);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_food_deposit_while_the_menu_is_closed_shows_in_its_food_label_when_it_opens_and_the_counters_are_written_as_the_menu_writes_them()
    {
        using var m = new MenuWorld();
        var panel = m.Find<MenuPanel>();
        // The menu is closed before the deposit, so the label can only be right if it is refreshed
        // on opening or kept current while closed.
        m.Menu.BackClose(false);
        Managers.holes.AddFood(7);
        m.Menu.Open(null);
        Assert.Equal("x " + Managers.holes.CurFood, panel.foodCount!.Value);
        // The literal pins the number as well: a new game starts with no food, so a deposit of 7
        // reads x 7.
        Assert.Equal("x 7", panel.foodCount.Value);
        Assert.Equal($"{Managers.holes.CurBuildCount} / {Managers.holes.MaxBuildCount}", panel.BuildCount!.Value);
        Assert.Equal("0 / 0", panel.goldCheeseCount!.Value);
        // Slightly more than one level's worth of experience, so rounding cannot leave the player
        // just below level 2. The menu is open, and its label must follow without being reopened.
        Managers.player.levelingData.ExpGain(Managers.player.levelingData.maxExp * 1.01f);
        Assert.Equal("2", panel.levelText!.Value);
    }

    [Theory]
    [InlineData(SystemLanguage.Ukrainian, true)]
    [InlineData(SystemLanguage.Belarusian, true)]
    [InlineData(SystemLanguage.Russian, true)]
    [InlineData(SystemLanguage.German, false)]
    public void The_title_card_is_russian_on_russian_ukrainian_and_belarusian_devices(SystemLanguage device, bool russian)
    {
        // Must be set before MenuWorld, since the title card picks its language while the start
        // scene comes up. The override is static, hence the reset in finally.
        App.LanguageOverride = device;
        try
        {
            using var m = new MenuWorld();
            var splash = m.Find<PreviewScript>();
            Assert.True(m.Preview.IsOpened);
            Assert.Equal(russian, splash.rusObj!.ActiveSelf);
            Assert.Equal(!russian, splash.engObj!.ActiveSelf);
        }
        finally
        {
            App.LanguageOverride = null;
        }
    }

    [Fact]
    public void The_title_card_leaves_for_the_menu_after_two_seconds_of_real_time_or_at_a_click()
    {
        using (var m = new MenuWorld())
        {
            Assert.True(m.Preview.IsOpened);
            Assert.Equal(0f, Time.TimeScale);
            // The scale is 0, so a countdown in game time would never end. The steps bracket the
            // two seconds: still open after 1.9, closed after 2.1.
            m.World.Host.StepSeconds(1.9f);
            Assert.True(m.Preview.IsOpened);
            m.World.Host.StepSeconds(0.2f);
            Assert.False(m.Preview.IsOpened);
            Assert.True(m.Menu.IsOpened);
        }
        // The first world is disposed at the end of its block before this one starts, because both
        // use the same static input, time and managers.
        using (var m = new MenuWorld())
        {
            m.ClickAt(new System.Numerics.Vector2(300, 300));
            Assert.False(m.Preview.IsOpened);
            Assert.True(m.Menu.IsOpened);
        }
    }

    [Fact]
    public void A_scene_started_directly_leaves_the_title_card_and_the_menu_for_the_game()
    {
        using var m = new MenuWorld();
        Assert.True(m.Preview.IsOpened);
        m.World.Runtime.Scenes.LoadNow(ForestScene.Summer);
        Assert.False(m.Preview.IsOpened);
        Assert.False(m.Menu.IsOpened);
        Assert.True(m.Game.IsOpened);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Save_writes_both_files_and_quit_saves_before_it_quits()
    {
        using var m = new MenuWorld();
        m.Find<PreviewScript>().Close();
        var save = m.Find<SaveButton>();
        m.Click(save.GetComponent<Button>()!);
        Assert.True(File.Exists(m.World.MainPath));
        Assert.True(File.Exists(m.World.BackupPath));
        Assert.True(save.saveObj!.ActiveSelf);
        // The saving indicator is already gone and the button usable again when the click returns,
        // so the save ends within those frames.
        Assert.False(save.saveProcessingObj!.ActiveSelf);
        Assert.True(save.GetComponent<Button>()!.Interactable);

        // The click above left both files behind, so they are deleted to prove that quitting
        // writes them itself.
        File.Delete(m.World.MainPath);
        File.Delete(m.World.BackupPath);
        m.Find<QuitButton>().Quit();
        Assert.True(File.Exists(m.World.MainPath));
        Assert.True(File.Exists(m.World.BackupPath));
        Assert.True(App.IsQuitting);
    }

    [Fact]
    public void The_version_label_shows_the_application_version_and_the_web_button_opens_nothing_but_web_addresses()
    {
        using var m = new MenuWorld();
        m.Find<PreviewScript>().Close();
        Assert.Equal(App.Version, m.Find<VersionText>().text!.Value);

        var web = new GameObject("Web").AddComponent<OpenURLButton>();
        // A file address must be refused with a warning, while the https address below gets as far
        // as the opening step, which a headless run only logs.
        web.OpenUrlButton("file:///etc/passwd");
        Assert.Contains(m.World.LogLines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("Not a web address"));
        web.OpenUrlButton("https://example.org/");
        Assert.Contains(m.World.LogLines, l => l.Message.StartsWith("Open URL (not opened in a headless run)"));
        Assert.Equal("crossPromoDownload", new GameObject("Promo").AddComponent<QuorvaneButton>().caption.key);
    }
}
