using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The spot where a building is built and upgraded. While the player stands in its trigger an unbuilt
/// building shows a see-through preview; outside, a marker shows while a further level exists. At the
/// building's last level the trigger's object is switched off, so the site no longer reports the player.
/// </summary>
public class ConstructionSite : Component
{
    public ConstructionType type;
    public Component? upgradeBeh;
    public IUpgradableBuilding? upgradableBuilding;
    public GameObject? myMeshObj;
    public GameObject? buildingMeshObj;
    public Trigger? myTrigger;

    private bool isFirstEnabled;

    public ConstructionType Type => type;

    protected override void OnEnable()
    {
        if (isFirstEnabled) return;
        isFirstEnabled = true;
        upgradableBuilding = upgradeBeh != null ? upgradeBeh.GetComponent<IUpgradableBuilding>() : null;
        if (upgradableBuilding == null) Log.Error("Null ref: ConstructionSite");
        OnPlayerExit();
        CheckTopLevel(null);
        if (myTrigger != null)
        {
            myTrigger.TriggerEnterEvent += OnPlayerEnter;
            myTrigger.TriggerExitEvent += OnPlayerExit;
        }
    }

    protected override void OnDestroy()
    {
        if (myTrigger == null) return;
        myTrigger.TriggerEnterEvent -= OnPlayerEnter;
        myTrigger.TriggerExitEvent -= OnPlayerExit;
    }

    public bool IsCanUpgrade() => upgradableBuilding != null && upgradableBuilding.IsCanUpgrade();

    /// <summary>Upgrades the building; at its last level the trigger goes and <paramref name="MaxUpgradeCallback"/> runs.</summary>
    public bool TryUpgrade(Action? MaxUpgradeCallback = null)
    {
        if (upgradableBuilding == null || !upgradableBuilding.TryUpgrade()) return false;
        if (buildingMeshObj != null && buildingMeshObj.ActiveSelf) buildingMeshObj.SetActive(false);
        CheckTopLevel(MaxUpgradeCallback);
        return true;
    }

    private void OnPlayerEnter()
    {
        if (upgradableBuilding != null && upgradableBuilding.CurUpgrade == -1 && buildingMeshObj != null)
            buildingMeshObj.SetActive(true);
        if (myMeshObj != null) myMeshObj.SetActive(false);
    }

    private void OnPlayerExit()
    {
        if (buildingMeshObj != null && buildingMeshObj.ActiveSelf) buildingMeshObj.SetActive(false);
        if (myMeshObj != null)
            myMeshObj.SetActive(upgradableBuilding != null
                && upgradableBuilding.CurUpgrade < upgradableBuilding.ConditionsForUpgrade.Count - 1);
    }

    private void CheckTopLevel(Action? callback)
    {
        var building = upgradableBuilding;
        if (building == null || building.ConditionsForUpgrade.Count != building.CurUpgrade + 1) return;
        if (myTrigger != null && myTrigger.GameObject.ActiveSelf) myTrigger.GameObject.SetActive(false);
        callback?.Invoke();
    }
}
