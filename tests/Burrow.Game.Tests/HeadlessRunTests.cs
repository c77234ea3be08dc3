using Burrow.Engine;
using Burrow.Game.Content;
using Xunit;

namespace Burrow.Game.Tests;

public class HeadlessRunTests
{
    [Fact]
    public void Start_scene_runs_headless_and_ends_with_the_pause_notification()
    {
        var runtime = Runtime.Reset();
        App.ResetForRun();
        App.UseDataFolder(Path.Combine(Path.GetTempPath(), "burrow-test-" + Guid.NewGuid().ToString("N")));
        GameContent.Register(runtime);
        bool paused = false;
        Action<bool> onPause = p => paused |= p;
        App.Paused += onPause;
        try
        {
            var summary = new HeadlessHost(runtime).Run(GameContent.StartScene, GameContent.StartScene, 30);
            Assert.Equal(GameContent.StartScene, summary.Scene);
            Assert.Equal(30, summary.Frames);
            Assert.True(paused);
            Assert.True(App.IsQuitting);
        }
        finally
        {
            App.Paused -= onPause;
            App.ResetForRun();
            runtime.Shutdown();
        }
    }
}
