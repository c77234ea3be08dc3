/*
 * Runs the two quests that open burrow entrances, where any one of several buildings will do. They
 * extend QuestBehaviour directly because BuildingQuest handles a single building. CanStart reads
 * one record for each entrance and wants at least one unbuilt and a high enough player level;
 * EventProcessing then matches the built entrance against a mask.
 */
namespace Burrow.Game;

/// <summary>Opens a tunnel entrance of the forest burrow.</summary>
/// <remarks>
/// The start test looks at the first three entrances only, while building any entrance of the mask (the
/// fourth included) completes a running quest.
/// </remarks>
public class DigTunnelQuest : QuestBehaviour
{
    protected override QuestId OwnId => QuestId.DigTunnel;
    public BuildingUpgradeState? _upgrState1, _upgrState2, _upgrState3, _upgrState4;
    public int lvlToStart = 5;
    public ConstructionType tunnelsMask = EnumMasks.ForestTunnels;

    public override bool CanStart(int needProgress)
    {
        // The records are fetched before the null test, so one missing record doesn't keep the
        // others from being looked up.
        var s1 = KeepBuilding(ref _upgrState1, ConstructionType.Forest_HoleEntrance1);
        var s2 = KeepBuilding(ref _upgrState2, ConstructionType.Forest_HoleEntrance2);
        var s3 = KeepBuilding(ref _upgrState3, ConstructionType.Forest_HoleEntrance3);
        KeepBuilding(ref _upgrState4, ConstructionType.Forest_HoleEntrance4);
        if (s1 == null || s2 == null || s3 == null) return false;
        // Levels 0, -1 and 2 give true, as the second entrance is unbuilt; 0, 0 and 2 give false.
        bool anyUnbuilt = s1.curUpgrade == -1 || s2.curUpgrade == -1 || s3.curUpgrade == -1;
        return anyUnbuilt && QuestReads.PlayerLevel >= lvlToStart;
    }

    protected override void StartQuest() => id = OwnId;

    public override void EventProcessing(QuestEventType type, QuestEventArgs? args)
    {
        // The bitwise test accepts a building that shares a bit with the mask, so an entrance must
        // be in tunnelsMask to count. The level isn't read: an upgrade of an entrance already open
        // completes the quest too.
        if (type == QuestEventType.UpgradeBuilding && args is BuildingChangeQEA b && (b.type & tunnelsMask) != 0) Complete();
    }

    public override void CancelProcessing() { }

    /// <summary>
    /// Names the same four buildings whose records CanStart looks up; keep the two in step.
    /// </summary>
    internal override IEnumerable<ConstructionType> NeededBuildings =>
    [
        ConstructionType.Forest_HoleEntrance1, ConstructionType.Forest_HoleEntrance2,
        ConstructionType.Forest_HoleEntrance3, ConstructionType.Forest_HoleEntrance4,
    ];
}

/// <summary>Gnaws an entrance through a wall of the house burrow.</summary>
public class GnawTheWallQuest : QuestBehaviour
{
    protected override QuestId OwnId => QuestId.GnawTheWall;
    public BuildingUpgradeState? _upgrState1, _upgrState2;
    public int lvlToStart = 10;
    public ConstructionType wallsMask = EnumMasks.HouseWalls;

    public override bool CanStart(int needProgress)
    {
        var s1 = KeepBuilding(ref _upgrState1, ConstructionType.House_HoleEntrance1);
        var s2 = KeepBuilding(ref _upgrState2, ConstructionType.House_HoleEntrance2);
        if (s1 == null || s2 == null) return false;
        // With levels 0 and -1 the quest can start at player level 10 but not at 9; once both
        // entrances are built it can't start at any level.
        return (s1.curUpgrade == -1 || s2.curUpgrade == -1) && QuestReads.PlayerLevel >= lvlToStart;
    }

    protected override void StartQuest() => id = OwnId;

    public override void EventProcessing(QuestEventType type, QuestEventArgs? args)
    {
        if (type == QuestEventType.UpgradeBuilding && args is BuildingChangeQEA b && (b.type & wallsMask) != 0) Complete();
    }

    public override void CancelProcessing() { }

    /// <summary>
    /// Both entrances are needed, since CanStart refuses when either record is missing.
    /// </summary>
    internal override IEnumerable<ConstructionType> NeededBuildings => [ConstructionType.House_HoleEntrance1, ConstructionType.House_HoleEntrance2];
}
