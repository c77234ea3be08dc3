/*
 * Checks small lookups on the item, AI and debug managers, which derive their answers from lists
 * or fields that the tests set directly. Where several records match, the first in list order
 * decides. Where none matches, a neutral default is returned. Only the debug mode test involves an
 * event, and that event is static.
 */
using Xunit;

namespace Burrow.Game.Tests;

public class RecordManagersTests
{
    /// <summary>
    /// A false flag is one that counts as taken. Gold has two false flags among five, giving 2 of
    /// 5, and ice has none among two, giving 0 of 2. Empty lists give 0 of 0.
    /// </summary>
    [Fact]
    public void Cheese_counts_are_the_taken_flags_out_of_all_flags()
    {
        using var w = new ManagersWorld();
        Assert.Equal((0, 0), (w.Items.CurGoldCheese, w.Items.MaxGoldCheese));
        w.Items.goldCheeseState = new List<bool> { true, false, true, false, true };
        w.Items.iceCheeseState = new List<bool> { true, true };
        Assert.Equal((2, 5, 0, 2), (w.Items.CurGoldCheese, w.Items.MaxGoldCheese, w.Items.CurIceCheese, w.Items.MaxIceCheese));
    }

    /// <summary>
    /// The first Coin record is inactive and wins over the later active one. An item without a
    /// record, here Spounge, is inactive.
    /// </summary>
    [Fact]
    public void A_special_item_is_active_by_its_first_record()
    {
        using var w = new ManagersWorld();
        w.Items.specialItemsActiveState = new List<SpecialItemState> { new(ItemType.Coin, false), new(ItemType.Coin, true), new(ItemType.DuckToy) };
        Assert.False(w.Items.IsSpecialItemActive(ItemType.Coin));
        Assert.True(w.Items.IsSpecialItemActive(ItemType.DuckToy));
        Assert.False(w.Items.IsSpecialItemActive(ItemType.Spounge));
    }

    [Theory]
    [InlineData(5, 0.5f)]      // both rows hold level 5: the first wins
    [InlineData(7, 0.9f)]
    [InlineData(11, 1f)]       // no row: neutral
    public void Aggression_comes_from_the_first_row_holding_the_level(int level, float aggro)
    {
        using var w = new ManagersWorld();
        // Both ends of a row are inclusive, so level 5 fits 1 to 5 and 5 to 10, and reordering the
        // rows would change its result. Level 11 fits neither and gives 1.
        w.AI.aggroRanges = new List<AggroRange> { new(0.5f, 1, 5), new(0.9f, 5, 10) };
        w.Player.levelingData.curLevel = level;
        Assert.Equal(aggro, w.AI.CurCommonAggro);
    }

    [Theory]
    [InlineData(true, DebugManager.Mode.Development, true)]
    [InlineData(true, DebugManager.Mode.Release, false)]
    [InlineData(false, DebugManager.Mode.Development, false)]
    public void Cheats_need_the_switch_and_the_development_mode(bool allow, DebugManager.Mode mode, bool active)
    {
        using var w = new ManagersWorld();
        w.Debug.allowCheatsInBuild = allow;
        w.Debug.debugState = mode;
        Assert.Equal(active, w.Debug.AreCheatsActive);
    }

    [Fact]
    public void Changing_the_debug_mode_announces_only_a_real_change()
    {
        using var w = new ManagersWorld();
        var senders = new List<object?>();
        EventHandler handler = (s, _) => senders.Add(s);
        DebugManager.DebugModeChanged += handler;
        try
        {
            // Setting the mode it already has must raise nothing, so the single sender expected
            // below comes from the second call.
            w.Debug.ChangeDebugState(w.Debug.debugState);
            w.Debug.ChangeDebugState(DebugManager.Mode.PublicTest);
        }
        finally { DebugManager.DebugModeChanged -= handler; }
        Assert.Equal(new object?[] { w.Debug }, senders);
        Assert.Equal(DebugManager.Mode.PublicTest, w.Debug.debugState);
    }
}
