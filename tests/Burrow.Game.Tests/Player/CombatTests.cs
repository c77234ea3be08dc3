/*
 * Exercises the player's bite and the list of creatures fighting the player by stepping a small
 * game world. xUnit builds a new instance of the class for a test case and disposes it afterwards,
 * so no world is shared between cases. Victim puts a motionless creature at a known distance; a
 * test then presses the bite through TryAttack or feeds the fight list directly, lets time pass
 * and checks health, events and experience. Handlers are attached before the bite they observe,
 * because the order and number of events are part of what is checked.
 */
using System.Numerics;
using Burrow.Engine;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>The mouse's bite and its fight list.</summary>
public sealed class CombatTests : IDisposable
{
    private readonly CreatureWorld world = new();

    public void Dispose() => world.Dispose();

    private PlayerDamageDealer Dealer => world.Dealer;

    /// <summary>A creature standing in the bite's sphere (1 ahead of the player's nose along +Z) or wherever asked.</summary>
    private AIBrain Victim(AIType type = AIType.Spider, float ahead = 3f, float health = 100f)
    {
        var habitat = CreatureWorld.Habitat("Den", 4f, world.Player.Transform.Position + new Vector3(0, 0.5f, ahead));
        // Maximum and current health are set to the same value so that the creature starts full,
        // and the 7 experience points are the amount the kill tests look for.
        var brain = CreatureWorld.Creature(type, world.Player.Transform.Position + new Vector3(0, 0, ahead), habitat, setUp: b =>
        {
            var dt = b.GetComponent<DamageTaker>()!;
            dt.maxHealth = dt.curHealth = health;
            b.expForKill = 7f;
        });
        // The creature runs for two frames first, then its routines and path are stopped so it
        // can't walk off. The position is set again last, since it may have moved in those frames.
        world.Step(2);
        brain.StopAllRoutines();
        brain.GetComponent<NavAgent>()!.ResetPath();
        brain.Transform.Position = world.Player.Transform.Position + new Vector3(0, 0, ahead);
        return brain;
    }

    /// <summary>
    /// The expected values fit 10 + 0.05 per level: level 1 gives 10.05 and level 10 gives 10.5.
    /// The skin then multiplies this: 10.05 × 0.5 = 5.025 for the ghost, 10.05 × 3 = 30.15 for the
    /// knight.
    /// </summary>
    [Theory]
    [InlineData(1, SkinType.Simple, 10.05f)]
    [InlineData(10, SkinType.Simple, 10.5f)]
    [InlineData(1, SkinType.Ghost, 5.025f)]   // with a ghost reduction of one half
    [InlineData(1, SkinType.Knight, 30.15f)]  // the knight's boost is a factor
    public void The_damage_grows_with_the_level_and_the_skin_scales_it(int level, SkinType skin, float expected)
    {
        // Both skin factors are set in each case, so the Simple rows also show that they have no
        // effect while another skin is worn.
        world.W.M.Skin.curSkin = skin;
        world.W.M.Skin.ghost_damageReduce = 0.5f;
        world.W.M.Skin.knight_damageBoost = 3f;
        Dealer.OnLevelChange(level);
        Assert.Equal(expected, Dealer.Damage, 4);
    }

    /// <summary>
    /// The second accepted bite comes 0.3 + 0.25 = 0.55 seconds after the first. It also shows that
    /// the refused press doesn't restart the wait, as 0.25 seconds alone would be too short.
    /// </summary>
    [Fact]
    public void A_second_press_0_3_seconds_after_a_bite_is_refused()
    {
        world.Seconds(1f);
        Assert.True(Dealer.TryAttack());
        world.Seconds(0.3f);
        Assert.False(Dealer.TryAttack());
        world.Seconds(0.25f);
        Assert.True(Dealer.TryAttack());
    }

    [Fact]
    public void Of_two_creatures_in_the_sphere_only_the_first_living_one_is_bitten_and_the_laboratory_skin_steals()
    {
        var first = Victim(ahead: 2.6f);
        var second = Victim(ahead: 3.4f);
        world.Seconds(1f);
        world.W.M.Skin.curSkin = SkinType.Laboratory;
        world.W.M.Skin.laboratory_lifesteal = 5f;
        // Leaves the player at 50 of 100 health, so the 5 stolen by the bite is visible as 55 and
        // isn't hidden by the maximum.
        world.PlayerHealth.TakeDamage(null, 50f, false);
        var hits = new List<DamageTaker>();
        Dealer.HitEnemyEvent += hits.Add;

        Assert.True(Dealer.TryAttack());

        var a = first.GetComponent<DamageTaker>()!;
        var b = second.GetComponent<DamageTaker>()!;
        Assert.Equal(new[] { a }, hits);
        Assert.Equal(100f - 10.05f, a.CurHealth, 3);
        Assert.Equal(100f, b.CurHealth);
        Assert.Equal(55f, world.PlayerHealth.CurHealth, 3);
        Assert.Same(a, Dealer.myLastTarget);

        // A dead first one is skipped.
        a.TakeDamage(null, 1000f, false);
        world.Seconds(0.6f);
        Assert.True(Dealer.TryAttack());
        Assert.Same(b, hits[^1]);
    }

    /// <summary>
    /// The bite of 10.05 leaves 0.95 of 11 health, so the creature survives it and the later blow
    /// of 5 kills. That blow has no attacker; only the time since the bite decides whether the
    /// player gets the kill, its 7 experience and the quest event.
    /// </summary>
    [Theory]
    [InlineData(3f, true)]
    [InlineData(6f, false)]
    public void A_creature_dying_within_the_credit_window_after_the_last_bite_is_the_players_kill(float after, bool credited)
    {
        var victim = Victim(AIType.Mouse, health: 11f);
        var dt = victim.GetComponent<DamageTaker>()!;
        world.Seconds(1f);
        float exp = world.W.M.Player.levelingData.curExp;
        var kills = new List<DamageTaker>();
        Dealer.killEnemyEvent += kills.Add;
        Assert.True(Dealer.TryAttack());
        Assert.Equal(0.95f, dt.CurHealth, 3);

        world.Seconds(after);
        dt.TakeDamage(null, 5f, false); // a companion's bite, say
        world.Step();

        Assert.Equal(credited ? 1 : 0, kills.Count);
        Assert.Equal(exp + (credited ? 7f : 0f), world.W.M.Player.levelingData.curExp, 3);
        Assert.Equal(credited, world.W.M.QuestEvents.Exists(e => e.type == QuestEventType.KillMouse));
    }

    [Theory]
    [InlineData(AIType.Spider, QuestEventType.KillSpider)]
    [InlineData(AIType.Mouse, QuestEventType.KillMouse)]
    public void A_killing_bite_raises_the_hit_then_the_kill_and_the_experience_comes_before_the_quest_event(AIType type, QuestEventType quest)
    {
        // With 5 health, less than the 10.05 of a level 1 bite, a single press kills.
        var victim = Victim(type, health: 5f);
        world.Seconds(1f);
        var order = new List<string>();
        Dealer.HitEnemyEvent += _ => order.Add("hit");
        Dealer.killEnemyEvent += _ => order.Add("kill");
        world.W.M.Player.levelingData.ExpGainEvent += () => order.Add("exp");
        // The quest event is reached statically rather than through this test's world, so the
        // handler must come off in the finally block or it would keep listening during later
        // tests.
        Action<QuestEventType, QuestEventArgs?> onQuest = (t, _) => { if (t == quest) order.Add("quest"); };
        Brindle.Input.QuestEvent += onQuest;
        try
        {
            Assert.True(Dealer.TryAttack());
        }
        finally
        {
            Brindle.Input.QuestEvent -= onQuest;
        }
        // The dealer's own kill handler (experience, then the quest event) was the first to listen.
        Assert.Equal(new[] { "hit", "exp", "quest", "kill" }, order);
        Assert.True(victim.GetComponent<DamageTaker>()!.IsDead);
        Assert.Null(Dealer.myLastTarget);
        Assert.Empty(world.Aggressor.aggrTargets);
    }

    [Fact]
    public void The_fight_list_resets_a_known_creature_quietly_clears_at_death_and_lets_one_leave_per_frame()
    {
        var aggr = world.Aggressor;
        var one = Victim(ahead: 20f);
        var two = Victim(ahead: 25f);
        // Counts list changes: two for the creatures joining and, further down, two for their
        // leaving, which makes 4. Adding a known creature again only sets its cooldown back to 0.
        int changes = 0;
        aggr.AggressionChangeEvent += () => changes++;

        aggr.OnEnemyAddAggro(one);
        aggr.OnEnemyAddAggro(two);
        Assert.Equal(2, changes);
        world.Seconds(2f);
        aggr.OnEnemyAddAggro(one);
        Assert.Equal(2, changes);
        Assert.Equal(0f, aggr.aggrTargets[0].cooldown);
        Assert.True(aggr.IsAggro());
        Assert.Same(one.GameObject, aggr.TryGetAggressionTarget());

        // Both reach the quiet time in the same frame; they leave one frame apart.
        aggr.aggrTargets[1].cooldown = 0f;
        // Both cooldowns start from 0 here, so both creatures are still listed after 4.99 seconds.
        // The first leaves within the next few frames and the second exactly one frame later.
        world.Seconds(4.99f);
        Assert.Equal(2, aggr.aggrTargets.Count);
        Assert.True(world.StepUntil(() => aggr.aggrTargets.Count < 2, 10));
        Assert.Single(aggr.aggrTargets);
        world.Step();
        Assert.Empty(aggr.aggrTargets);
        Assert.Equal(4, changes);

        // The two ways into the list are both used, one taking the brain and one the game object.
        // The 2.1 seconds are shorter than the quiet time, so the list is emptied by the player's
        // death, with one change event for both creatures.
        aggr.OnEnemyAddAggro(one);
        aggr.OnEnemyStartAggro(two.GameObject);
        changes = 0;
        world.PlayerHealth.TakeDamage(null, 1000f, false);
        world.Seconds(2.1f);
        Assert.Empty(aggr.aggrTargets);
        Assert.Equal(1, changes);
    }
}
