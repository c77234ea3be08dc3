using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>Where a quest may be offered and kept.</summary>
[Flags]
public enum QuestSides
{
    Forest = 1,
    House = 2,
    Both = Forest | House,
}

/// <summary>One row of the quest catalogue: an object under the quests parent, with the panel's keys.</summary>
public abstract class CatalogueRow
{
    /// <summary>The name of the row's object.</summary>
    public required string Name { get; init; }
    public required QuestCategory Category { get; init; }
    public required QuestSides Sides { get; init; }
    /// <summary>The title key; the description key is <see cref="InfoKey"/>.</summary>
    public required string NameKey { get; init; }
    public required string InfoKey { get; init; }
}

/// <summary>A single quest: its class, target, reward, local sub-goal range and the class's own fields.</summary>
public sealed class QuestRow : CatalogueRow
{
    public required Func<GameObject, QuestBehaviour> Add { get; init; }
    public float Target { get; init; } = 1f;
    public required float Reward { get; init; }
    /// <summary>The sub-goal's draw range when the quest uses local progress.</summary>
    public (float start, float end)? Local { get; init; }
    public Action<QuestBehaviour>? Fields { get; init; }

    /// <summary>Adds the quest to <paramref name="go"/> with the row's values (a chain element takes its chain's category and sides).</summary>
    public QuestBehaviour Build(GameObject go, QuestCategory category, QuestSides sides)
    {
        var q = Add(go);
        q.id = q.ClassId;
        q.category = category;
        q.isForestQuest = (sides & QuestSides.Forest) != 0;
        q.isHouseQuest = (sides & QuestSides.House) != 0;
        q._needProgress = Target;
        q._expForQuest = Reward;
        if (Local is { } range)
        {
            q._useLocalProgress = true;
            q.localProgressStartVal = range.start;
            q.localProgressEndVal = range.end;
        }
        Fields?.Invoke(q);
        return q;
    }
}

/// <summary>A chain: its class, its own fields and its elements, each a quest row with the target the chain gives it.</summary>
public sealed class ChainRow : CatalogueRow
{
    public required Func<GameObject, QuestChainBehaviour> Add { get; init; }
    public required IReadOnlyList<(QuestRow quest, int target)> Elements { get; init; }
    public Action<QuestChainBehaviour>? Fields { get; init; }
}
