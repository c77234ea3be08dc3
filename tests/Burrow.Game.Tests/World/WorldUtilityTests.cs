/*
 * Checks three small helpers: Vector2 rotation, the component that sets the target frame rate, and
 * the on-screen frame counter. The rotation is plain arithmetic, while the components need a
 * GameTestWorld stepped at least once so that their start code runs.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Tests.Core;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>The frame-rate setting, the testers' frame counter and the 2D rotation.</summary>
public class WorldUtilityTests
{
    /// <summary>
    /// Positive angles turn counter-clockwise with y up. In the last row (1, 1) has length
    /// 1.4142135 and points at 45 degrees, so 45 more puts it on the y axis.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 90f, 0f, 1f)]
    [InlineData(0f, 1f, 90f, -1f, 0f)]
    [InlineData(1f, 0f, -90f, 0f, -1f)]
    [InlineData(1f, 0f, 180f, -1f, 0f)]
    [InlineData(2f, 3f, 0f, 2f, 3f)]
    [InlineData(2f, 3f, 360f, 2f, 3f)]
    [InlineData(1f, 1f, 45f, 0f, 1.4142135f)]
    public void Rotate_turns_x_toward_y_by_degrees(float x, float y, float degrees, float ex, float ey)
    {
        var r = new Vector2(x, y).Rotate(degrees);
        Assert.Equal(ex, r.X, 5);
        Assert.Equal(ey, r.Y, 5);
    }

    [Fact]
    public void The_frame_rate_unlock_sets_sixty_when_it_starts()
    {
        using var w = new GameTestWorld();
        // Starts from a value other than 60, so the check cannot pass unless the component acts.
        App.TargetFrameRate = 30;
        new GameObject("Unlock").AddComponent<FrameRateUnlock>();
        w.Step();
        Assert.Equal(60, App.TargetFrameRate);
    }

    /// <summary>
    /// Builds a counter with its label on a child object. The debug flag is set before the first
    /// step, in time for the start code to read it.
    /// </summary>
    private static (Vexmo_FPS counter, Text label) Counter(bool debug)
    {
        var go = new GameObject("FPS");
        var label = new GameObject("Label", go.Transform).AddComponent<Text>();
        var counter = go.AddComponent<Vexmo_FPS>();
        counter.debug = debug;
        return (counter, label);
    }

    [Fact]
    public void A_placed_counter_shows_and_one_switched_off_by_the_designer_removes_itself_at_start()
    {
        using var w = new GameTestWorld();
        // This one keeps its default debug value and has no label, and must still stay active.
        var shown = new GameObject("FPS").AddComponent<Vexmo_FPS>();
        var (hidden, _) = Counter(debug: false);
        w.Step();
        Assert.True(shown.GameObject.ActiveSelf);
        Assert.False(hidden.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_counter_shows_a_smoothed_rate_once_a_second()
    {
        using var w = new GameTestWorld();
        var (counter, label) = Counter(debug: true);
        w.Step();
        // The average starts from zero, so the first reading is high; it settles on the frame rate.
        Assert.Equal(500f, counter.fps, 1);
        Assert.Equal("500", label.Value);
        // Ten steps are only 0.2 seconds, so the text must not have been refreshed yet, although
        // the average has moved.
        w.Step(10);
        Assert.Equal("500", label.Value);
        // Six more seconds give the average time to settle and the text several refreshes.
        w.Step(300);
        Assert.Equal("50", label.Value);
    }

    [Fact]
    public void The_counter_stands_still_while_game_time_does()
    {
        using var w = new GameTestWorld();
        var (counter, _) = Counter(debug: true);
        w.Step();
        // Taken after one running step, so it is not zero and any change while time is stopped
        // would show.
        float average = counter.deltaTime;
        Time.TimeScale = 0f;
        w.Step(5);
        Assert.Equal(average, counter.deltaTime);
    }
}
