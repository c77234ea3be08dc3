namespace Burrow.Game;

// The numeric values are stored in the save file and combined into masks: every value binds.

[Flags]
public enum LocationType
{
    Forest = 1,
    ForestHole_Lobby = 2,
    ForestHole_Storage = 4,
    ForestHole_Bedroom = 8,
    House = 16,
    House_Lobby = 32,
    House_Storage = 64,
    House_Bedroom = 128,
}

[Flags]
public enum ItemType
{
    None = 0,
    Corn = 1,
    Berry = 2,
    Branch = 4,
    Coin = 8,
    Flower = 16,
    MushroomGood = 32,
    MushroomBad = 64,
    Hay = 128,
    Cheese = 256,
    Bread = 512,
    CatFood = 1024,
    Paper = 2048,
    Thread = 4096,
    Handkerchief = 8192,
    Spounge = 16384,
    MousetrapPart1 = 32768,
    MousetrapPart2 = 65536,
    MousetrapPart3 = 131072,
    Ring = 262144,
    DuckToy = 524288,
}

/// <summary>Every building that can be built, upgraded or repaired; there is no member 0.</summary>
[Flags]
public enum ConstructionType
{
    Forest_Storage = 1,
    Forest_Bedroom_Nest = 2,
    House_Storage = 4,
    House_Bedroom_Nest = 8,
    Forest_WaterStorage_Statue = 16,
    Forest_Squirel_Statue = 32,
    Forest_Tree_Statue = 64,
    Forest_Heart_Statue = 128,
    Forest_HoleEntrance1 = 256,
    Forest_HoleEntrance2 = 512,
    Forest_HoleEntrance3 = 1024,
    Forest_HoleEntrance4 = 2048,
    House_SpoungeDuck_Statue = 4096,
    House_Moneybag_Statue = 8192,
    House_Mousetrap_Statue = 16384,
    House_HoleEntrance1 = 32768,
    House_HoleEntrance2 = 65536,
}

[Flags]
public enum AIType
{
    None = 0,
    Squirrel = 1,
    Mouse = 2,
    Spider = 4,
    Rat = 8,
    Badger = 16,
    Snake = 32,
    Cat = 64,
}

/// <summary>Areas the player can explore; there is no member 0 and no member 1.</summary>
[Flags]
public enum ExploreAreaId
{
    ForestArea1 = 2,
    ForestArea2 = 4,
    ForestArea3 = 8,
    ForestArea4 = 16,
    ForestArea5 = 32,
    HouseArea1 = 64,
    HouseArea2 = 128,
    HouseArea3 = 256,
    HouseArea4 = 512,
    HouseArea5 = 1024,
}

[Flags]
public enum ItemEventType
{
    NONE = 0,
    PICK = 1,
    DROP = 2,
    EAT = 4,
    DEPOSIT = 8,
    LOST = 16,
}

/// <summary>The growing child's current wish; there is no member 128 or 256.</summary>
[Flags]
public enum ChildNeed
{
    ACORN = 1,
    BERRY = 2,
    MUSHROOM = 4,
    CHEESE = 8,
    BREAD = 16,
    FEED = 32,
    KILL_SPIDER = 64,
    WATER = 512,
}

/// <summary>Single bits, but a quest's category is only ever compared for equality.</summary>
public enum QuestCategory
{
    Important = 1,
    Building = 2,
    Family = 4,
    HuntingRuining = 8,
    Exploring = 16,
    Collecting = 32,
    Child = 64,
    SpecialItems = 128,
}

[Flags]
public enum RuinItemType
{
    None = 0,
    RuinItem1 = 1,
    RuinItem2 = 2,
    RuinItem3 = 4,
    RuinItem4 = 8,
    RuinItem5 = 16,
    RuinItem6 = 32,
}

/// <summary>What a building or quest condition requires: total food, level, or one stored resource.</summary>
public enum BuildConditionType
{
    Food = 0,
    Level = 1,
    Branch = 2,
    Coin = 3,
    Hay = 4,
    Paper = 5,
    Thread = 6,
    Handkerchief = 7,
    Spounge = 8,
    MousetrapPart1 = 9,
    MousetrapPart2 = 10,
    MousetrapPart3 = 11,
    DuckToy = 12,
}

public enum SkinType
{
    Simple = 0,
    Laboratory = 1,
    Decorative = 2,
    Gold = 3,
    Ghost = 4,
    Gray = 5,
    Home = 6,
    Knight = 7,
}

/// <summary>There is no member 0: a zero read from a record means "none".</summary>
public enum SeasonType
{
    Summer = 1,
    Winter = 2,
}

public enum JoystickType
{
    Fixed = 0,
    Mobile = 1,
}

public enum QuestId
{
    SatisfyHunger = 0, SatisfyThirst = 1, Cure = 2, GetWarm = 3, GetSleep = 4, CollectFood = 5,
    CollectBranch = 6, CollectHay = 7, CollectPaper = 8, CollectThread = 9, StealMousetrap = 10,
    StealCoin = 11, StealDuckToy = 12, StealSpounge = 13, StealHandkerchief = 14, CollectCorn = 15,
    CollectMushroom = 16, CollectBerries = 17, CollectBread = 18, CollectCheese = 19, CollectCatFood = 20,
    RepairForestNest = 21, RepairHouseNest = 22, BuildForestNest = 23, BuildHouseNest = 24,
    BuildWaterStorage = 25, BuildHazelmoot = 26, BuildTree = 27, BuildHeart = 28, BuildDuckOnWashcloth = 29,
    BuildMoneybag = 30, BuildMousetrap = 31, UpgradeForestNest = 32, UpgradeHouseNest = 33,
    UpgradeForestStorage = 34, DigTunnel = 35, GnawTheWall = 36, GetSpouse = 37, MakeChild = 38,
    FamilyMigration = 39, WalkWithWife = 40, WalkWithChild = 41, CareOfTheSpouse = 42, FeedChild = 43,
    TeachChild = 44, Ruining = 45, HuntingMouse = 46, HuntingSpider = 47, AngryPredator = 48,
    ForestHoleEnter = 49, ForestHoleNest = 50, ForestHoleStorage = 51, HouseEnter = 52,
    ExploringForest = 53, ExploringHouse = 54, GoldCheese = 55, FrostCheese = 56, VisitTheForest = 57,
}
