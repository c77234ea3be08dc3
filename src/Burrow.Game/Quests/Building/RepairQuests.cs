namespace Burrow.Game;

/// <summary>
/// Repairs a bedroom nest: startable while the nest is built, worn below <see cref="durableToStart"/> and
/// the player is on its side; the progress follows the nest's durability up to 100.
/// </summary>
public abstract class RepairNestQuest : QuestBehaviour
{
    public const float FullDurability = 100f;

    public float durableToStart = 50f;
    public RepairableState? _repState;

    protected abstract ConstructionType Nest { get; }
    protected abstract bool OnNestSide { get; }

    private RepairableState? Durability => Keep(ref _repState, h => h.GetRepairableState(Nest));

    public override bool CanStart(int needProgress)
    {
        // The level is looked up afresh at each test; the durability record is kept.
        var state = Managers.holes != null ? Managers.holes.GetBuildingState(Nest) : null;
        if (state == null) ReportMissing();
        var rep = Durability;
        if (state == null || rep == null) return false;
        return state.curUpgrade >= 0 && rep.curDurable < durableToStart && OnNestSide;
    }

    protected override void StartQuest()
    {
        id = OwnId;
        CurProgress = Durability?.curDurable ?? 0f;
        NeedProgress = FullDurability;
        UpdateProgress();
    }

    public override void EventProcessing(QuestEventType type, QuestEventArgs? args)
    {
        if (type != QuestEventType.RepairBuilding || args is not BuildingChangeQEA b || b.type != Nest) return;
        CurProgress = Durability?.curDurable ?? 0f;
        UpdateProgress();
    }

    public override void CancelProcessing() { }

    internal override IEnumerable<ConstructionType> NeededBuildings => [Nest];
}

public class RepairForestNestQuest : RepairNestQuest
{
    protected override ConstructionType Nest => ConstructionType.Forest_Bedroom_Nest;
    protected override bool OnNestSide => QuestReads.InForest;
    protected override QuestId OwnId => QuestId.RepairForestNest;
}

/// <summary>Its side test is the reverse of the forest one: the player is not in the forest area.</summary>
public class RepairHouseNestQuest : RepairNestQuest
{
    protected override ConstructionType Nest => ConstructionType.House_Bedroom_Nest;
    protected override bool OnNestSide => !QuestReads.InForest;
    protected override QuestId OwnId => QuestId.RepairHouseNest;
}
