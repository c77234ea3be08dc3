using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Notices the bedroom nest's combined site (a construction and a repair site on one object) and builds,
/// upgrades or repairs the nest there when the brain asks.
/// </summary>
public class PlayerNestBuilder : Component, ITriggerHandler
{
    public PlayerTeleporter? teleportBeh;
    public ConstructionSite? nearConstructionSite;
    public RepairSite? nearRepairSite;
    public event Action<ConstructionSite?, RepairSite?>? NearNestEvent;
    public event Action<ConstructionSite>? UpgradeNestEvent;
    public event Action? MaxUpgradeNestEvent;
    public event Action? RepairNestEvent;
    public int nestCSLayer = -1;

    /// <summary>Sent by the brain with the player's other set-up steps.</summary>
    public void Init()
    {
        teleportBeh = GetComponent<PlayerTeleporter>();
        nestCSLayer = Layers.NameToLayer("NestConstructionSite");
    }

    public bool IsCanUpgrade() => nearConstructionSite != null && nearConstructionSite.IsCanUpgrade();

    public bool TryUpgrade()
    {
        if (!IsCanUpgrade()) return false;
        var site = nearConstructionSite!;
        return BuildingSteps.Upgrade(site, teleportBeh, () => MaxUpgradeNestEvent?.Invoke(), () => UpgradeNestEvent?.Invoke(site));
    }

    public bool IsCanRepair() => nearRepairSite != null && nearRepairSite.IsCanRepair();

    public bool TryRepair()
    {
        if (!IsCanRepair()) return false;
        return BuildingSteps.Repair(nearRepairSite!, () => RepairNestEvent?.Invoke());
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!IsNestSite(other, out var site, out var repair)) return;
        nearConstructionSite = site;
        nearRepairSite = repair;
        NearNestEvent?.Invoke(site, repair);
    }

    public void OnTriggerExit(Collider other)
    {
        if (!IsNestSite(other, out _, out _)) return;
        nearConstructionSite = null;
        nearRepairSite = null;
        NearNestEvent?.Invoke(null, null);
    }

    // Only an object carrying both sites counts; the nest's own level trigger and marker are ignored.
    private bool IsNestSite(Collider other, out ConstructionSite? site, out RepairSite? repair)
    {
        var go = other.GameObject;
        site = null;
        repair = null;
        if (nestCSLayer < 0 || go.Layer != nestCSLayer) return false;
        site = go.GetComponent<ConstructionSite>();
        repair = go.GetComponent<RepairSite>();
        return site != null && repair != null;
    }
}
