/*
 * Supplies the building, the quest id and the start condition for each build quest, and leaves the
 * running to the base classes. BuildingQuest.CanStart fetches the building's record and passes it
 * to CanStartWith; a missing record means the quest can't start. A curUpgrade of -1 stands for a
 * building not yet built. The statue quests share StatueBuildQuest's test and differ only in
 * building, id and level, while the two nest quests test the player's place instead of a level.
 */
namespace Burrow.Game;

// The build family: each completes when its building is first built.

public class BuildForestNestQuest : BuildingQuest
{
    protected override ConstructionType Building => ConstructionType.Forest_Bedroom_Nest;
    protected override QuestId OwnId => QuestId.BuildForestNest;
    protected override bool CanStartWith(BuildingUpgradeState state) => state.curUpgrade == -1 && QuestReads.InForest;
}

public class BuildHouseNestQuest : BuildingQuest
{
    protected override ConstructionType Building => ConstructionType.House_Bedroom_Nest;
    protected override QuestId OwnId => QuestId.BuildHouseNest;

    /// <summary>
    /// The property pattern is false when Managers.player is null, so the test then fails without
    /// throwing.
    /// </summary>
    protected override bool CanStartWith(BuildingUpgradeState state)
        => state.curUpgrade == -1 && Managers.player is { IsHouseHoleVisited: true } && QuestReads.InHouse;
}

public class BuildWaterStorageQuest : StatueBuildQuest
{
    /// <summary>
    /// Set in the constructor, since lvlToStart is a public field of the base class and not a
    /// virtual member. The comparison is inclusive: level 34 is refused, level 35 passes.
    /// </summary>
    public BuildWaterStorageQuest() => lvlToStart = 35;
    protected override ConstructionType Building => ConstructionType.Forest_WaterStorage_Statue;
    protected override QuestId OwnId => QuestId.BuildWaterStorage;
}

public class BuildHazelmootQuest : StatueBuildQuest
{
    public BuildHazelmootQuest() => lvlToStart = 35;
    protected override ConstructionType Building => ConstructionType.Forest_Squirel_Statue;
    protected override QuestId OwnId => QuestId.BuildHazelmoot;
}

public class BuildTreeQuest : StatueBuildQuest
{
    public BuildTreeQuest() => lvlToStart = 35;
    protected override ConstructionType Building => ConstructionType.Forest_Tree_Statue;
    protected override QuestId OwnId => QuestId.BuildTree;
}

public class BuildHeartQuest : StatueBuildQuest
{
    public BuildHeartQuest() => lvlToStart = 5;
    protected override ConstructionType Building => ConstructionType.Forest_Heart_Statue;
    protected override QuestId OwnId => QuestId.BuildHeart;
}

public class BuildDuckOnWashclothQuest : StatueBuildQuest
{
    /// <summary>
    /// Only the level and the unbuilt state are tested, so this house statue's quest passes its
    /// start test wherever the player is.
    /// </summary>
    public BuildDuckOnWashclothQuest() => lvlToStart = 20;
    protected override ConstructionType Building => ConstructionType.House_SpoungeDuck_Statue;
    protected override QuestId OwnId => QuestId.BuildDuckOnWashcloth;
}

public class BuildMoneybagQuest : StatueBuildQuest
{
    public BuildMoneybagQuest() => lvlToStart = 35;
    protected override ConstructionType Building => ConstructionType.House_Moneybag_Statue;
    protected override QuestId OwnId => QuestId.BuildMoneybag;
}

public class BuildMousetrapQuest : StatueBuildQuest
{
    public BuildMousetrapQuest() => lvlToStart = 20;
    protected override ConstructionType Building => ConstructionType.House_Mousetrap_Statue;
    protected override QuestId OwnId => QuestId.BuildMousetrap;
}
