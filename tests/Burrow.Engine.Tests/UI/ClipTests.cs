/*
 * Checks UI clips at three levels: sampling a pose directly, playing through a ClipPlayer, and
 * starting by trigger through a UiAnimator. Make builds a panel with a child, and Fade animates
 * both. Playback tests step the world in frames of 0.02 s and compare the group's alpha with the
 * value worked out from the elapsed time.
 */
using Burrow.Engine.UI;
using Xunit;

namespace Burrow.Engine.Tests.UI;

public class ClipTests
{
    /// <summary>
    /// The caller owns the returned fixture and must dispose it, which is why each test wraps its
    /// body in a using block.
    /// </summary>
    private static (UiFixture, GameObject panel, CanvasGroup group, GameObject mark) Make()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var panel = UiFactory.Element("Panel", canvas.Transform).GameObject;
        var group = panel.AddComponent<CanvasGroup>();
        var mark = UiFactory.Image("Mark", panel.Transform).GameObject;
        return (ui, panel, group, mark);
    }

    /// <summary>
    /// Keys are (time, value) pairs. An empty path targets the animated panel itself, and "Mark"
    /// its child.
    /// </summary>
    private static UiClip Fade() => new UiClip("Fade")
        .Add("", ClipProperty.Alpha, (0f, 0f), (0.5f, 1f))
        .Add("", ClipProperty.ScaleX, (0f, 1f), (0.5f, 2f))
        .Add("Mark", ClipProperty.Active, (0f, 0f), (0.25f, 1f));

    /// <summary>
    /// Times before the first key or after the last hold the end pose. At 0.1 s a fifth of the half
    /// second has passed, giving alpha 0.2 and scale 1.2. The mark is already on at exactly 0.25 s,
    /// its key time.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 1f, false)]
    [InlineData(0.1f, 0.2f, 1.2f, false)]
    [InlineData(0.25f, 0.5f, 1.5f, true)]
    [InlineData(0.4f, 0.8f, 1.8f, true)]
    [InlineData(3f, 1f, 2f, true)]
    public void Sampling_poses_the_branch_at_a_time(float time, float alpha, float scale, bool markActive)
    {
        var (ui, panel, group, mark) = Make();
        using (ui)
        {
            Fade().Sample(panel, time);
            Assert.Equal(alpha, group.Alpha, 4);
            Assert.Equal(scale, panel.GetComponent<RectTransform>()!.LocalScale.X, 4);
            Assert.Equal(markActive, mark.ActiveSelf);
        }
    }

    [Fact]
    public void A_played_clip_runs_on_game_time_stops_on_its_last_pose_and_rewinds_to_the_first()
    {
        var (ui, panel, group, _) = Make();
        using (ui)
        {
            var player = panel.AddComponent<ClipPlayer>().AddClip(Fade());
            Assert.True(player.Play());
            // Play applies the first pose at once, before any frame has run.
            Assert.Equal(0f, group.Alpha);
            ui.World.Step(10);                 // 0.2 s
            Assert.Equal(0.4f, group.Alpha, 3);
            Time.TimeScale = 0;
            ui.World.Step(10);                 // paused game time: no progress
            Assert.Equal(0.4f, group.Alpha, 3);
            Time.TimeScale = 1;
            // Thirty frames add 0.6 s to the 0.2 s already played, well past the end at 0.5 s. The
            // last pose must be exact, with no overshoot.
            ui.World.Step(30);
            Assert.False(player.IsPlaying);
            Assert.Equal(1f, group.Alpha);
            // Rewind also poses the panel immediately, without needing a step.
            player.Rewind();
            Assert.Equal(0f, group.Alpha);
            Assert.Equal(0f, player.Time);
        }
    }

    [Fact]
    public void A_looping_clip_wraps_and_stop_keeps_the_pose()
    {
        var (ui, panel, group, _) = Make();
        using (ui)
        {
            var clip = Fade();
            clip.Loop = true;
            var player = panel.AddComponent<ClipPlayer>().AddClip(clip);
            player.Play("Fade");
            ui.World.Step(30);                 // 0.6 s: 0.1 s into the second round
            Assert.True(player.IsPlaying);
            Assert.Equal(0.2f, group.Alpha, 3);
            // Stop leaves alpha where it was; it neither rewinds nor jumps to the end.
            player.Stop();
            ui.World.Step(5);
            Assert.Equal(0.2f, group.Alpha, 3);
        }
    }

    [Fact]
    public void Animator_triggers_play_their_clip_from_the_start()
    {
        var (ui, panel, group, _) = Make();
        using (ui)
        {
            var anim = panel.AddComponent<UiAnimator>()
                .AddTrigger("Open", new UiClip("open").Add("", ClipProperty.Alpha, (0f, 0f), (0.2f, 1f)))
                .AddTrigger("Close", new UiClip("close").Add("", ClipProperty.Alpha, (0f, 1f), (0.2f, 0f)));
            anim.SetTrigger("Open");
            // 0.4 s, twice the clip's length, so Open has finished before Close begins.
            ui.World.Step(20);
            Assert.Equal(1f, group.Alpha);
            anim.SetTrigger("Close");
            Assert.Equal(1f, group.Alpha);
            // 0.1 s is half of the closing clip. Alpha at 0.5 shows that it started from its own
            // beginning, not from the time Open had reached.
            ui.World.Step(5);
            Assert.Equal(0.5f, group.Alpha, 3);
            Assert.Equal("Close", anim.State);
            // An unknown trigger is reported as a warning and does not throw.
            anim.SetTrigger("Missing");
            Assert.Contains(ui.World.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("Missing"));
        }
    }
}
