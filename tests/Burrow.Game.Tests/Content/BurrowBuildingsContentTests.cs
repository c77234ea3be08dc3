/*
 * Compares the buildings placed in the play scenes with the BuildingTuning table, so that scene
 * content and balance data cannot drift apart. Apart from a check of the table itself, each test
 * runs once per play scene: it loads the scene in a GameTestWorld, finds objects including
 * inactive ones, and matches buildings, construction sites and tunnel entrances by their
 * ConstructionType. TypeOf and Describe reduce buildings and condition lists to values that can be
 * compared directly. A scene counts as the forest side unless it is HouseScene.
 */
using Burrow.Engine;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>Each play scene's burrow holds each of its side's buildings once, with a site that can build it.</summary>
public class BurrowBuildingsContentTests
{
    public static TheoryData<string> PlayScenes => new() { ForestScene.Summer, ForestScene.Winter, HouseScene.Name };

    /// <summary>
    /// The side is read from the enum name: Forest_Bedroom_Nest belongs to the forest,
    /// House_Bedroom_Nest does not. A new forest building needs this prefix, or it will be expected
    /// in the house scene.
    /// </summary>
    private static bool OnForestSide(ConstructionType t) => t.ToString().StartsWith("Forest_");

    /// <summary>
    /// Writes levels as text such as "A:2,B:1 | A:4", so one string comparison covers types,
    /// amounts and order, and a failure shows both lists.
    /// </summary>
    private static string Describe(IEnumerable<GameConditionList> levels)
        => string.Join(" | ", levels.Select(l => string.Join(",", l.conditions.Select(c => $"{c.type}:{c.value}"))));

    [Fact]
    public void No_entry_of_the_table_names_a_condition_twice()
    {
        // A second condition of one type would be spent twice after being checked once.
        foreach (var b in BuildingTuning.All)
            foreach (var level in b.NewConditions())
                Assert.Equal(level.conditions.Count, level.conditions.Select(c => c.type).Distinct().Count());
        // Repair conditions come from the wear data and not from NewConditions, so the loop above
        // does not reach them.
        foreach (var nest in new[] { ConstructionType.Forest_Bedroom_Nest, ConstructionType.House_Bedroom_Nest })
        {
            var repair = BuildingTuning.WearOf(nest).NewRepairConditions();
            Assert.Equal(repair.conditions.Count, repair.conditions.Select(c => c.type).Distinct().Count());
        }
    }

    [Theory]
    [MemberData(nameof(PlayScenes))]
    public void Each_building_of_the_side_stands_once_with_its_site_and_the_tables_conditions(string scene)
    {
        using var world = new GameTestWorld();
        world.LoadPlayScene(scene);
        bool forest = scene != HouseScene.Name;
        // Both lists are sorted by type, so the order in the scene does not matter, while a
        // missing, extra or doubled building still fails.
        var expected = BuildingTuning.All.Select(b => b.Type).Where(t => OnForestSide(t) == forest).OrderBy(t => t).ToList();

        // Searches all components and filters by the interface, because the implementing classes
        // are not all of one base type. Inactive objects are included since parts of a new game's
        // burrow start hidden.
        var buildings = GameObject.FindObjectsOfType<Component>(includeInactive: true).OfType<IUpgradableBuilding>().ToList();
        var types = buildings.Select(TypeOf).OrderBy(t => t).ToList();
        Assert.Equal(expected, types);

        var sites = GameObject.FindObjectsOfType<ConstructionSite>(includeInactive: true);
        Assert.Equal(expected, sites.Select(s => s.Type).OrderBy(t => t));
        int scaner = Layers.GetMask(GameLayers.Scaner);
        foreach (var site in sites)
        {
            var building = buildings.Single(b => TypeOf(b) == site.Type);
            Assert.Same(building, site.upgradableBuilding);
            Assert.Equal(Describe(BuildingTuning.ConditionsFor(site.Type)), Describe(building.ConditionsForUpgrade));
            bool nest = building is Nest;
            // The nest's trigger lies on a layer of its own, apart from the triggers of the other
            // sites.
            Assert.Equal(nest ? "NestConstructionSite" : "ConstructionSite", Layers.LayerToName(site.myTrigger!.GameObject.Layer));
            Assert.NotSame(site.GameObject, site.myTrigger.GameObject);
            Assert.Equal(scaner, site.myTrigger.layerMask);
            Assert.True(site.myTrigger.GetComponent<Collider>()!.isTrigger);
            // A new game: the marker stands at every site below its last level, no preview shows.
            Assert.False(site.buildingMeshObj!.ActiveSelf);
            // With three condition entries the last level is 2, so the marker shows at levels 0
            // and 1 and is hidden at 2.
            Assert.Equal(building.CurUpgrade < building.ConditionsForUpgrade.Count - 1, site.myMeshObj!.ActiveSelf);
        }
        // Only messages that begin with "Null ref" fail the test; other logged errors are let
        // through here.
        Assert.DoesNotContain(world.Errors, e => e.StartsWith("Null ref"));
    }

    /// <summary>
    /// UpgradableBuilding and Storage each hold their own type field, and the interface is not used
    /// to read it. A further implementing class throws here until it is given a case.
    /// </summary>
    private static ConstructionType TypeOf(IUpgradableBuilding b) => b switch
    {
        UpgradableBuilding u => u.type,
        Storage s => s.type,
        _ => throw new InvalidOperationException(b.GetType().Name),
    };

    [Theory]
    [MemberData(nameof(PlayScenes))]
    public void The_bedroom_nest_has_three_levels_a_combined_site_and_the_tables_repair_values(string scene)
    {
        using var world = new GameTestWorld();
        world.LoadPlayScene(scene);
        var nest = Assert.Single(GameObject.FindObjectsOfType<Nest>(includeInactive: true));
        var wear = BuildingTuning.WearOf(nest.type);
        // Comparing the four values as one tuple makes a failure print all of them side by side.
        Assert.Equal((wear.MaxDurability, wear.DurabilityPerRepair, wear.DurabilityPerEnterExit, wear.DurabilityPerSleep),
            (nest.maxDurability, nest.durabilityPerRepair, nest.durabilityPerEnterExit, nest.durabilityPerSleep));
        // Each single condition list is wrapped as a one-level collection so that Describe can
        // take it.
        Assert.Equal(Describe([wear.NewRepairConditions()]), Describe([nest.ConditionsForRepair]));
        Assert.Equal(3, nest.buildingGOs.Count);
        // All three level models are hidden because a new game starts with the nest not yet built.
        Assert.All(nest.buildingGOs, g => Assert.False(g.ActiveSelf));
        Assert.Equal("巢穴", Layers.LayerToName(nest.GameObject.Layer));
        Assert.True(nest.GetComponent<Collider>()!.isTrigger);

        var repair = Assert.Single(GameObject.FindObjectsOfType<RepairSite>(includeInactive: true));
        // The construction site sits on the same object as the repair site; this is what makes the
        // site a combined one.
        var site = repair.GetComponent<ConstructionSite>();
        Assert.NotNull(site);
        Assert.Same(nest, repair.repairableBuilding);
        Assert.Equal("NestConstructionSite", Layers.LayerToName(repair.GameObject.Layer));
        Assert.True(repair.GetComponent<Collider>()!.isTrigger);
        Assert.NotNull(repair.myCol);
        // The object has two separate colliders to tell apart: the trigger on the site itself and
        // myCol, which belongs to the visible mesh.
        Assert.NotSame(repair.GetComponent<Collider>(), repair.myCol);
        Assert.True(repair.myCol!.GameObject.Transform.IsChildOf(repair.myMeshObj!.Transform));
    }

    [Theory]
    [MemberData(nameof(PlayScenes))]
    public void Each_new_tunnel_leads_out_from_its_site_and_back_in_through_a_HoleEnter_below_a_Hole(string scene)
    {
        using var world = new GameTestWorld();
        world.LoadPlayScene(scene);
        bool forest = scene != HouseScene.Name;
        var entrances = GameObject.FindObjectsOfType<HoleEntrance>(includeInactive: true);
        // Fixed counts of four tunnels in the forest scenes and two in the house; adding a tunnel
        // means changing them.
        Assert.Equal(forest ? 4 : 2, entrances.Length);
        var lobby = forest ? LocationType.ForestHole_Lobby : LocationType.House_Lobby;
        var outside = forest ? LocationType.Forest : LocationType.House;
        foreach (var entrance in entrances)
        {
            // Entrance and site are paired only by their type, so Single also fails when two sites
            // share one.
            var site = GameObject.FindObjectsOfType<ConstructionSite>(includeInactive: true).Single(s => s.Type == entrance.type);
            var dig = site.GetComponent<Teleport>()!;
            Assert.Equal(outside, dig.teleportOutLocation);
            Assert.NotNull(dig.teleportOut);
            // The site's own object has no collider, so its Teleport cannot be set off by touch
            // there; the trigger is a separate object.
            Assert.Null(site.GetComponent<Collider>());

            Assert.All(entrance.myBuildObjs, o => Assert.False(o.ActiveSelf));
            // Exactly one built object is tagged "Hole", and the single teleport beneath it is the
            // way in, which leads to the lobby.
            var hole = Assert.Single(entrance.myBuildObjs, o => o.Tag == "Hole");
            var enter = Assert.Single(hole.GetComponentsInChildren<Teleport>(includeInactive: true));
            Assert.Equal("HoleEnter", enter.GameObject.Tag);
            Assert.Equal(lobby, enter.teleportOutLocation);
            var ways = entrance.myBuildObjs.SelectMany(o => o.GetComponentsInChildren<Teleport>(includeInactive: true)).ToList();
            // Besides the way in there must be exactly one other teleport among the built objects,
            // the way from the lobby back outside.
            var way = Assert.Single(ways, t => t != enter);
            Assert.Equal(outside, way.teleportOutLocation);
            // Arriving outside through the lobby's way lands where digging does.
            Assert.True(System.Numerics.Vector3.Distance(dig.teleportOut!.Position, way.teleportOut!.Position) < 1e-3f);
            // The built objects carry no solid collider: the navigation mesh was made at load.
            Assert.All(entrance.myBuildObjs.SelectMany(o => o.GetComponentsInChildren<Collider>(includeInactive: true)), c => Assert.True(c.isTrigger));
        }
    }
}
