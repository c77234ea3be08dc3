/*
 * Checks how game events advance the saved achievement data and which progress reports reach the
 * offline services platform. A test builds an AchievementsRig, changes its state, raises events
 * through the hub and reads the reports back from log lines. Most counting rules sit in the Cases
 * table, run by one theory; separate tests cover the sign-in, the forest owner's flags and the
 * thank-you timer. A first successful sign-in sends a batch of reports by itself, so tests that
 * look only at later events clear the log first.
 */
using Burrow.Engine;
using Xunit;
using static Burrow.Game.GPGSIds;

namespace Burrow.Game.Tests.Quests;

public class AchievementsTests
{
    /// <summary>
    /// ItemType.None means the event goes out with null args, and amount is then ignored. Ev(Kill)
    /// gives (Kill, null), while Ev(CollectItem, Corn, 2) carries Corn and 2.
    /// </summary>
    private static (AchievementType, AchievementEventArgs?) Ev(AchievementType type, ItemType item = ItemType.None, int amount = 1)
        => (type, item == ItemType.None ? null : new ItemAchievementEventArgs(item, amount));

    /// <summary>
    /// Must stay declared above Cases: static initializers run in textual order, and the mushroom
    /// case enumerates this array while the table is being built.
    /// </summary>
    private static readonly ItemType[] Foods = { ItemType.Corn, ItemType.Berry, ItemType.MushroomGood, ItemType.Cheese, ItemType.Bread, ItemType.CatFood };

    /// <summary>
    /// Arrange runs after the rig has signed in, Events are raised together, Expected lists the
    /// reports in exact order, and Then checks the state left behind.
    /// </summary>
    private sealed record Case(Action<AchievementsRig> Arrange, (AchievementType, AchievementEventArgs?)[] Events,
        (string id, double progress)[] Expected, Func<AchievementsRig, bool> Then);

    /// <summary>
    /// Every building here stands at its maximum, while the rig sets the kinds not listed to -1 of
    /// 0. Two cases share it: UpgradeBuilding earns four reports from this state, and types 8 to 13
    /// earn none, which shows that those events are ignored rather than short of progress.
    /// </summary>
    private static readonly (ConstructionType, int, int)[] ApartmentBuilt =
    {
        (ConstructionType.House_Bedroom_Nest, 2, 2), (ConstructionType.House_SpoungeDuck_Statue, 0, 0),
        (ConstructionType.House_Moneybag_Statue, 0, 0), (ConstructionType.House_Mousetrap_Statue, 0, 0),
        (ConstructionType.House_HoleEntrance1, 0, 0), (ConstructionType.House_HoleEntrance2, 0, 0),
    };

    /// <summary>
    /// Progress is a percentage and may pass 100: six kills give squaddie 6/5 = 120 and soldier
    /// 6/15 = 40. Kills stop at 15, yet a further kill still reports. In goldCheeseState a false
    /// entry counts as collected, so false, true, false gives 200/3, and an empty list gives 0.
    /// Happy family adds both shares: 50/100 and 20/40 make 100, while 60/100 with no child meter
    /// falls short and sends nothing. A deposit reports gatherer and cleaner together, even when
    /// only one has moved.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["sixth kill"] = new(r => r.Data.kills = 5, new[] { Ev(AchievementType.Kill) },
            new[] { (achievement_squaddie, 120.0), (achievement_soldier, 40.0) }, r => r.Data.kills == 6 && !r.Data.soldierState),
        ["kills stop at fifteen"] = new(r => r.Data.kills = 14, new[] { Ev(AchievementType.Kill), Ev(AchievementType.Kill) },
            new[] { (achievement_squaddie, 300.0), (achievement_soldier, 100.0), (achievement_squaddie, 300.0), (achievement_soldier, 100.0) },
            r => r.Data.kills == 15 && r.Data.soldierState),
        ["31st gift"] = new(r => r.Data.wifeGiftCount = 30, new[] { Ev(AchievementType.Love) },
            new[] { (achievement_love, 100.0) }, r => r.Data.wifeGiftCount == 31 && r.Data.loveState),
        ["bad mushroom then every food"] = new(_ => { },
            new[] { Ev(AchievementType.Eating, ItemType.MushroomBad) }.Concat(Foods.Select(f => Ev(AchievementType.Eating, f))).ToArray(),
            Enumerable.Range(1, 6).Select(n => (achievement_glutton, n / 3.0))
                .Append((achievement_gourmet, 100.0)).Append((achievement_glutton, 7 / 3.0)).ToArray(),
            r => r.Data.gourmetState && r.Data.tastedFood == EnumMasks.Food && r.Data.eatCount == 7),
        ["gold 0 of 0"] = new(_ => { }, new[] { Ev(AchievementType.GoldCorn) },
            new[] { (achievement_gold_rush, 0.0) }, r => !r.Data.goldRushState),
        ["gold 3 of 3"] = new(r => r.M.Items.goldCheeseState = new List<bool> { false, false, false }, new[] { Ev(AchievementType.GoldCorn) },
            new[] { (achievement_gold_rush, 100.0) }, r => r.Data.goldRushState && r.M.Buyer.CheckIsSkinBought(SkinType.Gold)),
        ["gold 2 of 3"] = new(r => r.M.Items.goldCheeseState = new List<bool> { false, true, false }, new[] { Ev(AchievementType.GoldCorn) },
            new[] { (achievement_gold_rush, 200 / 3.0) }, r => !r.Data.goldRushState && !r.M.Buyer.CheckIsSkinBought(SkinType.Gold)),
        ["first brick"] = new(r => r.Buildings((ConstructionType.Forest_Storage, 0, 2)), new[] { Ev(AchievementType.UpgradeBuilding) },
            new[] { (achievement_the_first_brick, 100.0) }, r => r.Data.firstBrickState && !r.Data.moleState),
        ["a bedroom nest is no first brick"] = new(r => r.Buildings((ConstructionType.Forest_Bedroom_Nest, 1, 2)),
            new[] { Ev(AchievementType.UpgradeBuilding) }, Array.Empty<(string, double)>(), r => !r.Data.firstBrickState),
        ["mole"] = new(r => r.Buildings((ConstructionType.Forest_HoleEntrance1, 0, 0), (ConstructionType.Forest_HoleEntrance2, 0, 0),
                (ConstructionType.Forest_HoleEntrance3, 0, 0)), new[] { Ev(AchievementType.UpgradeBuilding) },
            new[] { (achievement_the_first_brick, 100.0), (achievement_mole, 100.0) }, r => r.Data.moleState),
        ["apartment in the wall"] = new(r => r.Buildings(ApartmentBuilt), new[] { Ev(AchievementType.UpgradeBuilding) },
            new[] { (achievement_deep_sleep, 100.0), (achievement_the_first_brick, 100.0), (achievement_apartment_in_the_wall, 100.0), (achievement_mr_dollar, 100.0) },
            r => r.Data.apartmentState && !r.Data.hardWorkerState),
        ["hard worker"] = new(r => r.Buildings(Enum.GetValues<ConstructionType>().Select(t => (t, 1, 1)).ToArray()),
            new[] { Ev(AchievementType.UpgradeBuilding) },
            new[] { (achievement_the_first_brick, 100.0), (achievement_apartment_in_the_wall, 100.0), (achievement_hard_worker, 100.0) },
            r => r.Data.hardWorkerState && !r.Data.jacuzziState),
        ["level 10"] = new(r => r.M.Player.levelingData.curLevel = 10, new[] { Ev(AchievementType.Level) },
            new[] { (achievement_newbie, 100.0), (achievement_experienced, 50.0), (achievement_oldtimer, 20.0), (achievement_real_mouse, 40 / 3.0), (achievement_true_gamer, 10.0) },
            r => !r.Data.trueGamerState),
        ["happy family: half and half"] = new(r => { r.M.Family.maxWifeLove = 100; r.M.Family.curWifeLove = 50; r.M.Family.maxChildLove = 40; r.M.Family.curChildLove = 20; },
            new[] { Ev(AchievementType.HappyFamily) }, new[] { (achievement_happy_family, 100.0) }, r => r.Data.happyFamilyState),
        ["happy family: no child meter counts 0"] = new(r => { r.M.Family.maxWifeLove = 100; r.M.Family.curWifeLove = 100; r.M.Family.maxChildLove = 0; r.M.Family.curChildLove = 0; },
            new[] { Ev(AchievementType.HappyFamily) }, new[] { (achievement_happy_family, 100.0) }, r => r.Data.happyFamilyState),
        ["happy family: short of full"] = new(r => { r.M.Family.maxWifeLove = 100; r.M.Family.curWifeLove = 60; r.M.Family.maxChildLove = 0; },
            new[] { Ev(AchievementType.HappyFamily) }, Array.Empty<(string, double)>(), r => !r.Data.happyFamilyState),
        ["home sweet home"] = new(r => r.M.Player.visitedLocations |= LocationType.ForestHole_Storage, new[] { Ev(AchievementType.ChangeLocation) },
            new[] { (achievement_home_sweet_home, 100.0) }, r => r.Data.homeSweetHomeState),
        ["deposits of food and material"] = new(_ => { }, new[] { Ev(AchievementType.CollectItem, ItemType.Corn, 2), Ev(AchievementType.CollectItem, ItemType.Branch) },
            new[] { (achievement_gatherer, 2 / 15.0), (achievement_cleaner, 0.0), (achievement_gatherer, 2 / 15.0), (achievement_cleaner, 1 / 3.0) },
            r => r.Data.collectedFood == 2 && r.Data.collectedNotFood == 1),
        ["types 8 to 13 carry nothing"] = new(r => r.Buildings(ApartmentBuilt), Enumerable.Range(8, 6).Select(t => Ev((AchievementType)t)).ToArray(),
            Array.Empty<(string, double)>(), r => !r.Data.apartmentState && !r.Data.firstBrickState),
    };

    /// <summary>
    /// Only the names go through xunit; the test looks the case up itself, so the delegates never
    /// have to be passed as theory data.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Events_count_and_report_their_progress(string name)
    {
        var c = Cases[name];
        using var rig = new AchievementsRig();
        c.Arrange(rig);
        // Drops the sign-in's own batch, which would otherwise stand ahead of the expected
        // reports. Errors logged before this point go with it, so the last assertion covers the
        // raised events only.
        rig.ClearLog();
        rig.Raise(c.Events);
        var sent = rig.Reports;
        // Comparing the ids first also proves equal lengths. Zip below stops at the shorter list
        // and would hide a missing or extra report.
        Assert.Equal(c.Expected.Select(e => e.id), sent.Select(s => s.id));
        // Expected values are doubles such as 200/3, so they are narrowed to float and compared to
        // four decimals.
        foreach (var (e, s) in c.Expected.Zip(sent)) Assert.Equal((float)e.progress, s.progress, 4);
        Assert.True(c.Then(rig), name);
        Assert.Empty(rig.M.LogLines.Where(l => l.Level >= LogLevel.Error));
    }

    [Fact]
    public void The_first_sign_in_sends_everything_once_in_order_and_a_restart_sends_nothing_until_an_event()
    {
        // The batch of a new game. Home sweet home is absent here and joins the list in the
        // signed-out test, where the lobby has been visited.
        string[] fresh =
        {
            achievement_gold_rush, achievement_thank_you, achievement_love, achievement_newbie, achievement_experienced,
            achievement_oldtimer, achievement_real_mouse, achievement_true_gamer, achievement_squaddie, achievement_soldier,
            achievement_gatherer, achievement_cleaner, achievement_glutton,
        };
        // The block form disposes this world before the second one is built below.
        using (var rig = new AchievementsRig())
        {
            Assert.Contains("AUTH True", rig.Info);
            Assert.Equal(fresh, rig.Reports.Select(r => r.id));
            Assert.True(rig.Data.haveFirstAuth);
            Assert.Equal(20f, rig.Services.Record.Progress[achievement_newbie]);
            // Five more frames add no report, so the batch goes out once and not every frame.
            rig.Step(5);
            Assert.Equal(fresh.Length, rig.Reports.Count);
        }
        // With haveFirstAuth already saved, the sign-in still succeeds but sends no batch. The
        // Level event then reports its five achievements.
        using (var again = new AchievementsRig(saved: d => d.haveFirstAuth = true))
        {
            Assert.Contains("AUTH True", again.Info);
            Assert.Empty(again.Reports);
            again.Raise(Ev(AchievementType.Level));
            Assert.Equal(5, again.Reports.Count);
        }
    }

    [Fact]
    public void Signed_out_the_counters_advance_silently_until_a_button_signs_in_and_everything_goes_once()
    {
        using var rig = new AchievementsRig(failSignIn: true);
        Assert.Contains("AUTH False", rig.Info);
        // ChangeLocation carries no args: the achievement is read from visitedLocations, so the
        // visit has to be recorded before the event is raised.
        rig.M.Player.visitedLocations |= LocationType.ForestHole_Lobby;
        rig.Raise(Ev(AchievementType.CollectItem, ItemType.Corn, 2), Ev(AchievementType.Eating, ItemType.Berry), Ev(AchievementType.ChangeLocation),
            Ev(AchievementType.Kill));
        Assert.Empty(rig.Reports);
        Assert.Empty(rig.Services.Record.Progress);
        // Corn counts by its amount of 2, the berry and the kill by 1 each, all while signed out.
        Assert.Equal((2, 1, 1, true), (rig.Data.collectedFood, rig.Data.eatCount, rig.Data.kills, rig.Data.homeSweetHomeState));
        Assert.False(rig.Data.haveFirstAuth);

        rig.Services.FailSignIn = false;
        var button = new GameObject("Achievements Button").AddComponent<AchievementsButton>();
        button.gpInit = rig.GpInit;
        button.Achievements();
        // As in the rig's constructor, two frames are needed: one for the sign-in's answer and one
        // for the reports.
        rig.Step(2);

        string[] order =
        {
            achievement_gold_rush, achievement_thank_you, achievement_love, achievement_home_sweet_home, achievement_newbie,
            achievement_experienced, achievement_oldtimer, achievement_real_mouse, achievement_true_gamer, achievement_squaddie,
            achievement_soldier, achievement_gatherer, achievement_cleaner, achievement_glutton,
        };
        Assert.Equal(order, rig.Reports.Select(r => r.id));
        // One kill of five, made while signed out, arrives as 20, so nothing counted offline was
        // lost.
        Assert.Equal(20f, rig.Reports.Single(r => r.id == achievement_squaddie).progress);
        Assert.True(rig.Data.haveFirstAuth);
        Assert.Equal(LocalGameServices.AchievementsScreenName, rig.Services.OpenScreen!.Name);

        // Closing the screen first makes the final check meaningful: an open screen can then only
        // come from the second press. That press finds the player signed in and sends no second
        // batch.
        rig.Services.CloseScreen();
        button.Achievements();
        rig.Step(2);
        Assert.Equal(order.Length, rig.Reports.Count);
        Assert.NotNull(rig.Services.OpenScreen);
    }

    [Fact]
    public void Without_a_sign_in_component_the_achievements_count_and_say_so_once()
    {
        // Without GPInit the kills must still be counted, and two events must leave one error
        // line, not two.
        using var rig = new AchievementsRig(withSignIn: false);
        rig.Raise(Ev(AchievementType.Kill), Ev(AchievementType.Kill));
        Assert.Equal(2, rig.Data.kills);
        Assert.Empty(rig.Reports);
        Assert.Single(rig.M.LogLines, l => l.Level == LogLevel.Error && l.Message == "Null ref: Achievements");
    }

    /// <summary>
    /// Names are used to set the fields by reflection, so nameof keeps them in step with a rename.
    /// GetField finds public fields only; a flag turned into a property would come back as null.
    /// </summary>
    private static readonly string[] ForestOwnerFlags =
    {
        nameof(AchievementsData.hardWorkerState), nameof(AchievementsData.goldRushState), nameof(AchievementsData.cleanerState),
        nameof(AchievementsData.gathererState), nameof(AchievementsData.genesState), nameof(AchievementsData.gluttonState),
        nameof(AchievementsData.gourmetState), nameof(AchievementsData.happyFamilyState), nameof(AchievementsData.homeSweetHomeState),
        nameof(AchievementsData.littleMonsterState), nameof(AchievementsData.loveState), nameof(AchievementsData.marriageState),
        nameof(AchievementsData.responsibleParentsState), nameof(AchievementsData.soldierState), nameof(AchievementsData.thankyouState),
        nameof(AchievementsData.trueGamerState),
    };

    /// <summary>
    /// Each row leaves one flag unset. The extra "none" matches no flag name, so that row sets all
    /// sixteen.
    /// </summary>
    public static TheoryData<string> MissingForestOwnerFlag => new(ForestOwnerFlags.Append("none"));

    [Theory]
    [MemberData(nameof(MissingForestOwnerFlag))]
    public void Owner_of_the_forest_needs_its_sixteen_flags_and_none_of_the_building_six(string missing)
    {
        using var rig = new AchievementsRig();
        foreach (var flag in ForestOwnerFlags)
            typeof(AchievementsData).GetField(flag)!.SetValue(rig.Data, flag != missing);
        rig.ClearLog();
        // This event only prompts the check. It sets none of the flags itself, as jacuzziState
        // staying false below confirms.
        rig.Raise(Ev(AchievementType.Jacuzzi));
        bool earned = missing == "none";
        Assert.Equal(earned, rig.Data.forestOwnerState);
        Assert.Equal(earned, rig.Reports.Contains((achievement_owner_of_the_forest, 100f)));
        // These stay false in the "none" row too, where the achievement is earned, so it cannot
        // depend on them.
        Assert.False(rig.Data.deepSleepState || rig.Data.firstBrickState || rig.Data.jacuzziState || rig.Data.moleState
            || rig.Data.apartmentState || rig.Data.mrDollarState);
    }

    [Fact]
    public void Paused_time_counts_nothing_for_the_thank_you()
    {
        using var rig = new AchievementsRig();
        Time.TimeScale = 0f;
        // Far more frames than the 151 that complete one counting step at normal speed.
        rig.Step(400);
        Assert.Equal(0, rig.Data.thankYouElapsedSeconds);
        Assert.DoesNotContain(AchievementType.ThankYou, rig.M.Achievements);
        Time.TimeScale = 1f;
        rig.Step(151);
        // Exactly one step after resuming shows that the 400 paused frames left nothing behind.
        Assert.Equal(ThankyouTimer.StepSeconds, rig.Data.thankYouElapsedSeconds);
        Assert.Single(rig.M.Achievements, AchievementType.ThankYou);
    }

    [Fact]
    public void The_last_step_to_eight_hours_earns_the_thank_you_raises_once_more_and_ends()
    {
        // Eight hours are 8 × 3600 = 28,800 seconds, so this save stands 15 seconds short, which
        // the next 151 frames supply. The rig applies it before the timer component is added.
        using var rig = new AchievementsRig(saved: d => d.thankYouElapsedSeconds = 28_785);
        Assert.True(rig.Timer.IsCounting);
        rig.ClearLog();
        rig.Step(151);
        Assert.Equal(28_800, rig.Data.thankYouElapsedSeconds);
        Assert.True(rig.Data.thankyouState);
        // Reaching the end raises the event twice, and each raise sends a report of 100.
        Assert.Equal(new[] { AchievementType.ThankYou, AchievementType.ThankYou }, rig.M.Achievements);
        Assert.Equal(new[] { (achievement_thank_you, 100f), (achievement_thank_you, 100f) }, rig.Reports);
        Assert.False(rig.Timer.IsCounting);
        // Enough frames for another step, so an unchanged total shows that counting has ended.
        rig.Step(300);
        Assert.Equal(28_800, rig.Data.thankYouElapsedSeconds);
        Assert.Equal(2, rig.M.Achievements.Count);
    }

    [Fact]
    public void A_timer_that_finished_in_an_earlier_run_does_not_start()
    {
        using var rig = new AchievementsRig(saved: d => d.thankYouElapsedSeconds = 28_800);
        Assert.False(rig.Timer.IsCounting);
        // Longer than one step, so a timer that had started by mistake would have raised its event
        // by now.
        rig.Step(200);
        Assert.DoesNotContain(AchievementType.ThankYou, rig.M.Achievements);
    }
}
