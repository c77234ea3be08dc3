/*
 * Runs the real start scene without a display through HeadlessHost and checks how a run ends and
 * what it leaves for the next one. The first test looks at the run summary, the open windows and
 * the closing pause; the second shows that this pause writes a save which a new runtime then
 * loads. Since App is static, the second run needs both a fresh Runtime and a reset App.
 */
using Burrow.Engine;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;
using Xunit;

namespace Burrow.Game.Tests;

public class HeadlessRunTests
{
    [Fact]
    public void Start_scene_runs_headless_and_ends_with_the_pause_notification()
    {
        using var world = new GameTestWorld();
        GameContent.Register(world.Runtime);
        bool paused = false;
        // Keeps true once a pause has been seen, so a later resume notification cannot hide it.
        Action<bool> onPause = p => paused |= p;
        App.Paused += onPause;
        try
        {
            // Past the title card: the run stays in the menu until the player presses play.
            var summary = new HeadlessHost(world.Runtime).Run(GameContent.StartScene, GameContent.StartScene, 200);
            Assert.Equal(GameContent.StartScene, summary.Scene);
            Assert.Equal(200, summary.Frames);
            // The time spent in the loop must be above zero and cannot exceed the wall time around
            // it.
            Assert.InRange(summary.RunMilliseconds, 0.001, summary.WallMilliseconds);
            Assert.Equal(200 / 60.0, summary.RunSimulatedSeconds, 3); // the loop's own frames, not the start scene's first
            Assert.Contains($"run={summary.RunMilliseconds:0.#}ms", summary.ToString(), StringComparison.Ordinal);
            var init = GameObject.Find(InterfaceCanvas.CanvasName)!.GetComponent<UIInitializer>()!;
            // After 200 frames, about 3.3 simulated seconds, the preview has given way to the
            // menu, and the game window stays closed because nobody has pressed play.
            Assert.True(init.menuWindow!.IsOpened);
            Assert.False(init.previewWindow!.IsOpened);
            Assert.False(init.gameWindow!.IsOpened);
            Assert.True(paused);
            Assert.True(App.IsQuitting);
        }
        finally
        {
            App.Paused -= onPause;
        }
    }

    [Fact]
    public void A_second_run_reads_the_save_the_first_run_wrote_on_closing()
    {
        using var world = new GameTestWorld();
        GameContent.Register(world.Runtime);
        new HeadlessHost(world.Runtime).Run(GameContent.StartScene, GameContent.StartScene, 5);
        Assert.True(File.Exists(world.MainPath));
        Assert.Contains("Save (MainFile)", world.Messages(LogLevel.Info));

        world.Restart();
        // The first run leaves App marked as quitting, so App is reset before another runtime
        // starts.
        App.ResetForRun();
        var second = Runtime.Reset();
        try
        {
            // Scenes are registered per runtime, so the new one needs the content again before it
            // can load the start scene.
            GameContent.Register(second);
            new HeadlessHost(second).Run(GameContent.StartScene, GameContent.StartScene, 5);
            Assert.Contains("LoadSaveManager: Loaded from local  (MainFile)", world.Messages(LogLevel.Info));
            // Only the player components that do not exist yet are reported.
            Assert.All(world.Errors, e => Assert.True(StillToCome.IsExpected(e), e));
        }
        finally
        {
            // This runtime was created by the test itself, so the test shuts it down, even after a
            // failed assertion.
            second.Shutdown();
        }
    }
}
