using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>
/// A snow heap: the heap on its foot, and below it the moving body with the mound's model and a trigger
/// on layer "SnowHeap" that the player's reach volume reports, so the collider rises and sinks with it.
/// The trigger only tells the digger the heap is near; a solid "Mound" child on "Obstacle" keeps the mouse
/// out of the snow, shaped to the mound: a sphere sunk so that it meets the ground at the mesh's foot and
/// peaks at its top.
/// </summary>
public static class SnowHeapTemplate
{
    // Top at the mound's height, meeting the ground 1.6 from the middle (the mesh's foot is 1.7 wide):
    // r - c = height, r^2 - c^2 = 1.6^2.
    public const float MoundFootRadius = 1.6f;
    public static readonly float MoundSolidRadius =
        (Art.SnowMoundHeight + MoundFootRadius * MoundFootRadius / Art.SnowMoundHeight) / 2f;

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
        var mound = new GameObject("Mound", body.Transform) { Layer = GameLayers.Of("Obstacle") };
        var solid = mound.AddComponent<SphereCollider>();
        solid.radius = MoundSolidRadius;
        solid.center = new Vector3(0, Art.SnowMoundHeight - MoundSolidRadius, 0);
        var heap = go.AddComponent<SnowHeap>();
        heap.myRend = r;
        heap.myCol = col;
        heap.heapHeight = Art.SnowMoundHeight + 0.4f;
        heap.spawnDuration = 1f;
        go.AddComponent<SnowHeapSpawnInfo>();
        return go;
    }
}
