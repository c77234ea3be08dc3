using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Tests.Core;

public static class HostTaps
{
    /// <summary>A press and a release at a screen point, one frame each, as a mouse click comes in.</summary>
    public static void Tap(this HeadlessHost host, Vector2 at)
    {
        Input.FeedPointer(new PointerState(0, at, true, true, false));
        Input.CommitFrame();
        host.Step();
        Input.FeedPointer(new PointerState(0, at, false, false, true));
        Input.CommitFrame();
        host.Step();
        Input.CommitFrame();
    }
}
