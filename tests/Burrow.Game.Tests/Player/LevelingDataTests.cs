/*
 * Checks how a LevelingData record turns gained experience into levels, using small hand-made
 * tables of LevelRange rows. A row gives the experience needed and the first and last level it
 * covers. Record builds the starting state and Journal notes the events in the order they arrive,
 * so tests can compare both the final numbers and the sequence. ManagersWorld supplies the skin
 * and building state that boosts depend on, and raises the achievement event.
 */
using Xunit;

namespace Burrow.Game.Tests;

public class LevelingDataTests
{
    /// <summary>
    /// The threshold is passed in by hand and need not match the rows; the table's value shows up
    /// only after a level-up or a call to InitMaxExp.
    /// </summary>
    private static LevelingData Record(int level, float exp, float max, params LevelRange[] rows)
        => new() { curLevel = level, curExp = exp, maxExp = max, levelRanges = rows.ToList() };

    /// <summary>
    /// Puts three event sources into one list so their relative order can be asserted. The level is
    /// read when the event fires, so "lvlUp 4" also shows that curLevel was raised before the
    /// event.
    /// </summary>
    private static List<string> Journal(ManagersWorld w, LevelingData r)
    {
        var journal = new List<string>();
        r.LvlUpEvent += () => journal.Add($"lvlUp {r.curLevel}");
        r.ExpGainEvent += () => journal.Add("expGain");
        w.AchievementRaised += t => journal.Add(t.ToString());
        return journal;
    }

    [Fact]
    public void A_gain_past_the_threshold_levels_up_keeping_the_surplus()
    {
        using var w = new ManagersWorld();
        var r = Record(3, 90, 100, new LevelRange(100, 1, 3), new LevelRange(140, 4, 9));
        var journal = Journal(w, r);

        r.ExpGain(25);

        // 90 + 25 = 115, which is 15 past the threshold of 100. Level 4 falls in the second row,
        // so the next threshold becomes 140.
        Assert.Equal((4, 15f, 140f), (r.curLevel, r.curExp, r.maxExp));
        Assert.Equal(new[] { "lvlUp 4", "Level", "expGain" }, journal);
    }

    [Fact]
    public void A_gain_worth_three_levels_raises_three_level_ups_and_one_gain()
    {
        using var w = new ManagersWorld();
        var r = Record(1, 0, 10, new LevelRange(10, 1, 20));
        var journal = Journal(w, r);
        int reported = 0;

        // 35 pays for three levels at 10 each and leaves 5. The callback receives the number of
        // levels gained, not the experience.
        r.ExpGain(35, n => reported = n);

        Assert.Equal((4, 5f), (r.curLevel, r.curExp));
        Assert.Equal(new[] { "lvlUp 2", "Level", "lvlUp 3", "Level", "lvlUp 4", "Level", "expGain" }, journal);
        Assert.Equal(3, reported);
    }

    [Theory]
    [InlineData(-10f, 10f)]
    [InlineData(0f, 0f)]
    public void Negative_gains_count_as_positive_and_a_zero_gain_only_reports(float amount, float expected)
    {
        using var w = new ManagersWorld();
        var r = Record(1, 0, 100, new LevelRange(100, 1, 20));
        var journal = Journal(w, r);
        r.ExpGain(amount);
        Assert.Equal(expected, r.curExp);
        Assert.Equal(new[] { "expGain" }, journal);
    }

    [Theory]
    [InlineData(SkinType.Simple, -1, 10f)]
    [InlineData(SkinType.Decorative, -1, 25f)]       // 1 + 1.5
    [InlineData(SkinType.Simple, 0, 13f)]            // 1 + 0.3 with the duck statue built
    [InlineData(SkinType.Decorative, 0, 28f)]        // the boosts add
    [InlineData(SkinType.Simple, 1, 10f)]            // only level 0 counts as built
    public void Boosts_of_the_decorative_skin_and_the_duck_statue_add(SkinType skin, int statueLevel, float expected)
    {
        using var w = new ManagersWorld();
        w.Skin.curSkin = skin;
        // Level 0 is the built state and -1 is not built. With both boosts the gain is 10 * (1 +
        // 1.5 + 0.3) = 28.
        w.Building(ConstructionType.House_SpoungeDuck_Statue).curUpgrade = statueLevel;
        var r = Record(1, 0, 1000, new LevelRange(1000, 1, 20));
        r.ExpGain(10);
        Assert.Equal(expected, r.curExp, 3);
    }

    [Fact]
    public void Ranges_are_searched_in_list_order()
    {
        var r = Record(5, 0, 0, new LevelRange(70, 1, 5), new LevelRange(90, 5, 10));
        // Level 5 lies in both rows, 1 to 5 and 5 to 10; the first match wins, giving 70 and not
        // 90.
        r.InitMaxExp();
        Assert.Equal(70f, r.maxExp);
    }

    [Fact]
    public void A_level_without_a_row_keeps_the_previous_threshold()
    {
        using var w = new ManagersWorld();
        var r = Record(1, 0, 10, new LevelRange(10, 1, 1), new LevelRange(30, 3, 5));
        // Level 2 is in neither row, so the threshold stays at 10 and a second gain of 10 reaches
        // level 3, whose row sets it to 30.
        r.ExpGain(10);
        Assert.Equal((2, 0f, 10f), (r.curLevel, r.curExp, r.maxExp));
        r.ExpGain(10);
        Assert.Equal((3, 0f, 30f), (r.curLevel, r.curExp, r.maxExp));
    }

    [Fact]
    public void A_zero_requirement_neither_loops_nor_passes_the_tables_last_level()
    {
        using var w = new ManagersWorld();
        var r = Record(1, 0, 0, new LevelRange(0, 1, 6));
        int ups = 0;
        r.LvlUpEvent += () => ups++;
        // With a threshold of 0 a level-up costs nothing, so only the table's last level ends the
        // climb: 1 to 6 is five level-ups, and the next gain adds none.
        r.ExpGain(1);
        Assert.Equal((6, 5), (r.curLevel, ups));
        r.ExpGain(1);
        Assert.Equal(6, r.curLevel);
    }

    [Fact]
    public void Levelling_stops_at_the_tables_last_level()
    {
        using var w = new ManagersWorld();
        var r = Record(9, 0, 100, new LevelRange(100, 1, 10));
        // Level 9 rises to 10, the last level in the table. The remaining 900 is not kept:
        // experience is held at the threshold of 100, and a further gain leaves it there.
        r.ExpGain(1000);
        Assert.Equal((10, 100f), (r.curLevel, r.curExp));
        r.ExpGain(50);
        Assert.Equal((10, 100f), (r.curLevel, r.curExp));
    }

    [Fact]
    public void An_empty_table_never_levels_up()
    {
        using var w = new ManagersWorld();
        var r = Record(1, 0, 0);
        // Without rows there is no last level to climb to, so even a threshold of 0 raises
        // nothing, and InitMaxExp leaves that threshold as it was.
        r.ExpGain(10);
        r.InitMaxExp();
        Assert.Equal((1, 0f), (r.curLevel, r.maxExp));
    }
}
