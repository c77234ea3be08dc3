using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Notices the construction and repair sites the player's scanning volume stands in and builds, upgrades
/// or repairs there when the brain asks. Digging a tunnel entrance takes the player through it at once.
/// </summary>
public class PlayerHoleBuilder : Component, ITriggerHandler
{
    public PlayerTeleporter? teleportBeh;
    public ConstructionSite? nearConstructionSite;
    public RepairSite? nearRepairSite;
    public event Action<ConstructionSite?>? NearCSEvent;
    public event Action<ConstructionSite>? UpgradeEvent;
    public event Action<ConstructionSite>? MaxUpgradeEvent;
    public event Action<RepairSite?>? NearRSEvent;
    public event Action<RepairSite>? RepairEvent;
    public int constructionSiteLayer = -1;
    public int repairSiteLayer = -1;

    /// <summary>Sent by the brain with the player's other set-up steps.</summary>
    public void Init()
    {
        teleportBeh = GetComponent<PlayerTeleporter>();
        constructionSiteLayer = Layers.NameToLayer("ConstructionSite");
        repairSiteLayer = Layers.NameToLayer("RepairSite");
    }

    public bool IsCanUpgrade() => nearConstructionSite != null && nearConstructionSite.IsCanUpgrade();

    public bool TryUpgrade()
    {
        if (!IsCanUpgrade()) return false;
        var site = nearConstructionSite!;
        return BuildingSteps.Upgrade(site, teleportBeh, () => MaxUpgradeEvent?.Invoke(site), () => UpgradeEvent?.Invoke(site));
    }

    public bool IsCanRepair() => nearRepairSite != null && nearRepairSite.IsCanRepair();

    /// <summary>No control runs it: repairs go through the nest builder.</summary>
    public bool TryRepair()
    {
        if (!IsCanRepair()) return false;
        var site = nearRepairSite!;
        return BuildingSteps.Repair(site, () => RepairEvent?.Invoke(site));
    }

    public void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        if (constructionSiteLayer >= 0 && go.Layer == constructionSiteLayer)
        {
            var site = go.GetComponentInParent<ConstructionSite>(true);
            if (site != null)
            {
                nearConstructionSite = site;
                NearCSEvent?.Invoke(site);
            }
        }
        if (repairSiteLayer >= 0 && go.Layer == repairSiteLayer)
        {
            var site = go.GetComponent<RepairSite>();
            if (site != null)
            {
                nearRepairSite = site;
                NearRSEvent?.Invoke(site);
            }
        }
    }

    public void OnTriggerExit(Collider other)
    {
        var go = other.GameObject;
        if (constructionSiteLayer >= 0 && go.Layer == constructionSiteLayer && nearConstructionSite != null
            && go.GetComponentInParent<ConstructionSite>(true) == nearConstructionSite)
        {
            nearConstructionSite = null;
            NearCSEvent?.Invoke(null);
        }
        // Leaving any repair site forgets the near one, even when another was entered since.
        if (repairSiteLayer >= 0 && go.Layer == repairSiteLayer && go.GetComponent<RepairSite>() != null)
        {
            nearRepairSite = null;
            NearRSEvent?.Invoke(null);
        }
    }
}
