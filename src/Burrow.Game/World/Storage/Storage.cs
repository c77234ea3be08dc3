using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// A storage room of the burrow: an upgradable building whose level decides which level object is shown.
/// The heaps of the shown level take the deposits; the stock itself lives in <see cref="HolesManager"/>.
/// The room's "Storage" trigger volume tells the player's picker it stands here.
/// </summary>
public class Storage : Component, IUpgradableBuilding
{
    public List<StorageHeap> heaps = new();
    public ConstructionType type = ConstructionType.Forest_Storage;
    public int curUpgrade = -1;
    public List<BuildResourceList> resourcesForUpgrade = new();
    public List<GameObject> buildingGOs = new();
    public List<GameConditionList> conditionsForUpgrade = new();
    public Action? upgradeEvent;

    private bool isFirstEnabled;

    public List<BuildResourceList> ResourcesForUpgrade
    {
        get => resourcesForUpgrade;
        set => resourcesForUpgrade = value;
    }

    public int CurUpgrade
    {
        get => BuildingRecords.ReadLevel(type, ref curUpgrade);
        set => BuildingRecords.WriteLevel(type, ref curUpgrade, value);
    }

    public List<GameConditionList> ConditionsForUpgrade => conditionsForUpgrade;

    public Action? UpgradeEvent
    {
        get => upgradeEvent;
        set => upgradeEvent = value;
    }

    protected override void OnEnable()
    {
        if (isFirstEnabled) return;
        isFirstEnabled = true;
        CollectHeaps();
        upgradeEvent += UpdateLevel;
        UpdateLevel();
    }

    /// <summary>Shows the level object of the current level only, then takes the heaps that are now shown.</summary>
    private void UpdateLevel()
    {
        int level = CurUpgrade;
        for (int k = 0; k < buildingGOs.Count; k++)
            if (buildingGOs[k] != null) buildingGOs[k].SetActive(k == level);
        CollectHeaps();
    }

    private void CollectHeaps() => heaps = GetComponentsInChildren<StorageHeap>(false).ToList();

    /// <summary>The first shown heap of the item's type takes it; false when there is none or it refuses.</summary>
    public bool TryDeposit(Item item)
    {
        foreach (var heap in heaps)
            if (heap != null && heap.Type == item.Type) return heap.TryDeposit(item);
        return false;
    }
}
