using Burrow.Engine;

namespace Burrow.Game.Content;

// The helpers the table is written with.
public static partial class QuestCatalogue
{
    /// <summary>A third of the experience that leaves <paramref name="level"/>.</summary>
    private static float Third(int level) => MathF.Round(LevelExp(level) / 3f);

    /// <summary>Half of the experience that leaves <paramref name="level"/> (buildings).</summary>
    private static float Half(int level) => MathF.Round(LevelExp(level) / 2f);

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
