/*
 * Checks when the building quests may start and which events complete them. A test sets level,
 * location and building records on a QuestWorld, asks CanStart, then starts the quest and feeds
 * OnEvent directly while w.Completes counts the completions. In the records -1 means not built, 0
 * built and higher values upgraded. A quest must ignore events for other buildings, so most tests
 * send a wrong one before the right one.
 */
using Xunit;

namespace Burrow.Game.Tests.Quests;

/// <summary>Quests that build, upgrade, dig and repair, read against the burrow's building records.</summary>
public class BuildingQuestTests
{
    /// <summary>
    /// Takes a runtime Type because the theory rows name their quest class as data, which the
    /// generic w.Add cannot accept.
    /// </summary>
    private static QuestBehaviour Make(QuestWorld w, Type type) => (QuestBehaviour)new Burrow.Engine.GameObject("Quest").AddComponent(type);

    /// <summary>
    /// Each row ties a quest class to the one statue that completes it and to the id it must carry.
    /// </summary>
    public static TheoryData<Type, ConstructionType, QuestId> Builds => new()
    {
        { typeof(BuildWaterStorageQuest), ConstructionType.Forest_WaterStorage_Statue, QuestId.BuildWaterStorage },
        { typeof(BuildHazelmootQuest), ConstructionType.Forest_Squirel_Statue, QuestId.BuildHazelmoot },
        { typeof(BuildTreeQuest), ConstructionType.Forest_Tree_Statue, QuestId.BuildTree },
        { typeof(BuildHeartQuest), ConstructionType.Forest_Heart_Statue, QuestId.BuildHeart },
        { typeof(BuildDuckOnWashclothQuest), ConstructionType.House_SpoungeDuck_Statue, QuestId.BuildDuckOnWashcloth },
        { typeof(BuildMoneybagQuest), ConstructionType.House_Moneybag_Statue, QuestId.BuildMoneybag },
        { typeof(BuildMousetrapQuest), ConstructionType.House_Mousetrap_Statue, QuestId.BuildMousetrap },
    };

    [Theory]
    [MemberData(nameof(Builds))]
    public void A_statue_quest_starts_unbuilt_at_its_level_and_completes_on_that_statue_only(Type type, ConstructionType statue, QuestId id)
    {
        using var w = new QuestWorld();
        var q = (StatueBuildQuest)Make(w, type);
        // The level is tested from both sides of lvlToStart with the statue still unbuilt, so only
        // the level decides.
        w.Level(q.lvlToStart - 1);
        Assert.False(q.CanStart(-1));
        w.Level(q.lvlToStart);
        Assert.True(q.CanStart(-1));
        w.Building(statue, 0);
        Assert.False(q.CanStart(-1));
        // Undoes the built state of the previous check, so that the quest starts from an unbuilt
        // statue.
        w.Building(statue, -1);

        w.Start(q);
        Assert.Equal(id, q.id);
        // Picks a statue that is never the row's own: the heart, or the tree when the row is the
        // heart.
        var other = statue == ConstructionType.Forest_Heart_Statue ? ConstructionType.Forest_Tree_Statue : ConstructionType.Forest_Heart_Statue;
        q.OnEvent(QuestEventType.UpgradeBuilding, new BuildingChangeQEA(other));
        q.OnEvent(QuestEventType.UpgradeBuilding, null);
        // The right statue under the wrong event type. With the other statue and the null args
        // before it, this must leave the count at 0.
        q.OnEvent(QuestEventType.RepairBuilding, new BuildingChangeQEA(statue));
        Assert.Equal(0, w.Completes);
        q.OnEvent(QuestEventType.UpgradeBuilding, new BuildingChangeQEA(statue));
        Assert.Equal(1, w.Completes);
    }

    [Theory]
    [InlineData(LocationType.Forest, -1, true)]
    [InlineData(LocationType.ForestHole_Bedroom, -1, true)]
    [InlineData(LocationType.House_Bedroom, -1, false)]
    [InlineData(LocationType.Forest, 0, false)]
    public void The_forest_nest_quest_needs_the_forest_side_and_no_nest(LocationType at, int nest, bool can)
    {
        using var w = new QuestWorld();
        w.Player.curLocation = at;
        w.Building(ConstructionType.Forest_Bedroom_Nest, nest);
        Assert.Equal(can, w.Add<BuildForestNestQuest>().CanStart(-1));
    }

    [Theory]
    [InlineData(LocationType.House_Lobby, true)]
    [InlineData(LocationType.House, false)] // the house burrow was never entered
    public void The_house_nest_quest_needs_a_visit_to_the_house_burrow(LocationType visited, bool can)
    {
        using var w = new QuestWorld();
        // Assigning through CurLocation is what records the visit. The next line sets curLocation
        // directly, so both rows ask from the same place and differ only in where the mouse has
        // been.
        w.Player.CurLocation = visited;
        w.Player.curLocation = LocationType.House;
        Assert.Equal(can, w.Add<BuildHouseNestQuest>().CanStart(-1));
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_first_nest_upgrade_starts_only_on_a_built_nest_not_yet_upgraded(int nest, bool can)
    {
        using var w = new QuestWorld();
        w.Level(15);
        w.Building(ConstructionType.Forest_Bedroom_Nest, nest);
        var q = w.Add<UpgradeForestNestQuest>();
        Assert.Equal(can, q.CanStart(-1));
        // Rows that may not start end here; only the row with nest 0 goes on to the upgrade.
        if (!can) return;
        w.Start(q);
        q.OnEvent(QuestEventType.UpgradeBuilding, new BuildingChangeQEA(ConstructionType.Forest_Bedroom_Nest));
        Assert.Equal(1, w.Completes);
    }

    [Fact]
    public void The_tunnel_quest_tests_three_entrances_and_completes_on_the_fourth()
    {
        using var w = new QuestWorld();
        w.Level(5);
        // With all three entrances dug the quest has nothing to offer. Setting the second back to
        // -1 is enough to open it.
        foreach (var e in new[] { ConstructionType.Forest_HoleEntrance1, ConstructionType.Forest_HoleEntrance2, ConstructionType.Forest_HoleEntrance3 })
            w.Building(e, 0);
        var q = w.Add<DigTunnelQuest>();
        Assert.False(q.CanStart(-1));
        w.Building(ConstructionType.Forest_HoleEntrance2, -1);
        Assert.True(q.CanStart(-1));
        w.Start(q);
        q.OnEvent(QuestEventType.UpgradeBuilding, new BuildingChangeQEA(ConstructionType.House_HoleEntrance1));
        Assert.Equal(0, w.Completes);
        // The fourth entrance completes the quest although its record plays no part in the start
        // checks above.
        q.OnEvent(QuestEventType.UpgradeBuilding, new BuildingChangeQEA(ConstructionType.Forest_HoleEntrance4));
        Assert.Equal(1, w.Completes);
    }

    /// <summary>
    /// The limit is strict: 49.9 may start and 50 may not.
    /// </summary>
    [Theory]
    [InlineData(30f, true)]
    [InlineData(49.9f, true)]
    [InlineData(50f, false)]
    public void A_repair_starts_below_half_and_follows_the_nests_durability_to_100(float durable, bool can)
    {
        using var w = new QuestWorld();
        w.Building(ConstructionType.Forest_Bedroom_Nest, 0);
        var rep = w.Holes.GetRepairableState(ConstructionType.Forest_Bedroom_Nest)!;
        rep.curDurable = durable;
        var q = w.Add<RepairForestNestQuest>();
        Assert.Equal(can, q.CanStart(-1));
        if (!can) return;
        w.Start(q);
        Assert.Equal((durable, 100f), (q.CurProgress, q.NeedProgress));
        // The record changes before any event arrives. The house nest's event must leave
        // CurProgress at its old value, and only the forest nest's own event makes the quest read
        // 80.
        rep.curDurable = 80f;
        q.OnEvent(QuestEventType.RepairBuilding, new BuildingChangeQEA(ConstructionType.House_Bedroom_Nest));
        Assert.Equal(durable, q.CurProgress);
        q.OnEvent(QuestEventType.RepairBuilding, new BuildingChangeQEA(ConstructionType.Forest_Bedroom_Nest));
        Assert.Equal(80f, q.CurProgress);
        // Reaching NeedProgress completes the quest, but again only once the nest's event arrives.
        rep.curDurable = 100f;
        q.OnEvent(QuestEventType.RepairBuilding, new BuildingChangeQEA(ConstructionType.Forest_Bedroom_Nest));
        Assert.Equal(1, w.Completes);
    }

    [Fact]
    public void An_unbuilt_nest_is_never_repaired_and_the_house_repair_wants_the_house_side()
    {
        using var w = new QuestWorld();
        // Durability 10 is low enough for a repair and the location is right, so the first refusal
        // can only come from the nest being unbuilt.
        w.Holes.GetRepairableState(ConstructionType.House_Bedroom_Nest)!.curDurable = 10f;
        var q = w.Add<RepairHouseNestQuest>();
        w.Player.curLocation = LocationType.House_Bedroom;
        Assert.False(q.CanStart(-1));
        w.Building(ConstructionType.House_Bedroom_Nest, 1);
        Assert.True(q.CanStart(-1));
        // Nest and durability stay as they were when the quest could start, so the location alone
        // now blocks it.
        w.Player.curLocation = LocationType.Forest;
        Assert.False(q.CanStart(-1));
    }

    [Fact]
    public void A_missing_building_record_is_reported_once_and_the_quest_cannot_start()
    {
        using var w = new QuestWorld();
        // Removes the record itself, which differs from an unbuilt statue whose record reads -1.
        w.Holes.buildingsUpgradeState.RemoveAll(b => b.type == ConstructionType.Forest_Heart_Statue);
        w.Level(50);
        var q = w.Add<BuildHeartQuest>();
        Assert.False(q.CanStart(-1));
        Assert.False(q.CanStart(-1));
        // Two refused calls leave one error, which names the quest's class.
        Assert.Equal(["Null ref: BuildHeartQuest"], w.Errors);
    }
}
