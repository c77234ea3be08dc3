/*
 * Checks the countdown `Timer`, whose start state takes effect in the first `Update` and not in
 * the constructor. The tests then follow the remaining time through updates, pausing, restarting
 * and running out.
 */
using Xunit;
using Timer = Burrow.Game.Brindle.Timer;

namespace Burrow.Game.Tests.Core.BrindleTests;

public class TimerTests
{
    /// <summary>
    /// Before the first update even this timer reports not elapsed. That update applies the start
    /// state, so a delta of 0 is enough to make it elapsed.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(100f)]
    public void A_timer_that_starts_elapsed_is_elapsed_after_its_first_update_whatever_the_delta(float delta)
    {
        var timer = new Timer(30, Timer.StartState.Elapsed);
        Assert.False(timer.Elapsed);
        timer.Update(delta);
        Assert.True(timer.Elapsed);
        Assert.Equal(0f, timer.TimeLeft);
    }

    /// <summary>
    /// Setting up does not use up the first update: its delta of 1 is already taken off, leaving 29
    /// of 30.
    /// </summary>
    [Fact]
    public void A_full_timer_is_advanced_in_its_first_update()
    {
        var timer = new Timer(30, Timer.StartState.Full);
        Assert.False(timer.Elapsed);
        timer.Update(1);
        Assert.False(timer.Elapsed);
        Assert.Equal(29f, timer.TimeLeft);
        Assert.Equal(1f, timer.TimePassed);
        Assert.Equal(29f / 30f, timer.TimeLeftPart);
        Assert.Equal(1f / 30f, timer.TimePassedPart);
    }

    /// <summary>
    /// 2 − 1.5 − 1.5 would be −1, but the remaining time is held at 0.
    /// </summary>
    [Fact]
    public void The_countdown_stops_at_zero()
    {
        var timer = new Timer(2, Timer.StartState.Full);
        timer.Update(1.5f);
        timer.Update(1.5f);
        Assert.True(timer.Elapsed);
        Assert.Equal(0f, timer.TimeLeft);
    }

    /// <summary>
    /// The first update while paused fills the timer to 10 and ignores the delta of 3. After
    /// resuming, the same delta brings it to 7.
    /// </summary>
    [Fact]
    public void A_paused_timer_is_set_up_but_not_advanced()
    {
        var timer = new Timer(10, Timer.StartState.Full);
        timer.Pause();
        timer.Update(3);
        Assert.Equal(10f, timer.TimeLeft);
        Assert.True(timer.IsPaused);
        timer.Resume();
        timer.Update(3);
        Assert.Equal(7f, timer.TimeLeft);
    }

    /// <summary>
    /// `Restart` overrides the `Elapsed` start state: the next update counts down from 5 to 3 and
    /// does not run the timer out. `SetToZero` acts at once, with no update needed.
    /// </summary>
    [Fact]
    public void Restart_fills_and_resumes_and_SetToZero_runs_it_out()
    {
        var timer = new Timer(5, Timer.StartState.Elapsed);
        timer.IsPaused = true;
        timer.Restart();
        Assert.False(timer.IsPaused);
        Assert.False(timer.Elapsed);
        timer.Update(2);
        Assert.Equal(3f, timer.TimeLeft);
        timer.SetToZero();
        Assert.True(timer.Elapsed);
    }
}
