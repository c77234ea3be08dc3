/*
 * Checks two links between the interface and the rest of the game, each in its own GameTestWorld.
 * One test loads the start scene by hand, so that it can log an exception after the load but
 * before any frame runs, and expects the exception window to show it. The other lets a play scene
 * run first and then checks how a billboard faces the camera.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;
using Xunit;

namespace Burrow.Game.Tests.UI;

/// <summary>What the start scene's interface is linked to before its first frame.</summary>
public class InterfaceStartTests
{
    private static Window WindowNamed(string name)
        => GameObject.FindObjectsOfType<Window>(includeInactive: true).Single(w => w.GameObject.Name == name);

    [Fact]
    public void An_exception_logged_before_the_first_frame_opens_the_exception_window()
    {
        using var world = new GameTestWorld();
        GameContent.Register(world.Runtime);
        world.Runtime.Scenes.LoadNow(GameContent.StartScene);
        Log.Exception(new InvalidOperationException("early failure"));
        world.Step();

        var window = WindowNamed(InterfaceCanvas.ExceptionWindow);
        Assert.True(window.IsOpened);
        Assert.Contains("early failure", window.GetComponentInChildren<ExceptionPanel>()!.text!.Value);
    }

    [Fact]
    public void A_world_billboard_in_a_play_scene_turns_with_the_main_camera()
    {
        using var world = new GameTestWorld();
        world.LoadPlayScene(ForestScene.Summer);
        world.Step(30); // the camera settles behind the player
        var cam = Camera.Main!;
        var board = new GameObject("Name Label");
        board.AddComponent<UI_Billboard>();
        // Read before the frame that turns the board, so the expected direction holds only if the
        // camera is at rest.
        var camAt = cam.Transform.Position;
        board.Transform.Position = camAt + new Vector3(4, -1, 3);
        world.Step();

        // Forward points away from the camera horizontally and towards its height.
        var p = board.Transform.Position;
        // With the offset (4, -1, 3) the height flips sign, giving (4, 1, 3) divided by the square
        // root of 26, about (0.78, 0.20, 0.59).
        var expected = Vector3.Normalize(new Vector3(p.X - camAt.X, camAt.Y - p.Y, p.Z - camAt.Z));
        var forward = board.Transform.Forward;
        Assert.True(Vector3.Distance(expected, forward) < 1e-3f, $"forward {forward}, expected {expected}");
    }
}
