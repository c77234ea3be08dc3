using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// What the statues, the tunnel entrances and the nests share: the building's type, the copy of its level,
/// its per-level conditions and its upgrade event. The level itself lives in <see cref="HolesManager"/>.
/// </summary>
public abstract class UpgradableBuilding : Component, IUpgradableBuilding
{
    public ConstructionType type;
    public int curUpgrade = -1;
    public List<GameConditionList> conditionsForUpgrade = new();
    public Action? upgradeEvent;

    public virtual int CurUpgrade
    {
        get => BuildingRecords.ReadLevel(type, ref curUpgrade);
        set => BuildingRecords.WriteLevel(type, ref curUpgrade, value);
    }

    public virtual List<GameConditionList> ConditionsForUpgrade => conditionsForUpgrade;

    public virtual Action? UpgradeEvent
    {
        get => upgradeEvent;
        set => upgradeEvent = value;
    }

    /// <summary>Runs after every upgrade; the buildings that grant bonuses leave them to where each is computed.</summary>
    public virtual void OnUpgrade() { }

    public bool IsBuilt => CurUpgrade >= 0;
}

/// <summary>A one-look building: shown once built, whatever its level; it sets itself up when first enabled.</summary>
public abstract class ShownBuilding : UpgradableBuilding
{
    private bool isFirstEnabled;

    protected override void OnEnable()
    {
        if (isFirstEnabled) return;
        isFirstEnabled = true;
        upgradeEvent += UpdateDisplay;
        upgradeEvent += OnUpgrade;
        UpdateDisplay();
    }

    protected abstract void UpdateDisplay();
}
