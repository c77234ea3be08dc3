/*
 * Checks the numbers behind the family: companion speed and damage, what meals earn, how the child
 * grows, and which wishes it may have. Most tests marry the player with a child at a chosen stage,
 * set the manager's fields directly, then feed the child or let time pass and read the manager
 * again. A child still learning turns meals into experience, and a grown one turns them into love.
 * The remaining tests cover the skin's material, the baby in the bedroom and the distance at which
 * a wild wife appears.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Xunit;
using static Burrow.Game.FamilyFollower;

namespace Burrow.Game.Tests;

/// <summary>The wife and child companions' values and rewards, the baby, the wild wife and the child's wishes.</summary>
public class FamilyMembersTests
{
    /// <summary>
    /// The first and last rows have the same bonuses and differ only in place: 2.1 in the forest
    /// hole's lobby against 1 in the house. The third row shows that Gray with a nest at level 0
    /// adds nothing.
    /// </summary>
    public static TheoryData<LocationType, SkinType, bool, int, float> SpeedCases => new()
    {
        // where, skin, squirrel statue built, forest nest level, speed over the follow speed
        { LocationType.ForestHole_Lobby, SkinType.Ghost, true, 2, 2.1f },
        { LocationType.Forest, SkinType.Home, false, 1, 1.55f },
        { LocationType.Forest, SkinType.Gray, false, 0, 1f },
        { LocationType.House, SkinType.Ghost, true, 2, 1f },
    };

    [Theory]
    [MemberData(nameof(SpeedCases))]
    public void Companions_walk_faster_on_the_forest_side_with_the_skin_statue_and_nest_bonuses(LocationType at, SkinType skin, bool squirrel,
        int nest, float factor)
    {
        using var w = new FamilyWorld();
        w.Part<PlayerTeleporter>().ChangeLoc(at);
        w.M.Skin.curSkin = skin;
        // An upgrade of -1 means not built and 0 is the first built level, so the statue counts
        // from 0.
        w.M.Building(ConstructionType.Forest_Squirel_Statue).curUpgrade = squirrel ? 0 : -1;
        w.M.Building(ConstructionType.Forest_Bedroom_Nest).curUpgrade = nest;
        Assert.Equal(w.Wife.followSpeed * factor, w.Wife.Speed, 3);
        Assert.Equal(w.Child.followSpeed * factor, w.Child.Speed, 3);
    }

    [Fact]
    public void The_child_hits_by_its_stage_and_under_the_ghost_skin_hardly_at_all()
    {
        using var w = new FamilyWorld();
        w.Marry(childStage: 2);
        var stage = w.Fm.CurStage;
        Assert.Equal(w.Child._attackDamage * stage.attackDamageModifier, w.Child.AttackDamage, 4);
        Assert.Equal(stage.attackInterval, w.Child.AttackInterval);
        w.M.Skin.curSkin = SkinType.Ghost;
        // The ghost skin leaves a hundredth of the damage, on top of the child's stage modifier:
        // 10 after the modifier becomes 0.1. The wife has no stage, so only the hundredth applies
        // to her.
        Assert.Equal(w.Child._attackDamage * stage.attackDamageModifier * 0.01f, w.Child.AttackDamage, 4);
        Assert.Equal(w.Fm.wifeDamage * 0.01f, w.Wife.AttackDamage, 4);
    }

    /// <summary>The child, summoned, eats one food of the kind worth 3 and comes back to following.</summary>
    private static void Feed(FamilyWorld w, FamilyFollower f, ItemType kind)
    {
        var food = (Food)FamilyWorld.ItemAt(kind, w.Player.Transform.Position + new Vector3(1.5f, 0, 1f));
        food.m_expPerUse = 3f;
        // The food needs a frame to start before it can be offered.
        w.Step();
        Assert.True(f.TryEat(food));
        Assert.True(w.StepUntil(() => f.cur_state is FollowerState.FOLLOWING or FollowerState.IDLE, 400));
    }

    [Fact]
    public void A_learning_child_gains_twice_for_the_wished_food_and_wishes_anew_but_once_for_another()
    {
        using var w = new FamilyWorld();
        w.Marry(childStage: 2);
        var child = w.Summon(child: true);
        w.Fm.curChildNeed = ChildNeed.BREAD;
        Feed(w, child, ItemType.Bread);
        // The wished bread counts twice, 3 x 2 = 6, and brings a new wish. The corn below is not
        // wished for, so it adds only 3, making 9, and the wish stays as it was.
        Assert.Equal(6f, w.Fm.childLevelingData.curExp, 3);
        Assert.NotEqual(ChildNeed.BREAD, w.Fm.curChildNeed);
        w.Fm.curChildNeed = ChildNeed.BERRY;
        Feed(w, child, ItemType.Corn);
        Assert.Equal(9f, w.Fm.childLevelingData.curExp, 3);
        Assert.Equal(ChildNeed.BERRY, w.Fm.curChildNeed);
    }

    [Fact]
    public void A_meal_that_grows_the_child_up_resizes_it_at_once_and_the_next_earns_love()
    {
        using var w = new FamilyWorld();
        w.Marry(childStage: 2);
        var child = w.Summon(child: true);
        // A wish for water keeps the corn from counting double.
        w.Fm.curChildNeed = ChildNeed.WATER;
        // One point short of the stage's limit, a meal worth 3 is enough to grow the child up.
        w.Fm.childLevelingData.curExp = w.Fm.CurStage.maxExp - 1f;
        Assert.Equal(w.Fm.childStages[2].childScale, child.scaleObj!.LocalScale.X, 4);
        Feed(w, child, ItemType.Corn);
        Assert.Equal(3, w.Fm.childStageLvl);
        Assert.Equal(w.Fm.childStages[3].childScale, child.scaleObj.LocalScale.X, 4);
        Assert.Contains(AchievementType.ResponsibleParents, w.M.Achievements);
        Feed(w, child, ItemType.Corn);
        // The first meal overshot the limit by 2, yet the love is exactly 3, so the surplus is not
        // turned into love. The single quest event likewise shows that the first meal announced
        // none.
        Assert.Equal(3f, w.Fm.curChildLove, 3);
        var love = Assert.Single(w.M.QuestEvents, e => e.type == QuestEventType.AddChildLove);
        Assert.Equal(3f, Assert.IsType<FloatQEA>(love.args).val, 3);
    }

    [Fact]
    public void The_grown_child_counts_towards_leaving_home_while_it_waits_below_the_player()
    {
        using var w = new FamilyWorld();
        w.Marry(childStage: 3);
        Assert.False(w.Family.isSummoned);
        w.Seconds(2f);
        // The time counts up although the child is not summoned. The range allows for a frame more
        // or less.
        Assert.InRange(w.Fm.childReleaseCooldown, 1.9f, 2.1f);
        // Back at stage 2 the count must hold at about 2 s: it neither goes on nor returns to
        // zero.
        w.Fm.childLevelingData.curStage = 2;
        w.Seconds(1f);
        Assert.InRange(w.Fm.childReleaseCooldown, 1.9f, 2.1f);
    }

    [Fact]
    public void A_skin_without_its_own_material_dresses_the_companion_in_the_simple_one()
    {
        using var w = new FamilyWorld();
        var simple = new Material("Simple");
        var ghost = new Material("Ghost");
        w.M.Skin.curSkin = SkinType.Gray;
        FamilySkin skin;
        // The lifecycle is suspended so that the materials and the halo are in place before the
        // skin wakes and dresses the model. Ghost stands first in the list, so a fallback that
        // took the first entry would fail.
        using (Runtime.Current.SuspendLifecycle())
        {
            var model = Art.Mouse(Vector3.Zero, Quaternion.Identity);
            skin = model.AddComponent<FamilySkin>();
            skin.skinMaterials.Add(new FamilySkin.SkinMaterial { type = SkinType.Ghost, material = ghost });
            skin.skinMaterials.Add(new FamilySkin.SkinMaterial { type = SkinType.Simple, material = simple });
            skin.ghostHalo = new GameObject("Halo", model.Transform);
        }
        Assert.Same(simple, skin.meshRend!.SharedMaterial);
        Assert.False(skin.ghostHalo!.ActiveSelf);
        w.M.Skin.curSkin = SkinType.Ghost;
        // The skin is applied once on waking; this later change of curSkin is put on by an
        // explicit call.
        skin.ApplySkin();
        Assert.Same(ghost, skin.meshRend.SharedMaterial);
        Assert.True(skin.ghostHalo.ActiveSelf);
    }

    // ---------- the baby, the wild wife and the wishes ----------

    public static TheoryData<int, bool, ChildNeed> NeedCases => new()
    {
        { 1, true, ChildNeed.ACORN | ChildNeed.BERRY | ChildNeed.MUSHROOM },
        { 1, false, ChildNeed.CHEESE | ChildNeed.BREAD | ChildNeed.FEED },
        { 2, true, ChildNeed.ACORN | ChildNeed.BERRY | ChildNeed.MUSHROOM | ChildNeed.KILL_SPIDER | ChildNeed.WATER },
        { 2, false, ChildNeed.CHEESE | ChildNeed.BREAD | ChildNeed.FEED | ChildNeed.KILL_SPIDER | ChildNeed.WATER },
    };

    [Theory]
    [MemberData(nameof(NeedCases))]
    public void The_child_wishes_for_its_sides_food_and_every_new_wish_differs(int stage, bool forest, ChildNeed expected)
    {
        using var w = new FamilyWorld(at: forest ? LocationType.Forest : LocationType.House);
        w.Marry(childStage: stage);
        var needs = new GameObject("Needs").AddComponent<ChildNeedsSpawner>();
        Assert.Equal(expected, needs.CandidatesMask(stage, forest));
        var seen = (ChildNeed)0;
        // The wishes seen are joined into one mask, so the final comparison fails if a candidate
        // never comes up. Forty rounds give each of at most five wishes ample chance to appear.
        for (int i = 0; i < 40; i++)
        {
            var before = w.Fm.curChildNeed;
            needs.ChangeNeed();
            Assert.NotEqual(before, w.Fm.curChildNeed);
            Assert.True((expected & w.Fm.curChildNeed) != 0, w.Fm.curChildNeed.ToString());
            seen |= w.Fm.curChildNeed;
        }
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void A_grown_childs_wish_timer_chooses_nothing_but_still_announces_each_round()
    {
        using var w = new FamilyWorld();
        w.Marry(childStage: 3);
        w.Fm.curChildNeed = ChildNeed.WATER;
        var needs = new GameObject("Needs").AddComponent<ChildNeedsSpawner>();
        // The stage range is set to take in the grown child's stage 3, and the interval is cut to
        // 1 s. In 3.1 s that gives three rounds, or two if the timer runs slightly late.
        needs.minStage = 1;
        needs.maxStage = 3;
        needs.changeInterval = 1f;
        int rounds = 0;
        needs.ChangeChildNeedEvent += () => rounds++;
        w.Seconds(3.1f);
        Assert.InRange(rounds, 2, 3);
        Assert.Equal(ChildNeed.WATER, w.Fm.curChildNeed);
    }

    private static BedroomChild Baby(FamilyWorld w)
    {
        var room = new GameObject("Bedroom");
        // The room is shifted back by the child's spot, so the baby itself ends up where the
        // player stands.
        FamilyTemplates.Bedroom(w.Player.Transform.Position - FamilyTemplates.ChildSpot, room.Transform);
        w.Step();
        return room.GetComponentInChildren<BedroomChild>()!;
    }

    [Fact]
    public void A_meal_cut_short_by_hiding_the_baby_teaches_nothing_still_ends_and_removes_the_food_once()
    {
        using var w = new FamilyWorld();
        w.Marry(childStage: 1);
        var baby = Baby(w);
        var food = (Food)FamilyWorld.ItemAt(ItemType.Berry, Vector3.Zero);
        int removed = 0, ended = 0;
        food.DestroyEvent += _ => removed++;
        float exp = w.Fm.childLevelingData.curExp;
        Assert.True(baby.TryEat(food, () => ended++));
        w.Seconds(0.8f);
        // Clearing haveChild and refreshing hides the baby in the middle of its meal. The food's
        // removal and the end callback must still each happen exactly once, or the caller would
        // wait forever or the food would be removed twice.
        w.Fm.haveChild = false;
        baby.Refresh();
        w.Seconds(3f);
        Assert.Equal((1, 1), (removed, ended));
        Assert.Equal(exp, w.Fm.childLevelingData.curExp);
        Assert.False(baby.IsEating);
    }

    [Fact]
    public void A_baby_fed_corn_while_it_wants_berries_learns_the_corns_worth_and_wishes_anew()
    {
        using var w = new FamilyWorld();
        w.Marry(childStage: 1);
        var baby = Baby(w);
        w.Fm.curChildNeed = ChildNeed.BERRY;
        var corn = (Food)FamilyWorld.ItemAt(ItemType.Corn, Vector3.Zero);
        Assert.True(baby.TryEat(corn, null));
        w.Seconds(3f);
        // Unlike the summoned child, the baby takes a new wish after a food it did not want, but
        // it learns only the plain worth. The null passed above shows that the end callback is
        // optional.
        Assert.Equal(corn.ExpPerUse, w.Fm.childLevelingData.curExp, 3);
        Assert.NotEqual(ChildNeed.BERRY, w.Fm.curChildNeed);
    }

    /// <summary>
    /// The limit is strict: at 59.9 the wife is shown, at exactly 60 she is not.
    /// </summary>
    [Theory]
    [InlineData(59.9f, true)]
    [InlineData(60f, false)]
    public void A_wild_wife_is_shown_and_touchable_only_nearer_than_sixty(float distance, bool shown)
    {
        using var w = new FamilyWorld();
        var at = w.Player.Transform.Position + new Vector3(distance, 0, 0);
        var wife = FamilyTemplates.WildWife("Wild Wife", at, 0f, Vector3.Zero, LocationType.ForestHole_Bedroom, 1, false, new GameObject("Wives").Transform);
        // The wait gives the wife time to check her distance before the renderer, collider and
        // canvas are read; all three must agree.
        w.Seconds(2.1f);
        Assert.Equal(shown, wife.Rend!.Enabled);
        Assert.Equal(shown, wife.Col!.Enabled);
        Assert.Equal(shown, wife.canvasObj!.ActiveSelf);
    }
}
