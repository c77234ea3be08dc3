/*
 * Exercises stock arithmetic, food spending, condition checks and nest bonuses through `w.Holes`
 * and `w.Checker`. Each test builds its own `ManagersWorld`, replaces the stock with `SetStock`,
 * calls one operation and then reads the heaps, the extra food points and the quest events that
 * the world recorded. Heaps stay in the order given to `SetStock`, so expected arrays are
 * positional. Food lives in two places, the food heaps and `extraFoodPoints`, and several tests
 * pin down how amounts move between them. A heap may hold more than its capacity, and additions
 * must leave that surplus alone.
 */
using Xunit;

namespace Burrow.Game.Tests;

public class HolesManagerTests
{
    /// <summary>
    /// Tuples are type, count, capacity. Corn comes first on purpose: the remainder of an uneven
    /// split lands on the first heap.
    /// </summary>
    private static readonly (ItemType, int, int)[] ThreeEmptyForestHeaps =
        { (ItemType.Corn, 0, 50), (ItemType.Berry, 0, 50), (ItemType.MushroomGood, 0, 50) };

    /// <summary>
    /// Ten over three heaps is 3 each with 1 left over, and the leftover goes to Corn in a further
    /// step. That gives four collect events, 3 + 3 + 3 + 1 = 10, rather than three.
    /// </summary>
    [Fact]
    public void Ten_over_three_empty_heaps_gives_four_three_three_and_ends_with_one_argumentless_AddItem()
    {
        using var w = new ManagersWorld();
        w.SetStock(ThreeEmptyForestHeaps);
        int changes = 0;
        w.Holes.ChangeResourcesEvent += () => changes++;

        int added = w.Holes.AddResources(10, EnumMasks.ForestFood);

        Assert.Equal(10, added);
        Assert.Equal(new[] { 4, 3, 3 }, w.Holes.storageResources.Select(r => r.curCount));
        Assert.Equal(1, w.ArgumentlessAddItems);
        Assert.Equal(new[] { 3, 3, 3, 1 }, w.Collects.Select(c => c.value));
        // The event without arguments must come last, after the collect events, so a listener
        // reacting to it finds the stock complete.
        Assert.Equal((QuestEventType.AddItem, (QuestEventArgs?)null), w.QuestEvents[^1]);
        Assert.True(changes >= 1);
    }

    /// <summary>
    /// Corn is exactly full and Berry is over its capacity, 60 of 50. Neither may change, so
    /// clamping Berry to 50 would fail here. The closing event is still raised although nothing was
    /// added.
    /// </summary>
    [Fact]
    public void Full_heaps_take_nothing_and_still_end_with_one_argumentless_AddItem()
    {
        using var w = new ManagersWorld();
        w.SetStock((ItemType.Corn, 50, 50), (ItemType.Berry, 60, 50));
        Assert.Equal(0, w.Holes.AddResources(10, EnumMasks.ForestFood));
        Assert.Equal(new[] { 50, 60 }, w.Holes.storageResources.Select(r => r.curCount));
        Assert.Equal(1, w.ArgumentlessAddItems);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    public void An_amount_of_zero_or_less_adds_nothing(float amount)
    {
        using var w = new ManagersWorld();
        w.SetStock(ThreeEmptyForestHeaps);
        // Emptying the list here limits the check below to events raised by `AddResources` itself.
        // Unlike the full-heap case, an amount of zero or less raises no closing event either.
        w.QuestEvents.Clear();
        Assert.Equal(0, w.Holes.AddResources(amount, EnumMasks.ForestFood));
        Assert.All(w.Holes.storageResources, r => Assert.Equal(0, r.curCount));
        Assert.Empty(w.QuestEvents);
    }

    /// <summary>
    /// Corn receives 3 and later 1 more, yet appears once with 4. It also stands last although it
    /// is the first heap, so the order of the list follows the latest addition and not the stock.
    /// </summary>
    [Fact]
    public void The_added_list_keeps_one_pair_per_kind_with_the_summed_increase()
    {
        using var w = new ManagersWorld();
        w.SetStock(ThreeEmptyForestHeaps);
        var added = new List<(StorageRes res, int count)>();
        w.Holes.AddResources(10, EnumMasks.ForestFood, added);
        Assert.Equal(new[] { (ItemType.Berry, 3), (ItemType.MushroomGood, 3), (ItemType.Corn, 4) },
            added.Select(p => (p.res.type, p.count)));
    }

    /// <summary>
    /// The reported value is the real change, not the amount asked. 48 + 5 stops at 50 and reports
    /// 2, 3 - 5 stops at 0 and reports -3, and 60 + 5 over a capacity of 50 reports 0. The call
    /// returns true in each row because the heap exists, even when its count stays the same.
    /// </summary>
    [Theory]
    [InlineData(10, 50, 5f, 15)]
    [InlineData(48, 50, 5f, 50)]      // bounded by the capacity
    [InlineData(60, 50, 5f, 60)]      // above the capacity after a load: an addition never lowers it
    [InlineData(60, 50, -5f, 55)]     // a removal takes only what was asked
    [InlineData(3, 50, -5f, 0)]
    [InlineData(10, 50, 2.7f, 12)]    // counts are whole
    public void AddResource_bounds_the_count_without_ever_losing_stock(int count, int max, float amount, int expected)
    {
        using var w = new ManagersWorld();
        w.SetStock((ItemType.Branch, count, max));
        Assert.True(w.Holes.AddResource(ItemType.Branch, amount));
        Assert.Equal(expected, w.Res(ItemType.Branch).curCount);
        var collect = w.Collects.Single();
        Assert.Equal((ItemType.Branch, expected - count), (collect.type, collect.value));
    }

    /// <summary>
    /// The return value tells whether a heap of that kind exists. With only a Branch heap, adding a
    /// Ring gives false and raises no event.
    /// </summary>
    [Fact]
    public void AddResource_of_a_kind_without_a_heap_does_nothing()
    {
        using var w = new ManagersWorld();
        w.SetStock((ItemType.Branch, 0, 5));
        Assert.False(w.Holes.AddResource(ItemType.Ring, 1));
        Assert.Empty(w.QuestEvents);
    }

    /// <summary>
    /// For a cost of 5 the extra points owe the larger half, 3, and the heaps 2. With 1 extra point
    /// the heaps pay 4, so 10 becomes 6. With 2 in the heaps the extra points pay 3, so 9 becomes
    /// 6.
    /// </summary>
    [Theory]
    [InlineData(4, 10, 5, 1, 8)]     // half from each: 3 extra points, 2 from the heaps
    [InlineData(1, 10, 5, 0, 6)]     // the extra points cannot give half: all of them, the rest from the heaps
    [InlineData(9, 2, 5, 6, 0)]      // the heaps cannot give half: all of them, the rest from the extra points
    [InlineData(0, 5, 5, 0, 0)]      // exactly all the food
    public void SpendFood_splits_between_extra_points_and_heaps(int extra, int heaps, int spend, int extraAfter, int heapsAfter)
    {
        using var w = new ManagersWorld();
        // The Branch heap is there to prove that materials neither count as food nor pay for it.
        w.SetStock((ItemType.Corn, heaps, 50), (ItemType.Branch, 7, 10));
        w.Holes.extraFoodPoints = extra;
        Assert.True(w.Holes.SpendFood(spend));
        Assert.Equal(extraAfter, w.Holes.extraFoodPoints);
        Assert.Equal(heapsAfter, w.Holes.CurStoragesFood);
        Assert.Equal(7, w.Res(ItemType.Branch).curCount);
    }

    /// <summary>
    /// Total food is 3 + 1 = 4, one short of the cost. The total has to be checked before anything
    /// is taken, or a refused purchase would still use up food.
    /// </summary>
    [Fact]
    public void SpendFood_beyond_the_stock_fails_and_changes_nothing()
    {
        using var w = new ManagersWorld();
        w.SetStock((ItemType.Corn, 3, 50));
        w.Holes.extraFoodPoints = 1;
        Assert.False(w.Holes.SpendFood(5));
        Assert.Equal((1, 3), (w.Holes.extraFoodPoints, w.Res(ItemType.Corn).curCount));
    }

    /// <summary>
    /// Of 100 food the proportional shares of 3 are 0.03, 0.03 and 2.94. The minimum of one empties
    /// Corn and Berry, which leaves 1 for the mushrooms: 98 becomes 97. Taking a rounded 3 there as
    /// well would cost 5 instead of 3.
    /// </summary>
    [Fact]
    public void Spending_from_the_heaps_takes_proportionally_but_at_least_one_from_each_and_never_more_than_asked()
    {
        using var w = new ManagersWorld();
        w.SetStock((ItemType.Corn, 1, 100), (ItemType.Berry, 1, 100), (ItemType.MushroomGood, 98, 100));
        Assert.True(w.Holes.SpendFood(3));
        Assert.Equal(new[] { 0, 0, 97 }, w.Holes.storageResources.Select(r => r.curCount));
    }

    [Fact]
    public void SpendResource_spends_only_what_is_stored()
    {
        using var w = new ManagersWorld();
        w.SetStock((ItemType.Hay, 2, 10));
        Assert.False(w.Holes.SpendResource(ItemType.Hay, 3));
        Assert.False(w.Holes.SpendResource(ItemType.Ring, 1));
        // Both refusals, too little Hay and no Ring heap, must be silent. The `Single` call at the
        // end relies on this too.
        Assert.Empty(w.QuestEvents);
        Assert.True(w.Holes.SpendResource(ItemType.Hay, 2));
        Assert.Equal(0, w.Res(ItemType.Hay).curCount);
        Assert.Equal((QuestEventType.SpendItem, (QuestEventArgs?)null), w.QuestEvents.Single());
    }

    /// <summary>
    /// Corn has room for 2 and Cheese for none, so 3 of the 5 become extra points. `CurFood` adds
    /// both places: 10 + 10 + 3 = 23.
    /// </summary>
    [Fact]
    public void Food_that_does_not_fit_becomes_extra_points()
    {
        using var w = new ManagersWorld();
        w.SetStock((ItemType.Corn, 8, 10), (ItemType.Cheese, 10, 10));
        w.Holes.AddFood(5);
        Assert.Equal(10, w.Res(ItemType.Corn).curCount);
        Assert.Equal(3, w.Holes.extraFoodPoints);
        Assert.Equal(23, w.Holes.CurFood);
    }

    /// <summary>
    /// Food fills the forest heap first because the family is there: Corn takes 5 up to its
    /// capacity, and the remaining 7 of 12 go to Cheese. Materials follow the player, who is in the
    /// house: Paper gets 3, Thread gets 2, and Branch stays at 0.
    /// </summary>
    [Fact]
    public void Love_buys_food_for_the_familys_side_first_and_materials_of_the_players_side()
    {
        using var w = new ManagersWorld();
        w.SetStock((ItemType.Corn, 0, 5), (ItemType.Cheese, 0, 50), (ItemType.Branch, 0, 9), (ItemType.Paper, 0, 9), (ItemType.Thread, 0, 9));
        // Family and player are put on opposite sides, so using the wrong one of the two locations
        // would change the result.
        w.Family.familyLocation = LocationType.Forest;
        w.Player.CurLocation = LocationType.House_Bedroom;
        (bool child, List<(StorageRes res, int count)> list, float percent)? report = null;
        // The report stays null unless the event is raised, which the `NotNull` check below
        // depends on.
        w.Holes.AddLoveResourcesEvent += (c, l, p) => report = (c, l, p);

        w.Holes.AddLoveResources(food: 12, res1: 3, res2: 2, lovePercent: 0.5f, isChild: true);

        Assert.Equal(new[] { 5, 7, 0, 3, 2 }, w.Holes.storageResources.Select(r => r.curCount));
        Assert.NotNull(report);
        Assert.True(report!.Value.child);
        Assert.Equal(0.5f, report.Value.percent);
        Assert.Equal(new[] { (ItemType.Corn, 5), (ItemType.Cheese, 7), (ItemType.Paper, 3), (ItemType.Thread, 2) },
            report.Value.list.Select(p => (p.res.type, p.count)));
    }

    /// <summary>
    /// Rows are condition kind, required value and expected outcome, for the stock set up in the
    /// test below. Pairs such as 5 and 6 or 100 and 101 sit on both sides of the limit, so a change
    /// from "at least" to "more than" fails.
    /// </summary>
    public static TheoryData<BuildConditionType, int, bool> Conditions => new()
    {
        { BuildConditionType.Level, 5, true },
        { BuildConditionType.Level, 6, false },
        { BuildConditionType.Food, 100, true },      // 60 in the heaps and 40 extra points
        { BuildConditionType.Food, 101, false },
        { BuildConditionType.Branch, 3, true },
        { BuildConditionType.Branch, 4, false },
        { BuildConditionType.Coin, 1, false },       // no heap of coins
        { BuildConditionType.Coin, 0, true },
        { (BuildConditionType)99, 1, false },        // unknown kinds count nothing
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void A_condition_holds_when_the_current_value_is_at_least_its_value(BuildConditionType type, int value, bool holds)
    {
        using var w = new ManagersWorld();
        w.SetStock((ItemType.Corn, 30, 50), (ItemType.Cheese, 30, 50), (ItemType.Branch, 3, 10));
        w.Holes.extraFoodPoints = 40;
        w.Player.levelingData.curLevel = 5;
        Assert.Equal(holds, w.Checker.CheckCondition(new GameCondition(type, value)));
    }

    /// <summary>
    /// Food is 30 in Corn plus 4 extra points, 34. Paper has no heap and reads as 0 instead of
    /// failing.
    /// </summary>
    [Fact]
    public void The_checker_shows_the_values_it_compares()
    {
        using var w = new ManagersWorld();
        w.SetStock((ItemType.Corn, 30, 50), (ItemType.Branch, 3, 10));
        w.Holes.extraFoodPoints = 4;
        w.Player.levelingData.curLevel = 7;
        Assert.Equal(new[] { 7, 34, 3, 0 },
            new[] { BuildConditionType.Level, BuildConditionType.Food, BuildConditionType.Branch, BuildConditionType.Paper }
                .Select(w.Checker.GetCurValue));
    }

    /// <summary>
    /// Food and Level are not held in one heap, so they map to `None`. Callers can use that to tell
    /// them from material conditions.
    /// </summary>
    [Theory]
    [InlineData(BuildConditionType.Food, ItemType.None)]
    [InlineData(BuildConditionType.Level, ItemType.None)]
    [InlineData(BuildConditionType.Branch, ItemType.Branch)]
    [InlineData(BuildConditionType.Coin, ItemType.Coin)]
    [InlineData(BuildConditionType.Spounge, ItemType.Spounge)]
    [InlineData(BuildConditionType.MousetrapPart3, ItemType.MousetrapPart3)]
    [InlineData(BuildConditionType.DuckToy, ItemType.DuckToy)]
    [InlineData((BuildConditionType)13, ItemType.None)]
    public void Material_conditions_map_to_their_stored_item(BuildConditionType type, ItemType item)
        => Assert.Equal(item, type.ToItemType());

    /// <summary>
    /// The comparison is equality, not "at least": level 1 counts as not built, just like -1.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_statue_counts_as_built_only_at_level_exactly_zero(int level, bool built)
    {
        using var w = new ManagersWorld();
        w.Building(ConstructionType.Forest_Tree_Statue).curUpgrade = level;
        Assert.Equal(built, w.Holes.IsStatueBuilt(ConstructionType.Forest_Tree_Statue));
    }

    /// <summary>
    /// `curUpgrade` counts from zero, so value 1 is the second level. From level 1 to 2 the speed
    /// bonus doubles while the cheerful bonus halves, and outside those two levels both are 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 0f, 0f)]
    [InlineData(0, 0f, 0f)]
    [InlineData(1, 0.15f, 0.1f)]    // the nest's second level
    [InlineData(2, 0.3f, 0.05f)]    // its third level
    [InlineData(3, 0f, 0f)]
    public void Forest_nest_bonuses_hold_at_levels_one_and_two_whatever_the_durability(int level, float speed, float cheerful)
    {
        using var w = new ManagersWorld();
        w.Building(ConstructionType.Forest_Bedroom_Nest).curUpgrade = level;
        // Durability is set to zero to show that a worn-out nest keeps its bonuses.
        w.Holes.GetRepairableState(ConstructionType.Forest_Bedroom_Nest)!.curDurable = 0;
        Assert.Equal((speed, cheerful), (w.Holes.ForestNestSpeedBoost, w.Holes.ForestNestCheerfulBoost));
    }

    /// <summary>
    /// The house nest trades cheerfulness for jump height: 0.1 and 0.15 at level 1 swap places at
    /// level 2. Tuples compare floats exactly, so the constants must match and not just come close.
    /// </summary>
    [Theory]
    [InlineData(1, 0.1f, 0.15f)]
    [InlineData(2, 0.15f, 0.1f)]
    [InlineData(0, 0f, 0f)]
    public void House_nest_bonuses_hold_at_levels_one_and_two(int level, float jump, float cheerful)
    {
        using var w = new ManagersWorld();
        w.Building(ConstructionType.House_Bedroom_Nest).curUpgrade = level;
        Assert.Equal((jump, cheerful), (w.Holes.HouseNestJumpHeightBoost, w.Holes.HouseNestCheerfulBoost));
    }
}
