namespace Burrow.Game;

/// <summary>
/// A burrow building that wears out and is repaired step by step (the bedroom nests). Its durability
/// lives in the building's <see cref="RepairableState"/> record of <see cref="HolesManager"/>.
/// </summary>
public interface IRepairableBuilding
{
    float CurDurability { get; set; }
    float MaxDurability { get; set; }

    /// <summary>The durability one repair adds.</summary>
    float DurabilityPerRepair { get; set; }

    /// <summary>The cost of one repair.</summary>
    GameConditionList ConditionsForRepair { get; }

    Action? RepairEvent { get; set; }
    Action? DurabilityChangeEvent { get; set; }
}

/// <summary>The checks and the repair step shared by every repairable building.</summary>
public static class IRepairableBuildingExtension
{
    /// <summary>Something is missing and every condition of one repair holds.</summary>
    public static bool IsCanRepair(this IRepairableBuilding building)
    {
        if (building.CurDurability >= building.MaxDurability) return false;
        return BuildingConditions.AllHold(building.ConditionsForRepair);
    }

    /// <summary>Spends one repair's conditions and adds one step, never beyond the maximum.</summary>
    public static bool TryRepair(this IRepairableBuilding building)
    {
        if (!building.IsCanRepair()) return false;
        BuildingConditions.Spend(building.ConditionsForRepair);
        building.CurDurability = Math.Clamp(building.CurDurability + building.DurabilityPerRepair, 0f, building.MaxDurability);
        building.DurabilityChangeEvent?.Invoke();
        building.RepairEvent?.Invoke();
        return true;
    }

    /// <summary>Below one point of durability the building counts as broken.</summary>
    public static bool IsBuildingBroken(this IRepairableBuilding building) => building.CurDurability < 1f;
}
