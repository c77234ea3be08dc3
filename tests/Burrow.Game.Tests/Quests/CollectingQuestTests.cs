/*
 * Exercises the collecting and stealing quests by changing the stores of a QuestWorld and raising
 * the matching quest events. A test sets up the stock or the special item states, adds a quest,
 * starts it through the world and then feeds it with Deposit and Spend. The quests write their
 * completions into one counter, w.Completes, which the quests of a test share. The helpers change
 * the store before they raise an event, because some of these quests read their progress from the
 * store at that moment.
 */
using Xunit;

namespace Burrow.Game.Tests.Quests;

/// <summary>Quests that fill the burrow's stores and steal the house's special items.</summary>
public class CollectingQuestTests
{
    /// <summary>A deposit as the heap and the picker report it: the counted rise, then the picker's bare event.</summary>
    private static void Deposit(QuestWorld w, IQuest q, ItemType type, int added)
    {
        // The count rises before the events, so a quest that compares the store with its target
        // already sees the new amount.
        w.Holes.GetStorageRes(type)!.curCount += added;
        q.OnEvent(QuestEventType.AddItem, new CollectQEA(type, added));
        // This second event carries no data. A quest that counts deposits must not count it, so
        // one call here may raise its progress by one only.
        q.OnEvent(QuestEventType.AddItem, null);
    }

    private static void Spend(QuestWorld w, IQuest q, ItemType type, int amount)
    {
        // The event does not say what was spent, so a quest can learn of it only by reading the
        // store.
        w.Holes.GetStorageRes(type)!.curCount -= amount;
        q.OnEvent(QuestEventType.SpendItem, null);
    }

    [Theory]
    [InlineData(15, 5, false)] // 20 is not above 15 + 5
    [InlineData(14, 5, true)]
    [InlineData(18, 1, false)] // 0.9 full, whatever the target
    [InlineData(17, 1, true)]
    public void A_deposit_counting_quest_wants_room_for_its_target_and_a_store_under_nine_tenths(int stored, int target, bool can)
    {
        using var w = new QuestWorld();
        w.M.SetStock((ItemType.Corn, stored, 20));
        // For a capacity of 20, 14 + 5 = 19 leaves room, and 17 stored is 0.85 full, just under
        // the limit that 18 reaches.
        Assert.Equal(can, w.Add<CollectCornQuest>().CanStart(target));
    }

    [Fact]
    public void Each_deposit_of_its_food_counts_one_whatever_its_points_and_eating_takes_nothing_back()
    {
        using var w = new QuestWorld();
        w.M.SetStock((ItemType.Corn, 2, 20), (ItemType.Berry, 0, 20));
        var q = w.Add<CollectCornQuest>();
        w.Start(q);
        Assert.InRange(q.NeedProgress, 3f, 6f);
        Assert.Equal(QuestId.CollectCorn, q.id);
        // The start leaves a target somewhere from 3 to 6. Pinning it to 3 makes the third corn
        // deposit the one that completes the quest.
        q._needProgress = 3f;

        Deposit(w, q, ItemType.Corn, 3);
        Assert.Equal(1f, q.CurProgress);
        Deposit(w, q, ItemType.Berry, 1);
        Assert.Equal(1f, q.CurProgress);
        // The corn store falls from 5 to 1 here while the progress stays at 1, so this quest does
        // not measure the store.
        Spend(w, q, ItemType.Corn, 4);
        Assert.Equal(1f, q.CurProgress);
        Deposit(w, q, ItemType.Corn, 2);
        Deposit(w, q, ItemType.Corn, 2);
        Assert.Equal(1, w.Completes);
    }

    [Theory]
    [InlineData(12, true)]
    [InlineData(10, false)]
    public void A_store_level_quest_without_a_sub_goal_completes_when_the_store_holds_its_target(int capacity, bool can)
    {
        using var w = new QuestWorld();
        w.M.SetStock((ItemType.Branch, 8, capacity));
        var q = w.Add<CollectBranchQuest>(target: 10f);
        // A capacity of 10 equals the target of 10 and is refused, while 12 leaves room above it.
        Assert.Equal(can, q.CanStart(-1));
        if (!can) return;
        w.Start(q);
        Assert.Equal(8f, q.CurLocalProgress);
        Deposit(w, q, ItemType.Branch, 1);
        Assert.Equal(0, w.Completes);
        Deposit(w, q, ItemType.Branch, 1);
        Assert.Equal(1, w.Completes);
    }

    [Fact]
    public void A_store_level_sub_goal_counts_deposits_after_the_start_so_spending_does_not_undo_them()
    {
        using var w = new QuestWorld();
        w.M.SetStock((ItemType.Hay, 2, 12));
        // Equal start and end values leave the random draw one outcome, a sub-goal of 3.
        var q = w.Add<CollectHayQuest>(target: 10f, set: h => { h._useLocalProgress = true; h.localProgressStartVal = 3; h.localProgressEndVal = 3; });
        w.Start(q);
        Assert.Equal(3f, q.NeedLocalProgress);
        Deposit(w, q, ItemType.Hay, 1);
        Deposit(w, q, ItemType.Hay, 1);
        Spend(w, q, ItemType.Hay, 3);
        // The store went 2, 3, 4 and back to 1, yet both deposits still count. The next one
        // completes the sub-goal with only 2 in the store.
        Assert.Equal(2f, q.CurLocalProgress);
        Assert.Equal(1f, q.CurProgress); // the overall progress is the live store
        Deposit(w, q, ItemType.Hay, 1);
        Assert.Equal(1, w.Completes);
    }

    [Fact]
    public void Food_as_a_whole_counts_every_food_deposit_against_all_food_heaps()
    {
        using var w = new QuestWorld();
        w.M.SetStock((ItemType.Corn, 10, 20), (ItemType.Cheese, 10, 20), (ItemType.Branch, 0, 12));
        var q = w.Add<CollectFoodQuest>(target: 24f);
        // The target is a level for both food heaps together: 24 fits their capacity of 40, but 40
        // would need them completely full.
        Assert.True(q.CanStart(-1));
        Assert.False(q.CanStart(40));
        w.Start(q);
        // Branches are not food, so the sum stays at 10 + 10. The two deposits after it bring 20
        // to 24.
        Deposit(w, q, ItemType.Branch, 1);
        Assert.Equal(20f, q.CurProgress);
        Deposit(w, q, ItemType.Corn, 2);
        Deposit(w, q, ItemType.Cheese, 2);
        Assert.Equal(1, w.Completes);
    }

    public static TheoryData<Type, ItemType, int> Steals => new()
    {
        { typeof(StealHandkerchiefQuest), ItemType.Handkerchief, 2 },
        { typeof(StealCoinQuest), ItemType.Coin, 2 },
        { typeof(StealMousetrapQuest), ItemType.MousetrapPart2, 2 },
        { typeof(StealDuckToyQuest), ItemType.DuckToy, 1 },
        { typeof(StealSpoungeQuest), ItemType.Spounge, 1 },
    };

    [Theory]
    [MemberData(nameof(Steals))]
    public void A_completed_theft_does_not_start_again_while_its_item_is_still_active(Type type, ItemType item, int target)
    {
        using var w = new QuestWorld();
        w.M.Items.specialItemsActiveState = [new SpecialItemState { type = item, state = true }];
        // The quest's type is known only at run time, so it is added by Type and its target is set
        // by hand.
        var q = (QuestBehaviour)new Burrow.Engine.GameObject("Quest").AddComponent(type);
        q._needProgress = target;
        Assert.True(q.CanStart(-1));
        w.Start(q);
        for (int i = 0; i < target; i++) Deposit(w, q, item, 1);
        Assert.Equal(1, w.Completes);
        Assert.False(q.CanStart(-1));
        w.M.Items.specialItemsActiveState[0].state = false;
        // An emptied store rules out stock as the reason for the refusal. With the item's state
        // off, even a target one higher does not reopen the quest.
        w.Holes.GetStorageRes(item)!.curCount = 0;
        Assert.False(q.CanStart(target + 1));
    }

    [Fact]
    public void The_coin_theft_counts_coins_from_its_start_while_the_handkerchief_begins_at_the_store()
    {
        using var w = new QuestWorld();
        w.M.Items.specialItemsActiveState = [new() { type = ItemType.Coin, state = true }, new() { type = ItemType.Handkerchief, state = true }];
        w.M.SetStock((ItemType.Coin, 3, 5), (ItemType.Handkerchief, 1, 2));
        var coin = w.Add<StealCoinQuest>(target: 4f);
        var kerchief = w.Add<StealHandkerchiefQuest>(target: 2f);
        w.Start(coin);
        w.Start(kerchief);
        Assert.Equal((0f, 1f), (coin.CurProgress, kerchief.CurProgress));
        Deposit(w, kerchief, ItemType.Handkerchief, 1);
        Assert.Equal(1, w.Completes);
        Deposit(w, coin, ItemType.Coin, 1);
        // The store holds 4 coins, which equals the target, but only the one added since the start
        // counts.
        Assert.Equal(1f, coin.CurProgress);
    }
}
