using System.Diagnostics;

namespace Burrow.Engine;

/// <summary>
/// Runs scenes without a window at a fixed frame time. Tests drive frames through it; the executable's
/// headless mode runs a scene for N frames and ends as a window close does (pause notification, then quit).
/// </summary>
public sealed class HeadlessHost
{
    public Runtime Runtime { get; }
    public float FrameTime { get; set; } = 1f / 60f;

    /// <summary>Called before each frame (scripted input, for instance).</summary>
    public Action? BeforeFrame;

    public HeadlessHost(Runtime? runtime = null)
    {
        Runtime = runtime ?? Runtime.Current;
        App.IsHeadless = true;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames && !App.IsQuitting; i++)
        {
            BeforeFrame?.Invoke();
            Runtime.Frame(FrameTime);
        }
    }

    /// <summary>Steps frames until <paramref name="done"/> holds or <paramref name="maxFrames"/> ran; true when it held.</summary>
    public bool StepUntil(Func<bool> done, int maxFrames = 10000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>
    /// Result of a headless run: scene, frames, simulated seconds and wall milliseconds of the whole run
    /// (the scene's loading and the closing included), and of the frame loop alone its milliseconds and
    /// simulated seconds, whose quotient is how many times faster than real time the game ran.
    /// </summary>
    public readonly record struct RunSummary(string Scene, int Frames, double SimulatedSeconds, double WallMilliseconds,
        double RunMilliseconds, double RunSimulatedSeconds)
    {
        /// <summary>Simulated time over the frame loop's wall time (0 when the loop took no measurable time).</summary>
        public double RealTimeFactor => RunMilliseconds > 0 ? RunSimulatedSeconds * 1000.0 / RunMilliseconds : 0;

        public override string ToString()
            => FormattableString.Invariant($"scene={Scene} frames={Frames} simulated={SimulatedSeconds:0.###}s wall={WallMilliseconds:0.#}ms run={RunMilliseconds:0.#}ms realtime={RealTimeFactor:0}x");
    }

    /// <summary>Loads <paramref name="scene"/> (after the start scene, when given), runs frames, then closes like a window.</summary>
    public RunSummary Run(string? startScene, string scene, int frames)
    {
        var sw = Stopwatch.StartNew();
        var scenes = Runtime.Scenes;
        if (startScene is not null && startScene != scene)
        {
            scenes.LoadNow(startScene);
            Step();
        }
        if (scenes.ActiveSceneName != scene) scenes.LoadNow(scene);
        var loop = Stopwatch.StartNew();
        double loopStart = Runtime.Clock.UnscaledTime;
        int ran = 0;
        for (; ran < frames && !App.IsQuitting; ran++) Step();
        loop.Stop();
        double loopSimulated = Runtime.Clock.UnscaledTime - loopStart;
        Close();
        return new RunSummary(scenes.ActiveSceneName, ran, Runtime.Clock.UnscaledTime, sw.Elapsed.TotalMilliseconds,
            loop.Elapsed.TotalMilliseconds, loopSimulated);
    }

    /// <summary>What closing the window does: the pause notification, then quit.</summary>
    public static void Close()
    {
        App.NotifyPause(true);
        App.Quit();
    }
}
