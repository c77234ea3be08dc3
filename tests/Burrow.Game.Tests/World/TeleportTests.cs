/*
 * Checks how PlayerTeleporter moves the player between places and what it announces on the way. It
 * knows three kinds of change: a plain change of location, a teleport through a nearby tunnel, and
 * a scene change at a nearby spot. Each ends in a new w.Player.curLocation but raises its own
 * events, which the tests collect in lists to compare content and order. The tests call the
 * trigger methods or set the nearby object directly, so no physics is involved. The last test
 * follows location changes on to the light and fog settings.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>Locations, teleports, scene changes and the burrow's light, as the player's teleporter drives them.</summary>
public class TeleportTests
{
    private static PlayerTeleporter Teleporter(out List<(LocationType, LocationType)> changes)
    {
        var go = new GameObject("Player");
        var tp = go.AddComponent<PlayerTeleporter>();
        tp.Init();
        // A lambda cannot capture an out parameter, so the handler fills a local list and the
        // parameter then refers to that same list.
        var list = new List<(LocationType, LocationType)>();
        tp.ChangeLocationEvent += (a, b) => list.Add((a, b));
        changes = list;
        return tp;
    }

    /// <summary>
    /// Builds a tunnel on the teleport layer, which the teleporter's trigger handling looks for.
    /// Without withExit, teleportOut stays null, the case that must be refused.
    /// </summary>
    private static Teleport Tunnel(Vector3 exit, LocationType exitLoc, bool withExit = true)
    {
        var go = new GameObject("Tunnel") { Layer = GameLayers.Of(GameLayers.Teleport) };
        go.AddComponent<BoxCollider>().isTrigger = true;
        var t = go.AddComponent<Teleport>();
        if (withExit)
        {
            t.teleportOut = new GameObject("Exit", go.Transform).Transform;
            t.teleportOut.Position = exit;
        }
        t.teleportOutLocation = exitLoc;
        return t;
    }

    [Theory]
    [InlineData(LocationType.Forest, LocationType.ForestHole_Lobby)]
    [InlineData(LocationType.ForestHole_Lobby, LocationType.ForestHole_Lobby)] // equal locations still publish
    [InlineData(LocationType.House_Storage, LocationType.House)]
    public void Changing_the_location_publishes_it_with_its_progress_events(LocationType from, LocationType to)
    {
        using var w = new PlayerWorld();
        w.Player.curLocation = from;
        var tp = Teleporter(out var changes);
        tp.ChangeLoc(to);
        Assert.Equal(new[] { (from, to) }, changes);
        Assert.Equal(to, w.Player.curLocation);
        // Visited locations are bit flags, so the new one is tested with a mask and earlier ones
        // may be set as well.
        Assert.True((w.Player.visitedLocations & to) != 0);
        Assert.Single(w.M.QuestEvents, e => e.type == QuestEventType.ChangeLocation);
        Assert.Equal(new[] { AchievementType.ChangeLocation }, w.M.Achievements);
    }

    [Fact]
    public void A_volume_with_a_teleport_and_a_location_zone_is_noticed_and_sets_the_location_at_once()
    {
        using var w = new PlayerWorld();
        var tp = Teleporter(out var changes);
        var tunnel = Tunnel(Vector3.Zero, LocationType.Forest);
        // The zone's location differs from the tunnel's exit location, so the change recorded
        // below can only come from the zone.
        tunnel.GameObject.AddComponent<LocationTrigger>().location = LocationType.ForestHole_Lobby;
        var near = new List<Teleport?>();
        tp.NearTeleportEvent += near.Add;

        var elsewhere = new GameObject("Zone on another layer");
        elsewhere.AddComponent<LocationTrigger>().location = LocationType.House;
        // This zone is on another layer and is ignored; otherwise the location would change to
        // House.
        tp.OnTriggerEnter(elsewhere.AddComponent<BoxCollider>());
        Assert.Empty(changes);

        var volume = tunnel.GetComponent<BoxCollider>()!;
        tp.OnTriggerEnter(volume);
        Assert.True(tp.CanTeleport());
        Assert.Equal(new[] { (LocationType.Forest, LocationType.ForestHole_Lobby) }, changes);
        tp.OnTriggerExit(volume);
        Assert.False(tp.CanTeleport());
        // Entering reports the tunnel and leaving reports null, so a listener can show and hide
        // its hint from the one event.
        Assert.Equal(new Teleport?[] { tunnel, null }, near);
        Assert.Single(changes); // leaving a zone changes nothing
    }

    [Fact]
    public void Teleporting_with_nothing_near_does_nothing()
    {
        using var w = new PlayerWorld();
        var tp = Teleporter(out var changes);
        int moves = 0;
        tp.TeleportEvent += () => moves++;
        Assert.False(tp.TryTeleport());
        Assert.Equal(0, moves);
        Assert.Empty(changes);
        Assert.Empty(w.M.QuestEvents);
    }

    [Fact]
    public void A_teleport_moves_the_player_to_its_exit_and_one_without_an_exit_is_logged_and_skipped()
    {
        using var w = new PlayerWorld();
        var tp = Teleporter(out var changes);
        var order = new List<string>();
        tp.TeleportEvent += () => order.Add("teleport");
        tp.ChangeLocationEvent += (_, _) => order.Add("location");

        var broken = Tunnel(Vector3.Zero, LocationType.ForestHole_Lobby, withExit: false);
        broken.PreTeleportEvent += () => order.Add("pre");
        tp.nearTP = broken;
        Assert.False(tp.TryTeleport());
        // The exit is checked before anything is announced: not even the tunnel's own
        // PreTeleportEvent is raised, and only the error is logged.
        Assert.Empty(order);
        Assert.Single(w.Errors, e => e.Contains("no exit point"));

        var tunnel = Tunnel(new Vector3(3, 4, 5), LocationType.ForestHole_Lobby);
        tunnel.PreTeleportEvent += () => order.Add("pre");
        tp.nearTP = tunnel;
        Assert.True(tp.TryTeleport());
        Assert.Equal(new Vector3(3, 4, 5), tp.Transform.Position);
        // Listeners depend on this order: the tunnel's event comes first, then the teleport, and
        // the new location last.
        Assert.Equal(new[] { "pre", "teleport", "location" }, order);
        Assert.Equal(LocationType.ForestHole_Lobby, w.Player.curLocation);
    }

    /// <summary>
    /// The season only matters on the way to the forest, which has a summer and a winter scene; the
    /// house side loads Building2 in both. The arrival depends on the side and not on the exact
    /// room, so House and House_Lobby both lead to Forest.
    /// </summary>
    public static TheoryData<LocationType, SeasonType, LocationType, string> SceneCases => new()
    {
        // from, season, arriving in, scene loaded
        { LocationType.ForestHole_Lobby, SeasonType.Summer, LocationType.House_Lobby, "Building2" },
        { LocationType.Forest, SeasonType.Winter, LocationType.House_Lobby, "Building2" },
        { LocationType.House_Lobby, SeasonType.Summer, LocationType.Forest, "Test" },
        { LocationType.House_Lobby, SeasonType.Winter, LocationType.Forest, "Test Winter" },
        { LocationType.House, SeasonType.Summer, LocationType.Forest, "Test" },
    };

    [Theory, MemberData(nameof(SceneCases))]
    public void A_scene_change_crosses_to_the_other_side_and_loads_its_scene_by_season(LocationType from, SeasonType season,
        LocationType to, string scene)
    {
        using var w = new PlayerWorld();
        // The scenes are registered with empty builders, since only the name of the loaded one is
        // checked.
        foreach (var name in new[] { "Test", "Test Winter", "Building2" }) w.M.Runtime.Scenes.Register(name, _ => { });
        // The managers must survive the scene load, as the last step runs with them after the old
        // scene is gone.
        EngineObject.DontDestroyOnLoad(w.M.Root);
        w.M.Season.curSeason = season;
        w.Player.curLocation = from;
        var tp = Teleporter(out var changes);
        var scenes = new List<(LocationType, LocationType)>();
        tp.ChangeSceneEvent += (a, b) => scenes.Add((a, b));
        int announced = 0;
        w.Player.SceneChangeStartEvent += () => announced++;

        Assert.False(tp.TryChangeScene()); // no spot near
        Assert.Empty(scenes);

        tp.nearSCTrigger = new GameObject("Spot").AddComponent<SceneChangeTrigger>();
        Assert.True(tp.TryChangeScene());
        Assert.Equal(new[] { (from, to) }, scenes);
        // A scene change sets curLocation without raising ChangeLocationEvent, so code that needs
        // both kinds of change must listen to both events.
        Assert.Empty(changes);
        Assert.Equal(to, w.Player.curLocation);
        Assert.Equal(1, announced);
        // Once a change has begun, a second one is refused even before the scene has loaded; the
        // load itself shows after the next step.
        Assert.False(tp.CanChangeScene());
        w.Step();
        Assert.Equal(scene, Scenes.ActiveName);
    }

    /// <summary>Counts the switches into and out of the burrow.</summary>
    private sealed class CountingEnvironment : TeleportEnviromentSetting
    {
        public List<bool> switches = new();
        public override void OnPlayerTeleportHole(bool isPlayerInHole)
        {
            // Records the call and then passes it on; without the base call the fog and sky
            // colours checked below would not change.
            switches.Add(isPlayerInHole);
            base.OnPlayerTeleportHole(isPlayerInHole);
        }
    }

    [Fact]
    public void The_burrow_light_switches_once_on_the_way_in_and_once_on_the_way_out()
    {
        using var w = new PlayerWorld();
        var env = new GameObject("Environment").AddComponent<CountingEnvironment>();
        var player = new GameObject("Player");
        var tp = player.AddComponent<PlayerTeleporter>();
        // The environment learns of the player through this message, and binding already makes one
        // switch with the current state, false for outside.
        Messenger.Broadcast(Brindle.GameEvent.PLAYER_SPAWNED, player);
        Assert.Equal(new[] { false }, env.switches); // bound to the new player, outside
        Assert.True(RenderSettings.Fog);

        tp.ChangeLoc(LocationType.ForestHole_Lobby);
        Assert.False(RenderSettings.Fog);
        Assert.Equal(env.holeSkyColor, RenderSettings.AmbientSkyColor);
        // Moving between two burrow rooms, or to the same place again, publishes a location but
        // crosses no border, so the light is left alone. Five changes therefore add only two
        // switches to the one from binding.
        tp.ChangeLoc(LocationType.ForestHole_Storage);
        tp.ChangeLoc(LocationType.ForestHole_Storage);
        tp.ChangeLoc(LocationType.Forest);
        tp.ChangeLoc(LocationType.Forest);
        Assert.Equal(new[] { false, true, false }, env.switches);
        Assert.True(RenderSettings.Fog);
        Assert.Equal(env.forestSkyColor, RenderSettings.AmbientSkyColor);
    }
}
