using Burrow.Engine;
using static Burrow.Game.Content.QuestSides;
using static Burrow.Game.QuestCategory;

namespace Burrow.Game.Content;

/// <summary>
/// Every quest and chain the director offers, in the order they sit under "Quests" (the Important ones
/// are offered first, in this order), and the weights of the category draw.
/// Rewards are a third of the experience of the level at which a quest becomes possible, half for a
/// building. Level tests follow the level that the building's own conditions ask. Each chain gathers
/// what its step costs, then builds; deposit-counting quests (they draw their own target) and the
/// child-making quest (its test draws at random) are never elements.
/// </summary>
public static partial class QuestCatalogue
{
    /// <summary>The range of the sub-goal drawn by quests with local progress.</summary>
    public static readonly (float, float) SubGoal = (3f, 6f);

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
        Q<BuildForestNestQuest>("BuildForestNest", Important, Forest, 1f, Half(2), "buildForestNest"),
        Q<GetSpouseQuest>("GetSpouse", Important, Both, 1f, Third(10), "getSpouse"),
        Q<HouseEnterQuest>("HouseEnter", Important, Both, 1f, Third(5), "houseEnter", q => q.lvlToStart = 5),
        Q<VisitTheForest>("VisitTheForest", Important, Both, 1f, Third(13), "visitTheForest", q => q.lvlToStart = 13),

        // ---- Building: chains first (one per chain class), then single buildings ----
        Chain<BuildQC>("BuildHouseNestChain", Building, House, "buildHouseNest",
            E<CollectPaperQuest>(3, Third(11), "collectPaper", local: true),
            E<CollectThreadQuest>(3, Third(11), "collectThread", local: true),
            E<BuildHouseNestQuest>(1, Half(11), "buildHouseNest")),
        Chain<RemasterBuildQC>("UpgradeForestStorageChain", Building, Forest, "upgradeForestStorage",
            E<CollectBranchQuest>(6, Third(4), "collectBranch", local: true),
            E<CollectHayQuest>(6, Third(4), "collectHay", local: true),
            E<CollectFoodQuest>(20, Third(4), "collectFood", local: true),
            E<UpgradeForestStorage>(1, Half(4), "upgradeForestStorage", q => q.upgrLvl = 1)),
        Chain<UpgradeForestNestQC>("UpgradeForestNestChain", Building, Forest, "upgradeForestNest", c => c.playerLvlUpper = 4,
            E<CollectBranchQuest>(6, Third(5), "collectBranch", local: true),
            E<CollectHayQuest>(6, Third(5), "collectHay", local: true),
            E<CollectFoodQuest>(20, Third(5), "collectFood", local: true),
            E<UpgradeForestNestQuest>(1, Half(5), "upgradeForestNest", q => { q.upgrLvl = 1; q.lvlToStart = 5; })),
        Chain<UpgradeHouseNestQC>("UpgradeHouseNestChain", Building, House, "upgradeHouseNest", c => c.playerLvlUpper = 14,
            E<CollectPaperQuest>(6, Third(15), "collectPaper", local: true),
            E<CollectThreadQuest>(6, Third(15), "collectThread", local: true),
            E<StealHandkerchiefQuest>(2, Third(15), "stealHandkerchief", local: true),
            E<CollectFoodQuest>(30, Third(15), "collectFood", local: true),
            E<UpgradeHouseNestQuest>(1, Half(15), "upgradeHouseNest", q => { q.upgrLvl = 1; q.lvlToStart = 15; })),
        // One repair step costs 2 branches and 2 hay.
        Chain<RepairBuildingQC>("RepairForestNestChain", Building, Forest, "repairForestNest",
            E<CollectBranchQuest>(2, Third(2), "collectBranch"),
            E<CollectHayQuest>(2, Third(2), "collectHay"),
            E<RepairForestNestQuest>(1, Half(2), "repairForestNest", q => q.durableToStart = 50f)),
        Q<BuildWaterStorageQuest>("BuildWaterStorage", Building, Forest, 1f, Half(3), "buildWaterStorage", q => q.lvlToStart = 3),
        Q<BuildHazelmootQuest>("BuildHazelmoot", Building, Forest, 1f, Half(5), "buildHazelmoot", q => q.lvlToStart = 5),
        Q<BuildTreeQuest>("BuildTree", Building, Forest, 1f, Half(6), "buildTree", q => q.lvlToStart = 6),
        Q<BuildHeartQuest>("BuildHeart", Building, Forest, 1f, Half(10), "buildHeart", q => q.lvlToStart = 10),
        Q<BuildMoneybagQuest>("BuildMoneybag", Building, House, 1f, Half(12), "buildMoneyBag", q => q.lvlToStart = 12),
        Q<BuildDuckOnWashclothQuest>("BuildDuckOnWashcloth", Building, House, 1f, Half(13), "buildDuckOnWashcloth", q => q.lvlToStart = 13),
        Q<BuildMousetrapQuest>("BuildMousetrap", Building, House, 1f, Half(16), "buildMousetrap", q => q.lvlToStart = 16),
        Q<UpgradeForestNestQuest>("UpgradeForestNest", Building, Forest, 1f, Half(9), "upgradeForestNest", q => { q.upgrLvl = 2; q.lvlToStart = 9; }),
        Q<UpgradeHouseNestQuest>("UpgradeHouseNest", Building, House, 1f, Half(20), "upgradeHouseNest", q => { q.upgrLvl = 2; q.lvlToStart = 20; }),
        Q<DigTunnelQuest>("DigTunnel", Building, Forest, 1f, Half(3), "digTunnel", q => q.lvlToStart = 3),
        Q<GnawTheWallQuest>("GnawTheWall", Building, House, 1f, Half(11), "gnawTheWall", q => q.lvlToStart = 11),
        Q<RepairHouseNestQuest>("RepairHouseNest", Building, House, 1f, Half(11), "repairHouseNest", q => q.durableToStart = 50f),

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
