using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>
/// A snow heap: the heap on its foot, and below it the moving body with the mound's model and a trigger
/// on layer "SnowHeap" that the player's reach volume reports, so the collider rises and sinks with it.
/// </summary>
public static class SnowHeapTemplate
{
    public static GameObject Build()
    {
        GameLayers.Define();
        var go = new GameObject("Snow Heap");
        var body = new GameObject("Body", go.Transform) { Layer = GameLayers.Of("SnowHeap") };
        var r = body.AddComponent<MeshRenderer>();
        r.Mesh = Art.SnowMound();
        r.SharedMaterial = Palette.Scenery;
        r.CullDistance = 140f;
        var col = body.AddComponent<SphereCollider>();
        col.isTrigger = true;
        col.radius = Art.SnowMoundRadius;
        col.center = new Vector3(0, 0.4f, 0);
        var heap = go.AddComponent<SnowHeap>();
        heap.myRend = r;
        heap.myCol = col;
        heap.heapHeight = Art.SnowMoundHeight + 0.4f;
        heap.spawnDuration = 1f;
        go.AddComponent<SnowHeapSpawnInfo>();
        return go;
    }
}
