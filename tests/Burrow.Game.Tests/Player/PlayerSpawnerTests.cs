/*
 * Follows PlayerSpawner from creating the player to bringing it back after a death. A scene
 * transition selects the transition point, a visited burrow room of the same side selects the
 * inside point, and otherwise the outside point is used. The Spawner helper sets up three markers
 * with their locations and a factory for the player object. The spawner calls that factory once
 * the world steps, so tests write the player's record first and read position, location and
 * RespawnProbe afterwards.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>Where the spawner places the player when it is created and after each death.</summary>
public class PlayerSpawnerTests
{
    /// <summary>
    /// Counts respawn calls and notes whether the brain had yet to start when the latest one came.
    /// Without a brain on the object, beforeInit stays false.
    /// </summary>
    private sealed class RespawnProbe : Component, IRespawnable
    {
        public int respawns;
        public bool beforeInit;
        public void OnRespawn()
        {
            respawns++;
            var brain = GetComponent<PlayerBrain>();
            beforeInit = brain != null && brain.isFirstStart;
        }
    }

    /// <summary>
    /// The points lie 40 units from the origin in three directions, so a position identifies its
    /// marker even where two points share a location.
    /// </summary>
    private static readonly Vector3 Transition = new(0, 0, 40f), Outside = new(40f, 0, 0), Inside = new(-40f, 0, 0);

    /// <summary>
    /// Builds a spawner for the forest or house side. The prefab is a function that runs only when
    /// the spawner makes the player, not here.
    /// </summary>
    private static PlayerSpawner Spawner(bool house, Func<GameObject>? prefab = null)
    {
        var spawner = new GameObject("PlayerSpawner").AddComponent<PlayerSpawner>();
        spawner.playerPrefab = prefab ?? (() =>
        {
            var go = new GameObject("Player");
            go.AddComponent<PlayerTeleporter>();
            // Regeneration is off so that the health set by a respawn can be compared exactly
            // later on.
            go.AddComponent<PlayerDamageTaker>().healthRegenPerc = 0f;
            go.AddComponent<RespawnProbe>();
            return go;
        });
        spawner.transitionSpawn = SceneKitMarker("Transition", Transition);
        spawner.outsideHouseSpawn = SceneKitMarker("Outside", Outside);
        spawner.insideHouseSpawn = SceneKitMarker("Inside", Inside);
        spawner.transitionLoc = house ? LocationType.House_Lobby : LocationType.Forest;
        spawner.outsideLoc = house ? LocationType.House : LocationType.Forest;
        spawner.insideLoc = house ? LocationType.House_Lobby : LocationType.ForestHole_Lobby;
        return spawner;
    }

    private static Transform SceneKitMarker(string name, Vector3 at)
    {
        var t = new GameObject(name).Transform;
        t.Position = at;
        return t;
    }

    /// <summary>
    /// Turns the point names of the theory data into positions; any name but the first two, such as
    /// "outside", gives Outside.
    /// </summary>
    private static Vector3 Place(string point) => point switch
    {
        "transition" => Transition,
        "inside" => Inside,
        _ => Outside,
    };

    /// <summary>
    /// The visited locations are flags joined with |. One room of the scene's own burrow is enough
    /// for the inside point, and the fourth row shows that a transition wins even over a visited
    /// burrow.
    /// </summary>
    public static TheoryData<bool, LocationType, bool, string, LocationType> SpawnCases => new()
    {
        // house scene, visited, arriving from the other scene, point, location
        { false, LocationType.Forest, false, "outside", LocationType.Forest },                              // a new game
        { false, LocationType.Forest | LocationType.ForestHole_Storage, false, "inside", LocationType.ForestHole_Lobby },
        { false, LocationType.Forest | LocationType.House_Lobby, false, "outside", LocationType.Forest },    // the other side's burrow
        { false, LocationType.Forest | LocationType.ForestHole_Lobby, true, "transition", LocationType.Forest },
        { true, LocationType.Forest | LocationType.ForestHole_Bedroom, false, "outside", LocationType.House },
        { true, LocationType.Forest | LocationType.House_Bedroom, false, "inside", LocationType.House_Lobby },
        { true, LocationType.Forest, true, "transition", LocationType.House_Lobby },
    };

    [Theory, MemberData(nameof(SpawnCases))]
    public void The_player_is_created_at_the_point_its_record_chooses(bool house, LocationType visited, bool transition,
        string point, LocationType location)
    {
        using var w = new PlayerWorld();
        w.Player.visitedLocations = visited;
        w.Player.isSceneTransition = transition;
        var spawner = Spawner(house);
        w.Step();
        var player = spawner.playerGO!;
        Assert.Equal(Place(point), player.Transform.Position);
        Assert.Equal(location, w.Player.curLocation);
        // The transition mark is used up by the creation, so it cannot steer a later placement.
        Assert.False(w.Player.isSceneTransition);
    }

    [Theory]
    [InlineData(false, LocationType.Forest)]
    [InlineData(true, LocationType.ForestHole_Lobby)]
    public void After_a_death_the_player_is_respawned_at_the_burrow_or_outside_never_at_the_transition_point(
        bool visitedBurrow, LocationType expected)
    {
        using var w = new PlayerWorld();
        w.Player.isSceneTransition = true;
        // Adds a burrow room to the locations a new game already counts as visited, instead of
        // replacing them.
        if (visitedBurrow) w.Player.visitedLocations |= LocationType.ForestHole_Bedroom;
        var spawner = Spawner(house: false);
        w.Step();
        var player = spawner.playerGO!;
        Assert.Equal(Transition, player.Transform.Position);

        var taker = player.GetComponent<PlayerDamageTaker>()!;
        taker.TakeDamage(null, 1000f, true);
        // Waits out the player's own dieInterval plus 0.1 s, so the test follows a change of that
        // interval.
        w.Host.StepSeconds(taker.dieInterval + 0.1f);
        Assert.Equal(visitedBurrow ? Inside : Outside, player.Transform.Position);
        Assert.Equal(expected, w.Player.curLocation);
        // A respawn restores 40 percent of the health, and without regeneration the value is still
        // the same here.
        Assert.Equal(0.4f, w.Player.curHealthPercent, 4);
        Assert.Equal(1, player.GetComponent<RespawnProbe>()!.respawns);
        Assert.True(spawner.playerGO == player); // never destroyed on death
    }

    [Fact]
    public void A_player_saved_with_no_health_is_respawned_where_it_was_made_before_its_components_start()
    {
        using var w = new PlayerWorld();
        // Must be set before the spawner runs, since the player has to be found dead at its
        // creation.
        w.Player.curHealthPercent = 0f;
        PlayerWorld.Ground(0f);
        // Filled inside the factory, because the player and its probe do not exist until the world
        // steps.
        RespawnProbe? probe = null;
        var spawner = Spawner(house: false, () =>
        {
            var go = PlayerTemplate.Build();
            probe = go.AddComponent<RespawnProbe>();
            return go;
        });
        w.Step(10);

        var player = spawner.playerGO!;
        Assert.Equal(1, probe!.respawns);
        // The respawn reached the components while the brain still had its first start ahead, so
        // OnRespawn must work on components that are not yet set up.
        Assert.True(probe.beforeInit);
        Assert.True(player.GetComponent<PlayerBrain>()!.IsReady);
        Assert.Equal(0.4f, w.Player.curHealthPercent, 2);
        Assert.False(spawner.isDeadFromStart);
        // Only X and Z are compared, which leaves the height free to settle on the ground.
        Assert.Equal(Outside.X, player.Transform.Position.X, 2);
        Assert.Equal(Outside.Z, player.Transform.Position.Z, 2);
        Assert.Equal(1, w.M.QuestEvents.Count(e => e.type == QuestEventType.ChangeLocation)); // not moved again
        Assert.DoesNotContain(w.M.LogLines, l => l.Level == LogLevel.Exception);
        // Errors are allowed only if StillToCome expects them; any other fails the test with its
        // own text as the message.
        Assert.All(w.Errors, e => Assert.True(StillToCome.IsExpected(e), e)); // later players' parts
    }
}
