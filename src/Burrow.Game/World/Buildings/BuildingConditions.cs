namespace Burrow.Game;

/// <summary>Testing and paying a building's requirements against the burrow's stock and the player's level.</summary>
internal static class BuildingConditions
{
    /// <summary>Every condition holds, tested in list order; the first failing one ends the test.</summary>
    public static bool AllHold(GameConditionList? list)
    {
        if (list == null || list.conditions.Count == 0) return true;
        var holes = Managers.holes;
        // Without the checker nothing can be shown to hold.
        if (holes == null || holes.gameConditionChecker == null) return false;
        foreach (var c in list.conditions)
            if (!holes.gameConditionChecker.CheckCondition(c)) return false;
        return true;
    }

    /// <summary>Spends materials and food in list order; a level requirement costs nothing.</summary>
    public static void Spend(GameConditionList? list)
    {
        var holes = Managers.holes;
        if (list == null || holes == null) return;
        foreach (var c in list.conditions)
        {
            var item = c.type.ToItemType();
            if (item != ItemType.None) holes.SpendResource(item, c.value);
            else if (c.type == BuildConditionType.Food) holes.SpendFood(c.value);
        }
    }
}
