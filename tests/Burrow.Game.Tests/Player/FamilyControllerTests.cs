/*
 * Checks when the wife or child may accompany the player and what the family controller does on a
 * move, a death or an eat order. FamilyWorld supplies the player, the family and a record of quest
 * events, and Marry must come first because it sets up the wife and, if a stage is given, the
 * child. Tests move the player with ChangeLoc and count SummonEvent and UnsummonEvent, since a
 * companion can also come and go without a direct call. Food is announced by calling the eater's
 * trigger handler instead of waiting for a collision.
 */
using System.Numerics;
using Burrow.Engine;
using Xunit;
using static Burrow.Game.FamilyFollower;

namespace Burrow.Game.Tests;

/// <summary>When a companion may come along, when it goes home, and the orders with nothing to act on.</summary>
public class FamilyControllerTests
{
    /// <summary>
    /// Most refused rows differ from an allowed one in a single condition. The child needs at least
    /// stage 2 to come, while the wife comes with a child of stage 1 but not of stage 0.
    /// </summary>
    public static TheoryData<bool, SeasonType, LocationType, int?, bool, bool> SummonCases => new()
    {
        // child?, season, location, child's stage (none: no child), another companion out, allowed
        { false, SeasonType.Summer, LocationType.Forest, null, false, true },
        { false, SeasonType.Summer, LocationType.House, 1, false, true },
        { false, SeasonType.Winter, LocationType.Forest, null, false, false },
        { false, SeasonType.Summer, LocationType.ForestHole_Lobby, null, false, false },
        { false, SeasonType.Summer, LocationType.House_Bedroom, null, false, false },
        { false, SeasonType.Summer, LocationType.Forest, 0, false, false },
        { false, SeasonType.Summer, LocationType.Forest, 2, true, false },
        { true, SeasonType.Summer, LocationType.Forest, 1, false, false },
        { true, SeasonType.Summer, LocationType.Forest, 2, false, true },
        { true, SeasonType.Summer, LocationType.House, 3, false, true },
        { true, SeasonType.Winter, LocationType.Forest, 2, false, false },
        { true, SeasonType.Summer, LocationType.Forest, 2, true, false },
    };

    [Theory]
    [MemberData(nameof(SummonCases))]
    public void A_companion_comes_only_outside_in_summer_alone_and_old_enough(bool child, SeasonType season, LocationType at, int? stage,
        bool otherOut, bool allowed)
    {
        using var w = new FamilyWorld();
        w.Marry(childStage: stage);
        // The other companion goes out before the counter is attached, so a summons counted below
        // can only belong to the one under test.
        if (otherOut) Assert.True(child ? w.Family.TrySummonWife() : w.Family.TrySummonChild());
        w.Part<PlayerTeleporter>().ChangeLoc(at);
        w.M.Season.curSeason = season;
        int summons = 0;
        w.Family.SummonEvent += () => summons++;
        // The query and the attempt must agree, and the query comes first because a successful
        // attempt would change its answer.
        Assert.Equal(allowed, child ? w.Family.CanSummonChild() : w.Family.CanSummonWife());
        Assert.Equal(allowed, child ? w.Family.TrySummonChild() : w.Family.TrySummonWife());
        Assert.Equal(allowed ? 1 : 0, summons);
        if (allowed) Assert.Same(child ? w.Child : w.Wife, w.Family.curFollower);
    }

    [Fact]
    public void The_companion_goes_home_in_the_burrow_and_comes_out_again_also_after_a_dismissal_outside()
    {
        using var w = new FamilyWorld();
        w.Marry();
        var tp = w.Part<PlayerTeleporter>();
        int summons = 0, dismissals = 0;
        w.Family.SummonEvent += () => summons++;
        w.Family.UnsummonEvent += () => dismissals++;
        Assert.True(w.Family.TrySummonWife());
        // Entering the burrow dismisses the wife and coming out summons her again, with no call to
        // the controller in between.
        tp.ChangeLoc(LocationType.ForestHole_Lobby);
        Assert.Equal((1, 1), (summons, dismissals));
        Assert.False(w.Family.isSummoned);
        w.Seconds(0.5f);
        tp.ChangeLoc(LocationType.Forest);
        Assert.Equal(2, summons);
        Assert.True(w.Family.isWifeSummoned);

        // A dismissal outside doesn't erase who was last out: the next trip through the burrow
        // brings her back, which is the third summons.
        w.Family.Unsummon();
        w.Seconds(0.5f);
        tp.ChangeLoc(LocationType.ForestHole_Lobby);
        tp.ChangeLoc(LocationType.Forest);
        Assert.True(w.Family.isWifeSummoned, "the remembered companion comes out again");
        Assert.Equal(3, summons);
    }

    [Fact]
    public void The_players_death_sends_the_child_home()
    {
        using var w = new FamilyWorld();
        w.Marry(childStage: 2);
        Assert.True(w.Family.TrySummonChild());
        // The blow is fatal, but death follows only after the dying time, so the test steps until
        // the child is dismissed instead of checking at once.
        w.Part<PlayerDamageTaker>().TakeDamage(null, 10000f, false);
        Assert.True(w.StepUntil(() => !w.Family.isSummoned, 500));
        w.Seconds(0.5f);
        Assert.Equal(FollowerState.DISABLED, w.Child.cur_state);
        Assert.False(w.Child.meshObj!.ActiveSelf);
    }

    [Fact]
    public void An_eat_order_with_only_poisonous_food_near_does_nothing()
    {
        using var w = new FamilyWorld();
        w.Marry();
        var wife = w.Summon();
        var bad = FamilyWorld.ItemAt(ItemType.MushroomBad, w.Player.Transform.Position + new Vector3(0, 0, 0.8f));
        var eater = w.Part<PlayerEater>();
        // The mushroom counts as near food for the player, so the refusal must come from its being
        // poisonous and not from nothing being in reach. It is still listed as near at the end,
        // uneaten.
        eater.OnTriggerEnter(bad.col!);
        Assert.True(eater.HaveNearFood);
        Assert.False(w.Family.CanMakeEat());
        w.Family.TryMakeEat();
        Assert.NotEqual(FollowerState.EATING, wife.cur_state);
        Assert.Contains(bad, eater.nearFood);
    }

    [Fact]
    public void An_eat_order_sends_the_wife_to_the_good_food_and_her_love_reaches_the_quests_with_its_amount()
    {
        using var w = new FamilyWorld();
        w.Marry();
        var wife = w.Summon();
        var food = (Food)FamilyWorld.ItemAt(ItemType.Berry, w.Player.Transform.Position + new Vector3(0, 0, 0.8f));
        // Food worth 5 must arrive at the quests as 10 love, twice its value.
        food.m_expPerUse = 5f;
        w.Part<PlayerEater>().OnTriggerEnter(food.col!);
        Food? ordered = null;
        w.Family.FollowerEatEvent += f => ordered = f;
        Assert.True(w.Family.CanMakeEat());
        w.Family.TryMakeEat();
        Assert.Same(food, ordered);
        Assert.Equal(FollowerState.EATING, wife.cur_state);
        // The love is given only when she has finished eating, so the quest event is looked for
        // after she leaves the EATING state.
        Assert.True(w.StepUntil(() => wife.cur_state != FollowerState.EATING, 400));
        var love = Assert.Single(w.M.QuestEvents, e => e.type == QuestEventType.AddWifeLove);
        Assert.Equal(10f, Assert.IsType<FloatQEA>(love.args).val, 3);
    }
}
