/*
 * Checks that the player's lists of nearby things stay right when a picked item is moved out of,
 * or within, another trigger or collider. Each test lays an item where it overlaps something else,
 * lets a few frames pass so the contacts register, then picks it with E. Afterwards the neighbour
 * must still be listed and still be usable. PlayerPicker, PlayerEater and PlayerTeleporter are
 * asked on the same player object, as each keeps its own view of what is near.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>
/// Picking an item moves it under the player before its collider switches off; whatever the item was
/// touching (another item, a heap's reach, a tunnel opening) must stay known to the player.
/// </summary>
public class PickInsideVolumesTests
{
    /// <summary>
    /// Feeds the key for one frame, then commits a second frame without it, so the key is seen
    /// going down and up again. Two presses in a row therefore count as two.
    /// </summary>
    private static void Press(PlayerWorld w, Key key)
    {
        Burrow.Engine.Input.FeedKey(key);
        Burrow.Engine.Input.CommitFrame();
        w.Step();
        Burrow.Engine.Input.CommitFrame();
        w.Step();
    }

    private static Item Lay(ItemType type, Vector3 at) => ItemTemplates.Build(type, at).GetComponent<Item>()!;

    /// <summary>
    /// The position is set before the first step, so contacts are first found at the starting
    /// place. The three frames give the brain time to become ready.
    /// </summary>
    private static GameObject StartPlayer(PlayerWorld w, Vector3 at)
    {
        var player = PlayerTemplate.Build();
        player.Transform.Position = at;
        w.Step(3);
        Assert.True(player.GetComponent<PlayerBrain>()!.IsReady);
        return player;
    }

    [Fact]
    public void Two_items_lying_together_in_the_storage_room_are_picked_and_deposited_one_after_the_other()
    {
        using var w = new PlayerWorld();
        PlayerWorld.Ground(0f);
        StorageRoom.Build(ConstructionType.Forest_Storage, Vector3.Zero, new GameObject("Burrow").Transform);
        var picker = StartPlayer(w, Vector3.Zero).GetComponent<PlayerPicker>()!;
        // The hay lies 0.8 from the player and the branch about 1.33, so the first press takes the
        // hay.
        var near = Lay(ItemType.Hay, new Vector3(0, 0, 0.8f));
        var far = Lay(ItemType.Branch, new Vector3(0.3f, 0, 1.3f)); // the two colliders overlap
        w.Step(2);

        Press(w, Key.E);
        Assert.Same(near, picker.pickedItem);
        // The hay has left the list because it is carried, while the branch stays in it although
        // the hay was pulled away from it.
        Assert.Equal(new[] { far }, picker.nearItems);
        Assert.True(picker.nearStorage != null, "still in the storage room");

        // E does two jobs here: with full hands in the storage room it deposits, with empty hands
        // it picks up. The four presses are pick, deposit, pick, deposit.
        Press(w, Key.E); // deposits the hay
        Assert.Equal(1, w.M.Holes.GetResourceCount(ItemType.Hay));
        Press(w, Key.E);
        Assert.Same(far, picker.pickedItem);
        Press(w, Key.E);
        Assert.Equal(1, w.M.Holes.GetResourceCount(ItemType.Branch));
    }

    [Fact]
    public void An_item_picked_beside_a_food_heap_leaves_the_heap_to_eat_from()
    {
        using var w = new PlayerWorld();
        PlayerWorld.Ground(0f);
        var room = StorageRoom.Build(ConstructionType.Forest_Storage, Vector3.Zero, new GameObject("Burrow").Transform);
        w.Step();
        var heap = room.GetComponentsInChildren<StorageHeap>().First(h => h.itemToEat != null);
        // The heap needs stock, or the final CanEatFromHeap check would have nothing to eat from.
        heap.CurCount = 5;
        var at = heap.Transform.Position;
        // The room is built around the origin, so the negated position points from the heap to the
        // middle. Height is dropped to keep the offsets level.
        var inward = Vector3.Normalize(-at with { Y = 0 });
        // The player stands 2 from the heap and the hay 0.8 from it on the same line, leaving 1.2
        // between player and hay.
        var eater = StartPlayer(w, at + inward * 2f).GetComponent<PlayerEater>()!;
        var hay = Lay(ItemType.Hay, at + inward * 0.8f); // inside the heap's reach
        w.Step(2);
        Assert.Contains(heap, eater.nearFoodHeaps);

        Press(w, Key.E);
        Assert.Same(hay, eater.pickedItem);
        Assert.Contains(heap, eater.nearFoodHeaps);
        Assert.True(eater.CanEatFromHeap());
    }

    [Fact]
    public void An_item_picked_inside_a_tunnel_opening_leaves_the_tunnel_usable()
    {
        using var w = new PlayerWorld();
        PlayerWorld.Ground(0f);
        var go = new GameObject("Tunnel") { Layer = GameLayers.Of(GameLayers.Teleport) };
        go.Transform.Position = new Vector3(0, 1, 0);
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // Around a centre at height 1 this reaches 2 to each side and from 0 to 2 in height, so
        // both the player at the origin and the hay at 0.8 are inside.
        box.size = new Vector3(4, 2, 4);
        var tunnel = go.AddComponent<Teleport>();
        tunnel.teleportOut = new GameObject("Exit").Transform;
        tunnel.teleportOut.Position = new Vector3(40, 0, 0);
        tunnel.teleportOutLocation = LocationType.ForestHole_Lobby;
        var player = StartPlayer(w, Vector3.Zero);
        var teleporter = player.GetComponent<PlayerTeleporter>()!;
        var hay = Lay(ItemType.Hay, new Vector3(0, 0, 0.8f));
        w.Step(2);
        // Confirms the tunnel was usable before the pick, so the same check afterwards tests the
        // pick alone.
        Assert.True(teleporter.CanTeleport());

        Press(w, Key.E);
        Assert.Same(hay, player.GetComponent<PlayerPicker>()!.pickedItem);
        Assert.True(teleporter.CanTeleport());
        Brindle.Input.isTeleportPressed = true; // what the tunnel key sets
        w.Step();
        // Arriving at the exit's X of 40 shows that the tunnel really works and is not merely
        // reported as near.
        Assert.Equal(40f, player.Transform.Position.X, 2);
    }
}
