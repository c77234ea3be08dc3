/*
 * Tests the shared quest model with FakeQuest, a quest whose start and completion the tests
 * control, and then the chains that run such quests in turn. The first tests look at overall and
 * local progress and at how the callbacks behave after completion and after a cancel. The chain
 * tests use three elements with targets 2, 3 and 1 and watch which one is started, how events
 * spread and how progress adds up. QuestWorld counts the callbacks in Completes and Cancels, so a
 * test can tell a reported completion from a quest that is merely marked as completed.
 */
using Burrow.Engine;
using Xunit;

namespace Burrow.Game.Tests.Quests;

/// <summary>The quest model: a single quest's getters and sub-goal, completion, and the chains.</summary>
public class QuestBaseTests
{
    [Fact]
    public void With_local_progress_off_the_sub_goal_is_the_overall_goal()
    {
        using var w = new QuestWorld();
        var q = w.Add<FakeQuest>(target: 4f);
        w.Start(q);
        q.OnEvent(QuestEventType.AddItem, null);
        q.OnEvent(QuestEventType.AddItem, null);
        Assert.Equal((2f, 4f), (q.CurProgress, q.NeedProgress));
        Assert.Equal((2f, 4f), (q.CurLocalProgress, q.NeedLocalProgress));
        // The overall progress reads clamped to the target.
        q._curProgress = 9f;
        Assert.Equal(4f, q.CurProgress);
    }

    [Fact]
    public void With_local_progress_on_the_sub_goal_counts_apart_from_the_overall_progress()
    {
        using var w = new QuestWorld();
        var q = w.Add<FakeQuest>(target: 10f, set: f => { f._useLocalProgress = true; f.localProgressStartVal = 2f; f.localProgressEndVal = 2f; });
        // Earlier overall progress is set before the start, to show that the sub-goal begins at 0
        // all the same.
        q._curProgress = 3f;
        w.Start(q);
        Assert.Equal(2f, q.NeedLocalProgress);
        q.OnEvent(QuestEventType.AddItem, null);
        Assert.Equal((1f, 3f), (q.CurLocalProgress, q.CurProgress));
        q.OnEvent(QuestEventType.AddItem, null);
        // The sub-goal of 2 is met and completes the quest, although the overall progress is far
        // from 10.
        Assert.Equal(1, w.Completes);
        Assert.True(q.isCompleted);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 0f, 1f)]   // a draw of 0 gives a sub-goal of 1
    [InlineData(-3f, -1f, 10f, 0f, 1f)] // so does a negative one
    [InlineData(6f, 6.9f, 10f, 7f, 3f)] // a draw above what is left gives what is left (the end truncates)
    [InlineData(4f, 4f, 10f, 2f, 4f)]
    public void The_sub_goal_draw_is_clamped(float start, float end, float target, float done, float expected)
    {
        using var w = new QuestWorld();
        var q = w.Add<FakeQuest>(target: target, set: f => { f._useLocalProgress = true; f.localProgressStartVal = start; f.localProgressEndVal = end; });
        // This has to come before the start, where the sub-goal is limited by what is left: 10 - 7
        // = 3 cuts a draw of 6, while 10 - 2 = 8 leaves a draw of 4 alone.
        q._curProgress = done;
        w.Start(q);
        Assert.Equal(expected, q.NeedLocalProgress);
    }

    [Fact]
    public void A_quest_met_at_its_start_completes_before_the_start_returns_and_then_ignores_events()
    {
        using var w = new QuestWorld();
        var q = w.Add<FakeQuest>(set: f => f.completeAtStart = true);
        // The -1 would remain if the callback never ran. A 1 shows that it ran with the start
        // already counted.
        int seenInside = -1;
        q.StartQuest(() => seenInside = q.starts, () => { }, -1);
        Assert.Equal(1, seenInside);
        Assert.True(q.isCompleted);
        // Completion drops the callback, so it cannot be reported twice. A cancelled quest, tested
        // next, keeps it.
        Assert.Null(q.QuestCompleteCallback);
        q.OnEvent(QuestEventType.AddItem, null);
        Assert.Equal(0, q.events);
    }

    [Fact]
    public void A_cancelled_quest_keeps_its_callbacks_and_its_mark()
    {
        using var w = new QuestWorld();
        var q = w.Add<FakeQuest>();
        w.Start(q);
        q.Cancel();
        Assert.Equal(1, w.Cancels);
        Assert.NotNull(q.QuestCompleteCallback);
        Assert.False(q.isCompleted);
        // Since the callback survived the cancel, finishing the quest now still reports a
        // completion.
        q.Finish();
        Assert.Equal(1, w.Completes);
    }

    private static (QuestChainBehaviour chain, FakeQuest a, FakeQuest b, FakeQuest c) Chain(QuestWorld w)
    {
        var chain = new GameObject("Chain").AddComponent<QuestChainBehaviour>();
        var a = w.Add<FakeQuest>("A");
        var b = w.Add<FakeQuest>("B");
        var c = w.Add<FakeQuest>("C");
        a.id = QuestId.CollectBranch;
        b.id = QuestId.CollectHay;
        c.id = QuestId.BuildForestNest;
        // The numbers are the elements' targets within the chain, handed to a quest when the chain
        // starts it. Together they make 6.
        chain.questChain = [new(a, 2), new(b, 3), new(c, 1)];
        return (chain, a, b, c);
    }

    [Fact]
    public void A_chain_before_its_first_start_reports_nothing_done_and_its_first_elements_id()
    {
        using var w = new QuestWorld();
        var (chain, _, _, _) = Chain(w);
        Assert.Equal((0f, 1f, 0f, 1f), (chain.CurProgress, chain.NeedProgress, chain.CurLocalProgress, chain.NeedLocalProgress));
        Assert.Equal(QuestId.CollectBranch, chain.Id);
        Assert.Null(chain.CurQuest);
        Assert.Equal(0, chain.CurQuestInd);
    }

    [Fact]
    public void A_chain_starts_its_first_startable_element_unless_one_with_local_progress_can_start()
    {
        using var w = new QuestWorld();
        var (chain, a, b, c) = Chain(w);
        a.canStart = false;
        w.Start(chain);
        Assert.Same(b, chain.CurQuest);
        Assert.Equal(3f, b.NeedProgress); // the element's target
        Assert.Equal(1, chain.CurQuestInd);
        Assert.Equal(QuestId.CollectHay, chain.Id);

        c._useLocalProgress = true;
        // All but the first element can start here, and the second comes earlier, but local
        // progress gives the last one priority.
        w.Start(chain);
        Assert.Same(c, chain.CurQuest);

        a.canStart = b.canStart = c.canStart = false;
        w.Start(chain);
        Assert.Same(c, chain.CurQuest); // nothing could start: the last element stays
        // CurQuest alone cannot show that the start failed, because it still names the earlier
        // element. This flag does.
        Assert.False(chain.startedElement);
    }

    [Fact]
    public void Chain_events_reach_every_unfinished_element_and_an_idle_element_completes_without_callbacks()
    {
        using var w = new QuestWorld();
        var (chain, a, b, c) = Chain(w);
        // Raising these targets to 5 keeps the idle elements from completing on the first event.
        // Their chain targets of 3 and 1 do not apply until they are started.
        b._needProgress = c._needProgress = 5f; // idle elements keep their own targets
        w.Start(chain);
        Assert.Same(a, chain.CurQuest);
        chain.OnEvent(QuestEventType.AddItem, null);
        Assert.Equal((1, 1, 1), (a.events, b.events, c.events));

        // The idle last element completes out of turn: only its mark is set, and the events skip it.
        chain.OnEvent(QuestEventType.GoldCheese, null);
        Assert.Equal(1, w.Completes); // the running element's completion, not the idle ones'
        Assert.True(c.isCompleted);
        chain.OnEvent(QuestEventType.AddItem, null);
        // The two events are the first AddItem and the GoldCheese. The AddItem just sent did not
        // reach the completed element.
        Assert.Equal(2, c.events);

        // Progress sums every element, clamped to its element target.
        b._curProgress = 5f;
        // The second element's 5 counts only up to its chain target of 3, which gives the full 6.
        Assert.Equal(2f + 3f + 1f, chain.CurProgress);
        Assert.Equal(6f, chain.NeedProgress);
    }

    [Fact]
    public void Cancelling_a_chain_between_two_elements_does_nothing()
    {
        using var w = new QuestWorld();
        var (chain, a, _, _) = Chain(w);
        w.Start(chain);
        a.Finish();
        // The first element has finished and the next has not been started, so there is no running
        // quest to cancel and no callback is made.
        chain.Cancel();
        Assert.Equal((1, 0), (w.Completes, w.Cancels));
    }

    [Theory]
    [InlineData(5, 0, false)]
    [InlineData(6, 0, true)]
    [InlineData(6, -1, false)]
    [InlineData(6, 1, false)]
    [InlineData(9, 1, false)]
    public void The_forest_nest_chain_needs_the_built_nest_and_a_level_above_its_bound(int level, int nest, bool valid)
    {
        // The level must be above 5 and the nest exactly at 0: both -1 and 1 are refused, even at
        // a level that is high enough.
        using var w = new QuestWorld();
        w.Level(level);
        w.Building(ConstructionType.Forest_Bedroom_Nest, nest);
        var chain = new GameObject("Chain").AddComponent<UpgradeForestNestQC>();
        var last = w.Add<FakeQuest>();
        chain.questChain = [new(last, 1)];
        Assert.Equal(valid, chain.CanStart(-1));
        // The chain's validity must agree with CanStart in each row, since the element itself is
        // free to start.
        Assert.Equal(valid, chain.IsChainValid());
    }
}
