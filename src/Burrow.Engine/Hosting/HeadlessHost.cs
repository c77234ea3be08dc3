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

    /// <summary>Result line of a headless run: scene, frames, simulated seconds, wall milliseconds.</summary>
    public readonly record struct RunSummary(string Scene, int Frames, double SimulatedSeconds, double WallMilliseconds)
    {
        public override string ToString()
            => FormattableString.Invariant($"scene={Scene} frames={Frames} simulated={SimulatedSeconds:0.###}s wall={WallMilliseconds:0.#}ms");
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
        int ran = 0;
        for (; ran < frames && !App.IsQuitting; ran++) Step();
        Close();
        return new RunSummary(scenes.ActiveSceneName, ran, Runtime.Clock.UnscaledTime, sw.Elapsed.TotalMilliseconds);
    }

    /// <summary>What closing the window does: the pause notification, then quit.</summary>
    public static void Close()
    {
        App.NotifyPause(true);
        App.Quit();
    }
}
