/*
 * Family quests completed by one hub event each through OneEventQuest, which checks no event
 * record here, so the rules lie in the start tests. These read the family manager at each call and
 * refuse while it is missing.
 */
using Burrow.Engine;

namespace Burrow.Game;

public class GetSpouseQuest : OneEventQuest
{
    protected override QuestId OwnId => QuestId.GetSpouse;
    protected override QuestEventType CompletesOn => QuestEventType.GetSpouse;

    public override bool CanStart(int needProgress)
        => Managers.family is { } f && QuestReads.PlayerLevel >= f.levelForWife && QuestReads.Season == SeasonType.Summer && !f.haveWife;
}

/// <summary>
/// Startable with a wife, no child and the level the first Level condition of making a child asks; after a
/// first child only with the chance of a new one, drawn at every test.
/// </summary>
public class MakeChildQuest : OneEventQuest
{
    protected override QuestId OwnId => QuestId.MakeChild;
    protected override QuestEventType CompletesOn => QuestEventType.MakeChild;

    public override bool CanStart(int needProgress)
    {
        var family = Managers.family;
        var checker = Managers.holes != null ? Managers.holes.gameConditionChecker : null;
        // Takes the first Level condition alone; other conditions in the list are not tested here.
        var level = family != null ? family.makeChildConditions.conditions.Find(c => c.type == BuildConditionType.Level) : null;
        // A list without a Level condition counts as missing too: it is logged once per quest and
        // the quest stays unstartable.
        if (family == null || checker == null || level == null)
        {
            ReportMissing();
            return false;
        }
        bool basic = family.haveWife && !family.haveChild && checker.CheckCondition(level);
        // Draws only once the fixed conditions hold. With a chance of 0.3, a draw of 0.2 passes
        // and 0.3 does not, so two calls in the same state may disagree.
        if (basic && family.wasHaveChild) return Rng.Value < family.chanceNewChild;
        return basic && !family.wasHaveChild;
    }

    internal override bool IsRandom => true;
}

/// <summary>Moves the family's home to the side whose nest is upgraded while the home's nest is not.</summary>
public class FamilyMigrationQuest : OneEventQuest
{
    public BuildingUpgradeState? _upgrStateForest, _upgrStateHouse;

    protected override QuestId OwnId => QuestId.FamilyMigration;
    protected override QuestEventType CompletesOn => QuestEventType.FamilyMigration;

    public override bool CanStart(int needProgress)
    {
        // Both records are looked up before either is tested, and each is kept once found.
        var forest = KeepBuilding(ref _upgrStateForest, ConstructionType.Forest_Bedroom_Nest);
        var house = KeepBuilding(ref _upgrStateHouse, ConstructionType.House_Bedroom_Nest);
        if (forest == null || house == null || Managers.family is not { } f) return false;
        // Levels must match exactly: a forest home with forest 0 and house 1 passes, but house 2
        // or forest 1 fails. Any other location value, combined flags included, refuses.
        return f.familyLocation switch
        {
            LocationType.Forest => forest.curUpgrade == 0 && house.curUpgrade == 1,
            LocationType.House => house.curUpgrade == 0 && forest.curUpgrade == 1,
            _ => false,
        };
    }

    /// <summary>
    /// Must name the same records that CanStart looks up.
    /// </summary>
    internal override IEnumerable<ConstructionType> NeededBuildings => [ConstructionType.Forest_Bedroom_Nest, ConstructionType.House_Bedroom_Nest];
}

public class CareOfTheSpouseQuest : OneEventQuest
{
    protected override QuestId OwnId => QuestId.CareOfTheSpouse;
    protected override QuestEventType CompletesOn => QuestEventType.GiveGift;

    public override bool CanStart(int needProgress) => Managers.family is { haveWife: true };
}
