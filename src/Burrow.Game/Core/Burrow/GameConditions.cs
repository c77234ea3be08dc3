namespace Burrow.Game;

/// <summary>One requirement: the player's level, the total food, or the stored count of one material.</summary>
public class GameCondition
{
    public BuildConditionType type;
    public int value;

    public GameCondition() { }

    public GameCondition(BuildConditionType type, int value)
    {
        this.type = type;
        this.value = value;
    }
}

/// <summary>One set of requirements (a building keeps one per level).</summary>
public class GameConditionList
{
    public List<GameCondition> conditions = new();

    public GameConditionList() { }

    public GameConditionList(params GameCondition[] conditions) => this.conditions = conditions.ToList();
}

public class BuildResource
{
    public ItemType type;
    public int amount;
}

public class BuildResourceList
{
    public List<BuildResource> resources = new();
}

public static class BuildConditionTypeExt
{
    /// <summary>The stored item a material condition counts; <see cref="ItemType.None"/> for food, level and unknown values.</summary>
    public static ItemType ToItemType(this BuildConditionType type) => type switch
    {
        BuildConditionType.Branch => ItemType.Branch,
        BuildConditionType.Coin => ItemType.Coin,
        BuildConditionType.Hay => ItemType.Hay,
        BuildConditionType.Paper => ItemType.Paper,
        BuildConditionType.Thread => ItemType.Thread,
        BuildConditionType.Handkerchief => ItemType.Handkerchief,
        BuildConditionType.Spounge => ItemType.Spounge,
        BuildConditionType.MousetrapPart1 => ItemType.MousetrapPart1,
        BuildConditionType.MousetrapPart2 => ItemType.MousetrapPart2,
        BuildConditionType.MousetrapPart3 => ItemType.MousetrapPart3,
        BuildConditionType.DuckToy => ItemType.DuckToy,
        _ => ItemType.None,
    };
}
