/*
 * Checks how a MusicPlayer moves through its clips and fades its volume. Each test steps a
 * MusicWorld in 0.1 s frames, so the volumes expected in mid-fade follow from the number of frames
 * stepped.
 */
using Burrow.Engine;
using Xunit;

namespace Burrow.Game.Tests;

public class MusicPlayerTests
{
    [Fact]
    public void Starts_silent_and_keeps_its_source_playing_from_the_clip_after_the_current_one()
    {
        using var w = new MusicWorld();
        var a = MusicWorld.Clip("a", 0.5f);
        var b = MusicWorld.Clip("b", 0.5f);
        var p = MusicWorld.Player("Melody", a, b);
        Assert.Equal(0f, p.Audio!.Volume);
        Assert.Same(a, p.Audio.Clip);

        w.Step();
        Assert.True(p.Audio.IsPlaying);
        // The first step already moves on from a to b. After 0.6 s the 0.5 s clip b has ended and
        // the list wraps round to a.
        Assert.Same(b, p.Audio.Clip);

        w.StepSeconds(0.6f);
        Assert.True(p.Audio.IsPlaying);
        Assert.Same(a, p.Audio.Clip);
    }

    [Fact]
    public void A_newer_volume_order_stops_the_running_fade_and_fades_on_from_the_volume_reached()
    {
        using var w = new MusicWorld();
        var p = MusicWorld.Player("Melody");
        p.SetVolume(1f, 1f);
        w.StepSeconds(0.5f);
        Assert.Equal(0.5f, p.Audio!.Volume, 3);

        p.SetVolume(0f, 1f);
        w.Step();
        // The new fade spreads the remaining 0.5 over its full second, 0.05 a frame, so one frame
        // gives 0.45.
        Assert.Equal(0.45f, p.Audio.Volume, 3);
        w.StepSeconds(1.5f);
        Assert.Equal(0f, p.Audio.Volume);

        // A duration of zero sets the volume at once, without a step.
        p.SetVolume(0.7f, 0f);
        Assert.Equal(0.7f, p.Audio.Volume);
    }

    [Fact]
    public void Fades_stand_still_while_game_time_is_stopped()
    {
        using var w = new MusicWorld();
        var p = MusicWorld.Player("Melody");
        p.SetVolume(1f, 1f);
        w.StepSeconds(0.3f);
        Time.TimeScale = 0f;
        float held = p.Audio!.Volume;
        w.StepSeconds(1f);
        Assert.Equal(held, p.Audio.Volume);
        Time.TimeScale = 1f;
        w.StepSeconds(1f);
        Assert.Equal(1f, p.Audio.Volume);
    }
}
