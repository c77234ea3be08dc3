namespace Burrow.Game;

/// <summary>
/// Steals the special one-time items of the house into the store. The progress is the quest's own count,
/// never clamped, so after a completed run the same target no longer starts.
/// </summary>
public abstract class CountingStealQuest : QuestBehaviour
{
    public float m_curProgress;

    protected abstract ItemType Items { get; }
    /// <summary>The stored count of the quest's items, or null while a stock record is missing.</summary>
    protected abstract float? Stored { get; }

    public override float CurProgress
    {
        get => m_curProgress;
        set => m_curProgress = value;
    }

    public override bool CanStart(int needProgress)
    {
        if (Stored == null) return false;
        return TargetOf(needProgress) > CurProgress && AnyActive();
    }

    private bool AnyActive()
    {
        foreach (var type in NeededStock)
            if (QuestReads.IsSpecialItemActive(type)) return true;
        return false;
    }

    protected override void StartQuest()
    {
        CurProgress = Stored ?? 0f;
        UpdateProgress();
        id = OwnId;
    }

    public override void EventProcessing(QuestEventType type, QuestEventArgs? args)
    {
        if (type != QuestEventType.AddItem && type != QuestEventType.SpendItem) return;
        if (type == QuestEventType.AddItem && args is CollectQEA c && (c.type & Items) != 0) CurLocalProgress += c.value;
        UpdateProgress();
    }

    public override void CancelProcessing() { }

    internal override bool AdvancesLocalProgress => true;
    internal override (ItemType kinds, bool below)? TargetHeap => (Items, false);
}

public class StealHandkerchiefQuest : CountingStealQuest
{
    public StorageRes? _res;
    protected override QuestId OwnId => QuestId.StealHandkerchief;
    protected override ItemType Items => ItemType.Handkerchief;
    protected override float? Stored => KeepStock(ref _res, ItemType.Handkerchief)?.curCount;
    internal override IEnumerable<ItemType> NeededStock => [ItemType.Handkerchief];
}

/// <summary>Counts only the coins deposited after its start (its start leaves the count as it is).</summary>
public class StealCoinQuest : CountingStealQuest
{
    public StorageRes? _res;
    protected override QuestId OwnId => QuestId.StealCoin;
    protected override ItemType Items => ItemType.Coin;
    protected override float? Stored => KeepStock(ref _res, ItemType.Coin)?.curCount;
    internal override IEnumerable<ItemType> NeededStock => [ItemType.Coin];

    protected override void StartQuest() => id = OwnId;
}

/// <summary>The mousetrap comes in three parts; the progress is their stored sum.</summary>
public class StealMousetrapQuest : CountingStealQuest
{
    public StorageRes? _res, _res2, _res3;
    public ItemType mousetrapMask = EnumMasks.MousetrapParts;

    protected override QuestId OwnId => QuestId.StealMousetrap;
    protected override ItemType Items => mousetrapMask;

    protected override float? Stored
    {
        get
        {
            var a = KeepStock(ref _res, ItemType.MousetrapPart1);
            var b = KeepStock(ref _res2, ItemType.MousetrapPart2);
            var c = KeepStock(ref _res3, ItemType.MousetrapPart3);
            if (a == null || b == null || c == null) return null;
            return a.curCount + b.curCount + c.curCount;
        }
    }

    internal override IEnumerable<ItemType> NeededStock => [ItemType.MousetrapPart1, ItemType.MousetrapPart2, ItemType.MousetrapPart3];
}

/// <summary>A stealing quest whose progress is the stored count itself, set again at every stock event.</summary>
public abstract class StockStealQuest : QuestBehaviour
{
    public StorageRes? _res;

    protected abstract ItemType Item { get; }
    /// <summary>What the target is compared with in the start test.</summary>
    protected abstract float StartCompare(StorageRes res);

    private StorageRes? Res => KeepStock(ref _res, Item);

    public override bool CanStart(int needProgress)
        => Res is { } res && TargetOf(needProgress) > StartCompare(res) && QuestReads.IsSpecialItemActive(Item);

    protected override void StartQuest()
    {
        CurProgress = Res?.curCount ?? 0f;
        UpdateProgress();
        id = OwnId;
    }

    public override void EventProcessing(QuestEventType type, QuestEventArgs? args)
    {
        if (type != QuestEventType.AddItem && type != QuestEventType.SpendItem) return;
        CurProgress = Res?.curCount ?? 0f;
        UpdateProgress();
    }

    public override void CancelProcessing() { }

    internal override IEnumerable<ItemType> NeededStock => [Item];
    internal override (ItemType kinds, bool below)? TargetHeap => (Item, false);
}

/// <summary>Its start test compares the target with its progress.</summary>
public class StealDuckToyQuest : StockStealQuest
{
    protected override QuestId OwnId => QuestId.StealDuckToy;
    protected override ItemType Item => ItemType.DuckToy;
    protected override float StartCompare(StorageRes res) => CurProgress;
}

/// <summary>Its start test compares the target with the stored count.</summary>
public class StealSpoungeQuest : StockStealQuest
{
    protected override QuestId OwnId => QuestId.StealSpounge;
    protected override ItemType Item => ItemType.Spounge;
    protected override float StartCompare(StorageRes res) => res.curCount;
}
