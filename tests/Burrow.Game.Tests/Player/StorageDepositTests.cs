/*
 * Follows a carried item from pick-up to its storage heap, or to the ground when no deposit is
 * possible. Each test builds a PlayerWorld, calls Start to place the player inside the room, lays
 * an item just ahead at z = 0.9 and drives everything through PressE. The same key does both jobs:
 * with empty hands it picks up, with a full hand it deposits or drops, so the order of presses
 * matters.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>The road of one deposit: the game's player standing in the forest burrow's storage room.</summary>
public class StorageDepositTests
{
    /// <summary>
    /// Ground and room come before the player, and three frames pass so the picker can find the
    /// room. The check on nearStorage stops a test here if that failed, before a later deposit
    /// could fail for an unclear reason.
    /// </summary>
    private static (PlayerPicker picker, Storage room) Start(PlayerWorld w)
    {
        PlayerWorld.Ground(0f);
        var room = StorageRoom.Build(ConstructionType.Forest_Storage, Vector3.Zero, new GameObject("Burrow").Transform);
        var player = PlayerTemplate.Build();
        w.Step(3);
        var picker = player.GetComponent<PlayerPicker>()!;
        Assert.Same(room, picker.nearStorage);
        return (picker, room);
    }

    /// <summary>
    /// The key is fed once and committed before the first step. The second commit has no new feed,
    /// so every call is one press followed by a frame without a fresh one.
    /// </summary>
    private static void PressE(PlayerWorld w)
    {
        Burrow.Engine.Input.FeedKey(Key.E);
        Burrow.Engine.Input.CommitFrame();
        w.Step();
        Burrow.Engine.Input.CommitFrame();
        w.Step();
    }

    [Fact]
    public void Pressing_E_in_the_storage_room_deposits_the_carried_food_into_its_heap()
    {
        using var w = new PlayerWorld();
        var (picker, _) = Start(w);
        var corn = ItemTemplates.Build(ItemType.Corn, new Vector3(0, 0, 0.9f)).GetComponent<Food>()!;
        w.Step(2);
        PressE(w);
        Assert.Same(corn, picker.pickedItem);
        // Baselines are taken and the quest events cleared after the pick-up, so what follows
        // measures the deposit alone.
        var leveling = w.Player.levelingData;
        float expBefore = leveling.curExp;
        int levelBefore = leveling.curLevel;
        w.M.QuestEvents.Clear();
        var deposited = new List<Item>();
        picker.DropInHeapEvent += deposited.Add;

        PressE(w);

        Assert.True(picker.nearStorage != null, "near storage");
        Assert.Equal(5, picker.nearStorage!.heaps.Count);
        Assert.Equal(corn.StoragePoints, w.M.Holes.GetResourceCount(ItemType.Corn));
        Assert.False(picker.IsItemPicked);
        Assert.Null(picker.pickedItem);
        Assert.Equal(new Item[] { corn }, deposited);
        // The variable still holds its reference, so this passes through the engine's own
        // equality, which treats a destroyed object as null.
        Assert.True(corn == null);
        var adds = w.M.QuestEvents.Where(e => e.type == QuestEventType.AddItem).ToList();
        Assert.Equal(2, adds.Count);
        var qea = Assert.IsType<CollectQEA>(adds[0].args);
        Assert.Equal((ItemType.Corn, 2), (qea.type, qea.value));
        Assert.Null(adds[1].args);
        // Either sign is accepted, because gaining a level may leave curExp no higher than before.
        Assert.True(leveling.curLevel > levelBefore || leveling.curExp > expBefore);
        Assert.Contains(AchievementType.CollectItem, w.M.Achievements);
    }

    [Fact]
    public void A_full_heap_refuses_so_the_key_drops_the_item_instead()
    {
        using var w = new PlayerWorld();
        var (picker, _) = Start(w);
        var rec = w.M.Holes.GetStorageRes(ItemType.Branch)!;
        // Filling the record to its maximum leaves the heap no room for even one branch.
        rec.curCount = rec.maxCount;
        var branch = ItemTemplates.Build(ItemType.Branch, new Vector3(0, 0, 0.9f)).GetComponent<Item>()!;
        w.Step(2);
        PressE(w);
        Assert.Same(branch, picker.pickedItem);

        PressE(w);

        Assert.Equal(rec.maxCount, w.M.Holes.GetResourceCount(ItemType.Branch));
        Assert.False(picker.IsItemPicked);
        // A refused item must survive: it is dropped, not destroyed as a deposited one is.
        Assert.True(branch != null);
        Assert.True(branch.isDropped);
        Assert.Equal(0, w.M.Service.storageResBrought);
    }

    [Fact]
    public void A_material_deposit_adds_one_and_the_collected_resources_counter()
    {
        using var w = new PlayerWorld();
        var (picker, _) = Start(w);
        ItemTemplates.Build(ItemType.Hay, new Vector3(0, 0, 0.9f));
        w.Step(2);
        // The first press picks the hay up and the second deposits it.
        PressE(w);
        PressE(w);
        Assert.Equal(1, w.M.Holes.GetResourceCount(ItemType.Hay));
        Assert.Equal(1, w.M.Service.storageResBrought);
        Assert.False(picker.IsItemPicked);
    }

    [Fact]
    public void Outside_the_storage_room_the_key_drops_the_item()
    {
        using var w = new PlayerWorld();
        var (picker, _) = Start(w);
        var hay = ItemTemplates.Build(ItemType.Hay, new Vector3(0, 0, 0.9f)).GetComponent<Item>()!;
        w.Step(2);
        PressE(w);
        // Sixty units is well away from the room at the origin, and the two steps let nearStorage
        // clear before the key is pressed.
        picker.Transform.Position = new Vector3(60, 0, 0);
        w.Step(2);
        Assert.True(picker.nearStorage == null);

        PressE(w);

        Assert.True(hay.isDropped);
        Assert.Equal(0, w.M.Holes.GetResourceCount(ItemType.Hay));
    }
}
