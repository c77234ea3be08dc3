/*
 * SetupButton stores the site that NestPanel passes in, and OpenRepairWindow hands it to the
 * repair panel before swapping the game window for the repair window.
 */
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>The nest panel's repair button: opens the repair window on the nest.</summary>
public class NestRepairButton : Component
{
    public Button? myButton;
    public Window? gameWindow;
    public Window? repairWindow;
    public RepairPanel? repairPanel;
    public RepairSite? nearRS;

    public void SetupButton(RepairSite? site)
    {
        nearRS = site;
        if (myButton != null) myButton.Interactable = site != null;
    }

    public void OpenRepairWindow()
    {
        // Filled first, so the window opens on this nest's values.
        if (repairPanel != null) repairPanel.SetupRepairPanel(nearRS);
        repairWindow!.Open(null);
        gameWindow!.BackClose(false);
    }
}
