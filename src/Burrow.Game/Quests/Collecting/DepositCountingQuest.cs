/*
 * Turns changes in a food's stored count into quest progress, one step for each deposit.
 * StartQuest takes the current count as a baseline in tempRes, and EventProcessing compares the
 * new count with it and then moves it. The concrete quests give only the food and the quest id.
 */
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Counts deposits of one food: each AddItem event that raised the stored count adds exactly one, however
/// many points the food was worth, and eating from the heap never takes progress back. Each start draws a
/// new target of <see cref="startRandVal"/> to <see cref="endRandVal"/> deposits.
/// </summary>
public abstract class DepositCountingQuest : QuestBehaviour
{
    public StorageRes? _res;
    /// <summary>
    /// The stored count as last seen, at the start or after the latest stock event.
    /// </summary>
    public float tempRes;
    public int startRandVal = 3;
    public int endRandVal = 6;
    public float maxPartToStart = 0.9f;

    protected abstract ItemType Item { get; }

    private StorageRes? Res => KeepStock(ref _res, Item);

    public override bool CanStart(int needProgress)
    {
        if (Res is not { } res) return false;
        float target = TargetOf(needProgress);
        // The heap needs room for more than the target and must be under maxPartToStart full. With
        // maxCount 10 and target 4, a count of 5 passes (10 > 9, half full) but 6 fails (10 > 10).
        // The cast prevents an integer division, which would give 0 for a part-filled heap.
        return res.maxCount > target + res.curCount && (float)res.curCount / res.maxCount < maxPartToStart;
    }

    protected override void StartQuest()
    {
        CurProgress = 0f;
        tempRes = Res?.curCount ?? 0;
        // The + 1 lets endRandVal itself be drawn.
        int draw = Rng.Range(startRandVal, endRandVal + 1);
        // Keeps the target at 1 or more even if the range fields are set to zero or below.
        NeedProgress = draw <= 0 ? 1 : draw;
        UpdateProgress();
        id = OwnId;
    }

    public override void EventProcessing(QuestEventType type, QuestEventArgs? args)
    {
        // Spending must get through as well, to lower the baseline: after eating from 5 down to 3,
        // a deposit that makes 4 still counts as a rise.
        if (type != QuestEventType.AddItem && type != QuestEventType.SpendItem) return;
        float stored = Res?.curCount ?? 0;
        if (type == QuestEventType.AddItem && stored > tempRes)
        {
            // A rise from 5 to 9 adds 1, not 4. The event's arguments aren't examined; a deposit
            // of another food leaves this count level and adds nothing.
            CurProgress += Math.Clamp(stored - tempRes, 0f, 1f);
            UpdateProgress();
        }
        tempRes = Res?.curCount ?? 0;
    }

    public override void CancelProcessing() { }

    internal override IEnumerable<ItemType> NeededStock => [Item];
    internal override (ItemType kinds, bool below)? TargetHeap => (Item, true);
    /// <summary>
    /// Ignores the target passed in, because StartQuest draws its own, up to endRandVal.
    /// </summary>
    internal override float LargestTarget(float target) => endRandVal;
    internal override bool IsRandom => true;
}

public class CollectCornQuest : DepositCountingQuest
{
    protected override ItemType Item => ItemType.Corn;
    protected override QuestId OwnId => QuestId.CollectCorn;
}

public class CollectMushroomQuest : DepositCountingQuest
{
    protected override ItemType Item => ItemType.MushroomGood;
    protected override QuestId OwnId => QuestId.CollectMushroom;
}

public class CollectBerriesQuest : DepositCountingQuest
{
    protected override ItemType Item => ItemType.Berry;
    protected override QuestId OwnId => QuestId.CollectBerries;
}

public class CollectBreadQuest : DepositCountingQuest
{
    protected override ItemType Item => ItemType.Bread;
    protected override QuestId OwnId => QuestId.CollectBread;
}

public class CollectCheeseQuest : DepositCountingQuest
{
    protected override ItemType Item => ItemType.Cheese;
    protected override QuestId OwnId => QuestId.CollectCheese;
}

public class CollectCatFoodQuest : DepositCountingQuest
{
    protected override ItemType Item => ItemType.CatFood;
    protected override QuestId OwnId => QuestId.CollectCatFood;
}
