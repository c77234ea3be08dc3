/*
 * Checks how UI_Bar changes its fill: at once, in equal increments over time, with a second image
 * as a trailing band, and with an alarm clip. Each test first creates a GameUiWorld, builds a bar
 * with MakeBar, starts a change and then drives time with Step, reading CurValue in between. The
 * first increment is applied inside the call itself, so some values are read before any Step. End
 * actions are counted, because a second run would be as wrong as a missing one.
 */
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Brindle;
using Xunit;

namespace Burrow.Game.Tests.UI;

public class UiBarTests
{
    /// <summary>
    /// The start value goes straight into the fill image, so no animation or end action is involved
    /// in the setup.
    /// </summary>
    private static UI_Bar MakeBar(float start, bool withBand = true)
    {
        var canvas = UiFactory.ScreenCanvas("Canvas", new System.Numerics.Vector2(1280, 720));
        var main = UiFactory.Element("Bar", canvas.Transform).GameObject;
        var back = withBand ? UiFactory.Image("Band", main.Transform, null, null, ImageType.Filled) : null;
        var fill = UiFactory.Image("Fill", main.Transform, null, null, ImageType.Filled);
        fill.FillAmount = start;
        return new UI_Bar { MainBarObject = main, mainFillImage = fill, animFillImage = back };
    }

    [Theory]
    [InlineData(0f, 0.5f, 0.5f, 25)]   // 0.5 s / 0.02 s: 26 increments of a 25th
    [InlineData(0.8f, 0.2f, 0.3f, 15)]
    [InlineData(0.1f, 0.7f, 0.05f, 2)]  // 2.5 steps: truncated to 2, increments of 1/2.5
    public void A_smooth_fill_adds_truncated_steps_plus_one_equal_increments_then_lands_exactly(float from, float to, float speed, int steps)
    {
        using var w = new GameUiWorld();
        var bar = MakeBar(from);
        int ended = 0;
        // One increment is applied per 0.02 s, so 0 to 0.5 in 0.5 s gives 0.5 / 25 = 0.02. The
        // step count is not truncated here: 0.1 to 0.7 in 0.05 s gives 0.6 / 2.5 = 0.24.
        float increment = (to - from) / (speed / 0.02f);
        bar.SetValueSlowly(to, () => ended++, speed);
        var seen = new List<float> { bar.CurValue };
        for (int i = 0; i < steps + 1; i++) { w.Step(); seen.Add(bar.CurValue); }

        // The extra increment overshoots before the last step corrects it: 0.1 to 0.7 reads 0.34,
        // 0.58, 0.82 and then 0.7. So the final entry is compared exactly and the earlier ones to
        // four decimals.
        for (int k = 0; k <= steps; k++)
            Assert.Equal(Math.Clamp(from + increment * (k + 1), 0f, 1f), seen[k], 4);
        Assert.Equal(to, seen[^1]);
        Assert.Equal(1, ended);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Going_to_one_when_full_only_calls_the_end_action_at_once(bool band)
    {
        using var w = new GameUiWorld();
        var bar = MakeBar(1f);
        int ended = 0;
        if (band) bar.SetValueSlowlyBackground(1f, () => ended++, 0.5f);
        else bar.SetValueSlowly(1f, () => ended++, 0.5f);
        Assert.Equal(1, ended);
        // A 0.5 s fill ends within 26 steps, so 40 steps are enough to expose a second end call.
        w.Step(40); // no animation was started that would end again
        Assert.Equal(1, ended);
        Assert.Equal(1f, bar.CurValue);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(false, -1f)]
    [InlineData(true, 0f)]
    [InlineData(true, -0.5f)]
    public void A_speed_of_zero_or_less_sets_the_value_at_once_and_still_runs_the_end_action(bool band, float speed)
    {
        using var w = new GameUiWorld();
        var bar = MakeBar(0.3f);
        var seen = new List<float>();
        int ended = 0;
        if (band) bar.SetValueSlowlyBackground(0.8f, () => ended++, speed);
        else bar.SetValueSlowly(0.8f, () => ended++, speed);
        // No Step has run yet, so both the value and the end action must come from the call
        // itself.
        Assert.Equal((0.8f, 1), (bar.CurValue, ended));
        for (int i = 0; i < 3; i++) { w.Step(); seen.Add(bar.CurValue); }
        Assert.All(seen, v => Assert.Equal(0.8f, v));
        Assert.Equal(1, ended);
        if (band) Assert.False(bar.animFillImage!.Enabled);
    }

    [Fact]
    public void A_new_fill_restarts_from_the_current_value_and_the_first_end_action_never_runs()
    {
        using var w = new GameUiWorld();
        var bar = MakeBar(0f);
        var ends = new List<string>();
        bar.SetValueSlowly(1f, () => ends.Add("first"), 0.5f);
        w.Step(4);
        // The first fill moves 1 / 25 = 0.04 at a time; one increment in the call and four steps
        // bring it to about 0.2.
        float mid = bar.CurValue;
        bar.SetValueSlowly(0f, () => ends.Add("second"), 0.1f);
        // The second fill takes five increments for 0.1 s, so its first one removes a fifth of the
        // current value: 0.2 becomes 0.16.
        Assert.Equal(mid - mid / 5f, bar.CurValue, 4);
        w.Step(30);
        Assert.Equal(new[] { "second" }, ends);
        Assert.Equal(0f, bar.CurValue);
    }

    /// <summary>
    /// Unlike a speed of zero, a disabled bar takes the value but drops the end action, so a caller
    /// cannot count on it to continue.
    /// </summary>
    [Fact]
    public void An_inactive_bar_is_set_at_once_without_the_end_action()
    {
        using var w = new GameUiWorld();
        var bar = MakeBar(0.2f);
        bar.enabled = false;
        int ended = 0;
        bar.SetValueSlowly(0.6f, () => ended++, 0.5f);
        Assert.Equal(0.6f, bar.CurValue);
        Assert.Equal(0, ended);
    }

    /// <summary>
    /// Which image jumps to the target depends on the direction: on a rise the band leads and the
    /// main fill follows, on a fall the main fill jumps and the band shrinks after it. Equal values
    /// enter neither branch and are checked only for the end state.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.7f)]
    [InlineData(0.9f, 0.3f)]
    [InlineData(0.4f, 0.4f)]
    public void The_band_shows_the_change_then_hides(float from, float to)
    {
        using var w = new GameUiWorld();
        var bar = MakeBar(from);
        int ended = 0;
        bar.SetValueSlowlyBackground(to, () => ended++, 0.5f);
        if (to > from)
        {
            Assert.Equal(to, bar.animFillImage!.FillAmount);
            Assert.True(bar.CurValue > from && bar.CurValue < to);
        }
        else if (to < from)
        {
            Assert.Equal(to, bar.CurValue);
            Assert.True(bar.animFillImage!.FillAmount < from && bar.animFillImage.FillAmount > to);
        }
        w.Step(30);
        Assert.Equal(1, ended);
        Assert.Equal(to, bar.CurValue, 5);
        Assert.False(bar.animFillImage!.Enabled);
    }

    [Fact]
    public void Missing_parts_are_reported_and_reading_enabled_without_the_object_is_false()
    {
        using var w = new GameUiWorld();
        var bar = new UI_Bar();
        Assert.False(bar.enabled);
        bar.SetValueSlowlyBackground(0.5f, null, 0.5f);
        bar.UpdateAlarmAnimation(0.5f, 0f);
        Assert.Contains(w.Lines, l => l.Level == LogLevel.Info && l.Message == "UI_Bar error: nullPointerException (MainBarObject)");
        Assert.Contains(w.Lines, l => l.Message == "UI_Bar error: nullPointerException (SetValueSlowlyBackground)");
        Assert.Contains(w.Lines, l => l.Message == "UI_Bar error: nullPointerException (UpdateAlarmAnimation)");
    }

    [Fact]
    public void The_alarm_plays_in_its_range_and_resets_the_pose_outside_it()
    {
        using var w = new GameUiWorld();
        var bar = MakeBar(0.5f);
        var pulse = new UiClip("Pulse") { Loop = true }.Add("", ClipProperty.ScaleX, (0f, 1f), (0.2f, 1.3f), (0.4f, 1f));
        bar.alarmAnimation = bar.MainBarObject!.AddComponent<ClipPlayer>().AddClip(pulse);
        bar.alarmValue = 0.3f;
        bar.alarmWhenLess = true;
        bar.UpdateAlarmAnimation(0.2f, 0f);
        Assert.True(bar.alarmAnimation.IsPlaying);
        // The pulse has to run for a while first, so that the final scale of 1 proves a reset and
        // not a clip that never moved.
        w.Step(5);
        bar.UpdateAlarmAnimation(0.6f, 0f);
        Assert.False(bar.alarmAnimation.IsPlaying);
        Assert.Equal(1f, bar.MainBarObject.GetComponent<RectTransform>()!.LocalScale.X);
    }
}
