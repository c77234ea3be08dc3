/*
 * Checks how damage, healing, regeneration, level and respawn change health, mainly on the player
 * and once on a plain creature. PlayerHealth prepares a player with 100 maximum health and neutral
 * bonuses in a PlayerWorld, and a test then changes the one bonus it is about. The player's health
 * is kept as a fraction in w.Player.curHealthPercent and read back as that fraction of MaxHealth,
 * so tests set the fraction to choose a starting health. Events counts what a DamageTaker raises
 * from the moment it is constructed.
 */
using Burrow.Engine;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>Damage taken by the player and by creatures: its reduction, dying once, healing and respawn.</summary>
public class DamageTakerTests
{
    /// <summary>
    /// It hears nothing raised before its construction, so tests create it after any blow that only
    /// prepares the health.
    /// </summary>
    private sealed class Events
    {
        public int attack, other, restore, fatal, dead;
        public Events(DamageTaker t)
        {
            t.TakeAttackDamageEvent += (_, _) => attack++;
            t.TakeDamageEvent += _ => other++;
            t.restoreHealthEvent += _ => restore++;
            t.TakeFatalDamageEvent += _ => fatal++;
            t.deadEvent += _ => dead++;
        }
    }

    /// <summary>
    /// An upgrade of -1 means the statue isn't built and 0 means it is. The ghost and mousetrap
    /// reductions are set even when inactive, so a case without them proves they are ignored.
    /// Regeneration is turned off because it would blur the exact health values.
    /// </summary>
    private static PlayerDamageTaker PlayerHealth(PlayerWorld w, SkinType skin = SkinType.Simple, bool mousetrap = false)
    {
        w.M.Skin.curSkin = skin;
        w.M.Skin.ghost_damageReduce = 0.5f;
        w.M.Holes.mousetrap_TakeDamageReduce = 0.2f;
        w.M.Building(ConstructionType.House_Mousetrap_Statue).curUpgrade = mousetrap ? 0 : -1;
        w.M.Building(ConstructionType.Forest_Heart_Statue).curUpgrade = -1;
        var taker = new GameObject("Player").AddComponent<PlayerDamageTaker>();
        taker.maxHealth = 100f;
        taker.healthRegenPerc = 0f;
        return taker;
    }

    /// <summary>
    /// The two reductions multiply: 30 × 0.5 × 0.8 = 12. Adding them to 0.7 would leave 9 instead.
    /// </summary>
    public static TheoryData<SkinType, bool, bool, float> ReductionCases => new()
    {
        // skin, mousetrap statue built, from an attack, health lost from a blow of 30
        { SkinType.Simple, false, true, 30f },
        { SkinType.Ghost, false, true, 15f },
        { SkinType.Simple, true, true, 24f },
        { SkinType.Ghost, true, true, 12f },
        { SkinType.Ghost, true, false, 30f }, // starving or freezing is never reduced
        { SkinType.Knight, false, true, 30f },
    };

    [Theory, MemberData(nameof(ReductionCases))]
    public void Attack_damage_is_lowered_by_the_Ghost_skin_and_the_mousetrap_statue(SkinType skin, bool mousetrap, bool isAttack, float lost)
    {
        using var w = new PlayerWorld();
        var taker = PlayerHealth(w, skin, mousetrap);
        float before = taker.CurHealth;
        var ev = new Events(taker);
        taker.TakeDamage(null, isAttack ? 30f : -30f, isAttack); // a negative amount counts as positive
        Assert.Equal(lost, before - taker.CurHealth, 3);
        // The isAttack flag decides which of the two events is raised, and a blow raises just one
        // of them.
        Assert.Equal((isAttack ? 1 : 0, isAttack ? 0 : 1), (ev.attack, ev.other));
    }

    [Fact]
    public void A_fatal_blow_starts_dying_once_and_the_death_comes_after_the_interval_in_game_time()
    {
        using var w = new PlayerWorld();
        var taker = PlayerHealth(w);
        var ev = new Events(taker);
        taker.TakeDamage(null, 500f, true);
        Assert.Equal(0f, taker.CurHealth);
        Assert.True(taker.isDying);
        Assert.Equal(1, ev.fatal);

        // A blow during dying raises neither the attack event nor a second fatal one, so both
        // counters stay at 1.
        taker.TakeDamage(null, 10f, true);
        Assert.Equal((1, 1), (ev.attack, ev.fatal));

        // With the time scale at 0, 500 frames bring the death no closer. The scale is set back to
        // 1 before the real wait, which is checked 0.1 seconds before and 0.1 seconds after the
        // interval.
        Time.TimeScale = 0f;
        w.Step(500);
        Assert.Equal(0, ev.dead);
        Time.TimeScale = 1f;
        w.Host.StepSeconds(taker.dieInterval - 0.1f);
        Assert.Equal(0, ev.dead);
        w.Host.StepSeconds(0.2f);
        Assert.Equal(1, ev.dead);
        Assert.False(taker.isDying);
        w.Host.StepSeconds(3f);
        Assert.Equal(1, ev.dead);
    }

    [Fact]
    public void A_blow_reduced_to_nothing_raises_no_event()
    {
        using var w = new PlayerWorld();
        var taker = PlayerHealth(w, SkinType.Ghost);
        // Set after PlayerHealth, which would overwrite it with 0.5. A reduction of 1 leaves 30 ×
        // (1 - 1) = 0 damage.
        w.M.Skin.ghost_damageReduce = 1f;
        var ev = new Events(taker);
        w.M.QuestEvents.Clear();
        taker.TakeDamage(null, 30f, true);
        Assert.Equal(100f, taker.CurHealth);
        Assert.Equal(0, ev.attack + ev.other);
        Assert.Empty(w.M.QuestEvents);
    }

    [Fact]
    public void Negative_healing_is_refused_with_its_log_line()
    {
        using var w = new PlayerWorld();
        var taker = PlayerHealth(w);
        taker.TakeDamage(null, 50f, false);
        // Created after the blow that brings health to 50, so the restore counter covers the
        // refused call alone.
        var ev = new Events(taker);
        taker.RestoreHealth(-1f);
        Assert.Equal(50f, taker.CurHealth);
        Assert.Equal(0, ev.restore);
        Assert.Equal(new[] { "Negative val: RestoreHealth()" }, w.Errors);
    }

    [Fact]
    public void The_player_comes_back_at_forty_percent_and_a_creature_at_full_health()
    {
        using var w = new PlayerWorld();
        // The boost of 1 doubles the knight's maximum to 200, so forty percent is 80. This shows
        // that the respawn uses the boosted maximum, not the base of 100.
        w.M.Skin.knight_healthBoost = 1f;
        var player = PlayerHealth(w, SkinType.Knight);
        var creature = new GameObject("Spider").AddComponent<DamageTaker>();
        creature.maxHealth = 40f;
        creature.curHealth = 40f;
        var (pe, ce) = (new Events(player), new Events(creature));
        player.TakeDamage(null, 1000f, true);
        creature.TakeDamage(null, 1000f, true);
        // Cleared after the fatal blows so that only events raised by the respawns could remain.
        w.M.QuestEvents.Clear();

        player.OnRespawn();
        creature.OnRespawn();
        Assert.Equal(0.4f * 200f, player.CurHealth, 3);
        Assert.Equal(0.4f, w.Player.curHealthPercent, 4);
        Assert.Equal(40f, creature.CurHealth);
        Assert.Equal((1, 1), (pe.restore, ce.restore));
        Assert.Empty(w.M.QuestEvents); // a respawn is no cure
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]  // hungry
    [InlineData(false, true, false)]  // dead
    public void The_player_regenerates_each_frame_unless_hungry_or_dead(bool hungry, bool dead, bool regenerates)
    {
        using var w = new PlayerWorld();
        var taker = PlayerHealth(w);
        taker.healthRegenPerc = 0.5f;
        var eater = taker.GameObject.AddComponent<PlayerEater>();
        eater._maxSatiety = 100f;
        // The eater is attached by hand; hunger is then chosen through the satiety fraction, where
        // 0 means hungry.
        taker.playerEater = eater;
        w.Player.curSatietyPercent = hungry ? 0f : 0.5f;
        w.Player.curHealthPercent = dead ? 0f : 0.5f;
        w.M.QuestEvents.Clear();

        w.Step(50); // one second of 0.02 s frames

        // healthRegenPerc is a percentage of the maximum per second: 0.5 / 100 × 100 × 1 second
        // adds 0.5, from 50 to 50.5. A dead player starts at 0 and stays there.
        float expected = dead ? 0f : regenerates ? 50f + 0.5f / 100f * 100f * 1f : 50f;
        Assert.Equal(expected, taker.CurHealth, 3);
        Assert.Equal(regenerates, w.M.QuestEvents.Any(e => e.type == QuestEventType.Cure));
    }

    /// <summary>
    /// The maximum is 100 × (1 + 0.1 × (level - 1)), so level 5 gives 140 and level 3 gives 120.
    /// Going from 5 down to 3 shows that it is worked out from the base, not from the previous
    /// maximum.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 140f)]
    [InlineData(5, 3, 120f)]
    [InlineData(4, 4, 130f)]
    public void A_new_level_scales_the_maximum_from_the_level_one_base_and_keeps_the_health_fraction(int from, int to, float max)
    {
        using var w = new PlayerWorld();
        var taker = PlayerHealth(w);
        taker.healthPerLvlMultiplier = 0.1f;
        // Puts the player at the starting level first; the quarter health set next must survive
        // the second change, for example as 35 of 140.
        taker.OnLevelChange(from);
        w.Player.curHealthPercent = 0.25f;

        taker.OnLevelChange(to);

        Assert.Equal(max, taker.MaxHealth, 3);
        Assert.Equal(0.25f * max, taker.CurHealth, 3);
        Assert.Equal(0.25f, w.Player.curHealthPercent, 5);
        Assert.Equal(to, taker.curLvl);
    }

    /// <summary>
    /// The boosts are added before they multiply: the knight with the heart statue has 100 × (1 + 3
    /// + 1) = 500, where multiplying them would give 800. The ghost gains from the statue alone.
    /// </summary>
    [Theory]
    [InlineData(SkinType.Simple, false, 100f)]
    [InlineData(SkinType.Knight, false, 400f)]
    [InlineData(SkinType.Knight, true, 500f)]
    [InlineData(SkinType.Ghost, true, 200f)]
    public void The_Knight_skin_and_the_heart_statue_raise_the_maximum_and_the_current_health_with_it(SkinType skin, bool heart, float max)
    {
        using var w = new PlayerWorld();
        var taker = PlayerHealth(w, skin);
        // These values change after the component exists, so the maximum has to follow the current
        // skin and statue state when it is read.
        w.M.Skin.knight_healthBoost = 3f;
        w.M.Holes.heart_HealthBoost = 1f;
        w.M.Building(ConstructionType.Forest_Heart_Statue).curUpgrade = heart ? 0 : -1;
        w.Player.curHealthPercent = 0.5f;
        Assert.Equal(max, taker.MaxHealth, 3);
        Assert.Equal(0.5f * max, taker.CurHealth, 3);
    }
}
