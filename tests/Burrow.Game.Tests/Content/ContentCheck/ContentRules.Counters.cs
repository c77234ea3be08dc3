using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Content;

namespace Burrow.Game.Tests.Content.ContentCheck;

/// <summary>The world-space counters and icons of the game screen.</summary>
internal static partial class ContentRules
{
    /// <summary>
    /// Each storage room floats its food total over the room, counting every heap of the room; each heap
    /// floats, on its own small world canvas, a fill bar (food) or a count (material) of that heap; each
    /// wild wife carries her love and gift icon. Every counter has the label or bar it writes.
    /// </summary>
    [ContentRule]
    public static IEnumerable<string> Storage_rooms_and_wild_wives_float_their_counters(AuthoredScene scene)
    {
        foreach (var room in scene.All<Storage>())
        {
            string at = AuthoredScene.PathOf(room.GameObject);
            var counters = room.GetComponentsInChildren<FoodCounter>(includeInactive: true);
            if (counters.Length != 1) { yield return $"{at}: {counters.Length} food counters instead of one"; continue; }
            var counter = counters[0];
            if (counter.counterText == null) yield return $"{at}: the food counter has no label";
            var heaps = room.GetComponentsInChildren<StorageHeap>(includeInactive: true);
            if (!heaps.All(counter.heaps.Contains)) yield return $"{at}: the food counter misses some of the room's heaps";
            foreach (var heap in heaps)
            {
                string h = AuthoredScene.PathOf(heap.GameObject);
                bool food = heap.itemToEat != null;
                var bar = heap.GetComponentsInChildren<FoodHeapCounter>(true);
                var count = heap.GetComponentsInChildren<HeapCounter>(true);
                if (food && (bar.Length != 1 || count.Length != 0)) yield return $"{h}: a food heap needs one fill bar and no count";
                if (!food && (count.Length != 1 || bar.Length != 0)) yield return $"{h}: a material heap needs one count and no fill bar";
                if (bar.Length == 1 && (bar[0].heap != heap || bar[0].bar.mainFillImage == null)) yield return $"{h}: its fill bar shows another heap or has no fill";
                if (count.Length == 1 && (count[0].heap != heap || count[0].counterText == null)) yield return $"{h}: its count shows another heap or has no label";
                foreach (var c in bar.Select(b => (Component)b).Concat(count))
                    if (c.GetComponent<Canvas>() is not { RenderMode: CanvasRenderMode.WorldSpace })
                        yield return $"{h}: its counter is not on a world canvas";
            }
        }
        foreach (var go in scene.Objects().Where(o => o.CompareTag(GameTags.WildWife)))
        {
            var icon = go.GetComponentInChildren<WildWifeIcon>(includeInactive: true);
            if (icon == null) { yield return $"{AuthoredScene.PathOf(go)}: a wild wife without her icon"; continue; }
            if (icon.myWifeObj == null || icon.myWifeObj.GameObject != go || icon.loveObj == null || icon.giftObj == null)
                yield return $"{AuthoredScene.PathOf(go)}: her icon lacks its wife, heart or gift";
        }
    }
}
