using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Tests the requirements of buildings, repairs and the child against the current game state.</summary>
public class GameConditionChecker : Component
{
    /// <summary>Holds when the current value (level, total food or stored count) is at least the condition's value.</summary>
    public bool CheckCondition(GameCondition condition) => GetCurValue(condition.type) >= condition.value;

    /// <summary>Every condition of the list holds, tested in list order.</summary>
    public bool CheckConditions(GameConditionList list)
    {
        foreach (var c in list.conditions)
            if (!CheckCondition(c)) return false;
        return true;
    }

    /// <summary>The value a condition of this type compares: the level, the total food or a stored count.</summary>
    public int GetCurValue(BuildConditionType type)
    {
        if (type == BuildConditionType.Level)
        {
            var pm = Managers.player;
            return pm == null ? 0 : pm.levelingData.curLevel;
        }
        var holes = Managers.holes;
        if (holes == null) return 0;
        return type == BuildConditionType.Food ? holes.CurFood : holes.GetResourceCount(type.ToItemType());
    }
}
