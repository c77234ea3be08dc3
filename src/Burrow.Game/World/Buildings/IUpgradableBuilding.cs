namespace Burrow.Game;

/// <summary>
/// A burrow building with a level (-1 not built, 0 built, higher upgraded). The level lives in the
/// building's <see cref="BuildingUpgradeState"/> record of <see cref="HolesManager"/>, so it survives
/// scene changes and saves; the component only keeps a copy.
/// </summary>
public interface IUpgradableBuilding
{
    int CurUpgrade { get; set; }

    /// <summary>Entry k holds the requirements and costs of reaching level k; the highest level is the count − 1.</summary>
    List<GameConditionList> ConditionsForUpgrade { get; }

    /// <summary>Raised after each upgrade.</summary>
    Action? UpgradeEvent { get; set; }
}

/// <summary>The checks and the upgrade step shared by every upgradable building.</summary>
public static class IUpgradableBuildingExstension
{
    /// <summary>A further level exists and every condition of reaching it holds.</summary>
    public static bool IsCanUpgrade(this IUpgradableBuilding building)
    {
        var conditions = building.ConditionsForUpgrade;
        int next = building.CurUpgrade + 1;
        if (next > conditions.Count - 1) return false;
        return BuildingConditions.AllHold(conditions[next]);
    }

    /// <summary>Checks the next level's conditions, spends them and raises the level by one.</summary>
    public static bool TryUpgrade(this IUpgradableBuilding building)
    {
        if (!building.IsCanUpgrade()) return false;
        BuildingConditions.Spend(building.ConditionsForUpgrade[building.CurUpgrade + 1]);
        building.CurUpgrade = building.CurUpgrade + 1;
        building.UpgradeEvent?.Invoke();
        return true;
    }
}
