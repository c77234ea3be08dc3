/*
 * Drives one companion, the wife, through summoning, following, idling, eating, drinking,
 * fighting, wrecking and dismissal, and checks both her state and what she earns. Each test builds
 * a married FamilyWorld, gives an order through a Try method, which returns false when refused,
 * and then steps frames until the state machine reaches the expected state. Rewards are read from
 * the family manager's curWifeLove and the list of achievements. Unsummon may cut any of these
 * orders short, so several tests check what an interrupted order leaves behind.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Xunit;
using static Burrow.Game.FamilyFollower;

namespace Burrow.Game.Tests;

/// <summary>The companion body on a flat navigation fixture: summoning, idling, its fights and the player's orders.</summary>
public class FamilyFollowerTests
{
    private static FamilyWorld Married()
    {
        var w = new FamilyWorld();
        w.Marry();
        return w;
    }

    [Fact]
    public void A_summon_places_the_companion_by_the_mouse_and_grows_it_and_a_second_summon_is_refused()
    {
        using var w = Married();
        var wife = w.Wife;
        Assert.True(wife.TrySummon());
        // The refusal comes in the same frame as the first summon, so it does not depend on the
        // growing having finished.
        Assert.False(wife.TrySummon());
        Assert.Null(wife.Transform.Parent);
        // Placed at the follow point, it arrives at once and rests.
        Assert.True(wife.cur_state is FollowerState.FOLLOWING or FollowerState.IDLE, wife.cur_state.ToString());
        Assert.True(wife.meshObj!.ActiveSelf);
        Assert.True(Vector3.Distance(wife.Transform.Position, w.Player.Transform.Position) < 3f);
        w.Seconds(0.5f);
        Assert.Equal(wife.SpawnScale, wife.scaleObj!.LocalScale.X, 4);
        Assert.True(wife.navAgent!.IsOnNavMesh);
    }

    [Fact]
    public void A_dismissal_while_growing_shrinks_from_full_size_and_parks_the_companion_hidden_below_the_player()
    {
        using var w = Married();
        var wife = w.Wife;
        wife.TrySummon();
        w.Step(5);
        float midGrow = wife.scaleObj!.LocalScale.X;
        // The companion must be caught partly grown, or the comparison after the dismissal would
        // prove nothing.
        Assert.InRange(midGrow, 0.01f, wife.SpawnScale - 0.01f);
        wife.Unsummon();
        w.Step(1);
        // One frame into the shrink the scale is still larger than it was mid-growth. A shrink
        // that went on from the half-grown size would already be smaller.
        Assert.True(wife.scaleObj.LocalScale.X > midGrow, "the shrink starts from the full size");
        w.Seconds(0.5f);
        Assert.False(wife.meshObj!.ActiveSelf);
        // A parked companion is a child of the player again, with its agent off and its mesh
        // hidden. CanSummon is true once more, so the cycle can start over.
        Assert.Equal(w.Player.Transform, wife.Transform.Parent);
        Assert.False(wife.navAgent!.Enabled);
        Assert.Equal(FollowerState.DISABLED, wife.cur_state);
        Assert.True(wife.CanSummon);
    }

    [Fact]
    public void The_companion_idles_by_a_resting_mouse_and_the_least_move_sends_it_following()
    {
        using var w = Married();
        var wife = w.Summon();
        Assert.True(w.StepUntil(() => wife.cur_state == FollowerState.IDLE, 500));
        w.Seconds(3f);
        Assert.Equal(FollowerState.IDLE, wife.cur_state);
        var t = w.Player.Transform;
        // The move is tiny but not zero, so idling must end on a change of position and not on a
        // distance worth walking.
        t.Position += new Vector3(0.00001f, 0, 0);
        w.Seconds(0.15f);
        Assert.Equal(FollowerState.FOLLOWING, wife.cur_state);
    }

    [Fact]
    public void The_drink_ability_comes_once_after_fifteen_seconds_and_a_drink_resets_it()
    {
        using var w = Married();
        int announced = 0;
        // The handler is attached before the summon, so an announcement made too early would be
        // counted as well.
        w.Wife.DrinkAbilityEvent += () => announced++;
        var wife = w.Summon();
        var water = new GameObject("Water").AddComponent<Water>();
        water.expPerDrink = 3f;
        // The ability is not ready straight after a summon, so the first order is refused although
        // the water is there.
        Assert.False(wife.TryDrink(water, w.Player.Transform.Position));
        w.Seconds(15f);
        Assert.Equal(1, announced);
        Assert.True(wife.TryDrink(water, w.Player.Transform.Position + new Vector3(1.3f, 0, 0)));
        Assert.True(w.StepUntil(() => wife.cur_state == FollowerState.FOLLOWING, 600));
        // A drink earns its expPerDrink unchanged: 3 gives 3 love, whereas the wife's food counts
        // double.
        Assert.Equal(3f, w.Fm.curWifeLove, 3);
        Assert.Contains(AchievementType.HappyFamily, w.M.Achievements);
        Assert.False(wife.CanDrink);
        // The wait starts again with the drink. Five seconds after she is back to following, the
        // order is still refused and no second announcement has come.
        w.Seconds(5f);
        Assert.False(wife.TryDrink(water, w.Player.Transform.Position), "within 15 s of the last drink");
        Assert.Equal(1, announced);
    }

    [Fact]
    public void The_wife_eats_a_food_worth_five_for_ten_love_and_the_food_leaves_play()
    {
        using var w = Married();
        var wife = w.Summon();
        var food = (Food)FamilyWorld.ItemAt(ItemType.Berry, w.Player.Transform.Position + new Vector3(4f, 0, 2f));
        food.m_expPerUse = 5f;
        w.Step();
        Assert.True(wife.TryEat(food));
        // The collider goes off as soon as the order is accepted, while the companion still has to
        // walk to the food.
        Assert.False(food.col!.Enabled);
        Assert.True(w.StepUntil(() => wife.IsItemPicked, 300), "it reaches the food and takes it");
        Assert.True(w.StepUntil(() => wife.cur_state == FollowerState.FOLLOWING, 300));
        // The wife gets twice the food's worth: 5 x 2 = 10 love.
        Assert.Equal(10f, w.Fm.curWifeLove, 3);
        // The food may be destroyed or only switched off; either counts as having left play.
        Assert.True(!EngineObject.IsAlive(food) || !food.GameObject.ActiveSelf, "the food left play");
    }

    [Fact]
    public void A_dismissal_while_eating_drops_the_food_whole_and_earns_nothing()
    {
        using var w = Married();
        var wife = w.Summon();
        var food = (Food)FamilyWorld.ItemAt(ItemType.Corn, w.Player.Transform.Position + new Vector3(2f, 0, 0));
        w.Step();
        // The scale is noted before the meal so that the dropped food can be compared with its
        // untouched size.
        float whole = food.Transform.LocalScale.X;
        wife.TryEat(food);
        Assert.True(w.StepUntil(() => wife.IsItemPicked, 300));
        // This stops the meal after the food is taken but before it is finished, so neither love
        // nor the achievement may be granted.
        w.Seconds(0.6f);
        wife.Unsummon();
        w.Seconds(0.5f);
        Assert.False(wife.IsItemPicked);
        Assert.True(food.GameObject.ActiveSelf);
        Assert.True(food.isDropped);
        Assert.Equal(whole, food.Transform.LocalScale.X, 4);
        Assert.True(food.col!.Enabled);
        Assert.Equal(0f, w.Fm.curWifeLove);
        Assert.DoesNotContain(AchievementType.HappyFamily, w.M.Achievements);
    }

    [Fact]
    public void A_food_it_cannot_reach_is_dropped_at_once_and_the_companion_follows_again()
    {
        using var w = Married();
        var wife = w.Summon();
        // The food hangs 6 above the flat floor. The order is still accepted, and only the next
        // frame finds the food out of reach, drops it and returns the companion to following.
        var food = FamilyWorld.ItemAt(ItemType.Corn, new Vector3(0, 6f, 0));
        Assert.True(wife.TryEat((Food)food));
        w.Step();
        Assert.True(food.isDropped);
        Assert.Equal(FollowerState.FOLLOWING, wife.cur_state);
    }

    [Fact]
    public void A_call_cut_short_by_a_dismissal_still_runs_its_end_step()
    {
        using var w = Married();
        var wife = w.Summon();
        int ran = 0;
        // The callback is the call's end step. It must run exactly once even though the dismissal
        // arrives before the call could finish, so a caller can rely on it to clean up.
        Assert.True(wife.TryCall(() => ran++));
        Assert.False(wife.TryEat((Food)FamilyWorld.ItemAt(ItemType.Corn, Vector3.Zero)), "an order never interrupts another");
        wife.Unsummon();
        w.Seconds(0.2f);
        Assert.Equal(1, ran);
    }

    /// <summary>A spider standing right in front of the mouse's bite, worth 4 experience.</summary>
    private static DamageTaker SpiderBeforeTheMouse(FamilyWorld w)
    {
        var habitat = CreatureWorld.Habitat("Habitat", 12f, new Vector3(0, 0, -10f));
        var at = w.Player.Transform.Position + w.Player.Transform.Forward * 1.6f;
        // The experience is set in setUp, which runs while the lifecycle is suspended, so the
        // brain already has it when it wakes.
        var spider = CreatureWorld.Creature(AIType.Spider, at, habitat, setUp: b => b.expForKill = 4f);
        return spider.GetComponent<DamageTaker>()!;
    }

    private static void Bite(FamilyWorld w, DamageTaker target)
    {
        var dealer = w.Part<PlayerDamageDealer>();
        // The cooldown is filled up to the interval so that the bite is ready at once, even when a
        // test bites twice in a row.
        dealer.attackCooldown = dealer.attackInterval;
        // The spider may have moved since it was placed, so it is put back within reach before the
        // bite.
        target.Transform.Position = w.Player.Transform.Position + w.Player.Transform.Forward * 1.6f;
        Assert.True(dealer.TryAttack());
        Assert.True(target.CurHealth < target.MaxHealth, "the bite lands");
    }

    [Fact]
    public void A_hit_while_eating_is_remembered_but_the_meal_goes_on_and_a_hit_while_following_starts_the_chase()
    {
        using var w = Married();
        var wife = w.Summon();
        var food = (Food)FamilyWorld.ItemAt(ItemType.Corn, w.Player.Transform.Position + new Vector3(2f, 0, 0));
        w.Step();
        wife.TryEat(food);
        Assert.True(w.StepUntil(() => wife.IsItemPicked, 300));
        var spider = SpiderBeforeTheMouse(w);
        Bite(w, spider);
        // The bitten spider becomes the target at once, but the state stays EATING: a fight never
        // breaks off a meal.
        Assert.Equal(spider, wife.targetDT);
        Assert.Equal(FollowerState.EATING, wife.cur_state);
        Assert.True(w.StepUntil(() => wife.cur_state != FollowerState.EATING, 300));
        Assert.True(w.Fm.curWifeLove > 0f, "the meal counted");
        Bite(w, spider);
        // Either state is right, depending on whether the spider already stands within the
        // companion's reach.
        Assert.True(wife.cur_state is FollowerState.PURSUIT or FollowerState.ATTACK);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fought_enemy_is_rewarded_once_whether_the_companion_or_another_hand_kills_it(bool ownKill)
    {
        using var w = Married();
        // Against a creature of 100 health, 1000 kills with one hit, while 0.01 leaves the spider
        // alive for another hand to finish.
        w.Fm.wifeDamage = ownKill ? 1000f : 0.01f;
        var wife = w.Summon();
        int kills = 0;
        wife.KillEvent += _ => kills++;
        var spider = SpiderBeforeTheMouse(w);
        Bite(w, spider);
        Assert.True(w.StepUntil(() => wife.cur_state == FollowerState.ATTACK, 300), "the companion joins the fight");
        if (!ownKill)
        {
            // The companion gets time to take part in the fight before the spider is killed by a
            // blow with no attacker, given as null.
            w.Seconds(1.2f);
            Assert.True(w.StepUntil(() => wife.cur_state == FollowerState.ATTACK, 300));
            Assert.False(spider.IsDead);
            spider.TakeDamage(null, 1000f, true);
        }
        Assert.True(w.StepUntil(() => wife.cur_state == FollowerState.FOLLOWING || wife.cur_state == FollowerState.IDLE, 300));
        // The extra second lets a wrongly repeated reward show up before the love is compared with
        // the spider's 4.
        w.Seconds(1f);
        Assert.True(spider.IsDead);
        Assert.Equal(4f, w.Fm.curWifeLove, 3);
        Assert.Single(w.M.Achievements, a => a == AchievementType.HappyFamily);
        // The love is the same in both cases, but KillEvent is raised only for the companion's own
        // kill.
        Assert.Equal(ownKill ? 1 : 0, kills);
    }

    private static RuinItem RuinAt(Vector3 at)
    {
        // The lifecycle is suspended so that the item is already in its place when its components
        // wake.
        using (Runtime.Current.SuspendLifecycle())
        {
            var go = RuinItemTemplates.Build(RuinItemType.RuinItem1);
            go.Transform.Position = at;
            return go.GetComponent<RuinItem>()!;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wreck_order_is_gnawed_through_for_love_and_a_dismissal_leaves_the_thing_whole(bool dismissed)
    {
        using var w = Married();
        var wife = w.Summon();
        var item = RuinAt(w.Player.Transform.Position + new Vector3(4f, 0, 3f));
        w.Step();
        Assert.True(wife.TryRuin(item));
        Assert.Equal(FollowerState.RUINING, wife.cur_state);
        if (dismissed)
        {
            // Half a second is too short to finish the wreck, so the dismissal interrupts it. The
            // 3 s that follow would be enough to finish it if the order were still running.
            w.Seconds(0.5f);
            wife.Unsummon();
        }
        w.Seconds(3f);
        Assert.Equal(!dismissed, item.IsRuined);
        Assert.Equal(dismissed ? 0f : item.ExpPerRuin, w.Fm.curWifeLove, 3);
        // The wrecked case expects false because IsRuined is true, whatever the collider does. The
        // dismissed case needs the item unruined and its collider still on.
        Assert.Equal(dismissed, item.Col!.Enabled && !item.IsRuined);
    }
}
