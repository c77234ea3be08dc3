/*
 * Checks when the heat, enemy, wife and child bars show and what fraction they display. Each test
 * spawns the player parts that drive a bar, changes the game state, and reads the UI_Bar that
 * BarOf digs out of the control. A bar with a new value may slide toward it over several frames,
 * so the tests step the world before reading where smoothing applies and read straight away where
 * the value must jump.
 */
using Burrow.Engine;
using Burrow.Game.Brindle;
using Xunit;

namespace Burrow.Game.Tests.UI.GameScreen;

public class GameScreenBarsTests
{
    /// <summary>
    /// The two kinds of bar control are matched separately to reach their bar field; a control of
    /// another kind throws, so a wrong type argument fails clearly.
    /// </summary>
    private static UI_Bar BarOf<T>(HudWorld h) where T : Component => h.Control<T>() switch
    {
        PlayerBar b => b.bar,
        FollowerBar f => f.bar,
        _ => throw new InvalidOperationException(),
    };

    [Fact]
    public void The_heat_bar_stays_hidden_and_still_in_summer_and_shows_the_heat_at_once_when_winter_comes()
    {
        using var h = new HudWorld();
        // Heat is a fraction here, while ChangeHeat takes hundredths: 0.8 less 50 gives 0.3, and
        // 20 more gives 0.5.
        h.W.Player.curHeatPercent = 0.8f;
        var warm = h.Spawn(typeof(PlayerWarmBody)).GetComponent<PlayerWarmBody>()!;
        var bar = BarOf<HeatBar>(h);
        Assert.False(bar.MainBarObject!.ActiveSelf);
        float before = bar.CurValue;

        warm.ChangeHeat(-50f);
        // Thirty frames leave time for a slide to show itself; the unchanged value and the null
        // smootherCor prove that none was started while hidden.
        h.W.Step(30);
        Assert.Equal(before, bar.CurValue);
        Assert.Null(bar.smootherCor);

        h.W.M.Season.curSeason = SeasonType.Winter;
        Raise.Event(h.W.M.Season, nameof(SeasonManager.ChangeSeasonEvent));
        Assert.True(bar.MainBarObject.ActiveSelf);
        // No frame passes between the season event and this check, so the bar must jump to the
        // current heat instead of sliding there.
        Assert.Equal(0.3f, bar.CurValue, 3);
        warm.ChangeHeat(20f);
        h.W.Step(40);
        Assert.Equal(0.5f, bar.CurValue, 3);
    }

    /// <summary>
    /// Builds a creature with a maximum health of 100, so 40 health reads as 0.4 on the bar. The
    /// DamageTaker goes on first, so it is already there when the AIBrain is added.
    /// </summary>
    private static AIBrain Creature(string name, float health)
    {
        var go = new GameObject(name);
        var dt = go.AddComponent<DamageTaker>();
        dt.maxHealth = 100f;
        dt.curHealth = health;
        return go.AddComponent<AIBrain>();
    }

    [Fact]
    public void The_enemy_bar_shows_the_first_target_switches_with_it_and_hides_when_the_fight_ends()
    {
        using var h = new HudWorld();
        var player = h.Spawn(typeof(PlayerAgressor), typeof(PlayerDamageDealer), typeof(PlayerFamilyController));
        var aggr = player.GetComponent<PlayerAgressor>()!;
        var bar = BarOf<EnemyHealthBar>(h);
        Assert.False(bar.MainBarObject!.ActiveSelf);

        var spider = Creature("Spider", 40f);
        var badger = Creature("Badger", 70f);
        aggr.AddAggressionTarget(spider);
        Assert.True(bar.MainBarObject.ActiveSelf);
        Assert.Equal(0.4f, bar.CurValue, 3);
        aggr.AddAggressionTarget(badger);
        Assert.Equal(0.4f, bar.CurValue, 3); // the first target stays the enemy

        // Targets are added by their AIBrain but removed by their DamageTaker. With the first one
        // gone, the next in line becomes the enemy.
        aggr.RemoveAggressionTarget(spider.GetComponent<DamageTaker>()!);
        Assert.Same(badger.GetComponent<DamageTaker>(), h.Control<EnemyHealthBar>().CurrentEnemy);
        Assert.Equal(0.7f, bar.CurValue, 3);

        aggr.RemoveAggressionTarget(badger.GetComponent<DamageTaker>()!);
        Assert.False(bar.MainBarObject.ActiveSelf);
        Assert.Null(h.Control<EnemyHealthBar>().CurrentEnemy);
    }

    [Fact]
    public void The_wife_bar_follows_her_summons_and_the_child_bars_show_only_at_their_stage()
    {
        using var h = new HudWorld();
        var family = h.W.M.Family;
        // Love of 30 out of 60 is the 0.5 expected of the wife bar once it has had 40 frames to
        // settle.
        family.curWifeLove = 30f;
        family.maxWifeLove = 60f;
        family.curChildLove = 10f;
        family.maxChildLove = 40f;
        var player = h.Spawn(typeof(PlayerFamilyController), typeof(PlayerWifeKeeper), typeof(PlayerChildKeeper));
        var contr = player.GetComponent<PlayerFamilyController>()!;
        var wife = BarOf<FollowerWifeBar>(h);
        var grow = BarOf<ChildGrowBar>(h);
        var love = BarOf<ChildLoveBar>(h);
        Assert.False(wife.MainBarObject!.ActiveSelf);

        SetSummoned(contr, wife: true);
        Assert.True(wife.MainBarObject.ActiveSelf);
        h.W.Step(40);
        Assert.Equal(0.5f, wife.CurValue, 3);
        SetSummoned(contr, wife: false);
        Assert.False(wife.MainBarObject.ActiveSelf);

        foreach (int stage in new[] { 1, 2, 3 })
        {
            // The stage is set before the summon so that the summon event finds it: stage 1 shows
            // neither bar, 2 the growth bar and 3 the love bar. The dismissal ends each pass with
            // both hidden.
            family.childLevelingData.curStage = stage;
            SetSummoned(contr, child: true);
            Assert.Equal(stage == 2, grow.MainBarObject!.ActiveSelf);
            Assert.Equal(stage == 3, love.MainBarObject!.ActiveSelf);
            SetSummoned(contr, child: false);
            Assert.False(grow.MainBarObject.ActiveSelf || love.MainBarObject.ActiveSelf);
        }
    }

    /// <summary>Sets the controller's summon state and raises its summon or dismissal event.</summary>
    private static void SetSummoned(PlayerFamilyController contr, bool wife = false, bool child = false)
    {
        // Reflection writes the properties directly, without running the controller's own
        // summoning. Both are written on each call, so an argument left out counts as false:
        // summoning the child alone also marks the wife as dismissed.
        typeof(PlayerFamilyController).GetProperty(nameof(PlayerFamilyController.isWifeSummoned))!.SetValue(contr, wife);
        typeof(PlayerFamilyController).GetProperty(nameof(PlayerFamilyController.isChildSummoned))!.SetValue(contr, child);
        Raise.Event(contr, wife || child ? nameof(PlayerFamilyController.SummonEvent) : nameof(PlayerFamilyController.UnsummonEvent));
    }
}
