/*
 * Checks the order and timing of the local ad service's answers. A Listener writes each callback
 * into one list, and the tests step the world by hand to see in which frame the answers arrive.
 * Requests only queue work: nothing reaches the listener until a frame has run.
 */
using Burrow.Engine;
using Xunit;

namespace Burrow.Engine.Tests.Services;

public class LocalAdServiceTests
{
    /// <summary>
    /// One shared list keeps the order across different callbacks, which separate counters would
    /// lose.
    /// </summary>
    private sealed class Listener : IAdListener
    {
        public readonly List<string> Calls = new();
        public void OnInitializationComplete() => Calls.Add("init");
        public void OnInitializationFailed(string error, string message) => Calls.Add("init failed");
        public void OnAdLoaded(string placementId) => Calls.Add("loaded " + placementId);
        public void OnAdFailedToLoad(string placementId, string error, string message) => Calls.Add("load failed " + placementId);
        public void OnShowFailure(string placementId, string error, string message) => Calls.Add("show failed " + placementId);
        public void OnShowStart(string placementId) => Calls.Add("start " + placementId);
        public void OnShowClick(string placementId) => Calls.Add("click " + placementId);
        public void OnShowComplete(string placementId, AdShowCompletionState state) => Calls.Add("complete " + placementId + " " + state);
    }

    [Fact]
    public void A_show_answers_in_later_frames_and_completes_after_its_real_time_even_with_game_time_stopped()
    {
        // Frames of 0.25 s make the show's length easy to count in steps.
        using var world = new TestWorld(0.25f);
        var service = world.Runtime.System<LocalAdService>();
        var listener = new Listener();
        service.Initialize("game", false, listener);
        service.Load("video");
        Assert.Empty(listener.Calls);
        world.Step();
        Assert.Equal(new[] { "init", "loaded video" }, listener.Calls);

        // With game time stopped, only real frame time can carry the show to its end.
        Time.TimeScale = 0f;
        service.Show("video");
        // The second request comes while the first is pending, so it must fail without disturbing
        // the first.
        service.Show("video");
        // Four frames are 1 s and the show still runs; eight more make 3 s, by which time it must
        // have completed.
        world.Step(4);
        Assert.True(service.IsShowing);
        world.Step(8);
        Assert.False(service.IsShowing);
        Assert.Equal(new[] { "start video", "show failed video", "complete video Completed" }, listener.Calls.Skip(2));
    }

    [Fact]
    public void A_second_start_hands_the_answers_to_the_new_listener()
    {
        using var world = new TestWorld();
        var service = world.Runtime.System<LocalAdService>();
        var first = new Listener();
        var second = new Listener();
        service.Initialize("game", false, first);
        world.Step();
        service.Initialize("game", false, second);
        service.Load("video");
        world.Step();
        // The first listener keeps only the answer it got before the second start; the later load
        // goes to the new one alone.
        Assert.Equal(new[] { "init" }, first.Calls);
        Assert.Equal(new[] { "init", "loaded video" }, second.Calls);
    }
}
