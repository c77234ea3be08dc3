using System.Numerics;

namespace Burrow.Engine;

/// <summary>Keys the game reads. The backend maps its own key codes onto these.</summary>
public enum Key
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Space, Escape, Enter, Tab, Backspace, LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Up, Down, Left, Right, F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

/// <summary>
/// One pointer this frame. Id 0 is the mouse (held while its left button is down), ids 1 and up are
/// touches. Positions are screen pixels with the origin at the bottom-left and y growing upward.
/// </summary>
public readonly record struct PointerState(int Id, Vector2 Position, bool Held, bool Pressed, bool Released);

/// <summary>
/// The input state of the current frame, filled once per frame by the backend (or by a test script)
/// before the runtime's frame runs. Key-down and key-up hold for exactly the frame after the change.
/// </summary>
public static class Input
{
    private static readonly HashSet<Key> held = new(), down = new(), up = new();
    private static readonly HashSet<Key> nextHeld = new();
    private static readonly List<PointerState> pointers = new();
    private static readonly List<PointerState> nextPointers = new();

    /// <summary>The pointers of this frame.</summary>
    public static IReadOnlyList<PointerState> Pointers => pointers;

    /// <summary>
    /// Movement in pixels since the last frame of the first touch (or of the mouse while its left button
    /// is held); zero when none is held.
    /// </summary>
    public static Vector2 FirstTouchDelta { get; private set; }

    public static int ScreenWidth { get; set; } = 1280;
    public static int ScreenHeight { get; set; } = 720;

    public static bool GetKey(Key k) => held.Contains(k);
    public static bool GetKeyDown(Key k) => down.Contains(k);
    public static bool GetKeyUp(Key k) => up.Contains(k);

    /// <summary>"Horizontal" (A/D, Left/Right) and "Vertical" (S/W, Down/Up): -1, 0 or 1.</summary>
    public static float GetAxis(string name) => name switch
    {
        "Horizontal" => Axis(Key.D, Key.Right) - Axis(Key.A, Key.Left),
        "Vertical" => Axis(Key.W, Key.Up) - Axis(Key.S, Key.Down),
        _ => 0f,
    };

    private static float Axis(Key a, Key b) => held.Contains(a) || held.Contains(b) ? 1f : 0f;

    // ---------- feeding (backend and test scripts) ----------

    /// <summary>Marks a key as held for the next frame (call each frame it is down).</summary>
    public static void FeedKey(Key k) => nextHeld.Add(k);

    public static void FeedPointer(PointerState p) => nextPointers.Add(p);

    /// <summary>Turns everything fed since the last call into this frame's state.</summary>
    public static void CommitFrame(Vector2 firstTouchDelta = default)
    {
        down.Clear();
        up.Clear();
        foreach (var k in nextHeld) if (!held.Contains(k)) down.Add(k);
        foreach (var k in held) if (!nextHeld.Contains(k)) up.Add(k);
        held.Clear();
        held.UnionWith(nextHeld);
        nextHeld.Clear();
        pointers.Clear();
        pointers.AddRange(nextPointers);
        nextPointers.Clear();
        FirstTouchDelta = firstTouchDelta;
    }

    /// <summary>Clears all state (between tests).</summary>
    public static void Reset()
    {
        held.Clear(); down.Clear(); up.Clear(); nextHeld.Clear();
        pointers.Clear(); nextPointers.Clear();
        FirstTouchDelta = Vector2.Zero;
    }
}
