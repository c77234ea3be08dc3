/*
 * Tests PlayerSleeper: cheerfulness drops on a six-second tick, a sleep restores an amount set by
 * the place and its nest, and an empty value asks for a sleep through the flag
 * Brindle.Input.isSleepAction. The Sleeper helper builds a small player, with a switchable Fight
 * when needed. The retry test builds the full template player instead, because there the brain
 * must act on the flag. That flag is static state, which PlayerWorld resets on creation and
 * disposal, so each test opens a world before anything else.
 */
using Burrow.Engine;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>Cheerfulness: its fall in ticks, sleeping where the player is, the forced sleep and the respawn.</summary>
public class PlayerSleeperTests
{
    /// <summary>The fight state as the combat component will offer it.</summary>
    private sealed class Fight : Component, IPlayerAggression
    {
        public bool aggro;
        public bool IsAggro() => aggro;
        /// <summary>
        /// The empty accessors drop each subscriber, so a switch of aggro is never announced and
        /// can be noticed only by asking IsAggro.
        /// </summary>
        public event Action? AggressionChangeEvent { add { } remove { } }
    }

    /// <summary>
    /// Location and the optional fight are in place before Init, while the cheerfulness is set
    /// after it, so that Init cannot replace the test's value.
    /// </summary>
    private static PlayerSleeper Sleeper(PlayerWorld w, float cheerful, LocationType at, bool withFight = false)
    {
        w.Player.curLocation = at;
        var go = new GameObject("Player");
        var health = go.AddComponent<PlayerDamageTaker>();
        health.maxHealth = 100f;
        if (withFight) go.AddComponent<Fight>();
        var sleeper = go.AddComponent<PlayerSleeper>();
        sleeper.cheerfulDecInterval = 6f;
        // Negative because it is added at each tick: 50 becomes 49.65 when no nest factor applies.
        sleeper.cheerfulDecValue = -0.35f;
        sleeper.Init();
        sleeper.CurCheerful = cheerful;
        return sleeper;
    }

    /// <summary>
    /// Cheerfulness starts at 0, so the value after the sleep is the gain itself: 70, 40 or 20.
    /// Level -1 stands for a nest not built, while level 0 is already a built one.
    /// </summary>
    [Theory]
    [InlineData(LocationType.Forest, 0, 100f, 20f)]
    [InlineData(LocationType.ForestHole_Bedroom, 0, 100f, 70f)]
    [InlineData(LocationType.ForestHole_Storage, 2, 3f, 70f)]   // any burrow room counts
    [InlineData(LocationType.ForestHole_Bedroom, 0, 0f, 40f)]    // broken
    [InlineData(LocationType.ForestHole_Bedroom, -1, 100f, 40f)] // not built
    [InlineData(LocationType.House_Lobby, -1, 100f, 40f)]        // the house side's nest decides there
    public void A_sleep_gains_most_in_a_sound_built_nest_less_in_a_broken_or_missing_one_least_outside(LocationType at, int level,
        float durability, float gain)
    {
        using var w = new PlayerWorld();
        w.M.Building(ConstructionType.Forest_Bedroom_Nest).curUpgrade = level;
        w.M.Holes.GetRepairableState(ConstructionType.Forest_Bedroom_Nest)!.curDurable = durability;
        var sleeper = Sleeper(w, 0f, at);
        int slept = 0;
        sleeper.SleepEvent += () => slept++;

        Assert.True(sleeper.TrySleep());

        // The last argument is the number of decimals compared, not a tolerance.
        Assert.Equal(gain, sleeper.CurCheerful, 3);
        Assert.Equal(1, slept);
        Assert.Single(w.M.QuestEvents, e => e.type == QuestEventType.GetSleep && e.args == null);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_sleep_is_refused_while_dead_or_in_a_fight(bool dead, bool fight)
    {
        using var w = new PlayerWorld();
        var sleeper = Sleeper(w, 10f, LocationType.Forest, withFight: true);
        // The component is present in both cases and stays calm in the dead one, so each case has
        // just one reason for refusal.
        sleeper.GetComponent<Fight>()!.aggro = fight;
        if (dead) w.Player.curHealthPercent = 0f;
        Assert.False(sleeper.TrySleep());
        Assert.Equal(10f, sleeper.CurCheerful, 3);
        Assert.Empty(w.M.QuestEvents);
    }

    /// <summary>
    /// 310 frames of 0.02 s are 6.2 s and hold exactly one tick. 0.35 - 0.35 = 0 raises the flag,
    /// while 0.85 - 0.35 = 0.5 does not.
    /// </summary>
    [Theory]
    [InlineData(0.35f, true)]
    [InlineData(0.85f, false)] // 0.5 left
    public void Running_out_of_cheerfulness_forces_a_sleep_only_at_exactly_zero(float start, bool forced)
    {
        using var w = new PlayerWorld();
        var sleeper = Sleeper(w, start, LocationType.Forest);
        w.Step(310); // a tick every 6 s of 0.02 s frames
        Assert.Equal(forced, Brindle.Input.isSleepAction);
    }

    [Fact]
    public void The_brain_retries_a_forced_sleep_through_a_fight_until_it_succeeds()
    {
        using var w = new PlayerWorld();
        PlayerWorld.Ground(0f);
        var player = Burrow.Game.Content.PlayerTemplate.Build();
        // The fight state comes through its seam; this one is switched by hand.
        EngineObject.DestroyImmediate(player.GetComponent<PlayerAgressor>()!);
        var fight = player.AddComponent<Fight>();
        fight.aggro = true;
        w.Step(3);
        var sleeper = player.GetComponent<PlayerSleeper>()!;
        sleeper.CurCheerful = 0.35f;
        w.Step(310);
        Assert.True(Brindle.Input.isSleepAction);
        // Five more frames with the fight still on: a refused sleep must leave the request
        // standing.
        w.Step(5);
        Assert.True(Brindle.Input.isSleepAction);
        fight.aggro = false;
        w.Step(2);
        Assert.False(Brindle.Input.isSleepAction);
        // The sleep adds the outdoor gain of 20 to an empty value. Zero decimals are compared,
        // which leaves room for small changes around it.
        Assert.Equal(20f, sleeper.CurCheerful, 0);
    }

    [Fact]
    public void No_cheerfulness_is_lost_while_dead_and_a_respawn_leaves_at_least_half_and_no_forced_sleep()
    {
        using var w = new PlayerWorld();
        var sleeper = Sleeper(w, 10f, LocationType.Forest);
        w.Player.curHealthPercent = 0f;
        // 14 s, long enough for the ticks at 6 and 12 s, which would have cost a living player
        // 0.7.
        w.Step(700);
        Assert.Equal(10f, sleeper.CurCheerful, 3);

        Brindle.Input.isSleepAction = true;
        sleeper.OnRespawn();
        // The respawn lifts the value to 50 only when it is lower: 10 becomes 50, while 80 below
        // stays 80.
        Assert.Equal(50f, sleeper.CurCheerful, 3);
        Assert.False(Brindle.Input.isSleepAction);

        sleeper.CurCheerful = 80f;
        sleeper.OnRespawn();
        Assert.Equal(80f, sleeper.CurCheerful, 3);
    }

    /// <summary>
    /// The factor does not grow with the level: level 1 gives 1.1 and level 2 gives 1.05. One tick
    /// from 50 therefore leaves 50 - 0.385 = 49.615 or 50 - 0.3675 = 49.6325.
    /// </summary>
    [Theory]
    [InlineData(LocationType.Forest, 2, 1.05f)]
    [InlineData(LocationType.ForestHole_Bedroom, 1, 1.1f)]
    [InlineData(LocationType.House, 2, 1f)] // the forest nest does not count on the house side
    [InlineData(LocationType.Forest, 0, 1f)]
    public void An_upgraded_nest_of_the_current_side_makes_each_tick_fall_faster(LocationType at, int level, float factor)
    {
        using var w = new PlayerWorld();
        w.M.Building(ConstructionType.Forest_Bedroom_Nest).curUpgrade = level;
        var sleeper = Sleeper(w, 50f, at);
        w.Step(310);
        Assert.Equal(50f - 0.35f * factor, sleeper.CurCheerful, 3);
    }

    [Fact]
    public void The_nests_sleep_offer_holds_only_near_a_nest_and_at_30_or_less()
    {
        using var w = new PlayerWorld();
        var sleeper = Sleeper(w, 30f, LocationType.ForestHole_Bedroom);
        // 30 already meets the limit, so only the missing nest can refuse here.
        Assert.False(sleeper.CanSleepInNest);
        var nestGo = new GameObject("Nest") { Layer = Burrow.Game.Content.GameLayers.Of("巢穴") };
        var col = nestGo.AddComponent<SphereCollider>();
        col.isTrigger = true;
        nestGo.AddComponent<Nest>();
        // The trigger callbacks are called by hand, so the test needs no physics step.
        sleeper.OnTriggerEnter(col);
        Assert.True(sleeper.CanSleepInNest);
        sleeper.CurCheerful = 31f;
        Assert.False(sleeper.CanSleepInNest);
        sleeper.OnTriggerExit(col);
        // Asks HaveNearNest because CanSleepInNest is already false at 31 and would not show that
        // the nest was forgotten.
        Assert.False(sleeper.HaveNearNest);
    }
}
