namespace Burrow.Game;

/// <summary>The upgrade and repair steps both of the player's builders take, in their order.</summary>
internal static class BuildingSteps
{
    /// <summary>
    /// Upgrades at the site (its last level runs <paramref name="onMaxUpgrade"/> first), takes the player
    /// through the site's teleport when it carries one (a freshly dug tunnel), then reports the upgrade.
    /// </summary>
    public static bool Upgrade(ConstructionSite site, PlayerTeleporter? teleporter, Action onMaxUpgrade, Action onUpgraded)
    {
        if (!site.TryUpgrade(onMaxUpgrade)) return false;
        var tp = site.GetComponent<Teleport>();
        if (tp != null && teleporter != null) teleporter.Teleporting(tp);
        onUpgraded();
        Brindle.Input.FireQuestEvent(QuestEventType.UpgradeBuilding, new BuildingChangeQEA(site.Type));
        Brindle.Input.FireAchievementEvent(AchievementType.UpgradeBuilding);
        return true;
    }

    public static bool Repair(RepairSite site, Action onRepaired)
    {
        if (!site.TryRepair()) return false;
        onRepaired();
        Brindle.Input.FireQuestEvent(QuestEventType.RepairBuilding, new BuildingChangeQEA(site.Type));
        return true;
    }
}
