/*
 * Tests the quest director: when it picks a quest, which one it picks, and what it announces and
 * rewards on a completion, a cancel or a move. Most tests build quests whose answers are set by
 * hand, call Begin with the category weights, spawn a player, and let the 3 s pause pass before
 * reading the recorded events or the current quest. Those about the choice alone call
 * NextValidQuest or ChooseCategory directly, with no clock or spawn. Important quests come from an
 * ordered list with a pointer, the others from a weighted draw of categories.
 */
using Burrow.Engine;
using Xunit;

namespace Burrow.Game.Tests.Quests;

/// <summary>The quest director over hand-made quests, with a seeded random draw.</summary>
public class QuestSpawnerTests
{
    private const QuestCategory Important = QuestCategory.Important;
    private const QuestCategory Building = QuestCategory.Building;

    [Fact]
    public void The_first_quest_starts_after_the_pause_that_follows_the_first_spawn()
    {
        using var d = new DirectorWorld();
        d.Quest("A", Building);
        d.Begin((Building, 1f));
        d.Wait(10f);
        Assert.Empty(d.Events); // no player yet
        d.Spawn();
        // At 0.1 s a frame, 25 steps make 2.5 s, still short of the 3 s pause; the extra second
        // below takes it to 3.5 s. The 10 s before the spawn count for nothing.
        d.M.Host.Step(25);
        Assert.Empty(d.Events);
        d.Wait(1f);
        Assert.Equal(["start A"], d.Events);
    }

    [Fact]
    public void The_important_pointer_stays_on_a_completion_moves_past_a_cancel_and_empties_after_the_last()
    {
        using var d = new DirectorWorld();
        var i1 = d.Quest("I1", Important);
        var i2 = d.Quest("I2", Important);
        var i3 = d.Quest("I3", Important);
        var n = d.Quest("N", Building);
        d.Begin((Building, 1f));
        d.Spawn();
        d.Wait(3f);
        Assert.Equal("I1", d.Current);

        // A completed Important quest that can still start is offered again.
        i1.Finish();
        // The completion clears the current quest at once, and the next choice waits for the
        // pause.
        Assert.Null(d.D.CurQuest);
        d.Wait(3f);
        Assert.Equal("start I1", d.LastEvent);
        Assert.Same(i1, d.D.curImportantQuest);

        // Nothing from the pointer on can start before I2: the walk goes on to it.
        i1.canStart = false;
        // The quest is made unstartable before it completes, so the next search passes over it.
        i1.Finish();
        d.Wait(3f);
        Assert.Equal("I2", d.Current);

        // A cancel moves the pointer past the cancelled quest.
        i1.canStart = true;
        // I1 can start again by now, so getting I3 next proves that the search begins at the
        // pointer and not at the head of the list.
        d.D.CancelQuest();
        Assert.Equal("cancel I2", d.LastEvent);
        d.Wait(3f);
        Assert.Equal("I3", d.Current);

        // Cancelling the last empties the pointer: no Important quest, even a startable one, is offered.
        Brindle.Input.IsQuestCancelPressed = true;
        // One step is enough for the director to act on the cancel flag and to clear it, so one
        // press cancels one quest.
        d.M.Host.Step();
        Assert.False(Brindle.Input.IsQuestCancelPressed);
        Assert.Null(d.D.curImportantQuest);
        d.Wait(3f);
        Assert.Equal("N", d.Current);

        // Cancelling a quest of another category resets the pointer.
        d.D.CancelQuest();
        // I1 is still startable, and the reset pointer puts it ahead of the weighted draw again.
        d.Wait(3f);
        Assert.Equal("I1", d.Current);
        _ = (i2, i3, n);
    }

    [Fact]
    public void A_completion_inside_the_start_is_announced_and_rewarded_before_the_start()
    {
        using var d = new DirectorWorld();
        var q = d.Quest("Done", Building);
        // The quest finishes within its own StartQuest, so the completion callback runs before the
        // director has announced the start.
        q.completeAtStart = true;
        q._expForQuest = 7f;
        d.Begin((Building, 1f));
        d.Spawn();
        float before = d.W.Player.levelingData.curExp;
        d.Wait(3f);
        // Takes the first two events, as their order is the point; the exact gain of 7 and the
        // counter of 1 show that the run was counted once.
        Assert.Equal(["complete Done", "start Done"], d.Events.Take(2));
        Assert.Equal(before + 7f, d.W.Player.levelingData.curExp);
        Assert.Equal(1, d.M.Quest.curSceneQuestCounter);
    }

    [Theory]
    [InlineData(1f, QuestCategory.Building)]       // on the shared bound: the earlier row
    [InlineData(1.001f, QuestCategory.Family)]
    [InlineData(0f, QuestCategory.Building)]
    [InlineData(2f, QuestCategory.Family)]
    [InlineData(2.5f, QuestCategory.Building)]     // past every row: the fallback
    public void The_category_draw_walks_the_rows_in_order(float r, QuestCategory expected)
    {
        // The running sum of the weights is 1 after Building and 2 after Family. A draw of 1 still
        // belongs to Building, 1.001 passes to Family, 2 is Family's own bound, and 2.5 lies
        // beyond both.
        var rows = new List<QuestCategoryChance> { new(QuestCategory.Building, 1f), new(QuestCategory.Family, 1f) };
        Assert.Equal(expected, QuestSpawner.ChooseCategory(rows, r));
    }

    [Fact]
    public void With_every_weight_at_zero_the_first_row_is_drawn()
    {
        // Child comes first so that the result cannot be mistaken for the fallback, which is
        // Building.
        var rows = new List<QuestCategoryChance> { new(QuestCategory.Child, 0f), new(QuestCategory.Family, 0f) };
        for (int i = 0; i < 20; i++) Assert.Equal(QuestCategory.Child, QuestSpawner.ChooseCategory(rows));
    }

    [Theory]
    [InlineData(LocationType.Forest, "Both,Forest,Neither")]
    [InlineData(LocationType.ForestHole_Bedroom, "Both,Forest,Neither")]
    [InlineData(LocationType.House_Lobby, "Both,House,Neither")]
    public void Only_a_quest_marked_for_the_other_side_alone_is_shut_out(LocationType at, string expected)
    {
        using var d = new DirectorWorld();
        d.Quest("Forest", Building, forest: true, house: false);
        d.Quest("House", Building, forest: false, house: true);
        d.Quest("Both", Building);
        d.Quest("Neither", Building, forest: false, house: false);
        d.Begin((Building, 1f));
        // Setting the location by hand is enough, because the choice reads it and no spawn is
        // needed.
        d.W.Player.curLocation = at;
        var seen = new SortedSet<string>(StringComparer.Ordinal);
        // Repeats the random draw so that each allowed quest gets its chance to appear; the sorted
        // set makes the joined names independent of the draw order.
        for (int i = 0; i < 200; i++) seen.Add(DirectorWorld.NameOf(d.D.NextValidQuest()));
        Assert.Equal(expected, string.Join(",", seen));
    }

    [Fact]
    public void A_category_without_startable_quests_gives_way_to_the_next_and_a_fallback_without_row_ends_the_search()
    {
        using var d = new DirectorWorld();
        d.Quest("Stuck", QuestCategory.Family).canStart = false;
        d.Quest("Child", QuestCategory.Child);
        // With weights 5 and 0 the draw lands on Family, whose one quest cannot start, so Child is
        // reached only by giving way.
        d.Begin((QuestCategory.Family, 5f), (QuestCategory.Child, 0f));
        for (int i = 0; i < 20; i++) Assert.Equal("Child", DirectorWorld.NameOf(d.D.NextValidQuest()));

        // A weight that cannot be drawn makes the draw fall back to Building, which has no row.
        d.D.categoriesChances = [new(QuestCategory.Family, float.NaN)];
        // Comparisons with NaN are false, so no row takes the draw. The search must then end with
        // null and not go on looking.
        Assert.Null(d.D.NextValidQuest());
    }

    [Fact]
    public void Nothing_startable_logs_and_retries_every_three_seconds()
    {
        using var d = new DirectorWorld();
        var q = d.Quest("Later", Building);
        q.canStart = false;
        d.Begin((Building, 1f));
        d.Spawn();
        d.Wait(3f);
        // The first wait covers the pause after the spawn and the second covers one retry, which
        // gives two logged messages.
        d.Wait(3f);
        Assert.Equal(2, d.W.Errors.Count(e => e == QuestSpawner.NotFoundMessage));
        q.canStart = true;
        // Nothing tells the director of the change; its next retry finds the quest.
        d.Wait(3f);
        Assert.Equal("Later", d.Current);
    }

    [Fact]
    public void An_important_chain_is_abandoned_when_its_seventh_element_completes_at_seven_tenths()
    {
        using var d = new DirectorWorld();
        // Ten elements put the seventh completion at 7 / 10 = 0.7, the share at which the chain is
        // given up.
        var elements = Enumerable.Range(1, 10).Select(i => d.Element("E" + i)).ToArray();
        var chain = d.Chain("Chain", Important, elements);
        d.Quest("Other", Building);
        d.Begin((Building, 1f));
        d.Spawn();
        d.Wait(3f);
        for (int i = 0; i < 7; i++)
        {
            Assert.Same(chain, d.D.CurQuest);
            Assert.Same(elements[i], chain.CurQuest);
            elements[i].Finish();
            // A finished element is closed so that the chain goes on to the next one when it is
            // started again.
            elements[i].canStart = false;
            // Unlike a plain quest, a chain stays current through the pause between its elements.
            // After the seventh completion it does not, so that pass is left out.
            if (i < 6) Assert.Same(chain, d.D.CurQuest);
            d.Wait(3f);
        }
        // Dropped without a cancel event; the pointer moved past it, so the other quest comes next.
        Assert.DoesNotContain(d.Events, e => e.StartsWith("cancel"));
        Assert.Equal("Other", d.Current);
        // Each element's completion is announced under the chain's name and counts once in the
        // scene counter.
        Assert.Equal(7, d.Events.Count(e => e == "complete Chain"));
        Assert.Equal(7, d.M.Quest.curSceneQuestCounter);
    }

    [Fact]
    public void A_move_cancels_a_quest_not_meant_for_the_next_side_but_never_an_important_one()
    {
        using var d = new DirectorWorld();
        var forestOnly = d.Quest("ForestOnly", Building, forest: true, house: false);
        d.Begin((Building, 1f));
        d.Spawn();
        d.Wait(3f);
        Assert.Equal("ForestOnly", d.Current);
        // A value other than zero, so that the reset below can be seen.
        d.M.Quest.curSceneQuestCounter = 4;

        // A move within the same side keeps the quest but still resets the counter.
        d.D.OnPlayerChangeScene(LocationType.Forest, LocationType.Forest);
        Assert.Equal("ForestOnly", d.Current);
        Assert.Equal(0, d.M.Quest.curSceneQuestCounter);

        d.D.OnPlayerChangeScene(LocationType.Forest, LocationType.House_Lobby);
        Assert.Equal("cancel ForestOnly", d.LastEvent);
        Assert.Null(d.D.CurQuest);

        // The same quest becomes important, and the weights are cleared so that only the important
        // list can offer it.
        forestOnly.category = Important;
        d.D.categoriesChances.Clear();
        d.D.importantQuests.Add(forestOnly);
        // The pointer has to be set anew, because the list was empty when it was last placed.
        d.D.ResetImportantQuest();
        d.Wait(3f);
        Assert.Equal("ForestOnly", d.Current);
        d.D.OnPlayerChangeScene(LocationType.Forest, LocationType.House_Lobby);
        Assert.Equal("ForestOnly", d.Current);
    }

    [Fact]
    public void Each_spawn_rebinds_the_teleporter_even_when_a_player_existed_at_set_up()
    {
        using var d = new DirectorWorld();
        d.Quest("A", Building);
        var first = d.Spawn();
        d.Begin((Building, 1f));
        // The player was spawned before Begin, so set-up itself must bind the teleporter without
        // waiting for a spawn event.
        Assert.Same(first.GetComponent<PlayerTeleporter>(), d.D.playerTP);
        d.Wait(3f);
        Assert.Equal("A", d.Current);
        var second = d.Spawn();
        Assert.Same(second.GetComponent<PlayerTeleporter>(), d.D.playerTP);
        d.Wait(3f);
        Assert.Single(d.Events, e => e == "start A"); // a later spawn starts no second first pause
    }

    [Fact]
    public void A_stale_completion_of_a_cancelled_quest_rewards_nothing()
    {
        using var d = new DirectorWorld();
        var a = d.Quest("A", Building);
        var b = d.Quest("B", QuestCategory.Family);
        // Family weighs 0, so A is drawn first and B comes only once A can no longer start.
        d.Begin((Building, 1f), (QuestCategory.Family, 0f));
        d.Spawn();
        d.Wait(3f);
        Assert.Equal("A", d.Current);
        d.D.CancelQuest();
        a.canStart = false;
        d.Wait(3f);
        Assert.Equal("B", d.Current);
        float exp = d.W.Player.levelingData.curExp;

        // Both calls reach the director while B is current, so it must tell A's old callbacks from
        // B's: no reward, no second cancel event, and B goes on.
        a.Finish(); // still holds the callbacks of its cancelled run
        a.Cancel();

        Assert.Equal("B", d.Current);
        Assert.Equal(exp, d.W.Player.levelingData.curExp);
        Assert.DoesNotContain("complete A", d.Events);
        Assert.Single(d.Events, e => e == "cancel A");
        _ = b;
    }

    [Fact]
    public void A_chain_that_passes_its_test_yet_starts_nothing_is_dropped_quietly_and_the_choice_comes_again()
    {
        using var d = new DirectorWorld();
        var element = d.Element("E");
        element.testsLeft = 2; // the chain's two tests pass, its start finds nothing
        d.Chain("Chain", Building, element);
        d.Begin((Building, 1f));
        d.Spawn();
        d.Wait(3f);
        // Neither a start nor a cancel is announced for a chain that found no element to run.
        Assert.Empty(d.Events);
        Assert.Null(d.D.CurQuest);
        // With the tests no longer limited, the next choice after the pause starts the same chain.
        element.testsLeft = int.MaxValue;
        d.Wait(3f);
        Assert.Equal(["start Chain"], d.Events);
        Assert.Same(element, ((QuestChainBehaviour)d.D.CurQuest!).CurQuest);
    }

    [Fact]
    public void Hub_events_reach_the_current_quest_and_the_director_reports_it_after_each()
    {
        using var d = new DirectorWorld();
        var a = d.Quest("A", Building);
        // A target of 2 lets the first AddItem only advance the quest to 1, while the second
        // completes it.
        a._needProgress = 2f;
        d.Begin((Building, 1f));
        var reported = new List<string>();
        d.D.QuestEvent += q => reported.Add(DirectorWorld.NameOf(q));
        d.Spawn();
        d.Wait(3f);
        Brindle.Input.FireQuestEvent(QuestEventType.AddItem);
        Brindle.Input.FireQuestEvent(QuestEventType.AddItem);
        // The report follows the processing of the event, so the second one comes when the
        // completion has already cleared the current quest.
        Assert.Equal(["A", "none"], reported);
        Assert.Equal("complete A", d.LastEvent);
    }
}
