/*
 * Tests how heaps take in, show and give out stock, where the amount itself lives in the burrow's
 * resource records and not in the heap. Heap() sets the record first, then builds the heap with
 * its lifecycle held back and steps a frame, so the heap starts from the wanted count. A deposit
 * or a meal changes the record, and the tests read it back through w.Holes, next to the quest
 * events and counters raised on the way. The last tests build whole storage rooms, whose building
 * level decides which heaps exist.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>Heaps and storage rooms over the stock records of a new game's burrow.</summary>
public class StorageHeapTests
{
    private static StorageHeap Heap(ManagersWorld w, ItemType type, int count, int max, int meshes = 12, int? foodPoints = null)
    {
        // The record is shared by the whole burrow, so it is written before the heap wakes and
        // draws its first meshes. The count may exceed the maximum, as in the 13 of 12 case.
        var rec = w.Holes.GetStorageRes(type)!;
        rec.curCount = count;
        rec.maxCount = max;
        StorageHeap heap;
        // AddComponent would otherwise wake the heap before BuildHeap has given it a type, meshes
        // and a food piece.
        using (w.Runtime.SuspendLifecycle()) heap = BuildHeap(type, meshes, foodPoints);
        w.Host.Step();
        return heap;
    }

    private static StorageHeap BuildHeap(ItemType type, int meshes, int? foodPoints)
    {
        var go = new GameObject("Heap");
        var heap = go.AddComponent<StorageHeap>();
        heap.type = type;
        var parent = new GameObject("Meshes", go.Transform);
        for (int i = 0; i < meshes; i++) _ = new GameObject($"Piece {i}", parent.Transform);
        heap.MeshObjsParent = parent;
        // Only food heaps get a piece to eat. Its m_storagePoints sets what one piece is worth to
        // this heap, and it starts inactive because it only appears when a meal is taken.
        if (foodPoints is int points)
        {
            var piece = ItemTemplates.Build(type, Vector3.Zero, 0f, go.Transform);
            piece.SetActive(false);
            heap.itemToEat = piece.GetComponent<Food>()!;
            heap.itemToEat.m_storagePoints = points;
        }
        return heap;
    }

    private static Item Carried(ItemType type) => ItemTemplates.Build(type, new Vector3(50, 0, 50)).GetComponent<Item>()!;

    private static int Shown(StorageHeap heap) => heap.heapMeshObs.Count(m => m.ActiveSelf);

    /// <summary>
    /// In the first case 9 + 3 would be 12, so the stock stops at 10 and the event reports the 1
    /// really added, not the 3 offered.
    /// </summary>
    [Theory]
    // count, points, max -> count after, reported added
    [InlineData(9, 3, 10, 10, 1)]
    [InlineData(0, 2, 20, 2, 2)]
    [InlineData(4, 1, 20, 5, 1)]
    public void A_food_deposit_adds_the_heaps_piece_points_up_to_the_maximum(int count, int points, int max, int after, int added)
    {
        using var w = new ManagersWorld();
        var heap = Heap(w, ItemType.Corn, count, max, foodPoints: points);
        // Clears what the setup may have raised, so the single event found below belongs to the
        // deposit.
        w.QuestEvents.Clear();
        w.Achievements.Clear();

        Assert.True(heap.TryDeposit(Carried(ItemType.Corn)));

        Assert.Equal(after, w.Holes.GetResourceCount(ItemType.Corn));
        var (type, args) = Assert.Single(w.QuestEvents);
        Assert.Equal(QuestEventType.AddItem, type);
        var qea = Assert.IsType<CollectQEA>(args);
        Assert.Equal((ItemType.Corn, added), (qea.type, qea.value));
        Assert.Equal(new[] { AchievementType.CollectItem }, w.Achievements);
        // Food does not count toward storageResBrought; the material deposit further down does.
        Assert.Equal(0, w.Service.storageResBrought);
    }

    /// <summary>
    /// Covers a heap exactly at its maximum and one already above it; the second must be refused
    /// without being cut back to 12.
    /// </summary>
    [Theory]
    [InlineData(12, 12)]
    [InlineData(13, 12)]
    public void A_full_heap_refuses_and_raises_nothing(int count, int max)
    {
        using var w = new ManagersWorld();
        var heap = Heap(w, ItemType.Branch, count, max);
        w.QuestEvents.Clear();
        int changes = 0;
        heap.ChangeHeapCountEvent += () => changes++;

        Assert.False(heap.TryDeposit(Carried(ItemType.Branch)));

        Assert.Equal(count, w.Holes.GetResourceCount(ItemType.Branch));
        Assert.Empty(w.QuestEvents);
        Assert.Equal(0, changes);
    }

    [Fact]
    public void An_item_of_another_type_is_refused()
    {
        using var w = new ManagersWorld();
        var heap = Heap(w, ItemType.Branch, 0, 12);
        Assert.False(heap.TryDeposit(Carried(ItemType.Hay)));
        Assert.Equal(0, w.Holes.GetResourceCount(ItemType.Branch));
    }

    [Fact]
    public void A_material_deposit_adds_one_and_counts_toward_the_collected_resources()
    {
        using var w = new ManagersWorld();
        var heap = Heap(w, ItemType.Branch, 3, 12);
        w.QuestEvents.Clear();

        Assert.True(heap.TryDeposit(Carried(ItemType.Branch)));

        Assert.Equal(4, w.Holes.GetResourceCount(ItemType.Branch));
        Assert.Equal(1, w.Service.storageResBrought);
        var qea = Assert.IsType<CollectQEA>(Assert.Single(w.QuestEvents).args);
        Assert.Equal(1, qea.value);
        Assert.Equal(4, Shown(heap));
    }

    /// <summary>
    /// The first two rows show a deposit worth 2 instead of 1. In the third only one place is free,
    /// so 11 becomes 12 and the event reports 1.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Branch, 0, 2, 2)]
    [InlineData(ItemType.Hay, 5, 7, 2)]
    [InlineData(ItemType.Branch, 11, 12, 1)]
    public void With_the_tree_statue_built_branches_and_hay_add_its_bonus_but_never_beyond_the_maximum(ItemType type, int count, int after, int added)
    {
        using var w = new ManagersWorld();
        // Level 0 is the first built level, while -1 stands for not built, as the House_Storage
        // test uses it.
        w.Holes.GetBuildingState(ConstructionType.Forest_Tree_Statue)!.curUpgrade = 0;
        var heap = Heap(w, type, count, 12);
        w.QuestEvents.Clear();

        Assert.True(heap.TryDeposit(Carried(type)));

        Assert.Equal(after, w.Holes.GetResourceCount(type));
        Assert.Equal(added, Assert.IsType<CollectQEA>(Assert.Single(w.QuestEvents).args).value);
        // A deposit with the bonus leaves this counter at 0, unlike the plain material deposit,
        // which raises it to 1.
        Assert.Equal(0, w.Service.storageResBrought);
    }

    /// <summary>
    /// The number of pieces is rounded up: 5 points at 3 each show 2 meshes, so a started piece
    /// still counts. A stock of 20 at 1 each is limited by the 12 meshes there are.
    /// </summary>
    [Theory]
    // count, points -> meshes shown (of 12)
    [InlineData(5, 3, 2)]
    [InlineData(0, 3, 0)]
    [InlineData(20, 1, 12)]
    public void A_heap_shows_one_mesh_per_piece_in_stock(int count, int points, int shown)
    {
        using var w = new ManagersWorld();
        var heap = Heap(w, ItemType.Corn, count, 20, foodPoints: points);
        Assert.Equal(shown, Shown(heap));
    }

    [Fact]
    public void A_change_of_stock_elsewhere_redraws_the_heap()
    {
        using var w = new ManagersWorld();
        var heap = Heap(w, ItemType.Hay, 0, 12);
        // The stock changes through w.Holes and no frame is stepped before the check, so the
        // redraw has to happen within the call itself.
        Assert.True(w.Holes.AddResource(ItemType.Hay, 3));
        Assert.Equal(3, Shown(heap));
    }

    [Fact]
    public void Eating_from_a_heap_takes_at_most_what_it_holds_and_undoing_puts_it_back()
    {
        using var w = new ManagersWorld();
        // The heap holds 2 while a piece is worth 3, so the meal takes only 2 and
        // lastStoragePoints remembers that.
        var heap = Heap(w, ItemType.Corn, 2, 20, foodPoints: 3);

        var food = heap.TryGetFood();
        Assert.Same(heap.itemToEat, food);
        Assert.True(food!.GameObject.ActiveSelf);
        Assert.Equal(0, heap.CurCount);
        Assert.Equal(2, heap.lastStoragePoints);
        Assert.Null(heap.TryGetFood());

        // Undoing gives back the remembered 2 and not the full 3, which would create stock from
        // nothing.
        heap.UndoGetFood();
        Assert.Equal(2, w.Holes.GetResourceCount(ItemType.Corn));
    }

    [Fact]
    public void An_eaten_heap_piece_returns_under_its_heap_to_serve_the_next_meal()
    {
        using var w = new ManagersWorld();
        var heap = Heap(w, ItemType.Berry, 4, 20, foodPoints: 1);
        var food = heap.TryGetFood()!;
        var home = heap.itemToEatParent;
        // Detaches the piece from the heap as if it had been carried off, so the return to its old
        // parent can be told from never having left.
        food.Transform.SetParent(null, true);
        w.Host.Step();

        food.SelfDestroy();
        w.Host.Step();

        // The same object must survive SelfDestroy, since the heap has just this one piece to hand
        // out; it goes back under its parent, inactive.
        Assert.True(food != null);
        Assert.Same(home, food.Transform.Parent);
        Assert.False(food.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_storage_room_shows_only_its_levels_heaps_and_takes_deposits_there()
    {
        using var w = new ManagersWorld();
        var room = StorageRoom.Build(ConstructionType.Forest_Storage, Vector3.Zero, new GameObject("Burrow").Transform);
        w.Host.Step();

        Assert.Equal(0, room.CurUpgrade);
        Assert.Equal(new[] { true, false, false }, room.buildingGOs.Select(g => g.ActiveSelf));
        Assert.Equal(StorageRoom.HeapTypes(ConstructionType.Forest_Storage), room.heaps.Select(h => h.Type));
        // At level 0 the heaps hang under the first level's object, so they are shown and hidden
        // together with it.
        Assert.All(room.heaps, h => Assert.Same(room.buildingGOs[0].Transform, h.Transform.Parent));
        Assert.True(room.TryDeposit(Carried(ItemType.Hay)));
        // No heap of the forest room takes paper, so the room refuses it in the same way as a
        // single heap refuses a foreign type.
        Assert.False(room.TryDeposit(Carried(ItemType.Paper)));
    }

    [Fact]
    public void A_storage_room_not_built_shows_no_level_and_takes_no_deposit()
    {
        using var w = new ManagersWorld();
        // The level is set before the room is built, because the room works out its heaps from it
        // when it starts.
        w.Holes.GetBuildingState(ConstructionType.House_Storage)!.curUpgrade = -1;
        var room = StorageRoom.Build(ConstructionType.House_Storage, Vector3.Zero, new GameObject("Burrow").Transform);
        w.Host.Step();

        Assert.All(room.buildingGOs, g => Assert.False(g.ActiveSelf));
        Assert.Empty(room.heaps);
        Assert.False(room.TryDeposit(Carried(ItemType.Paper)));
        Assert.Equal(0, w.Holes.GetResourceCount(ItemType.Paper));
    }

    [Fact]
    public void The_house_room_keeps_a_heap_for_its_foods_materials_and_stolen_things()
    {
        var kinds = StorageRoom.HeapTypes(ConstructionType.House_Storage);
        Assert.Contains(ItemType.Cheese, kinds);
        Assert.Contains(ItemType.Thread, kinds);
        Assert.Contains(ItemType.DuckToy, kinds);
        Assert.DoesNotContain(ItemType.Corn, kinds);
    }
}
