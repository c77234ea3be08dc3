/*
 * Tests when the bedroom nest loses durability and which of its models is shown, and when the
 * forest burrow's help arrows appear. The building state and starting location are set first, then
 * the nest or arrows are made, then the player is spawned, which is the moment the nest binds to
 * the player. After that, ChangeLoc and TrySleep stand in for play. Durability is read from the
 * hole manager and not from the nest, so the tests see the stored state.
 */
using Burrow.Engine;
using Burrow.Game.Content;
using Xunit;
using static Burrow.Game.Tests.BuildingWorld;

namespace Burrow.Game.Tests;

/// <summary>The bedroom nest's wear and display, and the forest burrow's help arrows.</summary>
public class NestTests
{
    /// <summary>
    /// The state is looked up anew on each call, so the value is the current one after a crossing
    /// or a sleep.
    /// </summary>
    private static float Durability(PlayerWorld w) => w.M.Holes.GetRepairableState(ConstructionType.Forest_Bedroom_Nest)!.curDurable;

    /// <summary>
    /// A crossing costs 5 of 100 points, giving 95. Only a change between outside and a burrow
    /// counts, in either direction, and the house burrow wears this nest too. A level of -1 means
    /// not built, so nothing is lost.
    /// </summary>
    [Theory]
    [InlineData(LocationType.Forest, LocationType.ForestHole_Lobby, 0, 95f)]       // entering
    [InlineData(LocationType.ForestHole_Lobby, LocationType.Forest, 0, 95f)]       // leaving
    [InlineData(LocationType.House, LocationType.House_Lobby, 1, 95f)]             // whichever burrow
    [InlineData(LocationType.ForestHole_Lobby, LocationType.ForestHole_Bedroom, 0, 100f)] // room to room
    [InlineData(LocationType.Forest, LocationType.ForestHole_Lobby, -1, 100f)]     // not built
    public void Each_crossing_of_the_burrows_boundary_wears_a_built_nest(LocationType from, LocationType to, int level, float expected)
    {
        using var w = new PlayerWorld();
        w.M.Building(ConstructionType.Forest_Bedroom_Nest).curUpgrade = level;
        // Set before the player spawns, so that ChangeLoc starts from this side of the boundary.
        w.Player.curLocation = from;
        Nest();
        var (tp, _) = SpawnPlayer();
        tp.ChangeLoc(to);
        Assert.Equal(expected, Durability(w));
    }

    [Fact]
    public void Wear_stops_at_zero_and_hides_the_nest_and_a_sleep_wears_only_in_the_burrow()
    {
        using var w = new PlayerWorld();
        w.M.Building(ConstructionType.Forest_Bedroom_Nest).curUpgrade = 0;
        w.M.Holes.GetRepairableState(ConstructionType.Forest_Bedroom_Nest)!.curDurable = 8f;
        w.Player.curLocation = LocationType.Forest;
        var nest = Nest(perSleep: 5f);
        var (tp, sleeper) = SpawnPlayer();
        Assert.True(nest.buildingGOs[0].ActiveSelf);

        sleeper.TrySleep();
        Assert.Equal(8f, Durability(w)); // outside
        // The entry costs 5, so 8 becomes 3. The sleep that follows would give -2, and the value
        // is held at 0.
        tp.ChangeLoc(LocationType.ForestHole_Bedroom);
        Assert.Equal(3f, Durability(w));
        sleeper.TrySleep();
        Assert.Equal(0f, Durability(w));
        Assert.False(nest.buildingGOs[0].ActiveSelf);
        Assert.True(nest.IsBuildingBroken());
    }

    [Fact]
    public void An_upgrade_of_a_nest_at_half_a_point_shows_the_new_level_until_the_next_crossing()
    {
        using var w = new PlayerWorld();
        w.M.Building(ConstructionType.Forest_Bedroom_Nest).curUpgrade = 0;
        w.M.Holes.GetRepairableState(ConstructionType.Forest_Bedroom_Nest)!.curDurable = 0.5f;
        w.Player.curLocation = LocationType.ForestHole_Bedroom;
        var nest = Nest(perCrossing: 0.1f);
        var (tp, _) = SpawnPlayer();

        // The upgrade moves the level from 0 to 1, and buildingGOs is indexed by level, so the
        // model shown changes from 0 to 1.
        Assert.True(nest.TryUpgrade());
        Assert.True(nest.buildingGOs[1].ActiveSelf);
        Assert.False(nest.buildingGOs[0].ActiveSelf);

        // Durability falls from 0.5 to 0.4. It is above zero and the nest hides all the same, so
        // hiding does not wait for an exact 0.
        tp.ChangeLoc(LocationType.Forest);
        Assert.False(nest.buildingGOs[1].ActiveSelf);

        // A repair to a whole point shows it again, and raises the change once more from the nest.
        int changes = 0;
        nest.DurabilityChangeEvent += () => changes++;
        nest.TryRepair();
        Assert.True(nest.buildingGOs[1].ActiveSelf);
        Assert.Equal(2, changes);
    }

    [Fact]
    public void A_nest_destroyed_before_a_player_spawned_never_binds()
    {
        using var w = new PlayerWorld();
        w.M.Building(ConstructionType.Forest_Bedroom_Nest).curUpgrade = 0;
        var nest = Nest();
        // The nest is gone before the spawn message is sent. A listener left behind would wear the
        // state or log an error, and both are checked below.
        EngineObject.DestroyImmediate(nest.GameObject);
        var (tp, _) = SpawnPlayer();
        tp.ChangeLoc(LocationType.ForestHole_Lobby);
        Assert.Equal(100f, Durability(w));
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void A_player_without_a_sleeper_is_reported_and_wears_nothing()
    {
        using var w = new PlayerWorld();
        w.M.Building(ConstructionType.Forest_Bedroom_Nest).curUpgrade = 0;
        var nest = Nest();
        var go = new GameObject("Player");
        // This player is put together by hand with a teleporter and no sleeper, and the spawn
        // message is sent directly so that the nest meets it.
        go.AddComponent<PlayerTeleporter>().Init();
        Messenger.Broadcast(Brindle.GameEvent.PLAYER_SPAWNED, go);
        go.GetComponent<PlayerTeleporter>()!.ChangeLoc(LocationType.ForestHole_Lobby);
        // The nest gives up binding as a whole: even the crossing, which needs only the
        // teleporter, costs nothing, and the model stays shown.
        Assert.Equal(100f, Durability(w));
        Assert.Contains("Null ref: Nest, OnPlayerSpawned", w.Errors);
        Assert.True(nest.buildingGOs[0].ActiveSelf);
    }

    private static HoleHelpArrows Arrows()
    {
        // The two arrows are made before the component, and nothing wakes until the method
        // returns, so it finds its children when it starts.
        using var _ = Runtime.Current.SuspendLifecycle();
        var go = new GameObject("Hole Help Arrows");
        new GameObject("To Storage", go.Transform);
        new GameObject("To Bedroom", go.Transform);
        return go.AddComponent<HoleHelpArrows>();
    }

    /// <summary>
    /// True only when each child is active. A false result therefore means that at least one arrow
    /// is hidden, not that both are.
    /// </summary>
    private static bool Shown(HoleHelpArrows a) => a.Transform.Children.All(c => c.GameObject.ActiveSelf);

    [Fact]
    public void The_help_arrows_show_on_the_first_entry_into_the_forest_burrow_only_and_hide_on_leaving()
    {
        using var w = new PlayerWorld();
        w.Player.curLocation = LocationType.Forest;
        var arrows = Arrows();
        Assert.False(Shown(arrows));
        var (tp, _) = SpawnPlayer();

        tp.ChangeLoc(LocationType.ForestHole_Lobby);
        Assert.True(Shown(arrows));
        // Moving between rooms is neither an entry nor a leaving, so the arrows stay.
        tp.ChangeLoc(LocationType.ForestHole_Storage);
        Assert.True(Shown(arrows));
        tp.ChangeLoc(LocationType.Forest);
        Assert.False(Shown(arrows));
        // The second entry finds the stored count already at 1, and the arrows stay hidden.
        tp.ChangeLoc(LocationType.ForestHole_Lobby);
        Assert.False(Shown(arrows));
        Assert.Equal(1, w.M.Service.curForestHoleArrowsCount);
    }

    [Fact]
    public void The_help_arrows_never_show_on_entering_the_house_burrow()
    {
        using var w = new PlayerWorld();
        w.Player.curLocation = LocationType.House;
        var arrows = Arrows();
        var (tp, _) = SpawnPlayer();
        tp.ChangeLoc(LocationType.House_Lobby);
        Assert.False(Shown(arrows));
        // The house entry is not counted either, so it does not use up the one showing kept for
        // the forest burrow.
        Assert.Equal(0, w.M.Service.curForestHoleArrowsCount);
    }
}
