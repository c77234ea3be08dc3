using Burrow.Engine;
using Burrow.Game.Content;

namespace Burrow.Game.Tests.Content.ContentCheck;

/// <summary>The storage rooms and their heaps.</summary>
internal static partial class ContentRules
{
    /// <summary>
    /// Each burrow has one storage room inside its storage-room zone, with a level object per level; each
    /// level holds one heap of every kind its side keeps, each with its stock record and mesh objects, and
    /// every food heap has its own food piece of its kind, worth something to eat and to store.
    /// </summary>
    [ContentRule]
    public static IEnumerable<string> Every_storage_room_has_its_heaps(AuthoredScene scene)
    {
        var rooms = scene.All<Storage>();
        if (scene.IsPlayScene && rooms.Length != 1) yield return $"{rooms.Length} storage rooms instead of one";
        var holes = Managers.holes;
        foreach (var room in rooms)
        {
            string at = AuthoredScene.PathOf(room.GameObject);
            var zoneLoc = room.type == ConstructionType.Forest_Storage ? LocationType.ForestHole_Storage : LocationType.House_Storage;
            if (!scene.All<LocationTrigger>().Any(z => z.location == zoneLoc && z.GetComponents<Collider>().Any(c => AuthoredScene.Inside(c, room.Transform.Position + new System.Numerics.Vector3(0, 1f, 0)))))
                yield return $"{at}: not inside a {zoneLoc} zone";
            if (!room.GetComponentsInChildren<Collider>(includeInactive: true).Any(c => c.isTrigger && c.GameObject.Layer == GameLayers.Of("Storage")))
                yield return $"{at}: no trigger volume on layer \"Storage\"";
            if (room.buildingGOs.Count != room.conditionsForUpgrade.Count)
                yield return $"{at}: {room.buildingGOs.Count} level objects for {room.conditionsForUpgrade.Count} levels";
            var kinds = StorageRoom.HeapTypes(room.type);
            foreach (var level in room.buildingGOs)
            {
                var heaps = level.GetComponentsInChildren<StorageHeap>(includeInactive: true);
                foreach (var kind in kinds)
                {
                    int n = heaps.Count(h => h.type == kind);
                    if (n != 1) yield return $"{AuthoredScene.PathOf(level)}: {n} heaps of {kind}";
                }
                foreach (var heap in heaps)
                    foreach (var f in HeapFaults(heap, holes)) yield return $"{AuthoredScene.PathOf(heap.GameObject)}: {f}";
            }
        }
    }

    private static IEnumerable<string> HeapFaults(StorageHeap heap, HolesManager? holes)
    {
        if (holes == null || holes.GetStorageRes(heap.type) == null) yield return "no stock record of its kind";
        if (heap.MeshObjsParent == null || heap.MeshObjsParent.Transform.ChildCount == 0) yield return "no mesh objects";
        bool food = (heap.type & EnumMasks.Food) != 0;
        if (!food) yield break;
        var piece = heap.itemToEat;
        if (piece == null) { yield return "a food heap without its food piece"; yield break; }
        if (piece.Type != heap.type) yield return $"its food piece is {piece.Type}";
        if (piece.m_storagePoints < 1 || piece.satietyPerEat <= 0f || piece.ExpPerUse <= 0f)
            yield return $"its food piece is worth nothing (points {piece.m_storagePoints}, satiety {piece.satietyPerEat}, exp {piece.ExpPerUse})";
    }
}
