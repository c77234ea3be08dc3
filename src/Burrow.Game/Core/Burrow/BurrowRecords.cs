namespace Burrow.Game;

/// <summary>The stock of one heap kind: stored items (or food points) and the heap's capacity.</summary>
[SaveRecord]
public class StorageRes
{
    public ItemType type;
    public int curCount;
    public int maxCount;

    public StorageRes() { }

    public StorageRes(ItemType type, int curCount, int maxCount)
    {
        this.type = type;
        this.curCount = curCount;
        this.maxCount = maxCount;
    }
}

/// <summary>A building's level: -1 not built, 0 built, higher values upgraded.</summary>
[SaveRecord]
public class BuildingUpgradeState
{
    public ConstructionType type;
    public int curUpgrade;
    public int maxUpgrade;

    public BuildingUpgradeState() { }

    public BuildingUpgradeState(ConstructionType type, int curUpgrade, int maxUpgrade)
    {
        this.type = type;
        this.curUpgrade = curUpgrade;
        this.maxUpgrade = maxUpgrade;
    }
}

/// <summary>The durability (0 to 100) of a building that wears out.</summary>
[SaveRecord]
public class RepairableState
{
    public ConstructionType type;
    public float curDurable;

    public RepairableState() { }

    public RepairableState(ConstructionType type, float curDurable)
    {
        this.type = type;
        this.curDurable = curDurable;
    }
}
