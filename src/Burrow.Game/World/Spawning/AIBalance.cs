using Burrow.Engine;

namespace Burrow.Game;

/// <summary>The creature templates of one type.</summary>
public class AIPrefab
{
    public List<Func<GameObject>> gameObjects = new();
    public AIType type;
}

/// <summary>How many creatures of one type a band allows, and how many of them live now.</summary>
public class AIAllocation
{
    public AIType type;
    public int curCount;
    public int maxCount;

    public AIAllocation() { }
    public AIAllocation(AIType type, int maxCount)
    {
        this.type = type;
        this.maxCount = maxCount;
    }
}

/// <summary>A band of player levels (inclusive) with the least and most living creatures and their mix.</summary>
public class AIBalance
{
    public int minPlayerLvl;
    public int maxPlayerLvl;
    public int minAICount;
    public int maxAICount;
    public List<AIAllocation> aiList = new();
}
