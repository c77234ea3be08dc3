namespace Burrow.Game;

/// <summary>The state quests read through the registry, with safe answers while a manager is missing.</summary>
internal static class QuestReads
{
    public static int PlayerLevel => Managers.player is { } pm ? pm.levelingData.curLevel : 0;

    /// <summary>The player's location shares a bit with the forest side's mask.</summary>
    public static bool InForest => Managers.player is { } pm && (pm.curLocation & pm.forestMask) != 0;

    /// <summary>The player's location shares a bit with the house side's mask.</summary>
    public static bool InHouse => Managers.player is { } pm && (pm.curLocation & pm.houseMask) != 0;

    public static LocationType Visited => Managers.player is { } pm ? pm.visitedLocations : 0;

    public static SeasonType Season => Managers.season is { } s ? s.curSeason : SeasonType.Summer;

    public static int SceneQuestCounter => Managers.quest is { } q ? q.curSceneQuestCounter : 0;

    /// <summary>The scene quest counter has reached its maximum (a missing quest manager never does).</summary>
    public static bool SceneCounterFull => Managers.quest is { } q && q.curSceneQuestCounter >= q.maxSceneQuestCounter;

    public static bool IsSpecialItemActive(ItemType type) => Managers.items is { } items && items.IsSpecialItemActive(type);

    public static int ChildStage => Managers.family is { } f ? f.childStageLvl : 0;
}
