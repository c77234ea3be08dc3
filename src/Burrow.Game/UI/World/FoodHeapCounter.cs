/*
 * Redraws one heap's fill bar at start and on each count change, and turns it to the camera while
 * the player's location is in storageMask.
 */
using Burrow.Engine;
using Burrow.Game.Brindle;

namespace Burrow.Game;

/// <summary>A food heap's fill bar, floating over the heap.</summary>
public class FoodHeapCounter : Component
{
    public UI_Bar bar = new();
    public StorageHeap? heap;
    public LocationType storageMask = EnumMasks.AnyHole;

    protected override void OnStart()
    {
        if (heap != null) heap.ChangeHeapCountEvent += UpdateBar;
        UpdateBar();
    }

    public void UpdateBar()
    {
        if (heap == null) return;
        // The cast forces a float division, so 3 of 10 gives 0.3.
        bar.SetValueInstant(heap.maxCount > 0 ? (float)heap.CurCount / heap.maxCount : 0f);
    }

    protected override void OnUpdate()
    {
        if ((WorldCounterFacing.CurLocation & storageMask) != 0) WorldCounterFacing.TowardCamera(Transform);
    }
}
