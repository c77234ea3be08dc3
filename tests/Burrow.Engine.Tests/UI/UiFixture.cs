/*
 * Couples a test world to the static Input state: the constructor resets Input and sets the screen
 * size, Frame feeds pointers and steps the world, and Dispose puts the defaults back for the next
 * test.
 */
using System.Numerics;
using Burrow.Engine.UI;

namespace Burrow.Engine.Tests.UI;

/// <summary>A test world with a screen of a given size and helpers to feed pointers.</summary>
public sealed class UiFixture : IDisposable
{
    public TestWorld World { get; } = new(0.02f);

    public UiFixture(int width = 1280, int height = 720)
    {
        Input.Reset();
        Input.ScreenWidth = width;
        Input.ScreenHeight = height;
    }

    public UiSystem Ui => World.Runtime.System<UiSystem>();

    public Canvas Canvas(Vector2? reference = null, float match = 0.5f, int sort = 0)
        => UiFactory.ScreenCanvas("Canvas", reference ?? new Vector2(1280, 720), match, sort);

    /// <summary>Runs one frame with the given pointers.</summary>
    public void Frame(params PointerState[] pointers)
    {
        foreach (var p in pointers) Input.FeedPointer(p);
        // The order matters: pointers are fed, then committed as this frame's input, and only then
        // does the world step and see them.
        Input.CommitFrame();
        World.Step();
    }

    /// <summary>
    /// The flags are held, pressed this frame and released this frame. A click is therefore a Down
    /// frame followed by an Up frame with the same id.
    /// </summary>
    public static PointerState Down(float x, float y, int id = 0) => new(id, new Vector2(x, y), true, true, false);
    public static PointerState Hold(float x, float y, int id = 0) => new(id, new Vector2(x, y), true, false, false);
    public static PointerState Up(float x, float y, int id = 0) => new(id, new Vector2(x, y), false, false, true);

    public void Dispose()
    {
        Input.Reset();
        Input.ScreenWidth = 1280;
        Input.ScreenHeight = 720;
        World.Dispose();
    }
}
