namespace Burrow.Game;

// The upgrade family: any UpgradeBuilding of the building completes, whatever level it reaches.

public class UpgradeForestNestQuest : UpgradeQuest
{
    public UpgradeForestNestQuest() => lvlToStart = 15;
    protected override ConstructionType Building => ConstructionType.Forest_Bedroom_Nest;
    protected override QuestId OwnId => QuestId.UpgradeForestNest;
}

public class UpgradeHouseNestQuest : UpgradeQuest
{
    public UpgradeHouseNestQuest() => lvlToStart = 20;
    protected override ConstructionType Building => ConstructionType.House_Bedroom_Nest;
    protected override QuestId OwnId => QuestId.UpgradeHouseNest;
}

/// <summary>The forest storage's upgrade has no level test.</summary>
public class UpgradeForestStorage : BuildingQuest
{
    public int upgrLvl = 1;
    protected override ConstructionType Building => ConstructionType.Forest_Storage;
    protected override QuestId OwnId => QuestId.UpgradeForestStorage;
    protected override bool CanStartWith(BuildingUpgradeState state) => state.curUpgrade == upgrLvl - 1;
}
