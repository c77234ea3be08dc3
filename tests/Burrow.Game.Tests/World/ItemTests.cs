/*
 * Follows items through their life around the player: growing in, hiding by distance, being picked
 * and dropped, being eaten, and leaving play. Most tests build an item from ItemTemplates in a
 * PlayerWorld, or use Placed to add a spawn record, then move the player or the item and step
 * time. An item with a spawn record leaves play through its callback, and one without is
 * destroyed. The timed checks wait to either side of a limit, so a change to a delay or distance
 * in the items shows up here.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>Items in the bubble around the player: shown by distance, removed after a drop or when far away.</summary>
public class ItemTests
{
    private const int FramesPerSecond = 50; // PlayerWorld steps 0.02 s frames

    private static GameObject SpawnPlayer(PlayerWorld w, Vector3 at)
    {
        var player = w.M.SpawnPlayer();
        player.Transform.Position = at;
        return player;
    }

    /// <summary>An item as a spawner places it: with a spawn record whose take-back is counted.</summary>
    private static Item Placed(ItemType type, Vector3 at, List<SpawnInfo> takenBack)
    {
        var go = ItemTemplates.Build(type, at);
        var info = go.GetComponent<ItemSpawnInfo>()!;
        // The record must be filled before the respawn below, which starts the item's life. The
        // callback adds the record to the list, so the list's length is the number of take-backs.
        info.InitSpawn(new ItemSpawnArgs { unspawnCallback = takenBack.Add });
        var item = go.GetComponent<Item>()!;
        Respawning.RespawnAll(go);
        return item;
    }

    /// <summary>
    /// The cast drops part frames. The values used here come out whole, for example 14.5 s gives
    /// 725 frames.
    /// </summary>
    private static void Seconds(PlayerWorld w, float s) => w.Step((int)(s * FramesPerSecond));

    [Fact]
    public void A_placed_item_scales_in_and_becomes_touchable()
    {
        using var w = new PlayerWorld();
        SpawnPlayer(w, Vector3.Zero);
        var item = Placed(ItemType.Corn, new Vector3(2, 0, 0), new());
        // A placed item starts at scale 0 with its collider off, so it cannot be touched until it
        // has grown in.
        Assert.Equal(0f, item.Transform.LocalScale.X);
        Assert.False(item.col!.Enabled);

        Seconds(w, 1f);

        Assert.Equal(1f, item.Transform.LocalScale.X, 3);
        Assert.True(item.col.Enabled);
        Assert.True(item.Rend!.Enabled);
    }

    [Fact]
    public void An_item_woken_in_a_spawners_pool_starts_where_it_is_placed_and_drops_back_there()
    {
        using var w = new PlayerWorld();
        var player = SpawnPlayer(w, Vector3.Zero);
        var pool = new GameObject("Item Pool");
        // The pool copy is first enabled 500 away, so a start pose recorded at that moment would
        // send the item back to the wrong place.
        var go = ItemTemplates.Build(ItemType.Corn, new Vector3(500, 0, 0), 0f, pool.Transform);
        w.Step(); // first enabled in the pool
        var area = new GameObject("Spawn Area");
        go.Transform.SetParent(area.Transform, false);
        go.Transform.Position = new Vector3(1, 0, 0.8f);
        // Parent, position and scale are set before the respawn, because that is when the item
        // takes them as its start pose.
        go.Transform.LocalScale = new Vector3(1.4f);
        go.GetComponent<ItemSpawnInfo>()!.InitSpawn(new ItemSpawnArgs { unspawnCallback = _ => { } });
        var item = go.GetComponent<Item>()!;
        Respawning.RespawnAll(go);
        Seconds(w, 1f);

        Assert.Same(area.Transform, item.startParent);
        Assert.Equal(1.4f, item.startScale);
        Assert.Equal(1.4f, item.Transform.LocalScale.X, 3);
        item.Pick(player.Transform);
        item.Drop();
        Assert.Same(area.Transform, item.Transform.Parent);
        Assert.Equal(1.4f, item.Transform.LocalScale.X);

        // Taken back to the pool and placed again: the start pose stays the first placement's.
        go.Transform.SetParent(pool.Transform, true);
        // The item is under the pool at this second respawn, so a start parent read afresh would
        // be the pool and not the area.
        Respawning.RespawnAll(go);
        Assert.Same(area.Transform, item.startParent);
    }

    [Fact]
    public void A_hand_placed_item_keeps_the_pose_it_first_woke_up_in()
    {
        using var w = new PlayerWorld();
        var player = SpawnPlayer(w, Vector3.Zero);
        var group = new GameObject("Items");
        // Without this the item would wake inside Build at scale 1, before the 1.2 is set.
        group.SetActive(false); // as a scene builds it: posed first, woken after
        var go = ItemTemplates.Build(ItemType.Hay, new Vector3(1, 0, 0.8f), 0f, group.Transform);
        go.Transform.LocalScale = new Vector3(1.2f);
        group.SetActive(true);
        w.Step();
        var item = go.GetComponent<Item>()!;
        item.Pick(player.Transform);
        // No respawn is called here, so the parent and scale that the drop restores come from the
        // first waking alone.
        item.Drop();
        Assert.Same(group.Transform, item.Transform.Parent);
        Assert.Equal(1.2f, item.Transform.LocalScale.X);
    }

    [Fact]
    public void Beyond_the_render_distance_an_item_hides_without_its_collider_and_shows_again_when_the_player_returns()
    {
        using var w = new PlayerWorld();
        var player = SpawnPlayer(w, Vector3.Zero);
        // At 59 the item is shown and at 60.5 it is hidden, so the limit tested lies between the
        // two.
        var item = ItemTemplates.Build(ItemType.Berry, new Vector3(59, 0, 0)).GetComponent<Item>()!;
        Seconds(w, 2f);
        Assert.True(item.Rend!.Enabled);

        player.Transform.Position = new Vector3(-1.5f, 0, 0); // 60.5 away
        // The wait covers both noticing the distance and shrinking away, so the scale has reached
        // 0 when it is read.
        Seconds(w, 2.5f);
        Assert.False(item.Rend.Enabled);
        Assert.False(item.col!.Enabled);
        Assert.Equal(0f, item.Transform.LocalScale.X);

        player.Transform.Position = Vector3.Zero;
        Seconds(w, 2.5f);
        Assert.True(item.Rend.Enabled);
        Assert.True(item.col.Enabled);
        Assert.Equal(1f, item.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(LocationType.Forest)]
    [InlineData(LocationType.ForestHole_Storage)]
    public void A_dropped_item_left_alone_leaves_play_15_seconds_after_the_drop_wherever_it_lies(LocationType where)
    {
        using var w = new PlayerWorld();
        SpawnPlayer(w, Vector3.Zero);
        // The location is set before the drop because the item records it then, as dropLocation.
        w.Player.curLocation = where;
        var takenBack = new List<SpawnInfo>();
        var item = Placed(ItemType.Branch, new Vector3(1, 0, 0), takenBack);
        var slot = new GameObject("Slot").Transform;
        item.Pick(slot);
        item.Drop();
        Assert.Equal(where, item.dropLocation);
        int destroyed = 0;
        item.DestroyEvent += _ => destroyed++;

        // The two waits end at 14.5 s and 15.5 s after the drop, one on each side of the 15 s
        // limit.
        Seconds(w, 14.5f);
        Assert.True(item.GameObject.ActiveSelf);

        Seconds(w, 1f);
        Assert.False(item.GameObject.ActiveSelf);
        // Leaving play raises DestroyEvent once and calls the spawner's callback once, though the
        // object is only switched off.
        Assert.Equal(1, destroyed);
        Assert.Single(takenBack);
        Assert.Null(item.Transform.Parent); // back under its start parent
        Assert.Equal(1f, item.Transform.LocalScale.X);
    }

    [Fact]
    public void An_unspawned_item_without_a_spawner_is_destroyed()
    {
        using var w = new PlayerWorld();
        SpawnPlayer(w, Vector3.Zero);
        // Built without InitSpawn, so there is no callback to hand the item back to.
        var item = ItemTemplates.Build(ItemType.Hay, new Vector3(1, 0, 0)).GetComponent<Item>()!;
        item.Pick(new GameObject("Slot").Transform);
        item.Drop();
        Seconds(w, 16f);
        // The engine's own comparison treats a destroyed object as null. The variable still holds
        // a reference, so Assert.Null would not do here.
        Assert.True(item == null);
    }

    [Fact]
    public void An_item_far_from_an_outside_player_is_taken_back_but_not_one_dropped_inside_the_burrow()
    {
        using var w = new PlayerWorld();
        var player = SpawnPlayer(w, Vector3.Zero);
        var takenBack = new List<SpawnInfo>();
        var lying = Placed(ItemType.Corn, new Vector3(110, 0, 0), takenBack);
        // The player is moved inside before the hay is dropped, so the hay records a drop location
        // in the burrow. The corn was never dropped.
        w.Player.curLocation = LocationType.ForestHole_Lobby;
        var inBurrow = Placed(ItemType.Hay, new Vector3(0, 0, 110), takenBack);
        inBurrow.Pick(new GameObject("Slot").Transform);
        inBurrow.Drop();

        // While the player is in the burrow nothing is removed by distance.
        Seconds(w, 4.5f);
        Assert.Empty(takenBack);

        w.Player.curLocation = LocationType.Forest;
        // Both waits add up to 9 s, short of the 15 s drop limit, so distance alone can remove
        // anything here. The corn at 110 goes, and the hay at the same distance stays.
        Seconds(w, 4.5f);
        Assert.Same(lying.mySpawnInfo, Assert.Single(takenBack));
        Assert.True(inBurrow.GameObject.ActiveSelf);
        _ = player;
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_far_gift_stays_while_a_wife_can_still_be_won(bool canHaveWife, bool removed)
    {
        using var w = new PlayerWorld();
        SpawnPlayer(w, Vector3.Zero);
        // With the required level at 0 the player's level cannot matter, and haveWife alone
        // decides whether a wife can still be won.
        w.M.Family.levelForWife = 0;
        w.M.Family.haveWife = !canHaveWife;
        var takenBack = new List<SpawnInfo>();
        // At 120 the flower lies beyond the range at which the corn in the test above is taken
        // back.
        var gift = Placed(ItemType.Flower, new Vector3(0, 0, 120), takenBack);
        Assert.IsType<Gift>(gift);
        Seconds(w, 4.5f);
        Assert.Equal(removed, takenBack.Count == 1);
    }

    [Fact]
    public void A_dropped_special_item_returns_to_its_start_pose_instead_of_leaving_play()
    {
        using var w = new PlayerWorld();
        SpawnPlayer(w, Vector3.Zero);
        var go = ItemTemplates.Build(ItemType.Branch, Vector3.Zero);
        // The plain item is removed at once, so that the object carries only the special one when
        // it is added below.
        EngineObject.DestroyImmediate(go.GetComponent<Item>()!);
        go.Transform.Position = new Vector3(3, 0, 3);
        var special = go.AddComponent<SpecialItem>();
        // No spawner places this item, so the respawn is called by hand, after the position is
        // set, to fix (3, 0, 3) as its start pose.
        special.OnRespawn();
        Seconds(w, 1f);
        special.Pick(new GameObject("Slot").Transform);
        // Moved away from the start so that the return can be seen in the position.
        special.Transform.Position = new Vector3(-2, 0, 0);
        special.Drop();
        int destroyed = 0;
        special.DestroyEvent += _ => destroyed++;

        // Seventeen seconds cover the 15 s limit and the time to grow back in at the start pose.
        // DestroyEvent is still raised, although the object stays active.
        Seconds(w, 17f);

        Assert.True(special.GameObject.ActiveSelf);
        Assert.Equal(1, destroyed);
        Assert.Equal(new Vector3(3, 0, 3), special.Transform.Position);
        Assert.Equal(1f, special.Transform.LocalScale.X, 3);
        Assert.True(special.col!.Enabled);
    }

    /// <summary>
    /// Corn gives 3 points only with the squirrel statue at upgrade 0; at -1 and at 1 it gives 1.
    /// Cheese follows the mousetrap statue, and berries stay at 1 whichever statue stands.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Corn, ConstructionType.Forest_Squirel_Statue, 0, 3)]
    [InlineData(ItemType.Corn, ConstructionType.Forest_Squirel_Statue, -1, 1)]
    [InlineData(ItemType.Corn, ConstructionType.Forest_Squirel_Statue, 1, 1)]
    [InlineData(ItemType.Cheese, ConstructionType.House_Mousetrap_Statue, 0, 3)]
    [InlineData(ItemType.Berry, ConstructionType.Forest_Squirel_Statue, 0, 1)]
    public void Storage_points_of_corn_and_cheese_grow_only_while_their_statue_is_built(ItemType type, ConstructionType statue, int level, int points)
    {
        using var w = new PlayerWorld();
        w.M.Building(statue).curUpgrade = level;
        var food = new GameObject("Food").AddComponent<Food>();
        food.m_type = type;
        Assert.Equal(points, food.StoragePoints);
    }

    [Fact]
    public void Eating_shrinks_the_food_calls_its_actions_once_and_uses_it_up()
    {
        using var w = new PlayerWorld();
        var food = ItemTemplates.Build(ItemType.MushroomGood, Vector3.Zero).GetComponent<Food>()!;
        // The sleeper serves only as a component that can run the eating routine. The food
        // destroys itself at the end, so the routine runs on another object.
        var eater = new GameObject("Eater").AddComponent<PlayerSleeper>();
        int middle = 0, end = 0;
        eater.StartRoutine(food.Eating(0.2f, () => end++, () => middle++));
        // Twenty frames are 0.4 s, twice the length of the meal, so an action called more than
        // once would be counted.
        w.Step(20);
        Assert.Equal(1, middle);
        Assert.Equal(1, end);
        Assert.True(food == null);
    }

    [Fact]
    public void A_stopped_meal_puts_the_food_back_whole_and_never_removes_it()
    {
        using var w = new PlayerWorld();
        var food = ItemTemplates.Build(ItemType.Berry, Vector3.Zero).GetComponent<Food>()!;
        food.Pick(new GameObject("Mouth").Transform);
        var eater = new GameObject("Eater").AddComponent<PlayerSleeper>();
        int end = 0;
        eater.StartRoutine(food.Eating(1f, () => end++, null));
        // Five frames are 0.1 s of a 1 s meal, so the food is partly shrunk when it is stopped.
        w.Step(5);
        food.StopEating();
        // Another 1.6 s runs past the moment the meal would have ended, to show that the stopped
        // routine neither calls its end action nor removes the food.
        w.Step(80);
        Assert.Equal(0, end);
        Assert.True(food.GameObject.ActiveSelf);
        // The food is still in the mouth, so it goes back to its picked scale and not to the scale
        // it had on the ground.
        Assert.Equal(food.PickedScale, food.Transform.LocalScale.X);
        Assert.True(food.Rend!.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_forest_lays_no_item_by_hand_its_spawners_bring_the_food_material_and_flowers(bool winter)
    {
        using var w = new PlayerWorld();
        ForestScene.Build(winter);
        Assert.Empty(GameObject.FindObjectsOfType<Item>());
        var spawner = Assert.Single(GameObject.FindObjectsOfType<ItemSpawner>());
        // The comparison is by order as well as content, so the spawner must list the types in the
        // order of ForestTypes.
        Assert.Equal(ItemTemplates.ForestTypes.Where(t => t != ItemType.Flower), spawner.spawnItems.Select(s => s.type));
        var gifts = Assert.Single(GameObject.FindObjectsOfType<GiftSpawner>());
        // Calling the prefab builds a real flower in the world, so it has to come after the check
        // that no item lies there.
        var flower = gifts.itemPrefab!();
        Assert.IsType<Gift>(flower.GetComponent<Item>());
        Assert.Equal(ItemType.Flower, flower.GetComponent<Item>()!.Type);
        Assert.Contains(SpawnPlacing.ChildPoints<SpawnPoint>(gifts.spawnPointsParent),
            p => Vector3.Distance(p.Transform.Position, ForestGeography.BurrowEntrance) < 20f);
    }
}
