/*
 * Checks playback of AudioSource without a sound device, by stepping frames of 0.1 s and reading
 * the source's own time and flags. Clip makes silent clips of a chosen length and Source puts one
 * on a new object. FakeOutput takes the place of a device where the commands sent to it matter.
 * The output and the master volume are static and outlive a TestWorld, so the tests that set them
 * put them back.
 */
using Burrow.Engine;
using Xunit;

namespace Burrow.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// At 100 samples a second on one channel, a 1 s clip has 100 samples; a fraction of a sample
    /// is cut off.
    /// </summary>
    private static AudioClip Clip(float seconds, string name = "clip") => new(name, new float[(int)(seconds * 100)], 1, 100);

    private sealed class FakeOutput : IAudioOutput
    {
        public readonly List<string> Commands = new();
        /// <summary>
        /// Starts at a value the master volume cannot take, so a match shows that Update was
        /// called.
        /// </summary>
        public float LastMaster = -1;
        /// <summary>
        /// A command without a clip leaves the space at its end, as in "StopOneShots ".
        /// </summary>
        public void Execute(in AudioCommand c) => Commands.Add($"{c.Kind} {c.Clip?.Name}");
        public void Update(IReadOnlyList<AudioSource> sources, float masterVolume, bool paused) => LastMaster = masterVolume;
    }

    private static AudioSource Source(AudioClip? clip = null)
    {
        var s = new GameObject("Speaker").AddComponent<AudioSource>();
        s.Clip = clip;
        return s;
    }

    [Fact]
    public void A_clip_plays_in_real_time_and_stops_at_its_end_even_at_time_scale_zero()
    {
        using var w = new TestWorld(frameTime: 0.1f);
        var s = Source(Clip(1f));
        w.Runtime.Clock.TimeScale = 0;
        s.Play();
        Assert.True(s.IsPlaying);
        w.Step(5);
        Assert.Equal(0.5f, s.Time, 3);
        // Eleven frames make 1.1 s, past the end of the 1 s clip, and the time returns to 0.
        w.Step(6);
        Assert.False(s.IsPlaying);
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void A_looping_clip_wraps_and_pitch_changes_its_rate()
    {
        using var w = new TestWorld(frameTime: 0.1f);
        var s = Source(Clip(1f));
        s.Loop = true;
        s.Pitch = 2f;
        s.Play();
        w.Step(6);
        Assert.True(s.IsPlaying);
        // Six frames at double pitch cover 1.2 s of the clip, which wraps to 0.2.
        Assert.Equal(0.2f, s.Time, 3);
    }

    [Fact]
    public void Pause_holds_the_place_resume_goes_on_and_stop_rewinds()
    {
        using var w = new TestWorld(frameTime: 0.1f);
        var s = Source(Clip(2f));
        s.Play();
        w.Step(3);
        s.Pause();
        Assert.False(s.IsPlaying);
        Assert.True(s.IsPaused);
        // Paused frames add nothing: 0.3 s before them and 0.2 s after the resume give 0.5.
        w.Step(5);
        Assert.Equal(0.3f, s.Time, 3);
        s.Resume();
        w.Step(2);
        Assert.True(s.IsPlaying);
        Assert.Equal(0.5f, s.Time, 3);
        s.Stop();
        Assert.False(s.IsPlaying);
        Assert.False(s.IsPaused);
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void One_shots_overlap_without_touching_the_main_clip()
    {
        using var w = new TestWorld(frameTime: 0.1f);
        var s = Source();
        var click = Clip(0.35f, "click");
        s.PlayOneShot(click, 0.5f);
        w.Step();
        s.PlayOneShot(click);
        Assert.Equal(2, s.OneShotCount);
        Assert.False(s.IsPlaying);
        // The first click has now run 0.4 s and is over, while the second, started a frame later,
        // has run 0.3 of its 0.35 s and ends in the next step.
        w.Step(3);
        Assert.Equal(1, s.OneShotCount);
        w.Step();
        Assert.Equal(0, s.OneShotCount);
    }

    [Fact]
    public void Changing_the_clip_or_disabling_the_source_stops_it()
    {
        using var w = new TestWorld(frameTime: 0.1f);
        var a = Clip(5f, "a");
        var s = Source(a);
        s.Play();
        w.Step();
        // Setting the clip it already has leaves the source playing; a different clip stops it.
        s.Clip = a;
        Assert.True(s.IsPlaying);
        s.Clip = Clip(5f, "b");
        Assert.False(s.IsPlaying);
        s.Play();
        s.PlayOneShot(a);
        s.Enabled = false;
        Assert.False(s.IsPlaying);
        Assert.Equal(0, s.OneShotCount);
        // Play on a disabled source is refused with a warning, the single one expected of the
        // whole test.
        s.Play();
        Assert.False(s.IsPlaying);
        Assert.Single(w.LogLines, l => l.Level == LogLevel.Warning);
        s.Enabled = true;
        s.Play();
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void Play_without_a_clip_does_nothing_and_no_device_means_no_complaint()
    {
        using var w = new TestWorld();
        var s = Source();
        s.Play();
        s.PlayOneShot(null);
        w.Step(3);
        Assert.False(s.IsPlaying);
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void A_sound_device_gets_each_change_in_order_and_the_master_volume()
    {
        using var w = new TestWorld(frameTime: 0.1f);
        var output = new FakeOutput();
        AudioSystem.Output = output;
        try
        {
            // Above 1 on purpose, to show that the output receives the volume uncapped.
            AudioListener.Volume = 1.3f;
            var s = Source(Clip(3f, "theme"));
            s.Play();
            s.Pause();
            s.UnPause();
            s.PlayOneShot(Clip(0.2f, "click"));
            s.Stop();
            w.Step();
            // Five calls give six commands, since Stop ends the main clip and the one-shots
            // separately.
            Assert.Equal(new[] { "Play theme", "Pause theme", "Resume theme", "OneShot click", "Stop theme", "StopOneShots " }, output.Commands);
            Assert.Equal(1.3f, output.LastMaster);
        }
        finally
        {
            // Done even when an assertion fails, so that later tests start without a device and
            // with the default volume.
            AudioSystem.Output = null;
            AudioListener.Reset();
        }
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.3f, 1.3f)]
    public void The_master_volume_is_never_negative_and_not_capped(float given, float kept)
    {
        AudioListener.Volume = given;
        Assert.Equal(kept, AudioListener.Volume);
        AudioListener.Reset();
    }

    /// <summary>
    /// Unlike the master volume, a source's own volume is capped at 1 as well.
    /// </summary>
    [Fact]
    public void A_source_volume_stays_within_zero_and_one()
    {
        using var w = new TestWorld();
        var s = Source();
        s.Volume = 2;
        Assert.Equal(1f, s.Volume);
        s.Volume = -1;
        Assert.Equal(0f, s.Volume);
    }
}
