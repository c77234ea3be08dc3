/*
 * Covers two kinds of message. Short panels appear over the running game, replace one another and
 * time out in game time; important notices take over from the game window, stop game time and end
 * by real time. The first test drives the short panels in a HudWorld, the other two drive
 * ImportantEventsPanel in a full game. Within a test each step starts from the state the previous
 * one left, so the steps cannot be reordered.
 */
using Burrow.Engine;
using Burrow.Game.Tests.Core;
using Burrow.Game.Tests.Player;
using Burrow.Game.Tests.UI.GameScreen;
using Xunit;

namespace Burrow.Game.Tests.UI;

public class NoticesTests
{
    [Fact]
    public void Short_messages_replace_each_other_keep_their_showing_flag_and_hide_when_the_window_closes()
    {
        using var h = new HudWorld();
        // The spawned player carries the component whose EnemyStartAggroEvent drives the warning.
        var player = h.Spawn(typeof(PlayerAgressor));
        var aggro = player.GetComponent<PlayerAgressor>()!;
        var level = h.Control<NewLevelPanel>();
        var warning = h.Control<AggressionPanel>();

        Raise.Event(Managers.player.levelingData, nameof(LevelingData.LvlUpEvent));
        Assert.True(level.panelObj!.ActiveSelf);
        // The two checks are separate facts: ActiveSelf tells whether the panel is visible,
        // IsShowing whether it holds the turn. They part ways in the steps below.
        Assert.True(level.IsShowing);

        // An attacker who gave up before the warning came: nothing shows, yet the warning counts as showing
        // and the level message has made way for it.
        Raise.Event(aggro, nameof(PlayerAgressor.EnemyStartAggroEvent));
        Assert.False(warning.panelObj!.ActiveSelf);
        Assert.True(warning.IsShowing);
        Assert.False(level.panelObj.ActiveSelf);
        Assert.False(level.IsShowing);

        // The level message again, for its 3 s of game time: it hides itself and stays "showing".
        Raise.Event(Managers.player.levelingData, nameof(LevelingData.LvlUpEvent));
        Assert.False(warning.IsShowing);
        // The two waits straddle the 3 s limit: visible at 2.9 s, hidden at 3.2 s.
        h.W.Host.StepSeconds(2.9f);
        Assert.True(level.panelObj.ActiveSelf);
        h.W.Host.StepSeconds(0.3f);
        Assert.False(level.panelObj.ActiveSelf);
        Assert.True(level.IsShowing);

        // A paused game holds a message on screen.
        Raise.Event(Managers.player.levelingData, nameof(LevelingData.LvlUpEvent));
        Time.TimeScale = 0f;
        // Five seconds is well past the limit, so a timer running on real time would have hidden
        // the panel here.
        h.W.Host.StepSeconds(5f);
        Assert.True(level.panelObj.ActiveSelf);
        Time.TimeScale = 1f;

        // Closing the game window hides it for good; reopening brings nothing back.
        h.Game.BackClose(false);
        // Closing the window clears the flag, unlike the timeout above, which leaves it set.
        Assert.False(level.IsShowing);
        h.Game.Open(null);
        h.W.Step();
        Assert.False(level.panelObj.ActiveSelf);
    }

    private static Window WindowOf(string name)
        => GameObject.Find(InterfaceCanvas.CanvasName)!.GetComponentsInChildren<Window>(true).Single(w => w.Name == name);

    [Fact]
    public void Death_saves_the_main_file_then_the_backup_then_waits_three_real_seconds_over_a_paused_game()
    {
        using var world = new GameTestWorld();
        world.PlayFromMenu();
        var events = GameObject.Find(InterfaceCanvas.CanvasName)!.GetComponentInChildren<ImportantEventsPanel>(true)!;
        int ended = 0;
        events.DieEndEvent += () => ended++;
        // With both files deleted and the log emptied, what is found later can only have been
        // written by the death.
        File.Delete(world.MainPath);
        File.Delete(world.BackupPath);
        world.LogLines.Clear();

        var health = PlayDriver.Player.GetComponent<PlayerDamageTaker>()!;
        health.TakeDamage(null, 10000f, false);
        var notice = WindowOf(InterfaceCanvas.NoticeWindow);
        // The notice comes when the dying ends.
        Assert.True(world.Host.StepUntil(() => notice.IsOpened, 600));
        Assert.False(WindowOf(InterfaceCanvas.GameWindow).IsOpened);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(events.dieInfoObj!.ActiveSelf);
        Assert.True(File.Exists(world.MainPath) && File.Exists(world.BackupPath), "both files are written as the notice opens");
        // The filter keeps log order, so the comparison proves that the main file comes before the
        // backup and that no third save happens.
        var saves = world.LogLines.Select(l => l.Message).Where(m => m.StartsWith("Save (")).ToList();
        Assert.Equal(new[] { "Save (MainFile)", "Save (BackupFile)" }, saves);

        // Game time stands still here, so only a real-time wait can end. At 2.9 s the notice is
        // still open and DieEndEvent has not fired; at 3.1 s it has closed and the event has fired
        // once.
        world.Host.StepSeconds(2.9f);
        Assert.True(notice.IsOpened);
        Assert.Equal(0, ended);
        world.Host.StepSeconds(0.2f);
        Assert.False(notice.IsOpened);
        Assert.True(WindowOf(InterfaceCanvas.GameWindow).IsOpened);
        Assert.Equal(1, ended);
        Assert.False(events.dieInfoObj.ActiveSelf);
    }

    [Fact]
    public void A_first_build_shows_the_build_notice_a_further_level_the_upgrade_one_and_two_notices_overlap()
    {
        using var world = new GameTestWorld();
        world.PlayFromMenu();
        var events = GameObject.Find(InterfaceCanvas.CanvasName)!.GetComponentInChildren<ImportantEventsPanel>(true)!;
        var builder = PlayDriver.Player.GetComponent<PlayerHoleBuilder>()!;
        var storage = GameObject.FindObjectsOfType<ConstructionSite>(true).First(s => s.Type == ConstructionType.Forest_Storage);
        // Fills in the building only if the site has not already done so; the lines below
        // dereference it.
        storage.upgradableBuilding ??= storage.upgradeBeh!.GetComponent<IUpgradableBuilding>();
        string Text() => events.infoText!.Value;

        // The upgrade number picks the text: 0 gives the build notice, 1 the upgrade notice. It is
        // set before the event, which passes only the site.
        storage.upgradableBuilding!.CurUpgrade = 0;
        Raise.Event(builder, nameof(PlayerHoleBuilder.UpgradeEvent), storage);
        Assert.Equal(new Brindle.LocaleString("buildEvent").Value, Text());
        // Lets the first notice run out its 3 s, so the next one does not overlap it.
        world.Host.StepSeconds(3.2f);
        storage.upgradableBuilding.CurUpgrade = 1;
        Raise.Event(builder, nameof(PlayerHoleBuilder.UpgradeEvent), storage);
        Assert.Equal(new Brindle.LocaleString("upgradeEvent").Value, Text());

        // A second notice a second into the first: its text replaces the first's; the game window returns
        // when the first ends and again when the second does.
        world.Host.StepSeconds(1f);
        events.ShowWindow(ImportantEventType.MakeSpouse, null);
        Assert.Equal(new Brindle.LocaleString("makeSpouseEvent").Value, Text());
        var game = WindowOf(InterfaceCanvas.GameWindow);
        int opens = 0;
        // Subscribed while the game window is closed, so only its returns are counted.
        game.ChangeStateEvent += open => { if (open) opens++; };
        // The first notice started at 0 s and ends at 3 s, the second started at 1 s and ends at 4
        // s. The checks fall at 3.1 s, after one return, and at 4.1 s, after two.
        world.Host.StepSeconds(2.1f);
        Assert.Equal(1, opens);
        world.Host.StepSeconds(1f);
        Assert.Equal(2, opens);
        Assert.False(WindowOf(InterfaceCanvas.NoticeWindow).IsOpened);
    }
}
