namespace Burrow.Game;

/// <summary>
/// Every building of the burrows with what each level asks: entry k of a building's list holds the
/// requirements (and costs) of reaching level k, so its highest level is the list's length minus one.
/// The storage rooms stand from the start; everything else begins unbuilt. Statues and tunnel entrances
/// have one level, so their first build is also their last. The bedroom nests also wear out: their
/// repair values are here too.
/// </summary>
public static class BuildingTuning
{
    public sealed class Building
    {
        public ConstructionType Type { get; }
        public int StartLevel { get; }
        private readonly Func<GameConditionList>[] levels;

        public Building(ConstructionType type, int startLevel, params Func<GameConditionList>[] levels)
        {
            Type = type;
            StartLevel = startLevel;
            this.levels = levels;
        }

        public int MaxLevel => levels.Length - 1;

        /// <summary>A fresh copy of the per-level conditions, for the building component to own.</summary>
        public List<GameConditionList> NewConditions() => levels.Select(l => l()).ToList();
    }

    private const int Built = 0;
    private const int NotBuilt = -1;

    public static readonly IReadOnlyList<Building> All = new[]
    {
        // Forest burrow
        new Building(ConstructionType.Forest_Storage, Built,
            Needs(),
            Needs(Level(4), Branch(6), Hay(6), Food(20)),
            Needs(Level(8), Branch(10), Hay(10), Food(40))),
        new Building(ConstructionType.Forest_Bedroom_Nest, NotBuilt,
            Needs(Level(2), Branch(3), Hay(3)),
            Needs(Level(5), Branch(6), Hay(6), Food(20)),
            Needs(Level(9), Branch(10), Hay(10), Food(40))),
        new Building(ConstructionType.Forest_WaterStorage_Statue, NotBuilt, Needs(Level(3), Branch(5), Food(15))),
        new Building(ConstructionType.Forest_Squirel_Statue, NotBuilt, Needs(Level(5), Branch(8), Hay(4), Food(25))),
        new Building(ConstructionType.Forest_Tree_Statue, NotBuilt, Needs(Level(6), Branch(10), Hay(6))),
        new Building(ConstructionType.Forest_Heart_Statue, NotBuilt, Needs(Level(10), Branch(8), Hay(8), Food(40))),
        new Building(ConstructionType.Forest_HoleEntrance1, NotBuilt, Needs(Level(3), Branch(2))),
        new Building(ConstructionType.Forest_HoleEntrance2, NotBuilt, Needs(Level(5), Branch(4))),
        new Building(ConstructionType.Forest_HoleEntrance3, NotBuilt, Needs(Level(7), Branch(6))),
        new Building(ConstructionType.Forest_HoleEntrance4, NotBuilt, Needs(Level(9), Branch(8))),
        // House burrow
        new Building(ConstructionType.House_Storage, Built,
            Needs(),
            Needs(Level(14), Paper(6), Thread(6), Food(30)),
            Needs(Level(18), Paper(10), Thread(10), Food(60))),
        new Building(ConstructionType.House_Bedroom_Nest, NotBuilt,
            Needs(Level(11), Paper(3), Thread(3)),
            Needs(Level(15), Paper(6), Thread(6), Handkerchief(2), Food(30)),
            Needs(Level(20), Paper(10), Thread(10), Food(60))),
        new Building(ConstructionType.House_SpoungeDuck_Statue, NotBuilt, Needs(Level(13), Spounge(1), DuckToy(1), Food(30))),
        new Building(ConstructionType.House_Moneybag_Statue, NotBuilt, Needs(Level(12), Coin(5), Food(30))),
        new Building(ConstructionType.House_Mousetrap_Statue, NotBuilt, Needs(Level(16), Part1(1), Part2(1), Part3(1))),
        new Building(ConstructionType.House_HoleEntrance1, NotBuilt, Needs(Level(11), Paper(3))),
        new Building(ConstructionType.House_HoleEntrance2, NotBuilt, Needs(Level(14), Paper(5))),
    };

    public static Building Get(ConstructionType type) => All.First(b => b.Type == type);

    /// <summary>How a bedroom nest wears and is repaired.</summary>
    public sealed record NestWear(float MaxDurability, float DurabilityPerRepair, float DurabilityPerEnterExit, float DurabilityPerSleep,
        Func<GameConditionList> repair)
    {
        /// <summary>A fresh copy of one repair's cost.</summary>
        public GameConditionList NewRepairConditions() => repair();
    }

    // The maximum is the stored start of a new game's durability. A nest lasts about a hundred crossings
    // or twenty sleeps, and four repairs make a broken one whole.
    private static readonly NestWear ForestNestWear = new(100f, 25f, 1f, 5f, Needs(Branch(2), Hay(2)));
    private static readonly NestWear HouseNestWear = new(100f, 25f, 1f, 5f, Needs(Paper(2), Thread(2)));

    public static NestWear WearOf(ConstructionType nest) => nest switch
    {
        ConstructionType.Forest_Bedroom_Nest => ForestNestWear,
        ConstructionType.House_Bedroom_Nest => HouseNestWear,
        _ => throw new ArgumentOutOfRangeException(nameof(nest), nest, "only the bedroom nests wear out"),
    };

    /// <summary>The conditions per level of one building, as its component holds them.</summary>
    public static List<GameConditionList> ConditionsFor(ConstructionType type) => Get(type).NewConditions();

    /// <summary>The level records of a new game, one per building.</summary>
    public static List<BuildingUpgradeState> NewUpgradeStates()
        => All.Select(b => new BuildingUpgradeState(b.Type, b.StartLevel, b.MaxLevel)).ToList();

    private static Func<GameConditionList> Needs(params Func<GameCondition>[] conditions)
        => () => new GameConditionList(conditions.Select(c => c()).ToArray());

    private static Func<GameCondition> Cond(BuildConditionType type, int value) => () => new GameCondition(type, value);
    private static Func<GameCondition> Level(int v) => Cond(BuildConditionType.Level, v);
    private static Func<GameCondition> Food(int v) => Cond(BuildConditionType.Food, v);
    private static Func<GameCondition> Branch(int v) => Cond(BuildConditionType.Branch, v);
    private static Func<GameCondition> Hay(int v) => Cond(BuildConditionType.Hay, v);
    private static Func<GameCondition> Paper(int v) => Cond(BuildConditionType.Paper, v);
    private static Func<GameCondition> Thread(int v) => Cond(BuildConditionType.Thread, v);
    private static Func<GameCondition> Coin(int v) => Cond(BuildConditionType.Coin, v);
    private static Func<GameCondition> Handkerchief(int v) => Cond(BuildConditionType.Handkerchief, v);
    private static Func<GameCondition> Spounge(int v) => Cond(BuildConditionType.Spounge, v);
    private static Func<GameCondition> DuckToy(int v) => Cond(BuildConditionType.DuckToy, v);
    private static Func<GameCondition> Part1(int v) => Cond(BuildConditionType.MousetrapPart1, v);
    private static Func<GameCondition> Part2(int v) => Cond(BuildConditionType.MousetrapPart2, v);
    private static Func<GameCondition> Part3(int v) => Cond(BuildConditionType.MousetrapPart3, v);
}
