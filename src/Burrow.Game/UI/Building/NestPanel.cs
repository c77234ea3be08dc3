/*
 * Picks one of three sub-panels from the state of the nearby nest and hides the previous one.
 * Initialization, the player's nest events and leaving the bedrooms all lead to Refresh, which
 * stores the sites, moves the durability subscription and switches the sub-panel. Between
 * refreshes, a durability change only rewrites the text.
 */
using System.Globalization;
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>
/// The bedroom nest's panel of the game window, while the player is at the nest: a build button for an
/// unbuilt nest, a repair button for a broken one, else the durability with the repair and upgrade buttons.
/// </summary>
public class NestPanel : Component, IInitializableUI
{
    public const string NullRefError = "Null ref: NestPanel";

    public ConstructionSite? nearNestCS;
    public RepairSite? nearNestRS;
    public GameObject? nestExistUI;
    public GameObject? nestNotExistUI;
    public GameObject? nestDestroyedUI;
    public GameObject? curUI;
    public NestRepairButton? repairButton;
    public NestRepairButton? destroyedRepairButton;
    public NestUpgradeButton? upgradeButton;
    public NestUpgradeButton? buildButton;
    public Text? durabilityText;

    /// <summary>
    /// The building whose durability event is subscribed now; changed only in Watch, so that the
    /// handler is detached from the right object.
    /// </summary>
    private IRepairableBuilding? watched;

    public void OnInitializeUI()
    {
        Refresh(nearNestCS, nearNestRS);
        UiBinding.BindPlayer(OnPlayerSpawned);
    }

    private void OnPlayerSpawned(GameObject player)
    {
        var builder = player.GetComponent<PlayerNestBuilder>();
        if (builder == null)
        {
            Log.Error(NullRefError);
            return;
        }
        var teleporter = player.GetComponent<PlayerTeleporter>();
        builder.NearNestEvent += Refresh;
        // The site fields are read when the event fires, so the refresh uses the latest sites
        // rather than those known at spawn.
        builder.UpgradeNestEvent += _ => Refresh(nearNestCS, nearNestRS);
        builder.RepairNestEvent += () => Refresh(nearNestCS, nearNestRS);
        if (teleporter != null)
            teleporter.ChangeLocationEvent += (_, next) =>
            {
                // Arriving in either bedroom changes nothing here; any other destination clears
                // the sites and hides the sub-panel.
                if (next != LocationType.ForestHole_Bedroom && next != LocationType.House_Bedroom) Refresh(null, null);
            };
        // A new player starts away from any nest.
        Refresh(builder.nearConstructionSite, builder.nearRepairSite);
    }

    /// <summary>
    /// Detaches from the building, which would otherwise keep a reference to this panel and go on
    /// calling it.
    /// </summary>
    protected override void OnDestroy() => Watch(null);

    /// <summary>Shows the sub-panel that fits the nest at the given sites, or none when the player is away.</summary>
    public void Refresh(ConstructionSite? site, RepairSite? repair)
    {
        nearNestCS = site;
        nearNestRS = repair;
        Watch(repair != null ? repair.repairableBuilding : null);
        if (site != null && repair != null)
        {
            // A missing building counts as -1, the same as an unbuilt nest; level 0 is already a
            // built one and goes on to the broken check.
            var level = site.upgradableBuilding != null ? site.upgradableBuilding.CurUpgrade : -1;
            GameObject? chosen;
            if (level < 0)
            {
                chosen = nestNotExistUI;
                if (buildButton != null) buildButton.SetupButton(site);
            }
            else if (repair.repairableBuilding != null && repair.repairableBuilding.IsBuildingBroken())
            {
                chosen = nestDestroyedUI;
                if (destroyedRepairButton != null) destroyedRepairButton.SetupButton(repair);
            }
            else
            {
                chosen = nestExistUI;
                if (repairButton != null) repairButton.SetupButton(repair);
                if (upgradeButton != null) upgradeButton.SetupButton(site);
                WriteDurability();
            }
            // Skipped when the choice is unchanged, so a refresh does not switch the open
            // sub-panel off and on.
            if (curUI != null && curUI != chosen) curUI.SetActive(false);
            if (chosen != null) chosen.SetActive(true);
            curUI = chosen;
        }
        else if (curUI != null)
        {
            curUI.SetActive(false);
            curUI = null;
        }
    }

    private void Watch(IRepairableBuilding? building)
    {
        // Detaching first keeps a single subscription when repeated refreshes pass the same
        // building.
        if (watched != null) watched.DurabilityChangeEvent -= OnDurabilityChange;
        watched = building;
        if (watched != null) watched.DurabilityChangeEvent += OnDurabilityChange;
    }

    private void OnDurabilityChange() => WriteDurability();

    private void WriteDurability()
    {
        var b = nearNestRS != null ? nearNestRS.repairableBuilding : null;
        if (durabilityText == null || b == null) return;
        // Invariant culture keeps the number format independent of the system's language; 40 of
        // 100 gives "40/100".
        durabilityText.Value = b.CurDurability.ToString(CultureInfo.InvariantCulture) + "/" + b.MaxDurability.ToString(CultureInfo.InvariantCulture);
    }
}
