/*
 * Plays PlayerPicker on the player built from the game's template. Start lays the ground, builds
 * the player with an extra Listener and steps until its brain is ready; Lay then puts items down,
 * and a few steps let contact fill nearItems. Picks and drops come from the key, from the flag in
 * Brindle.Input or from direct TryPick and TryDrop calls. The item users on the player tell each
 * other of PICK, DROP, EAT and LOST, and the Listener both records these events and can send its
 * own.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>Picking, carrying and dropping with the player object of the game, in a small flat world.</summary>
public class PlayerPickerTests
{
    /// <summary>Another item user of the player, as the eater or the wife keeper will be.</summary>
    private sealed class Listener : Component, IItemUser
    {
        /// <summary>
        /// Kept in the order heard, so tests can compare a whole sequence or just the last entry.
        /// </summary>
        public readonly List<(ItemEventType, Item)> heard = new();
        public event Action<ItemEventType, Item>? ItemEvent;
        public void Init() => this.InitItemUser(OnItemEvent);
        public void OnItemEvent(ItemEventType type, Item item) => heard.Add((type, item));
        /// <summary>
        /// Lets a test speak as another item user, so the picker hears the event from a component
        /// other than itself.
        /// </summary>
        public void Raise(ItemEventType type, Item item) => ItemEvent?.Invoke(type, item);
    }

    private sealed class Rig
    {
        public required GameObject Player;
        public required PlayerPicker Picker;
        public required Listener Other;
        public Transform CarryPoint => Player.Transform.Find("CarryPoint")!;
    }

    /// <summary>The game's player standing on flat ground at the origin, facing +Z, started by its brain.</summary>
    private static Rig Start(PlayerWorld w)
    {
        PlayerWorld.Ground(0f);
        var player = PlayerTemplate.Build();
        // The listener is added before the first step, so it is already on the player when the
        // brain starts the components.
        var other = player.AddComponent<Listener>();
        w.Step(3);
        Assert.True(player.GetComponent<PlayerBrain>()!.IsReady);
        return new Rig { Player = player, Picker = player.GetComponent<PlayerPicker>()!, Other = other };
    }

    private static Item Lay(ItemType type, Vector3 at) => ItemTemplates.Build(type, at).GetComponent<Item>()!;

    private static void PressE(PlayerWorld w)
    {
        // The key is fed for one frame only. The second commit has no key fed, which ends the
        // press, so a following PressE counts as a new one.
        Burrow.Engine.Input.FeedKey(Key.E);
        Burrow.Engine.Input.CommitFrame();
        w.Step();
        Burrow.Engine.Input.CommitFrame();
        w.Step();
    }

    [Fact]
    public void The_pick_drop_key_picks_the_nearer_of_two_items_in_reach_and_drops_it_on_the_next_press()
    {
        using var w = new PlayerWorld();
        var rig = Start(w);
        // The branch lies about 1.68 from the origin and the corn 0.9. The farther one is laid
        // first, so order of laying can't explain the pick.
        var far = Lay(ItemType.Branch, new Vector3(0.5f, 0, 1.6f));
        var near = Lay(ItemType.Corn, new Vector3(0, 0, 0.9f));
        w.Step(2);
        Assert.Equal(2, rig.Picker.nearItems.Count);

        PressE(w);
        Assert.Same(near, rig.Picker.pickedItem);
        Assert.True(rig.Picker.IsItemPicked);
        Assert.Same(rig.CarryPoint, near.Transform.Parent);
        // A carried item has its collider off and leaves the reach list, so it can't be picked a
        // second time.
        Assert.False(near.col!.Enabled);
        Assert.Equal(new[] { far }, rig.Picker.nearItems);

        PressE(w);
        Assert.False(rig.Picker.IsItemPicked);
        Assert.Null(near.Transform.Parent);
        Assert.True(near.isDropped);
        Assert.Contains(near, rig.Picker.nearItems);
        // The whole list is compared, so an event heard twice for one press would fail here.
        Assert.Equal(new[] { (ItemEventType.PICK, near), (ItemEventType.DROP, near) }, rig.Other.heard);
    }

    [Fact]
    public void The_hubs_flag_picks_as_the_key_does_and_is_cleared()
    {
        using var w = new PlayerWorld();
        var rig = Start(w);
        var item = Lay(ItemType.Hay, new Vector3(0, 0, 1f));
        w.Step(2);
        Brindle.Input.isPickDropPressed = true;
        w.Step();
        Assert.Same(item, rig.Picker.pickedItem);
        // The picker's side clears the flag once it is used; left set, it would stand as another
        // request on the next frame.
        Assert.False(Brindle.Input.isPickDropPressed);
    }

    [Fact]
    public void A_test_takes_the_first_accepted_item_to_come_into_reach_even_if_another_is_nearer()
    {
        using var w = new PlayerWorld();
        var rig = Start(w);
        var first = Lay(ItemType.Berry, new Vector3(0, 0, 1.7f));
        w.Step(2);
        // These two come into reach after the berry. The mushroom is only about 0.63 away against
        // the berry's 1.7, yet the earlier arrival wins when a test is passed.
        Lay(ItemType.Branch, new Vector3(0, 0, 0.5f));
        var nearer = Lay(ItemType.MushroomGood, new Vector3(0.2f, 0, 0.6f));
        w.Step(2);
        Assert.True(rig.Picker.TryPick(i => i is Food));
        Assert.Same(first, rig.Picker.pickedItem);
        _ = nearer;
    }

    [Fact]
    public void The_carried_item_follows_the_carrying_point()
    {
        using var w = new PlayerWorld();
        var rig = Start(w);
        var item = Lay(ItemType.Flower, new Vector3(0, 0, 1f));
        w.Step(2);
        Assert.True(rig.Picker.TryPick());
        // The item need not sit exactly on the point, so the offset is measured after the pick and
        // expected to stay the same. The player is only moved, not turned, which keeps that offset
        // valid in world space.
        var offset = item.Transform.Position - rig.CarryPoint.Position;
        Assert.Equal(item.PickedScale, item.Transform.LocalScale.X);

        rig.Player.Transform.Position = new Vector3(20, 0, -5);
        w.Step();
        Assert.True(Vector3.Distance(rig.CarryPoint.Position + offset, item.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void An_object_on_a_layer_not_listed_never_comes_into_reach()
    {
        using var w = new PlayerWorld();
        var rig = Start(w);
        var ruin = Lay(ItemType.Corn, new Vector3(0, 0, 1f));
        // The layer is changed before any step runs, so the first contact already sees the
        // unlisted layer.
        ruin.GameObject.Layer = GameLayers.Of("RuinItem");
        w.Step(2);
        Assert.Empty(rig.Picker.nearItems);
        Assert.False(rig.Picker.TryPick());
    }

    [Fact]
    public void A_dropped_item_leaves_the_reach_list_when_it_leaves_play()
    {
        using var w = new PlayerWorld();
        var rig = Start(w);
        var item = Lay(ItemType.Berry, new Vector3(0, 0, 1f));
        w.Step(2);
        Assert.True(rig.Picker.TryPick());
        Assert.True(rig.Picker.TryDrop());
        int updates = 0;
        // Subscribed after the drop, so only updates caused by the item's end are counted.
        rig.Picker.NearItemsUpdateEvent += () => updates++;

        item.SelfDestroy();

        // No step comes between, so the list is corrected during SelfDestroy and never waits for a
        // trigger exit.
        Assert.Empty(rig.Picker.nearItems);
        Assert.False(rig.Picker.HaveNearItems);
        Assert.True(updates > 0);
    }

    [Fact]
    public void When_another_item_user_eats_the_carried_item_the_picker_carries_nothing()
    {
        using var w = new PlayerWorld();
        var rig = Start(w);
        var food = Lay(ItemType.Corn, new Vector3(0, 0, 1f));
        w.Step(2);
        Assert.True(rig.Picker.TryPick());

        // The picker takes no part in the eating; it must let go on hearing the event from the
        // other user.
        rig.Other.Raise(ItemEventType.EAT, food);

        Assert.False(rig.Picker.IsItemPicked);
        Assert.True(rig.Picker.pickedItem == null);
        Assert.False(rig.Picker.CanDrop);
    }

    [Fact]
    public void On_respawn_a_carried_item_falls_where_the_player_was_and_is_heard_as_lost()
    {
        using var w = new PlayerWorld();
        var rig = Start(w);
        var item = Lay(ItemType.Branch, new Vector3(0, 0, 1f));
        w.Step(2);
        Assert.True(rig.Picker.TryPick());
        // Noted before the respawn, because the item must stay here whatever happens to the
        // player's own position.
        var where = item.Transform.Position;

        Respawning.RespawnAll(rig.Player);

        Assert.False(rig.Picker.IsItemPicked);
        Assert.Null(item.Transform.Parent);
        Assert.Equal(where, item.Transform.Position);
        // The list also holds the earlier PICK, so only its last entry is compared.
        Assert.Equal((ItemEventType.LOST, item), rig.Other.heard[^1]);
    }

    [Fact]
    public void Dropping_on_a_slope_is_refused_when_only_level_drops_are_allowed()
    {
        using var w = new PlayerWorld();
        var rig = Start(w);
        Lay(ItemType.Hay, new Vector3(0, 0, 1f));
        w.Step(2);
        Assert.True(rig.Picker.TryPick());
        // With this off, the player's tilt decides: 20 degrees is refused and 5 accepted, so the
        // limit lies between them. No step is needed after turning, since CanDrop goes by the
        // rotation at the moment it is read.
        rig.Picker.canDropInclined = false;
        rig.Player.Transform.Rotation = MathX.Euler(20f, 0, 0);
        Assert.False(rig.Picker.CanDrop);
        rig.Player.Transform.Rotation = MathX.Euler(5f, 0, 0);
        Assert.True(rig.Picker.TryDrop());
    }
}
