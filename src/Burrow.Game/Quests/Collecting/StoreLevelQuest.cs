namespace Burrow.Game;

/// <summary>
/// Fills a store up to the target: the progress is the live stored count. With local progress on, the
/// sub-goal counts what is deposited after the start, so spending from the store does not undo it.
/// </summary>
public abstract class StoreLevelQuest : QuestBehaviour
{
    /// <summary>The stored count, or null while the stock record is missing.</summary>
    protected abstract float? Stored { get; }
    protected abstract float Capacity { get; }
    protected abstract bool Counts(CollectQEA deposit);

    public override float CurProgress
    {
        get => Stored ?? 0f;
        set => _curProgress = value;
    }

    public override bool CanStart(int needProgress)
    {
        if (Stored is not { } stored) return false;
        float target = TargetOf(needProgress);
        return target > stored && target < Capacity;
    }

    protected override void StartQuest()
    {
        CurProgress = Stored ?? 0f;
        UpdateProgress();
        id = OwnId;
    }

    public override void EventProcessing(QuestEventType type, QuestEventArgs? args)
    {
        if (type == QuestEventType.SpendItem) UpdateProgress();
        else if (type == QuestEventType.AddItem)
        {
            if (args is CollectQEA c && Counts(c)) CurLocalProgress += c.value;
            UpdateProgress();
        }
    }

    public override void CancelProcessing() { }

    internal override bool AdvancesLocalProgress => true;
}

/// <summary>A store-level quest on one material's heap.</summary>
public abstract class MaterialStoreQuest : StoreLevelQuest
{
    public StorageRes? _res;

    protected abstract ItemType Item { get; }

    private StorageRes? Res => KeepStock(ref _res, Item);
    protected override float? Stored => Res?.curCount;
    protected override float Capacity => Res?.maxCount ?? 0f;
    protected override bool Counts(CollectQEA deposit) => deposit.type == Item;

    internal override IEnumerable<ItemType> NeededStock => [Item];
    internal override (ItemType kinds, bool below)? TargetHeap => (Item, true);
}

public class CollectBranchQuest : MaterialStoreQuest
{
    /// <summary>The kept branch record (the base's record under this class's own name).</summary>
    public StorageRes? _branchRes
    {
        get => _res;
        set => _res = value;
    }

    protected override ItemType Item => ItemType.Branch;
    protected override QuestId OwnId => QuestId.CollectBranch;
}

public class CollectHayQuest : MaterialStoreQuest
{
    protected override ItemType Item => ItemType.Hay;
    protected override QuestId OwnId => QuestId.CollectHay;
}

public class CollectPaperQuest : MaterialStoreQuest
{
    protected override ItemType Item => ItemType.Paper;
    protected override QuestId OwnId => QuestId.CollectPaper;
}

public class CollectThreadQuest : MaterialStoreQuest
{
    protected override ItemType Item => ItemType.Thread;
    protected override QuestId OwnId => QuestId.CollectThread;
}

/// <summary>Food as a whole: the total food points against the food heaps' capacity.</summary>
public class CollectFoodQuest : StoreLevelQuest
{
    protected override QuestId OwnId => QuestId.CollectFood;
    protected override float? Stored => Managers.holes != null ? Managers.holes.CurFood : null;
    protected override float Capacity => Managers.holes != null ? Managers.holes.MaxFood : 0f;
    protected override bool Counts(CollectQEA deposit) => Managers.holes is { } h && (deposit.type & h.foodMask) != 0;

    internal override (ItemType kinds, bool below)? TargetHeap => (EnumMasks.Food, true);
}
