/*
 * Runs particle effects in a TestWorld with a fixed frame time and checks how they emit, age,
 * freeze, stop and fall. Simulated time moves on only through Step, so the expected counts follow
 * from steps times frame time.
 */
using System.Numerics;
using Burrow.Engine;
using Xunit;

namespace Burrow.Engine.Tests.Rendering;

public class ParticleTests
{
    [Fact]
    public void A_burst_plays_once_and_its_particles_die_after_their_lifetime()
    {
        using var w = new TestWorld(frameTime: 0.05f);
        var fx = new GameObject("Level up").AddComponent<ParticleEffect>();
        fx.Bursts.Add((0f, 12));
        fx.Lifetime = 0.5f;
        fx.Duration = 1f;
        fx.Play();
        w.Step();
        Assert.Equal(12, fx.ParticleCount);
        Assert.True(fx.IsPlaying);
        w.Step(8); // 0.45 s: every particle lives 0.4..0.6 s
        Assert.InRange(fx.ParticleCount, 1, 12);
        // 29 steps make 1.45 s, past both the 1 s duration and the longest lifetime of 0.6 s.
        w.Step(20);
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsPlaying);
        Assert.False(fx.IsShowing);
    }

    [Fact]
    public void Stopping_lets_particles_finish_unless_cleared_and_time_scale_zero_freezes_them()
    {
        using var w = new TestWorld(frameTime: 0.05f);
        var fx = new GameObject("Poison").AddComponent<ParticleEffect>();
        fx.Rate = 100;
        fx.Loop = true;
        fx.Lifetime = 1f;
        fx.Play();
        w.Step(4);
        int n = fx.ParticleCount;
        // 0.2 s at 100 a second is about 20 particles, none of them old enough to die.
        Assert.InRange(n, 15, 25);

        w.Runtime.Clock.TimeScale = 0;
        var before = fx.Particles[0].Position;
        // Frames still run but no scaled time passes, so nothing may be emitted, aged or moved.
        w.Step(5);
        Assert.Equal(n, fx.ParticleCount);
        Assert.Equal(before, fx.Particles[0].Position);
        w.Runtime.Clock.TimeScale = 1;

        fx.Stop();
        w.Step();
        Assert.True(fx.ParticleCount > 0);
        // Clearing takes effect at once, without another step.
        fx.Stop(clear: true);
        Assert.Equal(0, fx.ParticleCount);
    }

    [Fact]
    public void Gravity_pulls_particles_down_and_colour_fades_over_life()
    {
        using var w = new TestWorld(frameTime: 0.1f);
        var fx = new GameObject("Dust").AddComponent<ParticleEffect>();
        fx.Speed = 0;
        fx.Gravity = 10;
        fx.Lifetime = 5;
        fx.Emit(1);
        w.Step(5);
        // With no starting speed, 0.5 s of fall at 10 is about 1.25 units.
        Assert.True(fx.Particles[0].Position.Y < -1f);
        Assert.Equal(fx.StartColor, fx.ColorAt(0));
        Assert.Equal(fx.EndColor, fx.ColorAt(1));
    }
}
