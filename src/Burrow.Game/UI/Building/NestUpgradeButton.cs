/*
 * SetupButton stores the nest's site, and OpenBuildWindow fills the building panel from it, then
 * swaps the windows.
 */
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>The nest panel's build or upgrade button: opens the build window on the nest's next level.</summary>
public class NestUpgradeButton : Component
{
    public Button? myButton;
    public Window? gameWindow;
    public Window? buildWindow;
    public BuildingPanel? buildingPanel;
    public ConstructionSite? nearCS;

    public event Action? OpenBuildWindowEvent;

    public void SetupButton(ConstructionSite? site)
    {
        nearCS = site;
        var b = site != null ? site.upgradableBuilding : null;
        // Needs a next level in the list: with 3 entries, a CurUpgrade of -1 to 1 enables the
        // button and 2 disables it.
        if (myButton != null) myButton.Interactable = b != null && b.CurUpgrade + 1 < b.ConditionsForUpgrade.Count;
    }

    public void OpenBuildWindow()
    {
        if (buildingPanel != null) buildingPanel.SetupBuildingPanel(nearCS);
        // Tells UpgradeBuildingButton to direct its confirm to the nest, so it is raised before
        // the window opens.
        OpenBuildWindowEvent?.Invoke();
        buildWindow!.Open(null);
        gameWindow!.BackClose(false);
    }
}
