using System.Diagnostics;

namespace Burrow.Engine;

/// <summary>
/// Frame timing. Scaled time advances by the frame time (clamped to <see cref="MaximumDeltaTime"/>) times
/// <see cref="TimeScale"/>; physics steps of <see cref="FixedDeltaTime"/> are taken from scaled time by an
/// accumulator, so none run at time scale 0. With a manual clock, real time is the sum of the frame times
/// given to the runtime, which makes runs deterministic.
/// </summary>
public sealed class Clock
{
    private readonly Stopwatch? wall;
    private float timeScale = 1f;
    private double accumulator;
    private bool inFixed;

    public Clock(bool manual)
    {
        if (!manual) wall = Stopwatch.StartNew();
    }

    public bool IsManual => wall is null;

    /// <summary>Multiplier of game time; 0 pauses game time and physics.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    public float FixedDeltaTime { get; set; } = 0.02f;
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    private float frameDelta;
    /// <summary>Scaled frame time; inside a physics step it is the physics step times the time scale.</summary>
    public float DeltaTime => inFixed ? FixedDeltaTime : frameDelta;
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since start (at a physics step, the time of that step).</summary>
    public double Time { get; private set; }
    public double FixedTime { get; private set; }
    public double UnscaledTime { get; private set; }
    public int FrameCount { get; private set; }
    public bool InFixedStep => inFixed;

    private double manualReal;
    /// <summary>Real seconds since start-up, whatever the time scale.</summary>
    public double RealtimeSinceStartup => wall is null ? manualReal : wall.Elapsed.TotalSeconds;

    /// <summary>True between the start and the end of a runtime frame.</summary>
    public bool InFrame { get; private set; }

    internal void BeginFrame(float unscaled)
    {
        InFrame = true;
        if (unscaled < 0 || float.IsNaN(unscaled)) unscaled = 0;
        UnscaledDeltaTime = unscaled;
        UnscaledTime += unscaled;
        manualReal += unscaled;
        frameDelta = MathF.Min(unscaled, MaximumDeltaTime) * timeScale;
        Time += frameDelta;
        accumulator += frameDelta;
    }

    internal int TakeFixedSteps()
    {
        if (FixedDeltaTime <= 0) return 0;
        // A small tolerance keeps 0.02 s frames from drifting between 0 and 2 steps.
        int n = (int)Math.Floor((accumulator + 1e-7) / FixedDeltaTime);
        if (n <= 0) return 0;
        accumulator -= n * FixedDeltaTime;
        if (accumulator < 0) accumulator = 0;
        return n;
    }

    internal void EnterFixedStep()
    {
        inFixed = true;
        FixedTime += FixedDeltaTime;
    }

    internal void ExitFixedStep() => inFixed = false;

    internal void EndFrame()
    {
        FrameCount++;
        InFrame = false;
    }
}

/// <summary>Shortcuts to the current runtime's clock.</summary>
public static class Time
{
    private static Clock C => Runtime.Current.Clock;
    public static float TimeScale { get => C.TimeScale; set => C.TimeScale = value; }
    public static float DeltaTime => C.DeltaTime;
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    public static float FixedDeltaTime { get => C.FixedDeltaTime; set => C.FixedDeltaTime = value; }
    public static float TimeSinceStart => (float)C.Time;
    public static double TimeAsDouble => C.Time;
    public static float UnscaledTime => (float)C.UnscaledTime;
    public static float RealtimeSinceStartup => (float)C.RealtimeSinceStartup;
    public static int FrameCount => C.FrameCount;
}
