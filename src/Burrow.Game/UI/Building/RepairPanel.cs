/*
 * SetupRepairPanel remembers the site and writes its durability, button state, nest picture and
 * condition rows; NestRepairButton calls it before opening the window. UpdatePanel repeats the
 * setup on the remembered site, which is how RepairButton refreshes the window after a repair. The
 * rows themselves are written by ConditionRows.
 */
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>The repair window's content: the nest's durability, its picture and one repair's conditions.</summary>
public class RepairPanel : Component, IRepairPanel
{
    public Image? durabilityImg;
    public Button? repairButton;
    public Brindle.UI_Bar? bar;
    public GameObject? forestNestImg;
    public GameObject? houseNest1Img;
    public GameObject? houseNest23Img;
    public RepairSite? lastRS;
    public Color normConditionCol = Color.FromHex("#2f6b2a");
    public Color badConditionCol = Color.FromHex("#b23a2a");
    public List<BuildConditionUI> conditionsUI = new();
    public List<BuildConditionInfo> conditionsInfo = new();

    public void UpdatePanel() => SetupRepairPanel(lastRS);

    public void SetupRepairPanel(RepairSite? site)
    {
        lastRS = site;
        var b = site != null ? site.repairableBuilding : null;
        if (site == null || b == null)
        {
            // Without a building only the button changes; the bar, pictures and rows keep their
            // last content.
            if (repairButton != null) repairButton.Interactable = false;
            return;
        }
        // A building without a maximum shows an empty bar rather than a division by zero.
        float fraction = b.MaxDurability > 0f ? b.CurDurability / b.MaxDurability : 0f;
        // A durability of 40 out of 100 fills 0.4 of the image and of the bar.
        if (durabilityImg != null) durabilityImg.FillAmount = fraction;
        bar?.SetValueInstant(fraction);
        if (repairButton != null) repairButton.Interactable = site.IsCanRepair();
        // Only the two nest types choose a picture; for another type the three images stay as they
        // are.
        if (site.Type == ConstructionType.Forest_Bedroom_Nest)
        {
            Show(forestNestImg, true);
            Show(houseNest1Img, false);
            Show(houseNest23Img, false);
        }
        else if (site.Type == ConstructionType.House_Bedroom_Nest)
        {
            var state = Managers.holes != null ? Managers.holes.GetBuildingState(ConstructionType.House_Bedroom_Nest) : null;
            // No state found counts as level 0, which shows the first house picture; any other
            // level shows the second.
            int level = state != null ? state.curUpgrade : 0;
            Show(forestNestImg, false);
            Show(houseNest1Img, level == 0);
            Show(houseNest23Img, level != 0);
        }
        ConditionRows.Fill(b.ConditionsForRepair.conditions, conditionsUI, conditionsInfo, normConditionCol, badConditionCol);
    }

    private static void Show(GameObject? go, bool on)
    {
        if (go != null && go.ActiveSelf != on) go.SetActive(on);
    }
}
