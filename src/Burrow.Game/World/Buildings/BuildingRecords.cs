namespace Burrow.Game;

/// <summary>
/// The building records of <see cref="HolesManager"/> as the building components read them: a component
/// keeps a copy of its level (and durability), refreshed on every read and written through on every change.
/// </summary>
internal static class BuildingRecords
{
    private static HolesManager? Holes => Managers.holes;

    /// <summary>The stored level, or <paramref name="copy"/> when no record exists; the copy follows the record.</summary>
    public static int ReadLevel(ConstructionType type, ref int copy)
    {
        var state = Holes != null ? Holes.GetBuildingState(type) : null;
        if (state != null) copy = state.curUpgrade;
        return copy;
    }

    public static void WriteLevel(ConstructionType type, ref int copy, int value)
    {
        copy = value;
        var state = Holes != null ? Holes.GetBuildingState(type) : null;
        if (state != null) state.curUpgrade = value;
    }

    public static float ReadDurability(ConstructionType type, ref float copy)
    {
        var state = Holes != null ? Holes.GetRepairableState(type) : null;
        if (state != null) copy = state.curDurable;
        return copy;
    }

    public static void WriteDurability(ConstructionType type, ref float copy, float value)
    {
        copy = value;
        var state = Holes != null ? Holes.GetRepairableState(type) : null;
        if (state != null) state.curDurable = value;
    }
}
