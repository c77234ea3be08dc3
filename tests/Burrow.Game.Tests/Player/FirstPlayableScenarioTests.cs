/*
 * Plays one long run of the game headlessly, from the start menu to a saved position that survives
 * a restart. The mouse is steered by PlayDriver through the input axes, while teleports and the
 * scene change are triggered by setting the flags on Brindle.Input. The steps build on one
 * another: forest, burrow lobby, forest again, house, then a close and a fresh start that must
 * land in the same house lobby. Progress is read from Managers.player and Scenes, which hold the
 * location and the active scene.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;
using Xunit;

namespace Burrow.Game.Tests.Player;

/// <summary>The mouse driven like a player: through the forest, into the burrow, over to the house, and back after a restart.</summary>
public class FirstPlayableScenarioTests
{
    /// <summary>
    /// Read anew at each use, so code after a scene change or restart gets the player that
    /// Managers.player holds at that moment.
    /// </summary>
    private static GameObject Player => PlayDriver.Player;

    private static void StartGame(GameTestWorld world) => world.PlayFromMenu();

    private static bool WalkTo(GameTestWorld world, Vector3 target, float within = 1.2f, int maxFrames = 3000)
        => PlayDriver.WalkTo(world.Host, target, within, maxFrames);

    [Fact]
    public void Walk_into_the_burrow_over_to_the_house_and_keep_the_place_across_a_restart()
    {
        using var world = new GameTestWorld();
        StartGame(world);
        Assert.Equal(ForestScene.Summer, Scenes.ActiveName);
        Assert.Equal(LocationType.Forest, Managers.player.curLocation);

        var changes = new List<(LocationType, LocationType)>();
        // Subscribed before the first teleport so the list catches the forest-to-lobby change,
        // with the old location first and the new one second.
        Player.GetComponent<PlayerTeleporter>()!.ChangeLocationEvent += (a, b) => changes.Add((a, b));

        // Walk to the burrow's opening and go in.
        var entrance = GameObject.FindWithTag("HoleEnter")!.Transform.Position;
        Assert.True(WalkTo(world, entrance), "the mouse reaches the burrow entrance");
        // A few frames after arriving let the entrance be noticed before CanTeleport is asked.
        world.Step(3);
        Assert.True(Player.GetComponent<PlayerTeleporter>()!.CanTeleport());
        Brindle.Input.isTeleportPressed = true;
        world.Step(2);
        Assert.Equal(LocationType.ForestHole_Lobby, Managers.player.curLocation);
        Assert.Contains((LocationType.Forest, LocationType.ForestHole_Lobby), changes);
        Assert.False(RenderSettings.Fog); // the burrow's light
        Assert.True((Managers.player.visitedLocations & LocationType.ForestHole_Lobby) != 0);

        // Back out, over to the cottage's mouse hole, and into the house.
        Brindle.Input.isTeleportPressed = false;
        var exit = GameObject.Find("HoleExit")!.Transform.Position;
        Assert.True(WalkTo(world, exit), "the mouse reaches the lobby's way out");
        world.Step(3);
        Brindle.Input.isTeleportPressed = true;
        world.Step(2);
        Assert.Equal(LocationType.Forest, Managers.player.curLocation);
        Assert.True(RenderSettings.Fog);

        var spot = ForestGeography.OnGround(ForestGeography.CottageDoorSpot);
        // The frame limit is 6000 here, twice the helper's default, and the reach is tightened to
        // 1.0.
        Assert.True(WalkTo(world, spot, within: 1.0f, maxFrames: 6000), "the mouse reaches the cottage's mouse hole");
        world.Step(3);
        Assert.True(Player.GetComponent<PlayerTeleporter>()!.CanChangeScene());
        Brindle.Input.isSceneChangePressed = true;
        // The scene's name alone is not enough to go on: the player must exist and its brain must
        // be ready. The null check comes before GetComponent because there may be no player during
        // the load.
        Assert.True(world.Host.StepUntil(() => Scenes.ActiveName == HouseScene.Name && Managers.player.playerGO != null
            && Player.GetComponent<PlayerBrain>()!.IsReady, 120));
        Assert.Equal(LocationType.House_Lobby, Managers.player.curLocation);
        var lobby = HouseScene.BurrowOrigin;
        Assert.True(Vector3.Distance(Player.Transform.Position, lobby) < BurrowRooms.RoomRadius, "the player arrives in the house burrow's lobby");

        // Quitting saves; the next run starts where the mouse was.
        HeadlessHost.Close();
        // The order matters: the host closes first, which saves, then the world restarts and the
        // run state is reset before the menu is played again.
        world.Restart();
        App.ResetForRun();
        StartGame(world);
        Assert.Equal(HouseScene.Name, Scenes.ActiveName);
        Assert.Equal(LocationType.House_Lobby, Managers.player.curLocation);
        // Looks through the log, so an exception that was caught and logged without stopping play
        // still fails the test.
        Assert.DoesNotContain(world.LogLines, l => l.Level == LogLevel.Exception);
    }
}
