using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Opens a window in place of the game window (no way back is remembered; the window's own buttons lead back).</summary>
internal static class GameWindowSwap
{
    public static void Open(Window? target, Window? gameWindow)
    {
        if (target != null) target.Open(null);
        if (gameWindow != null) gameWindow.BackClose(false);
    }
}

/// <summary>The building button: shown at a building site whose building has a level still to reach.</summary>
public class OpenBuildingWindowButton : SpecialButton
{
    public Window? gameWindow;
    public Window? buildWindow;
    public IBuildingPanel? buildingPanel;
    public event Action? OpenBuildWindowEvent;
    public ConstructionSite? nearCS;

    protected override string MissingSourceError => "Null ref: BuildUpgradeButton";

    protected override bool TryBind(GameObject player)
    {
        var builder = player.GetComponent<PlayerHoleBuilder>();
        if (builder == null) return false;
        nearCS = null;
        builder.NearCSEvent += site => { nearCS = site; Refresh(); };
        builder.UpgradeEvent += _ => Refresh();
        return true;
    }

    protected override bool CanShow()
    {
        var building = nearCS != null ? nearCS.upgradableBuilding : null;
        return building != null && building.CurUpgrade < building.ConditionsForUpgrade.Count - 1;
    }

    public void OnClick()
    {
        buildingPanel?.SetupBuildingPanel(nearCS);
        OpenBuildWindowEvent?.Invoke();
        GameWindowSwap.Open(buildWindow, gameWindow);
    }
}

/// <summary>The repair button: shown at a repair site worn by more than one repair step.</summary>
public class OpenRepairWindowButton : SpecialButton
{
    public Window? gameWindow;
    public Window? repairWindow;
    public IRepairPanel? repairPanel;
    public RepairSite? nearRS;

    protected override string MissingSourceError => "Null ref: OpenRepairWindowButton";

    protected override bool TryBind(GameObject player)
    {
        var builder = player.GetComponent<PlayerHoleBuilder>();
        if (builder == null) return false;
        nearRS = null;
        builder.NearRSEvent += site => { nearRS = site; Refresh(); };
        builder.RepairEvent += site => { nearRS = site; Refresh(); };
        return true;
    }

    protected override bool CanShow()
    {
        var building = nearRS != null ? nearRS.repairableBuilding : null;
        return building != null && building.CurDurability < building.MaxDurability - building.DurabilityPerRepair;
    }

    public void OnClick()
    {
        repairPanel?.SetupRepairPanel(nearRS);
        GameWindowSwap.Open(repairWindow, gameWindow);
    }
}

/// <summary>
/// The make-child button: shown beside a wife once the mouse has one, the family lives on this side and
/// there is no child yet. It takes the second-to-last place of its row.
/// </summary>
public class OpenChildWindowButton : SpecialButton
{
    public PlayerWifeKeeper? wifeKeeper;
    public PlayerChildKeeper? childKeeper;
    public Window? makeChildWindow;
    public Window? gameWindow;

    protected override string MissingSourceError => "Null ref: MakeChildButton";

    protected override bool TryBind(GameObject player)
    {
        wifeKeeper = player.GetComponent<PlayerWifeKeeper>();
        childKeeper = player.GetComponent<PlayerChildKeeper>();
        if (wifeKeeper == null || childKeeper == null) return false;
        wifeKeeper.HaveNearWifeEvent += Refresh;
        wifeKeeper.FamilySummonEvent += Refresh;
        childKeeper.MakeChildEvent += Refresh;
        return true;
    }

    protected override bool CanShow()
    {
        var family = Managers.family;
        return wifeKeeper != null && wifeKeeper.HaveNearWife && family != null && family.haveWife && family.IsFamilyInHole && !family.haveChild;
    }

    public override void Refresh()
    {
        base.Refresh();
        if (!IsShown) return;
        int count = Transform.Parent != null ? Transform.Parent.ChildCount : 1;
        Transform.SetSiblingIndex(Math.Max(0, count - 2));
    }

    public void OnClick() => GameWindowSwap.Open(makeChildWindow, gameWindow);
}
