/*
 * Checks upgrades and repairs against the shared stock, and what construction and repair sites
 * show for a building's state and the player's place. Each test creates a PlayerWorld, sets stock,
 * level or durability through it, then builds statues, nests and sites with the BuildingWorld
 * helpers. A level of -1 means unbuilt, and each entry in the upgrade conditions allows one more
 * level, so the last level is the entry count minus one. A scanning volume stands for the player:
 * moving it into a site's trigger and stepping the world makes the player "inside".
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Xunit;
using static Burrow.Game.Tests.BuildingWorld;

namespace Burrow.Game.Tests;

/// <summary>Upgrading and repairing buildings against the burrow's stock, and what their sites show.</summary>
public class BuildingTests
{
    [Fact]
    public void Three_entries_lead_from_unbuilt_to_level_2_then_the_upgrade_is_refused_with_nothing_spent()
    {
        using var w = new PlayerWorld();
        w.M.Res(ItemType.Branch).curCount = 10;
        var one = Needs((BuildConditionType.Branch, 1));
        // Three entries make levels 0, 1 and 2 reachable, each for one branch.
        var nest = Statue(ConstructionType.Forest_Bedroom_Nest, one, one, one);
        var raised = 0;
        nest.UpgradeEvent += () => raised++;

        foreach (int level in new[] { 0, 1, 2 })
        {
            Assert.True(nest.IsCanUpgrade());
            Assert.True(nest.TryUpgrade());
            Assert.Equal(level, w.M.Building(ConstructionType.Forest_Bedroom_Nest).curUpgrade);
        }
        Assert.False(nest.IsCanUpgrade());
        Assert.False(nest.TryUpgrade());
        Assert.Equal(2, nest.CurUpgrade);
        // Three upgrades took 10 branches down to 7. The refused fourth cost nothing, although
        // there was stock left to pay for it.
        Assert.Equal(7, w.M.Holes.GetResourceCount(ItemType.Branch));
        Assert.Equal(3, raised);
    }

    [Fact]
    public void An_upgrade_checks_material_food_and_level_but_spends_only_material_and_food()
    {
        using var w = new PlayerWorld();
        w.M.Res(ItemType.Branch).curCount = 5;
        w.M.Res(ItemType.Corn).curCount = 20;
        w.M.Res(ItemType.Berry).curCount = 20;
        w.M.Res(ItemType.MushroomGood).curCount = 20;
        w.Player.levelingData.curLevel = 4;
        // Food is met by the sum of the edible items, here 20 + 20 + 20 = 60 against a need of 50.
        var statue = Statue(ConstructionType.Forest_Heart_Statue,
            Needs((BuildConditionType.Branch, 3), (BuildConditionType.Food, 50), (BuildConditionType.Level, 4)));

        w.Player.levelingData.curLevel = 3;
        Assert.False(statue.TryUpgrade());
        // Only the level is short here, so unchanged stock shows that nothing is taken before
        // every condition has passed.
        Assert.Equal((5, 60), (w.M.Holes.GetResourceCount(ItemType.Branch), w.M.Holes.CurFood));

        w.Player.levelingData.curLevel = 4;
        Assert.True(statue.TryUpgrade());
        Assert.Equal(2, w.M.Holes.GetResourceCount(ItemType.Branch));
        Assert.Equal(10, w.M.Holes.CurFood);
        // The level is a threshold and not a price, so it stays at 4 while 3 branches and 50 food
        // are gone.
        Assert.Equal(4, w.Player.levelingData.curLevel);
    }

    [Fact]
    public void A_repair_adds_its_step_up_to_the_maximum_and_then_is_refused()
    {
        using var w = new PlayerWorld();
        w.M.Res(ItemType.Branch).curCount = 4;
        var nest = Nest(perRepair: 20f);
        nest.conditionsForRepair = Needs((BuildConditionType.Branch, 2));
        nest.CurDurability = 95f;
        var order = new List<string>();
        nest.DurabilityChangeEvent += () => order.Add("durability");
        nest.RepairEvent += () => order.Add("repair");

        Assert.True(nest.TryRepair());
        // 95 + 20 would be 115, so the result is capped at the maximum of 100 in the stored state.
        Assert.Equal(100f, w.M.Holes.GetRepairableState(ConstructionType.Forest_Bedroom_Nest)!.curDurable);
        // The durability event comes before the repair event, so repair listeners run after
        // durability listeners have reacted.
        Assert.Equal(["durability", "repair"], order);
        Assert.False(nest.IsCanRepair());
        Assert.False(nest.TryRepair());
        // The two branches left would pay for another repair, so the refusal comes from the full
        // durability alone.
        Assert.Equal(2, w.M.Holes.GetResourceCount(ItemType.Branch));
    }

    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(1f, false)]
    [InlineData(0f, true)]
    public void A_nest_below_one_point_is_broken(float durability, bool broken)
    {
        using var w = new PlayerWorld();
        var nest = Nest();
        nest.CurDurability = durability;
        // The limit is one point and not zero: 0.9 already counts as broken, while exactly 1 does
        // not.
        Assert.Equal(broken, nest.IsBuildingBroken());
    }

    // What a site shows: the preview only inside at an unbuilt building, the marker only outside below the
    // last level, and no trigger at the last level.
    [Theory]
    [InlineData(-1, false, false, true, true)]
    [InlineData(-1, true, true, false, true)]
    [InlineData(0, true, false, false, true)]
    [InlineData(0, false, false, true, true)]
    [InlineData(1, false, false, false, false)]
    public void A_site_shows_its_preview_marker_and_trigger_by_level_and_the_players_place(int level, bool inside,
        bool preview, bool marker, bool trigger)
    {
        using var w = new PlayerWorld();
        var none = new GameConditionList();
        // The level is stored before the statue and site exist, so they start from it and no
        // upgrade event is needed. With two entries, level 1 is the last.
        w.M.Building(ConstructionType.Forest_Tree_Statue).curUpgrade = level;
        var statue = Statue(ConstructionType.Forest_Tree_Statue, none, none);
        var scaner = Scaner(new Vector3(50, 0, 0));
        var site = Site(statue, Vector3.Zero);
        // The site first settles with the player 50 units away; the move afterwards gives the
        // trigger a real entry to report.
        w.Step(2);
        if (inside) scaner.Transform.Position = Vector3.Zero;
        w.Step(2);

        Assert.Equal(preview, site.buildingMeshObj!.ActiveSelf);
        Assert.Equal(marker, site.myMeshObj!.ActiveSelf);
        Assert.Equal(trigger, site.myTrigger!.GameObject.ActiveSelf);
        Assert.Equal(level >= 0, statue.myMeshObj!.ActiveSelf);
    }

    [Fact]
    public void The_first_build_at_the_site_hides_the_preview_at_once_and_the_last_level_ends_the_players_stay()
    {
        using var w = new PlayerWorld();
        // A single entry makes the first build also the last level, so one upgrade covers both the
        // building and the maxed-out case.
        var statue = Statue(ConstructionType.Forest_Tree_Statue, new GameConditionList());
        var scaner = Scaner(Vector3.Zero);
        var site = Site(statue, Vector3.Zero);
        int exits = 0, maxed = 0;
        site.myTrigger!.TriggerExitEvent += () => exits++;
        w.Step(2);
        Assert.True(site.buildingMeshObj!.ActiveSelf);
        Assert.False(statue.myMeshObj!.ActiveSelf);

        Assert.True(site.TryUpgrade(() => maxed++));

        // These checks run before any Step, so the site and statue must refresh within the upgrade
        // call.
        Assert.False(site.buildingMeshObj.ActiveSelf);
        Assert.True(statue.myMeshObj.ActiveSelf, "a built statue shows at once");
        Assert.Equal(1, maxed);
        Assert.False(site.myTrigger.GameObject.ActiveSelf);
        w.Step(2);
        // The trigger was switched off with the player still standing in it. It must still report
        // one exit, or listeners would go on believing the player is there.
        Assert.Equal(1, exits);
        Assert.False(site.myMeshObj!.ActiveSelf);
        Assert.True(w.M.Holes.IsStatueBuilt(ConstructionType.Forest_Tree_Statue));
        _ = scaner;
    }

    [Fact]
    public void A_site_without_its_building_reports_it_once_and_refuses()
    {
        using var w = new PlayerWorld();
        var site = Site(new GameObject("Nothing").AddComponent<Trigger>(), Vector3.Zero);
        w.Step();
        Assert.False(site.IsCanUpgrade());
        Assert.False(site.TryUpgrade());
        // Two refused calls leave one error entry, so repeated checks do not flood the log.
        Assert.Single(w.Errors, "Null ref: ConstructionSite");

        var repair = new GameObject("Repair").AddComponent<RepairSite>();
        Assert.False(repair.IsCanRepair());
        Assert.False(repair.TryRepair());
        Assert.Single(w.Errors, "Null ref: RepairSite");
    }

    /// <summary>
    /// A step is worth 20 of 100 points: from 50 it fits, while 85 + 20 = 105 would pass the
    /// maximum, so no repair is offered.
    /// </summary>
    [Theory]
    [InlineData(50f, false, true)]   // a full step missing, player away
    [InlineData(50f, true, false)]   // the player stands at the site
    [InlineData(85f, false, false)]  // less than one step missing
    public void The_repair_marker_and_its_collider_show_while_the_player_is_away_and_a_step_fits(float durability, bool inside, bool shown)
    {
        using var w = new PlayerWorld();
        var nest = Nest(perRepair: 20f);
        nest.CurDurability = durability;
        var scaner = Scaner(new Vector3(50, 0, 0));
        RepairSite repair;
        // The site's references and both colliders have to be in place before its lifecycle
        // starts.
        using (Runtime.Current.SuspendLifecycle())
        {
            var go = new GameObject("Nest Site") { Layer = GameLayers.Of("NestConstructionSite") };
            var own = go.AddComponent<BoxCollider>();
            own.isTrigger = true;
            own.size = new Vector3(3, 3, 3);
            repair = go.AddComponent<RepairSite>();
            repair.repairBeh = nest;
            repair.myMeshObj = new GameObject("Repair Marker", go.Transform);
            repair.myMeshObj.Transform.Position = new Vector3(0, 3, 0);
            repair.myMeshObj.AddComponent<SphereCollider>().isTrigger = true;
        }
        w.Step(2);
        // The site has two colliders in play: its own box and the sphere on the marker. The one it
        // switches must be the marker's, so that hiding the marker leaves the box alone.
        Assert.NotSame(repair.GetComponent<Collider>(), repair.myCol);
        if (inside) scaner.Transform.Position = Vector3.Zero;
        w.Step(2);

        Assert.Equal(inside, repair.enterState);
        Assert.Equal(shown, repair.myMeshObj!.ActiveSelf);
        Assert.Equal(shown, repair.myCol!.Enabled);
        // Every durability change refreshes it: broken and away, a step fits.
        nest.CurDurability = 0f;
        nest.DurabilityChangeEvent?.Invoke();
        // In the 85 case this turns a hidden marker visible; with the player inside it stays
        // hidden even at zero durability.
        Assert.Equal(!inside, repair.myMeshObj.ActiveSelf);
    }
}
