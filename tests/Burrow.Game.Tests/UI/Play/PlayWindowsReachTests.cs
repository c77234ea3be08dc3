/*
 * Checks by geometry and raycast that the play windows' buttons can be clicked, once for each of
 * three scenes. The test opens the windows in turn, and Unreachable describes each badly placed
 * button as text; the texts are collected and asserted empty at the end, so one run reports them
 * together. The way back from the build, repair and child windows is tested with a real tap on the
 * screen.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;
using Xunit;

namespace Burrow.Game.Tests.UI;

public class PlayWindowsReachTests
{
    /// <summary>
    /// Guards against an empty pass: without it, a window with no visible buttons would report no
    /// problems. xUnit creates a new instance per case, so each scene counts from zero.
    /// </summary>
    private int Checked;

    /// <summary>Every shown button of a window lies on the 1280×720 screen and is what a click at its middle reaches.</summary>
    private IEnumerable<string> Unreachable(GameTestWorld world, Window w)
    {
        // As an iterator this runs only while the caller enumerates it, so the step, the raycasts
        // and the count happen inside AddRange.
        world.Step();
        var ui = world.Runtime.System<UiSystem>();
        foreach (var b in w.GetComponentsInChildren<Button>())
        {
            if (!b.IsActiveAndEnabled || b.GetComponent<Image>() is not { RaycastTarget: true }) continue;
            Checked++;
            var c = b.GetComponent<RectTransform>()!.GetScreenCorners();
            // Corners 0 and 2 are diagonal opposites, so their average is the middle: (100, 50)
            // and (300, 110) give (200, 80).
            var mid = (c[0] + c[2]) / 2f;
            // Allows one pixel of overshoot on each side.
            if (c.Any(p => p.X < -1 || p.Y < -1 || p.X > 1281 || p.Y > 721)) yield return $"{w.Name}/{b.Name} runs off the screen";
            var hit = ui.Raycast(mid);
            // A hit on a child, such as the button's label, counts as reaching the button.
            if (hit == null || (hit.GameObject != b.GameObject && !hit.Transform.IsChildOf(b.Transform)))
                yield return $"{w.Name}/{b.Name} is covered by {(hit != null ? hit.Name : "nothing")}";
        }
    }

    [Theory]
    [InlineData(ForestScene.Summer)]
    [InlineData(ForestScene.Winter)]
    [InlineData(HouseScene.Name)]
    public void Each_play_windows_buttons_are_on_screen_and_clickable_and_their_way_back_leads_to_the_game(string scene)
    {
        using var world = new GameTestWorld();
        Burrow.Engine.Input.ScreenWidth = 1280;
        Burrow.Engine.Input.ScreenHeight = 720;
        world.PlayFromMenu();
        if (Scenes.ActiveName != scene)
        {
            world.Runtime.Scenes.LoadNow(scene);
            Assert.True(Burrow.Game.Tests.Player.PlayDriver.WaitForPlayer(world.Host, 300));
            Burrow.Game.Tests.Player.PlayDriver.CloseLoading(world.Host);
        }
        var canvas = GameObject.Find(InterfaceCanvas.CanvasName)!;
        var windows = canvas.GetComponentsInChildren<Window>(true).ToDictionary(w => w.Name);
        var game = windows[InterfaceCanvas.GameWindow];
        var problems = new List<string>();
        foreach (var name in new[] { InterfaceCanvas.BuildWindow, InterfaceCanvas.RepairWindow, InterfaceCanvas.MakeChildWindow })
        {
            var w = windows[name];
            w.Open(null);
            // The game window is closed so that its buttons do not compete, and so that the tap on
            // the back button has to reopen it.
            game.BackClose(false);
            problems.AddRange(Unreachable(world, w));
            var back = w.GetComponentInChildren<WindowChangeButton>()!.GetComponent<Button>()!;
            var c = back.GetComponent<RectTransform>()!.GetScreenCorners();
            var at = (c[0] + c[2]) / 2f;
            world.Tap(at);
            Assert.False(w.IsOpened, $"{name} closes with its back button");
            Assert.True(game.IsOpened, $"{name} leads back to the game");
        }
        var pages = canvas.GetComponentInChildren<IUCPanel>(true)!;
        pages.OpenPanel(PlayScreens.HintRecords()[0].IUCList);
        problems.AddRange(Unreachable(world, windows[InterfaceCanvas.HelpWindow]));
        pages.NextIU();
        problems.AddRange(Unreachable(world, windows[InterfaceCanvas.HelpWindow]));
        pages.CloseWindowUIC();

        var open = canvas.GetComponentInChildren<QuestPanelOpenButton>(true)!;
        open.myButton!.Interactable = true;
        // The filter looks at the whole message, so a button covered by something named Quest is
        // kept too. Buttons whose problems are dropped still add to Checked.
        problems.AddRange(Unreachable(world, game).Where(p => p.Contains("Quest")));
        open.ChangePanelState();
        // Gives the panel time to finish opening before its buttons are measured.
        world.Host.StepSeconds(0.5f);
        problems.AddRange(Unreachable(world, game).Where(p => p.Contains("Quest") || p.Contains("Help") || p.Contains("Cancel") || p.Contains("Close")));
        Assert.Empty(problems);
        Assert.True(Checked >= 12, $"only {Checked} buttons were looked at");
    }
}
