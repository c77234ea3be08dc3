using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>
/// The storage room's building: a "Storage" trigger volume covering the room, and one level object per
/// level, each holding a heap for every kind the burrow's storage list keeps on this side.
/// </summary>
internal static class StorageRoom
{
    /// <summary>How far the heaps stand from the room's middle.</summary>
    public const float HeapRing = 7f;

    /// <summary>The heap kinds of one side, in the storage list's order: the forest's foods and materials, or all the rest.</summary>
    public static List<ItemType> HeapTypes(ConstructionType room)
    {
        var forest = EnumMasks.ForestFood | EnumMasks.ForestRes;
        bool forestSide = room == ConstructionType.Forest_Storage;
        return StorageTuning.NewStorageList().Select(r => r.type).Where(t => ((t & forest) != 0) == forestSide).ToList();
    }

    public static Storage Build(ConstructionType type, Vector3 center, Transform parent)
    {
        // The room and its heaps set themselves up from the values given here, when first enabled.
        using var _ = Runtime.Current.SuspendLifecycle();
        var go = new GameObject("Storage Room", parent);
        go.Transform.Position = center;

        // Larger than the room: the walls keep the player well inside, so the reach volume never pokes out.
        var volume = new GameObject("Storage Volume", go.Transform) { Layer = GameLayers.Of("Storage") };
        volume.Transform.Position = center + new Vector3(0, BurrowRooms.RoomHeight / 2f, 0);
        var box = volume.AddComponent<BoxCollider>();
        box.size = new Vector3(BurrowRooms.RoomRadius * 2.6f, BurrowRooms.RoomHeight + 2f, BurrowRooms.RoomRadius * 2.6f);
        box.isTrigger = true;

        var storage = go.AddComponent<Storage>();
        storage.type = type;
        storage.conditionsForUpgrade = BuildingTuning.ConditionsFor(type);
        var kinds = HeapTypes(type);
        var capacity = StorageTuning.NewStorageList().ToDictionary(r => r.type, r => r.maxCount);
        for (int level = 0; level < storage.conditionsForUpgrade.Count; level++)
        {
            var levelGO = new GameObject($"Level {level}", go.Transform);
            storage.buildingGOs.Add(levelGO);
            // Each upgrade shows: crates and a lantern, then shelves and a rug.
            if (level > 0) Art.ToggledModel("Props", Art.StoragePropsMesh(level), center, 0f, levelGO.Transform);
            // Spread over the room, leaving the tunnel in the west wall free; each heap as large as its
            // share of the ring allows, so its fill steps read from the entrance.
            float bed = BedRadius(kinds.Count);
            for (int i = 0; i < kinds.Count; i++)
            {
                float a = (-140f + 280f * (i + 0.5f) / kinds.Count) * MathF.PI / 180f;
                var outward = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                var heap = Heap(kinds[i], capacity[kinds[i]], center + outward * HeapRing, levelGO.Transform, PieceScale * bed / MaxBedRadius);
                Art.HeapBed(kinds[i], heap.Transform.Position, bed, MathF.Atan2(outward.X, outward.Z) * MathX.Rad2Deg, heap.Transform);
                StorageCounters.Heap(heap, heap.Transform.Position, food: heap.itemToEat != null);
            }
        }
        StorageCounters.Room(storage, center);
        return storage;
    }

    /// <summary>The radius of each heap's ring of stones when the room holds this many heaps: as large as its share of the ring allows.</summary>
    public static float BedRadius(int heaps) => MathF.Min(MaxBedRadius, HeapRing * (280f / heaps) * MathF.PI / 180f / 2f - 0.5f);

    private const float HeapReach = 1.2f;
    /// <summary>The ring of stones round a heap, where the room has space for it.</summary>
    private const float MaxBedRadius = 1.3f;
    /// <summary>A heap's pieces are this much larger than a carried item, in the roomiest layout.</summary>
    private const float PieceScale = 2.6f;

    private static StorageHeap Heap(ItemType type, int capacity, Vector3 at, Transform parent, float pieceScale)
    {
        var go = new GameObject($"Heap {type}", parent);
        go.Transform.Position = at;
        var heap = go.AddComponent<StorageHeap>();
        heap.type = type;
        int points = 1;
        if ((type & EnumMasks.Food) != 0)
        {
            var food = FoodPiece(type, at, go.Transform);
            heap.itemToEat = food;
            points = Math.Max(1, food.m_storagePoints);
            // The player's eater finds the heaps it can eat from by touching this.
            var reach = go.AddComponent<SphereCollider>();
            reach.isTrigger = true;
            reach.radius = HeapReach;
        }
        heap.MeshObjsParent = Art.HeapPile(type, (capacity + points - 1) / points, at, go.Transform, pieceScale);
        return heap;
    }

    /// <summary>The heap's own food piece, hidden until the player eats from the heap.</summary>
    private static Food FoodPiece(ItemType type, Vector3 at, Transform parent)
    {
        var go = ItemTemplates.Build(type, at + new Vector3(0, 0.3f, 0), 0f, parent);
        go.SetActive(false);
        var food = go.GetComponent<Food>();
        if (food != null) return food;
        // Kinds without their own food template yet count one point a piece.
        var item = go.GetComponent<Item>()!;
        food = go.AddComponent<Food>();
        food.m_type = type;
        food.m_storagePoints = 1;
        food.m_expPerUse = item.m_expPerUse;
        food.pickOffset = item.pickOffset;
        food.usePickRotOverride = item.usePickRotOverride;
        food.pickRotOverride = item.pickRotOverride;
        food.col = go.GetComponent<Collider>();
        EngineObject.DestroyImmediate(item);
        return food;
    }
}
