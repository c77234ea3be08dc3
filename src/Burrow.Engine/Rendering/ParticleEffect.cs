using System.Numerics;

namespace Burrow.Engine;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Seed;

    /// <summary>0 at birth, 1 at the end of its life.</summary>
    public readonly float Life01 => Lifetime <= 0 ? 1f : Math.Clamp(Age / Lifetime, 0f, 1f);
}

/// <summary>Where new particles start, around the effect's position.</summary>
public enum ParticleShape
{
    /// <summary>Inside a sphere of <see cref="ParticleEffect.ShapeRadius"/>, flying outward.</summary>
    Sphere,
    /// <summary>From a disc of <see cref="ParticleEffect.ShapeRadius"/>, flying up within <see cref="ParticleEffect.ConeAngle"/>.</summary>
    Cone,
}

/// <summary>
/// A simple particle effect (level-up sparkles, poison puffs, quest confetti): particles are born by a
/// steady rate and by bursts while it plays, fly with gravity and fade from the start to the end colour
/// and size. Simulated in game time (it stands still at time scale 0), drawn as camera-facing quads.
/// </summary>
public sealed class ParticleEffect : Component
{
    private Particle[] particles = new Particle[64];
    private int count;
    private float playTime, emitCarry;
    private int nextBurst;
    private Random random = new(7);
    internal int effectSlot = -1;

    /// <summary>Length of one cycle in seconds; bursts are timed within it.</summary>
    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }
    /// <summary>Particles born per second while playing.</summary>
    public float Rate { get; set; }
    /// <summary>Bursts: at <c>Time</c> seconds into each cycle, <c>Count</c> particles at once.</summary>
    public List<(float Time, int Count)> Bursts { get; } = new();
    public float Lifetime { get; set; } = 1f;
    public float Speed { get; set; } = 2f;
    public float Gravity { get; set; }
    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.05f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = new(1, 1, 1, 0);
    public ParticleShape Shape { get; set; } = ParticleShape.Sphere;
    public float ShapeRadius { get; set; } = 0.1f;
    public float ConeAngle { get; set; } = 25f;
    public int MaxParticles { get; set; } = 500;

    public bool IsPlaying { get; private set; }
    /// <summary>Playing, or still showing particles after a stop.</summary>
    public bool IsShowing => IsPlaying || count > 0;
    public int ParticleCount => count;
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Starts a cycle from its beginning; bursts fire as the cycle's time passes theirs (time 0 at the next step).</summary>
    public void Play()
    {
        IsPlaying = true;
        playTime = 0;
        emitCarry = 0;
        nextBurst = 0;
        Bursts.Sort((a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>Stops emitting; the live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) count = 0;
    }

    public void Clear() => count = 0;

    /// <summary>Gives birth to <paramref name="n"/> particles now, playing or not.</summary>
    public void Emit(int n)
    {
        for (int i = 0; i < n; i++) Spawn();
    }

    /// <summary>Seeds the random spread (repeatable effects in tests).</summary>
    public void SetSeed(int seed) => random = new Random(seed);

    /// <summary>Advances the effect by <paramref name="dt"/> seconds (called by the render world each frame).</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0) return;
        // Age and move first, so particles born in this step start at their origin.
        var g = new Vector3(0, -Gravity, 0);
        for (int i = 0; i < count;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += g * dt;
            p.Position += p.Velocity * dt;
            i++;
        }
        if (!IsPlaying) return;

        playTime += dt;
        while (nextBurst < Bursts.Count && Bursts[nextBurst].Time <= playTime)
            Emit(Bursts[nextBurst++].Count);
        emitCarry += Rate * dt;
        int born = (int)emitCarry;
        emitCarry -= born;
        Emit(born);

        if (playTime >= Duration)
        {
            if (Loop)
            {
                playTime -= Duration;
                nextBurst = 0;
            }
            else IsPlaying = false;
        }
    }

    /// <summary>Size of a particle at <paramref name="life01"/> of its life.</summary>
    public float SizeAt(float life01) => StartSize + (EndSize - StartSize) * life01;

    public Color ColorAt(float life01) => Color.Lerp(StartColor, EndColor, life01);

    private void Spawn()
    {
        if (count >= MaxParticles) return;
        if (count == particles.Length) Array.Resize(ref particles, Math.Min(MaxParticles, particles.Length * 2));
        Vector3 dir;
        Vector3 offset;
        if (Shape == ParticleShape.Sphere)
        {
            dir = RandomDirection();
            offset = dir * ShapeRadius * (float)random.NextDouble();
        }
        else
        {
            float a = (float)(random.NextDouble() * Math.PI * 2);
            float r = MathF.Sqrt((float)random.NextDouble()) * ShapeRadius;
            offset = new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            float tilt = (float)random.NextDouble() * ConeAngle * MathX.Deg2Rad;
            dir = new Vector3(MathF.Cos(a) * MathF.Sin(tilt), MathF.Cos(tilt), MathF.Sin(a) * MathF.Sin(tilt));
        }
        var rot = Transform.Rotation;
        particles[count++] = new Particle
        {
            Position = Transform.Position + Vector3.Transform(offset, rot),
            Velocity = Vector3.Transform(dir, rot) * Speed * (0.7f + 0.6f * (float)random.NextDouble()),
            Age = 0,
            Lifetime = Lifetime * (0.8f + 0.4f * (float)random.NextDouble()),
            Seed = (float)random.NextDouble(),
        };
    }

    private Vector3 RandomDirection()
    {
        while (true)
        {
            var v = new Vector3((float)random.NextDouble() * 2 - 1, (float)random.NextDouble() * 2 - 1, (float)random.NextDouble() * 2 - 1);
            float l = v.LengthSquared();
            if (l > 1e-4f && l <= 1f) return v / MathF.Sqrt(l);
        }
    }

    protected internal override void OnEnable()
    {
        GameObject.runtime.System<RenderWorld>().AddEffect(this);
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        GameObject.runtime.System<RenderWorld>().RemoveEffect(this);
        Stop(clear: true);
    }
}
