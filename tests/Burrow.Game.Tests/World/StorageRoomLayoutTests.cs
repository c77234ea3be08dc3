using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>The storage room's heaps read from its entrance: each has its own ring and sign, and large pieces.</summary>
public class StorageRoomLayoutTests
{
    [Theory]
    [InlineData(ForestScene.Summer, 5)]
    [InlineData(HouseScene.Name, 12)]
    public void Every_heap_has_a_ring_and_sign_of_its_own_and_pieces_seen_from_the_entrance(string scene, int heaps)
    {
        using var world = new GameTestWorld();
        world.LoadPlayScene(scene);
        var room = GameObject.FindObjectOfType<Storage>()!;
        Assert.Equal(heaps, room.heaps.Count);
        var centre = room.Transform.Position;
        var entrance = centre + new Vector3(-(BurrowRooms.RoomRadius - 6f), 0, 0);
        var beds = new List<(Vector3 at, float radius)>();
        foreach (var heap in room.heaps)
        {
            var bed = heap.Transform.Find("Heap Bed")!;
            var sign = bed.Find("Heap Sign")!.GetComponent<MeshRenderer>()!;
            Assert.Same(Art.ItemMesh(heap.type), sign.Mesh);
            // The ring's stones stand on its radius and are 0.22 thick.
            float radius = StorageRoom.BedRadius(heaps) + 0.22f;
            beds.Add((heap.Transform.Position, radius));

            // The first fill step: one piece, large, inside the ring, and in the open room.
            var piece = heap.MeshObjsParent!.Transform.GetChild(0).GetComponent<MeshRenderer>()!.WorldBounds;
            float size = MathF.Max(piece.Size.X, MathF.Max(piece.Size.Y, piece.Size.Z));
            Assert.True(size >= 0.4f, $"{heap.type}: a piece is only {size} across");
            Assert.True(Vector2.Distance(new(piece.Center.X, piece.Center.Z), new(heap.Transform.Position.X, heap.Transform.Position.Z)) < radius);
            Assert.True(Vector3.Distance(piece.Center, entrance) < 16f);
            Assert.True(Vector3.Distance(heap.Transform.Position, centre) + radius < BurrowRooms.ShellRadius(0.3f));
        }
        for (int i = 0; i < beds.Count; i++)
            for (int j = i + 1; j < beds.Count; j++)
                Assert.True(Vector3.Distance(beds[i].at, beds[j].at) > beds[i].radius + beds[j].radius, "two heaps' rings overlap");
    }
}
