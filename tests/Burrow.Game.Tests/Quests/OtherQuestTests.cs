/*
 * Covers the quests that follow the player's place, family, needs and fights rather than the
 * stores. A test puts the state a quest depends on into QuestWorld, asks CanStart, starts the
 * quest and raises events, with the state changed before the event that should notice it. Some
 * events carry an amount or a kind, others carry null and leave the quest to read the world.
 * Completions from the quests of one test add up in w.Completes, so later expectations include the
 * earlier ones.
 */
using Burrow.Engine;
using Xunit;

namespace Burrow.Game.Tests.Quests;

/// <summary>Exploration, crossing, family, fight and need quests.</summary>
public class OtherQuestTests
{
    [Fact]
    public void A_room_quest_completes_on_the_location_change_that_first_enters_its_room()
    {
        using var w = new QuestWorld();
        var q = w.Add<ForestHoleStorageQuest>();
        Assert.True(q.CanStart(-1));
        w.Start(q);
        // The event that follows names no room, so the location has to be set first for the quest
        // to read it.
        w.Player.CurLocation = LocationType.ForestHole_Lobby;
        q.OnEvent(QuestEventType.ChangeLocation, null);
        Assert.Equal(0, w.Completes);
        w.Player.CurLocation = LocationType.ForestHole_Storage;
        q.OnEvent(QuestEventType.ChangeLocation, null);
        Assert.Equal(1, w.Completes);
        // The storage room has now been entered, so the quest is not offered a second time.
        Assert.False(q.CanStart(-1));
    }

    [Theory]
    [InlineData(14, 5, false)]
    [InlineData(15, 4, false)]
    [InlineData(15, 5, true)]
    public void Entering_the_house_is_offered_once_enough_quests_were_done_in_the_forest(int counter, int level, bool can)
    {
        // The refused rows each miss one bound by a single step: 14 quests instead of 15, or level
        // 4 instead of 5.
        using var w = new QuestWorld();
        w.M.Quest.curSceneQuestCounter = counter;
        w.Level(level);
        var q = w.Add<HouseEnterQuest>();
        Assert.Equal(can, q.CanStart(-1));
        if (!can) return;
        w.Start(q);
        w.Player.CurLocation = LocationType.ForestHole_Lobby;
        q.OnEvent(QuestEventType.ChangeLocation, null);
        Assert.Equal(0, w.Completes);
        w.Player.CurLocation = LocationType.House_Lobby;
        q.OnEvent(QuestEventType.ChangeLocation, null);
        Assert.Equal(1, w.Completes);
    }

    [Fact]
    public void Visiting_the_forest_is_offered_in_the_house_and_completes_on_reaching_the_forest()
    {
        using var w = new QuestWorld();
        w.M.Quest.curSceneQuestCounter = 15;
        w.Level(13);
        var q = w.Add<VisitTheForest>(target: 3f);
        Assert.False(q.CanStart(-1));
        // Counter and level stay as they were, so the location alone turns the refusal into an
        // offer.
        w.Player.curLocation = LocationType.House;
        Assert.True(q.CanStart(-1));
        w.Start(q);
        // The start replaces the target of 3 with 1, because a single arrival in the forest
        // completes the quest.
        Assert.Equal(1f, q.NeedProgress);
        w.Player.curLocation = LocationType.Forest;
        q.OnEvent(QuestEventType.ChangeLocation, null);
        Assert.Equal(1, w.Completes);
    }

    [Fact]
    public void A_walk_shows_the_love_gained_as_a_percentage_and_restores_its_target_after_a_cancel()
    {
        using var w = new QuestWorld();
        w.Family.haveWife = true;
        w.Family.maxWifeLove = 100f;
        w.Family.curWifeLove = 10f;
        var q = w.Add<WalkWithWifeQuest>(target: 5f);
        Assert.True(q.CanStart(-1));
        w.Start(q);
        var shown = new List<float>();
        for (int i = 0; i < 5; i++)
        {
            // One point of love out of a target of 5 is a fifth, so each event adds 20 percent.
            // The 10 points held before the start do not count.
            q.OnEvent(QuestEventType.AddWifeLove, new FloatQEA(1f));
            // Rounding to three decimals hides the float error of the repeated division.
            shown.Add(MathF.Round(q._curProgress, 3));
        }
        Assert.Equal([20f, 40f, 60f, 80f, 100f], shown);
        Assert.Equal(1, w.Completes);
        // While the quest runs its progress goes up to 100, and the real target is kept in
        // innerNeedProgress. Completion has to put the 5 back.
        Assert.Equal(5f, q.NeedProgress);

        w.Start(q);
        // Cancelling must restore the target as well, or the next start would take the percentage
        // goal for the real one. The restart below still finds 5.
        q.Cancel();
        Assert.Equal(5f, q.NeedProgress);
        w.Start(q);
        Assert.Equal(5f, q.innerNeedProgress);
    }

    [Fact]
    public void A_walk_with_the_child_completes_when_the_child_leaves_home()
    {
        using var w = new QuestWorld();
        w.Family.haveWife = w.Family.haveChild = true;
        w.Family.childLevelingData.curStage = 3;
        w.Family.maxChildLove = 100f;
        var q = w.Add<WalkWithChildQuest>();
        Assert.True(q.CanStart(-1));
        w.Start(q);
        q.OnEvent(QuestEventType.AddChildLove, new FloatQEA(30f));
        Assert.Equal(30f, q.CurProgress);
        // The progress stands at 30 and this event brings no love, so it is the child's leaving
        // that completes the quest.
        q.OnEvent(QuestEventType.ReleaseChild, null);
        Assert.Equal(1, w.Completes);
        Assert.Equal(1f, q.NeedProgress);
    }

    [Fact]
    public void Feeding_and_teaching_complete_at_once_when_the_child_has_grown_past_their_stage()
    {
        using var w = new QuestWorld();
        w.Family.haveChild = true;
        w.Family.childLevelingData.curStage = 1;
        var feed = w.Add<FeedChildQuest>(target: 5f);
        Assert.True(feed.CanStart(-1));
        w.Start(feed);
        feed.OnEvent(QuestEventType.FeedChild, null);
        Assert.Equal(1f, feed.CurProgress);
        w.Family.childLevelingData.curStage = 2;
        // Only one of five meals was counted before the child reached stage 2, so the stage ends
        // the quest and not the count.
        feed.OnEvent(QuestEventType.FeedChild, null);
        Assert.Equal(1, w.Completes);

        var teach = w.Add<TeachChildQuest>(target: 60f);
        Assert.True(teach.CanStart(-1));
        w.Start(teach);
        // A lesson event without an amount adds nothing, which is why the progress below is
        // exactly 20.
        teach.OnEvent(QuestEventType.TeachChild, null);
        teach.OnEvent(QuestEventType.TeachChild, new FloatQEA(20f));
        Assert.Equal(20f, teach.CurProgress);
        // No TeachChild event comes once the child has grown: any event finds stage 3.
        w.Family.childLevelingData.curStage = 3;
        teach.OnEvent(QuestEventType.AddChildLove, new FloatQEA(1f));
        // The total of 2 is the feeding quest plus this one, which stood at 20 of 60 when the
        // stage changed.
        Assert.Equal(2, w.Completes);
    }

    [Theory]
    [InlineData(LocationType.Forest, 0, 1, true)]
    [InlineData(LocationType.Forest, 0, 2, false)]
    [InlineData(LocationType.House, 1, 0, true)]
    [InlineData(LocationType.House, 0, 1, false)]
    public void The_family_moves_toward_the_upgraded_nest(LocationType home, int forestNest, int houseNest, bool can)
    {
        // The level has to be that of the nest away from home. A family in the forest moves for a
        // house nest at 1, but not at 2, and a family in the house ignores its own nest at 1.
        using var w = new QuestWorld();
        w.Family.familyLocation = home;
        w.Building(ConstructionType.Forest_Bedroom_Nest, forestNest);
        w.Building(ConstructionType.House_Bedroom_Nest, houseNest);
        Assert.Equal(can, w.Add<FamilyMigrationQuest>().CanStart(-1));
    }

    [Fact]
    public void A_child_after_the_first_comes_by_chance_and_a_missing_level_condition_is_reported()
    {
        using var w = new QuestWorld();
        w.Family.haveWife = true;
        w.Level(20);
        var q = w.Add<MakeChildQuest>();
        // The first child needs no luck: a wife and a sufficient level are enough. The chance
        // applies once wasHaveChild is set.
        Assert.True(q.CanStart(-1));
        w.Family.wasHaveChild = true;
        w.Family.chanceNewChild = 0.25f;
        int yes = Enumerable.Range(0, 2000).Count(_ => q.CanStart(-1));
        // A chance of 0.25 gives about 500 of 2000 draws, with a standard deviation near 19. The
        // range of 100 either way is about five deviations, so a random failure is very unlikely.
        Assert.InRange(yes, 400, 600);

        // This list has a food condition but none for the level. The quest then logs an error and
        // refuses to start instead of throwing.
        w.Family.makeChildConditions = new GameConditionList(new GameCondition(BuildConditionType.Food, 10));
        Assert.False(q.CanStart(-1));
        Assert.Contains("Null ref: MakeChildQuest", w.Errors);
    }

    [Fact]
    public void Hunger_follows_satiety_on_every_event_but_completes_only_on_its_own()
    {
        using var w = new QuestWorld();
        w.Player.curSatietyPercent = 0.2f;
        var q = w.Add<SatisfyHungerQuest>(target: 80f);
        Assert.True(q.CanStart(-1));
        w.Start(q);
        Assert.Equal(20f, q.CurProgress);
        w.Player.curSatietyPercent = 0.855f;
        q.OnEvent(QuestEventType.AddItem, null);
        Assert.Equal(80f, q.CurProgress); // truncated to whole percent, clamped to the target
        // The progress already equals the target, but an item event only refreshes it. Completion
        // waits for the SatisfyHunger event.
        Assert.Equal(0, w.Completes);
        q.OnEvent(QuestEventType.SatisfyHunger, null);
        Assert.Equal(1, w.Completes);
    }

    [Fact]
    public void Thirst_asks_the_spawned_players_eater_and_without_one_never_starts()
    {
        using var w = new QuestWorld();
        // The quest must exist before the player is announced, since it takes the eater from the
        // spawn broadcast.
        var q = w.Add<SatisfyThirstQuest>();
        Assert.False(q.CanStart(-1));
        var player = new GameObject("Player");
        var eater = player.AddComponent<PlayerEater>();
        Messenger.Broadcast(Brindle.GameEvent.PLAYER_SPAWNED, player);
        Assert.Same(eater, q.eater);
        Assert.False(q.CanStart(-1));
        // A cooldown exactly equal to the interval is enough for the quest to be offered.
        w.Player.drinkAbilityCooldown = eater.thirstInterval;
        Assert.True(q.CanStart(-1));

        // A newly spawned player replaces the former one. This one has no eater, so the old eater
        // must not be used and the quest reports the missing reference.
        Messenger.Broadcast(Brindle.GameEvent.PLAYER_SPAWNED, new GameObject("Bare"));
        Assert.False(q.CanStart(-1));
        Assert.Contains("Null ref: SatisfyThirstQuest", w.Errors);
    }

    [Theory]
    [InlineData(0.15f, 0.8f, SeasonType.Winter, true)]
    [InlineData(0.15f, 0.8f, SeasonType.Summer, false)]
    [InlineData(0.3f, 0.8f, SeasonType.Winter, false)]
    public void Warmth_is_a_winter_quest_measured_as_a_fraction(float heat, float target, SeasonType season, bool can)
    {
        using var w = new QuestWorld();
        w.Player.curHeatPercent = heat;
        w.M.Season.curSeason = season;
        // The target is a fraction like the heat itself, 0.8 and not 80, unlike the percentages of
        // the hunger and health quests.
        var q = w.Add<GetWarmQuest>(target: target);
        Assert.Equal(can, q.CanStart(-1));
        if (!can) return;
        w.Start(q);
        w.Player.curHeatPercent = 0.8f;
        q.OnEvent(QuestEventType.GetWarm, null);
        Assert.Equal(1, w.Completes);
    }

    [Fact]
    public void Health_is_re_read_on_each_cure_event()
    {
        using var w = new QuestWorld();
        w.Player.curHealthPercent = 0.1f;
        var q = w.Add<CureQuest>(target: 70f);
        Assert.True(q.CanStart(-1));
        w.Start(q);
        // The comparison allows for float error, because 0.1 is turned into a percentage without
        // being cut to a whole number.
        Assert.Equal(10f, q.CurProgress, 3);
        w.Player.curHealthPercent = 0.7f;
        q.OnEvent(QuestEventType.Cure, null);
        Assert.Equal(1, w.Completes);
    }

    [Fact]
    public void Fight_quests_count_their_kills_and_a_predator_must_be_of_the_mask()
    {
        using var w = new QuestWorld();
        w.Level(5);
        var bugs = w.Add<HuntingBugQuest>(target: 2f);
        w.Start(bugs);
        Assert.Equal(QuestId.HuntingSpider, bugs.id);
        // A killed mouse does not count for this quest, so both spiders are needed to reach 2.
        bugs.OnEvent(QuestEventType.KillMouse, null);
        bugs.OnEvent(QuestEventType.KillSpider, null);
        bugs.OnEvent(QuestEventType.KillSpider, null);
        Assert.Equal(1, w.Completes);

        var predator = w.Add<AngryPredatorQuest>();
        w.Start(predator);
        // Neither a spider nor an event without a kind counts as a predator, so the total stays at
        // the 1 left by the bug quest.
        predator.OnEvent(QuestEventType.EnemyRetreat, new AIQEA(AIType.Spider));
        predator.OnEvent(QuestEventType.EnemyRetreat, null);
        Assert.Equal(1, w.Completes);
        predator.OnEvent(QuestEventType.EnemyRetreat, new AIQEA(AIType.Cat));
        Assert.Equal(2, w.Completes);
    }

    [Fact]
    public void Exploring_completes_on_any_area_of_its_side_and_the_gold_cheese_needs_one_left()
    {
        using var w = new QuestWorld();
        var forest = w.Add<ExploringForestQuest>();
        var house = w.Add<ExploringHouseQuest>();
        Assert.True(forest.CanStart(-1) && house.CanStart(-1));
        w.Start(forest);
        w.Start(house);
        // A house area means nothing to the forest quest, although both quests listen to the same
        // event type.
        forest.OnEvent(QuestEventType.ExploreArea, new ExploreQEA(ExploreAreaId.HouseArea2));
        Assert.Equal(0, w.Completes);
        house.OnEvent(QuestEventType.ExploreArea, new ExploreQEA(ExploreAreaId.HouseArea2));
        forest.OnEvent(QuestEventType.ExploreArea, new ExploreQEA(ExploreAreaId.ForestArea3));
        Assert.Equal(2, w.Completes);

        var cheese = w.Add<GoldCheeseQuest>();
        Assert.False(cheese.CanStart(-1));
        w.M.Items.goldCheeseState = [true, false];
        Assert.True(cheese.CanStart(-1));
    }
}
