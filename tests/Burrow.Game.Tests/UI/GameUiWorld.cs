using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Tests.Core;

namespace Burrow.Game.Tests.UI;

/// <summary>A fresh runtime at 0.02 s frames (one physics step per frame) with a captured log.</summary>
public sealed class GameUiWorld : IDisposable
{
    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }
    public List<LogEntry> Lines { get; } = new();
    private readonly Action<LogEntry> sink;

    public GameUiWorld()
    {
        Runtime = Runtime.Reset();
        Host = new HeadlessHost(Runtime) { FrameTime = 0.02f };
        sink = Lines.Add;
        Log.MessageReceived += sink;
        App.ResetForRun();
        Input.Reset();
        Input.ScreenWidth = 1280;
        Input.ScreenHeight = 720;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>A press and a release at a screen point, one frame each.</summary>
    public void Tap(Vector2 at) => Host.Tap(at);

    public void Dispose()
    {
        Log.MessageReceived -= sink;
        Input.Reset();
        Runtime.Shutdown();
        App.ResetForRun();
    }
}
