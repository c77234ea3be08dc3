/*
 * Drives a whole game world headless to check the quest panel, its open, close and cancel buttons,
 * the completion display, the arrow and the blinking marker. Most tests build a GameTestWorld, let
 * Started play from the menu until the first quest runs, then act on components found under the
 * interface canvas and step the host so that timers and animations move. The expected times are
 * bracketed by steps just below and just above the limit. Input axes and Time.TimeScale are shared
 * by the process, so tests that change them set them back.
 */
using Burrow.Engine;
using Burrow.Game.Tests.Core;
using Burrow.Game.Tests.Player;
using Xunit;

namespace Burrow.Game.Tests.UI;

public class QuestPanelTests
{
    /// <summary>
    /// Takes the first match below the interface canvas, inactive objects included, because the
    /// panel and its buttons hide each other as they open and close.
    /// </summary>
    private static T Find<T>() where T : Component => GameObject.Find(InterfaceCanvas.CanvasName)!.GetComponentInChildren<T>(true)!;
    /// <summary>
    /// Single throws when no window, or more than one, carries the game window's name, so a
    /// duplicate shows up here.
    /// </summary>
    private static Window Game => GameObject.Find(InterfaceCanvas.CanvasName)!.GetComponentsInChildren<Window>(true).Single(w => w.Name == InterfaceCanvas.GameWindow);

    /// <summary>A new game in the forest with its first quest (the burrow tour, a chain) running.</summary>
    private static QuestSpawner Started(GameTestWorld world)
    {
        world.PlayFromMenu();
        var director = Managers.quest.questSpawner!;
        // The first quest does not start at once after the menu, so the host steps until it
        // appears, with 600 as the limit. One more step follows before callers read the panel.
        Assert.True(world.Host.StepUntil(() => director.CurQuest != null, 600));
        world.Step();
        return director;
    }

    /// <summary>
    /// A quest outside any chain with fixed progress, 4 of 10. It ignores both callbacks in
    /// StartQuest, so it can neither complete nor cancel while a test reads the panel.
    /// </summary>
    private sealed class Plain : IQuest
    {
        public bool IsForestQuest => true;
        public bool IsHouseQuest => true;
        public QuestId Id => default;
        public QuestCategory Category => QuestCategory.Collecting;
        public float CurProgress => 4f;
        public float NeedProgress => 10f;
        public float CurLocalProgress => 4f;
        public float NeedLocalProgress => 10f;
        public Action? ProgressChangeEvent { get; set; }
        public float ExpForQuest => 0f;
        public bool CanStart(int needProgress) => true;
        public void StartQuest(Action questCompleteCallback, Action questCancelCallback, int curNeedProgress) { }
        public void OnEvent(QuestEventType type, QuestEventArgs? args) { }
        public void Cancel() { }
    }

    [Fact]
    public void A_chain_shows_its_name_and_slides_with_the_chain_triggers_and_a_quest_reads_four_of_ten()
    {
        using var world = new GameTestWorld();
        var director = Started(world);
        var panel = Find<QuestPanel>();
        var chain = Assert.IsAssignableFrom<QuestChainBehaviour>(director.CurQuest);
        Assert.Same(chain, panel.curQC);
        Assert.Same(chain.CurQuest, panel.curQuest);
        Assert.Equal(panel.curQCUI!.name.Value, panel.qcNameText!.Value);
        Assert.Equal(panel.curQuestUI!.name.Value, panel.questNameText!.Value);
        Assert.Equal("0 / 1", panel.questProgressText!.Value);
        var open = Find<QuestPanelOpenButton>();
        Assert.True(open.myButton!.Interactable);
        Assert.True(open.signalImage!.ActiveSelf);

        // Opening swaps the buttons: the open button hides itself together with its signal, and
        // the close button appears.
        open.ChangePanelState();
        Assert.Equal(QuestPanelOpenButton.OpenQC, open.animator!.State);
        Assert.False(open.GameObject.ActiveSelf);
        Assert.False(open.signalImage.ActiveSelf);
        Assert.True(Find<QuestPanelCloseButton>().GameObject.ActiveSelf);
        Find<QuestPanelCloseButton>().ClosePanel();
        Assert.Equal(QuestPanelOpenButton.CloseQC, open.animator.State);

        // A single quest without a record: its progress still reads, and the bar moves there.
        panel.OnQuestStart(new Plain());
        Assert.Equal("4 / 10", panel.questProgressText.Value);
        // The bar glides to its value instead of jumping, so it gets two seconds to reach 4 / 10 =
        // 0.4.
        world.Host.StepSeconds(2f);
        Assert.Equal(0.4f, panel.questProgressBar!.CurValue, 2);
        // The same call now picks OpenQuest instead of OpenQC, because the current quest no longer
        // belongs to a chain.
        open.ChangePanelState();
        Assert.Equal(QuestPanelOpenButton.OpenQuest, open.animator.State);
    }

    [Fact]
    public void Three_seconds_of_walking_close_the_open_panel_and_a_stop_starts_the_count_again()
    {
        using var world = new GameTestWorld();
        Started(world);
        var open = Find<QuestPanelOpenButton>();
        open.ChangePanelState();
        Brindle.Input.vertAxis = 1f;
        world.Host.StepSeconds(2.9f);
        // A single step with the axis at zero is enough to restart the count. The two walks add up
        // to 5.8 s, yet the panel is still open after them; 0.2 s more makes the second walk 3.1 s
        // and closes it.
        Brindle.Input.vertAxis = 0f;
        world.Step();
        // Walking backwards counts as walking too.
        Brindle.Input.vertAxis = -1f;
        world.Host.StepSeconds(2.9f);
        Assert.True(open.isOpened);
        world.Host.StepSeconds(0.2f);
        Brindle.Input.vertAxis = 0f;
        Assert.False(open.isOpened);
    }

    [Fact]
    public void Cancelling_with_the_panel_open_closes_it_and_locks_its_buttons()
    {
        using var world = new GameTestWorld();
        var director = Started(world);
        var open = Find<QuestPanelOpenButton>();
        open.ChangePanelState();
        Find<QuestCancelButton>().CancelQuest();
        world.Step(2);
        Assert.False(open.isOpened);
        Assert.False(open.myButton!.Interactable);
        Assert.False(Find<QuestPanel>().isQuestStarted);
    }

    [Fact]
    public void A_completion_while_the_game_window_is_closed_shows_the_done_group_when_it_reopens_for_two_seconds()
    {
        using var world = new GameTestWorld();
        var director = Started(world);
        var done = Find<QuestCompleteUI>();
        // The completion arrives while the window is closed. ActiveSelf reads the group's own
        // flag, so it can be true under a hidden parent.
        Game.BackClose(false);
        Raise(director, nameof(QuestSpawner.QuestCompleteEvent), director.CurQuest!);
        Assert.True(done.questCompleteGroup!.ActiveSelf);
        Game.Open(null);
        // 1.8 s after reopening the group still shows; 0.3 s more makes 2.1 s, past the two
        // seconds, and the active quest group is back.
        world.Host.StepSeconds(1.8f);
        Assert.True(done.questCompleteGroup.ActiveSelf);
        world.Host.StepSeconds(0.3f);
        Assert.False(done.questCompleteGroup.ActiveSelf);
        Assert.True(done.questActiveGroup!.ActiveSelf);
    }

    [Fact]
    public void The_arrow_shows_in_the_first_run_until_the_panel_opens_and_never_after_a_restart()
    {
        using var world = new GameTestWorld();
        Started(world);
        var arrow = Find<QuestArrow>();
        Assert.True(arrow.GameObject.ActiveSelf);
        Assert.True(Managers.quest.isQuestArrowShowed);
        Find<QuestPanelOpenButton>().ChangePanelState();
        Assert.False(arrow.GameObject.ActiveSelf);
        Managers.loadSave.SaveMain();

        PlayerDriver.Restart(world);
        Assert.True(world.Host.StepUntil(() => Managers.quest.questSpawner!.CurQuest != null, 600));
        world.Step();
        // The arrow is looked up again because the earlier reference belongs to the run before the
        // restart.
        Assert.False(Find<QuestArrow>().GameObject.ActiveSelf);
    }

    /// <summary>
    /// C# lets only the declaring type invoke an event, so the shared helper raises it by name.
    /// </summary>
    private static void Raise(object owner, string evt, object arg) => Burrow.Game.Tests.UI.GameScreen.Raise.Event(owner, evt, arg);

    [Fact]
    public void The_new_quest_marker_blinks_in_real_time_even_over_a_paused_game()
    {
        using var world = new GameTestWorld();
        Started(world);
        var marker = Find<QuestPanelOpenButton>().signalImage!.GetComponent<BlinkingMarker>()!;
        Assert.True(marker.GameObject.ActiveInHierarchy);
        // With the scale at zero, scaled time stands still, so a change in alpha has to come from
        // real time. The 60 frames must cover enough of the cycle to come near both ends.
        Time.TimeScale = 0f;
        var alphas = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            world.Step();
            alphas.Add(marker.image!.Color.A);
        }
        Assert.True(alphas.Min() < 0.3f, $"lowest alpha {alphas.Min()}");
        Assert.True(alphas.Max() > 0.9f, $"highest alpha {alphas.Max()}");
        Time.TimeScale = 1f;
    }

    /// <summary>
    /// The second argument of AlphaAt is the lowest alpha. A quarter of the way through the cycle
    /// the value is midway between 1 and 0.15: (1 + 0.15) / 2 = 0.575.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 0.15f)]
    [InlineData(0.25f, 0.575f)]
    public void The_marker_is_fully_visible_at_the_start_of_its_cycle_and_faintest_halfway(float phase, float alpha)
        => Assert.Equal(alpha, BlinkingMarker.AlphaAt(phase, 0.15f), 3);
}
