/*
 * Holds the quest data as static rows, which Place turns into objects under the root and RowFor
 * later searches by object name. The Q, Statue, E and Chain helpers create no quest: they record
 * keys, target and reward, with delegates that add and set up the component once Place builds the
 * row. Targets and rewards are worked out from BuildingTuning and LevelTuning while the static
 * fields initialise, and stay fixed from then on; a field lambda that calls LevelOf reads the
 * table again when it runs. A helper that throws during initialisation makes the whole class
 * unusable, not just its row.
 */
using Burrow.Engine;
using static Burrow.Game.Content.QuestSides;
using Cost = Burrow.Game.BuildConditionType;
using static Burrow.Game.QuestCategory;

namespace Burrow.Game.Content;

/// <summary>
/// Every quest and chain the director offers, in the order they sit under "Quests" (the Important ones
/// are offered first, in this order), and the weights of the category draw.
/// Rewards are a third of the experience of the level at which a quest becomes possible, half for a
/// building. Level tests and what each chain gathers are read from the buildings' own table, so they
/// follow it: each chain gathers what its step costs, then builds; deposit-counting quests (they draw their own target) and the
/// child-making quest (its test draws at random) are never elements.
/// </summary>
public static partial class QuestCatalogue
{
    /// <summary>The range of the sub-goal drawn by quests with local progress.</summary>
    public static readonly (float, float) SubGoal = (3f, 6f);

    /// <summary>
    /// Important has no entry here, while each other category used in Table has one. The values add
    /// up to 13.5 and Place passes them on without normalising, so they are shares relative to one
    /// another, not percentages: Building at 3 counts twice as much as HuntingRuining at 1.5. Place
    /// copies each entry into a new QuestCategoryChance for the spawner, so changing the spawner's
    /// list leaves this one as it was. A negative or NaN weight is logged and skipped there, which
    /// leaves its category without an entry; zero is accepted.
    /// </summary>
    public static readonly IReadOnlyList<QuestCategoryChance> Weights =
    [
        new(Building, 3f),
        new(Collecting, 3f),
        new(Family, 2f),
        new(Child, 2f),
        new(HuntingRuining, 1.5f),
        new(Exploring, 1f),
        new(SpecialItems, 1f),
    ];

    /// <summary>
    /// Must stay below SubGoal: static fields initialise in textual order, and Q copies SubGoal
    /// into rows marked local, which would otherwise get (0, 0). Names must be unique, since RowFor
    /// returns the first match; elements are named after their class, so one class twice in a chain
    /// would clash. Entry 0 is the first building, 1 and 2 its upgrades. If upgrade 1 asked level
    /// 8, its nest chain would get playerLvlUpper 7 and its last element lvlToStart 8. A cost the
    /// building does not ask gives target 0. One refused element drops its whole chain. Thresholds
    /// differ in scale: Cure starts at 20, GetWarm at 0.2.
    /// </summary>
    public static readonly IReadOnlyList<CatalogueRow> Table =
    [
        // ---- Important: offered first, in this order ----
        Chain<ForestHoleExploreQC>("ForestHoleExplore", Important, Forest, "forestHoleEnter",
            E<ForestHoleEnterQuest>(1, Third(1), "forestHoleEnter"),
            E<ForestHoleStorageQuest>(1, Third(1), "forestHoleStorage"),
            E<ForestHoleNestQuest>(1, Third(1), "forestHoleNest")),
        Q<SatisfyHungerQuest>("SatisfyHunger", Important, Both, 80f, Third(1), "satisfyHunger", q => q.satietyPercToStart = 20f),
        Q<SatisfyThirstQuest>("SatisfyThirst", Important, Both, 1f, Third(1), "satisfyThirst"),
        Q<CureQuest>("Cure", Important, Both, 70f, Third(1), "cure", q => q.hpPercentToStart = 20f),
        Q<GetWarmQuest>("GetWarm", Important, Both, 0.8f, Third(1), "getWarm", q => q.heatPercentToStart = 0.2f),
        Q<GetSleepQuest>("GetSleep", Important, Both, 1f, Third(1), "getSleep", q => q.cheerfulPercentToStart = 0.15f),
        Q<BuildForestNestQuest>("BuildForestNest", Important, Forest, 1f, Half(LevelOf(ForestNest)), "buildForestNest"),
        Q<GetSpouseQuest>("GetSpouse", Important, Both, 1f, Third(10), "getSpouse"),
        Q<HouseEnterQuest>("HouseEnter", Important, Both, 1f, Third(5), "houseEnter", q => q.lvlToStart = 5),
        Q<VisitTheForest>("VisitTheForest", Important, Both, 1f, Third(13), "visitTheForest", q => q.lvlToStart = 13),

        // ---- Building: chains first (one per chain class), then single buildings ----
        Chain<BuildQC>("BuildHouseNestChain", Building, House, "buildHouseNest",
            E<CollectPaperQuest>(CostOf(HouseNest, 0, Cost.Paper), Third(LevelOf(HouseNest)), "collectPaper", local: true),
            E<CollectThreadQuest>(CostOf(HouseNest, 0, Cost.Thread), Third(LevelOf(HouseNest)), "collectThread", local: true),
            E<BuildHouseNestQuest>(1, Half(LevelOf(HouseNest)), "buildHouseNest")),
        Chain<RemasterBuildQC>("UpgradeForestStorageChain", Building, Forest, "upgradeForestStorage",
            E<CollectBranchQuest>(CostOf(ForestStorage, 1, Cost.Branch), Third(LevelOf(ForestStorage, 1)), "collectBranch", local: true),
            E<CollectHayQuest>(CostOf(ForestStorage, 1, Cost.Hay), Third(LevelOf(ForestStorage, 1)), "collectHay", local: true),
            E<CollectFoodQuest>(CostOf(ForestStorage, 1, Cost.Food), Third(LevelOf(ForestStorage, 1)), "collectFood", local: true),
            E<UpgradeForestStorage>(1, Half(LevelOf(ForestStorage, 1)), "upgradeForestStorage", q => q.upgrLvl = 1)),
        Chain<UpgradeForestNestQC>("UpgradeForestNestChain", Building, Forest, "upgradeForestNest", c => c.playerLvlUpper = LevelOf(ForestNest, 1) - 1,
            E<CollectBranchQuest>(CostOf(ForestNest, 1, Cost.Branch), Third(LevelOf(ForestNest, 1)), "collectBranch", local: true),
            E<CollectHayQuest>(CostOf(ForestNest, 1, Cost.Hay), Third(LevelOf(ForestNest, 1)), "collectHay", local: true),
            E<CollectFoodQuest>(CostOf(ForestNest, 1, Cost.Food), Third(LevelOf(ForestNest, 1)), "collectFood", local: true),
            E<UpgradeForestNestQuest>(1, Half(LevelOf(ForestNest, 1)), "upgradeForestNest", q => { q.upgrLvl = 1; q.lvlToStart = LevelOf(ForestNest, 1); })),
        Chain<UpgradeHouseNestQC>("UpgradeHouseNestChain", Building, House, "upgradeHouseNest", c => c.playerLvlUpper = LevelOf(HouseNest, 1) - 1,
            E<CollectPaperQuest>(CostOf(HouseNest, 1, Cost.Paper), Third(LevelOf(HouseNest, 1)), "collectPaper", local: true),
            E<CollectThreadQuest>(CostOf(HouseNest, 1, Cost.Thread), Third(LevelOf(HouseNest, 1)), "collectThread", local: true),
            E<StealHandkerchiefQuest>(CostOf(HouseNest, 1, Cost.Handkerchief), Third(LevelOf(HouseNest, 1)), "stealHandkerchief", local: true),
            E<CollectFoodQuest>(CostOf(HouseNest, 1, Cost.Food), Third(LevelOf(HouseNest, 1)), "collectFood", local: true),
            E<UpgradeHouseNestQuest>(1, Half(LevelOf(HouseNest, 1)), "upgradeHouseNest", q => { q.upgrLvl = 1; q.lvlToStart = LevelOf(HouseNest, 1); })),
        Chain<RepairBuildingQC>("RepairForestNestChain", Building, Forest, "repairForestNest",
            E<CollectBranchQuest>(RepairCostOf(ForestNest, Cost.Branch), Third(LevelOf(ForestNest)), "collectBranch"),
            E<CollectHayQuest>(RepairCostOf(ForestNest, Cost.Hay), Third(LevelOf(ForestNest)), "collectHay"),
            E<RepairForestNestQuest>(1, Half(LevelOf(ForestNest)), "repairForestNest", q => q.durableToStart = 50f)),
        Statue<BuildWaterStorageQuest>("BuildWaterStorage", Forest, ConstructionType.Forest_WaterStorage_Statue, "buildWaterStorage"),
        Statue<BuildHazelmootQuest>("BuildHazelmoot", Forest, ConstructionType.Forest_Squirel_Statue, "buildHazelmoot"),
        Statue<BuildTreeQuest>("BuildTree", Forest, ConstructionType.Forest_Tree_Statue, "buildTree"),
        Statue<BuildHeartQuest>("BuildHeart", Forest, ConstructionType.Forest_Heart_Statue, "buildHeart"),
        Statue<BuildMoneybagQuest>("BuildMoneybag", House, ConstructionType.House_Moneybag_Statue, "buildMoneyBag"),
        Statue<BuildDuckOnWashclothQuest>("BuildDuckOnWashcloth", House, ConstructionType.House_SpoungeDuck_Statue, "buildDuckOnWashcloth"),
        Statue<BuildMousetrapQuest>("BuildMousetrap", House, ConstructionType.House_Mousetrap_Statue, "buildMousetrap"),
        // The chains cover the nests' first upgrades; the second ones come as single quests.
        Q<UpgradeForestNestQuest>("UpgradeForestNest", Building, Forest, 1f, Half(LevelOf(ForestNest, 2)), "upgradeForestNest",
            q => { q.upgrLvl = 2; q.lvlToStart = LevelOf(ForestNest, 2); }),
        Q<UpgradeHouseNestQuest>("UpgradeHouseNest", Building, House, 1f, Half(LevelOf(HouseNest, 2)), "upgradeHouseNest",
            q => { q.upgrLvl = 2; q.lvlToStart = LevelOf(HouseNest, 2); }),
        Q<DigTunnelQuest>("DigTunnel", Building, Forest, 1f, Half(LevelOf(ConstructionType.Forest_HoleEntrance1)), "digTunnel",
            q => q.lvlToStart = LevelOf(ConstructionType.Forest_HoleEntrance1)),
        Q<GnawTheWallQuest>("GnawTheWall", Building, House, 1f, Half(LevelOf(ConstructionType.House_HoleEntrance1)), "gnawTheWall",
            q => q.lvlToStart = LevelOf(ConstructionType.House_HoleEntrance1)),
        Q<RepairHouseNestQuest>("RepairHouseNest", Building, House, 1f, Half(LevelOf(HouseNest)), "repairHouseNest", q => q.durableToStart = 50f),

        // ---- Collecting ----
        Q<CollectCornQuest>("CollectCorn", Collecting, Forest, 1f, Third(1), "collectCorn"),
        Q<CollectMushroomQuest>("CollectMushroom", Collecting, Forest, 1f, Third(1), "collectMushroom"),
        Q<CollectBerriesQuest>("CollectBerries", Collecting, Forest, 1f, Third(1), "collectBerries"),
        Q<CollectBreadQuest>("CollectBread", Collecting, House, 1f, Third(5), "collectBread"),
        Q<CollectCheeseQuest>("CollectCheese", Collecting, House, 1f, Third(5), "collectCheese"),
        Q<CollectCatFoodQuest>("CollectCatFood", Collecting, House, 1f, Third(5), "collectCatFood"),
        Q<CollectFoodQuest>("CollectFood", Collecting, Both, 60f, Third(1), "collectFood", local: true),
        Q<CollectBranchQuest>("CollectBranch", Collecting, Forest, 10f, Third(1), "collectBranch", local: true),
        Q<CollectHayQuest>("CollectHay", Collecting, Forest, 10f, Third(1), "collectHay", local: true),
        Q<CollectPaperQuest>("CollectPaper", Collecting, House, 10f, Third(5), "collectPaper", local: true),
        Q<CollectThreadQuest>("CollectThread", Collecting, House, 10f, Third(5), "collectThread", local: true),

        // ---- Special items of the house ----
        Q<StealMousetrapQuest>("StealMousetrap", SpecialItems, House, 3f, Third(5), "stealMousetrap", local: true),
        Q<StealCoinQuest>("StealCoin", SpecialItems, House, 5f, Third(5), "stealCoin", local: true),
        Q<StealDuckToyQuest>("StealDuckToy", SpecialItems, House, 1f, Third(5), "stealDuckToy"),
        Q<StealSpoungeQuest>("StealSpounge", SpecialItems, House, 1f, Third(5), "stealSponge"),
        Q<StealHandkerchiefQuest>("StealHandkerchief", SpecialItems, House, 2f, Third(5), "stealHandkerchief", local: true),

        // ---- Family and child ----
        Q<CareOfTheSpouseQuest>("CareOfTheSpouse", Family, Both, 1f, Third(10), "careOfTheSpouse"),
        Q<WalkWithWifeQuest>("WalkWithWife", Family, Both, 20f, Third(10), "walkWithWife", q => q.loveToStart = 0.7f),
        Q<MakeChildQuest>("MakeChild", Family, Both, 1f, Third(12), "makeChild"),
        Q<FamilyMigrationQuest>("FamilyMigration", Family, Both, 1f, Third(15), "familyMigration"),
        Q<FeedChildQuest>("FeedChild", Child, Both, 5f, Third(12), "feedChild"),
        Q<TeachChildQuest>("TeachChild", Child, Both, 60f, Third(12), "teachChild"),
        Q<WalkWithChildQuest>("WalkWithChild", Child, Both, 1f, Third(12), "walkWithChild", q => q.loveToStart = 0.7f),

        // ---- Hunting and wrecking ----
        Q<HuntingBugQuest>("HuntingSpider", HuntingRuining, Forest, 3f, Third(5), "huntingSpider", q => q.lvlToStart = 5),
        Q<HuntingMouseQuest>("HuntingMouse", HuntingRuining, Forest, 2f, Third(5), "huntingMouse", q => q.lvlToStart = 5),
        Q<AngryPredatorQuest>("AngryPredator", HuntingRuining, Both, 1f, Third(5), "angryPredator", q => q.lvlToStart = 5),
        Q<RuiningQuest>("Ruining", HuntingRuining, House, 3f, Third(5), "ruining"),

        // ---- Exploring ----
        Q<ExploringForestQuest>("ExploringForest", Exploring, Forest, 1f, Third(1), "exploringForest"),
        Q<ExploringHouseQuest>("ExploringHouse", Exploring, House, 1f, Third(5), "exploringHouse"),
        Q<GoldCheeseQuest>("GoldCheese", Exploring, Forest, 1f, Third(1), "goldCheese"),
    ];
}
