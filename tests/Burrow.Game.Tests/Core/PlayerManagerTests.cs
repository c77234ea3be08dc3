/*
 * Covers the player manager's memory of places and its handling of the spawn message. Locations
 * and areas are combined as bit flags, so the tests compare whole masks. Spawning goes through the
 * world's broadcast, which the manager must hear, store and pass on.
 */
using Burrow.Engine;
using Xunit;

namespace Burrow.Game.Tests;

public class PlayerManagerTests
{
    /// <summary>
    /// Writing a location adds its flag to the visited set, so House stays in it after two later
    /// moves. House alone does not count as the hole; House_Storage does.
    /// </summary>
    [Fact]
    public void Every_location_written_is_remembered_as_visited()
    {
        using var w = new ManagersWorld();
        Assert.False(w.Player.IsHouseHoleVisited);
        w.Player.CurLocation = LocationType.House;
        Assert.False(w.Player.IsHouseHoleVisited);
        w.Player.CurLocation = LocationType.House_Storage;
        w.Player.CurLocation = LocationType.Forest;
        Assert.Equal(LocationType.Forest | LocationType.House | LocationType.House_Storage, w.Player.VisitedLocations);
        Assert.True(w.Player.IsHouseHoleVisited);
        Assert.False(w.Player.IsForestHoleVisited);
        Assert.True(w.Player.IsPlayerInForest);
    }

    [Fact]
    public void The_forest_counts_as_explored_only_when_all_five_forest_areas_are()
    {
        using var w = new ManagersWorld();
        foreach (var id in EnumUtil.GetValues<ExploreAreaId>().Where(a => (a & EnumMasks.ForestAreas) == 0))
            w.Player.exploredAreas[id] = true;
        Assert.True(w.Player.IsHouseExplored);
        // `Skip(1)` leaves one forest area unexplored, and four out of five must not be enough.
        foreach (var id in EnumUtil.GetValues<ExploreAreaId>().Where(a => (a & EnumMasks.ForestAreas) != 0).Skip(1))
            w.Player.exploredAreas[id] = true;
        Assert.False(w.Player.IsForestExplored);
        w.Player.exploredAreas[ExploreAreaId.ForestArea1] = true;
        Assert.True(w.Player.IsForestExplored);

        // With no entries at all, both sides count as explored: the check looks for an area marked
        // false or left out among the recorded ones only when there are records.
        w.Player.exploredAreas.Clear();
        Assert.True(w.Player.IsForestExplored && w.Player.IsHouseExplored);
    }

    [Fact]
    public void The_spawn_message_records_the_player_and_is_passed_on()
    {
        using var w = new ManagersWorld();
        GameObject? seen = null;
        w.Player.PlayerSpawnEvent += p => seen = p;
        var player = w.SpawnPlayer();
        Assert.Same(player, seen);
        Assert.True(w.Player.playerGO == player);
    }

    [Fact]
    public void A_destroyed_manager_stops_listening_for_players()
    {
        using var w = new ManagersWorld();
        int spawns = 0;
        w.Player.PlayerSpawnEvent += _ => spawns++;
        // The test's handler stays attached to the destroyed manager, so a count of zero shows
        // that the manager no longer hears the broadcast.
        EngineObject.DestroyImmediate(w.Player);
        w.SpawnPlayer();
        Assert.Equal(0, spawns);
    }
}
