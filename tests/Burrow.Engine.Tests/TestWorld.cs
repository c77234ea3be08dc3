/*
 * Gives tests a runtime they can step by hand and a component that journals its lifecycle. The
 * constructor resets the shared runtime and App state and starts capturing the log; Step then
 * advances frames, and Dispose undoes the capture and shuts down. Because that state is static,
 * one world must be disposed before the next is created.
 */
using Burrow.Engine;

namespace Burrow.Engine.Tests;

/// <summary>A fresh runtime with a manual clock and a captured log, for one test.</summary>
public sealed class TestWorld : IDisposable
{
    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }
    public List<LogEntry> LogLines { get; } = new();
    /// <summary>
    /// Kept in a field because Dispose must unsubscribe the very same delegate.
    /// </summary>
    private readonly Action<LogEntry> sink;

    /// <summary>
    /// At the default 0.02 s, ten steps are 0.2 s of time.
    /// </summary>
    public TestWorld(float frameTime = 0.02f)
    {
        Runtime = Runtime.Reset();
        Host = new HeadlessHost(Runtime) { FrameTime = frameTime };
        sink = e => LogLines.Add(e);
        Log.MessageReceived += sink;
        App.ResetForRun();
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>
    /// Evaluated anew on each enumeration, so it includes lines logged later. It relies on LogLevel
    /// being ordered by severity.
    /// </summary>
    public IEnumerable<LogEntry> Errors => LogLines.Where(l => l.Level >= LogLevel.Error);

    public void Dispose()
    {
        Log.MessageReceived -= sink;
        Runtime.Shutdown();
    }
}

/// <summary>Records every lifecycle hook into a shared journal.</summary>
public class Probe : Component
{
    /// <summary>
    /// Replaceable, so several probes can write into one list and show their relative order; an Id
    /// of "a" then gives "a.update".
    /// </summary>
    public List<string> Journal = new();
    public string Id = "";
    private void Note(string what) => Journal.Add(Id.Length > 0 ? $"{Id}.{what}" : what);
    protected internal override void OnCreate() => Note("create");
    protected internal override void OnEnable() => Note("enable");
    protected internal override void OnStart() => Note("start");
    protected internal override void OnUpdate() => Note("update");
    protected internal override void OnLateUpdate() => Note("late");
    protected internal override void OnFixedUpdate() => Note("fixed");
    protected internal override void OnDisable() => Note("disable");
    protected internal override void OnDestroy() => Note("destroy");
}
