using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Brindle;

namespace Burrow.Game;

/// <summary>The picture and texts of one building's one level.</summary>
[Serializable]
public class BuildingUpgradeUI
{
    public ConstructionType constructionType;
    public int upgradeLvl;
    public Sprite? sprite;
    public LocaleString actionName = new();
    public LocaleString actionInfo = new();

    public BuildingUpgradeUI() { }

    public BuildingUpgradeUI(ConstructionType type, int level, Sprite? sprite, string nameKey, string infoKey)
    {
        constructionType = type;
        upgradeLvl = level;
        this.sprite = sprite;
        actionName = new LocaleString(nameKey);
        actionInfo = new LocaleString(infoKey);
    }
}

/// <summary>The build window's content: the next level of a building site with its picture, texts and conditions.</summary>
public class BuildingPanel : Component, IBuildingPanel
{
    public List<BuildingUpgradeUI> buildingUpgradeUIs = new();
    public Image? img;
    /// <summary>Hidden whenever a picture is set.</summary>
    public GameObject? curConditionsObj;
    public Text? actionNameText;
    public Text? actionInfoText;
    public Button? upgradeButton;
    public Color normConditionCol = Color.FromHex("#2f6b2a");
    public Color badConditionCol = Color.FromHex("#b23a2a");
    public List<BuildConditionUI> conditionsUI = new();
    public List<BuildConditionInfo> conditionsInfo = new();

    /// <summary>Fills the window for the next level of <paramref name="site"/>.</summary>
    public void SetupBuildingPanel(ConstructionSite? site)
    {
        if (upgradeButton != null) upgradeButton.Interactable = site != null && site.IsCanUpgrade();
        if (site == null) return;
        var building = site.upgradableBuilding;
        int next = building != null ? building.CurUpgrade + 1 : 0;
        var record = buildingUpgradeUIs.FirstOrDefault(r => r.constructionType == site.Type && r.upgradeLvl == next);
        if (record != null)
        {
            if (img != null) img.Sprite = record.sprite;
            if (curConditionsObj != null && curConditionsObj.ActiveSelf) curConditionsObj.SetActive(false);
            if (actionNameText != null) actionNameText.Value = record.actionName.Value;
            if (actionInfoText != null) actionInfoText.Value = record.actionInfo.Value;
        }
        // A building at its last level has no next entry: no rows, and nothing to confirm.
        var levels = building?.ConditionsForUpgrade;
        if (levels == null || next >= levels.Count)
        {
            if (upgradeButton != null) upgradeButton.Interactable = false;
            ConditionRows.Fill(null, conditionsUI, conditionsInfo, normConditionCol, badConditionCol);
            return;
        }
        ConditionRows.Fill(levels[next].conditions, conditionsUI, conditionsInfo, normConditionCol, badConditionCol);
    }
}
