using System.Numerics;
using Burrow.Engine;
using KeyboardKey = Raylib_cs.KeyboardKey;
using MouseButton = Raylib_cs.MouseButton;
using Raylib = Raylib_cs.Raylib;

namespace Burrow.Engine.RaylibBackend;

/// <summary>
/// Reads keyboard, mouse and touch from raylib once per frame into <see cref="Input"/>. Pointer
/// positions are turned into our screen convention (origin bottom-left, y up).
/// </summary>
public sealed class RaylibInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] keys = BuildKeyMap();
    private readonly Dictionary<int, Vector2> heldTouches = new(), nowTouches = new();
    private int firstId = -1;
    private Vector2 firstPos;

    public void Poll()
    {
        int h = Raylib.GetScreenHeight();
        Input.ScreenWidth = Raylib.GetScreenWidth();
        Input.ScreenHeight = h;
        foreach (var (key, rk) in keys)
            if (Raylib.IsKeyDown(rk)) Input.FeedKey(key);

        var m = Raylib.GetMousePosition();
        var mouse = new Vector2(m.X, h - m.Y);
        bool mouseHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        Input.FeedPointer(new PointerState(0, mouse,
            mouseHeld, Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left)));

        // On the desktop, raylib reports a held mouse button as touch point 0 too; such a point sits on
        // the mouse and is skipped, so real touches are the others.
        int firstTouch = -1;
        Vector2 firstTouchPos = default;
        nowTouches.Clear();
        int count = Raylib.GetTouchPointCount();
        for (int i = 0; i < count; i++)
        {
            var tp = Raylib.GetTouchPosition(i);
            if (mouseHeld && Vector2.DistanceSquared(tp, m) < 1f) continue;
            int id = 1 + Math.Max(0, Raylib.GetTouchPointId(i));
            var pos = new Vector2(tp.X, h - tp.Y);
            nowTouches[id] = pos;
            Input.FeedPointer(new PointerState(id, pos, true, !heldTouches.ContainsKey(id), false));
            if (firstTouch < 0) { firstTouch = id; firstTouchPos = pos; }
        }
        foreach (var (id, last) in heldTouches)
            if (!nowTouches.ContainsKey(id)) Input.FeedPointer(new PointerState(id, last, false, false, true));
        heldTouches.Clear();
        foreach (var kv in nowTouches) heldTouches[kv.Key] = kv.Value;

        // The first touch's movement since last frame; the held mouse stands in for a touch.
        int trackId = firstTouch >= 0 ? firstTouch : mouseHeld ? 0 : -1;
        var trackPos = firstTouch >= 0 ? firstTouchPos : mouse;
        var delta = trackId >= 0 && trackId == firstId ? trackPos - firstPos : Vector2.Zero;
        firstId = trackId;
        firstPos = trackPos;
        Input.CommitFrame(delta);
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var list = new List<(Key, KeyboardKey)>();
        for (var k = Key.A; k <= Key.Z; k++) list.Add((k, KeyboardKey.A + (k - Key.A)));
        for (var k = Key.Alpha0; k <= Key.Alpha9; k++) list.Add((k, KeyboardKey.Zero + (k - Key.Alpha0)));
        for (var k = Key.F1; k <= Key.F12; k++) list.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        list.AddRange([
            (Key.Space, KeyboardKey.Space), (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        ]);
        return list.ToArray();
    }
}
