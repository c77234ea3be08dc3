using Burrow.Engine;

namespace Burrow.Game.Content;

// The helpers the table is written with.
public static partial class QuestCatalogue
{
    /// <summary>A third of the experience that leaves <paramref name="level"/>.</summary>
    private static float Third(int level) => MathF.Round(LevelExp(level) / 3f);

    /// <summary>Half of the experience that leaves <paramref name="level"/> (buildings).</summary>
    private static float Half(int level) => MathF.Round(LevelExp(level) / 2f);

    // What the buildings ask, read from their table so quests follow it.
    private const ConstructionType ForestNest = ConstructionType.Forest_Bedroom_Nest;
    private const ConstructionType HouseNest = ConstructionType.House_Bedroom_Nest;
    private const ConstructionType ForestStorage = ConstructionType.Forest_Storage;

    /// <summary>The level the building's entry <paramref name="level"/> asks (0 when it asks none).</summary>
    private static int LevelOf(ConstructionType building, int level = 0) => CostOf(building, level, BuildConditionType.Level);

    /// <summary>The value of one condition of the building's entry <paramref name="level"/> (0 when it has none).</summary>
    private static int CostOf(ConstructionType building, int level, BuildConditionType kind)
        => Value(BuildingTuning.ConditionsFor(building)[level], kind);

    /// <summary>The value of one condition of a nest's repair (0 when it has none).</summary>
    private static int RepairCostOf(ConstructionType nest, BuildConditionType kind) => Value(BuildingTuning.WearOf(nest).NewRepairConditions(), kind);

    private static int Value(GameConditionList list, BuildConditionType kind)
    {
        foreach (var c in list.conditions)
            if (c.type == kind) return c.value;
        return 0;
    }

    private static float LevelExp(int level)
    {
        foreach (var r in LevelTuning.NewTable())
            if (r.minLevel <= level && level <= r.maxLevel) return r.exp;
        return 0f;
    }

    private static QuestRow Q<T>(string name, QuestCategory category, QuestSides sides, float target, float reward, string key,
        Action<T>? fields = null, bool local = false) where T : QuestBehaviour, new() => new()
    {
        Name = name,
        Category = category,
        Sides = sides,
        NameKey = key + "Name",
        InfoKey = key + "Info",
        Add = go => go.AddComponent<T>(),
        Target = target,
        Reward = reward,
        Local = local ? SubGoal : null,
        Fields = fields == null ? null : q => fields((T)q),
    };

    /// <summary>Builds a statue once the player has the level its building asks (half a level's experience).</summary>
    private static QuestRow Statue<T>(string name, QuestSides sides, ConstructionType statue, string key) where T : StatueBuildQuest, new()
    {
        int level = LevelOf(statue);
        return Q<T>(name, QuestCategory.Building, sides, 1f, Half(level), key, q => q.lvlToStart = level);
    }

    /// <summary>A chain element: its quest row (the category and sides come from the chain) and the chain's target.</summary>
    private static (QuestRow, int) E<T>(int target, float reward, string key, Action<T>? fields = null, bool local = false)
        where T : QuestBehaviour, new()
        => (Q(typeof(T).Name, QuestCategory.Important, QuestSides.Both, target, reward, key, fields, local), target);

    private static ChainRow Chain<T>(string name, QuestCategory category, QuestSides sides, string key, params (QuestRow, int)[] elements)
        where T : QuestChainBehaviour, new() => Chain<T>(name, category, sides, key, null, elements);

    private static ChainRow Chain<T>(string name, QuestCategory category, QuestSides sides, string key, Action<T>? fields,
        params (QuestRow, int)[] elements) where T : QuestChainBehaviour, new() => new()
    {
        Name = name,
        Category = category,
        Sides = sides,
        NameKey = key + "Name",
        InfoKey = key + "Info",
        Add = go => go.AddComponent<T>(),
        Elements = elements,
        Fields = fields == null ? null : c => fields((T)c),
    };
}
