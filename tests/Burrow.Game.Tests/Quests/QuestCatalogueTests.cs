/*
 * Tests what QuestCatalogue.Place makes of a table of rows: a spawner with its quest list,
 * important quests and category weights, and a separate child object that holds the chain
 * elements. The first tests hand it rows that each break one rule and read the refusal from the
 * error log. The later ones place the shipped table and compare it with the quest classes, the
 * text keys and the buildings table, so a change on one side that the other does not follow fails
 * here. The world is made first in each test, because Place checks rows against its HolesManager.
 */
using Burrow.Engine;
using Burrow.Game.Content;
using Xunit;

namespace Burrow.Game.Tests.Quests;

/// <summary>The shipped quest catalogue, its placement with the persistent root, and the check that refuses broken rows.</summary>
public class QuestCatalogueTests
{
    /// <summary>
    /// The defaults, target 1 and the keys cureName and cureInfo, are ones the check accepts, so a
    /// caller changes just what it wants refused. The typed setter is wrapped in a cast to T, which
    /// holds because Add puts a T on the object.
    /// </summary>
    private static QuestRow Row<T>(string name, float target = 1f, string key = "cure", (float, float)? local = null,
        Action<T>? fields = null) where T : QuestBehaviour, new() => new()
    {
        Name = name,
        Category = QuestCategory.Building,
        Sides = QuestSides.Both,
        NameKey = key + "Name",
        InfoKey = key + "Info",
        Add = go => go.AddComponent<T>(),
        Target = target,
        Reward = 10f,
        Local = local,
        Fields = fields == null ? null : q => fields((T)q),
    };

    /// <summary>
    /// Each pair is an element's row and its target within the chain. The chain's own keys and
    /// class are valid, so a refusal comes from the elements.
    /// </summary>
    private static ChainRow ChainOf(params (QuestRow, int)[] elements) => new()
    {
        Name = "Chain",
        Category = QuestCategory.Building,
        Sides = QuestSides.Both,
        NameKey = "cureName",
        InfoKey = "cureInfo",
        Add = go => go.AddComponent<BuildQC>(),
        Elements = elements,
    };

    /// <summary>
    /// Pairs a piece of the expected message with a factory for the row. The factory takes the
    /// HolesManager because two cases first remove a building or stock record that the row depends
    /// on. The heap cases sit at the limit: a coin target of 6 against a heap of 5, a food target
    /// of 121 against 120, and a branch target of 12 refused at a heap of 12. The corn case keeps
    /// target 1 and is refused for its endRandVal of 25.
    /// </summary>
    public static TheoryData<string, Func<HolesManager, CatalogueRow>> Broken => new()
    {
        { "an empty chain", _ => ChainOf() },
        { "local progress that cannot advance", _ => Row<BuildHeartQuest>("Heart", local: (3f, 6f)) },
        { "draws at random", _ => ChainOf((Row<MakeChildQuest>("MakeChild"), 1), (Row<BuildHeartQuest>("Heart"), 1)) },
        { "draws at random", _ => ChainOf((Row<CollectCornQuest>("Corn"), 3)) },
        { "no building record Forest_Tree_Statue", h => { h.buildingsUpgradeState.RemoveAll(b => b.type == ConstructionType.Forest_Tree_Statue); return Row<BuildTreeQuest>("Tree"); } },
        { "no stock record Hay", h => { h.storageResources.RemoveAll(r => r.type == ItemType.Hay); return ChainOf((Row<CollectHayQuest>("Hay"), 2)); } },
        { "target 12 above its heap of 12", _ => Row<CollectBranchQuest>("Branch", target: 12f) },
        { "target 6 above its heap of 5", _ => Row<StealCoinQuest>("Coin", target: 6f) },
        { "target 25 above its heap of 20", _ => Row<CollectCornQuest>("Corn", fields: q => q.endRandVal = 25) },
        { "target 121 above its heap of 120", _ => ChainOf((Row<CollectFoodQuest>("Food"), 121)) },
        { "unknown key \"cureTitle\"", _ => new ChainRow { Name = "Chain", Category = QuestCategory.Building, Sides = QuestSides.Both,
            NameKey = "cureName", InfoKey = "cureTitle", Add = go => go.AddComponent<BuildQC>(), Elements = [(Row<CureQuest>("Cure"), 1)] } },
        { "unknown key \"nopeName\"", _ => Row<CureQuest>("Cure", key: "nope") },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void The_check_logs_a_broken_row_and_leaves_it_out(string reason, Func<HolesManager, CatalogueRow> make)
    {
        using var w = new QuestWorld();
        // Runs the factory after the world exists and before Place, so a record it removes is
        // already gone when the row is checked.
        var row = make(w.Holes);
        var root = new GameObject("Game");
        // The valid row comes second, which shows that a refusal does not stop the rows after it.
        var spawner = QuestCatalogue.Place(root, w.Holes, null, [row, Row<CureQuest>("Kept")], QuestCatalogue.Weights);
        // Exactly one error: the broken row is reported once and the valid row adds nothing.
        var error = Assert.Single(w.Errors);
        Assert.StartsWith($"QuestCatalogue: {row.Name} left out (", error);
        Assert.Contains(reason, error);
        Assert.Equal(["Kept"], spawner.questList.Select(DirectorWorld.NameOf));
        // A refused chain must leave no element objects behind; the holder itself exists even when
        // it is empty.
        Assert.Empty(root.Transform.Find(QuestCatalogue.ElementsName)!.Children);
    }

    [Fact]
    public void A_negative_weight_is_logged_and_left_out()
    {
        using var w = new QuestWorld();
        // The row table is empty, so an error can come only from the weights.
        var spawner = QuestCatalogue.Place(new GameObject("Game"), w.Holes, null, [],
            [new(QuestCategory.Family, 2f), new(QuestCategory.Child, -1f)]);
        Assert.Equal(["QuestCatalogue: Child left out (negative weight -1)"], w.Errors);
        Assert.Equal([QuestCategory.Family], spawner.categoriesChances.Select(c => c.category));
    }

    [Fact]
    public void The_shipped_table_passes_its_check_and_holds_every_quest_class()
    {
        using var w = new QuestWorld();
        var root = new GameObject("Game");
        // With the quest manager passed in, Place also hands it the spawner; the tests that pass
        // null skip that link.
        var spawner = QuestCatalogue.Place(root, w.Holes, w.M.Quest);
        Assert.Empty(w.Errors);
        Assert.Same(spawner, w.M.Quest.questSpawner);
        // A chain counts as one entry here, since its elements are kept out of the list.
        Assert.Equal(QuestCatalogue.Table.Count, spawner.questList.Count);
        // Compares in order as well as by value, because the category draw walks the rows in their
        // order.
        Assert.Equal(QuestCatalogue.Weights.Select(c => (c.category, c.chance)), spawner.categoriesChances.Select(c => (c.category, c.chance)));

        // Every quest class, each identifier but FrostCheese, and one object per chain class.
        var all = root.GetComponentsInChildren<QuestBehaviour>();
        var classes = all.Select(q => q.GetType()).Distinct().ToList();
        // A fixed count of distinct classes, chain elements included; adding or removing a quest
        // class means changing it.
        Assert.Equal(57, classes.Count);
        // Before any start each object holds its class's identifier, so a chain reads as its first element.
        Assert.All(all, q => Assert.Equal(q.ClassId, q.Id));
        // Distinct lets several objects share an identifier. A new QuestId that no placed quest
        // carries fails here.
        Assert.Equal(Enum.GetValues<QuestId>().Where(id => id != QuestId.FrostCheese).Order(), all.Select(q => q.Id).Distinct().Order());
        var tour = root.GetComponentInChildren<ForestHoleExploreQC>()!;
        Assert.Equal(QuestId.ForestHoleEnter, tour.Id);
        var chains = root.GetComponentsInChildren<QuestChainBehaviour>().Select(c => c.GetType()).ToList();
        // Six distinct types and six objects together prove that no chain class is placed twice.
        Assert.Equal(6, chains.Distinct().Count());
        Assert.Equal(6, chains.Count);

        // Names are unique, and each placed object finds its row with keys the table holds.
        var names = root.GetComponentsInChildren<Component>().Where(c => c is IQuest).Select(c => c.GameObject.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        // Walks the components by IQuest, so chains and their elements are both looked up.
        foreach (var c in root.GetComponentsInChildren<Component>().Where(c => c is IQuest))
        {
            var row = QuestCatalogue.RowFor(c);
            Assert.NotNull(row);
            Assert.True(Brindle.Locale.db.ContainsKey(row!.NameKey) && Brindle.Locale.db.ContainsKey(row.InfoKey), row.Name);
        }

        // The chain elements sit apart, so they are offered only in their chain.
        var elements = root.Transform.Find(QuestCatalogue.ElementsName)!.GameObject.GetComponentsInChildren<QuestBehaviour>();
        Assert.All(elements, e => Assert.DoesNotContain(e, spawner.questList));
    }

    [Fact]
    public void The_important_quests_come_in_their_order_with_the_tour_first()
    {
        using var w = new QuestWorld();
        var spawner = QuestCatalogue.Place(new GameObject("Game"), w.Holes, null);
        // The order matters because the director offers important quests by a pointer that moves
        // along this list.
        Assert.Equal(["ForestHoleExplore", "SatisfyHunger", "SatisfyThirst", "Cure", "GetWarm", "GetSleep", "BuildForestNest",
            "GetSpouse", "HouseEnter", "VisitTheForest"], spawner.importantQuests.Select(DirectorWorld.NameOf));
        var tour = Assert.IsType<ForestHoleExploreQC>(spawner.importantQuests[0]);
        Assert.Equal([typeof(ForestHoleEnterQuest), typeof(ForestHoleStorageQuest), typeof(ForestHoleNestQuest)],
            tour.questChain.Select(e => e.quest.GetType()));
        // The tour's row uses the text key of its first step, matching the identifier it shows
        // before it starts.
        Assert.Equal("forestHoleEnterName", QuestCatalogue.RowFor(tour)!.NameKey);
    }

    [Fact]
    public void Level_tests_and_chain_targets_follow_the_buildings_table()
    {
        using var w = new QuestWorld();
        var spawner = QuestCatalogue.Place(new GameObject("Game"), w.Holes, null);
        // Fails unless the list holds exactly one quest of the class, so a second row for one of
        // these classes breaks the test.
        T Single<T>() where T : class => spawner.questList.OfType<T>().Single();
        // Reads the one condition of a kind at an index of the building's table: index 0 is used
        // below for building it, index 1 for its upgrade. A missing or doubled kind makes Single
        // throw.
        static int Cond(ConstructionType b, int level, BuildConditionType kind)
            => BuildingTuning.ConditionsFor(b)[level].conditions.Single(c => c.type == kind).value;

        // The water statue is offered at the level its building asks, not 32 levels later.
        Assert.Equal(Cond(ConstructionType.Forest_WaterStorage_Statue, 0, BuildConditionType.Level), Single<BuildWaterStorageQuest>().lvlToStart);
        Assert.Equal(Cond(ConstructionType.Forest_HoleEntrance1, 0, BuildConditionType.Level), Single<DigTunnelQuest>().lvlToStart);
        var forestChain = Single<UpgradeForestNestQC>();
        // The upper bound lies one below the level the upgrade asks: a condition of level 5 would
        // expect 4 here.
        Assert.Equal(Cond(ConstructionType.Forest_Bedroom_Nest, 1, BuildConditionType.Level) - 1, forestChain.playerLvlUpper);
        Assert.Equal(Cond(ConstructionType.House_Bedroom_Nest, 1, BuildConditionType.Level) - 1, Single<UpgradeHouseNestQC>().playerLvlUpper);
        // The first three targets are the upgrade's costs in element order, and the closing 1 is
        // the target of the last element.
        Assert.Equal([Cond(ConstructionType.Forest_Bedroom_Nest, 1, BuildConditionType.Branch), Cond(ConstructionType.Forest_Bedroom_Nest, 1, BuildConditionType.Hay),
            Cond(ConstructionType.Forest_Bedroom_Nest, 1, BuildConditionType.Food), 1], forestChain.questChain.Select(e => e.needProgress));
        var house = Single<BuildQC>();
        Assert.Equal([Cond(ConstructionType.House_Bedroom_Nest, 0, BuildConditionType.Paper), Cond(ConstructionType.House_Bedroom_Nest, 0, BuildConditionType.Thread), 1],
            house.questChain.Select(e => e.needProgress));

        // One repair step's cost, and a target the nests can reach.
        var repair = Single<RepairBuildingQC>();
        // Takes the costs in the order the repair lists them, so the chain's elements must follow
        // that same order; the appended 1 is the last element's target.
        var cost = BuildingTuning.WearOf(ConstructionType.Forest_Bedroom_Nest).NewRepairConditions().conditions.Select(c => c.value);
        Assert.Equal(cost.Append(1), repair.questChain.Select(e => e.needProgress));
        // A nest whose maximum durability lay below FullDurability could never be repaired far
        // enough to complete the quest.
        foreach (var nest in new[] { ConstructionType.Forest_Bedroom_Nest, ConstructionType.House_Bedroom_Nest })
            Assert.True(BuildingTuning.WearOf(nest).MaxDurability >= RepairNestQuest.FullDurability);
    }

    [Fact]
    public void The_start_scene_places_the_director_and_the_quests_once_with_the_persistent_root()
    {
        using var world = new Burrow.Game.Tests.Core.GameTestWorld();
        GameContent.Register(world.Runtime);
        world.Runtime.Scenes.LoadNow(GameContent.StartScene);
        var root = GameObject.Find(GameContent.RootObjectName)!;
        var spawner = root.GetComponent<QuestSpawner>();
        Assert.NotNull(spawner);
        Assert.Same(spawner, Managers.quest.questSpawner);
        Assert.Same(root.Transform.Find(QuestCatalogue.QuestsName)!.GameObject, spawner!.questsParent);
        Assert.Equal(QuestCatalogue.Table.Count, spawner.questList.Count);
        // Looks only at catalogue messages, since loading the scene may log errors of other kinds.
        Assert.DoesNotContain(world.Errors, e => e.StartsWith("QuestCatalogue"));

        // Loading the start scene again must reuse the persistent root; a second director would
        // show up in the count over the roots.
        world.Runtime.Scenes.LoadNow(GameContent.StartScene);
        Assert.Single(world.Runtime.Roots.SelectMany(r => r.GetComponentsInChildren<QuestSpawner>(true)));
    }
}
