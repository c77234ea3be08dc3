using Burrow.Engine;

namespace Burrow.Game;

// The building keys press the buttons on the way to a build or a repair, each only while it is shown and
// interactable: the game screen's button opens its window, a second press confirms there.
public partial class KeyboardActions
{
    /// <summary>B: the build window's confirm button, else the building button at a site.</summary>
    private void UpgradeKey()
    {
        if (!Press<UpgradeBuildingButton>()) Press<OpenBuildingWindowButton>();
    }

    /// <summary>N: the build window's confirm button, else the nest panel's build or upgrade button.</summary>
    private void NestUpgradeKey()
    {
        if (Press<UpgradeBuildingButton>()) return;
        var nest = NestPanelOnCanvas();
        if (nest != null) PressAny(nest.buildButton, nest.upgradeButton);
    }

    /// <summary>K: the repair window's confirm button, else the nest panel's repair button, else the repair button at a site.</summary>
    private void NestRepairKey()
    {
        if (Press<RepairButton>()) return;
        var nest = NestPanelOnCanvas();
        if (nest != null && PressAny(nest.repairButton, nest.destroyedRepairButton)) return;
        Press<OpenRepairWindowButton>();
    }

    private NestPanel? NestPanelOnCanvas()
    {
        if (canvas == null) canvas = GameObject.Find(InterfaceCanvas.CanvasName);
        return canvas != null ? canvas.GetComponentInChildren<NestPanel>(includeInactive: true) : null;
    }

    private static bool PressAny(params Component?[] controls)
    {
        foreach (var c in controls)
        {
            var b = c != null ? c.GetComponent<Burrow.Engine.UI.Button>() : null;
            if (b == null || !b.IsInteractable()) continue;
            b.Click();
            return true;
        }
        return false;
    }
}
