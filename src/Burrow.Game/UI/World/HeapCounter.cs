/*
 * Rewrites one heap's count label at start and on each count change, and turns it with the camera
 * every frame outside the masked locations.
 */
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>A material heap's count ("3\10"), floating over the heap.</summary>
public class HeapCounter : Component
{
    public Text? counterText;
    public StorageHeap? heap;
    public LocationType outsideMask = LocationType.Forest | LocationType.House;

    protected override void OnStart()
    {
        if (heap != null) heap.ChangeHeapCountEvent += UpdateText;
        UpdateText();
    }

    public void UpdateText()
    {
        if (heap != null && counterText != null) counterText.Value = CounterFormat.Of(heap.CurCount, heap.maxCount);
    }

    protected override void OnUpdate()
    {
        // The mask excludes here: a player in Forest or House leaves the label unturned.
        if ((WorldCounterFacing.CurLocation & outsideMask) == 0) WorldCounterFacing.Billboard(Transform);
    }
}
