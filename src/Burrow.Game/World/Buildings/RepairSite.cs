using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The spot where a building is repaired. Its own trigger reports the player's scanning volume (layer
/// "Scaner"); the repair marker, with its own collider, shows while the player is away and one full repair
/// step fits below the maximum.
/// </summary>
public class RepairSite : Component, ITriggerHandler
{
    public ConstructionType type;
    public Component? repairBeh;
    public IRepairableBuilding? repairableBuilding;
    public GameObject? myMeshObj;
    public Collider? myCol;
    public int scanerLayer = -1;
    public event Action<bool>? PlayerEnterEvent;
    public bool enterState;

    private bool isFirstEnabled;

    public ConstructionType Type => type;

    protected override void OnEnable()
    {
        if (isFirstEnabled) return;
        isFirstEnabled = true;
        // The marker's collider, never the site's own trigger: switching that off would end the player's stay.
        myCol = myMeshObj != null ? myMeshObj.GetComponentInChildren<Collider>(true) : null;
        PlayerEnterEvent += UpdateDisplay;
        repairableBuilding = repairBeh != null ? repairBeh.GetComponent<IRepairableBuilding>() : null;
        if (repairableBuilding == null) Log.Error("Null ref: RepairSite");
        UpdateDisplay(false);
        if (repairableBuilding != null) repairableBuilding.DurabilityChangeEvent += RefreshDisplay;
        scanerLayer = Layers.NameToLayer("Scaner");
    }

    protected override void OnDestroy()
    {
        if (repairableBuilding != null) repairableBuilding.DurabilityChangeEvent -= RefreshDisplay;
    }

    public bool IsCanRepair() => repairableBuilding != null && repairableBuilding.IsCanRepair();

    public bool TryRepair() => repairableBuilding != null && repairableBuilding.TryRepair();

    public void OnTriggerEnter(Collider other)
    {
        if (scanerLayer >= 0 && other.GameObject.Layer == scanerLayer) PlayerEnterEvent?.Invoke(true);
    }

    public void OnTriggerExit(Collider other)
    {
        if (scanerLayer >= 0 && other.GameObject.Layer == scanerLayer) PlayerEnterEvent?.Invoke(false);
    }

    private void RefreshDisplay() => UpdateDisplay(enterState);

    private void UpdateDisplay(bool inside)
    {
        enterState = inside;
        if (myMeshObj == null) return;
        var b = repairableBuilding;
        bool show = !inside && b != null && b.DurabilityPerRepair <= b.MaxDurability - b.CurDurability;
        myMeshObj.SetActive(show);
        if (myCol != null) myCol.Enabled = show;
    }
}
