/*
 * Builds the world-space displays of a storage room and wires each to the heap or heaps it reports
 * on. StorageRoom.Build calls Heap once for each heap of each level, and calls Room last, because
 * Room collects the heaps already standing under the storage. The texts start empty here, and the
 * counter components hold the references they need to fill them.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Brindle;

namespace Burrow.Game.Content;

/// <summary>The small world canvases of a storage room: the room's food total and each heap's fill or count.</summary>
internal static class StorageCounters
{
    /// <summary>
    /// World length of one canvas unit: the 260 by 84 room canvas measures 2.6 by 0.84 in the
    /// world.
    /// </summary>
    private const float Unit = 0.01f;
    private static readonly Color Ink = Color.FromHex("#3a2a1e");
    private static readonly Color Cream = Color.FromHex("#f4e6c8");

    /// <summary>The room's food total, high over the middle of the room.</summary>
    public static FoodCounter Room(Storage storage, Vector3 center)
    {
        var canvas = UiFactory.WorldCanvas("Food Counter", new Vector2(260, 84), Unit, storage.Transform);
        // The centre lies at floor level, so this hangs the canvas 2.2 below the room's full
        // height.
        canvas.Transform.Position = center + new Vector3(0, BurrowRooms.RoomHeight - 2.2f, 0);
        var counter = canvas.GameObject.AddComponent<FoodCounter>();
        var back = UiFactory.Image("Back", canvas.Transform, UiIcons.Panel, Cream, ImageType.Sliced);
        back.RectTransform.Stretch();
        var icon = UiFactory.Image("Icon", canvas.Transform, "need.satiety");
        icon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(64, 64));
        // The icon ends at 10 + 64 = 74, so the text's left inset of 78 leaves a gap of 4.
        counter.counterText = UiFactory.Text("Count", canvas.Transform, "", 44, Ink);
        counter.counterText.RectTransform.Stretch(78, 4, 10, 4);
        // The list is taken once, so heaps added later are not in it; inactive ones are included
        // so that heaps of hidden levels are found too.
        counter.heaps = storage.GetComponentsInChildren<StorageHeap>(includeInactive: true).ToList();
        return counter;
    }

    /// <summary>A fill bar over a food heap, or a count over a material heap.</summary>
    public static void Heap(StorageHeap heap, Vector3 at, bool food)
    {
        var canvas = UiFactory.WorldCanvas(food ? "Food Heap Counter" : "Heap Counter", new Vector2(170, 48), Unit, heap.Transform);
        canvas.Transform.Position = at + new Vector3(0, 2.1f, 0);
        if (food)
        {
            // A light frame keeps the bar readable against the burrow's dark walls.
            var frame = UiFactory.Image("Back", canvas.Transform, UiIcons.Panel, Cream, ImageType.Sliced);
            frame.RectTransform.Stretch();
            var track = UiFactory.Image("Track", canvas.Transform, UiIcons.BarBack, Ink, ImageType.Sliced);
            track.RectTransform.Stretch(8, 8, 8, 8);
            // Being a child of the track, the fill adds its inset of 4 to the track's 8, leaving
            // 146 by 24 of the 170 by 48 canvas.
            var fill = UiFactory.Image("Fill", track.Transform, UiIcons.BarFill, Color.FromHex("#e89a2c"), ImageType.Filled);
            fill.RectTransform.Stretch(4, 4, 4, 4);
            var counter = canvas.GameObject.AddComponent<FoodHeapCounter>();
            counter.heap = heap;
            counter.bar = new UI_Bar { MainBarObject = canvas.GameObject, mainFillImage = fill };
            return;
        }
        var back = UiFactory.Image("Back", canvas.Transform, UiIcons.Panel, Cream, ImageType.Sliced);
        back.RectTransform.Stretch();
        var heapCounter = canvas.GameObject.AddComponent<HeapCounter>();
        heapCounter.heap = heap;
        heapCounter.counterText = UiFactory.Text("Count", canvas.Transform, "", 34, Ink);
        heapCounter.counterText.RectTransform.Stretch(4, 2, 4, 2);
    }
}
